using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Scenes;

namespace Ringside.Shell;

/// <summary>
/// The display page of the settings: fullscreen or windowed, vsync, the pad's rumble and the
/// language. The window changes at once and is remembered for the next start; a new language
/// reloads the game through the loading scene, as a quality change does, so every screen is
/// built again in it.
/// </summary>
public sealed class DisplayPage : Behaviour
{
    public const string FullscreenPref = "fullscreen", VSyncPref = "vsync";

    public Label? fullscreenvalue, vsyncvalue, rumblevalue;
    /// <summary>The two language buttons' images.</summary>
    public Image? englishmark, chinesemark;

    private bool _shownFullscreen;

    protected override void OnEnable() => Refresh();

    /// <summary>F11 can switch the window while the page is open; the page follows it.</summary>
    protected override void Update()
    {
        if (Process.Display.Fullscreen != _shownFullscreen) Refresh();
    }

    public void Refresh()
    {
        var display = Process.Display;
        _shownFullscreen = display.Fullscreen;
        Show(fullscreenvalue, display.Fullscreen);
        Show(vsyncvalue, display.VSync);
        Show(rumblevalue, FightRumble.Enabled);
        bool en = ZorKit.IFEnglish;
        // The language in use is the gold one.
        Mark(englishmark, en);
        Mark(chinesemark, !en);
    }

    private static void Mark(Image? button, bool inUse)
    {
        if (button != null) button.Color = inUse ? UiStyle.ButtonGold : UiStyle.ButtonSecondary;
    }

    private static void Show(Label? label, bool on)
    {
        if (label != null) label.Text = on ? ZorKit.Text("ON", "开") : ZorKit.Text("OFF", "关");
    }

    public void OnFullscreenBtnClick()
    {
        Click();
        ToggleFullscreen(Process);
        Refresh();
    }

    /// <summary>Switches the window mode and remembers it for the next start, whether from this page or a window key.</summary>
    public static void ToggleFullscreen(GameProcess process)
    {
        var display = process.Display;
        display.Fullscreen = !display.Fullscreen;
        process.Prefs.SetInt(FullscreenPref, display.Fullscreen ? 1 : 0);
    }

    public void OnVSyncBtnClick()
    {
        Click();
        var display = Process.Display;
        display.VSync = !display.VSync;
        Process.Prefs.SetInt(VSyncPref, display.VSync ? 1 : 0);
        Refresh();
    }

    public void OnRumbleBtnClick()
    {
        Click();
        FightRumble.Enabled = !FightRumble.Enabled;
        Refresh();
    }

    public void OnLanguageBtnClick(bool english)
    {
        Click();
        if (english == ZorKit.IFEnglish) return;
        Process.Prefs.SetString(ZorKit.LanguagePref, english ? "en-US" : "zh-CN");
        ZorKit.languagepicked = true;
        ZorKit.firstload = true;
        GameDataReader.firstload = true;
        Scenes.Load(SceneNames.Load);
    }

    private static void Click() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
}
