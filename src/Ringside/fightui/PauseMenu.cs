using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Shell;

namespace Ringside.FightUI;

/// <summary>Pauses the fight (game time stands still), adjusts the volumes and lets the player give up.</summary>
public sealed class PauseMenu : Behaviour
{
    public const string FadeId = "pausemenu.fade";

    public Image? backimage;
    public Transform? pausemenu;
    public bool showing;
    /// <summary>The title; its Chinese form replaces the English text in Chinese.</summary>
    public Label? pause_img;
    public string pause_cn = "暂停";
    public Label? exit_text;
    public Label? return_text;
    public Slider? soundSlider;
    public Slider? musicSlider;

    protected override void Awake()
    {
        if (ZorKit.IFEnglish) return;
        if (pause_img != null) pause_img.Text = pause_cn;
        if (exit_text != null) exit_text.Text = "退出";
        if (return_text != null) return_text.Text = "返回比赛";
    }

    protected override void Update()
    {
        // A player who switched away or lost the pad cannot defend: stop the fight until they are back.
        if ((Input.WindowFocusLost || Input.GamepadLost) && !showing && CanPause())
        {
            Nativebridge.Instance.ReportAnalytics("Button", new EventParams("button", "gaming_suspend", "0", "gaming"));
            Show();
            return;
        }
        if (!Input.BackPressed) return;
        if (showing) Hide();
        else if (CanPause()) Show();
    }

    protected override void LateUpdate()
    {
        if (showing) Clock.TimeScale = 0f;
    }

    /// <summary>
    /// The lessons drive the time scale themselves, and a decided fight has nothing left to pause.
    /// The tutorial's closing fight runs in the normal mode and can be paused (and left) like any other.
    /// </summary>
    public static bool CanPause() => GameModel.gamemodel != GameModelEnum.Tutorials && !GameStatistics.FightOver;

    public void Show()
    {
        soundSlider?.SetValueWithoutNotify(GameSetting.soundvolume);
        musicSlider?.SetValueWithoutNotify(GameSetting.musicvolume);
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.Click);
        showing = true;
        Nativebridge.Instance.ShowBanner(true);
        Clock.TimeScale = 0f;
        Tweens.Kill(FadeId);
        Transform.LocalScale = Vector3.One;
        backimage?.DoColor(new Color(0, 0, 0, 0.7f), 0.5f).SetUpdate(true).SetId(FadeId);
        pausemenu?.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).SetId(FadeId);
    }

    public void Hide()
    {
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.Click);
        showing = false;
        Nativebridge.Instance.ReportAnalytics("Button", new EventParams("button", "suspend_exit", "0", "suspend"));
        Tweens.Kill(FadeId);
        backimage?.DoColor(new Color(0, 0, 0, 0), 0.3f).SetUpdate(true).SetId(FadeId);
        var closing = pausemenu?.DoScale(0f, 0.3f).SetUpdate(true).SetId(FadeId) ?? Tweens.Delay(0.3f, () => { }).SetUpdate(true);
        closing.OnComplete(Closed);
    }

    private void Closed()
    {
        // A quick re-open during the close animation keeps the game paused.
        if (showing) return;
        Clock.TimeScale = 1f;
        Transform.LocalScale = Vector3.Zero;
        Nativebridge.Instance.ShowBanner(false);
    }

    /// <summary>Give up: the fight is lost by knock-out and pays nothing.</summary>
    public void OnExitBtnClick()
    {
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.Click);
        Hide();
        if (GameStatistics.FightOver) return;
        // Whatever was counting (a knockdown count, the start count) must not act on a finished fight.
        CoundDown._instance?.Cancel();
        GameResult.result.giveup = true;
        FightSceneController.gamestop = true;
        var referee = FightSceneController._instance;
        if (referee != null)
        {
            referee.playerbeknocked = true;
            referee.KO();
        }
        Nativebridge.Instance.ReportAnalytics("Button", new EventParams("button", "suspend_home", "0", "suspend"));
    }

    public void OnSoundValueChange()
    {
        if (soundSlider == null) return;
        float v = soundSlider.Value;
        GameSetting.soundvolume = v;
        SoundEffectAudioController._instance.UpdateVolume();
        Process.Prefs.SetFloat(PrefKeys.SoundVolume, v);
    }

    public void OnMusicValueChange()
    {
        if (musicSlider == null) return;
        GameSetting.musicvolume = musicSlider.Value;
        BgmAudioController._instance.UpdateVolume();
        Process.Prefs.SetFloat(PrefKeys.MusicVolume, GameSetting.musicvolume);
    }
}
