/*
 * Binds GoldRewardPanel to the achievement video events and exposes the panel through _instance,
 * which AchievementUI uses to call Show; the base class handles both payouts.
 */
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>The gold panel of achievement rewards.</summary>
public sealed class GetRewardMenu1 : GoldRewardPanel
{
    public static GetRewardMenu1? _instance;

    static GetRewardMenu1()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override EventParams VideoEvent => AnalyticsEvents.DoubleAchievementVideo;
    protected override EventParams VideoSuccessEvent => AnalyticsEvents.DoubleAchievementVideoSuccess;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }
}
