using System.Numerics;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Scenes.Fight;

namespace Ringside.Sim.Bots;

/// <summary>
/// The same hand on a keyboard: every gesture the bots make on the screen becomes the key a
/// keyboard player would press for it, from the live bindings. A tap on a fight button presses
/// that button's key, a tap elsewhere in the ring a jab on that side, a swipe up an uppercut, a
/// sideways swipe a hook; a tap anywhere else (a screen waiting to go on) is the confirm key.
/// Nothing reaches the pointer.
/// </summary>
public sealed class KeyFinger : IFinger
{
    private readonly GameProcess _process;
    private readonly Queue<Key> _queue = new();
    private Key _down = Key.None, _held = Key.None;

    public KeyFinger(GameProcess process) { _process = process; }

    public bool Busy => _down != Key.None || _queue.Count > 0 || _held != Key.None;
    public bool Holding => _held != Key.None;
    public int Gestures { get; private set; }

    public void TapCanvas(Vector2 canvas)
    {
        if (Busy) return;
        Press(ActionAt(canvas) is { } a ? KeyOf(a) : KeyOf(ControlAction.Confirm));
    }

    public void Swipe(Vector2 from, Vector2 to, int frames)
    {
        if (Busy) return;
        var d = to - from;
        bool left = from.X < 0;
        var action = d.Y > MathF.Abs(d.X)
            ? left ? ControlAction.LeftUppercut : ControlAction.RightUppercut
            : left ? ControlAction.LeftHook : ControlAction.RightHook;
        Press(KeyOf(action));
    }

    public void Hold(Vector2 at)
    {
        if (Busy || ActionAt(at) is not { } a) return;
        _held = KeyOf(a);
        Gestures++;
        _process.Feed.SetKey(_held, true);
    }

    public void Lift()
    {
        if (_held == Key.None) return;
        _process.Feed.SetKey(_held, false);
        _held = Key.None;
    }

    /// <summary>Queues a key for its own press and release, after any before it.</summary>
    public void Press(Key key)
    {
        if (key == Key.None) return;
        Gestures++;
        _queue.Enqueue(key);
        if (_down == Key.None) Step();
    }

    public bool Step()
    {
        if (_down != Key.None)
        {
            _process.Feed.SetKey(_down, false);
            _down = Key.None;
            return true;
        }
        if (_queue.Count == 0) return false;
        _down = _queue.Dequeue();
        _process.Feed.SetKey(_down, true);
        return true;
    }

    /// <summary>Lets go of every key (the scene the keys were for has gone).</summary>
    public void LetGo()
    {
        Lift();
        if (_down != Key.None) _process.Feed.SetKey(_down, false);
        _down = Key.None;
        _queue.Clear();
    }

    public static Key KeyOf(ControlAction a)
    {
        var keys = ControlBindings.Current.Keys(a);
        return keys.Count > 0 ? keys[0] : Key.None;
    }

    /// <summary>The fight action of the HUD button under a point, or a jab when it is the ring itself.</summary>
    private ControlAction? ActionAt(Vector2 canvas)
    {
        var hit = _process.Pointer.HitTest(_process.World, canvas);
        var fightCanvas = SceneObject.FindInWorld(UiNames.Canvas);
        if (hit == null || fightCanvas == null) return null;
        // The tutorial lifts the button it teaches out of its panel, so go by the button's own name.
        for (var h = hit; h != null; h = h.Parent)
            foreach (var (path, action) in FightPrompts.HudButtons)
                if (path.EndsWith("/" + h.Name, StringComparison.Ordinal) && h.GetComponent<Button>() != null) return action;
        for (var h = hit; h != null; h = h.Parent)
            if (h.GetComponent<PlayerHitTrigger>() != null) return canvas.X < 0 ? ControlAction.LeftJab : ControlAction.RightJab;
        return null;
    }
}
