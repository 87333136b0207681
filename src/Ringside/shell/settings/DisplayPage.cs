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

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var display = Process.Display;
        Show(fullscreenvalue, display.Fullscreen);
        Show(vsyncvalue, display.VSync);
        Show(rumblevalue, FightRumble.Enabled);
        bool en = ZorKit.IFEnglish;
        // The language in use is the gold one.
        if (englishmark != null) englishmark.Color = en ? Ringside.Art.UiStyle.ButtonGold : Ringside.Art.UiStyle.ButtonSecondary;
        if (chinesemark != null) chinesemark.Color = !en ? Ringside.Art.UiStyle.ButtonGold : Ringside.Art.UiStyle.ButtonSecondary;
    }

    private static void Show(Label? label, bool on)
    {
        if (label != null) label.Text = on ? ZorKit.Text("ON", "开") : ZorKit.Text("OFF", "关");
    }

    public void OnFullscreenBtnClick()
    {
        Click();
        var display = Process.Display;
        display.Fullscreen = !display.Fullscreen;
        Process.Prefs.SetInt(FullscreenPref, display.Fullscreen ? 1 : 0);
        Refresh();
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
