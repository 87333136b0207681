/*
 * Builds the HUD tree under one full-size "HUD" node and returns the FightSceneUIController that
 * drives it. Build creates the controls first, then the bars, clock, combo counters, buffs and
 * messages, and finally adds the controller and connects the skill and pause buttons to it. The
 * helpers share no state beyond constant colours; they communicate through the object tree, where
 * later code finds pieces by name. Renaming a node therefore breaks lookups such as
 * "HealthPack/Count" in Build or "Fill" in the buff wiring.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;
using Ringside.FightUI;

namespace Ringside.Scenes.Fight;

/// <summary>Lays out the fight HUD: bars, clock, combo counters, buffs, messages and the player's controls.</summary>
internal static class UiHudBuilder
{
    private static readonly Color HealthColor = new(0.45f, 0.86f, 0.27f);
    private static readonly Color TrailColor = new(0.95f, 0.3f, 0.2f);
    private static readonly Color StaminaColor = new(0.32f, 0.76f, 1f);
    private static readonly Color RageColor = new(1f, 0.52f, 0.1f);

    public static FightSceneUIController Build(SceneObject canvas)
    {
        var hud = UiFactory.Fill(canvas, "HUD");
        // Built first because it holds the full-size touch area; whatever is added to the HUD
        // later draws over it.
        var controls = BuildControls(hud);
        Side(hud, "PlayerBars", -345, UiStyle.RedCorner, fromRight: false);
        Side(hud, "EnemyBars", 345, UiStyle.BlueCorner, fromRight: true);
        BuildClock(hud);
        Combo(hud, "PlayerCombo", new Vector2(-410, 150));
        Combo(hud, "EnemyCombo", new Vector2(410, 150));
        BuildBuffs(hud);
        BuildMessages(hud);

        var ui = hud.AddComponent<FightSceneUIController>();
        ui.playercontroller = controls.Transform;
        // The lookups assume BuildControls has made these nodes. A missing badge would throw here,
        // while a badge without a label on that very object would give null.
        ui.HealthPackCountText = controls.Find("HealthPack/Count")!.GetComponent<Label>();
        ui.BatteryCountText = controls.Find("Battery/Count")!.GetComponent<Label>();
        // The references go straight into the controller's fields as out arguments, and the
        // handler is bound to the same controller instance.
        WireSkill(controls, "Skill1", out ui.skill1image, out ui.skill1maskimage, out ui.skill1name, ui.OnSkill1BtnClick);
        WireSkill(controls, "Skill2", out ui.skill2image, out ui.skill2maskimage, out ui.skill2name, ui.OnSkill2BtnClick);
        var pause = UiParts.Round(hud, "Pause", new Vector2(-628, 325), 64, new Color(0, 0, 0, 0.6f));
        UiFactory.Sprite(pause.Owner, "Icon", FightUiPainter.PauseIcon, Vector2.Zero, new Vector2(44)).RaycastTarget = false;
        pause.Clicked += ui.OnPauseBtnClick;
        return ui;
    }

    /// <summary>
    /// Lays out one boxer's bars, mirrored by the sign s. With s = 1 the corner stripe is at X -243
    /// and the name at 176; with s = -1 these become 243 and -176, so the stripe is on the outer
    /// edge and the name towards the clock on both sides.
    /// </summary>
    private static void Side(SceneObject hud, string name, float x, Color corner, bool fromRight)
    {
        float s = fromRight ? -1 : 1;
        var side = UiFactory.Node(hud, name, new Vector2(x, 322), new Vector2(470, 80));
        side.AddComponent<KeepClear>();
        var accent = UiFactory.Panel(side, "Corner", new Vector2(-s * 243, 2), new Vector2(10, 58), corner, 5);
        accent.RaycastTarget = false;
        UiParts.Track(side, "HealthTrack", new Vector2(0, 14), new Vector2(460, 26));
        // The trail has the same place and size as the health bar and is added before it, so it
        // shows only where the health bar has become shorter than the trail.
        UiParts.Bar(side, "HealthTrail", new Vector2(0, 14), new Vector2(460, 26), TrailColor, fromRight);
        UiParts.Bar(side, "Health", new Vector2(0, 14), new Vector2(460, 26), HealthColor, fromRight);
        // The offset of 55 lines the narrower bar up with the health bar's outer edge: on the
        // player's side -55 - 175 = -230, the same as half of 460. The space freed at the inner
        // end is used by the name.
        UiParts.Track(side, "StaminaTrack", new Vector2(-s * 55, -11), new Vector2(350, 11));
        UiParts.Bar(side, "Stamina", new Vector2(-s * 55, -11), new Vector2(350, 11), StaminaColor, fromRight);
        UiParts.Track(side, "RageTrack", new Vector2(-s * 55, -28), new Vector2(350, 9));
        UiParts.Bar(side, "Rage", new Vector2(-s * 55, -28), new Vector2(350, 9), RageColor, fromRight, 0f);
        // The text starts empty and is aligned towards the clock, right for the player and left
        // for the enemy.
        var label = UiFactory.Label(side, "Name", "", new Vector2(s * 176, -20), new Vector2(120, 30), UiStyle.FontSmall,
            UiStyle.Text, fromRight ? TextAlign.MiddleLeft : TextAlign.MiddleRight);
        label.Bold = true;
        label.Outline = true;
        label.Overflow = TextOverflow.Shrink;
    }

    private static void BuildClock(SceneObject hud)
    {
        var panel = UiParts.RimmedPanel(hud, "Clock", new Vector2(0, 318), new Vector2(150, 96), new Color(0, 0, 0, 0.72f), 14, 0.7f);
        panel.Owner.AddComponent<KeepClear>();
        var time = UiFactory.Label(panel.Owner, "Time", "1:00", new Vector2(0, 12), new Vector2(140, 56), 46);
        time.Bold = true;
        var round = UiFactory.Label(panel.Owner, "Round", "Round 1", new Vector2(0, -30), new Vector2(140, 28), UiStyle.FontSmall, UiStyle.Gold);
        round.Bold = true;
        // The clock component is added once its labels exist and then keeps them as its targets,
        // so the texts given above are what shows until it writes to them.
        var clock = panel.Owner.AddComponent<RoundTime>();
        clock.Roundtime = time;
        clock.RoundNumber = round;
    }

    private static void Combo(SceneObject hud, string name, Vector2 pos)
    {
        var root = UiFactory.Node(hud, name, pos, new Vector2(220, 80));
        // The counter starts hidden, and so does its two-digit group further down, which leaves
        // the one-digit group as the first to show with the counter.
        UiParts.Hide(root);
        var label = UiFactory.Label(root, "Label", "COMBO", new Vector2(-72, 0), new Vector2(120, 40), 30, UiStyle.Gold, TextAlign.MiddleRight);
        label.Bold = true;
        label.Outline = true;
        // Two layouts for the same counter share this space: one centred digit, or a tens and a
        // units digit. Only one of them should be visible at a time.
        var one = UiFactory.Node(root, "One", Vector2.Zero, new Vector2(220, 80));
        var two = UiFactory.Node(root, "Two", Vector2.Zero, new Vector2(220, 80));
        var digit = new Vector2(48, 60);
        var n = root.AddComponent<HitNumber>();
        n.HitNumberImg = label;
        n.ONE = one.Transform;
        n.TWO = two.Transform;
        n.One_one = UiParts.Digit(one, "Digit", new Vector2(26, 0), digit, FightUiPainter.Combo(1));
        // Tens and units are 38 units apart while each digit is 48 wide, so their boxes overlap by
        // 10 to keep the number tight.
        n.Two_one = UiParts.Digit(two, "Tens", new Vector2(16, 0), digit, FightUiPainter.Combo(1));
        n.Two_two = UiParts.Digit(two, "Units", new Vector2(54, 0), digit, FightUiPainter.Combo(0));
        UiParts.Hide(two);
        n.NumberSprites = ComboDigits();
    }

    /// <summary>
    /// Returns a new ten-entry array in which the index is the digit, so entry 7 holds the sprite
    /// for 7. Code that picks a sprite by digit depends on that order.
    /// </summary>
    public static string[] ComboDigits()
    {
        var d = new string[10];
        for (int i = 0; i < 10; i++) d[i] = FightUiPainter.Combo(i);
        return d;
    }

    private static void BuildBuffs(SceneObject hud)
    {
        var buffs = UiFactory.Node(hud, "Buffs", new Vector2(-520, 250), new Vector2(140, 60));
        for (int i = 1; i <= 2; i++)
        {
            // Slots are numbered from 1 to fit their names. Buff1 is at X -34 and Buff2 at -34 +
            // 66 = 32.
            var buff = UiFactory.Sprite(buffs, "Buff" + i, FightUiPainter.Disc, new Vector2(-34 + (i - 1) * 66, 0), new Vector2(56), new Color(0, 0, 0, 0.6f));
            buff.RaycastTarget = false;
            UiFactory.Sprite(buff.Owner, "Icon", "", Vector2.Zero, new Vector2(46)).RaycastTarget = false;
            // The ring is drawn as a radial fill, so the fill amount can show a share of the
            // circle. It must keep the name "Fill", by which the wiring finds it.
            var fill = UiFactory.Sprite(buff.Owner, "Fill", FightUiPainter.Ring, Vector2.Zero, new Vector2(56), UiStyle.Gold);
            fill.FillMethod = FillMethod.Radial360;
            fill.RaycastTarget = false;
            UiParts.Hide(buff.Owner);
        }
    }

    private static void BuildMessages(SceneObject hud)
    {
        var root = UiFactory.Fill(hud, "Messages");
        // Starts fully transparent but active, so it is shown by raising its alpha rather than by
        // activating the object.
        var lack = UiFactory.Label(root, "NoStamina", "体力不足！", new Vector2(0, 70), new Vector2(700, 80), 58, Color.White.WithAlpha(0));
        lack.Bold = true;
        lack.Outline = true;
        lack.OutlineColor = new Color(0.75f, 0.08f, 0.08f, 0.95f);
        var strip = UiFactory.Panel(root, "Bottom", new Vector2(0, -205), new Vector2(940, 58), new Color(0, 0, 0, 0.7f), 29);
        strip.RaycastTarget = false;
        // Disables just the background panel; the object stays active. The hint pill below is
        // instead switched off as a whole object, so the two are shown in different ways.
        strip.Enabled = false;
        var line = UiFactory.Label(strip.Owner, "Text", "", Vector2.Zero, new Vector2(900, 52), 26);
        line.Overflow = TextOverflow.Shrink;
        // Under the line, on the tutorial's pages that wait for the player: what to press to go on.
        var pill = UiFactory.Panel(strip.Owner, "Hint", new Vector2(0, -50), new Vector2(380, 36), new Color(0, 0, 0, 0.7f), 18);
        pill.RaycastTarget = false;
        var goOn = UiFactory.Label(pill.Owner, "Text", "点击继续", Vector2.Zero, new Vector2(360, 32), UiStyle.FontSmall, UiStyle.Gold);
        goOn.Overflow = TextOverflow.Shrink;
        // Supplies touch and button wording in both languages. The {0} in the button wording takes
        // the place of the control bound to Confirm.
        PromptLabel.Attach(goOn, "Tap to continue", "点击继续", "Press {0} to continue", "按 {0} 继续", Ringside.Fight.ControlAction.Confirm);
        pill.Owner.SetActive(false);
        var callout = UiFactory.Node(root, "Callout", new Vector2(0, 190), new Vector2(700, 90));
        var word = UiFactory.Label(callout, "Text", "", Vector2.Zero, new Vector2(700, 90), 66, UiStyle.Gold);
        word.Bold = true;
        word.Outline = true;
        word.OutlineColor = new Color(0.1f, 0.05f, 0.02f, 0.95f);
        callout.AddComponent<HitCallout>().label = word;
        var replay = UiFactory.Panel(root, "Replay", new Vector2(0, 200), new Vector2(360, 76), new Color(0, 0, 0, 0.7f), 18);
        replay.RaycastTarget = false;
        var title = UiFactory.Label(replay.Owner, "Title", "回放", new Vector2(0, 12), new Vector2(340, 40), 34, UiStyle.Gold);
        title.Bold = true;
        var hint = UiFactory.Label(replay.Owner, "Hint", "点击跳过", new Vector2(0, -20), new Vector2(340, 24), UiStyle.FontSmall);
        PromptLabel.Attach(hint, "Tap to skip", "点击跳过", "Press {0} to skip", "按 {0} 跳过", Ringside.Fight.ControlAction.Confirm);
        // The banner gets its labels through the initializer, so they are set before the component
        // joins the object, which is then switched off until a replay needs it.
        replay.Owner.AddComponent(new ReplayBanner { title = title, hint = hint });
        replay.Owner.SetActive(false);
        var m = root.AddComponent<MessageController>();
        // The strip's text is passed as a label but the hint as an object, since the hint is shown
        // and hidden together with its background.
        m.lackendurance = lack;
        m.bottomtext = line;
        m.bottomhint = pill.Owner;
    }

    private static SceneObject BuildControls(SceneObject hud)
    {
        var controls = UiFactory.Fill(hud, "Controls");
        var touch = UiFactory.Fill(controls, "TouchArea").AddComponent<Image>();
        // The image is invisible but remains a raycast target, unlike the decorations around it,
        // so it can receive touches over the whole area. It is added before the buttons so that
        // they lie on top of it.
        touch.Color = Color.Clear;

        var block = UiParts.Round(controls, "Block", new Vector2(-548, -250), 150, new Color(0.2f, 0.42f, 0.95f, 0.85f));
        UiParts.Caption(block.Owner, ZorKit.Text("BLOCK", "格挡"), new Vector2(0, -4), new Vector2(140, 40), 30);
        var mask = UiFactory.Sprite(block.Owner, "Mask", FightUiPainter.Disc, Vector2.Zero, new Vector2(150), new Color(0, 0, 0, 0.55f));
        // The dark overlay is a radial fill at zero, so the button starts uncovered. It doesn't
        // take raycasts, so presses reach the button beneath even while it is partly covered.
        mask.FillMethod = FillMethod.Radial360;
        mask.FillAmount = 0;
        mask.RaycastTarget = false;
        UiParts.Badge(block.Owner, "Count", new Vector2(54, 54), UiStyle.BlueCorner);

        var dodge = UiParts.Round(controls, "Dodge", new Vector2(-380, -300), 112, new Color(0.18f, 0.66f, 0.42f, 0.85f));
        UiParts.Caption(dodge.Owner, ZorKit.Text("DODGE", "闪避"), new Vector2(0, -3), new Vector2(110, 36), 26);

        var pack = UiParts.Round(controls, "HealthPack", new Vector2(-606, -62), 84, new Color(0, 0, 0, 0.6f));
        var cross = new Color(0.4f, 0.9f, 0.35f);
        // Two crossed bars of 40 by 13 and 13 by 40 form the plus sign. Like the other decorations
        // on the buttons, they ignore raycasts so as not to block the click.
        UiFactory.Panel(pack.Owner, "Bar1", Vector2.Zero, new Vector2(40, 13), cross, 4).RaycastTarget = false;
        UiFactory.Panel(pack.Owner, "Bar2", Vector2.Zero, new Vector2(13, 40), cross, 4).RaycastTarget = false;
        UiParts.Badge(pack.Owner, "Count", new Vector2(30, -30), new Color(0.16f, 0.5f, 0.2f));

        var battery = UiParts.Round(controls, "Battery", new Vector2(-606, 38), 84, new Color(0, 0, 0, 0.6f));
        UiFactory.Sprite(battery.Owner, "Icon", FightUiPainter.BatteryIcon, Vector2.Zero, new Vector2(56)).RaycastTarget = false;
        UiParts.Badge(battery.Owner, "Count", new Vector2(30, -30), new Color(0.12f, 0.36f, 0.6f));

        Skill(controls, "Skill1", new Vector2(440, -280));
        Skill(controls, "Skill2", new Vector2(584, -206));
        TimingBar(controls);
        return controls;
    }

    /// <summary>
    /// Builds one round skill button with children named "Icon", "Mask" and "Name", which WireSkill
    /// looks up. Icon and mask have no sprite here and must be given one later.
    /// </summary>
    private static void Skill(SceneObject controls, string name, Vector2 pos)
    {
        var b = UiParts.Round(controls, name, pos, 118, new Color(0.08f, 0.09f, 0.14f, 0.85f));
        var icon = UiFactory.Sprite(b.Owner, "Icon", "", Vector2.Zero, new Vector2(92));
        // A radius of 46 is half of the 92 unit side, which clips the square icon to a circle; the
        // mask repeats it so that both have the same outline.
        icon.CornerRadius = 46;
        icon.RaycastTarget = false;
        var mask = UiFactory.Sprite(b.Owner, "Mask", "", Vector2.Zero, new Vector2(92), new Color(0, 0, 0, 0.7f));
        mask.CornerRadius = 46;
        mask.FillMethod = FillMethod.Radial360;
        mask.FillAmount = 0;
        mask.RaycastTarget = false;
        var ring = UiFactory.Sprite(b.Owner, "Ring", FightUiPainter.Ring, Vector2.Zero, new Vector2(118), UiStyle.Gold);
        ring.RaycastTarget = false;
        var caption = UiFactory.Label(b.Owner, "Name", "", new Vector2(0, -72), new Vector2(150, 26), 20, UiStyle.Text);
        caption.Bold = true;
        caption.Outline = true;
        caption.Overflow = TextOverflow.Shrink;
    }

    /// <summary>
    /// Fetches the pieces made by Skill, so that method must have run under the same name. The
    /// null-forgiving lookups throw if a node or the Button is missing, while a missing label or
    /// image component is passed on as null.
    /// </summary>
    private static void WireSkill(SceneObject controls, string name, out Image? icon, out Image? mask, out Label? caption, Action click)
    {
        var b = controls.Find(name)!;
        caption = b.Find("Name")!.GetComponent<Label>();
        icon = b.Find("Icon")!.GetComponent<Image>();
        mask = b.Find("Mask")!.GetComponent<Image>();
        b.GetComponent<Button>()!.Clicked += click;
    }

    private static void TimingBar(SceneObject controls)
    {
        var bar = UiFactory.Panel(controls, "TimingBar", new Vector2(0, -330), new Vector2(452, 18), new Color(0, 0, 0, 0.65f), 9);
        bar.BorderColor = new Color(1, 1, 1, 0.25f);
        bar.BorderWidth = 1.5f;
        bar.RaycastTarget = false;
        // The gold window is 65 wide around X 57.5, so it covers 25 to 90 on a bar that runs from
        // -226 to 226. These numbers are fixed here, so any code that judges the timing has to
        // agree with them.
        var window = UiFactory.Panel(bar.Owner, "Window", new Vector2(57.5f, 0), new Vector2(65, 14), UiStyle.Gold.WithAlpha(0.85f), 7);
        window.RaycastTarget = false;
        var flicker = UiFactory.Panel(bar.Owner, "Flicker", new Vector2(57.5f, 0), new Vector2(90, 30), new Color(1, 1, 1, 0.5f), 15);
        flicker.RaycastTarget = false;
        // At zero X scale the flash has no width and can't be seen until it is scaled up. At full
        // width it covers 12.5 to 102.5, a little beyond the window on both sides.
        flicker.Owner.Transform.LocalScale = new Vector3(0, 1, 1);
        // The cursor is 8 wide, so at X -222 its left edge is at -226, flush with the left end of
        // the bar. It is taller than the bar and added last, so it stays visible over the window.
        var cursor = UiFactory.Panel(bar.Owner, "Cursor", new Vector2(-222, 0), new Vector2(8, 30), Color.White, 4);
        cursor.RaycastTarget = false;
    }
}
