using System.Numerics;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The fight camera: keeps its starting offset to the player's head, shakes on impacts and,
/// at a knockdown, rises and turns to the downed boxer's head until the get-up.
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
    public float knockdownrise = 8f;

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
    }

    protected override void LateUpdate()
    {
        if (leftHead == null) return;
        float k = Math.Clamp(Clock.DeltaTime * lerpspeed, 0f, 1f);
        if (canmove)
        {
            var head = lookatplayer ? leftHead : rightHead ?? leftHead;
            var target = ((lookatplayer ? playerheadoffset : enemyheadoffset) + head.Position) * distance;
            Transform.Position = Vector3.Lerp(Transform.Position, target, k);
            Transform.LookAt(head.Position);
            return;
        }
        if (isplaycameratween) return;
        Transform.Position = Vector3.Lerp(Transform.Position, (offset + leftHead.Position) * distance, k);
        Transform.LocalEuler = Vector3.Lerp(Transform.LocalEuler, initeul, k);
    }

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
        Transform.LocalEuler = initeul;
    }
}
