/*
 * Builds the tutorial layer as one full-size child of the canvas and hands its pieces to a
 * TutorialUIController, which the TuTorialsController script then refers to. Build needs the HUD
 * to exist already, because it looks up the block, dodge, skill and battery buttons and the rage
 * bar, and moves the HUD's bottom line into its own layer. Mask, intro, bottom line and cursors
 * are added in that order, which sets what draws over what. The gesture motions are stored as
 * factories that create a tween when run, so nothing moves while the layer is being built.
 * PlaceBoxers stands apart and only changes the player's starting position.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Tutorial;

namespace Ringside.Scenes.Fight;

/// <summary>
/// Lays the tutorial over the fight screens: the dark mask, the intro picture in both
/// languages, the bottom line above the mask, the hand cursors with their gesture motions,
/// and the script itself. Built last so it draws over the HUD.
/// </summary>
public static class TutorialUiBuilder
{
    public const string Root = "Tutorial";
    private static readonly Vector2 IntroSize = new(920, 560);
    /// <summary>
    /// Start and end points of the hand's path. Both gestures cover 230 units: the uppercut path
    /// keeps X at 234 while Y goes from -120 to 110, and the hook path keeps Y at -10 while X goes
    /// from 120 to 350.
    /// </summary>
    private static readonly Vector2 SwipeUpFrom = new(234, -120), SwipeUpTo = new(234, 110);
    private static readonly Vector2 HookFrom = new(120, -10), HookTo = new(350, -10);

    public static TuTorialsController Build(SceneObject canvas)
    {
        var root = UiFactory.Fill(canvas, Root);
        var ui = root.AddComponent<TutorialUIController>();
        BuildMask(root, ui);
        BuildIntro(root, ui);
        LiftBottomLine(canvas, root);
        BuildCursors(root, ui);
        // These are references to the live HUD objects, not copies, and each one is null if its
        // path finds nothing.
        ui.DefenceTrans = canvas.Find(UiNames.BlockButton);
        ui.SwayTrans = canvas.Find(UiNames.DodgeButton);
        ui.SkillTrans = canvas.Find(UiNames.Skill2Button);
        ui.StaminaBtn = canvas.Find(UiNames.BatteryButton);
        ui.RageBar = canvas.Find(UiNames.PlayerRage);
        var script = root.AddComponent<TuTorialsController>();
        script.tutorialui = ui;
        return script;
    }

    /// <summary>Nobody walks during the lessons, so the boxers start within punching range.</summary>
    public static void PlaceBoxers(FightStage stage)
    {
        var enemy = stage.Enemy.Owner.Transform;
        var player = stage.Player.Owner.Transform;
        // Only Z changes, so the player keeps its own X and Y. The enemy stays put and the player
        // ends up exactly ApproachDistance below it on Z, which means the enemy must already be in
        // its final place.
        player.LocalPosition = player.LocalPosition with { Z = enemy.LocalPosition.Z - Ringside.Fight.RingLine.ApproachDistance };
    }

    private static void BuildMask(SceneObject root, TutorialUIController ui)
    {
        var mask = UiFactory.Blocker(root, "BlackMask", 0f);
        // Neither the mask nor its halo is a raycast target, so pointer input can still reach the
        // controls they cover.
        mask.RaycastTarget = false;
        ui.blackmaskimg = mask;
        // The halo is a child of the mask, so it moves and hides together with it. Its 100 by 100
        // size at the centre is only where it starts; the controller holds the reference needed to
        // change it.
        var halo = UiFactory.Panel(mask.Owner, "Halo", Vector2.Zero, new Vector2(100, 100), UiStyle.Gold.WithAlpha(0.16f), 50);
        halo.BorderColor = UiStyle.Gold.WithAlpha(0.9f);
        halo.BorderWidth = 3;
        halo.RaycastTarget = false;
        ui.halo = halo;
    }

    // The bottom line must stay readable while the mask dims the HUD it belongs to.
    private static void LiftBottomLine(SceneObject canvas, SceneObject root)
    {
        var strip = canvas.Find(UiNames.Hud + "/Messages/Bottom");
        // The whole strip moves with its children, so component references to its text and hint
        // stay valid, but a lookup by the old HUD path no longer finds it. If the strip is
        // missing, nothing happens.
        strip?.SetParent(root);
    }

    private static void BuildIntro(SceneObject root, TutorialUIController ui)
    {
        var pic = UiFactory.Sprite(root, "Intrudoce", TutorialArtPainter.IntroBack, new Vector2(0, 30), IntroSize);
        pic.RaycastTarget = false;
        ui.Intrudoce = pic;
        ui.introgroup = pic.Owner.AddComponent<CanvasGroup>();
        ui.introgroup.BlocksRaycasts = false;
        // The count of six must match the length of Cells, because icons are drawn here and their
        // captions are drawn by a separate loop over that table.
        for (int i = 0; i < 6; i++) Icon(pic.Owner, i, CellPos(i));
        // Both language layers are built on top of each other in the same place, so only one of
        // them should be visible at a time.
        ui.Intrudoce_en = Captions(pic.Owner, "Intrudoce_en", true);
        ui.Intrudoce_cn = Captions(pic.Owner, "Intrudoce_cn", false);
        // At zero scale the picture and all its children take up no space on screen, so the intro
        // stays unseen until something scales it up.
        pic.Owner.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Lays six cells out in three columns, 290 apart, and two rows, 202 apart. For i = 4 the
    /// column is 4 % 3 = 1 and the row is 4 / 3 = 1, giving (-290 + 290, 95 - 202) = (0, -107).
    /// </summary>
    private static Vector2 CellPos(int i) => new(-290 + (i % 3) * 290, 95 - (i / 3) * 202);

    /// <summary>
    /// The position in this table is the cell number. Its order must match the cases in Icon, or a
    /// caption ends up under the wrong picture.
    /// </summary>
    private static readonly (string en, string cn, string enSub, string cnSub)[] Cells =
    {
        ("TAP", "点击", "Jab", "刺拳"),
        ("SWIPE UP", "向上滑动", "Uppercut", "上勾拳"),
        ("SWIPE SIDEWAYS", "左右滑动", "Hook", "勾拳"),
        ("BLOCK", "防御", "Hold to guard", "按住格挡"),
        ("DODGE", "闪避", "Slip the punch", "躲开来拳"),
        ("SKILL", "技能", "Combo attack", "连续技"),
    };

    private static SceneObject Captions(SceneObject pic, string name, bool english)
    {
        var layer = UiFactory.Fill(pic, name);
        var title = UiFactory.Label(layer, "Title", english ? "HOW TO FIGHT" : "操作说明", new Vector2(0, 234), new Vector2(600, 56), UiStyle.FontTitle, UiStyle.Gold);
        title.Bold = true;
        for (int i = 0; i < Cells.Length; i++)
        {
            var c = Cells[i];
            var pos = CellPos(i);
            // Heading and subtitle hang 66 and 94 units below the cell's point. For cell 4 at (0,
            // -107) that puts them at Y -173 and -201, inside the panel drawn by Icon.
            var head = UiFactory.Label(layer, "Head" + i, english ? c.en : c.cn, pos + new Vector2(0, -66), new Vector2(270, 34), UiStyle.FontBody, Color.White);
            head.Bold = true;
            head.Overflow = TextOverflow.Shrink;
            var sub = UiFactory.Label(layer, "Sub" + i, english ? c.enSub : c.cnSub, pos + new Vector2(0, -94), new Vector2(270, 28), UiStyle.FontSmall, UiStyle.TextDim);
            sub.Overflow = TextOverflow.Shrink;
        }
        var hint = UiFactory.Label(layer, "Continue", english ? "Tap to continue" : "点击继续", new Vector2(0, -248), new Vector2(500, 30), UiStyle.FontSmall, UiStyle.Gold);
        hint.Bold = true;
        return layer;
    }

    private static void Icon(SceneObject pic, int i, Vector2 pos)
    {
        // The panel is 250 by 186, so with the grid's steps of 290 and 202 there are gaps of 40
        // units between columns and 16 between rows. The icons below are its children, and their
        // positions are relative to it.
        var well = UiFactory.Panel(pic, "Cell" + i, pos + new Vector2(0, -8), new Vector2(250, 186), new Color(1, 1, 1, 0.05f), 18);
        well.RaycastTarget = false;
        var o = well.Owner;
        switch (i)
        {
            case 0:
                Sprite(o, TutorialArtPainter.Ripple, new Vector2(-8, 50), new Vector2(64, 64), UiStyle.Gold.WithAlpha(0.8f));
                HandAt(o, new Vector2(-8, 50));
                break;
            case 1:
                Sprite(o, TutorialArtPainter.ArrowUp, new Vector2(36, 44), new Vector2(34, 104), Color.White);
                HandAt(o, new Vector2(-14, 56));
                break;
            case 2:
                Sprite(o, TutorialArtPainter.ArrowSide, new Vector2(0, 86), new Vector2(150, 42), Color.White);
                HandAt(o, new Vector2(0, 50));
                break;
            case 3:
                Disc(o, new Color(0.2f, 0.42f, 0.95f, 0.95f), ZorKit.Text("BLOCK", "格挡"));
                break;
            case 4:
                Disc(o, new Color(0.18f, 0.66f, 0.42f, 0.95f), ZorKit.Text("DODGE", "闪避"));
                break;
            // Cell 5 lands here, as would any higher index. It gets a disc without a caption, then
            // a gold ring and the skill picture on top.
            default:
                Disc(o, new Color(0.08f, 0.09f, 0.14f, 0.95f), "");
                Sprite(o, FightUiPainter.Ring, new Vector2(0, 38), new Vector2(96, 96), UiStyle.Gold);
                Sprite(o, FightUiPainter.ActionSkill, new Vector2(0, 38), new Vector2(70, 70), Color.White);
                break;
        }
    }

    /// <summary>
    /// Names every image "Icon"; callers that need a distinct name set it afterwards through the
    /// owner.
    /// </summary>
    private static Image Sprite(SceneObject parent, string sprite, Vector2 pos, Vector2 size, Color tint)
    {
        var img = UiFactory.Sprite(parent, "Icon", sprite, pos, size, tint);
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        return img;
    }

    private static void HandAt(SceneObject parent, Vector2 tip)
    {
        var hand = Sprite(parent, TutorialArtPainter.Hand, tip, new Vector2(92, 92), Color.White);
        // With the pivot on the fingertip, the position given is where the finger points rather
        // than the centre of the hand picture.
        hand.Owner.RectTransform.Pivot = TutorialArtPainter.HandTip;
    }

    private static void Disc(SceneObject parent, Color color, string caption)
    {
        Sprite(parent, FightUiPainter.Disc, new Vector2(0, 38), new Vector2(96, 96), color);
        Sprite(parent, FightUiPainter.Ring, new Vector2(0, 38), new Vector2(96, 96), new Color(1, 1, 1, 0.55f));
        // An empty caption stops here, leaving just the disc and ring, so no blank label is
        // created.
        if (caption.Length == 0) return;
        var l = UiFactory.Label(parent, "Caption", caption, new Vector2(0, 38), new Vector2(92, 30), UiStyle.FontSmall - 2);
        l.Bold = true;
        l.Overflow = TextOverflow.Shrink;
    }

    private static void BuildCursors(SceneObject root, TutorialUIController ui)
    {
        // The arrow sits beside the hand's path: the midpoint (234, -5) plus (-44, 30) gives (190,
        // 25). The sideways arrow is placed the same way, at (235, 80), above its path.
        var up = Sprite(root, TutorialArtPainter.ArrowUp, (SwipeUpFrom + SwipeUpTo) / 2 + new Vector2(-44, 30), new Vector2(56, 168), Color.White.WithAlpha(0.9f));
        up.Owner.Name = "CurorUp";
        ui.CurorUp = up.Owner;
        var side = Sprite(root, TutorialArtPainter.ArrowSide, (HookFrom + HookTo) / 2 + new Vector2(0, 90), new Vector2(260, 74), Color.White.WithAlpha(0.9f));
        side.Owner.Name = "CurorRight";
        ui.CurorRight = side.Owner;

        // Ripple and hand share this small node as parent, so moving the node carries both along
        // with the fingertip on the target point.
        var cursor = UiFactory.Node(root, "Curor", TutorialUIController.JabCursorPos, new Vector2(8, 8));
        var ripple = Sprite(cursor, TutorialArtPainter.Ripple, Vector2.Zero, new Vector2(80, 80), UiStyle.Gold);
        ripple.Owner.Name = "Ripple";
        var hand = Sprite(cursor, TutorialArtPainter.Hand, Vector2.Zero, new Vector2(120, 120), Color.White);
        hand.Owner.Name = "Hand";
        hand.Owner.RectTransform.Pivot = TutorialArtPainter.HandTip;
        ui.Curor = cursor;
        AddTapPulse(ripple);
        // The tween group lives on the arrow but moves the cursor node. Both gestures drive that
        // same node, so they should not run at once.
        AddMotion(up.Owner, TutorialUIController.UpTweenId, cursor.RectTransform, SwipeUpFrom, SwipeUpTo);
        AddMotion(side.Owner, TutorialUIController.HookTweenId, cursor.RectTransform, HookFrom, HookTo);
    }

    // A ring that keeps spreading from the fingertip: "touch here". Unscaled, so it also moves while the game is frozen.
    private static void AddTapPulse(Image ripple)
    {
        var group = ripple.Owner.AddComponent<TweenGroup>();
        group.Id = "CurorTap";
        group.AutoPlay = true;
        var tr = ripple.Owner.Transform;
        // The factory sets the starting scale each time it runs, so a restarted pulse begins small
        // again. This tween and the fade below both last 0.8 seconds, which keeps growth and
        // fading in step across the endless loops.
        group.Factories.Add(() =>
        {
            tr.LocalScale = new Vector3(0.35f);
            return tr.DoScale(1.25f, 0.8f).SetEase(Ease.OutQuad).SetLoops(-1).SetUpdate(true);
        });
        group.Factories.Add(() =>
        {
            ripple.Color = UiStyle.Gold.WithAlpha(0.95f);
            return ripple.DoFade(0f, 0.8f).SetEase(Ease.InQuad).SetLoops(-1).SetUpdate(true);
        });
    }

    // The hand travels the gesture's path again and again while the lesson waits for it.
    private static void AddMotion(SceneObject arrow, string id, RectTransform hand, Vector2 from, Vector2 to)
    {
        // Unlike the tap pulse, this group is not set to play by itself. The id is put on both the
        // group and its tween, so either can be found by it.
        var group = arrow.AddComponent<TweenGroup>();
        group.Id = id;
        group.Factories.Add(() =>
        {
            // Puts the hand back at the start of the path before the tween is made, because the
            // other gesture or an earlier run may have left it elsewhere.
            hand.AnchoredPosition = from;
            return hand.DoAnchorPos(to, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1).SetUpdate(true).SetId(id);
        });
    }
}
