using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Shell;

namespace Ringside.FightUI;

/// <summary>
/// The end-of-fight screen: the player's rounds row by row with a totals row, then the
/// opponent's, then the decision, the result record and the win or loss banner; a touch on the
/// banner returns to the hub, which pays the result out.
/// </summary>
public sealed class GameStatistics : Behaviour
{
    public const float RowInX = 490, RowOutX = 1600, RowWaitX = -536;
    public const int TotalsRow = 9;
    private static readonly float[] EnemyExitSeconds = { 0.5f, 0.45f, 0.4f, 0.35f, 0.3f, 0.25f, 0.22f, 0.2f, 0.15f };

    public static GameStatistics? _instance;
    public Transform? child;
    public RectTransform? childrect;
    public RectTransform? anyKeyButtonRect;
    public Image? backimage;
    public Label? titletext;
    /// <summary>The continue caption; its Chinese form replaces the English text in Chinese.</summary>
    public Label? ContinueImg;
    public string continue_cn = "点击继续";
    public RectTransform? finishimage;
    public Image? finishImage;
    /// <summary>The banner's words, laid over the banner art.</summary>
    public Label? finishtext;
    /// <summary>The gold the fight pays, under the banner.</summary>
    public Label? rewardtext;
    /// <summary>How the fight was decided, under the banner's words.</summary>
    public Label? methodtext;
    /// <summary>Both sides' points as a points decision adds them; hidden for other decisions.</summary>
    public SceneObject? pointspanel;
    /// <summary>Per row (damage, hit rates, best combo, total): the player's figure, then the opponent's.</summary>
    public Label[] pointtexts = System.Array.Empty<Label>();
    public Label? pointsenemyname;
    /// <summary>The decision of the fight once it is made.</summary>
    public FightDecision? decision;
    public string WinSprite = "", LoseSprite = "", WinSprite_CN = "", LoseSprite_CN = "";
    public RectTransform[] roundtrans = new RectTransform[10];
    public RoundUI_GameStatistic[] rounds_childs = new RoundUI_GameStatistic[10];
    public RoundClass[] roundclasss = System.Array.Empty<RoundClass>();
    public float playspeed = 1;
    /// <summary>Index of the last round fought (0-based).</summary>
    public static int maxround;
    public bool cannext;
    public ShowStatisticProgress progress;
    /// <summary>The table heading; its Chinese form replaces the English text in Chinese.</summary>
    public Label? child_img;
    public string child_cn = "比赛统计";
    /// <summary>The screen has been opened: the fight is decided or being decided.</summary>
    public bool showing;

    private bool _leaving;

    static GameStatistics()
    {
        StaticReset.Register(() => { _instance = null; maxround = 0; });
    }

    /// <summary>True once the match statistics have opened; nothing may restart the bout after that.</summary>
    public static bool FightOver => _instance != null && !_instance.IsDestroyed && _instance.showing;

