using System.Numerics;

namespace Ringside.Engine;

/// <summary>One pointer's state handed to UI handlers. Positions are canvas units.</summary>
public sealed class PointerEvent
{
    public Vector2 Position;
    public Vector2 PressPosition;
    public Vector2 Delta;
    /// <summary>Screen pixels, origin bottom left, like the raw input.</summary>
    public Vector2 ScreenPosition;
    public float PressTime;
    public bool Dragging;
    public SceneObject? PressedObject;
}
