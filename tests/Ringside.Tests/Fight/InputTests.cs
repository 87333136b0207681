/*
 * Drives the controls as a player would, with taps, swipes, keys and button releases, and checks
 * which punch, cooldown, bonus or item use comes of them. Most tests go through the host's input;
 * some call Touch.Release directly when the timing cursor or stamina must hold an exact value at
 * that instant. The last static punch stays in PlayerHitTrigger.playerhittype, so an ignored press
 * shows as an unchanged value. The final test covers the key bindings file.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class InputTests
{
    /// <summary>
    /// The start's side picks the hand. Moves of 40 units or less here are still jabs, 60 sideways
    /// is a hook and 60 upward an uppercut. A downward swipe throws nothing yet still costs the
    /// swipe cooldown.
    /// </summary>
    public static TheoryData<float, float, float, float, string, float> Gestures => new()
    {
        // start, end (UI units), state the player enters ("" = none), cooldown
        { -300, 0, -260, 0, "L_Jab", 0.5f },
        { 300, 10, 300, -20, "R_Jab", 0.5f },
        { -300, 0, -240, 0, "L_Hook", 0.8f },
        { 300, 0, 240, 0, "R_Hook", 0.8f },
        { 300, -30, 300, 30, "R_Uppercut", 0.8f },
        { -300, -30, -300, 30, "L_Uppercut", 0.8f },
        { 300, 30, 300, -30, "", 0.8f },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void TapsAndSwipesOnTheTouchAreaThrowTheirPunch(float x0, float y0, float x1, float y1, string punch, float cooldown)
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.AI.distance = 10;
        f.Host.Swipe(new Vector2(x0, y0), new Vector2(x1, y1), 0.06f);
        Assert.Equal(punch == "" ? "Idle" : punch, f.PlayerAnim.anim!.CurrentStateName);
        // The timer counts down from the release, so the range allows for the frames the swipe
        // call still runs.
        Assert.InRange(f.Touch.cdtimer, cooldown - 0.05f, cooldown);
    }

    [Fact]
    public void ReleasesInsideTheCooldownAreIgnoredAndClearTheCounterFlag()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.AI.distance = 10;
        f.Host.Tap(-300, 0);
        Assert.Equal(HitType.L_Jab, PlayerHitTrigger.playerhittype);
        // The jab's cooldown is 0.5 s: the second tap, at 0.3 s, is refused, and the third, at
        // about 0.6 s, goes through. The refused tap still clears the counter flag.
        f.RunGameSeconds(0.3f);
        PlayerHitTrigger.fanji = true;
        f.Host.Tap(300, 0);
        Assert.False(PlayerHitTrigger.fanji);
        Assert.Equal(HitType.L_Jab, PlayerHitTrigger.playerhittype);
        f.RunGameSeconds(0.3f);
        f.Host.Tap(300, 0);
        Assert.Equal(HitType.R_Jab, PlayerHitTrigger.playerhittype);
    }

    [Fact]
    public void TooTiredToPunchShowsTheWarningAndThrowsNothing()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.Player.stamina = 4;
        f.Touch.Release(new(-200, 0), new(-200, 0));
        f.Host.Frame();
        Assert.Equal("Idle", f.PlayerAnim.anim!.CurrentStateName);
        Assert.True(Ringside.FightUI.MessageController._instance!.lackshowing);
    }

    /// <summary>
    /// The window includes both ends, 25 and 90. In the last case the cursor is inside it, but 3
    /// stamina is too little to punch, so no bonus is given.
    /// </summary>
    [Theory]
    [InlineData(24f, 20f, false)]
    [InlineData(25f, 20f, true)]
    [InlineData(80f, 20f, true)]
    [InlineData(90f, 20f, true)]
    [InlineData(91f, 20f, false)]
    [InlineData(80f, 3f, false)]
    public void BestTimeReleasesLendStrengthAndStaminaForHalfASecond(float cursor, float stamina, bool best)
    {
        using var f = FightHarness.Start(player: p => p.otherstrength = 0);
        f.ReleaseQuiet();
        var bar = PlayerAttackBestTime._instance!;
        bar.Cursor!.AnchoredPosition = new Vector2(cursor, 0);
        f.Player.stamina = stamina;
        int strength = f.PlayerRole.Strength;
        f.AI.behitcount = 0;

        f.Touch.Release(new(-200, 0), new(-200, 0));

        Assert.Equal(best, PlayerHitTrigger.besttime);
        Assert.Equal(strength + (best ? PlayerHitTrigger.BestTimeBonus : 0), f.PlayerRole.Strength);
        Assert.Equal(best ? 0 : 1, f.AI.behitcount);
        // The release only adds the 3 points; no stamina is charged for the punch by this moment.
        Assert.Equal(stamina + (best ? 3 : 0), f.Player.stamina, 3);
        f.RunGameSeconds(0.55f);
        // At 0.55 s the half-second loan has run out and the strength is back to its starting
        // value.
        Assert.Equal(strength, f.PlayerRole.Strength);
    }

    [Fact]
    public void TheTimingCursorSlowsInPartOfTheWindowAndWraps()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var bar = PlayerAttackBestTime._instance!;
        bar.Cursor!.AnchoredPosition = new Vector2(0, 0);
        f.Host.RunFrames(1);
        // One frame is 0.02 s, so 8 units is 400 a second. From 30 the cursor moves only 4, half
        // that speed, and a step from 220 sends it back to RestartAt.
        Assert.Equal(8f, bar.CursorX, 2);
        bar.Cursor.AnchoredPosition = new Vector2(30, 0);
        f.Host.RunFrames(1);
        Assert.Equal(34f, bar.CursorX, 2);
        bar.Cursor.AnchoredPosition = new Vector2(220, 0);
        f.Host.RunFrames(1);
        Assert.Equal(PlayerAttackBestTime.RestartAt, bar.CursorX, 2);
    }

    [Fact]
    public void KeyboardPunchesGoThroughTheTouchRules()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.AI.distance = 10;
        f.Host.PressKey(Key.U);
        Assert.Equal("L_Hook", f.PlayerAnim.anim!.CurrentStateName);
        Assert.InRange(f.Touch.cdtimer, 0.7f, 0.8f);
        // Inside the swipe cooldown a key is ignored exactly like a touch.
        f.Host.PressKey(Key.K);
        Assert.Equal(HitType.L_Hook, PlayerHitTrigger.playerhittype);
        // Unlike a punch key, the guard follows the key for as long as it is held, so frames must
        // run after each change before the animator shows it.
        f.Host.HoldKey(Key.Space, true);
        f.Host.RunFrames(2);
        Assert.True(f.PlayerAnim.anim.GetBool("Defence"));
        f.Host.HoldKey(Key.Space, false);
        f.Host.RunFrames(2);
        Assert.False(f.PlayerAnim.anim.GetBool("Defence"));
    }

    [Fact]
    public void ItemKeysDoNothingWhileTheControlsAreHidden()
    {
        using var f = FightHarness.Start(player: p => p.healpackcount = 2);
        f.ReleaseQuiet();
        f.Player.hp = 100;
        // A stopped bout hides the controls, so the key must spend no pack. The same press after
        // the release spends one and restores at least 100 health.
        FightSceneController.gamestop = true;
        f.Host.PressKey(Key.H);
        Assert.Equal(2, f.PlayerRole.healpackcount);
        FightSceneController.gamestop = false;
        f.Host.PressKey(Key.H);
        Assert.Equal(1, f.PlayerRole.healpackcount);
        Assert.True(f.Player.hp >= 200);
    }

    [Fact]
    public void ControlsFileIsWrittenWithDefaultsRemappableAndSurvivesGarbage()
    {
        var lines = new List<string>();
        void Listen(string l) => lines.Add(l);
        // The log event outlives this test, so the handler is removed in the finally block even
        // when an assert fails.
        Log.LineWritten += Listen;
        try
        {
            using (var f = FightHarness.Start())
            {
                string path = ControlBindings.PathFor(f.Process);
                Assert.StartsWith(f.Process.Data.Root, path);
                var written = ControlBindings.Parse(File.ReadAllText(path));
                Assert.Equal(new[] { Key.J }, written.Keys(ControlAction.LeftJab));
                Assert.Equal(new[] { Key.Escape, Key.P }, written.Keys(ControlAction.Pause));
            }
            // A remap replaces the keys of the named action only: the right jab keeps its default,
            // and so does the left jab's pad button.
            var remapped = ControlBindings.Parse("{\"keyboard\":{\"LeftJab\":[\"Q\",\"W\"]}}");
            Assert.Equal(new[] { Key.Q, Key.W }, remapped.Keys(ControlAction.LeftJab));
            Assert.Equal(new[] { Key.K }, remapped.Keys(ControlAction.RightJab));
            Assert.Equal(new[] { PadButton.FaceLeft }, remapped.Pads(ControlAction.LeftJab));

            using var g = FightHarness.Start();
            string file = ControlBindings.PathFor(g.Process);
            // This text is broken twice, by an unknown key name and by a missing closing brace.
            // Loading must fall back to the default key and log a single line about it.
            File.WriteAllText(file, "{\"keyboard\":{\"LeftJab\":[\"NoSuchKey\"]}");
            // Lines logged while the game booted are dropped, so the count covers only the Load
            // call below.
            lines.Clear();
            var loaded = ControlBindings.Load(g.Process);
            Assert.Equal(new[] { Key.J }, loaded.Keys(ControlAction.LeftJab));
            Assert.Single(lines, l => l.StartsWith("controls:", StringComparison.Ordinal));
        }
        finally
        {
            Log.LineWritten -= Listen;
        }
    }
}
