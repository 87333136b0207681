using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes;
using Ringside.Shell;
using Ringside.Sim.Bots;
using Xunit;

namespace Ringside.Tests.FightUI;

/// <summary>
/// A fall that meets the bell: the knockdown is counted first and the round summary (or the
/// statistics) waits for the count's outcome. The five fight screens never overlap.
/// </summary>
[Collection("Game")]
public sealed class BellKnockdownTests
{
    /// <summary>Names of the screens live now; the fight must never show two of them at once.</summary>
    private static List<string> LiveScreens()
    {
        var live = new List<string>();
        var reg = FightSceneScriptManager._instance;
        if (reg == null || reg.IsDestroyed) return live;
        if (reg.readyfight is { } ready && ready.Transform.LocalScale.X > 0.5f) live.Add("start count");
        if (reg.counddown is { } count && FightUiFixture.Shown(count)
            && ((count.countnumberimg?.Transform.LocalScale.X ?? 0) > 0 || (count.KOTrans?.LocalScale.X ?? 0) > 0)) live.Add("knockdown count");
        if (reg.playVedioForRePlay is { } offer && FightUiFixture.Shown(offer)) live.Add("revive offer");
        var hud = FightSceneUIController._instance;
        if (hud?.roundfinash is { } summary && summary.Owner.ActiveInHierarchy) live.Add("round summary");
        if (GameStatistics.FightOver) live.Add("statistics");
        return live;
    }

    private static void AssertOneScreen(HeadlessHost host)
    {
        var live = LiveScreens();
        Assert.True(live.Count <= 1, $"at {host.Process.Clock.Time:0.00}s live at once: {string.Join(", ", live)}");
        // Under the summary the bout stays stopped, so the controls are hidden.
        if (live.Contains("round summary")) Assert.True(FightSceneController.gamestop, "the bout runs under the summary");
    }

    [Theory]
    [InlineData(false, 3, false)] // opponent gets up: the summary follows the get-up
    [InlineData(true, 3, false)]  // player gets up
    [InlineData(false, CoundDown.StaysDown, true)] // opponent stays down: knock-out, no summary
    [InlineData(false, 3, true)]  // last round: the statistics follow the get-up
    public void A_fall_that_meets_the_bell_is_counted_before_the_round_ends(bool playerDown, int restand, bool lastRound)
    {
        using var f = new FightUiFixture(frameSeconds: 0.02f, rounds: lastRound ? 1 : 3);
        f.RunToFight();
        FighterState down = playerDown ? f.Referee.playerstate! : f.Referee.enemystate!;
        down.hp = 1;
        // The attacker must be in a punch clip for its hit to count.
        var reg = FightSceneScriptManager._instance!;
        Ringside.Tests.Fight.FightHarness.Enter(playerDown ? reg.enemyanim! : reg.playeranim!, "R_Hook");
        if (playerDown) f.Referee.playerstate!.GetDamage(50, HitType.R_Hook);
        else f.Referee.enemystate!.GetDamage(50, HitType.R_Hook);
        Assert.Equal(0, down.hp);
        // The bell goes half a second into the fall, before the boxer reaches the canvas.
        f.Clock.roundtime = 1;
        f.Host.RunSeconds(0.5f);
        bool counted = false, summary = false;
        Assert.True(f.Host.RunUntil(() =>
        {
            AssertOneScreen(f.Host);
            if (!counted && FightUiFixture.Shown(f.Count)) { counted = true; f.Count.restandtime = restand; }
            summary |= f.Hud.roundfinash!.Owner.ActiveInHierarchy;
            return summary || GameStatistics.FightOver;
        }, 20f), "the round never ended");
        Assert.True(counted, "the knockdown at the bell was not counted");
        Assert.Equal(1, playerDown ? GameResult.result.knockedow : GameResult.result.knockdown);
        Assert.Equal(restand == CoundDown.StaysDown, f.Referee.ko);
        Assert.Equal(!lastRound && restand != CoundDown.StaysDown, summary);
        Assert.True(down.hp > 0 || f.Referee.ko, "the summary came while the boxer was still down");
        if (!summary) return;
        // The summary's touch starts round 2 with both boxers up and the count gone.
        Assert.True(f.Host.RunUntil(() => { AssertOneScreen(f.Host); return f.Hud.roundfinash!.playanim; }, 8f));
        f.Host.Tap(0, 0);
        Assert.True(f.Host.RunUntil(() => { AssertOneScreen(f.Host); return f.Referee.round == 1 && !FightSceneController.gamestop; }, 15f));
        Assert.True(f.Referee.playerstate!.hp > 0 && f.Referee.enemystate!.hp > 0);
    }

    [Fact]
    public void Bots_fighting_seeded_bouts_never_see_two_fight_screens_at_once()
    {
        // Nine plain seeds and three whose bouts dropped a boxer in the last second of a round
        // (found by a sweep over 300 seeds; the rest of the game may move them on later).
        var seeds = Enumerable.Range(1, 9).Select(i => i * 37).Concat(new[] { 1702, 2294, 2775 });
        foreach (int seed in seeds)
        {
            using var host = new HeadlessHost(GameBoot.Install, new HeadlessOptions
            {
                Seed = seed, FrameSeconds = 0.04f, HostActivity = new SimHostActivity(),
            });
            host.Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
            Assert.True(host.RunUntil(() => host.Scene != SceneNames.Load && host.Scene != "", 60f));
            GameModel.gamemodel = GameModelEnum.Normal;
            host.Process.Scenes.Load(SceneNames.FightPrefix + 1);
            host.Frame();
            var bot = new AutoPlayer(host.Process);
            float start = host.Process.Clock.Time;
            while (host.Scene != SceneNames.Main)
            {
                Assert.True(host.Process.Clock.Time - start < 1500f, $"seed {seed}: the fight never ended");
                bot.BeforeFrame();
                host.Frame();
                AssertOneScreen(host);
            }
        }
    }
}
