using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// Keyboard and pad play of every screen. The focusable widgets of the visible focus scopes
/// are the candidates; one is reachable when it is active, interactable, on the canvas and the
/// pointer's own top-most hit test would land on it (so nothing hidden or covered takes the
/// focus). A direction moves to the nearest reachable widget that way, confirm presses it,
/// the Back binding (Escape unless the player remapped it) is the frame's back press, the tab
/// actions switch the scope's tabs and the scroll actions page the list the focus is in. A newly shown scope on top takes the focus; a
/// trapping scope (a dialog) keeps it until it closes.
/// </summary>
public sealed class FocusNavigator
{
    private const float RepeatDelay = 0.4f, RepeatEvery = 0.12f, StickThreshold = 0.5f;
    private const float StickScrollSpeed = 900f, ViewMargin = 12f;
    private static readonly Vector2 Half = CanvasSpace.ReferenceSize / 2;
    private static readonly Vector2[] Samples = { Vector2.Zero, new(-0.3f, 0.3f), new(0.3f, 0.3f), new(-0.3f, -0.3f), new(0.3f, -0.3f) };
    private static readonly Vector2[] Directions = { new(0, 1), new(0, -1), new(-1, 0), new(1, 0) };

    private readonly List<FocusScope> _scopes = new();
    private readonly List<SceneObject> _chainA = new(), _chainB = new();
    private SceneWorld _world = null!;
    private PointerDispatcher _pointer = null!;
    private InputState _input = null!;
    private FocusScope? _trap;
    private int _heldDirection = -1;
    private float _heldTime, _nextRepeat;
    private int _retryFrames;
    private int _coverCheck;
    private const int CoverCheckFrames = 6;
    private FocusScope? _pending;
    private float _pendingTime;
    private const float SettleSeconds = 0.3f, GiveUpSeconds = 2.5f;

    public NavigationBindings Bindings { get; set; } = NavigationBindings.Defaults();
    public IFocusable? Focused { get; private set; }
    /// <summary>The ring shows while a key or pad drives the menus, never after a touch.</summary>
    public bool RingVisible => Focused != null && _input != null && _input.LastDevice != InputDevice.Pointer;
    /// <summary>Confirm presses the navigator turned into a widget's activation, for tests and the runner.</summary>
    public int Activations { get; private set; }

    internal void Register(FocusScope scope) { if (!_scopes.Contains(scope)) _scopes.Add(scope); }
    internal void Unregister(FocusScope scope) { _scopes.Remove(scope); scope.WasVisible = false; }

    /// <summary>
    /// While set (a screen waiting for the key to bind), no key navigates, confirms or goes back,
    /// so every key, the Back binding's too, can be the one bound; a platform back press is kept
    /// in <see cref="SuspendedBack"/> for that screen.
    /// </summary>
    public bool Suspended { get; set; }
    public bool SuspendedBack { get; private set; }

