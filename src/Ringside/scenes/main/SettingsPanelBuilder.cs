/*
 * Assembles the settings screen, the dialog that confirms a quality change, and the exit question.
 * Build creates the frame and its SettingMenu first, then adds three pages, passes two of them to
 * SettingsPagesBuilder for their contents, and selects the first page once pages and tabs exist.
 * The sliders and value labels are only stored in the menu here; their current values are not set.
 * The settings frame and the quality dialog start at zero scale, while the exit question starts
 * inactive. Both menus are registered with the hub's navigation.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Scenes.Main;

/// <summary>The settings screen with its quality confirmation, and the exit question.</summary>
public static class SettingsPanelBuilder
{
    public static SettingMenu Build(HubSceneContext hub)
    {
        var frame = HubUi.Frame(hub.Menus, "SettingMenu", new Vector2(40, -20), new Vector2(820, 600));
        var f = frame.Owner;
        f.Transform.LocalScale = Vector3.Zero;
        var menu = f.AddComponent<SettingMenu>();
        menu.title = HubUi.Title(f, "SETTINGS", "设置");
        HubUi.Close(f, () => hub.Navigation.HideCurrentyMenu());
        // Page appends to menu.pages, so the order of the three Page calls must follow the tab
        // order: general 0, display 1, controls 2.
        var general = Page(f, menu, "GeneralPage");
        // Music and sound run from 0 to 1, for which Row makes no value label, so the out result
        // is discarded.
        menu.musicslider = Row(general, 0, "Music", "音乐", 0, 1, out _);
        menu.soundslider = Row(general, 1, "Sound", "音效", 0, 1, out _);
        // The remaining sliders have a maximum above 1, so Row also creates the label that shows
        // the chosen number and stores it straight in the menu.
        menu.roundnumberslider = Row(general, 2, "Rounds", "回合数", 3, 9, out menu.roundsvalue);
        menu.roundtimeslider = Row(general, 3, "Minutes per round", "每回合分钟", 1, 3, out menu.minutesvalue);
        menu.qualityslider = Row(general, 4, "Graphics", "画质", 1, 3, out menu.qualityvalue);
        SettingsPagesBuilder.BuildDisplay(Page(f, menu, "DisplayPage"));
        SettingsPagesBuilder.BuildControls(Page(f, menu, "ControlsPage"));
        SettingsPagesBuilder.BuildTabs(f, menu);
        // Runs after pages and tabimages have been filled, so the menu has the complete lists when
        // it picks the first page.
        menu.ShowPage(0);
        // The counter hangs on the frame and not on a page, so changing tabs does not hide it.
        var fps = UiFactory.Label(f, "FpsText", "", new Vector2(330, -270), new Vector2(140, 30), UiStyle.FontSmall - 4, UiStyle.TextDim, TextAlign.MiddleRight);
        f.AddComponent<ShowFps>().FPSText = fps;
        menu.changeQualityConfirm = BuildQualityConfirm(hub, menu);
        hub.Navigation.settingmenu = menu;
        return menu;
    }

    /// <summary>A page fills the frame below the tabs; the settings menu shows one at a time.</summary>
    private static SceneObject Page(SceneObject f, SettingMenu menu, string name)
    {
        var page = UiFactory.Node(f, name, new Vector2(0, -40), new Vector2(800, 480));
        menu.pages.Add(page);
        return page;
    }

    /// <summary>
    /// Row i is centred at y 150 - i * 86, so the fifth row sits at -194 and its lower edge at
    /// -232, just inside the page's half height of 240. A sixth row would not fit.
    /// </summary>
    private static Slider Row(SceneObject f, int i, string en, string cn, float min, float max, out Label? value)
    {
        float y = 150 - i * 86;
        var row = UiFactory.Panel(f, "Row" + i, new Vector2(0, y), new Vector2(760, 76), new Color(1, 1, 1, i % 2 == 0 ? 0.06f : 0.03f), 14);
        row.RaycastTarget = false;
        HubUi.Text(row.Owner, "Caption", en, cn, new Vector2(-250, 0), new Vector2(240, 60), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        var slider = HubUi.Slider(row.Owner, "Slider", new Vector2(70, 0), 340, min, max);
        // The range decides whether a number is shown: a slider up to 1 gets null, one up to 9
        // gets an empty label for the menu to fill.
        value = max > 1 ? UiFactory.Label(row.Owner, "Value", "", new Vector2(310, 0), new Vector2(110, 60), UiStyle.FontBody, UiStyle.Gold) : null;
        if (value != null) value.Bold = true;
        return slider;
    }

    /// <summary>
    /// The dialog lives under the hub's dialogs instead of inside the settings frame, so it needs
    /// the reference to the SettingMenu to act on the choice.
    /// </summary>
    private static ChangeQualityConfirm BuildQualityConfirm(HubSceneContext hub, SettingMenu setting)
    {
        var root = UiFactory.Node(hub.Dialogs, "ChangeQualityConfirm", Vector2.Zero, CanvasSpace.ReferenceSize);
        // Scaling the root hides the blocker and the box together; the box is also stored
        // separately in mainbox.
        root.Transform.LocalScale = Vector3.Zero;
        var back = UiFactory.Blocker(root, "BackImage", 0);
        var box = HubUi.Frame(root, "MainBox", Vector2.Zero, new Vector2(620, 320));
        var c = root.AddComponent<ChangeQualityConfirm>();
        c.backimage = back;
        c.mainbox = box.Transform;
        c.setting = setting;
        // The question is left empty here because the dialog component holds the label and
        // supplies the wording.
        c.text = UiFactory.Label(box.Owner, "Text", "", new Vector2(0, 50), new Vector2(540, 120), UiStyle.FontBody, Color.White);
        var go = HubUi.Button(box.Owner, "QualityContinueBtn", "CONTINUE", "继续", new Vector2(120, -90), new Vector2(220, 72), c.OnConfirmBtnClick, UiStyle.ButtonPrimary);
        // Despite its name, continue_img receives the button's caption label, not an image.
        c.continue_img = UiFactory.CaptionOf(go);
        HubUi.Button(box.Owner, "CancelBtn", "CANCEL", "取消", new Vector2(-120, -90), new Vector2(220, 72), c.OnCloseBtnClick, UiStyle.ButtonSecondary);
        return c;
    }

    /// <summary>
    /// Each text and button exists once per language at the same position, and the menu sorts them
    /// into EN and CN lists. Only one language may be shown at a time, otherwise the two versions
    /// overlap.
    /// </summary>
    public static ExitMenu BuildExit(HubSceneContext hub)
    {
        var root = UiFactory.Node(hub.Dialogs, "ExitMenu", Vector2.Zero, CanvasSpace.ReferenceSize);
        UiFactory.Blocker(root, "Dim", 0.65f);
        var box = HubUi.Frame(root, "Box", Vector2.Zero, new Vector2(600, 300));
        var menu = root.AddComponent<ExitMenu>();
        var en = UiFactory.Label(box.Owner, "ExitEn", "Leave the ring for today?", new Vector2(0, 50), new Vector2(540, 90), UiStyle.FontTitle - 4, Color.White);
        var cn = UiFactory.Label(box.Owner, "ExitCn", "确定要退出游戏吗？", new Vector2(0, 50), new Vector2(540, 90), UiStyle.FontTitle - 4, Color.White);
        menu.Exit_EN.Add(en.Owner);
        menu.Exit_CN.Add(cn.Owner);
        var yesEn = UiFactory.Button(box.Owner, "YesEn", "QUIT", new Vector2(-120, -80), new Vector2(220, 72), UiStyle.ButtonSecondary);
        var yesCn = UiFactory.Button(box.Owner, "YesCn", "退出", new Vector2(-120, -80), new Vector2(220, 72), UiStyle.ButtonSecondary);
        var noEn = UiFactory.Button(box.Owner, "NoEn", "STAY", new Vector2(120, -80), new Vector2(220, 72), UiStyle.ButtonPrimary);
        var noCn = UiFactory.Button(box.Owner, "NoCn", "继续游戏", new Vector2(120, -80), new Vector2(220, 72), UiStyle.ButtonPrimary);
        // Both language versions of a button call the same handler, so a change in behaviour
        // belongs in ExitMenu and not here.
        yesEn.Clicked += menu.OnYesBtnClick;
        yesCn.Clicked += menu.OnYesBtnClick;
        noEn.Clicked += menu.OnNoBtnClick;
        noCn.Clicked += menu.OnNoBtnClick;
        menu.Yes_EN.Add(yesEn.Owner);
        menu.Yes_CN.Add(yesCn.Owner);
        menu.No_EN.Add(noEn.Owner);
        menu.No_CN.Add(noCn.Owner);
        // Deactivated last, after the component is attached and its lists are filled; opening the
        // question means activating this root.
        root.SetActive(false);
        hub.Navigation.exitmenu = menu;
        return menu;
    }
}
