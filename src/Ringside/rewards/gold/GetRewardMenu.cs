/*
 * Gives GoldRewardPanel its own pair of video analytics events and publishes the panel in
 * _instance on Awake, until a registered reset clears it; showing and paying are inherited.
 */
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>The gold panel of the timed slot-machine reward.</summary>
public sealed class GetRewardMenu : GoldRewardPanel
{
    public static GetRewardMenu? _instance;

    static GetRewardMenu()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override EventParams VideoEvent => AnalyticsEvents.DoubleSlotVideo;
    protected override EventParams VideoSuccessEvent => AnalyticsEvents.DoubleSlotVideoSuccess;

    protected override void Awake()
    {
        _instance = this;
        base.Awake();
    }
}
