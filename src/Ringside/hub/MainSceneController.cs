using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>Starts the hub scene (camera, lights, music, the first advert) and is the one way from the hub into a fight.</summary>
public sealed class MainSceneController : Behaviour
{
    /// <summary>True once the start-of-process advert was asked for.</summary>
    public static bool showcharboot;

    static MainSceneController()
    {
        StaticReset.Register(() => showcharboot = false);
    }

    public Camera? maincamera;
    public SceneObject? HighLight;
    public SceneObject? LowLight;
    public SceneObject? ShopLight;
    public SceneObject? arearlight;

    protected override void Awake()
    {
        if (ZorKit.Ratio < 1.6f && maincamera != null) maincamera.FieldOfView = 55;
        if (QualitySelect.selectQuality == SelectQuality.Low)
        {
            HighLight?.SetActive(false);
            ShopLight?.SetActive(false);
            arearlight?.SetActive(false);
            LowLight?.SetActive(true);
        }
    }

    protected override void Start()
    {
        SwitchBgm();
        ShowAds();
    }

    /// <summary>Hub music; when it is already playing (back from a quality reload) it carries on rather than restarting.</summary>
    public void SwitchBgm()
    {
        var bgm = BgmAudioController._instance;
        if (bgm.index == 0 && Process.Audio.MusicPlaying) return;
        bgm.Play(0);
    }

    public void ShowAds()
    {
        if (showcharboot) return;
        showcharboot = true;
        Nativebridge.Instance.ShowBanner(false);
        Nativebridge.Instance.ShowInterstitialAd();
    }

    /// <summary>Sets the mode and leaves for its fight scene; any other mode stays on the hub.</summary>
    public static void LoadFightScene(GameModelEnum gamemodel)
    {
        var scenes = GameProcess.Current.Scenes;
        string? scene = gamemodel switch
        {
            GameModelEnum.Normal => SceneNames.FightPrefix + (ChoseSceneMenu.selectindex + 1),
            GameModelEnum.Tutorials => SceneNames.Fight1,
            GameModelEnum.Career => SceneNames.Entrance,
            _ => null,
        };
        GameModel.gamemodel = gamemodel;
        if (scene != null) scenes.Load(scene);
    }
}
