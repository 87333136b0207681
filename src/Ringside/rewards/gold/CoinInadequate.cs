/*
 * Offers free gold against a rewarded video when a price is out of reach. ShowText finds the
 * single panel through _instance, sizes the offer with RewardFor and keeps it in reward. The yes
 * button requests the video and closes the panel, and GetReward pays only when the video service
 * calls back. Both buttons are wired in Awake.
 */
using System.Globalization;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>
/// Shown when the player cannot afford something: it offers free gold for a rewarded video,
/// more for dearer things. It neither pays by itself nor buys the item.
/// </summary>
public sealed class CoinInadequate : Behaviour
{
    public static CoinInadequate? _instance;

    static CoinInadequate()
    {
        StaticReset.Register(() => _instance = null);
    }

    public Label text = null!;
    public Label? bg;
    public Button yes = null!;
    public Button no = null!;
    public int reward;
    /// <summary>
    /// In each caption pair, index 0 is English and index 1 Chinese, as Awake picks them.
    /// </summary>
    public string[] bg_skin = { "Not enough gold!", "金币不足！" };
    public string[] yes_skin = { "Watch video", "观看视频" };
    public string[] no_skin = { "Later", "稍后" };
    public bool active;
    public float unactivetimer = 2;
    public float alpha = 1;

    public bool Showing => Owner.ActiveSelf;

    protected override void Awake()
    {
        // Published before the panel deactivates itself below, so ShowText can still reach it and
        // switch it on.
        _instance = this;
        int lang = ZorKit.IFEnglish ? 0 : 1;
        if (bg != null) bg.Text = bg_skin[lang];
        SetCaption(yes, yes_skin[lang]);
        SetCaption(no, no_skin[lang]);
        yes.Clicked += OnVideo;
        no.Clicked += Hide;
        Owner.SetActive(false);
    }

    private static void SetCaption(Button b, string caption)
    {
        var label = b.Owner.Find("Text")?.GetComponent<Label>();
        if (label != null) label.Text = caption;
    }

    /// <summary>The offer for a price: 500 up to 500, 80 % up to 1000, 60 % above.</summary>
    public static int RewardFor(float num) =>
        num <= 500 ? 500 : num <= 1000 ? (int)(num * 0.8f) : (int)(num * 0.6f);

    public static void ShowText(float num)
    {
        var panel = _instance;
        // The static reference may outlive its object, so a destroyed panel is treated like a
        // missing one and the call does nothing.
        if (panel == null || panel.IsDestroyed) return;
        panel.Owner.SetActive(true);
        panel.Transform.LocalScale = new System.Numerics.Vector3(0.8f);
        panel.Transform.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
        panel.reward = RewardFor(num);
        panel.text.Text = "+" + panel.reward.ToString(CultureInfo.InvariantCulture);
    }

    public void Hide()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        Owner.SetActive(false);
    }

    private void OnVideo()
    {
        AnalyticsEvents.Send(AnalyticsEvents.GetGoldVideo);
        // Hide only deactivates the panel, so reward is still there when the callback comes.
        Nativebridge.Instance.ShowRewardedVideoAd(GetReward);
        Hide();
    }

    public void GetReward()
    {
        // The video can end after this panel has been destroyed; nothing is paid then.
        if (IsDestroyed) return;
        PlayerInfo.playerinfo?.GetGold(reward);
        GameDataReader.SaveRoleInfo();
        AnalyticsEvents.Send(AnalyticsEvents.GetGoldVideoSuccess);
        var target = MainMenuUIController._instance?.mainmenu.GoldTrans;
        if (target != null && yes.Rect != null) AddGoldTween.addgoldtween?.StartTween(yes.Rect, target);
    }
}