    internal void Step(InputState input, SceneWorld world, PointerDispatcher pointer, float dt)
    {
        _world = world; _pointer = pointer; _input = input;
        SuspendedBack = Suspended && input.BackPressed;
        if (Suspended)
        {
            input.BackPressed = false;
            input.ConfirmPressed = false;
            return;
        }
        input.ConfirmPressed = Bindings.Pressed(input, NavAction.Confirm);
        var top = UpdateScopes(out var appeared);
        if (top == null) { Focused = null; _pending = null; return; }
        // While a text field has the keyboard, letters, Space and Enter belong to it; the
        // arrows and the pad still move on (which ends the typing). A Back remapped to a typing
        // key (Backspace, say) edits the text rather than leaving the screen.
        var typing = GameProcess.Current.FocusedInput;
        if (Bindings.Pressed(input, NavAction.Back, skipTypingKeys: typing != null)) input.BackPressed = true;
        // A screen that just opened takes the focus: it is what the player asked for.
        if (appeared != null) Pend(appeared);
        // The hit test that finds a cover is the costly part; a still screen asks it a few times a second.
        bool full = ++_coverCheck % CoverCheckFrames == 0 || PlayerActed(input);
        if (Focused != null && !IsReachable(Focused, full)) Lose();
        SettlePending(top, dt);
        if (Focused == null && _pending == null && --_retryFrames <= 0) { _retryFrames = 6; TryEnter(top, true); }
        if (Focused == null) return;
        if (_pending != null && PlayerActed(input)) _pending = null;
        var before = Focused;
        Steer(input, dt);
        if (Focused == null) return;
        if (typing != null)
        {
            if (Focused != before) typing.Unfocus();
            else if (Bindings.PressedOnPad(input, NavAction.Confirm)) { Activations++; Focused.Activate(); }
            return;
        }
        if (input.ConfirmPressed) { Activations++; Focused.Activate(); }
        if (Bindings.Pressed(input, NavAction.TabNext)) SwitchTab(1);
        if (Bindings.Pressed(input, NavAction.TabPrevious)) SwitchTab(-1);
        Scroll(input, dt);
    }

    /// <summary>Puts the focus on a widget (a screen's own choice, a test), scrolling it into view.</summary>
    public void Focus(IFocusable? target)
    {
        if (Focused == target) return;
        var from = Focused != null ? ScopeOf(Focused) : null;
        if (from != null) from.Remembered = Focused;
        Focused = target;
        if (target != null) ScrollIntoView(target);
    }

    /// <summary>Moves the focus one step as a direction key would; false when nothing lies that way.</summary>
    public bool Move(Vector2 direction)
    {
        if (Focused == null) return false;
        var best = Nearest(Focused, direction);
        if (best == null) return false;
        Focus(best);
        return true;
    }

    /// <summary>Canvas rectangle of the focused widget, for the ring the renderer draws.</summary>
    public bool TryGetRing(out CanvasPlacement placement, out Vector2 min, out Vector2 max)
    {
        placement = default; min = max = default;
        if (!RingVisible || Focused!.Owner.Rect == null) return false;
        var rect = Focused.Owner.RectTransform;
        // The ring stays upright: a control that spins (the hub's gear) would otherwise turn it
        // into a tumbling diamond that pokes off the screen's edge.
        var p = rect.Placement;
        placement = new CanvasPlacement(p.Position, p.Scale, 0f);
        var size = rect.ResolvedSize;
        min = -rect.Pivot * size;
        max = min + size;
        return true;
    }

    // ---- scopes ----

    private FocusScope? UpdateScopes(out FocusScope? appeared)
    {
        appeared = null;
        FocusScope? top = null;
        _trap = null;
        for (int i = 0; i < _scopes.Count; i++)
        {
            var s = _scopes[i];
            bool visible = IsVisible(s.Owner);
            if (visible && !s.WasVisible && !s.Aside && (appeared == null || IsAbove(s.Owner, appeared.Owner))) appeared = s;
            s.WasVisible = visible;
            if (!visible || s.Aside) continue;
            if (top == null || IsAbove(s.Owner, top.Owner)) top = s;
            if (s.TrapsFocus && (_trap == null || IsAbove(s.Owner, _trap.Owner))) _trap = s;
        }
        if (_trap != null)
        {
            top = _trap;
            if (appeared != null && !IsWithin(appeared.Owner, _trap.Owner)) appeared = null;
        }
        return top;
    }

