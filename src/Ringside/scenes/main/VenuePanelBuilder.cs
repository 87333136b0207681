/*
 * Builds the venue chooser under the hub's menus and returns its ChoseSceneMenu. Build lays out a
 * frame, a masked viewport and a strip twice its width, then has Page draw each venue onto that
 * strip from plain panels. The same strip and dots are handed to both the menu and its
 * ChooseMenuContent, so the two work on shared objects. The finished menu is also stored on the
 * hub's navigation, whose hide call the close button uses.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>The venue choice: a masked strip of two venue pages with page dots, arrows and continue.</summary>
public static class VenuePanelBuilder
{
    public static ChoseSceneMenu Build(HubSceneContext hub, FightReadyMenu ready)
    {
        var nav = hub.Navigation;
        var frame = HubUi.Frame(hub.Menus, "ChoseSceneMenu", new Vector2(40, -20), new Vector2(820, 580));
        var f = frame.Owner;
        // At zero scale the frame draws nothing; this method leaves it that way, so opening it
        // means scaling it up.
        f.Transform.LocalScale = Vector3.Zero;
        var menu = f.AddComponent<ChoseSceneMenu>();
        HubUi.Title(f, "CHOOSE A VENUE", "选择场馆");
        HubUi.Close(f, () => { menu.OnCloseBtnClick(); nav.HideChoosceneMenu(); });

        var view = UiFactory.Node(f, "Viewport", new Vector2(0, 20), new Vector2(666, 340));
        view.AddComponent<Mask>();
        var strip = UiFactory.Node(view, "Content", Vector2.Zero, new Vector2(1332, 340));
        // The strip is 1332 wide, so a pivot of 0.25 lies 333 from its left edge, the centre of
        // the first page. At position zero page 0 fills the 666-wide viewport; at x = -666 page 1
        // does.
        strip.RectTransform.Pivot = new Vector2(0.25f, 0.5f);
        var content = strip.AddComponent<ChooseMenuContent>();
        content.rect = strip.RectTransform;
        menu.Content = strip.RectTransform;
        menu.choosemenucontent = content;
        Page(strip, 0, "CLUB GYM", "俱乐部拳馆", "A sweaty local gym. Three ropes, loud fans.", "街头拳馆，观众热情。", new Color(0.32f, 0.18f, 0.1f), UiStyle.RedCorner);
        Page(strip, 1, "GRAND ARENA", "冠军大球馆", "Bright lights, a full house and the big stage.", "灯光璀璨，座无虚席。", new Color(0.08f, 0.14f, 0.32f), UiStyle.BlueCorner);

        var group = f.AddComponent<ToggleGroup>();
        // The dots land at x = -20 and 20, centred for two venues. The Page calls and the strip
        // width are also written out for two, so a change to VenueCount must change them as well.
        for (int i = 0; i < ChoseSceneMenu.VenueCount; i++)
        {
            var dot = UiFactory.Panel(f, "PageToggle" + i, new Vector2(-20 + i * 40, -170), new Vector2(24, 24), new Color(1, 1, 1, 0.3f), 12);
            var on = UiFactory.Panel(dot.Owner, "On", Vector2.Zero, new Vector2(24, 24), UiStyle.Gold, 12);
            on.RaycastTarget = false;
            var t = dot.Owner.AddComponent<Toggle>();
            t.Checkmark = on.Owner;
            t.Group = group;
            t.SetIsOnWithoutNotify(i == 0);
            // Both lists receive the same toggles in page order, so index i means page i in either
            // one.
            menu.toggles.Add(t);
            content.togglelist.Add(t);
        }
        HubUi.IconButton(f, "PrevBtn", SpriteNames.ArrowLeft, new Vector2(-370, 20), new Vector2(56, 80), menu.OnPrevBtnClick);
        HubUi.IconButton(f, "NextBtn", SpriteNames.ArrowRight, new Vector2(370, 20), new Vector2(56, 80), menu.OnNextBtnClick);
        var go = HubUi.Button(f, "ContinueBtn", "CONTINUE", "继续", new Vector2(0, -236), new Vector2(320, 76), menu.OnChooseBtnClick, UiStyle.ButtonPrimary, UiStyle.FontTitle - 4);
        menu.continue_btn = UiFactory.CaptionOf(go);
        menu.fightreadymenu = ready;
        nav.chosescenemenu = menu;
        return menu;
    }

    private static void Page(SceneObject strip, int index, string en, string cn, string desEn, string desCn, Color floor, Color corner)
    {
        // Pages sit side by side, 666 units apart, starting at the strip's left quarter.
        var page = UiFactory.Panel(strip, "Venue" + index, new Vector2(-333 + index * 666, 0), new Vector2(630, 330), new Color(0.05f, 0.06f, 0.12f), 18);
        page.GradientBottom = floor;
        page.BorderColor = new Color(1, 1, 1, 0.2f);
        page.BorderWidth = 2;
        var p = page.Owner;
        var glow = UiFactory.Sprite(p, "Spot", SpriteNames.Glow, new Vector2(0, 30), new Vector2(420, 300), new Color(1, 0.95f, 0.8f, 0.35f));
        glow.RaycastTarget = false;
        var ring = UiFactory.Panel(p, "Ring", new Vector2(0, -40), new Vector2(380, 90), new Color(0.75f, 0.75f, 0.8f), 6);
        ring.RaycastTarget = false;
        var mat = UiFactory.Panel(p, "Canvas", new Vector2(0, -28), new Vector2(360, 60), new Color(0.2f, 0.32f, 0.55f), 4);
        mat.RaycastTarget = false;
        for (int r = 0; r < 3; r++)
        {
            var rope = UiFactory.Panel(p, "Rope" + r, new Vector2(0, 8 + r * 22), new Vector2(400, 4), new Color(0.95f, 0.95f, 0.95f), 2);
            rope.RaycastTarget = false;
        }
        // Posts stand at x = -200 and 200, the ends of the 400-wide ropes. The left one is red on
        // each page and the right one takes the corner colour, giving red and red for venue 0, red
        // and blue for venue 1.
        foreach (int side in new[] { -1, 1 })
        {
            var post = UiFactory.Panel(p, "Post" + side, new Vector2(side * 200, 20), new Vector2(14, 110), side < 0 ? UiStyle.RedCorner : corner, 4);
            post.RaycastTarget = false;
        }
        var name = HubUi.Text(p, "Name", en, cn, new Vector2(0, 120), new Vector2(560, 60), UiStyle.FontTitle, UiStyle.Gold);
        name.Bold = true;
        name.Outline = true;
        HubUi.Text(p, "Des", desEn, desCn, new Vector2(0, -120), new Vector2(580, 44), UiStyle.FontSmall, Color.White).Outline = true;
    }
}
