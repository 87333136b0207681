/*
 * Builds the shop menu: five tabs, one scrolling page per tab, and a tile for each item in the
 * game data. The public Build for the hub calls the static one for the layout, then supplies
 * camera, light and framings before activating the menu. Tabs, pages, framings and ItemType values
 * are matched purely by index. The ShopMenu object is created early and filled by the helper
 * methods, and is attached to its root only when the lists are complete.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Art.Progression;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;

namespace Ringside.Scenes.Main;

/// <summary>
/// Builds the shop on the right of the screen, leaving the boxer on the left in view: five
/// slot tabs, a grid of item tiles per tab, and the camera framings of the body parts.
/// </summary>
public sealed class ShopPanelBuilder : IHubPanelBuilder
{
    private static readonly Vector2 FrameAt = new(330, -20), FrameSize = new(640, 620);
    /// <summary>
    /// Three columns of 184 with gaps of 12 take 576 of the page's 600 width; a wider tile must
    /// still fit three times.
    /// </summary>
    private static readonly Vector2 TileSize = new(184, 214);
    /// <summary>
    /// The index of a tab is cast to ItemType to choose its items, and Framings lists its cameras
    /// in the same order, so reordering one means reordering all.
    /// </summary>
    private static readonly (string en, string cn)[] Tabs =
    {
        ("HAIR", "发型"), ("TATTOO", "纹身"), ("GLOVES", "拳套"), ("SHORTS", "短裤"), ("SHOES", "鞋子"),
    };

    public void Build(HubSceneContext hub)
    {
        var menu = Build(hub.Menus, hub.Navigation);
        // Camera, light and framings are assigned before SetActive, so they are in place when the
        // menu wakes.
        menu.cameratrans = hub.Stage.Camera.Transform;
        menu.light_ = hub.Stage.Stage.ShopLight;
        menu.framings = Framings();
        menu.Owner.SetActive(true);
    }

    /// <summary>
    /// Each tab brings its body part to the left third of the screen, the boxer (6.4 units tall,
    /// standing at the origin and facing the camera) turned slightly towards the menu.
    /// </summary>
    public static ShopFraming[] Framings() => new[]
    {
        Side(7f, 6.4f, 5.5f),
        Side(9.5f, 5.3f, 4.1f),
        Side(9.5f, 5.3f, 4.1f),
        Side(8.5f, 4.0f, 3.0f),
        Side(7.5f, 2.5f, 0.9f),
    };

    /// <summary>A camera <paramref name="distance"/> in front of the boxer, shifted so the boxer stands in the free left part of the screen.</summary>
    private static ShopFraming Side(float distance, float eye, float at)
    {
        // Eye and target share this x, so the camera is shifted sideways without being turned. The
        // shift grows with the distance (7 gives -1.96, 9.5 gives -2.66), which keeps the boxer at
        // about the same place across the screen in near and far framings.
        float x = -0.28f * distance;
        return ShopFraming.Looking(new Vector3(x, eye, distance), new Vector3(x, at, 0));
    }

    /// <summary>The shop, built inactive so the caller can wire the camera and light before it wakes.</summary>
    public static ShopMenu Build(SceneObject parent, MainMenuUIController? nav)
    {
        var root = HubUi.Screen(parent, "ShopMenu", FrameAt, FrameSize, "SHOP", "商店");
        HubUi.TitleIcon(root, "ShopIcon", SpriteNames.Shop, 52, 52);
        // Created before it is attached so that the close handler can capture it and the tab and
        // page builders can fill its lists.
        var menu = new ShopMenu();
        // The menu handles its own closing first, then the navigation hides the shop; with no
        // navigation controller only the first step happens.
        HubUi.Close(root, () => { menu.OnCloseBtnClick(); nav?.HideShop(); });
        BuildTabs(root, menu);
        // A dictionary promises no order, so the ids are copied and sorted once; tiles then appear
        // by ascending id on every page.
        var ids = new List<int>(GameDataReader.itemdict.Keys);
        ids.Sort();
        for (int tab = 0; tab < Tabs.Length; tab++) BuildPage(root, menu, tab, ids);
        root.AddComponent(menu);
        return menu;
    }

    private static void BuildTabs(SceneObject root, ShopMenu menu)
    {
        // The helper puts the tab images into menu.btnimages and reports the clicked index, which
        // is passed on as the page to show.
        HubUi.Tabs(root, Tabs, new Vector2(114, 64), 6, FrameSize.Y / 2 - 116, UiStyle.FontSmall, menu.btnimages, tab =>
        {
            SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
            menu.ShowContent(tab);
        });
        menu.selectsprites = HubUi.Repeat(ProgressionSprites.TabOn, Tabs.Length);
        menu.unselectsprites = HubUi.Repeat(ProgressionSprites.TabOff, Tabs.Length);
        // Both languages use the same tab sprites, but cloning gives each its own array, so
        // changing one set leaves the other alone.
        menu.selectsprites_cn = (string[])menu.selectsprites.Clone();
        menu.unselectsprites_cn = (string[])menu.unselectsprites.Clone();
    }

    private static void BuildPage(SceneObject root, ShopMenu menu, int tab, List<int> ids)
    {
        var page = UiFactory.Node(root, "Content" + tab, new Vector2(0, -72), new Vector2(600, 450));
        // Each page starts hidden; the menu decides which one to show through ShowContent.
        page.SetActive(false);
        page.AddComponent<Mask>();
        var scroll = page.AddComponent<ScrollView>();
        var slotIds = new List<int>();
        foreach (int id in ids)
            if (GameDataReader.itemdict[id].type == (ItemType)tab) slotIds.Add(id);
        // Division rounded up, so a partly filled row counts: 6 items need 2 rows, 7 need 3, and
        // none need 0.
        int rows = (slotIds.Count + 2) / 3;
        // A row takes 214 + 12 = 226. Four rows give 904 and scroll, while a single row is raised
        // to 450 so the list is never shorter than the viewport.
        var list = UiFactory.Node(page, "List", Vector2.Zero, new Vector2(600, Math.Max(450, rows * (TileSize.Y + 12))));
        list.RectTransform.Anchor = new Vector2(0.5f, 1f);
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = list.RectTransform;
        menu.Contents.Add(page);
        menu.childcontents.Add(list.RectTransform);
        // TilesOf returns the list kept for this tab; adding the tiles to it is what makes them
        // known to the menu.
        var tiles = menu.TilesOf(tab);
        for (int k = 0; k < slotIds.Count; k++)
        {
            // Column is k % 3 and row is k / 3, measured from the top centre of the list. Tile 0
            // is at (-196, -113) and tile 4 at (0, -339).
            var at = new Vector2((k % 3 - 1) * (TileSize.X + 12), -(TileSize.Y / 2 + 6 + k / 3 * (TileSize.Y + 12)));
            tiles.Add(BuildTile(list, menu, slotIds[k], (ItemType)tab, at));
        }
    }

    /// <summary>
    /// A tile carries two buttons, the whole tile and the price box on it, and both report to one
    /// ItemUI. The method returns that ItemUI, which the caller stores in the tab's tile list.
    /// </summary>
    private static ItemUI BuildTile(SceneObject list, ShopMenu menu, int id, ItemType type, Vector2 at)
    {
        var back = UiFactory.Sprite(list, "Item" + id, ProgressionSprites.TileUnequiped, at, TileSize);
        back.Rect!.Anchor = new Vector2(0.5f, 1f);
        var tile = back.Owner;
        var button = tile.AddComponent<Button>();
        var icon = UiFactory.Sprite(tile, "Icon", ProgressionSprites.ItemPrefix + id, new Vector2(0, 28), new Vector2(116, 116));
        // Decorations leave the hit test so that a click on them still counts for the tile
        // beneath.
        icon.RaycastTarget = false;
        var name = UiFactory.Label(tile, "Name", ItemNames.Of(id), new Vector2(0, -44), new Vector2(TileSize.X - 12, 34), UiStyle.FontSmall - 2, Color.White);
        name.RaycastTarget = false;
        var state = UiFactory.Label(tile, "State", "", new Vector2(0, -80), new Vector2(TileSize.X - 12, 34), UiStyle.FontSmall, UiStyle.Gold);
        state.Bold = true;
        var mark = UiFactory.Sprite(tile, "WornMark", ProgressionSprites.Check, new Vector2(66, 80), new Vector2(40, 40));
        mark.RaycastTarget = false;
        // The mark is hidden by scale, and ItemUI receives its transform instead of its object, so
        // showing it means restoring the scale. The "trying on" mark further down works the same
        // way.
        mark.Transform.LocalScale = Vector3.Zero;

        // Touching the tile tries the item on; only this button buys it.
        var priceBox = UiFactory.Panel(tile, "PriceBox", new Vector2(0, -82), new Vector2(172, 46), UiStyle.ButtonGold, 23);
        priceBox.GradientBottom = UiStyle.ButtonGold * 0.75f;
        var buy = priceBox.Owner.AddComponent<Button>();
        var buyText = HubUi.Text(priceBox.Owner, "Buy", "BUY", "购买", new Vector2(-50, 0), new Vector2(66, 40), UiStyle.FontSmall - 2, Color.White);
        buyText.Bold = true;
        buyText.Outline = true;
        buyText.Overflow = TextOverflow.Shrink;
        UiFactory.Sprite(priceBox.Owner, "Coin", SpriteNames.Coin, new Vector2(0, 0), new Vector2(28, 28)).RaycastTarget = false;
        var price = UiFactory.Label(priceBox.Owner, "GoldValue", "", new Vector2(48, 0), new Vector2(66, 40), UiStyle.FontBody - 4, Color.White);
        price.Bold = true;
        price.Outline = true;
        // The price must fit in 66 units beside the coin, so longer numbers shrink instead of
        // spilling over.
        price.Overflow = TextOverflow.Shrink;
        var trying = HubUi.Text(tile, "Trying", "TRYING ON", "试穿中", new Vector2(-10, 86), new Vector2(150, 30), UiStyle.FontSmall - 4, UiStyle.Gold);
        trying.Bold = true;
        trying.Outline = true;
        trying.Owner.Transform.LocalScale = Vector3.Zero;

        var ui = new ItemUI
        {
            id = id, type = type, BackImage = back, EquipedSprite = ProgressionSprites.TileEquiped, UnEquipedSprite = ProgressionSprites.TileUnequiped,
            GoldValueText = price, Icon = icon, WornMark = mark.Transform, shop = menu, StateText = state,
            TryingMark = trying.Owner.Transform,
        };
        button.Clicked += ui.OnClick;
        buy.Clicked += ui.OnBuyBtnClick;
        // Attached after its references are set and both clicks are wired, so the component is
        // complete when it joins the tile.
        tile.AddComponent(ui);
        return ui;
    }
}
