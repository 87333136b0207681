namespace Ringside.Engine;

/// <summary>Game time: scaled by <see cref="TimeScale"/>, with fixed physics steps of 0.02 s.</summary>
public sealed class GameClock
{
    public const float MaxFrameDelta = 0.1f;

    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Scaled seconds of the current frame (or the fixed step inside FixedUpdate).</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float Time { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Frames per second over the last half second of real time, for the frame counter.</summary>
    public float SmoothedFps { get; internal set; }

    internal float FixedAccumulator;
}
