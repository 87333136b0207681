/*
 * Plays the timed slot machine through its lever and its spin button, and checks when a spin
 * starts, what it pays and what it does to the countdown. The countdown lives in static GameTimer
 * fields, which the tests set directly to avoid waiting. A spin clears the ready flag and restarts
 * the countdown at 10:30, then the reels stop and the reward box opens with the sum on the pay
 * line. The gold reaches the player only when that box is confirmed.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Progression;

[Collection("Game")]
public sealed class SlotMachineTests
{
    private static TimeReward Open(HeadlessHost host)
    {
        MainMenuUIController._instance!.ShowTimeRewardMenu();
        host.RunSeconds(0.4f);
        return host.Get<TimeReward>()!;
    }

    /// <summary>
    /// Leaves one second on the countdown and lets the timer's own tick raise the ready flag, so
    /// the normal path to a ready reward is used.
    /// </summary>
    private static void MakeReady(HeadlessHost host)
    {
        GameTimer.min = 0;
        GameTimer.second = 1;
        host.RunUntil(() => GameTimer.cangetreward, 2);
    }

    /// <summary>The number each reel shows on the pay line.</summary>
    private static int PayLineSum(TimeReward slot)
    {
        int sum = 0;
        foreach (var reel in slot.rewardrextscrolllist)
        {
            // Exactly one number per reel may lie within 1 unit of the pay line; none or two would
            // mean the reel stopped between rows, and the sum would mean nothing.
            int hits = 0;
            for (int k = 0; k < reel.golduis.Count; k++)
            {
                if (MathF.Abs(reel.golduis[k].AnchoredPosition.Y - RewardTextScroll.PayLine) > 1) continue;
                sum += reel.bitmapnumbers[k].number;
                hits++;
            }
            Assert.Equal(1, hits);
        }
        return sum;
    }

    /// <summary>
    /// Drags the handle with real pointer events to a height relative to the pivot: positive is
    /// above it, negative below. The press is checked first, so a handle covered by another object
    /// fails here with the name of what was hit.
    /// </summary>
    private static void PullLever(HeadlessHost host, float toHeight)
    {
        var handle = ProgressionUi.Under(host, "TimeReward", "LeverFather/Lever/Handle");
        var pivot = handle.Parent!.RectTransform.CanvasCenter;
        host.PointerDown(handle.RectTransform.CanvasCenter);
        host.Frame();
        Assert.True(host.Get<PullRod>()!.drag, "hit " + host.HitAt(handle.RectTransform.CanvasCenter));
        host.PointerMove(new Vector2(pivot.X + 30, pivot.Y + toHeight));
        host.Frame();
        host.Frame();
        host.PointerUp(new Vector2(pivot.X + 30, pivot.Y + toHeight));
        host.Frame();
    }

    [Fact]
    public void Each_spin_pays_the_sum_on_the_pay_line_and_the_panel_stays_open_while_it_runs()
    {
        using var host = HubGame.Start();
        var slot = Open(host);
        var nav = MainMenuUIController._instance!;
        var box = GetRewardMenu._instance!;

        // A release 40 units above the pivot starts no spin; the later one at 30 below does.
        PullLever(host, 40);
        Assert.False(TimeReward.scrolling);
        MakeReady(host);
        PullLever(host, -30);
        Assert.True(TimeReward.scrolling);
        Assert.False(GameTimer.cangetreward);
        Assert.Equal((10, 30), (GameTimer.min, GameTimer.second));
        // A request to close is ignored while the reels run; the same call at the end of the test
        // succeeds.
        nav.HideTimeRewardMenu();
        Assert.Equal(MainSceneMenu.TimeRewardMenu, MainMenuUIController.showingmenu);

        Assert.True(host.RunUntil(() => box.showing, 15));
        Assert.False(TimeReward.scrolling);
        int first = PayLineSum(slot);
        Assert.InRange(first, 60, 237);
        Assert.Equal(first, box.gold);
        // Read while the box is still open, so the difference after the click is exactly this
        // spin's payout.
        int gold = HubGame.Player.gold;
        box.OnGetRewardBtnClick();
        Assert.Equal(gold + first, HubGame.Player.gold);
        host.RunSeconds(0.5f);

        // The second spin comes from the spin button once the countdown shows 00:00:00.
        MakeReady(host);
        host.RunSeconds(1.1f);
        var spin = ProgressionUi.Under(host, "TimeReward", "SpinBtn");
        Assert.True(spin.ActiveInHierarchy);
        host.TapObject(spin);
        host.RunSeconds(0.8f);
        Assert.True(TimeReward.scrolling);
        Assert.True(host.RunUntil(() => box.showing, 15));
        Assert.Equal(PayLineSum(slot), box.gold);

        nav.HideTimeRewardMenu();
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
    }

    [Fact]
    public void A_pull_before_the_countdown_ends_only_shakes_it()
    {
        using var host = HubGame.Start();
        Open(host);
        // Minutes, seconds and flag are set together to give a reward that is clearly not ready;
        // the pull to -60 would otherwise be low enough to spin.
        GameTimer.min = 5;
        GameTimer.second = 30;
        GameTimer.cangetreward = false;
        PullLever(host, -60);
        Assert.False(TimeReward.scrolling);
        Assert.Equal(5, GameTimer.min);
        Assert.Contains(host.GetAll<TweenGroup>(), g => g.Id.Equals(PullRod.ShakeId) && g.IsPlaying);

        // With the reward ready, a release level with the pivot does nothing and one unit below spins.
        MakeReady(host);
        // The rod is driven directly to hit the exact limit, 0 against -1. No pointer pressed the
        // handle, so drag is set by hand before each release.
        var rod = host.Get<PullRod>()!;
        rod.drag = true;
        rod.SetHandle(0);
        rod.Release();
        Assert.False(TimeReward.scrolling);
        rod.drag = true;
        rod.SetHandle(-1);
        rod.Release();
        Assert.True(TimeReward.scrolling);
        Assert.Equal((10, 30), (GameTimer.min, GameTimer.second));
    }
}
