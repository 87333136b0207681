using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;

namespace Ringside.Career;

/// <summary>
/// The panel after a paid career fight: the reward gold and the progress bar running from the
/// old value to the new one, through the end of the bar on a promotion or its start on a
/// demotion; then the gold flies to the career screen's counter.
/// </summary>
public sealed class ShowCareerRewardMenu : Behaviour
{
    public Image backimage = null!;
    public RectTransform rewardmenu = null!;
    public int earlyprogress;
    public CareerLevel earlylevel;
    public Label ProgressBarText = null!;
    public Image ProgressBar = null!;
    public Label GoldText = null!;
    public Label Level = null!;
    public RectTransform goldtrans = null!;
    public bool startprogress;
    /// <summary>Where the coins land (the career screen's gold counter).</summary>
    public RectTransform? targetgoldtrans;
    /// <summary>The hub's coin flight from one point to another.</summary>
    public Action<RectTransform, RectTransform>? coinflight;

    private int _shownPercent = -1;

    public bool Running { get; private set; }

    protected override void Update()
    {
        if (!startprogress) return;
        int p = (int)(ProgressBar.FillAmount * 100);
        if (p == _shownPercent) return;
        _shownPercent = p;
        ProgressBarText.Text = p + "%";
    }

    public void Show(int ep, CareerLevel el)
    {
        Running = true;
        var career = CareerClass.Instance;
        Transform.LocalScale = Vector3.One;
        backimage.DoColor(new Color(0, 0, 0, 0.75f), 0.4f);
        earlyprogress = ep;
        GoldText.Text = GameResult.result.rewardgold.ToString();
        ProgressBarText.Text = ep + "%";
        _shownPercent = -1;
        var now = career.level;
        ProgressBar.FillAmount = el < now ? 0.9f : el > now ? 0.1f : ep / 100f;
        Level.Text = CareerClass.LevelName(el);

        float target = career.progress / 100f;
        var seq = Tweens.Sequence();
        seq.SetTarget(Owner);
        seq.Append(rewardmenu.Owner.Transform.DoScale(1f, 1.3f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.3f);
        seq.AppendCallback(() => startprogress = true);
        if (el < now)
        {
            seq.Append(ProgressBar.DoFillAmount(1f, 1f).SetEase(Ease.Linear));
            seq.Append(FillFrom(0f, target));
        }
        else if (el > now)
        {
            seq.Append(ProgressBar.DoFillAmount(0f, 1f).SetEase(Ease.Linear));
            seq.Append(FillFrom(1f, target));
        }
        else seq.Append(ProgressBar.DoFillAmount(target, 2f).SetEase(Ease.Linear));
        seq.AppendCallback(Hide);
    }

    /// <summary>The bar restarting from one end of the new rank's bar.</summary>
    private Tween FillFrom(float start, float target) =>
        Tweens.To(() => start, v => ProgressBar.FillAmount = v, target, 1f).SetEase(Ease.Linear);

    public void Hide()
    {
        startprogress = false;
        var career = CareerClass.Instance;
        ProgressBarText.Text = career.progress + "%";
        Level.Text = career.Level;
        var seq = Tweens.Sequence();
        seq.SetTarget(Owner);
        seq.AppendInterval(2f);
        seq.AppendCallback(() =>
        {
            if (GameResult.result.rewardgold <= 0 || targetgoldtrans == null) return;
            if (coinflight != null) coinflight(goldtrans, targetgoldtrans);
            else AddGoldTween.addgoldtween?.StartTween(goldtrans, targetgoldtrans);
        });
        seq.Append(backimage.DoColor(new Color(0, 0, 0, 0), 0.5f));
        seq.Join(rewardmenu.Owner.Transform.DoScale(0f, 0.5f));
        seq.AppendCallback(() =>
        {
            Transform.LocalScale = Vector3.Zero;
            Running = false;
        });
    }
}
