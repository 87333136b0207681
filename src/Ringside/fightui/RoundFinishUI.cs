/*
 * Shows one round's figures for both boxers and leads on to the next round. Show fills the labels
 * and dims the backdrop, then Arrive slides both panels in and sets playanim, which lets Update
 * accept a press. OnPressAnyKey clears that flag and plays the closing chain, which ends in Leave.
 * Each step starts from the previous tween's completion callback, so a broken link would leave the
 * screen standing.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Shell;

namespace Ringside.FightUI;

/// <summary>The between-rounds summary: both boxers' figures of the round with letter grades, then a touch starts the next round.</summary>
public sealed class RoundFinishUI : Behaviour
{
    public static readonly Vector2 PlayerIn = new(-389, -19.6f), EnemyIn = new(389, -19.6f);
    public static readonly Vector2 PlayerOut = new(-939, -19.6f), EnemyOut = new(939, -19.6f);
    private static readonly string[] ChineseRowLabels = { "命中率", "最高连击", "反击次数", "闪避次数", "造成伤害" };

    /// <summary>Per side: 0 name, 1 hit rate, 2 highest combo, 3 counter-punches, 4 dodges, 5 damage.</summary>
    public Label[] playertexts = new Label[6], enemytexts = new Label[6];
    /// <summary>Per side grade letters: 0 hit rate, 1 combo, 4 damage.</summary>
    public Label?[] playerleveltexts = new Label?[5], enemyleveltexts = new Label?[5];
    /// <summary>
    /// Row captions, indexed like ChineseRowLabels: element 0 is the hit rate and element 4 the
    /// damage.
    /// </summary>
    public Label?[] PlayerDesText = new Label?[5], EnemyDesText = new Label?[5];
    public Graphic? PressAnyKey;
    /// <summary>
    /// True from Arrive until the accepted press, so presses while the screen is dimming or closing
    /// are ignored.
    /// </summary>
    public bool playanim;
    public Tween? tweener;
    public Image? backimage;
    public RectTransform? playerdata, enemydata;
    /// <summary>The continue caption; its Chinese form replaces the English text in Chinese.</summary>
    public Label? Continue_img;
    public string continue_cn = "点击屏幕继续";

    protected override void Awake()
    {
        if (ZorKit.IFEnglish) return;
        for (int i = 0; i < 5; i++)
        {
            if (PlayerDesText[i] != null) PlayerDesText[i]!.Text = ChineseRowLabels[i];
            if (EnemyDesText[i] != null) EnemyDesText[i]!.Text = ChineseRowLabels[i];
        }
        if (Continue_img != null) Continue_img.Text = continue_cn;
    }

    protected override void OnEnable()
    {
        // A pulse left from an earlier enable would fight the new one over the same alpha.
        tweener?.Kill();
        tweener = null;
        if (PressAnyKey == null) return;
        PressAnyKey.Alpha = 0.2f;
        // Loops without end (-1), fading between 0.2 and 1, so it has to be killed in OnDisable.
        tweener = PressAnyKey.DoFade(1f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        tweener?.Kill();
        tweener = null;
    }

    protected override void Update()
    {
        if (playanim && FightSceneController.gamestop && Continues()) OnPressAnyKey();
    }

    /// <summary>
    /// Result screens go on with a touch or the confirm key or button only: a player still
    /// mashing punches at the bell, or taking a screenshot, must not skip them.
    /// </summary>
    public static bool Continues() => Input.PointerPressed || Input.ConfirmPressed;

    public void Show(int roundindex)
    {
        var referee = FightSceneController._instance;
        // The index is zero-based and must lie inside rounds. With no referee or an empty slot the
        // method returns before changing anything on the screen.
        var r = referee?.rounds[roundindex];
        if (r == null) return;
        FillSide(playertexts, playerleveltexts, PlayerInfo.playerinfo?.name, r.playerhitrate, r.playerhighestcombo,
            r.playercounterattackcounts, r.playeravoidcount, r.playerdamage, r.PlayerhitrateLevel, r.PlayercomboLevel, r.PlayerDamageLevel);
        FillSide(enemytexts, enemyleveltexts, EnemyState.role?.name, r.enemyhitrate, r.enemyhighestcombo,
            r.enemycounterattackcounts, r.enemyavoidcount, r.enemydamage, r.EnemyhitrateLevel, r.EnemycomboLevel, r.EnemyDamageLevel);
        // Hidden by scale until Arrive, so the prompt does not invite a press that Update would
        // still ignore.
        if (PressAnyKey != null) PressAnyKey.Transform.LocalScale = Vector3.Zero;
        if (backimage == null) { Arrive(); return; }
        // The two tweens take 2 + 3 seconds, so the panels arrive five seconds after Show; without
        // a backdrop they arrive at once.
        backimage.DoColor(new Color(0, 0, 0, 0), 2f).OnComplete(() =>
            backimage.DoColor(new Color(0, 0, 0, 0.74f), 3f).OnComplete(Arrive));
    }

    /// <summary>
    /// Serves both sides, so the two panels keep the same row order. Grades go to slots 0, 1 and 4,
    /// the rows that have a level; counter-punches and dodges have none, and slots 2 and 3 stay
    /// untouched.
    /// </summary>
    private static void FillSide(Label[] texts, Label?[] grades, string? name, int hitrate, int combo, int counters, int dodges, int damage,
        HitLevel rateLevel, HitLevel comboLevel, HitLevel damageLevel)
    {
        Set(texts, 0, name ?? "");
        Set(texts, 1, hitrate + " %");
        Set(texts, 2, combo.ToString());
        Set(texts, 3, counters.ToString());
        Set(texts, 4, dodges.ToString());
        Set(texts, 5, damage.ToString());
        GradeStyle.Write(grades[0], rateLevel);
        GradeStyle.Write(grades[1], comboLevel);
        GradeStyle.Write(grades[4], damageLevel);
    }

    private static void Set(Label[] texts, int i, string value)
    {
        // A shorter array or an unassigned label skips that row instead of throwing.
        if (i < texts.Length && texts[i] != null) texts[i].Text = value;
    }

    private void Arrive()
    {
        if (PressAnyKey != null) PressAnyKey.Transform.LocalScale = Vector3.One;
        playerdata?.DoAnchorPos(PlayerIn, 0.5f).SetEase(Ease.OutBack);
        enemydata?.DoAnchorPos(EnemyIn, 0.5f).SetEase(Ease.OutBack);
        playanim = true;
        // Waits until the 0.5 second slide is over before the advert is requested.
        Invoke(ShowInter, 1.5f);
    }

    public void OnPressAnyKey()
    {
        // Cleared first, because Update would otherwise start the closing chain again on another
        // press.
        playanim = false;
        if (PressAnyKey != null) PressAnyKey.Transform.LocalScale = Vector3.Zero;
        var back = backimage;
        if (back == null) { Leave(); return; }
        // Goes to black in 2 seconds, slides the panels out in 0.5, lightens to half in 2 and
        // clears in 1, so Leave runs about 5.5 seconds after the press.
        back.DoColor(Color.Black, 2f).OnComplete(() =>
        {
            playerdata?.DoAnchorPos(PlayerOut, 0.5f);
            // The enemy panel's slide carries the rest of the chain. When that panel is missing,
            // an empty delay of equal length takes its place so that Leave is still reached.
            var slide = enemydata?.DoAnchorPos(EnemyOut, 0.5f) ?? Tweens.Delay(0.5f, () => { });
            slide.OnComplete(() =>
                back.DoColor(new Color(0, 0, 0, 0.5f), 2f).OnComplete(() =>
                {
                    // Called while the backdrop is still half dark, before the last fade uncovers
                    // the ring.
                    FightSceneScriptManager._instance?.cameracontroller?.CameraMoveToFalse();
                    back.DoColor(new Color(0, 0, 0, 0), 1f).OnComplete(Leave);
                }));
        });
    }

    private void Leave()
    {
        // A decided fight gets no further round, but the screen is switched off either way, and
        // OnDisable then stops the prompt's pulse.
        if (!GameStatistics.FightOver) FightSceneController._instance?.ToNextRound();
        Owner.SetActive(false);
    }

    public void ShowInter() => Nativebridge.Instance.ShowInterstitialAd();
}
