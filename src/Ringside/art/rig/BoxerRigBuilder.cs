/*
 * Assembles a complete boxer under one root object and hands back its BoxerRig. Build creates the
 * joint tree first, since the meshes and trigger volumes hang on the joints and follow them, then
 * adds the rig and the animator and connects the two. It ends by applying a default look and one
 * idle sample, so the boxer is dressed and posed as soon as it is returned. The class itself keeps
 * no state, so each call yields a separate boxer.
 */
using System.Numerics;
using Ringside.Art.Looks;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>
/// Builds a boxer: the rig root (named as asked) with its animator and <see cref="BoxerRig"/>,
/// the joint tree, low-poly body parts, and the trigger volumes. The player's body volumes are
/// tagged "Player", the opponent's "Enemy"; fists are tagged "PlayerFist" / "EnemyFist" so a
/// glove touching a glove never counts as a punch to the body.
/// </summary>
public static class BoxerRigBuilder
{
    public const string PlayerTag = "Player", EnemyTag = "Enemy";
    public const string PlayerFistTag = "PlayerFist", EnemyFistTag = "EnemyFist";
    /// <summary>
    /// Build gives one of these to all four volumes of a boxer. They must differ, because a shared
    /// group marks volumes as belonging to the same boxer.
    /// </summary>
    public const int PlayerGroup = 1, EnemyGroup = 2;
    public const float FistRadius = 0.45f, HeadVolumeRadius = 0.6f, BodyVolumeRadius = 0.75f, BodyVolumeHeight = 2.4f;

    public static BoxerRig Build(SceneObject? parent, string name, bool isPlayer)
    {
        var root = new SceneObject(name, parent);
        var joints = new SceneObject[RigSkeleton.Count];
        // Parents must come before their children in the skeleton's order, because joints[p] is
        // read while the array is still being filled. A negative parent index hangs the joint on
        // the root. RigJoint values double as the array indices.
        for (int i = 0; i < joints.Length; i++)
        {
            int p = RigSkeleton.Parent(i);
            joints[i] = new SceneObject(((RigJoint)i).ToString(), p < 0 ? root : joints[p]);
            joints[i].Transform.LocalPosition = RigSkeleton.Offset(i);
        }
        var parts = AddParts(joints);
        AddShadow(root);
        string bodyTag = isPlayer ? PlayerTag : EnemyTag;
        string fistTag = isPlayer ? PlayerFistTag : EnemyFistTag;
        int group = isPlayer ? PlayerGroup : EnemyGroup;
        var leftFist = Sphere(joints[(int)RigJoint.LeftGlove], "LeftFist", fistTag, group, FistRadius, new Vector3(0, -0.08f, 0));
        var rightFist = Sphere(joints[(int)RigJoint.RightGlove], "RightFist", fistTag, group, FistRadius, new Vector3(0, -0.08f, 0));
        // Head and body volumes carry the same tag, so a tag alone does not tell a head hit from a
        // body hit; the rig's HeadVolume and BodyVolume do.
        var head = Sphere(joints[(int)RigJoint.Head], "HeadVolume", bodyTag, group, HeadVolumeRadius, new Vector3(0, RigSkeleton.HeadLift, 0.05f));
        // The capsule hangs on the spine, so it leans and drops with the trunk instead of staying
        // upright at the root.
        var bodyObj = new SceneObject("BodyVolume", joints[(int)RigJoint.Spine]) { Tag = bodyTag };
        var body = bodyObj.AddComponent<TriggerVolume>();
        body.Shape = TriggerShape.Capsule;
        body.Radius = BodyVolumeRadius;
        body.Height = BodyVolumeHeight;
        body.Center = new Vector3(0, 0.75f, 0);
        body.Group = group;

        var rig = root.AddComponent<BoxerRig>();
        var animator = root.AddComponent<Animator>();
        // Setup has to run before the look and the pose are applied: ApplyLook uses the parts it
        // stores, and ApplyPose returns without doing anything while there are no joints.
        rig.Setup(animator, isPlayer, group, joints, parts, leftFist, rightFist, head, body);
        animator.PoseReceiver = rig;
        animator.Controller = BoxerAnimator.Controller;
        // Until a record dresses them, the two corners at least wear different colours.
        rig.ApplyLook(isPlayer ? new BoxerLook() : new BoxerLook { Hair = 1003, Glove = 3002, Shorts = 4002, Shoe = 5002 });
        // A single idle sample at time 0 with full weight puts the boxer in his stance at once;
        // otherwise the joints would keep their unrotated layout until the animator first sends a
        // pose.
        rig.ApplyPose(new[] { new ClipSample(BoxerAnimator.IdleClip, 0, 1) });
        return rig;
    }

