/*
 * Creates the sponsor surfaces and the tip toast on a single canvas that outlives scene changes,
 * and returns handles to them in Parts. Build makes the root, then each helper draws one piece,
 * hides it and, where it has behaviour, adds the component and fills in its references. Positions
 * are measured from the canvas centre, so y = -375 is the bottom edge and x = -667 the left one.
 * The language is read once, at build time, and stays in the texts from then on.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// Builds the host's own overlay: one persistent canvas above every scene holding the banner
/// strip, the rectangle advert, the interstitial, the sponsor card and the tip toast.
/// Everything starts hidden.
/// </summary>
public static class HostOverlayBuilder
{
    public const string RootName = "HostOverlay";
    public const int SortOrder = 1000;

    /// <summary>
    /// Banner and RectAd are bare scene objects that the holder switches on and off; the other
    /// three pieces come as components with their own behaviour.
    /// </summary>
    public sealed class Parts
    {
        public required SceneObject Root;
        public required SceneObject Banner;
        public required SceneObject RectAd;
        public required HostInterstitial Interstitial;
        public required SponsorCard Video;
        public required HostToast Toast;
    }

    // Components go onto hidden objects, so they wake with their references in place on first show.
    public static Parts Build(bool english)
    {
        var root = UiFactory.Canvas(RootName, SortOrder);
        // Set on the root, under which each piece is parented, so they persist together. Another
        // call to Build would make a second persistent root.
        root.KeepAcrossScenes = true;
        var parts = new Parts
        {
            Root = root,
            Banner = BuildBanner(root, english),
            RectAd = BuildRectAd(root, english),
            Interstitial = BuildInterstitial(root, english),
            Video = BuildVideo(root, english),
            Toast = BuildToast(root),
        };
        // Runs after the parts exist because it needs the owners of the two pieces that have a
        // close button.
        Ringside.Scenes.FocusPlan.HostOverlay(parts.Video.Owner, parts.Interstitial.Owner);
        return parts;
    }

    // The banner hugs the bottom edge and lets every touch through.
    private static SceneObject BuildBanner(SceneObject root, bool english)
    {
        // Centred at y = -353 and 40 high, the strip spans -373 to -333, two units above the
        // bottom edge.
        var strip = UiFactory.Panel(root, "HostBanner", new Vector2(0, -375 + 22), new Vector2(520, 40), new Color(0, 0, 0, 0.65f), 10);
        strip.RaycastTarget = false;
        strip.BorderColor = UiStyle.Gold * 0.6f;
        strip.BorderWidth = 1.5f;
        UiFactory.Label(strip.Owner, "Text", english ? "SPONSOR  ·  Golden Glove Gym — train like a champion" : "赞助商 · 金拳套拳馆——像冠军一样训练",
            Vector2.Zero, new Vector2(500, 36), UiStyle.FontSmall * 0.8f, UiStyle.TextDim);
        strip.Owner.SetActive(false);
        return strip.Owner;
    }

    /// <summary>
    /// The box spans x from -647 to -407, which keeps it left of the banner's edge at -260 although
    /// their heights overlap slightly.
    /// </summary>
    private static SceneObject BuildRectAd(SceneObject root, bool english)
    {
        var box = UiFactory.Panel(root, "HostRectAd", new Vector2(-667 + 140, -375 + 110), new Vector2(240, 150), new Color(0, 0, 0, 0.7f), 12);
        box.RaycastTarget = false;
        box.BorderColor = UiStyle.Gold * 0.6f;
        box.BorderWidth = 1.5f;
        UiFactory.Label(box.Owner, "Title", english ? "SPONSOR" : "赞助商", new Vector2(0, 45), new Vector2(220, 36), UiStyle.FontSmall, UiStyle.Gold).Bold = true;
        UiFactory.Label(box.Owner, "Text", english ? "Golden Glove Gym\nOpen every night" : "金拳套拳馆\n每晚营业",
            new Vector2(0, -15), new Vector2(220, 80), UiStyle.FontSmall * 0.85f, UiStyle.Text);
        box.Owner.SetActive(false);
        return box.Owner;
    }

    /// <summary>
    /// A small card on the bottom edge: it never dims or blocks the screen, so the player can carry on
    /// around it, close it at once or let it close itself.
    /// </summary>
    private static HostInterstitial BuildInterstitial(SceneObject root, bool english)
    {
        var screen = UiFactory.Node(root, "HostInterstitial", Vector2.Zero, CanvasSpace.ReferenceSize);
        var card = Card(screen, new Vector2(300, 100));
        // Bottom edge, between the hub logo and the menu buttons, where nothing else lives.
        card.RectTransform.AnchoredPosition = new Vector2(93, -375 + 56);
        UiFactory.Label(card, "Title", english ? "SPONSOR" : "赞助商", new Vector2(-20, 30), new Vector2(220, 30), UiStyle.FontSmall, UiStyle.Gold).Bold = true;
        UiFactory.Label(card, "Text", english ? "Golden Glove Gym\nOpen every night" : "金拳套拳馆\n每晚营业",
            new Vector2(-10, -16), new Vector2(250, 60), UiStyle.FontSmall * 0.85f, UiStyle.Text);
        // On a 300 by 100 card this 44-unit button ends at x = 146 and y = 46, four units inside
        // the top right corner.
        var close = UiFactory.Button(card, "HostInterstitialClose", "✕", new Vector2(124, 24), new Vector2(44, 44), UiStyle.ButtonSecondary, UiStyle.FontSmall);
        // Must come before AddComponent: HostInterstitial subscribes to the close button in Awake
        // and skips it when the field is null. Added to an active object, it could wake before the
        // field is set and the button would do nothing.
        screen.SetActive(false);
        var c = screen.AddComponent<HostInterstitial>();
        c.closebutton = close;
        c.card = card.RectTransform;
        // Read after the card has been moved to (93, -319). Each showing starts its search for a
        // free place from this point, not from wherever the card last ended up.
        c.preferred = card.RectTransform.AnchoredPosition;
        return c;
    }

    private static SponsorCard BuildVideo(SceneObject root, bool english)
    {
        var screen = UiFactory.Node(root, "HostVideo", Vector2.Zero, CanvasSpace.ReferenceSize);
        // Made before the card so that the card draws on top of the dimming layer. The
        // interstitial has no such layer.
        UiFactory.Blocker(screen, "Dim", 0.7f);
        var card = Card(screen, new Vector2(640, 360));
        UiFactory.Label(card, "Title", english ? "SPONSOR BREAK" : "赞助商时间", new Vector2(0, 125), new Vector2(580, 50), UiStyle.FontTitle, UiStyle.Gold).Bold = true;
        UiFactory.Label(card, "Text", english ? "Golden Glove Gym — where champions are made." : "金拳套拳馆——冠军从这里诞生。",
            new Vector2(0, 60), new Vector2(580, 50), UiStyle.FontBody, UiStyle.Text);
        var track = UiFactory.Panel(card, "BarBack", new Vector2(0, -5), new Vector2(520, 22), new Color(1, 1, 1, 0.12f), 11);
        var fill = UiFactory.Panel(track.Owner, "Bar", Vector2.Zero, new Vector2(520, 22), UiStyle.Gold, 11);
        // The fill is as large as its track and is revealed from empty by FillAmount; 0.5 would
        // show 260 of the 520 units.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var count = UiFactory.Label(card, "Countdown", "", new Vector2(0, -50), new Vector2(580, 40), UiStyle.FontSmall, UiStyle.TextDim);
        var close = CloseButton(card, "HostVideoClose", english, new Vector2(0, -125));
        screen.SetActive(false);
        var c = screen.AddComponent<SponsorCard>();
        c.bar = fill;
        c.countdown = count;
        c.closebutton = close;
        // The {0} is the slot for the seconds left, so each translation must keep it.
        c.waittext = english ? "Your reward arrives in {0} s" : "{0} 秒后获得奖励";
        c.rewardtext = english ? "Reward unlocked!" : "奖励已解锁！";
        return c;
    }

    private static HostToast BuildToast(SceneObject root)
    {
        var back = UiFactory.Panel(root, "HostToast", new Vector2(0, -375 + 120), new Vector2(620, 64), new Color(0, 0, 0, 0.78f), 32);
        back.RaycastTarget = false;
        var text = UiFactory.Label(back.Owner, "Text", "", Vector2.Zero, new Vector2(590, 60), UiStyle.FontBody * 0.9f, UiStyle.Text);
        // Hidden first so that HostToast wakes on its first Show, with back already set. Its Awake
        // takes the panel's alpha, 0.78, as the full strength to fade from, and the built position
        // as the preferred place.
        back.Owner.SetActive(false);
        var c = back.Owner.AddComponent<HostToast>();
        c.text = text;
        c.back = back;
        return c;
    }

    /// <summary>
    /// The shared card look, centred on its parent; a caller wanting another place moves the
    /// returned object, as the interstitial does.
    /// </summary>
    private static SceneObject Card(SceneObject parent, Vector2 size)
    {
        var card = UiFactory.Panel(parent, "Card", Vector2.Zero, size, new Color(0.07f, 0.09f, 0.18f, 0.96f), 20);
        card.GradientBottom = new Color(0.03f, 0.04f, 0.09f, 0.96f);
        card.BorderColor = UiStyle.Gold;
        card.BorderWidth = 2;
        return card.Owner;
    }

    /// <summary>
    /// Returns the button with no click handler attached; the caller hands it to the component
    /// through closebutton.
    /// </summary>
    private static Button CloseButton(SceneObject card, string name, bool english, Vector2 pos) =>
        UiFactory.Button(card, name, english ? "CLOSE" : "关闭", pos, new Vector2(200, 64), UiStyle.ButtonSecondary);
}