    /// <summary>
    /// Focus goes to the scope's remembered control or its first one; only when neither can be
    /// reached (a screen still sliding in) for a moment does it settle for any control it can reach.
    /// A remembered control still on its way back is waited for, not passed over.
    /// </summary>
    private bool TryEnter(FocusScope scope, bool settle)
    {
        IFocusable? target = null;
        if (scope.Remembered is { } r && IsReachable(r)) target = r;
        // The control the player left is sliding back into view: wait for it rather than take another.
        else if (!settle && scope.Remembered is { } back && back.Owner.ActiveInHierarchy && !back.Owner.IsDestroyed) return false;
        else if (scope.FirstFocus is { } f && IsReachable(f)) target = f;
        else if (scope.FindFirstFocus?.Invoke() is { } g && IsReachable(g)) target = g;
        else if (settle) target = FirstReachableIn(scope);
        if (target == null) return false;
        Focus(target);
        return true;
    }

    /// <summary>The focus left the screen (it closed, a tab hid it): the top-most other visible scope takes over.</summary>
    private void Lose()
    {
        var lost = Focused!;
        var scope = ScopeOf(lost);
        // A control that slid away or was covered (its screen making way for another) is where
        // Back returns to; one switched off (a tab hid it) is not.
        if (scope != null) scope.Remembered = lost.Owner.ActiveInHierarchy && !lost.Owner.IsDestroyed ? lost : null;
        Focused = null;
        if (_pending != null) return;
        FocusScope? best = null;
        for (int i = 0; i < _scopes.Count; i++)
        {
            var s = _scopes[i];
            if (s == scope || !s.WasVisible || s.Aside || _trap != null && !IsWithin(s.Owner, _trap.Owner)) continue;
            if (best == null || IsAbove(s.Owner, best.Owner)) best = s;
        }
        // A screen still showing (a tab hid the control) keeps the focus, even where a bar of the
        // screen behind it is drawn later and so counts as above it.
        if (scope is { WasVisible: true } && (_trap == null || IsWithin(scope.Owner, _trap.Owner))) best = scope;
        Pend(best);
    }

    private void Pend(FocusScope? scope)
    {
        _pending = scope;
        _pendingTime = 0;
    }

    /// <summary>
    /// Waits for the scope that should have the focus to offer its own control (screens slide
    /// and pop in); meanwhile any reachable control of it holds the focus so keys work at once.
    /// </summary>
    private void SettlePending(FocusScope top, float dt)
    {
        if (_pending == null) return;
        // A screen that flashed up and went again hands over to whatever is on top now.
        if (!_pending.WasVisible || _trap != null && !IsWithin(_pending.Owner, _trap.Owner))
        {
            if (Focused != null || _pending == top) { _pending = null; return; }
            Pend(top);
        }
        _pendingTime += dt;
        if (TryEnter(_pending, false)) { _pending = null; return; }
        bool named = _pending.FirstFocus != null || _pending.FindFirstFocus != null || _pending.Remembered != null;
        if ((_pendingTime > SettleSeconds || !named) && (Focused == null || ScopeOf(Focused) != _pending)) TryEnter(_pending, true);
        if (_pendingTime > GiveUpSeconds) _pending = null;
    }