    protected override void Awake()
    {
        _instance = this;
        // The canvas is fitted whole into any window, so the table and the prompt keep their
        // places at every aspect; the result below the banner is laid out around them.
        if (ZorKit.IFEnglish) return;
        if (child_img != null) child_img.Text = child_cn;
        if (ContinueImg != null)
        {
            ContinueImg.Text = continue_cn;
            ContinueImg.Owner.RectTransform.Size = new Vector2(234, 58);
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Show(RoundClass[] rounds, int round)
    {
        // A knock-out and a give-up can meet in the same moment; the first decides the fight.
        if (showing) return;
        showing = true;
        titletext?.SetText(PlayerInfo.playerinfo?.name);
        progress = ShowStatisticProgress.ShowPlayer;
        roundclasss = rounds;
        maxround = Math.Clamp(round, 0, TotalsRow - 1);
        PlaceTotalsRow();
        Transform.LocalScale = Vector3.One;
        if (ContinueImg != null) ContinueImg.Owner.Transform.LocalScale = Vector3.Zero;
        if (child != null)
        {
            child.LocalScale = new Vector3(0.5f);
            child.DoScale(1f, 0.6f).SetEase(Ease.OutBack);
        }
        var fade = backimage?.DoColor(Color.Black, 2f) ?? Tweens.Delay(0f, () => { });
        fade.OnComplete(() =>
        {
            if (ContinueImg != null) ContinueImg.Owner.Transform.LocalScale = Vector3.One;
            playspeed = 1;
            SlideIn(0, player: true);
        });
    }

    /// <summary>The totals sit right under the last round fought, so a short fight leaves no gap in the table.</summary>
    private void PlaceTotalsRow()
    {
        var first = roundtrans[0];
        var second = roundtrans[1];
        var totals = roundtrans[TotalsRow];
        if (first == null || second == null || totals == null || roundtrans[maxround] == null) return;
        float step = first.AnchoredPosition.Y - second.AnchoredPosition.Y;
        totals.AnchoredPosition = totals.AnchoredPosition with { Y = roundtrans[maxround].AnchoredPosition.Y - step * 1.25f };
    }

    protected override void Update()
    {
        if (!showing || !RoundFinishUI.Continues()) return;
        OnContinuePressed();
    }

    /// <summary>A touch or key: hurries the rows along, or moves the screen to its next stage.</summary>
    public void OnContinuePressed()
    {
        if (!showing) return;
        if (!cannext)
        {
            playspeed = 0.1f;
            return;
        }
        switch (progress)
        {
            case ShowStatisticProgress.ShowPlayer:
                cannext = false;
                ShowEnemy();
                break;
            case ShowStatisticProgress.ShowEnemy:
                cannext = false;
                HideAll();
                break;
            case ShowStatisticProgress.ShowWin:
                if (_leaving) break;
                _leaving = true;
                Scenes.Load("MainScene");
                break;
        }
    }

    /// <summary>Fills row i and slides it in; each row's arrival starts the next, the totals row last.</summary>
    private void SlideIn(int i, bool player)
    {
        if (i > maxround) i = TotalsRow;
        var row = rounds_childs[i];
        if (i == TotalsRow)
        {
            if (player) row?.UpdateInfo(); else row?.UpdateEnemyInfo();
        }
        else if (i < roundclasss.Length && roundclasss[i] != null)
        {
            if (player) row?.UpdateInfo(roundclasss[i]); else row?.UpdateEnemyInfo(roundclasss[i]);
        }
        var move = roundtrans[i]?.DoAnchorPosX(RowInX, playspeed).SetEase(Ease.OutCubic) ?? Tweens.Delay(0f, () => { });
        move.OnComplete(() =>
        {
            if (i < TotalsRow) { SlideIn(i + 1, player); return; }
            if (player) ShowInter();
            cannext = true;
        });
    }

    private void ShowEnemy()
    {
        playspeed = 0.5f;
        progress = ShowStatisticProgress.ShowEnemy;
        SlideOutAll(i => i == TotalsRow ? 0.1f : EnemyExitSeconds[i], () =>
        {
            // The heading names the opponent once the player's rows have gone, not over them.
            titletext?.SetText(EnemyState.role?.name);
            foreach (var r in roundtrans)
                if (r != null) r.AnchoredPosition = r.AnchoredPosition with { X = RowWaitX };
            playspeed = 1;
            SlideIn(0, player: false);
        });
    }

    private void SlideOutAll(Func<int, float> seconds, Action whenFirstIsOut)
    {
        for (int i = 0; i <= TotalsRow; i++)
        {
            if (i > maxround && i < TotalsRow) continue;
            if (roundtrans[i] != null) Tweens.KillTarget(roundtrans[i].Owner);
            var t = roundtrans[i]?.DoAnchorPosX(RowOutX, seconds(i)).SetEase(Ease.InCubic);
            if (i == 0) (t ?? Tweens.Delay(0f, () => { })).OnComplete(whenFirstIsOut);
        }
    }

    /// <summary>Decides the fight, fills the result and brings in the banner.</summary>
    private void HideAll()
    {
        Nativebridge.Instance.ReportAnalytics("Button", new EventParams("button", "gamingover", "0", "gaming"));
        progress = ShowStatisticProgress.ShowLast;
        decision = FightDecision.Of(FightSceneController._instance, GameResult.result.giveup);
        bool won = decision.playerwins;
        if (won) PlayerWin(); else EnemyWin();
        if (GameResult.result.giveup) GameResult.result.rewardgold = 0;
        rewardtext?.SetText(ZorKit.Text("GOLD +", "金币 +") + GameResult.result.rewardgold);
        ShowDecision(decision);
        SlideOutAll(i => i == TotalsRow ? 0.05f : 0.5f - 0.05f * i, () =>
        {
            if (child != null) child.LocalScale = Vector3.Zero;
            // The result is shown over the ring, with both boxers in sight behind it.
            backimage?.DoColor(new Color(0, 0, 0, RingDim), 0.6f);
            SoundEffectAudioController._instance.Play(won ? SoundEffectAudioController.Won : SoundEffectAudioController.Lost);
            var banner = finishimage?.Owner.Transform.DoScale(1f, 0.5f).SetEase(Ease.OutBack) ?? Tweens.Delay(0f, () => { });
            banner.OnComplete(() =>
            {
                progress = ShowStatisticProgress.ShowWin;
                cannext = true;
            });
        });
    }

    /// <summary>How dark the backdrop stays under the result, so the ring reads through.</summary>
    public const float RingDim = 0.35f;

    /// <summary>A knock-out decides by who went down; otherwise points, where a tie goes to the player.</summary>
    public static bool PlayerWins() => FightDecision.Of(FightSceneController._instance, GameResult.result.giveup).playerwins;

    /// <summary>The way the fight was decided and, on points, both sides' figures row by row.</summary>
    private void ShowDecision(FightDecision d)
    {
        bool points = d.method == DecisionMethod.Points;
        if (methodtext != null)
            methodtext.Text = d.Tie ? d.MethodText + ZorKit.Text(" · a tie goes to you", " · 平分判你获胜") : d.MethodText;
        if (pointsenemyname != null) pointsenemyname.Text = EnemyState.role?.name ?? "";
        pointspanel?.SetActive(points);
        if (!points || pointtexts.Length < 8) return;
        SetPair(0, d.playerdamage, d.enemydamage);
        SetPair(1, d.playerhitrates, d.enemyhitrates);
        SetPair(2, d.playercombo, d.enemycombo);
        SetPair(3, d.PlayerPoints, d.EnemyPoints);
    }

    private void SetPair(int row, int player, int enemy)
    {
        var p = pointtexts[row * 2];
        var e = pointtexts[row * 2 + 1];
        p.Text = player.ToString(System.Globalization.CultureInfo.InvariantCulture);
        e.Text = enemy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The side ahead on the row shows in gold.
        p.Color = player >= enemy ? UiStyle.Gold : Color.White;
        e.Color = enemy > player ? UiStyle.Gold : Color.White;
    }

    private void PlayerWin()
    {
        SetBanner(true);
        FillResult(true);
        GameResult.result.rewardgold = RewardGold(PlayerInfo.playerinfo?.level ?? 0, true, Random);
    }

    private void EnemyWin()
    {
        SetBanner(false);
        FillResult(false);
        GameResult.result.rewardgold = RewardGold(PlayerInfo.playerinfo?.level ?? 0, false, Random);
    }

    /// <summary>The fight's pay by the boxer's level: 30–50 / 51–80 / 81–100 for a win, 0–10 / 10–20 / 19–34 for a loss.</summary>
    public static int RewardGold(int level, bool win, GameRandom random) => (level, win) switch
    {
        (1, true) => random.Range(30, 51),
        (2, true) => random.Range(51, 81),
        (3, true) => random.Range(81, 101),
        (1, false) => random.Range(0, 11),
        (2, false) => random.Range(10, 21),
        (3, false) => random.Range(19, 35),
        _ => 0,
    };

    private void SetBanner(bool win)
    {
        bool en = ZorKit.IFEnglish;
        if (finishImage != null) finishImage.Sprite = win ? (en ? WinSprite : WinSprite_CN) : (en ? LoseSprite : LoseSprite_CN);
        if (finishtext == null) return;
        finishtext.Text = win ? (en ? "YOU WIN!" : "你赢了！") : (en ? "YOU LOSE" : "你输了");
        finishtext.Color = win ? new Color(1f, 0.95f, 0.7f) : new Color(0.92f, 0.92f, 0.95f);
    }

    private static void FillResult(bool win)
    {
        var referee = FightSceneController._instance;
        var result = GameResult.result;
        GameResult.got = false;
        result.enemy = EnemyState.role;
        result.win = win;
        result.won = win ? 1 : 0;
        result.lost = win ? 0 : 1;
        if (referee == null) return;
        result.level = referee.playerfinallevel;
        result.damage = referee.playerdamage;
        result.hittarget = referee.playerhittargetcount;
        result.punches = referee.playerhitcount;
        result.counterattack = referee.playercounterattackcounts;
        result.avoid = referee.playeravoidcount;
    }

    public void ShowInter() => Nativebridge.Instance.ShowInterstitialAd();
}
