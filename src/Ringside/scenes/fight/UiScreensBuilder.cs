/*
 * Builds the fight's overlay screens as object trees under the canvas, attaches the component that
 * runs each one, and fills that component's fields with the images, labels and transforms it
 * drives. Screens that must wait unseen are left at zero scale rather than inactive, so showing
 * one means raising its scale again. Apart from the crowd flashes, each build method returns its
 * component for the caller to use. BuildRevive takes the component from BuildCount and links the
 * two both ways, so the count has to be built first. Nothing mutable is kept here between calls.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;

namespace Ringside.Scenes.Fight;

/// <summary>Lays out the fight's full-screen moments: start count, knockdown count, revive offer, pause.</summary>
internal static class UiScreensBuilder
{
    /// <summary>
    /// Outline colour shared by the "FIGHT!", "K." and "O." calls; their white faces start at alpha
    /// 0 in UiParts.Call.
    /// </summary>
    private static readonly Color CallRed = new(0.72f, 0.06f, 0.06f, 0.95f);

    public static string[] CountSprites()
    {
        // Index 9 opens the count with "1"; index 0 is the final "10".
        var s = new string[10];
        for (int i = 0; i < 10; i++) s[i] = FightUiPainter.Count(10 - i);
        return s;
    }

    /// <summary>
    /// The sprites run upwards here, so number n sits at index n - 1 (the "3" is at index 2), the
    /// reverse of the order in CountSprites. The digit starts on "3", ready for a 3-2-1 count.
    /// </summary>
    public static ReadyFight BuildReadyFight(SceneObject canvas)
    {
        var panel = UiFactory.Node(canvas, "ReadyFight", new Vector2(0, 40), new Vector2(600, 320));
        UiParts.Hide(panel);
        var ready = panel.AddComponent<ReadyFight>();
        ready.number_sprite = new[] { FightUiPainter.Count(1), FightUiPainter.Count(2), FightUiPainter.Count(3) };
        ready.numberimg = UiParts.Digit(panel, "Number", Vector2.Zero, new Vector2(208, 260), FightUiPainter.Count(3));
        ready.fightimg = UiParts.Call(panel, "Fight", "FIGHT!", Vector2.Zero, new Vector2(900, 200), 150, CallRed);
        return ready;
    }

    /// <summary>
    /// The echo is created before the main digit, so it draws beneath it. The two start unseen in
    /// different ways: the echo through alpha 0, the digit through zero scale. Code that reveals
    /// either has to undo the matching one, as well as the zero scale of the root.
    /// </summary>
    public static CoundDown BuildCount(SceneObject canvas)
    {
        var root = UiFactory.Fill(canvas, "CountDown");
        UiParts.Hide(root);
        var count = root.AddComponent<CoundDown>();
        count.backimage = UiParts.ClearBack(root);
        // The count's backdrop only dims the view; with its raycast off it does not catch touches
        // itself. The pause screen's backdrop keeps the default instead.
        count.backimage.RaycastTarget = false;
        count.sprites = CountSprites();
        // Needs the sprites assigned on the step before; index 9 is the "1" that opens the count.
        count.countnumberimg2 = CountDigit(root, "Echo", count.sprites[9]);
        count.countnumberimg2.Color = Color.White.WithAlpha(0);
        count.countnumberimg = CountDigit(root, "Number", count.sprites[9]);
        UiParts.Hide(count.countnumberimg.Owner);
        var ko = UiFactory.Node(root, "KO", CoundDown.CallCentre, new Vector2(600, 300));
        UiParts.Hide(ko);
        count.KOTrans = ko.Transform;
        count.K_img = UiParts.Call(ko, "K", "K.", new Vector2(-120, 0), new Vector2(260, 280), 230, CallRed);
        count.O_img = UiParts.Call(ko, "O", "O.", new Vector2(130, 0), new Vector2(260, 280), 230, CallRed);
        return count;
    }

    /// <summary>
    /// Puts the pivot at the bottom centre, so a change of scale makes the digit grow upwards from
    /// its foot instead of from its middle.
    /// </summary>
    private static Image CountDigit(SceneObject root, string name, string sprite)
    {
        var digit = UiParts.Digit(root, name, CoundDown.DigitFoot, CoundDown.DigitSize, sprite);
        digit.Owner.RectTransform.Pivot = new Vector2(0.5f, 0f);
        return digit;
    }

    /// <summary>
    /// The backdrop here has a fixed 0.55 darkness and appears together with the panel as soon as
    /// the root is scaled up; no separate fade is set up for it.
    /// </summary>
    public static PlayVedioForRePlay BuildRevive(SceneObject canvas, CoundDown count)
    {
        var root = UiFactory.Fill(canvas, "Revive");
        UiParts.Hide(root);
        UiFactory.Blocker(root, "Back", 0.55f);
        var panel = UiParts.RimmedPanel(root, "Panel", new Vector2(0, 0), new Vector2(660, 330), new Color(0.05f, 0.06f, 0.1f, 0.92f), 22, 0.6f);
        var text = UiFactory.Label(panel.Owner, "Question", "Watch an ad to continue?", new Vector2(0, 84), new Vector2(600, 110), UiStyle.FontTitle);
        text.Bold = true;
        var play = UiFactory.Button(panel.Owner, "Play", "WATCH VIDEO", new Vector2(0, -22), new Vector2(340, 76), UiStyle.ButtonGold);
        var close = UiFactory.Button(panel.Owner, "Close", ZorKit.Text("NO, THANKS", "放弃"), new Vector2(0, -114), new Vector2(240, 64), UiStyle.ButtonSecondary, UiStyle.FontSmall);
        var offer = root.AddComponent<PlayVedioForRePlay>();
        offer.text = text;
        // Relies on UiFactory.Button placing the Image on the same object as the Button.
        offer.playvedio_img = play.Owner.GetComponent<Image>();
        offer.playvedio_text = UiFactory.CaptionOf(play);
        // Both directions of the link are set: the offer can reach the count, and the count can
        // reach the offer. Leaving out either assignment leaves that side without its partner.
        offer.counddown = count;
        play.Clicked += offer.OnPlayBtnClick;
        close.Clicked += offer.OnCloseBtnClick;
        count.playVedioForRePlay = offer;
        return offer;
    }

    /// <summary>
    /// Root and panel are hidden separately, so raising the root's scale shows only the backdrop,
    /// and the panel can then be scaled in by itself through menu.pausemenu. Both must be restored
    /// for the menu to be seen.
    /// </summary>
    public static PauseMenu BuildPause(SceneObject canvas)
    {
        var root = UiFactory.Fill(canvas, "Pause");
        UiParts.Hide(root);
        var menu = root.AddComponent<PauseMenu>();
        menu.backimage = UiParts.ClearBack(root);
        var panel = UiParts.RimmedPanel(root, "Panel", Vector2.Zero, new Vector2(620, 450), new Color(0.05f, 0.06f, 0.1f, 0.94f), 24, 0.55f);
        UiParts.Hide(panel.Owner);
        menu.pausemenu = panel.Owner.Transform;
        menu.pause_img = UiFactory.Label(panel.Owner, "Title", "PAUSED", new Vector2(0, 168), new Vector2(500, 64), 48, UiStyle.Gold);
        menu.pause_img.Bold = true;
        menu.soundSlider = VolumeRow(panel.Owner, "Sound", ZorKit.Text("SOUND", "音效"), 68);
        menu.musicSlider = VolumeRow(panel.Owner, "Music", ZorKit.Text("MUSIC", "音乐"), -22);
        // The handlers take no argument, so the event's value is dropped. They are subscribed
        // after both slider fields are set, so neither can run while a field is still empty.
        menu.soundSlider.ValueChanged += _ => menu.OnSoundValueChange();
        menu.musicSlider.ValueChanged += _ => menu.OnMusicValueChange();
        var exit = UiFactory.Button(panel.Owner, "Exit", "QUIT", new Vector2(-145, -152), new Vector2(250, 76), UiStyle.ButtonPrimary);
        var back = UiFactory.Button(panel.Owner, "Return", "RESUME", new Vector2(145, -152), new Vector2(250, 76), UiStyle.ButtonGold);
        menu.exit_text = UiFactory.CaptionOf(exit);
        menu.return_text = UiFactory.CaptionOf(back);
        exit.Clicked += menu.OnExitBtnClick;
        back.Clicked += menu.Hide;
        return menu;
    }

    /// <summary>
    /// Lays out one caption and slider at height y. The caption spans x -280 to -120 and the track
    /// -100 to 240, both inside the 620-wide panel. The Slider sits on the track, and the fill and
    /// handle ignore touches so that they do not cover it.
    /// </summary>
    private static Slider VolumeRow(SceneObject panel, string name, string caption, float y)
    {
        UiFactory.Label(panel, name + "Label", caption, new Vector2(-200, y), new Vector2(160, 44), UiStyle.FontBody, UiStyle.Text, TextAlign.MiddleLeft).Bold = true;
        var track = UiFactory.Panel(panel, name, new Vector2(70, y), new Vector2(340, 22), new Color(1, 1, 1, 0.14f), 11);
        var fill = UiParts.Bar(track.Owner, "Fill", Vector2.Zero, new Vector2(340, 22), UiStyle.Gold, fromRight: false);
        var handle = UiFactory.Sprite(track.Owner, "Handle", FightUiPainter.Disc, Vector2.Zero, new Vector2(44));
        handle.RaycastTarget = false;
        var slider = track.Owner.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle.Owner.RectTransform;
        return slider;
    }

    /// <summary>
    /// The root's name must stay equal to UiNames.Flashes. The root itself is left at normal scale;
    /// each flash starts at both alpha 0 and zero scale, and GlitterController gets them through
    /// glitterlist in the order of the spots.
    /// </summary>
    public static void BuildFlashes(SceneObject canvas)
    {
        var root = UiFactory.Fill(canvas, "CrowdFlashes");
        var glitter = root.AddComponent<GlitterController>();
        // Spots in the stands above and beside the ring, as the camera sees them.
        var spots = new Vector2[]
        {
            new(-560, 210), new(-430, 170), new(-300, 230), new(-170, 185), new(-40, 215), new(90, 175), new(220, 228),
            new(350, 182), new(480, 214), new(600, 170), new(-620, 90), new(620, 95), new(-500, 40), new(510, 50),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            // Varies the size in a fixed pattern without a random source: i * 37 % 5 gives 0, 2,
            // 4, 1, 3 and repeats, so the sizes run 44, 60, 76, 52, 68 and start over at i = 5.
            float size = 44 + (i * 37 % 5) * 8;
            var f = UiFactory.Sprite(root, "Flash" + i, FightUiPainter.Glitter, spots[i], new Vector2(size), Color.White.WithAlpha(0));
            f.RaycastTarget = false;
            UiParts.Hide(f.Owner);
            glitter.glitterlist.Add(f);
        }
    }
}