    private IFocusable? FirstReachableIn(FocusScope scope)
    {
        IFocusable? best = null;
        Vector2 bestAt = default;
        var list = _world.Behaviours;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not IFocusable f || ScopeOf(f) != scope || !IsReachable(f)) continue;
            var at = f.Owner.RectTransform.CanvasCenter;
            // Reading order: the top row first, then from the left.
            if (best == null || at.Y > bestAt.Y + 20 || MathF.Abs(at.Y - bestAt.Y) <= 20 && at.X < bestAt.X) { best = f; bestAt = at; }
        }
        return best;
    }

    private static FocusScope? ScopeOf(IFocusable f)
    {
        for (var o = f.Owner; o != null; o = o.Parent)
        {
            var s = o.GetComponent<FocusScope>();
            if (s != null && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    // ---- reachability ----

    private static bool IsVisible(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.Rect == null) return false;
        var s = o.RectTransform.Placement.Scale;
        return MathF.Abs(s.X) > 0.01f && MathF.Abs(s.Y) > 0.01f;
    }

    private bool IsReachable(IFocusable f) => IsReachable(f, true);

    private bool IsReachable(IFocusable f, bool covered)
    {
        if (!f.IsActiveAndEnabled || !f.Interactable || f.Owner.Rect == null || !IsVisible(f.Owner)) return false;
        var scope = ScopeOf(f);
        if (scope == null || !scope.WasVisible) return false;
        if (_trap != null && !IsWithin(f.Owner, _trap.Owner)) return false;
        if (!covered) return true;
        var rect = f.Owner.RectTransform;
        var list = ScrollViewOf(f.Owner);
        if (list != null && !Overlaps(rect, list.Rect!))
        {
            // A list item scrolled out of view counts when the list itself can be reached; focusing scrolls it in.
            var listRect = list.Rect!;
            return OnCanvas(listRect.CanvasCenter) && Hits(list.Owner, listRect);
        }
        return OnCanvas(rect.CanvasCenter) && Hits(f.Owner, rect);
    }

    private bool Hits(SceneObject target, RectTransform rect)
    {
        var size = rect.ResolvedSize;
        var centre = (new Vector2(0.5f) - rect.Pivot) * size;
        var placement = rect.Placement;
        for (int i = 0; i < Samples.Length; i++)
        {
            var at = placement.Apply(centre + Samples[i] * size);
            if (!OnCanvas(at)) continue;
            for (var hit = _pointer.HitTest(_world, at); hit != null; hit = hit.Parent)
                if (hit == target) return true;
        }
        return false;
    }

    private static bool OnCanvas(Vector2 p) => MathF.Abs(p.X) <= Half.X && MathF.Abs(p.Y) <= Half.Y;

    private static ScrollView? ScrollViewOf(SceneObject o)
    {
        for (var cur = o.Parent; cur != null; cur = cur.Parent)
        {
            var sv = cur.GetComponent<ScrollView>();
            if (sv != null && sv.IsActiveAndEnabled && sv.Content != null && sv.Rect != null) return sv;
        }
        return null;
    }

    private static void Bounds(RectTransform r, out Vector2 min, out Vector2 max)
    {
        var p = r.Placement;
        var size = r.ResolvedSize;
        var lo = -r.Pivot * size;
        var a = p.Apply(lo);
        var b = p.Apply(lo + size);
        min = Vector2.Min(a, b);
        max = Vector2.Max(a, b);
    }

    private static bool Overlaps(RectTransform item, RectTransform view)
    {
        Bounds(item, out var a0, out var a1);
        Bounds(view, out var b0, out var b1);
        var c = (a0 + a1) / 2;
        return c.X >= b0.X && c.X <= b1.X && c.Y >= b0.Y && c.Y <= b1.Y;
    }

    private static void ScrollIntoView(IFocusable f)
    {
        var list = ScrollViewOf(f.Owner);
        if (list == null || f.Owner.Rect == null) return;
        Bounds(f.Owner.RectTransform, out var w0, out var w1);
        Bounds(list.Rect!, out var v0, out var v1);
        var scale = list.Rect!.Placement.Scale;
        float d = 0;
        if (list.Vertical)
        {
            if (w1.Y > v1.Y - ViewMargin) d = v1.Y - ViewMargin - w1.Y;
            else if (w0.Y < v0.Y + ViewMargin) d = v0.Y + ViewMargin - w0.Y;
            if (d != 0) list.MoveBy(new Vector2(0, d / Math.Max(1e-3f, scale.Y)));
        }
        else
        {
            if (w1.X > v1.X - ViewMargin) d = v1.X - ViewMargin - w1.X;
            else if (w0.X < v0.X + ViewMargin) d = v0.X + ViewMargin - w0.X;
            if (d != 0) list.MoveBy(new Vector2(d / Math.Max(1e-3f, scale.X), 0));
        }
    }

    // ---- moving ----

    private void Steer(InputState input, float dt)
    {
        int dir = PressedDirection(input);
        if (dir >= 0)
        {
            _heldDirection = dir;
            _heldTime = 0;
            _nextRepeat = RepeatDelay;
            Step(dir);
            return;
        }
        if (_heldDirection < 0) return;
        if (!HeldDirection(input, _heldDirection)) { _heldDirection = -1; return; }
        _heldTime += dt;
        if (_heldTime < _nextRepeat) return;
        _nextRepeat += RepeatEvery;
        Step(_heldDirection);
    }

    private void Step(int dir)
    {
        int horizontal = dir == 2 ? -1 : dir == 3 ? 1 : 0;
        if (horizontal != 0 && Focused!.Nudge(horizontal)) return;
        Move(Directions[dir]);
    }

    private bool PlayerActed(InputState input)
    {
        for (int i = 0; i < NavigationBindings.ActionCount; i++)
            if (Bindings.Pressed(input, (NavAction)i)) return true;
        return StickDirection(input.LeftStick) >= 0;
    }

    private static readonly NavAction[] DirectionActions = { NavAction.Up, NavAction.Down, NavAction.Left, NavAction.Right };
    private bool _stickWasOut;

    private int PressedDirection(InputState input)
    {
        for (int i = 0; i < 4; i++) if (Bindings.Pressed(input, DirectionActions[i])) return i;
        int stick = StickDirection(input.LeftStick);
        bool fresh = stick >= 0 && !_stickWasOut;
        _stickWasOut = stick >= 0;
        return fresh ? stick : -1;
    }

    private bool HeldDirection(InputState input, int dir) =>
        Bindings.Held(input, DirectionActions[dir]) || StickDirection(input.LeftStick) == dir;

    private static int StickDirection(Vector2 s)
    {
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickThreshold) return -1;
        if (MathF.Abs(s.Y) >= MathF.Abs(s.X)) return s.Y > 0 ? 0 : 1;
        return s.X < 0 ? 2 : 3;
    }

    /// <summary>
    /// The nearest reachable widget whose centre lies ahead: distance along the direction between
    /// the facing edges, plus twice the sideways gap, so the one in line wins over a closer one off to the side.
    /// </summary>
    private IFocusable? Nearest(IFocusable from, Vector2 dir) => Nearest(from, dir, true) ?? Nearest(from, dir, false);

    private IFocusable? Nearest(IFocusable from, Vector2 dir, bool inCone)
    {
        Bounds(from.Owner.RectTransform, out var f0, out var f1);
        var fc = (f0 + f1) / 2;
        IFocusable? best = null;
        float bestScore = float.MaxValue;
        var list = _world.Behaviours;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not IFocusable c || c == from || !IsReachable(c)) continue;
            Bounds(c.Owner.RectTransform, out var c0, out var c1);
            var cc = (c0 + c1) / 2;
            float ahead = Vector2.Dot(cc - fc, dir);
            if (ahead <= 1f) continue;
            // Far off to the side is not "that way", unless the two overlap across the direction;
            // only when nothing lies that way does the far side count, so every control stays reachable.
            float side = MathF.Abs(Vector2.Dot(cc - fc, new Vector2(dir.Y, dir.X)));
            if (inCone && side > 2f * ahead && SideGap(dir, f0, f1, c0, c1) > 0) continue;
            float score = Gap(dir, f0, f1, c0, c1) + 2f * SideGap(dir, f0, f1, c0, c1) + 0.05f * ahead;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    private static float Gap(Vector2 dir, Vector2 f0, Vector2 f1, Vector2 c0, Vector2 c1)
    {
        if (dir.Y > 0) return MathF.Max(0, c0.Y - f1.Y);
        if (dir.Y < 0) return MathF.Max(0, f0.Y - c1.Y);
        if (dir.X > 0) return MathF.Max(0, c0.X - f1.X);
        return MathF.Max(0, f0.X - c1.X);
    }

    private static float SideGap(Vector2 dir, Vector2 f0, Vector2 f1, Vector2 c0, Vector2 c1)
    {
        if (dir.Y != 0) return MathF.Max(0, MathF.Max(c0.X - f1.X, f0.X - c1.X));
        return MathF.Max(0, MathF.Max(c0.Y - f1.Y, f0.Y - c1.Y));
    }

    // ---- tabs and scrolling ----

    private void SwitchTab(int step)
    {
        FocusScope? scope = null;
        for (var o = Focused!.Owner; o != null && scope == null; o = o.Parent)
            if (o.GetComponent<FocusScope>() is { Tabs.Count: > 0 } s && s.IsActiveAndEnabled) scope = s;
        if (scope == null) return;
        var tabs = scope.Tabs!;
        int current = scope.SelectedTab?.Invoke() ?? scope.KeyTab;
        for (int tries = 0; tries < tabs.Count; tries++)
        {
            current = ((current + step) % tabs.Count + tabs.Count) % tabs.Count;
            var tab = tabs[current];
            if (!tab.IsActiveAndEnabled || !tab.Interactable) continue;
            scope.KeyTab = current;
            tab.Activate();
            Focus(tab);
            return;
        }
    }

    private void Scroll(InputState input, float dt)
    {
        float page = 0;
        if (Bindings.Pressed(input, NavAction.ScrollDown)) page += 1;
        if (Bindings.Pressed(input, NavAction.ScrollUp)) page -= 1;
        float stick = MathF.Abs(input.RightStick.Y) > 0.3f ? -input.RightStick.Y : 0;
        if (page == 0 && stick == 0) return;
        var list = ScrollViewOf(Focused!.Owner) ?? VisibleList();
        if (list == null) return;
        float view = list.Vertical ? list.Rect!.ResolvedSize.Y : list.Rect!.ResolvedSize.X;
        float amount = page * view * 0.8f + stick * StickScrollSpeed * dt;
        list.MoveBy(list.Vertical ? new Vector2(0, amount) : new Vector2(-amount, 0));
    }

    private ScrollView? VisibleList()
    {
        var list = _world.Behaviours;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ScrollView { IsActiveAndEnabled: true, Rect: not null } sv && sv.Content != null && IsVisible(sv.Owner) && Hits(sv.Owner, sv.Rect!))
                return sv;
        return null;
    }

    // ---- drawing order ----

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var cur = o; cur != null; cur = cur.Parent) if (cur == ancestor) return true;
        return false;
    }

    /// <summary>Whether <paramref name="a"/> draws after (on top of) <paramref name="b"/>: a later canvas, or later in the tree.</summary>
    private bool IsAbove(SceneObject a, SceneObject b)
    {
        if (a == b) return false;
        var ca = CanvasOf(a); var cb = CanvasOf(b);
        if (ca != null && cb != null && ca != cb)
            return ca.SortOrder != cb.SortOrder ? ca.SortOrder > cb.SortOrder : ca.RegistrationOrder > cb.RegistrationOrder;
        Chain(a, _chainA); Chain(b, _chainB);
        int i = 0;
        while (i < _chainA.Count && i < _chainB.Count && _chainA[i] == _chainB[i]) i++;
        if (i == _chainA.Count) return false;  // a is an ancestor of b: b draws over it
        if (i == _chainB.Count) return true;
        return _chainA[i].SiblingIndex > _chainB[i].SiblingIndex;
    }

    private static void Chain(SceneObject o, List<SceneObject> into)
    {
        into.Clear();
        for (var cur = o; cur != null; cur = cur.Parent) into.Add(cur);
        into.Reverse();
    }

    private static Canvas? CanvasOf(SceneObject o)
    {
        for (var cur = o; cur != null; cur = cur.Parent)
        {
            var c = cur.GetComponent<Canvas>();
            if (c != null) return c;
        }
        return null;
    }
}
