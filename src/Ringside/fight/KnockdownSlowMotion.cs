using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>The brief slow motion as a boxer hits the canvas.</summary>
public static class KnockdownSlowMotion
{
    public const float Scale = 0.3f, Seconds = 0.2f;

    public static void Start(Behaviour owner)
    {
        GameProcess.Current.Clock.TimeScale = Scale;
        ZorKit.Delay(owner, Seconds, Restore);
        HitFeedback._instance?.KnockedDown();
    }

    private static void Restore() => GameProcess.Current.Clock.TimeScale = 1f;
}
