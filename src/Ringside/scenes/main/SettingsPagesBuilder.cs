/*
 * Creates the tab buttons and the contents of the display and controls pages for the settings
 * screen. Each page method attaches its page component to the object it is given, wires the
 * buttons to that component, and stores in it the labels and images it will update. Captions that
 * show a state start empty here, so their text comes from the page components. The caller must
 * register its pages in the same order as the tab names, because a tab knows its page only by
 * index.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Shell;

namespace Ringside.Scenes.Main;

/// <summary>The settings screen's tabs and its display and controls pages.</summary>
public static class SettingsPagesBuilder
{
    /// <summary>
    /// The position in this array is the page number passed to ShowPage: 0 general, 1 display, 2
    /// controls.
    /// </summary>
    private static readonly (string en, string cn)[] TabNames = { ("GENERAL", "通用"), ("DISPLAY", "显示"), ("CONTROLS", "按键") };
    /// <summary>
    /// Sets both the height of the scrolled list and the spacing of its rows; the two must agree or
    /// the last rows fall outside the content.
    /// </summary>
    private const float RowHeight = 64;

    public static void BuildTabs(SceneObject frame, SettingMenu menu)
    {
        for (int i = 0; i < TabNames.Length; i++)
        {
            // The click handler needs its own copy of the index. A captured loop variable would be
            // shared, and each tab would ask for page 3 after the loop ended.
            int page = i;
            var tab = HubUi.Button(frame, "SettingTab" + i, TabNames[i].en, TabNames[i].cn, new Vector2(-250 + i * 250, 200), new Vector2(230, 56),
                () => menu.ShowPage(page), UiStyle.ButtonSecondary, UiStyle.FontBody);
            // Images are appended in tab order, so tabimages[i] belongs to page i.
            menu.tabimages.Add(tab.Owner.GetComponent<Image>()!);
        }
    }

    public static DisplayPage BuildDisplay(SceneObject page)
    {
        var d = page.AddComponent<DisplayPage>();
        // Switch wires the click handler and returns the button's caption, which the page keeps so
        // it can write the current state into it.
        d.fullscreenvalue = Switch(page, 0, "Fullscreen", "全屏", "FullscreenBtn", d.OnFullscreenBtnClick);
        d.vsyncvalue = Switch(page, 1, "Vertical sync", "垂直同步", "VSyncBtn", d.OnVSyncBtnClick);
        d.rumblevalue = Switch(page, 2, "Gamepad rumble", "手柄震动", "RumbleBtn", d.OnRumbleBtnClick);
        var row = RowPanel(page, 3);
        HubUi.Text(row, "Caption", "Language", "语言", new Vector2(-250, 0), new Vector2(240, 60), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        // Each language names itself, so a player who cannot read the other one still finds theirs.
        var english = UiFactory.Button(row, "EnglishBtn", "English", new Vector2(40, 0), new Vector2(200, 60), UiStyle.ButtonSecondary);
        // The flag is true for English and false for Chinese; the handlers differ in nothing else.
        english.Clicked += () => d.OnLanguageBtnClick(true);
        var chinese = UiFactory.Button(row, "ChineseBtn", "中文", new Vector2(270, 0), new Vector2(200, 60), UiStyle.ButtonSecondary);
        chinese.Clicked += () => d.OnLanguageBtnClick(false);
        // The page receives the buttons' background images rather than their captions, since the
        // captions here are fixed language names.
        d.englishmark = english.Owner.GetComponent<Image>();
        d.chinesemark = chinese.Owner.GetComponent<Image>();
        return d;
    }

    /// <summary>
    /// Rows are 76 high and 86 apart, leaving a gap of 10. Row 0 is at y 150 and row 3 at 150 - 258
    /// = -108. Even rows are slightly brighter than odd ones.
    /// </summary>
    private static SceneObject RowPanel(SceneObject page, int i)
    {
        var row = UiFactory.Panel(page, "Row" + i, new Vector2(0, 150 - i * 86), new Vector2(760, 76), new Color(1, 1, 1, i % 2 == 0 ? 0.06f : 0.03f), 14);
        row.RaycastTarget = false;
        return row.Owner;
    }

    /// <summary>
    /// Builds one row whose button doubles as the value display: the button is created with an
    /// empty caption, and that same label is returned for the page to fill.
    /// </summary>
    private static Label Switch(SceneObject page, int i, string en, string cn, string name, Action click)
    {
        var row = RowPanel(page, i);
        HubUi.Text(row, "Caption", en, cn, new Vector2(-250, 0), new Vector2(300, 60), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        var b = UiFactory.Button(row, name, "", new Vector2(200, 0), new Vector2(200, 60), UiStyle.ButtonSecondary);
        b.Clicked += click;
        var value = UiFactory.CaptionOf(b);
        value.Bold = true;
        value.Color = UiStyle.Gold;
        return value;
    }

    public static ControlsPage BuildControls(SceneObject page)
    {
        var c = page.AddComponent<ControlsPage>();
        Header(page, "Caption", "ACTION", "动作", -250);
        Header(page, "KeyHeader", "KEYBOARD", "键盘", 60);
        Header(page, "PadHeader", "GAMEPAD", "手柄", 290);
        // GetValues orders the actions by their numeric value, so the enum decides the row order
        // and a new member gets a row without changes here.
        var actions = Enum.GetValues<ControlAction>();
        // The viewport is 300 high and clips its children, so about four and a half rows of 64
        // show at once and the rest is reached by scrolling.
        var view = UiFactory.Node(page, "Viewport", new Vector2(0, 10), new Vector2(780, 300));
        view.AddComponent<Image>().Color = new Color(1, 1, 1, 0.03f);
        view.AddComponent<Mask>();
        var list = view.AddComponent<ScrollView>();
        var content = UiFactory.Node(view, "Content", Vector2.Zero, new Vector2(760, actions.Length * RowHeight));
        // Anchor and pivot both sit at the top centre, so the list starts at the viewport's top
        // edge and extends downwards whatever its length.
        content.RectTransform.Anchor = new Vector2(0.5f, 1f);
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        list.Content = content.RectTransform;
        // Rows are stored in the same order as they are stacked, each with the action it stands
        // for.
        for (int i = 0; i < actions.Length; i++) c.rows.Add(ActionRow(content, c, actions[i], i));
        c.notice = UiFactory.Label(page, "Notice", "", new Vector2(-120, -180), new Vector2(520, 40), UiStyle.FontSmall, UiStyle.Gold, TextAlign.MiddleLeft);
        // The notice has a fixed box of 520 by 40, so longer text is made smaller instead of
        // running into the reset button.
        c.notice.Overflow = TextOverflow.Shrink;
        HubUi.Button(page, "ResetBtn", "RESET", "恢复默认", new Vector2(290, -180), new Vector2(200, 64), c.OnResetBtnClick, UiStyle.ButtonPrimary);
        return c;
    }

    private static void Header(SceneObject page, string name, string en, string cn, float x)
    {
        // The sign of x picks the alignment: the action header at -250 lines up with the
        // left-aligned captions below it, while the two device headers are centred over their
        // buttons.
        var l = HubUi.Text(page, name, en, cn, new Vector2(x, 190), new Vector2(220, 36), UiStyle.FontSmall, UiStyle.Gold, x < 0 ? TextAlign.MiddleLeft : TextAlign.MiddleCenter);
        l.Bold = true;
    }

    private static ControlsPage.Row ActionRow(SceneObject content, ControlsPage page, ControlAction action, int i)
    {
        // Positions are measured from the top of the content to the row's centre, hence the half
        // row: row 0 is at -32, row 1 at -96.
        var row = UiFactory.Node(content, "Row" + action, new Vector2(0, -RowHeight / 2 - i * RowHeight), new Vector2(760, RowHeight));
        row.RectTransform.Anchor = new Vector2(0.5f, 1f);
        HubUi.Text(row, "Caption", ControlActionNames.Of(action, true), ControlActionNames.Of(action, false), new Vector2(-250, 0), new Vector2(260, 50),
            UiStyle.FontSmall, Color.White, TextAlign.MiddleLeft);
        var keys = UiFactory.Button(row, "Keys", "", new Vector2(60, 0), new Vector2(220, 54), UiStyle.ButtonSecondary, UiStyle.FontSmall);
        // Both buttons start a capture for the same action; the device argument decides whether
        // the keyboard or the gamepad binding is being set.
        keys.Clicked += () => page.BeginCapture(action, InputDevice.Keyboard);
        var pads = UiFactory.Button(row, "Pads", "", new Vector2(290, 0), new Vector2(200, 54), UiStyle.ButtonSecondary, UiStyle.FontSmall);
        pads.Clicked += () => page.BeginCapture(action, InputDevice.Gamepad);
        // The row keeps the captions of the two buttons, which were created empty, so the page can
        // write the binding names into them.
        return new ControlsPage.Row { action = action, keys = UiFactory.CaptionOf(keys), pads = UiFactory.CaptionOf(pads) };
    }
}
