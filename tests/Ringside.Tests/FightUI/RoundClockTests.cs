/*
 * Plays fights through FightUiFixture at a fixed frame length and checks the round clock, the
 * start count, the round-end summary and their texts. A test usually lets RunToFight pass the
 * start count, polls the clock's text with RunUntil under a limit in seconds, then asserts on what
 * the screen and the referee hold. The limits are part of the checks, since a clock that runs late
 * misses them. FightSceneController.gamestop and TutorialLink.AddIndex are static, so the class
 * joins the "Game" collection, whose tests do not run in parallel with one another.
 */
using Ringside.Data;
using Ringside.Fight;
using Ringside.FightUI;
using Xunit;

namespace Ringside.Tests.FightUI;

[Collection("Game")]
public sealed class RoundClockTests
{
    [Fact]
    public void A_bell_opens_and_closes_each_round_and_the_last_ten_seconds_clap_and_pulse()
    {
        using var f = new FightUiFixture(frameSeconds: 0.02f);
        f.RunToFight();
        var played = f.Host.Audio.EffectsPlayed;
        string bell = "sfx" + SoundEffectAudioController.Bell, clap = "sfx" + SoundEffectAudioController.Clap;
        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:59", 1.05f));
        Assert.Equal(1, played.Count(c => c == bell));
        // The opening bell has been counted, so clearing the list here makes the single bell found
        // at 0:00 the closing one.
        played.Clear();

        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:11", 50f));
        var clock = f.Clock.Roundtime!;
        // The colour is sampled one second before the change, to prove at 0:00 that the clock
        // returns to it.
        var calm = clock.Color;
        Assert.DoesNotContain(clap, played);
        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:10", 1.05f));
        Assert.Equal(RoundTime.FinalColor, clock.Color);
        Assert.True(clock.Transform.LocalScale.X > 1.1f);
        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:00", 10.5f));
        // Five claps over ten seconds: a clap on each tick would give about ten.
        Assert.Equal(5, played.Count(c => c == clap));
        Assert.Equal(1, played.Count(c => c == bell));
        Assert.Equal(calm, clock.Color);
    }

    [Fact]
    public void Start_count_releases_the_bout_after_4_8_seconds_and_the_clock_runs_down_to_one_round_end()
    {
        using var f = new FightUiFixture(frameSeconds: 0.01f);
        var ready = f.Host.Get<ReadyFight>()!;
        Assert.Equal("1:00", f.ClockText);
        Assert.True(f.Host.RunUntil(() => ready.timer == 3, 2f));
        float shown = f.Host.Process.Clock.Time;
        // The last argument is a precision of one decimal, so the frame or so that polling adds
        // does not fail the check.
        Assert.Equal(1f, shown - f.SceneStart, 1);
        f.RunToFight();
        // The 4.8 seconds run from the moment the timer reads 3, not from the start of the scene,
        // which lies about one second earlier.
        Assert.Equal(4.8f, f.Host.Process.Clock.Time - shown, 1);
        Assert.False(FightUiFixture.Shown(ready));
        Assert.Equal(1f, f.Hud.playercontroller!.LocalScale.X);

        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:59", 1.01f));
        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:05", 55f));
        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:00", 5.1f));
        Assert.True(FightSceneController.gamestop);

        // The ticks that keep coming while the bout is stopped change nothing: one round end, one summary.
        var summary = f.Hud.roundfinash!;
        Assert.True(f.Host.RunUntil(() => summary.playanim, 8f));
        f.Host.RunSeconds(3f);
        Assert.Equal("0:00", f.ClockText);
        // The round index counts from zero and stays at 0 until the player touches the screen,
        // even with the summary up.
        Assert.Equal(0, f.Referee.round);
        Assert.True(summary.Owner.ActiveSelf);
        Assert.True(FightSceneController.gamestop);
        var prompt = summary.PressAnyKey!;
        Assert.Equal(1f, prompt.Transform.LocalScale.X);
        float low = 1, high = 0;
        // The predicate returns false on purpose, so RunUntil spends the full 2.2 seconds and
        // serves as a per-frame sampler of the prompt's alpha.
        f.Host.RunUntil(() => { low = Math.Min(low, prompt.Alpha); high = Math.Max(high, prompt.Alpha); return false; }, 2.2f);
        Assert.InRange(low, 0.19f, 0.3f);
        Assert.InRange(high, 0.9f, 1f);

        // One touch, one next round: a second round end would re-arm the summary and skip a round.
        f.Host.Tap(0, 0);
        // The next round arrives within 7 seconds of a touch, so 12 seconds leaves room for a
        // wrong second advance to show up as round 2.
        f.Host.RunSeconds(12f);
        Assert.Equal(1, f.Referee.round);
        Assert.False(summary.Owner.ActiveSelf);
        Assert.False(summary.playanim);
    }

