using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Shell;

namespace Ringside.FightUI;

/// <summary>The one revive the player is offered per fight, paid by watching a rewarded video.</summary>
public sealed class PlayVedioForRePlay : Behaviour
{
    public CoundDown? counddown;
    public Label? text;
    public Image? playvedio_img;
    /// <summary>The play button's caption; its Chinese form replaces the English one in Chinese.</summary>
    public Label? playvedio_text;
    public string playvedio_cn = "看视频复活";
    /// <summary>The player came back by this offer in this fight.</summary>
    public bool revived;

    protected override void Awake()
    {
        if (ZorKit.IFEnglish)
        {
            if (text != null) text.Text = "Watch an ad to continue?";
            return;
        }
        if (playvedio_text != null) playvedio_text.Text = playvedio_cn;
        if (text != null) text.Text = "你被击倒了，是否播放视频复活？";
    }

    protected override void Start()
    {
        var registry = FightSceneScriptManager._instance;
        if (registry?.counddown != null) counddown = registry.counddown;
        counddown ??= CoundDown._instance;
    }

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void OnPlayBtnClick()
    {
        PlayVedio(0);
        Nativebridge.Instance.ReportAnalytics("Button", new EventParams("Button", "retry_vedio", "1", "gameing"));
    }

    public void PlayVedio(int goldv)
    {
        var bridge = Nativebridge.Instance;
        bridge.rewardCallback = GetVideoReward;
        bridge.ShowRewardedVideoAd();
    }

    public void GetVideoReward()
    {
        // The video may complete after the fight is over; a revive then has nothing to revive.
        if (IsDestroyed) return;
        var offer = FightSceneScriptManager._instance?.playVedioForRePlay ?? this;
        offer.Hide();
        revived = true;
        counddown?.ReStand(true);
        Nativebridge.Instance.ReportAnalytics("Button", new EventParams("Button", "retry_vedio_suceess", "5", "gameing"));
        GameDataReader.SaveRoleInfo();
    }

    public void OnCloseBtnClick()
    {
        counddown?.BeKO();
        Hide();
    }
}
