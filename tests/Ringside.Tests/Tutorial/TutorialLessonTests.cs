/*
 * Walks through the lessons of the tutorial fight one at a time. A test lets the fixture's bot
 * play up to the step it needs, then sends its own taps, swipes, held touches or keys and watches
 * how the step, the message, the game clock and the animators answer. Steps are read from the
 * controller's static index, and each test builds a new fixture with an empty data folder, so
 * every script starts from the welcome page. The fixture runs 30 frames a second, which turns the
 * frame counts below into time.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;
using Ringside.Fight;
using Ringside.Tutorial;
using Xunit;

namespace Ringside.Tests.Tutorial;

/// <summary>The lessons of the first fight, each met through real touches on the real scene.</summary>
[Collection("Game")]
public sealed class TutorialLessonTests
{
    /// <summary>
    /// Takes a message number, not a step number. After the intro a step shows the message one
    /// below it: step 5 shows message 4.
    /// </summary>
    private static string Msg(int k) => TutorialMessages.Steps[k].en;

    [Fact]
    public void JabLessonRefusesASwipeAndMovesOnAfterATappedJabLands()
    {
        using var t = new TutorialFixture();
        Assert.Equal(Msg(0), t.Bottom);
        // The fight is held while a page waits to be turned, and released once the player has to
        // act.
        Assert.True(FightSceneController.gamestop);
        t.PlayUntilStep(4);
        t.Host.RunSeconds(0.3f);
        Assert.Equal(4, TutorialFixture.Step);
        Assert.False(FightSceneController.gamestop);
        var anim = t.Reg.playeranim!.anim!;

        t.Host.Swipe(new(200, -160), new(200, 120));
        bool threw = false;
        // Looks at each of 45 frames, 1.5 seconds, because a punch could start and return to idle
        // between two distant looks.
        for (int i = 0; i < 45; i++)
        {
            t.Host.Frame();
            threw |= anim.CurrentStateName != "Idle";
        }
        Assert.False(threw);
        Assert.Equal(4, TutorialFixture.Step);

        t.Host.Tap(TutorialFixture.JabAt);
        // The step moves when the jab lands, not at the tap, so the punch gets time to travel.
        Assert.True(t.Host.RunUntil(() => TutorialFixture.Step == 5, 3f));
        Assert.True(FightNames.IsJab(PlayerHitTrigger.playerhittype));
        Assert.True(FightSceneController.gamestop);
        Assert.Equal(Msg(4), t.Bottom);
    }

    [Fact]
    public void BlockLessonAdvancesOnABlockedPunchAndTheGuardFailsFromStepTwelve()
    {
        using var t = new TutorialFixture();
        t.PlayUntilStep(10);
        t.Host.RunSeconds(0.2f);
        // Measured once, at step 10, and used for all the touches below, even after the control
        // has changed parents.
        var block = t.CentreOf(t.Ui.DefenceTrans);
        Assert.Same(t.Ui.DefenceTrans, t.Host.HitAt(block));
        // During the lesson the block control hangs under the dark mask's object, and it must
        // still be what a touch at its centre hits. Afterwards it is back under Controls.
        Assert.Same(t.Ui.blackmaskimg!.Owner, t.Ui.DefenceTrans!.Parent);

        // Held down until the opponent's punch meets the guard; that blocked punch is what moves
        // the script to step 11.
        t.Host.PointerDown(block);
        Assert.True(t.Host.RunUntil(() => TutorialFixture.Step == 11, 8f));
        t.Host.PointerUp(block);
        t.Host.RunSeconds(0.2f);
        Assert.Equal(Msg(10), t.Bottom);
        Assert.Equal("Controls", t.Ui.DefenceTrans.Parent!.Name);

        var guard = t.Reg.playeranim!.anim!;
        // At step 11 the guard still goes up. The same touch at step 12 must leave it down, so the
        // next punch cannot be blocked and has to be dodged.
        t.Host.PointerDown(block);
        t.Host.RunSeconds(0.1f);
        Assert.True(guard.GetBool("Defence"));
        t.Host.PointerUp(block);

        Assert.True(t.Host.RunUntil(() => TutorialFixture.Step == 12, 4f));
        t.Host.PointerDown(block);
        t.Host.RunSeconds(0.1f);
        Assert.False(guard.GetBool("Defence"));
        t.Host.PointerUp(block);
    }

    [Fact]
    public void DodgeLessonFreezesUntilTheDodgeAndRepeatsWithoutACounter()
    {
        using var t = new TutorialFixture();
        t.PlayUntilStep(13);
        var clock = t.Host.Process.Clock;
        var enemy = t.Reg.enemyanim!.anim!;
        // Compared exactly later: with the clock at 0 the opponent's animation may not advance at
        // all.
        float frozenAt = enemy.NormalizedTime;
        t.Host.Tap(TutorialFixture.Neutral);
        // Two seconds of host time, to show that neither waiting nor a neutral tap gets past the
        // freeze.
        t.Host.RunSeconds(2f);
        Assert.Equal(13, TutorialFixture.Step);
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal(frozenAt, enemy.NormalizedTime);
        Assert.Equal(Msg(12), t.Bottom);

        t.Host.TapObject(t.Ui.SwayTrans!);
        t.Host.Frame();
        Assert.Equal(14, TutorialFixture.Step);
        Assert.NotEqual(0f, clock.TimeScale);
        Assert.Equal(Msg(13), t.Bottom);

        // Waits for the slow motion to begin first, so that the step change below comes from
        // letting the counter window pass.
        Assert.True(t.Host.RunUntil(() => clock.TimeScale == PlayerAnim.CounterTimeScale, 2f));
        // No counter: when the slow-motion window closes the lesson goes back to the dodge.
        Assert.True(t.Host.RunUntil(() => TutorialFixture.Step != 14, 10f));
        Assert.Equal(12, TutorialFixture.Step);
        Assert.Equal(Msg(11), t.Bottom);
        // The opponent attacks again and the script freezes once more, so the lesson can be
        // repeated.
        Assert.True(t.Host.RunUntil(() => TutorialFixture.Step == 13, 8f));
    }

    [Theory]
    [InlineData(1)]  // a punch pressed right after the dodge, before the opponent's punch arrives
    [InlineData(10)] // a punch pressed in the slow motion
    public void APunchPressedDuringTheDodgeIsTheCounterAndTheLessonMovesOn(int framesAfterDodge)
    {
        using var t = new TutorialFixture();
        t.PlayUntilStep(13);
        t.Host.TapObject(t.Ui.SwayTrans!);
        // At 30 frames a second, 1 frame is about 0.03 seconds after the dodge and 10 frames about
        // 0.33.
        for (int i = 0; i < framesAfterDodge; i++) t.Host.Frame();
        Assert.Equal(14, TutorialFixture.Step);
        t.Host.Tap(TutorialFixture.JabAt);
        // Tracks the lowest step on the way. Reaching 15 is not proof enough, since a missed
        // counter falls back to 12 and a later try could still get there.
        int lowest = TutorialFixture.Step;
        Assert.True(t.Host.RunUntil(() =>
        {
            lowest = Math.Min(lowest, TutorialFixture.Step);
            return TutorialFixture.Step >= 15;
        }, 10f), $"the lesson stayed at step {TutorialFixture.Step}");
        Assert.Equal(14, lowest);
        // One press gives one counter and one dodge, with neither counted twice.
        Assert.Equal(1, t.Reg.gamecontroller!.playercounterattackcounts);
        Assert.Equal(1, t.Reg.gamecontroller.playeravoidcount);
    }

    [Fact]
    public void TheScreenshotKeyNeverTurnsALessonPageButAKeyDoes()
    {
        using var t = new TutorialFixture();
        Assert.Equal(0, TutorialFixture.Step);
        // F12 must leave the page alone, while Space, an ordinary key, turns it.
        t.Host.PressKey(Ringside.Engine.Key.F12);
        t.Host.RunSeconds(0.2f);
        Assert.Equal(0, TutorialFixture.Step);
        t.Host.PressKey(Ringside.Engine.Key.Space);
        t.Host.RunSeconds(0.2f);
        Assert.Equal(1, TutorialFixture.Step);
    }

    [Fact]
    public void PagesThatWaitForThePlayerSayWhatToPressAndLessonsDoNot()
    {
        using var t = new TutorialFixture();
        var hint = MessageController._instance!.bottomhint!;
        // The wording follows the input in use: it names Enter at the start and a tap once the bot
        // has played by touch.
        var text = hint.GetComponentInChildren<Label>()!;
        t.Host.RunSeconds(0.2f);
        Assert.Equal(0, TutorialFixture.Step);
        Assert.True(hint.ActiveInHierarchy, "the welcome page names no key");
        Assert.Equal("Press Enter to continue", text.Text);
        // Press and release get a frame each, so that the game sees the button go down and come
        // up.
        t.Host.Process.Feed.SetPad(PadButton.FaceDown, true); t.Host.Frame();
        t.Host.Process.Feed.SetPad(PadButton.FaceDown, false); t.Host.Frame();
        // The pad's press turned the page; the intro picture that follows has a hint of its own.
        Assert.Equal(1, TutorialFixture.Step);
        Assert.False(hint.ActiveInHierarchy);

        // Step 4 waits for a jab and step 6 for another action, so neither shows the hint; step 5
        // is a page to be turned.
        t.PlayUntilStep(4);
        Assert.False(hint.ActiveInHierarchy);
        t.PlayUntilStep(5);
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal("Tap to continue", text.Text);   // the bot plays by touch
        t.PlayUntilStep(6);
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void BatteryLessonTakesStaminaAndOnlyTheBatteryGoesOn()
    {
        using var t = new TutorialFixture();
        float before = 0;
        // Plays frame by frame because the stamina just before step 18 is needed, and
        // PlayUntilStep would run three more frames past it. The limit of 3000 frames is 100
        // seconds.
        for (int i = 0; i < 3000 && TutorialFixture.Step < 18; i++)
        {
            before = t.Player.stamina;
            t.PlayFrame();
        }
        Assert.Equal(18, TutorialFixture.Step);
        // The whole cost is taken in the frame that enters the step.
        Assert.Equal(before - TuTorialsController.BatteryLessonStaminaCost, t.Player.stamina);
        Assert.Equal(0f, t.Host.Process.Clock.TimeScale);
        // Counted before the refused taps, so the final count also shows that they used up no
        // battery.
        int batteries = PlayerInfo.playerinfo!.batterycount;

        // A punch, the health pack and the skill button are tried in turn; none of them may move
        // the script on.
        t.Host.Tap(TutorialFixture.JabAt);
        t.Host.Tap(t.CentreOf(t.Host.Find(Ringside.Scenes.Fight.UiNames.Canvas + "/" + Ringside.Scenes.Fight.UiNames.HealthPackButton)));
        t.Host.Tap(t.CentreOf(t.Ui.SkillTrans));
        t.Host.RunSeconds(1.5f);
        Assert.Equal(18, TutorialFixture.Step);

        t.Host.TapObject(t.Ui.StaminaBtn!);
        t.Host.Frame();
        Assert.Equal(19, TutorialFixture.Step);
        // One battery fills stamina to the maximum, whatever was left, and sets the clock running
        // at normal speed.
        Assert.Equal(t.Player.maxstamina, t.Player.stamina);
        Assert.Equal(1f, t.Host.Process.Clock.TimeScale);
        Assert.Equal(batteries - 1, PlayerInfo.playerinfo!.batterycount);
    }

    [Fact]
    public void ChineseDeviceGetsChineseMessagesAndTheChineseIntroPicture()
    {
        using var t = new TutorialFixture("zh-CN");
        Assert.Equal(TutorialMessages.Steps[0].cn, t.Bottom);
        for (int i = 0; i < TutorialMessages.Count; i++) Assert.Equal(TutorialMessages.Steps[i].cn, TuTorialsController.stringlist[i]);
        t.PlayUntilStep(2);
        // Both pictures exist in either language; the device language decides which one is active.
        Assert.True(t.Ui.Intrudoce_cn!.ActiveSelf);
        Assert.False(t.Ui.Intrudoce_en!.ActiveSelf);
        t.PlayUntilStep(4);
        // A literal text, not a look-up: the checks above compare the game with its own message
        // table and would miss a wrong entry there.
        Assert.Equal("点击屏幕打出刺拳", t.Bottom);
    }
}
