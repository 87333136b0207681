/*
 * Covers how the tutorial ends and how it is entered again. Two tests let the fixture's bot play
 * to the last step and then watch the closing fight, by knock-out or by the pause menu's exit. One
 * starts from the hub and accepts its tutorial offer, and one runs the runner's tutorial command
 * in this process and reads its JSON lines. The script's step is a static index, so it carries
 * over between scenes unless something resets it.
 */
using System.Text.Json;
using Ringside.Data;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Sim;
using Ringside.Sim.Commands;
using Ringside.Tests.Support;
using Ringside.Tutorial;
using Xunit;

namespace Ringside.Tests.Tutorial;

/// <summary>The hand-over to a real fight, the way out to the hub, the hub's offer and the runner's first run.</summary>
[Collection("Game")]
public sealed class TutorialEndTests
{
    [Fact]
    public void AfterTheLessonsTheOpponentFightsBackHarmlesslyAndOnlyAKnockOutEndsIt()
    {
        using var t = new TutorialFixture();
        t.PlayUntilStep(TuTorialsController.LastStep);
        Assert.Equal(GameModelEnum.Normal, GameModel.gamemodel);
        Assert.True(FightSceneController.tutorialing);
        Assert.Equal(TutorialMessages.Steps[19].en, t.Bottom);
        Assert.Equal(TuTorialsController.HandOverGetUpCount, t.Reg.counddown!.enemyrestandcount);
        var referee = t.Reg.gamecontroller!;
        // Values at the hand-over, against which the closing fight is measured: health must not
        // drop below this, the round clock must not move, and the opponent's punch count must
        // grow.
        int hp = t.Player.hp, clock = RoundTime._instance!.roundtime, atHandOver = referee.enemyhitcount, thrown = atHandOver;
        bool fell = false, clockMoved = false;
        // The limit is 1000 seconds of play at the fixture's 30 frames a second; normally the
        // knock-out ends the loop by changing the scene.
        for (int i = 0; i < 30000 && t.Host.Scene == SceneNames.Fight1; i++)
        {
            // Read before the frame: the frame that knocks out also leaves the fight scene.
            fell |= t.Player.hp < hp;
            clockMoved |= RoundTime._instance!.roundtime != clock;
            // Keeps the highest count seen, so a lower reading later cannot hide punches already
            // thrown.
            thrown = Math.Max(thrown, referee.enemyhitcount);
            t.PlayFrame();
        }
        // The opponent's own AI is back: it threw punches of its own after the hand-over.
        Assert.True(thrown >= atHandOver + 3, $"{thrown - atHandOver} punches after the hand-over");
        Assert.Equal(SceneNames.Main, t.Host.Scene);
        Assert.False(fell);
        Assert.False(clockMoved);
        Assert.Equal(1, GameResult.result.ko);
        Assert.False(FightSceneController.tutorialing);
        Assert.Equal(1, t.Host.Process.Prefs.GetInt(PrefKeys.ShowTutorials));
        // A tutorial fight pays nothing on the hub.
        Assert.True(GameResult.got);
    }

    [Fact]
    public void TheLessonsRefusePauseButTheClosingFightPausesAndCanBeLeft()
    {
        using var t = new TutorialFixture();
        var pause = FightSceneUIController._instance!.pausemenu!;
        // The first lesson is up, so Back must do nothing. The frame after it gives the game the
        // chance to act on the press.
        t.Host.Back();
        t.Host.Frame();
        Assert.False(pause.showing);

        t.PlayUntilStep(TuTorialsController.LastStep);
        t.Host.Back();
        t.Host.Frame();
        Assert.True(pause.showing);
        Assert.Equal(0f, t.Host.Process.Clock.TimeScale);
        // A second Back closes the menu. The half second is host time and passes although the game
        // clock stands at 0.
        t.Host.Back();
        t.Host.RunSeconds(0.5f);
        Assert.False(pause.showing);
        // The on-screen button must open the same menu as Back.
        t.Host.TapObject(Ringside.Scenes.Fight.UiNames.Canvas + "/" + Ringside.Scenes.Fight.UiNames.PauseButton);
        Assert.True(pause.showing);
        pause.OnExitBtnClick();
        Assert.True(t.Host.RunUntil(() => t.Host.Scene == SceneNames.Main, 5f));
        // Leaving early counts as collected too, so the hub has no reward left to pay.
        Assert.True(GameResult.got);
    }

