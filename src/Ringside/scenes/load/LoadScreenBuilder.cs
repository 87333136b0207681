/*
 * Build assembles the canvas from back to front and returns a Parts object with the pieces that
 * change while loading. The glitter, both bar images and the caption start transparent, and the
 * fill starts at zero, so the first frame shows the background, logo and tagline. Sprites and
 * Texts repeat what Build uses, so a picture or wording added there belongs in those lists too.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Scenes.Load;

/// <summary>The loading screen's look: what the loader fades in and fills.</summary>
public static class LoadScreenBuilder
{
    public const float BarWidth = 640, BarHeight = 34;
    private static readonly Vector2 LogoPos = new(0, 95);
    /// <summary>
    /// The bar, and the caption 48 units below it, are both placed from this point, so they move
    /// together.
    /// </summary>
    private static readonly Vector2 BarPos = new(0, -170);

    /// <summary>The pictures the first frame shows, which a host may paint while its window opens.</summary>
    public static readonly string[] Sprites =
        { ShellArtPainter.Logo, ShellArtPainter.Background, ShellArtPainter.Glitter, ShellArtPainter.BarBack, ShellArtPainter.BarFill };

    public const string Tagline = "THE CHAMPIONSHIP STARTS HERE", TaglineCn = "冠军之路从这里开始";
    public const string Caption = "LOADING…", CaptionCn = "正在加载…";

    /// <summary>Every text the first frame can show, in either language, whose glyphs a host may make first.</summary>
    public static readonly string[] Texts = { Tagline, TaglineCn, Caption, CaptionCn };

    /// <summary>
    /// The required members make the compiler reject a Build that forgets to hand over one of them.
    /// </summary>
    public sealed class Parts
    {
        public required Image Logo;
        public required Image Glitter;
        public required Slider Slider;
        public required Image Back;
        public required Image Fill;
        public required Label Caption;
    }

    public static Parts Build()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var bg = UiFactory.Fill(canvas, "Background").AddComponent<Image>();
        bg.Sprite = ShellArtPainter.Background;
        bg.RaycastTarget = false;

        var logo = UiFactory.Sprite(canvas, "Logo", ShellArtPainter.Logo, LogoPos, new Vector2(860, 215));
        logo.PreserveAspect = true;
        var glitter = UiFactory.Sprite(canvas, "Glitter", ShellArtPainter.Glitter, LogoPos + new Vector2(-330, 40), new Vector2(84, 84), Color.Clear);
        AddGlitterSweep(glitter);
        UiFactory.Label(canvas, "Tagline", ZorKit.Text(Tagline, TaglineCn),
            new Vector2(0, -40), new Vector2(900, 44), UiStyle.FontBody, UiStyle.TextDim);

        var bar = UiFactory.Node(canvas, "ProgressBar", BarPos, new Vector2(BarWidth, BarHeight));
        var slider = bar.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.Interactable = false;
        var back = UiFactory.Sprite(bar, "ProgressBack", ShellArtPainter.BarBack, Vector2.Zero, new Vector2(BarWidth, BarHeight), Color.Clear);
        back.RaycastTarget = false;
        var fill = UiFactory.Sprite(bar, "ProgressImage", ShellArtPainter.BarFill, Vector2.Zero, new Vector2(BarWidth, BarHeight), Color.Clear);
        fill.FillMethod = FillMethod.Horizontal;
        // The slider and this image are not linked here; Parts carries both, and each has its own
        // value to advance.
        fill.FillAmount = 0;
        fill.RaycastTarget = false;

        var caption = UiFactory.Label(canvas, "LoadText", Caption, BarPos + new Vector2(0, -48), new Vector2(600, 44), UiStyle.FontBody);
        caption.Color = Color.Clear;
        caption.Bold = true;
        return new Parts { Logo = logo, Glitter = glitter, Slider = slider, Back = back, Fill = fill, Caption = caption };
    }

    // The glitter runs along the lettering and pulses; the loader starts it once the bar is in.
    private static void AddGlitterSweep(Image glitter)
    {
        var rect = glitter.Owner.RectTransform;
        // The height is read once, here, so the sweep stays on the line where Build placed the
        // glitter: 95 + 40 = 135.
        float y = rect.AnchoredPosition.Y;
        var group = glitter.Owner.AddComponent<TweenGroup>();
        group.Id = GameDataReader.GlitterTweenId;
        // Each factory puts its start value back before making its tween, so a restarted group
        // begins cleanly. One sweep takes 1.6 seconds and a pulse up and back takes 0.8, so two
        // pulses fit in a sweep.
        group.Factories.Add(() =>
        {
            rect.AnchoredPosition = new Vector2(-330, y);
            return rect.DoAnchorPosX(380, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1);
        });
        group.Factories.Add(() =>
        {
            glitter.Transform.LocalScale = new Vector3(0.4f);
            return glitter.Transform.DoScale(1.1f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        });
    }
}
