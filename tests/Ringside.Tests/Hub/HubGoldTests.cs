/*
 * Checks how gold reaches the player and how the hub shows it: fight results, video rewards, the
 * reward panel, the counting label and the coin and spend effects. The balance changes at once
 * while the label and the coins catch up over later frames, so tests assert on the player record
 * first and run time before they read the screen. Video rewards take two steps, a tap that asks
 * and HubGame.FinishVideo that reports the video watched. GameResult and the panels' instances are
 * static and shared by the tests.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Scenes;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class HubGoldTests
{
    /// <summary>
    /// The label is looked up on each call, so it is the current one even after the hub has been
    /// loaded again.
    /// </summary>
    private static Label GoldLabel(HeadlessHost host) => host.Find("GoldText")!.GetComponent<Label>()!;

    [Fact]
    public void A_quick_play_result_is_paid_once_when_the_hub_is_entered_again()
    {
        using var host = HubGame.Start();
        var player = HubGame.Player;
        int gold = player.gold, wins = player.wincount, punches = player.hitcount;
        GameModel.gamemodel = GameModelEnum.Normal;
        GameResult.result = new GameResult { win = true, rewardgold = 120, won = 1, punches = 37 };
        // False marks the result as not yet paid. Entering the hub pays it and sets the flag,
        // which is what stops a second payment.
        GameResult.got = false;

        host.Process.Scenes.Load(SceneNames.Main);
        host.RunSeconds(0.5f);
        Assert.True(GameResult.got);
        Assert.Equal(gold + 120, player.gold);
        Assert.Equal(wins + 1, player.wincount);
        Assert.Equal(punches + 37, player.hitcount);

        // Refreshing the hub and saving are repeated to prove that neither pays the same result
        // again.
        MainMenuUIController._instance!.mainmenu.UpdateInfo();
        GameDataReader.SaveRoleInfo();
        Assert.Equal(gold + 120, player.gold);
        Assert.Equal(wins + 1, player.wincount);
        host.RunSeconds(2f);
        Assert.Equal((gold + 120).ToString(), GoldLabel(host).Text);
    }

    /// <summary>
    /// The step depends on the distance: 30 is covered in 15 steps of 2, and 1000 in 50 steps of
    /// 20. The second row passes null because its long list is built in the body.
    /// </summary>
    [Theory]
    [InlineData(0, 30, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24, 26, 28, 30 })]
    [InlineData(1000, 0, null)]
    public void The_gold_label_counts_in_steps_toward_the_new_amount(int from, int to, int[]? expected)
    {
        // Frames of 5 ms are short enough for the poll to see each step of the label, where a
        // longer frame could skip some.
        using var host = HubGame.Start(frame: 0.005f);
        var player = HubGame.Player;
        var label = GoldLabel(host);
        player.gold = from;
        // Adding zero leaves the balance alone and sets the label moving toward the amount just
        // assigned.
        player.GetGold(0);
        host.RunUntil(() => label.Text == from.ToString(), 5);

        player.gold = to;
        player.GetGold(0);
        var seen = new List<int>();
        host.RunUntil(() =>
        {
            int v = int.Parse(label.Text);
            if (seen.Count == 0 || seen[^1] != v) seen.Add(v);
            return v == to;
        }, 3);
        // The first value recorded is the starting amount, which is not a step.
        seen.RemoveAt(0);
        expected ??= Enumerable.Range(1, 50).Select(i => 1000 - 20 * i).ToArray();
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Prices up to 500 are offered a flat 500, those up to 1000 get 80 percent and higher ones 60
    /// percent, rounded down. So 501 gives 400.8, paid as 400, and 1001 gives 600.6, paid as 600.
    /// </summary>
    [Theory]
    [InlineData(300, 500)]
    [InlineData(500, 500)]
    [InlineData(501, 400)]
    [InlineData(800, 640)]
    [InlineData(1000, 800)]
    [InlineData(1001, 600)]
    [InlineData(1500, 900)]
    public void Not_enough_gold_offers_a_video_reward_by_price(int price, int offer)
    {
        using var host = HubGame.Start();
        CoinInadequate.ShowText(price);
        host.Frame();
        var panel = CoinInadequate._instance!;
        Assert.True(panel.Showing);
        Assert.Equal("+" + offer, panel.text.Text);

        int gold = HubGame.Player.gold;
        host.TapObject(panel.yes.Owner);
        Assert.False(panel.Showing);
        HubGame.FinishVideo(host);
        Assert.Equal(gold + offer, HubGame.Player.gold);
    }

    /// <summary>
    /// For a panel of 40, plain collection pays 40 and the video pays 160. Collecting while the
    /// video is pending ends at 80 in all, not at 40 plus 160.
    /// </summary>
    [Theory]
    [InlineData(false, false, 40)]
    [InlineData(true, false, 160)]
    [InlineData(true, true, 80)]
    public void The_reward_panel_pays_its_amount_or_four_times_it_after_a_video(bool video, bool collectWhilePending, int paid)
    {
        using var host = HubGame.Start();
        var panel = GetRewardMenu._instance!;
        int gold = HubGame.Player.gold;
        panel.Show(40);
        host.RunSeconds(0.4f);
        if (video) host.TapObject("DoubleBtn");
        if (!video) host.TapObject("YesBtn");
        // The video card covers the screen, so only a host that returns early lets the player collect meanwhile.
        if (collectWhilePending) panel.OnGetRewardBtnClick();
        if (video) HubGame.FinishVideo(host);
        host.RunSeconds(0.4f);
        Assert.Equal(gold + paid, HubGame.Player.gold);
        Assert.False(panel.showing);
    }

    [Fact]
    public void Two_payouts_in_a_row_fly_one_set_of_coins()
    {
        using var host = HubGame.Start();
        var flight = AddGoldTween.addgoldtween!;
        var from = host.Find("GoldPlusBtn")!.RectTransform;
        var to = MainMenuUIController._instance!.mainmenu.GoldTrans;
        flight.StartTween(from, to);
        Assert.False(flight.canstart);
        // The second call comes while canstart is false, so it must not launch more coins.
        flight.StartTween(from, to);
        host.RunSeconds(1.3f);
        Assert.True(flight.canstart);
        host.RunSeconds(1f);
        // By now the coins must have shrunk to nothing and the target must be back at its normal
        // size, to two decimals.
        Assert.All(flight.GoldsRect, c => Assert.Equal(0, c.Owner.Transform.LocalScale.X, 2));
        Assert.Equal(1, to.Owner.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_spend_label_rises_and_fades_then_waits_at_its_place()
    {
        using var host = HubGame.Start();
        var fx = host.Get<SubGoldUIEffect>()!;
        var home = fx.recttransform.AnchoredPosition;
        fx.ReStart(25);
        Assert.Equal("-25", fx.text.Text);
        host.RunSeconds(1f);
        Assert.InRange(fx.recttransform.AnchoredPosition.Y - home.Y, 25, 35);
        Assert.InRange(fx.text.Color.A, 0.1f, 0.9f);
        host.RunSeconds(1.1f);
        // The label stays active after its run and is hidden by a zero scale at its starting
        // place, ready for the next ReStart.
        Assert.True(fx.active);
        Assert.Equal(home, fx.recttransform.AnchoredPosition);
        Assert.Equal(0, fx.Transform.LocalScale.X);
    }

    [Fact]
    public void The_gold_plus_button_pays_100_after_its_video_and_flies_coins()
    {
        using var host = HubGame.Start();
        int gold = HubGame.Player.gold;
        HubGame.TapVisible(host, host.Find("GoldPlusBtn")!);
        // The tap alone pays nothing. The gold arrives only when the video is reported as watched.
        Assert.Equal(gold, HubGame.Player.gold);
        HubGame.FinishVideo(host);
        Assert.Equal(gold + 100, HubGame.Player.gold);
        // A false canstart is the sign that the coins are in the air.
        Assert.False(AddGoldTween.addgoldtween!.canstart);
    }
}