    /// <summary>
    /// Lays a dark, unlit patch just above the floor. It hangs on the root, which ApplyPose does
    /// not move, so it stays flat on the ground while the hips bob or fall. It is not entered in
    /// RigParts, so a look does not reach it.
    /// </summary>
    private static void AddShadow(SceneObject root)
    {
        var o = new SceneObject(RigMeshes.ContactShadow, root) { Layer = RenderLayer.Detail };
        o.Transform.LocalPosition = new Vector3(0, 0.03f, 0.1f);
        o.Transform.LocalScale = new Vector3(2.2f, 1f, 1.8f);
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Mesh;
        r.MeshId = RigMeshes.ContactShadow;
        r.Color = new Color(0f, 0f, 0f, 0.55f);
        r.Unlit = true;
    }

    /// <summary>
    /// Puts the volume on a child object of its own, which gives it a separate tag while it still
    /// moves with the joint.
    /// </summary>
    private static TriggerVolume Sphere(SceneObject joint, string name, string tag, int group, float radius, Vector3 centre)
    {
        var o = new SceneObject(name, joint) { Tag = tag };
        var v = o.AddComponent<TriggerVolume>();
        v.Shape = TriggerShape.Sphere;
        v.Radius = radius;
        v.Center = centre;
        v.Group = group;
        return v;
    }

    /// <summary>
    /// Hangs the body meshes on their joints and sorts the renderers by role, so that a look can
    /// address skin, muscles, gloves or shoes as groups. Muscle parts are stored together with
    /// their BodyForms part.
    /// </summary>
    private static RigParts AddParts(SceneObject[] j)
    {
        var parts = new RigParts();
        parts.Shorts = Part(j, RigJoint.Pelvis, RigMeshes.Shorts);
        parts.Muscles.Add((Part(j, RigJoint.Spine, RigMeshes.Abdomen), BodyForms.Part.Abdomen));
        parts.Torso = Part(j, RigJoint.Chest, RigMeshes.Chest);
        parts.Skin.Add(Part(j, RigJoint.Neck, RigMeshes.Neck));
        parts.Face = Part(j, RigJoint.Head, RigMeshes.Head);
        parts.Hair[0] = Part(j, RigJoint.Head, RigMeshes.Hair0);
        parts.Hair[1] = Part(j, RigJoint.Head, RigMeshes.Hair1);
        // The steps side + 1 and side + 2 rely on RigJoint listing shoulder, elbow and glove in a
        // row for each arm; reordering the enum would put meshes on the wrong joints.
        foreach (var side in new[] { RigJoint.LeftShoulder, RigJoint.RightShoulder })
        {
            parts.Muscles.Add((Part(j, side, RigMeshes.UpperArm), BodyForms.Part.UpperArm));
            parts.Skin.Add(Part(j, side, RigMeshes.ShoulderCap));
            parts.Skin.Add(Part(j, side + 1, RigMeshes.ElbowCap));
            parts.Muscles.Add((Part(j, side + 1, RigMeshes.Forearm), BodyForms.Part.Forearm));
            parts.Gloves.Add(Part(j, side + 2, RigMeshes.Glove));
        }
        // The same rule holds for the legs: hip, knee and foot must be consecutive.
        foreach (var side in new[] { RigJoint.LeftHip, RigJoint.RightHip })
        {
            parts.Muscles.Add((Part(j, side, RigMeshes.Thigh), BodyForms.Part.Thigh));
            parts.Skin.Add(Part(j, side + 1, RigMeshes.KneeCap));
            parts.Muscles.Add((Part(j, side + 1, RigMeshes.Shin), BodyForms.Part.Shin));
            parts.Shoes.Add(Part(j, side + 2, RigMeshes.Shoe));
        }
        return parts;
    }

    /// <summary>
    /// No position is set, so the mesh sits at the joint's origin and has to be modelled around it.
    /// Left and right limbs share one mesh id.
    /// </summary>
    private static MeshRenderer Part(SceneObject[] joints, RigJoint joint, string mesh)
    {
        var o = new SceneObject(mesh, joints[(int)joint]);
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Mesh;
        r.MeshId = mesh;
        r.Color = Color.White;
        return r;
    }
}
