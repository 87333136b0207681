/*
 * Builds the 2D graphics of the walk-out on a canvas and returns the pieces that are driven later.
 * Each caption helper creates its nodes at their resting place and ends in Group, which wraps them
 * in a CaptionTrack with a time window and a slide. The captions then follow the sequence clock,
 * while the logo, its text and the glint come back separately because they are revealed by tweens.
 * Career and roles may be null, and the texts then fall back to zeros, blank names or the novice
 * level.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>The broadcast graphics over the walk-out: live bug, title card, name straps, the VS card, skip hint and logo.</summary>
public static class EntranceOverlayBuilder
{
    /// <summary>
    /// Captions do nothing until Evaluate is called on them, as SequenceDirector does for the
    /// tracks in its list.
    /// </summary>
    public sealed class Parts
    {
        public required Image Logo;
        public required Label LogoText;
        public required Label PressText;
        public required TweenGroup Finish;
        public required List<CaptionTrack> Captions;
    }

    /// <summary>
    /// Strap also compares its colour with RedStrap to choose the corner text, so these values
    /// carry meaning beyond their look.
    /// </summary>
    private static readonly Color RedStrap = new(0.72f, 0.1f, 0.1f, 0.92f), BlueStrap = new(0.12f, 0.28f, 0.78f, 0.92f);

    public static Parts Build(SceneObject canvas, CareerClass? career, RoleInfoClass? player, RoleInfoClass? opponent)
    {
        var captions = new List<CaptionTrack>();
        captions.Add(LiveBug(canvas));
        captions.Add(TitleCard(canvas, career));
        // The opponent's window, 4.6 to 9.4, ends before the first skip point at 9.6. The strap
        // rests right of centre and enters from 420 units further right; the player's strap
        // mirrors this on the left.
        captions.Add(Strap(canvas, "OpponentStrap", opponent, BlueStrap, new Vector2(330, -238), 4.6f, 9.4f, new Vector2(420, 0),
            ZorKit.Text("SCORE ", "积分 ") + (opponent?.careerscore ?? 0) + ZorKit.Text("   WINNING STREAK ", "   连胜 ") + (opponent?.liansheng ?? 0)));
        string rank = career != null ? career.Level : CareerClass.LevelName(CareerLevel.Novice);
        // Starts at 10.4, after the first skip point, so a single skip still shows the player's
        // strap from its beginning.
        captions.Add(Strap(canvas, "PlayerStrap", player, RedStrap, new Vector2(-330, -238), 10.4f, 15.2f, new Vector2(-420, 0),
            rank + "   " + ZorKit.Text("PROGRESS ", "进度 ") + (career?.progress ?? 0) + "%"));
        captions.Add(VsCard(canvas, player, opponent));

        var press = UiFactory.Label(canvas, "PressText", "点击屏幕跳过", new Vector2(0, -350), new Vector2(600, 40), UiStyle.FontSmall, UiStyle.TextDim);
        Ringside.FightUI.PromptLabel.Attach(press, "Click the screen to skip", "点击屏幕跳过", "Press {0} to skip", "按 {0} 跳过", Ringside.Fight.ControlAction.Confirm);
        // Starts fully transparent. EntranceSceneController tweens the colour to white from 19 s
        // and copies the logo's alpha to the logo text, so the two appear together.
        var logo = UiFactory.Sprite(canvas, "Logo", ShellArtPainter.Logo, new Vector2(0, 40), new Vector2(860, 215), Color.Clear);
        logo.PreserveAspect = true;
        logo.Owner.Transform.LocalScale = new Vector3(0.5f);
        var logoText = UiFactory.Label(logo.Owner, "LogoText", "拳王之路", new Vector2(0, -6), new Vector2(900, 200), 120, UiStyle.Gold);
        logoText.Bold = true;
        logoText.Outline = true;
        var finish = Glint(logo);
        return new Parts { Logo = logo, LogoText = logoText, PressText = press, Finish = finish, Captions = captions };
    }

    private static CaptionTrack Group(SceneObject o, float fadeIn, float fadeOut, Vector2 slide)
    {
        // The object must already be at its resting place here, because the CaptionTrack
        // constructor takes the current anchored position as home. Alpha 0 hides the card until
        // its track is first evaluated.
        var g = o.AddComponent<CanvasGroup>();
        g.BlocksRaycasts = false;
        g.Alpha = 0;
        return new CaptionTrack(g, fadeIn, fadeOut, slide);
    }

    private static CaptionTrack LiveBug(SceneObject canvas)
    {
        var bug = UiFactory.Panel(canvas, "LiveBug", new Vector2(-520, 330), new Vector2(270, 50), new Color(0, 0, 0, 0.7f), 10).Owner;
        UiFactory.Panel(bug, "Dot", new Vector2(-112, 0), new Vector2(16, 16), UiStyle.Danger, 8);
        UiFactory.Label(bug, "Live", "LIVE", new Vector2(-70, 0), new Vector2(60, 40), UiStyle.FontSmall, Color.White).Bold = true;
        UiFactory.Label(bug, "Show", ZorKit.Text("CAREER NIGHT", "生涯之夜"), new Vector2(50, 0), new Vector2(170, 40), 20, UiStyle.Gold);
        // Stays up for nearly the whole sequence, and drops in from 60 units above its place.
        return Group(bug, 0.2f, 18.6f, new Vector2(0, 60));
    }

    private static CaptionTrack TitleCard(SceneObject canvas, CareerClass? career)
    {
        var card = UiFactory.Node(canvas, "TitleCard", new Vector2(0, 150), new Vector2(900, 200));
        UiFactory.Sprite(card, "Banner", CareerArtPainter.Banner, Vector2.Zero, new Vector2(900, 190));
        var title = UiFactory.Label(card, "Title", ZorKit.Text("CAREER FIGHT NIGHT", "生涯之夜"), new Vector2(0, 22), new Vector2(860, 90), UiStyle.FontHuge, UiStyle.Gold);
        title.Bold = true;
        title.Outline = true;
        string sub = career != null ? career.Level + "   ·   " + career.date : "";
        UiFactory.Label(card, "Sub", sub, new Vector2(0, -42), new Vector2(760, 40), UiStyle.FontBody, Color.White);
        return Group(card, 0.5f, 3.3f, new Vector2(0, -30));
    }

    private static CaptionTrack Strap(SceneObject canvas, string name, RoleInfoClass? role, Color colour, Vector2 pos, float fadeIn, float fadeOut, Vector2 slide, string info)
    {
        var strap = UiFactory.Panel(canvas, name, pos, new Vector2(600, 124), new Color(0.02f, 0.03f, 0.07f, 0.88f), 14);
        strap.BorderColor = colour;
        strap.BorderWidth = 3;
        var s = strap.Owner;
        var bar = UiFactory.Panel(s, "Bar", new Vector2(-282, 0), new Vector2(36, 124), colour, 14);
        bar.GradientBottom = colour * 0.6f;
        var flag = role != null ? GameDataReader.FlagSprite(role.country) : null;
        UiFactory.Sprite(s, "Flag", flag ?? "", new Vector2(-200, 14), new Vector2(84, 56));
        var n = UiFactory.Label(s, "Name", (role?.name ?? "").ToUpperInvariant(), new Vector2(90, 22), new Vector2(400, 56), UiStyle.FontTitle + 6, Color.White, TextAlign.MiddleLeft);
        n.Bold = true;
        n.Overflow = TextOverflow.Shrink;
        UiFactory.Label(s, "Info", info, new Vector2(90, -30), new Vector2(400, 36), UiStyle.FontSmall, UiStyle.Gold, TextAlign.MiddleLeft);
        // The caption follows the colour, not the role: a strap in any colour other than RedStrap
        // reads as the blue corner.
        UiFactory.Label(s, "Corner", colour == RedStrap ? ZorKit.Text("RED CORNER", "红方") : ZorKit.Text("BLUE CORNER", "蓝方"),
            new Vector2(-200, -38), new Vector2(120, 26), 15, UiStyle.TextDim);
        return Group(s, fadeIn, fadeOut, slide);
    }

    private static CaptionTrack VsCard(SceneObject canvas, RoleInfoClass? player, RoleInfoClass? opponent)
    {
        var card = UiFactory.Node(canvas, "VsCard", new Vector2(0, -250), new Vector2(1000, 110));
        Side(card, player, RedStrap, -260);
        Side(card, opponent, BlueStrap, 260);
        var vs = UiFactory.Label(card, "VS", "VS", Vector2.Zero, new Vector2(160, 110), 84, UiStyle.Gold);
        vs.Bold = true;
        vs.Outline = true;
        // Opens just after the face-off starts at 15.4. A skip to 18.5 lands inside the fade,
        // which runs from 18.25 to 18.7, so the card shows at about 0.44 alpha and then goes.
        return Group(card, 15.8f, 18.7f, new Vector2(0, -80));
    }

    private static void Side(SceneObject card, RoleInfoClass? role, Color colour, float x)
    {
        // The corner radius of 43 is half the height of 86, which rounds the ends of the plate
        // completely.
        var p = UiFactory.Panel(card, "Side", new Vector2(x, 0), new Vector2(380, 86), colour, 43);
        p.GradientBottom = colour * 0.6f;
        var l = UiFactory.Label(p.Owner, "Name", (role?.name ?? "").ToUpperInvariant(), Vector2.Zero, new Vector2(340, 80), UiStyle.FontTitle, Color.White);
        l.Bold = true;
        l.Overflow = TextOverflow.Shrink;
    }

    /// <summary>The closing flourish: a glint sweeping across the logo.</summary>
    private static TweenGroup Glint(Image logo)
    {
        var glint = UiFactory.Sprite(logo.Owner, "Glint", ShellArtPainter.Glitter, new Vector2(-400, 40), new Vector2(120, 120), Color.Clear);
        var group = logo.Owner.AddComponent<TweenGroup>();
        group.Id = "EntranceLogoGlint";
        var rect = glint.Owner.RectTransform;
        // The tween is made inside the factory, after position and colour are reset, so a replay
        // starts again from the left edge instead of from where the last sweep stopped. On
        // completion the glint turns transparent again.
        group.Factories.Add(() =>
        {
            rect.AnchoredPosition = new Vector2(-400, 40);
            glint.Color = Color.White;
            return rect.DoAnchorPosX(400, 0.9f).SetEase(Ease.InOutQuad).OnComplete(() => glint.Color = Color.Clear);
        });
        return group;
    }
}
