using System.Numerics;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The fight camera: keeps its starting offset to the player's head, shakes on impacts and,
/// at a knockdown, rises and turns to the downed boxer's head until the get-up. Each frame it
/// also works out how much of the opponent's head the player's own body hides, and fades the
/// player's model while it stands in the way, so the punch coming is always readable.
/// </summary>
public sealed class CameraController : Behaviour
{
    public static CameraController? _instance;

    public Action<bool>? hitmovecamera;
    public Tween? tweener;
    public bool lookatplayer;
    public bool canmove;
    public float distance = 1f;
    public Transform? leftHead, rightHead;
    public Vector3 offset, playerheadoffset, enemyheadoffset;
    public Vector3 initeul;
    public bool isplaycameratween;
    public float lerpspeed = 5f;
    /// <summary>How high above its start the knockdown view rises.</summary>
    public float knockdownrise = 3.5f;
    /// <summary>
    /// The knockdown view stays inside the ropes (a square of this half-size around the ring's
    /// centre, 0 for no limit) and within this reach of the downed head, so the ropes never cut
    /// across the boxer on the canvas.
    /// </summary>
    public Vector3 ringcentre;
    public float ringhalf;
    public float knockdownreach = 7.5f;
    /// <summary>The knockdown view aims this far above the downed head, so the head sits below the count in the middle of the screen.</summary>
    public float knockdownaim = 1.0f;

    /// <summary>
    /// Each side's ropes with its outward direction (world space), the ropes' half-size around
    /// <see cref="ringcentre"/>, and both boxers' whole bodies as spheres. In the knockdown view
    /// and the replay the camera stays inside the ropes, so a side's ropes can only come between
    /// it and a boxer whose body reaches past that side: those ropes fade while it does.
    /// </summary>
    public Art.Arena.RingRopes? ropes;
    public Vector3[] ropesides = Array.Empty<Vector3>();
    public float ropehalf, ropethickness = 0.18f, ropefadedalpha = 0.12f;
    /// <summary>The fade starts while the body is still this far inside, so it is done as the body crosses (a fall is quick).</summary>
    public float ropelead = 1f;
    public CoverSphere[] playerbody = Array.Empty<CoverSphere>(), enemybody = Array.Empty<CoverSphere>();

    /// <summary>The player's body as spheres on its joints, for the view test.</summary>
    public CoverSphere[] playercover = Array.Empty<CoverSphere>();
    /// <summary>The opponent's head as a sphere in the space of <see cref="rightHead"/>.</summary>
    public Vector3 rightheadcentre;
    public float rightheadradius = 0.5f;
    /// <summary>Share of the opponent's head the player's body hid from the camera this frame.</summary>
    public float opponentheadhidden;
    /// <summary>The player's renderers, faded while they cover the opponent.</summary>
    public MeshRenderer[] playermodel = Array.Empty<MeshRenderer>();
    /// <summary>Hidden share at which the player's model starts to fade, and how far it fades.</summary>
    public float fadefrom = 0.35f, fadedalpha = 0.4f;
    public float playeralpha = 1f;
    /// <summary>Degrees the view narrows at a full-strength camera punch.</summary>
    public float punchzoom = 5f;
    public float punch;
    /// <summary>Another component (the knock-out replay) has the camera; the follow waits.</summary>
    public bool held;
    private Camera? _camera;
    private float _fov;
    private int _ropesides;
    private float _ropealpha = 1f;

    static CameraController()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake()
    {
        _instance = this;
        hitmovecamera = HitMoveCamera;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        var cam = Transform.Position;
        var rise = new Vector3(0, knockdownrise, 0);
        if (leftHead != null)
        {
            offset = cam - leftHead.Position;
            playerheadoffset = cam + rise - leftHead.Position;
        }
        if (rightHead != null) enemyheadoffset = cam + rise - rightHead.Position;
        initeul = Transform.LocalEuler;
        _camera = GetComponent<Camera>();
        if (_camera != null) _fov = _camera.FieldOfView;
    }

    protected override void LateUpdate()
    {
        UpdateRopes();
        if (held) return;
        Follow();
        UpdateSightLine();
        UpdatePunch();
    }

    /// <summary>A short zoom into a landed blow (0..1 strength); it eases out on real time, through the hit-stop.</summary>
    public void Punch(float strength) => punch = MathF.Max(punch, Math.Clamp(strength, 0f, 1f));

    private void UpdatePunch()
    {
        if (_camera == null || (punch <= 0f && _camera.FieldOfView == _fov)) return;
        punch = MathF.Max(0f, punch - Clock.UnscaledDeltaTime * 5f);
        _camera.FieldOfView = _fov - punchzoom * punch * punch;
    }

