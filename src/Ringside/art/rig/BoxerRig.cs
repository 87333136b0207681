using System.Numerics;
using Ringside.Art.Looks;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>
/// One boxer's skeleton: turns the animator's weighted clip samples into joint rotations,
/// carries the fist and body trigger volumes and puts a look (skin, hair, tattoo, kit) on the
/// body parts. Built by <see cref="BoxerRigBuilder"/>; fight components live on its object.
/// </summary>
public sealed class BoxerRig : Behaviour, IPoseReceiver
{
    /// <summary>Ground covered per second at "MoveState" ±1 by whoever moves the boxer along the ring's axis.</summary>
    public const float WalkSpeed = 1.6f;

    private readonly Quaternion[] _sum = new Quaternion[RigSkeleton.Count];
    private readonly Quaternion[] _sample = new Quaternion[RigSkeleton.Count];
    private SceneObject[] _joints = Array.Empty<SceneObject>();
    private Vector3 _pelvisRest;

    public Animator Animator { get; private set; } = null!;
    public bool IsPlayer { get; private set; }
    /// <summary>The trigger group shared by all of this boxer's volumes, so it never hits itself.</summary>
    public int Group { get; private set; }
    public BoxerLook Look { get; private set; } = new();

    public TriggerVolume LeftFist { get; private set; } = null!;
    public TriggerVolume RightFist { get; private set; } = null!;
    public TriggerVolume HeadVolume { get; private set; } = null!;
    public TriggerVolume BodyVolume { get; private set; } = null!;

    public SceneObject Pelvis => _joints[(int)RigJoint.Pelvis];
    public SceneObject Spine => _joints[(int)RigJoint.Spine];
    public SceneObject Chest => _joints[(int)RigJoint.Chest];
    public SceneObject Neck => _joints[(int)RigJoint.Neck];
    public SceneObject Head => _joints[(int)RigJoint.Head];
    public SceneObject LeftShoulder => _joints[(int)RigJoint.LeftShoulder];
    public SceneObject LeftElbow => _joints[(int)RigJoint.LeftElbow];
    public SceneObject LeftGlove => _joints[(int)RigJoint.LeftGlove];
    public SceneObject RightShoulder => _joints[(int)RigJoint.RightShoulder];
    public SceneObject RightElbow => _joints[(int)RigJoint.RightElbow];
    public SceneObject RightGlove => _joints[(int)RigJoint.RightGlove];
    public SceneObject LeftHip => _joints[(int)RigJoint.LeftHip];
    public SceneObject LeftKnee => _joints[(int)RigJoint.LeftKnee];
    public SceneObject LeftFoot => _joints[(int)RigJoint.LeftFoot];
    public SceneObject RightHip => _joints[(int)RigJoint.RightHip];
    public SceneObject RightKnee => _joints[(int)RigJoint.RightKnee];
    public SceneObject RightFoot => _joints[(int)RigJoint.RightFoot];

    public SceneObject Joint(RigJoint j) => _joints[(int)j];

    /// <summary>World position of the head's centre, for the camera and for aiming.</summary>
    public Vector3 HeadCentre => Head.Transform.TransformPoint(new Vector3(0, RigSkeleton.HeadLift, 0));

    public RigParts Parts { get; private set; } = null!;

    internal void Setup(Animator animator, bool isPlayer, int group, SceneObject[] joints, RigParts parts,
        TriggerVolume leftFist, TriggerVolume rightFist, TriggerVolume head, TriggerVolume body)
    {
        Animator = animator;
        IsPlayer = isPlayer;
        Group = group;
        _joints = joints;
        Parts = parts;
        LeftFist = leftFist;
        RightFist = rightFist;
        HeadVolume = head;
        BodyVolume = body;
        _pelvisRest = RigSkeleton.Offset(RigJoint.Pelvis);
    }

    public void ApplyPose(ReadOnlySpan<ClipSample> samples)
    {
        if (_joints.Length == 0) return;
        var sum = _sum.AsSpan();
        sum.Clear();
        Vector3 root = default;
        float total = 0;
        foreach (var s in samples)
        {
            if (s.Clip.PoseData is not PoseData track || s.Weight <= 0) continue;
            root += track.Sample(s.Time, _sample) * s.Weight;
            total += s.Weight;
            for (int j = 0; j < sum.Length; j++)
            {
                var q = _sample[j];
                if (Quaternion.Dot(sum[j], q) < 0) q = Quaternion.Negate(q);
                sum[j] += q * s.Weight;
            }
        }
        if (total <= 0) return;
        for (int j = 0; j < sum.Length; j++)
            _joints[j].Transform.LocalEuler = EulerMath.ToEuler(Quaternion.Normalize(sum[j]));
        Pelvis.Transform.LocalPosition = _pelvisRest + root / total;
    }

    /// <summary>Dresses the boxer: skin tone, hair model and colour, tattoo, gloves, trunks and shoes.</summary>
    public void ApplyLook(BoxerLook look)
    {
        Look = look.Clone();
        Parts.Apply(Look);
    }

    // "Idle" and "ToIdle" ask for what an idle boxer already does; left pending they would
    // fire at some unrelated later moment (dropping the guard the instant it is raised).
    protected override void LateUpdate()
    {
        if (Animator == null || !Animator.IsInState("Idle")) return;
        if (Animator.IsTriggerSet("Idle")) Animator.ResetTrigger("Idle");
        if (Animator.IsTriggerSet("ToIdle")) Animator.ResetTrigger("ToIdle");
    }
}
