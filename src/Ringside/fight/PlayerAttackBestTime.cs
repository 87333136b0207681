using System.Numerics;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The timing bar: a cursor sweeping along x, slower through part of the marked window;
/// a release while it is inside the window is a best-time punch. Runs on game time, so it
/// slows in the dodge's slow motion and stops in hit-stop.
/// </summary>
public sealed class PlayerAttackBestTime : Behaviour
{
    public const float WindowStart = 25f, WindowEnd = 90f, SlowEnd = 68f;
    public const float WrapAt = 223f, RestartAt = -222f;

    public static PlayerAttackBestTime? _instance;
    public RectTransform? Cursor;
    public SceneObject? flicker;
    public float cursorspeed = 400f;

    static PlayerAttackBestTime()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public float CursorX => Cursor?.AnchoredPosition.X ?? RestartAt;

    protected override void Update()
    {
        if (Cursor == null) return;
        var p = Cursor.AnchoredPosition;
        float speed = p.X >= WindowStart && p.X <= SlowEnd ? cursorspeed * 0.5f : cursorspeed;
        p.X += speed * Clock.DeltaTime;
        if (p.X >= WrapAt) p = new Vector2(RestartAt, 0);
        Cursor.AnchoredPosition = p;
    }

    public bool besttime()
    {
        float x = CursorX;
        return x >= WindowStart && x <= WindowEnd;
    }

    /// <summary>A successful dodge puts the cursor at the start of the window.</summary>
    public void Sway()
    {
        if (Cursor == null) return;
        Cursor.AnchoredPosition = new Vector2(WindowStart, Cursor.AnchoredPosition.Y);
    }

    public void Showflicker()
    {
        if (flicker == null) return;
        var t = flicker.Transform;
        Tweens.Kill(this);
        Tweens.Sequence()
            .Append(t.DoScale(Vector3.One, 0.2f))
            .Append(t.DoScale(new Vector3(0, 1, 1), 0.2f))
            .SetId(this);
    }
}