    [Theory]
    [InlineData(GameModelEnum.Tutorials)]
    [InlineData(GameModelEnum.Training)]
    public void Tutorial_and_training_fights_have_a_still_clock(GameModelEnum mode)
    {
        using var f = new FightUiFixture(mode, frameSeconds: 0.05f);
        // The stop flag is cleared by hand, so a clock that stays at 1:00 is held by the game mode
        // and not by a stopped bout.
        FightSceneController.gamestop = false;
        f.Host.RunSeconds(5f);
        Assert.Equal("1:00", f.ClockText);
        Assert.Equal(60, f.Clock.roundtime);
    }

    [Fact]
    public void Next_round_shows_the_full_time_and_its_label_and_the_clock_waits_for_the_release()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        // 75 seconds covers the 60-second round and the wait before the summary plays.
        Assert.True(f.Host.RunUntil(() => f.Hud.roundfinash!.playanim, 75f));
        f.Host.Tap(0, 0);
        Assert.True(f.Host.RunUntil(() => f.Referee.round == 1, 7f));
        Assert.Equal("Round 2", f.Clock.RoundNumber!.Text);
        Assert.Equal("1:00", f.ClockText);
        Assert.False(f.Hud.roundfinash!.Owner.ActiveSelf);
        // These three seconds fall inside the new start count, when the clock must hold its full
        // time.
        f.Host.RunSeconds(3f);
        Assert.Equal("1:00", f.ClockText);
        f.RunToFight();
        Assert.True(f.Host.RunUntil(() => f.ClockText == "0:59", 1.1f));
    }

    [Fact]
    public void Chinese_round_label_and_texts()
    {
        using var f = new FightUiFixture(language: "zh-CN", frameSeconds: 0.05f);
        Assert.Equal("回合 1", f.Clock.RoundNumber!.Text);
        Assert.Equal("开打！", ((Ringside.Engine.Label)f.Host.Get<ReadyFight>()!.fightimg!).Text);
        Assert.Equal("你被击倒了，是否播放视频复活？", f.Host.Get<PlayVedioForRePlay>()!.text!.Text);
        Assert.Equal("退出", f.Pause.exit_text!.Text);
        Assert.Equal("返回比赛", f.Pause.return_text!.Text);
        // The label shows the zero-based index plus one, so index 2 reads as round 3 once
        // InitRoundInfo rewrites it.
        f.Referee.round = 2;
        f.Clock.InitRoundInfo();
        Assert.Equal("回合 3", f.Clock.RoundNumber!.Text);
    }

    [Fact]
    public void In_the_tutorial_the_end_of_the_start_count_advances_the_script()
    {
        using var f = new FightUiFixture(GameModelEnum.Tutorials, frameSeconds: 0.05f);
        int steps = 0;
        TutorialLink.AddIndex = () => steps++;
        f.Host.RunSeconds(2f);
        Assert.True(FightSceneController.gamestop);
        f.Host.Get<ReadyFight>()!.Show();
        // 4.7 and then 0.3 seconds bracket the 4.8-second count: no step just before its end,
        // exactly one by 5.0.
        f.Host.RunSeconds(4.7f);
        Assert.Equal(0, steps);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(1, steps);
        Assert.False(FightSceneController.gamestop);
    }
}
