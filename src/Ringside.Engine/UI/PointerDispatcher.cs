/*
 * Turns the input state passed to each Dispatch call into a press, move and release sequence, with
 * one PointerEvent shared by all callbacks. A press hit-tests the canvases and fixes the handlers
 * for the whole gesture, so moves and the release still reach them after the pointer has left. The
 * release hit-tests again only to decide whether a click counts, then clears the gesture.
 * Hit-testing prefers later canvases and siblings over earlier ones, and children over their
 * parent.
 */
using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// Turns the pointer into UI events: the top-most hit element under a press receives the
/// down, the matching release gets up and, if still over it, click; moving past a few
/// units starts a drag that goes to the nearest drag handler up the tree.
/// </summary>
public sealed class PointerDispatcher
{
    /// <summary>
    /// Canvas units from the press point, compared strictly: a move of exactly 8 can still click,
    /// while 8.1 starts a drag and rules the click out.
    /// </summary>
    private const float DragThreshold = 8f;

    /// <summary>
    /// Reused for every gesture, so a handler that keeps the reference will see its fields change
    /// later.
    /// </summary>
    private readonly PointerEvent _event = new();
    private readonly List<Canvas> _canvases = new();
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    /// <summary>
    /// Null while no gesture is running; moves and releases are then ignored.
    /// </summary>
    private SceneObject? _pressedHit;
    private Vector2 _lastPos;

    /// <summary>Object the pointer pressed, for tests and debugging.</summary>
    public SceneObject? LastPressed => _event.PressedObject;

    internal void Dispatch(InputState input, SceneWorld world, float time)
    {
        var pos = input.PointerCanvas;
        // Press, move, release in this order lets a tap that starts and ends within one call still
        // get down, up and click. Press also resets _lastPos, so the Move that follows it sees a
        // zero delta.
        if (input.PointerPressed) Press(world, pos, input.PointerScreen, time);
        if ((input.PointerHeld || input.PointerReleased) && _pressedHit != null) Move(pos);
        if (input.PointerReleased) Release(world, pos);
        _lastPos = pos;
    }

    private void Press(SceneWorld world, Vector2 pos, Vector2 screen, float time)
    {
        _event.Position = pos;
        _event.PressPosition = pos;
        _event.ScreenPosition = screen;
        _event.Delta = Vector2.Zero;
        _event.PressTime = time;
        _event.Dragging = false;
        _lastPos = pos;
        var hit = HitTest(world, pos);
        _pressedHit = hit;
        _event.PressedObject = hit;
        _upTarget = null; _clickTarget = null; _dragTarget = null;
        if (hit == null) return;
        // Each handler type is searched separately, so down, up, click and drag may land on
        // different ancestors. The down callback runs last, after the other targets are stored.
        var down = FindUp<IPointerDownHandler>(hit);
        _upTarget = FindUp<IPointerUpHandler>(hit);
        _clickTarget = FindUp<IPointerClickHandler>(hit);
        _dragTarget = FindUp<IDragHandler>(hit);
        down?.OnPointerDown(_event);
    }

    private void Move(Vector2 pos)
    {
        _event.Delta = pos - _lastPos;
        _event.Position = pos;
        if (!_event.Dragging && _dragTarget != null && Vector2.Distance(pos, _event.PressPosition) > DragThreshold)
        {
            _event.Dragging = true;
            (_dragTarget as IBeginDragHandler)?.OnBeginDrag(_event);
        }
        // Delta covers only the latest step. Pressed at x 100, then at 105 and 110, the drag
        // begins at 110 with a delta of 5, not 10.
        if (_event.Dragging && _event.Delta != Vector2.Zero) _dragTarget?.OnDrag(_event);
    }

    private void Release(SceneWorld world, Vector2 pos)
    {
        _event.Position = pos;
        if (_pressedHit == null) return;
        _upTarget?.OnPointerUp(_event);
        if (_event.Dragging) (_dragTarget as IEndDragHandler)?.OnEndDrag(_event);
        else if (_clickTarget != null)
        {
            var hit = HitTest(world, pos);
            // Compares handlers rather than hit objects, so pressing a button's caption and
            // releasing on its background still clicks the button.
            if (hit != null && FindUp<IPointerClickHandler>(hit) == _clickTarget) _clickTarget.OnPointerClick(_event);
        }
        _pressedHit = null;
        _upTarget = null; _clickTarget = null; _dragTarget = null;
        _event.Dragging = false;
    }

    private T? FindUp<T>(SceneObject o) where T : class
    {
        for (var cur = o; cur != null; cur = cur.Parent)
        {
            foreach (var c in cur.Components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        }
        return null;
    }

    /// <summary>Top-most element under a canvas point that takes the pointer, or null.</summary>
    public SceneObject? HitTest(SceneWorld world, Vector2 pos)
    {
        _canvases.Clear();
        foreach (var b in world.Behaviours)
            if (b is Canvas c && c.IsActiveAndEnabled) _canvases.Add(c);
        // Later canvases draw on top, so they are asked first.
        _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationOrder.CompareTo(b.RegistrationOrder));
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(_canvases[i].Owner, pos);
            if (hit != null) return hit;
        }
        return null;
    }

    private SceneObject? HitTree(SceneObject o, Vector2 pos)
    {
        // A null here drops the whole subtree, as do the near-zero scale, the non-blocking group
        // and the mask checks below.
        if (!o.ActiveSelf || o.IsDestroyed || o.Rect == null) return null;
        var s = o.Transform.LocalScale;
        if (MathF.Abs(s.X) < 1e-5f || MathF.Abs(s.Y) < 1e-5f) return null;
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && !group.BlocksRaycasts) return null;
        if (o.GetComponent<Mask>() != null && !o.Rect.Contains(pos)) return null;
        var children = o.Children;
        // Children are tried before the object's own rectangle is tested, so without a Mask a
        // child lying outside its parent can still be hit.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(children[i], pos);
            if (hit != null) return hit;
        }
        var g = o.GetComponent<Graphic>();
        if (g != null && g.RaycastTarget && g.Enabled && o.Rect.Contains(pos)) return o;
        return null;
    }
}
