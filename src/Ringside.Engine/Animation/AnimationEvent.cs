namespace Ringside.Engine;

/// <summary>A named call raised when a clip passes a moment; the receiver's method takes the int (or nothing).</summary>
public readonly record struct AnimationEvent(float Time, string Function, int IntParameter = 0);
