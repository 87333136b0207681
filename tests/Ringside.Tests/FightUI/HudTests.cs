/*
 * Checks the fight HUD while the headless host plays a real fight scene. FightUiFixture loads that
 * scene, and its player callback equips skills and counts first, so the HUD starts with them in
 * place. Most tests then call RunToFight, because skill presses do nothing until the start count
 * has released the bout. From there they act through taps or direct calls, step the host by game
 * time, and read scales, fill amounts, sprites and colours back from the scene objects.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Xunit;

namespace Ringside.Tests.FightUI;

/// <summary>
/// Scene controllers, settings and the skill table are reached through statics, so one test's fight
/// is visible to another. xUnit does not run tests of the same collection in parallel, which keeps
/// the fights apart.
/// </summary>
[Collection("Game")]
public sealed class HudTests
{
    /// <summary>
    /// The three screens differ in shape (about 16:9, 21:9 and 4:3), which moves the buttons
    /// relative to each other, and the language changes the caption text.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1334, 750)]
    [InlineData("zh-CN", 2560, 1080)]
    [InlineData("en-US", 1024, 768)]
    public void Key_caps_cover_no_icon_count_or_caption_and_no_other_button(string language, int w, int h)
    {
        using var f = new FightUiFixture(language: language, screen: (w, h), player: p =>
        {
            // Both skills and nonzero pack counts are given so that the buttons have icons and
            // counts for a cap to collide with.
            p.skill1id = 1001;
            p.skill2id = 1005;
            p.healpackcount = 1;
            p.batterycount = 1;
        });
        f.RunToFight();
        var canvas = f.Host.Find(Ringside.Scenes.Fight.UiNames.Canvas)!;
        var buttons = Ringside.Scenes.Fight.FightPrompts.HudButtons.Select(b => canvas.Find(b.path)!).ToList();
        // A cap is tested against the parts of its own button but against the whole rectangle of
        // the others, since it has to sit on its own button's background.
        foreach (var button in buttons)
        {
            var cap = Ringside.Shell.OverlayPlacer.RectOf(button.Find(Ringside.Scenes.Fight.FightPrompts.GlyphName)!.RectTransform);
            Assert.True(cap.InsideVisibleCanvas(), button.Name + "'s cap is off the canvas");
            foreach (var part in Content(button))
                Assert.False(cap.Overlaps(Ringside.Shell.OverlayPlacer.RectOf(part.RectTransform)), $"{button.Name}'s cap covers its {part.Name} at {w}x{h}");
            foreach (var other in buttons.Where(o => o != button))
                Assert.False(cap.Overlaps(Ringside.Shell.OverlayPlacer.RectOf(other.RectTransform)), $"{button.Name}'s cap covers {other.Name} at {w}x{h}");
        }
    }

    /// <summary>What a button shows on top of its background: icons, counts, captions (anything smaller than the button).</summary>
    private static IEnumerable<SceneObject> Content(SceneObject button)
    {
        var size = button.RectTransform.Size;
        foreach (var child in button.Children)
        {
            if (child.Name == Ringside.Scenes.Fight.FightPrompts.GlyphName || child.Rect == null) continue;
            var s = child.RectTransform.Size;
            // Only a child at least as large as the button on both axes is taken for background.
            // On a 100 by 100 button, a 100 by 30 caption strip is still yielded.
            if (s.X >= size.X && s.Y >= size.Y) continue;
            yield return child;
        }
    }

    [Fact]
    public void A_ten_second_skill_is_ready_again_after_ten_seconds_of_game_time_and_a_pause_does_not_count()
    {
        using var f = new FightUiFixture(frameSeconds: 0.02f, player: p =>
        {
            p.skill1id = 1001;
            p.skill2id = 1005;
            // Changes the shared skill table, not the player, so the ten seconds hold for whoever
            // looks up skill 1001 afterwards.
            GameDataReader.skilldict[1001].cdtime = 10;
        });
        var hud = f.Hud;
        Assert.False(f.Host.FindAny("Skill2")!.ActiveSelf);
        Assert.True(f.Host.FindAny("Skill1")!.ActiveSelf);
        Assert.Equal("Iron Will", hud.skill1name!.Text);

        f.RunToFight();
        Assert.True(f.Host.RunUntil(() => hud.playeranim!.GetAnimPlayState(AnimParameter.Idle), 2f));
        f.Host.TapObject("Skill1");
        Assert.False(hud.skill1ok);
        Assert.InRange(hud.skill1maskimage!.FillAmount, 0.99f, 1f);

        f.Host.RunSeconds(4f);
        f.Pause.Show();
        f.Host.RunSeconds(3f);
        Assert.False(hud.skill1ok);
        // Four of the ten seconds had passed before the pause, leaving 0.6 of the mask. Had the
        // three paused seconds counted, it would be near 0.3.
        Assert.InRange(hud.skill1maskimage.FillAmount, 0.55f, 0.65f);
        f.Pause.Hide();
        // The menu closes on real time; the game clock restarts when it has gone.
        f.Host.RunSeconds(0.35f);
        // 4 + 5.8 gives 9.8 s of game time, just short of ready, and the next 0.4 s passes ten.
        // The 0.2 s margins absorb frame rounding and the moment the clock restarts.
        f.Host.RunSeconds(5.8f);
        Assert.False(hud.skill1ok);
        f.Host.RunSeconds(0.4f);
        Assert.True(hud.skill1ok);
        Assert.Equal(0f, hud.skill1maskimage.FillAmount);
    }

    [Fact]
    public void Skill_presses_are_ignored_while_the_bout_is_stopped_and_a_new_round_clears_the_cool_downs()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f, player: p => p.skill1id = 1001);
        var hud = f.Hud;
        // The start count still holds the bout here, so the press must leave the skill ready.
        hud.OnSkill1BtnClick();
        Assert.True(hud.skill1ok);
        f.RunToFight();
        Assert.True(f.Host.RunUntil(() => hud.playeranim!.GetAnimPlayState(AnimParameter.Idle), 2f));
        hud.OnSkill1BtnClick();
        Assert.False(hud.skill1ok);
        // Only one 0.05 s frame follows, so the skill can be ready again through the reset alone
        // and not by its cool-down running out.
        hud.ResetSkill();
        f.Host.Frame();
        Assert.True(hud.skill1ok);
    }

    [Theory]
    [InlineData(7, true, "7", null)]
    [InlineData(12, false, "1", "2")]
    [InlineData(25, false, "2", "5")]
    public void Combo_counter_shows_one_digit_below_ten_and_both_digits_from_ten(int combo, bool single, string first, string? second)
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        var n = f.Referee.playerhitnumber!;
        // Sets the number directly, without landing punches. The ONE and TWO groups are switched
        // by scale, 1 for shown and 0 for hidden, so both are checked; 25 must give 2 on the left
        // and 5 on the right.
        n.UpdateInfo(combo);
        Assert.Equal(single ? 1f : 0f, n.ONE!.LocalScale.X);
        Assert.Equal(single ? 0f : 1f, n.TWO!.LocalScale.X);
        if (single) Assert.Equal(Ringside.Art.FightUiPainter.Combo(int.Parse(first)), n.One_one!.Sprite);
        else
        {
            Assert.Equal(Ringside.Art.FightUiPainter.Combo(int.Parse(first)), n.Two_one!.Sprite);
            Assert.Equal(Ringside.Art.FightUiPainter.Combo(int.Parse(second!)), n.Two_two!.Sprite);
        }
    }

    [Fact]
    public void Two_stamina_warnings_within_the_flash_show_one_flash()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        var m = MessageController._instance!;
        Assert.Equal("NO STAMINA!", m.lackendurance!.Text);
        m.ShowLackEnd();
        f.Host.RunSeconds(0.7f);
        // The second warning comes 0.7 s into a flash that is over by 1.4 s. If it restarted the
        // flash, the text would still be showing at the last check.
        m.ShowLackEnd();
        // Read right after the second call and compared at the end: the first flash must still be
        // visible at this point, or the test would prove nothing.
        float alpha = m.lackendurance.Color.A;
        Assert.True(m.lackshowing);
        f.Host.RunSeconds(0.7f);
        Assert.False(m.lackshowing);
        Assert.Equal(0f, m.lackendurance.Color.A, 2);
        Assert.True(alpha > 0.3f);
    }

    [Fact]
    public void Blood_fades_by_itself_and_drives_the_post_pass()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        var render = f.Host.Process.Render;
        // Setting the static amount is the whole trigger. After half a second the blend must have
        // followed it without rising above 0.5, and after twelve more seconds the amount itself
        // must be almost gone.
        BleedBehavior.BloodAmount = 0.5f;
        f.Host.RunSeconds(0.5f);
        Assert.True(render.PostEffectEnabled);
        Assert.InRange(render.GetPostFloat("_BlendAmount"), 0.3f, 0.5f);
        Assert.Equal(1f, render.GetPostFloat("_EdgeSharpness"));
        Assert.Equal(0.2f, render.GetPostFloat("_Distortion"), 3);
        f.Host.RunSeconds(12f);
        Assert.True(BleedBehavior.BloodAmount < 0.01f);
    }
}
