/*
 * Shows a gold amount and pays it in one of two ways. Collecting by hand pays gold as it stands,
 * while the video button doubles gold, requests a video and leaves the payment to GetVideoReward.
 * The flag _videopending links request and callback, and a collection by hand clears it.
 * Subclasses supply the two analytics events and call the base Awake for the Chinese captions.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>
/// A panel that pays a gold amount, or after a rewarded video four times that amount (the
/// video doubles the offer, and the payout doubles it again).
/// </summary>
public abstract class GoldRewardPanel : Behaviour
{
    public int gold;
    public Image BackImage = null!;
    public Transform rewardmenu = null!;
    public Label GoldText = null!;
    public Label? yesbtnimg, doublecoinimg;
    public string yesbtn_cn = "领取";
    public string doublecoin_cn = "双倍领取";
    public bool showing;
    /// <summary>
    /// True from the video request until either the callback or a collection by hand uses it up.
    /// </summary>
    private bool _videopending;

    protected abstract EventParams VideoEvent { get; }
    protected abstract EventParams VideoSuccessEvent { get; }

    protected override void Awake()
    {
        if (ZorKit.IFEnglish) return;
        if (yesbtnimg != null) yesbtnimg.Text = yesbtn_cn;
        if (doublecoinimg != null) doublecoinimg.Text = doublecoin_cn;
    }

    public void Show(int gold)
    {
        this.gold = gold;
        showing = true;
        GoldText.Text = gold.ToString(CultureInfo.InvariantCulture);
        Transform.LocalScale = Vector3.One;
        BackImage.DoColor(new Color(0, 0, 0, 0.7f), 0.3f);
        rewardmenu.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        if (!showing) return;
        BackImage.DoColor(new Color(0, 0, 0, 0), 0.3f);
        rewardmenu.DoScale(0f, 0.3f).OnComplete(() =>
        {
            // The full-screen scale drops to zero only after the inner menu has shrunk, otherwise
            // the animation would not be seen.
            Transform.LocalScale = Vector3.Zero;
            showing = false;
        });
    }

    public void OnGetRewardBtnClick()
    {
        if (!showing) return;
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        // Cancels a video still running, so its callback returns without paying.
        _videopending = false;
        FlyCoins();
        PlayerInfo.playerinfo?.GetGold(gold);
        Hide();
        GameDataReader.SaveRoleInfo();
    }

    public void OnPlayVedioBtnClick()
    {
        if (!showing) return;
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        // First of two doublings: an offer of 100 is stored as 200 here, and GetVideoReward pays
        // 400.
        PlayVedio(gold * 2);
        AnalyticsEvents.Send(VideoEvent);
    }

    public void PlayVedio(int goldv)
    {
        gold = goldv;
        _videopending = true;
        Nativebridge.Instance.ShowRewardedVideoAd(GetVideoReward);
    }

    public void GetVideoReward()
    {
        // Collected by hand while the video ran: that payout stands and the video adds nothing.
        if (IsDestroyed || !_videopending) return;
        // Cleared before paying, so a repeated callback for the same video stops at the check
        // above.
        _videopending = false;
        PlayerInfo.playerinfo?.GetGold(gold * 2);
        Hide();
        AnalyticsEvents.Send(VideoSuccessEvent);
        GameDataReader.SaveRoleInfo();
        FlyCoins();
    }

    private void FlyCoins()
    {
        // Purely visual: without a hub, a target or a coin animator the payout still goes through.
        var target = MainMenuUIController._instance?.mainmenu.GoldTrans;
        if (target != null && GoldText.Rect != null) AddGoldTween.addgoldtween?.StartTween(GoldText.Rect, target);
    }
}
