/*
 * Builds the hub's front panel in code and wires it to two objects: MainMenu, which receives the
 * elements it works on, and the navigation controller, whose methods handle most of the clicks.
 * Build creates the panel and its MainMenu first, since the four section builders parent to the
 * one and store references in the other. Logo, main buttons and top bar are placed beyond the
 * canvas edge, so they stay out of view until something moves them in. Several lists are filled in
 * a fixed order that their readers must share.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>The main panel: logo, the five main buttons, the side buttons with their dots, and the top bar.</summary>
public static class MainPanelBuilder
{
    private static readonly Color ButtonDark = new(0.08f, 0.09f, 0.14f, 0.86f);

    /// <summary>
    /// hub.Canvas and hub.Navigation must be set before this call: the panel is parented to the
    /// first, and the second is written to at once and supplies the click handlers. The finished
    /// menu is both stored on the navigation and returned.
    /// </summary>
    public static MainMenu Build(HubSceneContext hub)
    {
        var nav = hub.Navigation;
        var panel = UiFactory.Node(hub.Canvas, "MainMenuPanel", Vector2.Zero, CanvasSpace.ReferenceSize);
        var menu = panel.AddComponent<MainMenu>();
        nav.mainmenu = menu;
        nav.MainMenuTrans = panel.RectTransform;
        BuildLogo(panel, menu, nav);
        BuildMainButtons(panel, menu, nav);
        BuildSideButtons(panel, menu, nav);
        BuildTopBar(panel, menu, nav);
        return menu;
    }

    private static void BuildLogo(SceneObject panel, MainMenu menu, MainMenuUIController nav)
    {
        var logo = UiFactory.Node(panel, "Logo", new Vector2(354.7f, -160), new Vector2(480, 188));
        // Anchoring to the bottom-left corner makes Y = -160 a distance below the canvas. With a
        // height of 188 the top of the logo is at -160 + 94 = -66, so it starts fully out of
        // sight.
        logo.RectTransform.Anchor = Vector2.Zero;
        menu.Logo = logo.RectTransform;
        nav.LOGOTrans = logo.RectTransform;
        // The badge and the glitter further down start with zero alpha, so they are invisible
        // until their colour is changed through the menu's references.
        var badge = UiFactory.Sprite(logo, "LogoImg", SpriteNames.LogoBadge, Vector2.Zero, new Vector2(480, 188), new Color(1, 1, 1, 0));
        badge.RaycastTarget = false;
        menu.LogoImg = badge;
        var en = UiFactory.Label(logo, "LogoEn", "RINGSIDE", new Vector2(0, 12), new Vector2(380, 84), 66, UiStyle.Gold);
        en.Bold = true;
        en.Outline = true;
        // The subtitle is a child of the English title, not of the logo, so switching en.Owner
        // through englishonly takes both lines along. The Chinese title stands alone in
        // chineseonly.
        var sub = UiFactory.Label(en.Owner, "Sub", "BOXING  CHAMPIONS", new Vector2(0, -50), new Vector2(380, 34), UiStyle.FontSmall, Color.White);
        sub.Bold = true;
        var cn = UiFactory.Label(logo, "LogoCn", "擂台拳王", new Vector2(0, 6), new Vector2(380, 100), 74, UiStyle.Gold);
        cn.Bold = true;
        cn.Outline = true;
        menu.englishonly.Add(en.Owner);
        menu.chineseonly.Add(cn.Owner);
        var glitter = UiFactory.Sprite(logo, "LogoGlitter", SpriteNames.Glitter, new Vector2(176, 52), new Vector2(70, 70), new Color(1, 1, 1, 0));
        glitter.RaycastTarget = false;
        menu.LogoGlitter = glitter;
    }

    private static void BuildMainButtons(SceneObject panel, MainMenu menu, MainMenuUIController nav)
    {
        // The X values near 900 are left edges, because MainButton moves the pivot there. Half of
        // the 1334-wide canvas is 667, so a button at 900 begins 233 units past the right edge.
        var quick = MainButton(panel, "QuickPlayBtn", SpriteNames.QuickPlay, "QUICK PLAY", "快速比赛", new Vector2(902.93f, 104.75f),
            new Vector2(390, 100), UiStyle.ButtonPrimary, 40, menu, nav.OnQuickPlayBtnClick);
        var gym = MainButton(panel, "GymBtn", SpriteNames.Gym, "GYM", "健身房", new Vector2(900, -10.42f), new Vector2(372, 66), ButtonDark, 30, menu, nav.OnGymBtnClick);
        var career = MainButton(panel, "CareerBtn", SpriteNames.Career, "CAREER", "职业生涯", new Vector2(900, -84.19f), new Vector2(372, 66), ButtonDark, 30, menu, nav.OnCareerBtnClick);
        var profile = MainButton(panel, "ProfileBtn", SpriteNames.Profile, "PROFILE", "个人资料", new Vector2(900, -156.6f), new Vector2(372, 66), ButtonDark, 30, menu, nav.OnProfileBtnClick);
        // OnShopBtnClick takes an argument, so a lambda supplies the -1 to fit the parameterless
        // click event; the other handlers can be passed directly.
        var shop = MainButton(panel, "ShopBtn", SpriteNames.Shop, "SHOP", "商店", new Vector2(900, -230.9f), new Vector2(372, 66), ButtonDark, 30, menu, () => nav.OnShopBtnClick(-1));
        menu.QuickBtn = nav.QuickPlayTrans = quick.Rect!;
        menu.GymBtn = nav.GymTrans = gym.Rect!;
        // For the 372 by 66 gym button the dot's centre is at (174, 23), inside the top-right
        // corner. Zero scale hides it while keeping the object active, so showing it is a matter
        // of scaling it up.
        menu.gymred = HubUi.Dot(gym.Owner, new Vector2(gym.Rect!.Size.X / 2 - 12, gym.Rect.Size.Y / 2 - 10)).Transform;
        menu.gymred.LocalScale = Vector3.Zero;
        menu.CareerBtn = nav.CareerTrans = career.Rect!;
        menu.ProfileBtn = nav.ProfileTrans = profile.Rect!;
        menu.Shop = nav.ShopTrans = shop.Rect!;
        // Only buttons that stand for a menu state are registered here; quick play and profile
        // have no entry, so a lookup by state must not count on finding them.
        nav.menubuttons[MainSceneMenu.GymMenu] = gym;
        nav.menubuttons[MainSceneMenu.CareerMenu] = career;
        nav.menubuttons[MainSceneMenu.ShopMenu] = shop;
        // The order of this array fixes the cursor indices: 0 gym, 1 career, 2 profile, 3 shop.
        // Quick play gets no cursor, so these indices are one lower than those in btn_img_list,
        // where it comes first.
        foreach (var b in new[] { gym, career, profile, shop })
        {
            var marker = UiFactory.Panel(b.Owner, "SelectCursor", new Vector2(-b.Rect!.Size.X / 2 - 12, 0), new Vector2(10, 50), UiStyle.Gold, 5);
            marker.RaycastTarget = false;
            marker.Transform.LocalScale = Vector3.Zero;
            nav.BtnSelectCuror.Add(marker.Transform);
        }
    }

    private static Button MainButton(SceneObject parent, string name, string icon, string en, string cn, Vector2 pos, Vector2 size,
        Color color, float font, MainMenu menu, Action onClick)
    {
        var img = UiFactory.Panel(parent, name, pos, size, color, 18);
        // Pivot on the left edge: the slide positions are the buttons' left edges, so "out" is fully off screen.
        img.Rect!.Pivot = new Vector2(0, 0.5f);
        img.GradientBottom = color * 0.7f;
        img.BorderColor = new Color(1, 1, 1, 0.18f);
        img.BorderWidth = 2;
        var b = img.Owner.AddComponent<Button>();
        b.Clicked += onClick;
        // The icon is a square 18 units smaller than the button's height. On a 372 by 66 button it
        // is 48 wide and centred at -186 + 18 + 24 = -144, ending at -120; the caption is 264 wide
        // around 32, so it starts at -100 and clears the icon.
        float iconSize = size.Y - 18;
        UiFactory.Sprite(img.Owner, "Icon", icon, new Vector2(-size.X / 2 + 18 + iconSize / 2, 0), new Vector2(iconSize, iconSize)).RaycastTarget = false;
        var caption = UiFactory.Label(img.Owner, "Text", en, new Vector2(iconSize / 2 + 8, 0), new Vector2(size.X - iconSize - 60, size.Y), font, Color.White);
        caption.Bold = true;
        caption.Outline = true;
        // These two lists run in parallel: index i holds a caption and its Chinese text. The label
        // has no LangLabel of its own, so both entries must be added together and in the same
        // order, or a button would show another one's text.
        menu.btn_img_list.Add(caption);
        menu.btn_img_cn_list.Add(cn);
        return b;
    }

    private static void BuildSideButtons(SceneObject panel, MainMenu menu, MainMenuUIController nav)
    {
        // The buttons sit 120 apart and are 88 high, which leaves 32 between them. A caption 28
        // high, centred 58 below its button, spans -44 to -72 and so fits above the next button's
        // top at -76.
        var col = UiFactory.Node(panel, "SideButtons", new Vector2(-596, 40), new Vector2(120, 470));
        var daily = SideButton(col, "DailyBtn", SpriteNames.Daily, "Daily", "每日奖励", 170, nav.OnDailyRewardBtnClick);
        // The empty captions make SideButton skip its label, because the countdown text created
        // below takes the same place under this button.
        var slot = SideButton(col, "TimeRewardBtn", SpriteNames.SlotMachine, "", "", 50, nav.ShowTimeRewardMenu);
        var trophy = SideButton(col, "AchievementBtn", SpriteNames.Trophy, "Trophies", "成就", -70, nav.ShowAchievementMenu);
        SideButton(col, "FightKitBtn", SpriteNames.HealthPack, "Fight kit", "比赛装备", -190, nav.OnReadyMenuBtnClick);
        nav.menubuttons[MainSceneMenu.DailyRewardMenu] = daily;
        nav.menubuttons[MainSceneMenu.TimeRewardMenu] = slot;
        nav.menubuttons[MainSceneMenu.AchievementMenu] = trophy;
        // An offset of (32, 32) is about 45 units from the centre, so the dot sits on the rim of
        // the round button, whose radius is 44. Unlike gymred, these dots are built at normal
        // scale.
        menu.dailyred = HubUi.Dot(daily.Owner, new Vector2(32, 32)).Transform;
        menu.timered = HubUi.Dot(slot.Owner, new Vector2(32, 32)).Transform;
        menu.achievementred = HubUi.Dot(trophy.Owner, new Vector2(32, 32)).Transform;
        var time = UiFactory.Label(slot.Owner, "TimeText", "00:00:00", new Vector2(0, -58), new Vector2(130, 28), UiStyle.FontSmall, UiStyle.Gold);
        time.Bold = true;
        time.Outline = true;
        nav.timetext = time;
    }

    private static Button SideButton(SceneObject col, string name, string icon, string en, string cn, float y, Action onClick)
    {
        // A corner radius of 44 is half of the 88 side, which turns the square panel into a
        // circle; change both together.
        var img = UiFactory.Panel(col, name, new Vector2(0, y), new Vector2(88, 88), new Color(0.08f, 0.09f, 0.14f, 0.85f), 44);
        img.BorderColor = new Color(1, 1, 1, 0.22f);
        img.BorderWidth = 2;
        var b = img.Owner.AddComponent<Button>();
        b.Clicked += onClick;
        UiFactory.Sprite(img.Owner, "Icon", icon, Vector2.Zero, new Vector2(58, 58)).RaycastTarget = false;
        if (en.Length > 0)
        {
            var l = HubUi.Text(img.Owner, "Caption", en, cn, new Vector2(0, -58), new Vector2(150, 28), UiStyle.FontSmall, Color.White);
            l.Outline = true;
        }
        return b;
    }

    private static void BuildTopBar(SceneObject panel, MainMenu menu, MainMenuUIController nav)
    {
        // The bar itself is the canvas-wide touch guard its contents sit on; its shade is a
        // child that reaches past the canvas, so on a wide (or tall) window the strip runs to
        // the window's edges while the gear, name and purses stay where they are.
        var bar = UiFactory.Panel(panel, "TopBar", new Vector2(0, 34.79f), new Vector2(1334, 70), Color.Clear, 0);
        // With the anchor on the canvas's top edge, Y = 34.79 puts the centre of the 70-high bar
        // almost half its height above that edge, so it starts just out of view.
        bar.Rect!.Anchor = new Vector2(0.5f, 1);
        // reach is the full width of the shade, while above is only the overhang on one side: the
        // extra height is halved because it is split between top and bottom. With a BlockerReach
        // of 2, for example, above would be half the canvas height.
        float reach = CanvasSpace.Width * UiFactory.BlockerReach, above = CanvasSpace.Height * (UiFactory.BlockerReach - 1) / 2;
        var top = new Color(0, 0, 0, 0.55f);
        var shade = UiFactory.Panel(bar.Owner, "Shade", Vector2.Zero, new Vector2(reach, 70), top, 0);
        shade.GradientBottom = new Color(0, 0, 0, 0.2f);
        shade.RaycastTarget = false;
        // The centre at 35 + above / 2 puts the lower edge of this piece exactly on the bar's top
        // edge at 35. It has the same colour as the top of the shade's gradient, so the two meet
        // without a visible seam.
        UiFactory.Panel(bar.Owner, "ShadeAbove", new Vector2(0, 35 + above / 2), new Vector2(reach, above), top, 0).RaycastTarget = false;
        menu.TopBar = bar.Rect!;
        var gear = HubUi.IconButton(bar.Owner, "SettingBtn", SpriteNames.Settings, new Vector2(-620, 0), new Vector2(54, 54), nav.OnSettingBtnClick);
        menu.settingbtn = gear.Transform;
        var flag = UiFactory.Sprite(bar.Owner, "PlayerFlag", SpriteNames.Flag(CountryEnum.ARGENTINA)!, new Vector2(-548, 0), new Vector2(48, 32));
        flag.RaycastTarget = false;
        menu.playerflag = flag;
        var name = UiFactory.Label(bar.Owner, "PlayerName", "", new Vector2(-420, 0), new Vector2(190, 44), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        name.Bold = true;
        name.Overflow = TextOverflow.Shrink;
        menu.playername = name;
        var power = HubUi.Text(bar.Owner, "PowerCaption", "POWER", "战力", new Vector2(-240, 0), new Vector2(110, 40), UiStyle.FontSmall, UiStyle.TextDim, TextAlign.MiddleRight);
        power.Bold = true;
        var track = UiFactory.Panel(bar.Owner, "PowerBar", new Vector2(-90, 0), new Vector2(170, 18), new Color(1, 1, 1, 0.14f), 9);
        track.RaycastTarget = false;
        // The fill is as wide as its track and is cut by the horizontal fill method, so power is
        // shown by changing the fill amount and not the size.
        var fill = UiFactory.Panel(track.Owner, "Fill", Vector2.Zero, new Vector2(170, 18), UiStyle.Gain, 9);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        menu.powerbar = fill;

        var goldPill = UiFactory.Panel(bar.Owner, "GoldPill", new Vector2(300, 0), new Vector2(250, 50), new Color(0, 0, 0, 0.55f), 25);
        goldPill.BorderColor = new Color(UiStyle.Gold.R, UiStyle.Gold.G, UiStyle.Gold.B, 0.5f);
        goldPill.BorderWidth = 2;
        var coin = UiFactory.Sprite(goldPill.Owner, "GoldIcon", SpriteNames.Coin, new Vector2(-100, 0), new Vector2(54, 54));
        coin.RaycastTarget = false;
        // GoldTrans is the rect of the coin icon, not of the pill or the number.
        menu.GoldTrans = coin.Rect!;
        var gold = UiFactory.Label(goldPill.Owner, "GoldText", "0", new Vector2(-8, 0), new Vector2(140, 44), UiStyle.FontBody, UiStyle.Gold, TextAlign.MiddleLeft);
        gold.Bold = true;
        gold.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        // This replaces the left alignment passed to the factory. With the pivot in the middle as
        // well, the amount stays centred when its digits or its scale change.
        gold.Alignment = TextAlign.MiddleCenter;
        menu.GoldText = gold;
        var plus = HubUi.IconButton(goldPill.Owner, "GoldPlusBtn", SpriteNames.Plus, new Vector2(100, 0), new Vector2(44, 44), menu.OnGoldPlusBtnClick);
        // Despite its name, GoldText1 holds the rect of the plus button; the label with the amount
        // is GoldText.
        menu.GoldText1 = plus.Rect!;

        var cashPill = UiFactory.Panel(bar.Owner, "CashPill", new Vector2(540, 0), new Vector2(200, 50), new Color(0, 0, 0, 0.55f), 25);
        cashPill.BorderColor = new Color(UiStyle.Gain.R, UiStyle.Gain.G, UiStyle.Gain.B, 0.5f);
        cashPill.BorderWidth = 2;
        UiFactory.Sprite(cashPill.Owner, "CashIcon", SpriteNames.CashIcon, new Vector2(-72, 0), new Vector2(54, 54)).RaycastTarget = false;
        var cash = UiFactory.Label(cashPill.Owner, "CashText", "0", new Vector2(16, 0), new Vector2(130, 44), UiStyle.FontBody, UiStyle.Gain);
        cash.Bold = true;
        menu.CashText = cash;
    }
}
