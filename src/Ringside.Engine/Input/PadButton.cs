namespace Ringside.Engine;

/// <summary>Gamepad buttons in the common face/shoulder layout (A at the bottom).</summary>
public enum PadButton
{
    None, FaceDown, FaceRight, FaceLeft, FaceUp, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DpadUp, DpadDown, DpadLeft, DpadRight, Start, Select, LeftStick, RightStick,
    Count,
}