    private void Follow()
    {
        if (leftHead == null) return;
        float k = Math.Clamp(Clock.DeltaTime * lerpspeed, 0f, 1f);
        if (canmove)
        {
            var head = lookatplayer ? leftHead : rightHead ?? leftHead;
            var target = InsideRing(((lookatplayer ? playerheadoffset : enemyheadoffset) + head.Position) * distance, head.Position);
            Transform.Position = Vector3.Lerp(Transform.Position, target, k);
            Transform.LookAt(head.Position + new Vector3(0, knockdownaim, 0));
            return;
        }
        if (isplaycameratween) return;
        Transform.Position = Vector3.Lerp(Transform.Position, (offset + leftHead.Position) * distance, k);
        Transform.LocalEuler = Vector3.Lerp(Transform.LocalEuler, initeul, k);
    }

    private Vector3 InsideRing(Vector3 target, Vector3 head)
    {
        var flat = new Vector2(target.X - head.X, target.Z - head.Z);
        if (knockdownreach > 0 && flat.Length() > knockdownreach)
        {
            flat = Vector2.Normalize(flat) * knockdownreach;
            target = new Vector3(head.X + flat.X, target.Y, head.Z + flat.Y);
        }
        return InsideRopes(target);
    }

    /// <summary>The point moved, if need be, into the square the knockdown view keeps to inside the ropes.</summary>
    public Vector3 InsideRopes(Vector3 p)
    {
        if (ringhalf <= 0) return p;
        p.X = Math.Clamp(p.X, ringcentre.X - ringhalf, ringcentre.X + ringhalf);
        p.Z = Math.Clamp(p.Z, ringcentre.Z - ringhalf, ringcentre.Z + ringhalf);
        return p;
    }

    private void UpdateRopes()
    {
        if (ropes == null) return;
        int crossed = canmove || held ? CrossedSides() : 0;
        // Back to solid only once faded in full; a newly crossed side joins at the current fade.
        if (crossed != 0) _ropesides = crossed;
        float target = crossed != 0 ? ropefadedalpha : 1f;
        // Real time, like the player's fade: the knockdown runs slowed.
        float k = Math.Clamp(Clock.UnscaledDeltaTime * 8f, 0f, 1f);
        float alpha = _ropealpha + (target - _ropealpha) * k;
        if (MathF.Abs(alpha - target) < 0.01f) alpha = target;
        if (alpha >= 1f) _ropesides = 0;
        if (alpha == _ropealpha && _ropesides == ropes.FadedSides) return;
        _ropealpha = alpha;
        ropes.Fade(_ropesides, alpha);
    }

    /// <summary>The sides (bit i for <see cref="ropesides"/>[i]) that either boxer's body reaches near or past.</summary>
    private int CrossedSides()
    {
        float near = ropehalf - ropethickness - ropelead;
        int sides = 0;
        for (int i = 0; i < ropesides.Length; i++)
            if (Reach(playerbody, ropesides[i]) > near || Reach(enemybody, ropesides[i]) > near) sides |= 1 << i;
        return sides;
    }

    /// <summary>How far the body reaches from the ring's centre in the outward direction n.</summary>
    private float Reach(CoverSphere[] body, Vector3 n)
    {
        float reach = float.MinValue;
        foreach (var s in body) reach = MathF.Max(reach, Vector3.Dot(s.WorldCentre - ringcentre, n) + s.Radius);
        return reach;
    }

    private void UpdateSightLine()
    {
        if (rightHead == null || playercover.Length == 0) return;
        opponentheadhidden = SightLine.HiddenShare(Transform.WorldMatrix, rightHead.TransformPoint(rightheadcentre), rightheadradius, playercover);
        float target = opponentheadhidden > fadefrom && !canmove ? fadedalpha : 1f;
        // Real time, so the fade still happens while a hit-stop holds the game still.
        float k = Math.Clamp(Clock.UnscaledDeltaTime * 8f, 0f, 1f);
        float alpha = playeralpha + (target - playeralpha) * k;
        if (MathF.Abs(alpha - target) < 0.01f) alpha = target;
        if (alpha == playeralpha) return;
        playeralpha = alpha;
        foreach (var r in playermodel) r.Color = r.Color with { A = alpha };
    }

    /// <summary>The share of the opponent's head hidden behind the player's body as the player sees it, after the fade.</summary>
    public float OpponentHeadHiddenOpaque => playeralpha > 0.7f ? opponentheadhidden : 0f;

    public void HitMoveCamera(bool isplayer)
    {
        tweener?.Kill();
        isplaycameratween = true;
        tweener = Transform.DoShakePosition(0.1f, 1.5f, 10).OnComplete(OnComplete);
    }

    public void OnComplete() => isplaycameratween = false;

    public void CameraMoveToFalse()
    {
        canmove = false;
        KnockoutReplay._instance?.GotUp();
        Transform.LocalEuler = initeul;
    }
}