    [Fact]
    public void TheHubOfferStartsTheTutorialAgainFromItsFirstLesson()
    {
        using var host = Ringside.Tests.Hub.HubGame.Start();
        // A left-over index from an earlier run. Without it the check for 0 at the end would pass
        // even if nothing reset the script.
        TuTorialsController.index = 21;
        host.Process.Prefs.SetInt(PrefKeys.ShowTutorials, 0);
        // The hub is loaded afresh so that it meets the cleared key.
        host.Process.Scenes.Load(SceneNames.Main);
        host.Frame();
        var menu = host.Get<AskTutorialsMenu>()!;
        Assert.True(host.RunUntil(() => menu.showing, 8f));
        // The key is already back at 1 while the offer is on screen, before the player has
        // answered.
        Assert.Equal(1, host.Process.Prefs.GetInt(PrefKeys.ShowTutorials));
        host.RunSeconds(0.5f);
        Ringside.Tests.Hub.HubGame.DismissAdvert(host);

        host.TapObject(host.FindAny("TutorialCloseBtn")!);
        host.RunSeconds(0.5f);
        // Closed means scaled to nothing; the menu object stays and is shown again below.
        Assert.Equal(0f, menu.Transform.LocalScale.X);
        Assert.Equal(SceneNames.Main, host.Scene);

        menu.Show();
        host.RunSeconds(0.5f);
        host.TapObject(host.FindAny("TutorialYesBtn")!);
        // Waits for the controller as well as the scene, because the checks below need its script
        // running.
        Assert.True(host.RunUntil(() => host.Scene == SceneNames.Fight1 && TuTorialsController._instance != null, 5f));
        host.Frame();
        Assert.Equal(GameModelEnum.Tutorials, GameModel.gamemodel);
        Assert.Equal(0, TuTorialsController.index);
        Assert.Equal(TutorialMessages.Steps[0].en, MessageController._instance!.bottomtext!.Text);
    }

    [Fact]
    public void RunnerPlaysTheFirstRunTutorialIntoTheHubReportingEveryStep()
    {
        using var dir = new TempDir();
        var output = new StringWriter();
        int code = new TutorialCommand().Run(new SimArgs(new[] { "--data-dir", dir.Path }), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A set, because a step may be reported more than once; what counts is that none is
        // missing.
        var steps = new HashSet<int>();
        JsonElement? summary = null;
        foreach (var line in lines)
        {
            var e = JsonDocument.Parse(line).RootElement;
            // Each line is a JSON document of its own. The one with a summary property closes the
            // run and has no step to check.
            if (e.TryGetProperty("summary", out _)) { summary = e; continue; }
            int step = e.GetProperty("step").GetInt32();
            steps.Add(step);
            string shown = e.GetProperty("message").GetString()!;
            Assert.Equal(StepText(step), shown);
        }
        Assert.Equal(0, code);
        // Both ends count: step 0 and the last step must be reported too.
        for (int s = 0; s <= TuTorialsController.LastStep; s++) Assert.Contains(s, steps);
        // A run that printed no summary fails here on the null.
        Assert.Equal(SceneNames.Main, summary!.Value.GetProperty("scene").GetString());
        Assert.Equal(1, summary.Value.GetProperty("showturials").GetInt32());
    }

    // The intro's steps show their own lines, the fade-out shows none, every later step the line before its number.
    private static string StepText(int step) => step switch
    {
        <= 2 => TutorialMessages.Steps[step].en,
        3 => "",
        _ => TutorialMessages.Steps[step - 1].en,
    };
}
