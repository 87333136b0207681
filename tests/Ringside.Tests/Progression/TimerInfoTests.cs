/*
 * Checks the hub's two waiting signs: the dot on the gym button and the text on the daily reward
 * card. Both are read after the host has run on, because they follow the timer flag and the host
 * clock.
 */
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Progression;

/// <summary>The hub tells at a glance when a training or a reward is waiting.</summary>
[Collection("Game")]
public sealed class TimerInfoTests
{
    [Fact]
    public void The_gym_button_carries_a_dot_while_a_finished_training_waits()
    {
        using var host = HubGame.Start();
        var dot = host.Get<MainMenu>()!.gymred!;
        // The dot is shown and hidden by its scale, and 2.1 s gives it time to follow the flag.
        GameTimer.cangettraining = false;
        host.RunSeconds(2.1f);
        Assert.Equal(0f, dot.LocalScale.X);
        GameTimer.cangettraining = true;
        host.RunSeconds(2.1f);
        Assert.Equal(1f, dot.LocalScale.X);
    }

    [Fact]
    public void The_daily_card_says_a_reward_is_ready_and_after_the_claim_when_the_next_comes()
    {
        using var host = HubGame.Start();
        // Midnight is 2 h 44 min 30 s away, and the card rounds up to 45 min. Forty minutes later
        // 2 h 4 min 30 s reads as 5 min.
        host.Clock.Now = new System.DateTime(2026, 3, 14, 21, 15, 30);
        var nav = MainMenuUIController._instance!;
        nav.OnDailyRewardBtnClick();
        host.RunSeconds(0.4f);
        var menu = host.Get<DailyRewardMenu>()!;
        Assert.Equal("Today's reward is ready to claim", menu.nexttext!.Text);

        host.TapObject(menu.getrewardbtns[menu.todayindex].Owner);
        Assert.Equal("Next reward in 2 h 45 min", menu.nexttext.Text);
        host.Clock.Now = host.Clock.Now.AddMinutes(40);
        host.Frame();
        Assert.Equal("Next reward in 2 h 5 min", menu.nexttext.Text);
    }
}
