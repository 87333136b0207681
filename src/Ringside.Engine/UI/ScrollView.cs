/*
 * Moves Content inside this object's rectangle by drag, wheel and the coasting that follows a
 * drag, all through MoveBy, which clamps and raises Scrolled. OnDrag records a velocity that
 * Update spends once OnEndDrag has cleared IsDragging; a new drag or a wheel step zeroes it.
 * Vertical positions run from 0 up to the scroll range, horizontal ones from 0 down to minus the
 * range.
 */
using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// A viewport that scrolls its content by dragging or the mouse wheel, clamped so the content
/// never leaves a gap. The content's pivot should sit at its top (vertical) or left (horizontal).
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _velocity;

    public RectTransform Content { get; set; } = null!;
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public float WheelStep { get; set; } = 60f;
    public bool IsDragging { get; private set; }
    public event Action<Vector2>? Scrolled;

    public void OnBeginDrag(PointerEvent e) { IsDragging = true; _velocity = 0; }

    public void OnDrag(PointerEvent e)
    {
        // Converts canvas units to local ones: a 10 unit drag at scale 2 moves the content by 5. A
        // zero scale counts as 1 to avoid dividing by zero.
        float scale = Rect!.Placement.Scale.Y == 0 ? 1 : Rect.Placement.Scale.Y;
        var d = e.Delta / scale;
        MoveBy(d);
        // The 1 ms floor keeps a zero-length frame from giving an infinite velocity.
        float dt = Math.Max(Clock.UnscaledDeltaTime, 1e-3f);
        _velocity = (Vertical ? d.Y : d.X) / dt;
    }

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    protected internal override void Update()
    {
        if (Content == null) return;
        var input = Input;
        if (input.ScrollDelta != 0 && Rect!.Contains(input.PointerCanvas))
        {
            _velocity = 0;
            // A positive wheel delta heads for the start on either axis: Y falls towards 0, X
            // rises towards 0.
            MoveBy(Vertical ? new Vector2(0, -input.ScrollDelta * WheelStep) : new Vector2(input.ScrollDelta * WheelStep, 0));
        }
        if (!IsDragging && MathF.Abs(_velocity) > 5f)
        {
            float dt = Clock.UnscaledDeltaTime;
            MoveBy(Vertical ? new Vector2(0, _velocity * dt) : new Vector2(_velocity * dt, 0));
            // Raising to the power of dt makes the decay independent of frame rate: 1000 units per
            // second drops to 135 after one second, however many frames that took.
            _velocity *= MathF.Pow(0.135f, dt);
        }
    }

    public void MoveBy(Vector2 delta)
    {
        var p = Content.AnchoredPosition;
        if (Vertical) p.Y += delta.Y;
        if (Horizontal) p.X += delta.X;
        Content.AnchoredPosition = Clamp(p);
        Scrolled?.Invoke(Content.AnchoredPosition);
    }

    /// <summary>0 at the start (top or left), 1 at the end.</summary>
    public float NormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            if (range <= 0) return 0;
            return Vertical ? Content.AnchoredPosition.Y / range : -Content.AnchoredPosition.X / range;
        }
        set
        {
            // With content 1000 long in a view of 400 the range is 600, so 0.5 puts Y at 300 or X
            // at -300. Scrolled is not raised here.
            float range = ScrollRange;
            var p = Content.AnchoredPosition;
            if (Vertical) p.Y = MathUtil.Clamp01(value) * range;
            else p.X = -MathUtil.Clamp01(value) * range;
            Content.AnchoredPosition = p;
        }
    }

    private float ScrollRange
    {
        get
        {
            var view = Rect!.ResolvedSize;
            var size = Content.ResolvedSize;
            // Content shorter than the view gives 0, which makes Clamp pin it to the start.
            return Vertical ? Math.Max(0, size.Y - view.Y) : Math.Max(0, size.X - view.X);
        }
    }

    private Vector2 Clamp(Vector2 p)
    {
        float range = ScrollRange;
        if (Vertical) p.Y = MathUtil.Clamp(p.Y, 0, range);
        if (Horizontal) p.X = MathUtil.Clamp(p.X, -range, 0);
        return p;
    }
}
