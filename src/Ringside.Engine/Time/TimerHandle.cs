namespace Ringside.Engine;

/// <summary>A delayed or repeating call on game time.</summary>
public sealed class TimerHandle
{
    internal Behaviour? Owner;
    internal Action Action = null!;
    internal float Remaining;
    internal float Interval;
    internal bool Unscaled;
    internal int CreatedFrame;
    public bool Cancelled { get; internal set; }
    public void Cancel() => Cancelled = true;
}
