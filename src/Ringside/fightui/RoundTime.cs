/*
 * Counts a round down in whole seconds and shows it on the HUD. StartSubTime runs SubTime once a
 * second; each tick does nothing while FightSceneController.gamestop is set, so the same ticker
 * can go on from round to round. At zero it rings the bell and calls the referee's RoundFinish.
 * InitRoundInfo refills the clock and label for the coming round.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.FightUI;

/// <summary>The round clock and round label of the fight HUD; tells the referee when a round's time is up.</summary>
public sealed class RoundTime : Behaviour
{
    public static RoundTime? _instance;
    public Label? Roundtime;
    public Label? RoundNumber;
    public int roundtime;
    public int roundnumber;

    private const int MaxSeconds = 180;
    // Every text the clock can show, made once, so the once-a-second tick builds no strings.
    private static readonly string[] Texts = BuildTexts();
    private TimerHandle? _ticker;

    static RoundTime()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake()
    {
        _instance = this;
        if (Roundtime != null) _clockColor = Roundtime.Color;
        // The setting is in minutes: 3 gives 180 seconds.
        roundtime = GameSetting.roundtime * 60;
        roundnumber = GameSetting.roundnumber;
        UpdateInfo();
        // Modes with an enum value of 2 or more do not start the clock here; it then waits for a
        // call to StartSubTime.
        if ((int)GameModel.gamemodel < 2) StartSubTime();
        if (!ZorKit.IFEnglish && RoundNumber != null) RoundNumber.Text = "回合 " + 1;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void UpdateInfo()
    {
        if (Roundtime == null) return;
        // The cast turns a negative number into a huge one, so one comparison covers both ends:
        // 180 reads the table, while 181 or -1 is formatted on the spot.
        Roundtime.Text = (uint)roundtime < Texts.Length ? Texts[roundtime] : Format(roundtime);
    }

    /// <summary>The last seconds of a round: the clock pulses in red and the crowd claps.</summary>
    public const int FinalSeconds = 10;
    /// <summary>The clap clip lasts two beats, so it is started every other second.</summary>
    public const int ClapEvery = 2;
    public static readonly Color FinalColor = new(1f, 0.32f, 0.28f);

    public void SubTime()
    {
        if (FightSceneController.gamestop) return;
        // Equal before the first subtraction of a full round, so the opening bell sounds when the
        // fight is released and not while the start count holds the clock.
        if (roundtime == RoundLength) SoundEffectAudioController.PlaySound(SoundEffectAudioController.Bell);
        roundtime = Math.Clamp(roundtime - 1, 0, MaxSeconds);
        UpdateInfo();
        if (roundtime > 0 && roundtime <= FinalSeconds) FinalSecond();
        // gamestop is read again here, after the check at the top, so a round already stopped is
        // not finished a second time.
        if (roundtime == 0 && !FightSceneController.gamestop)
        {
            SoundEffectAudioController.PlaySound(SoundEffectAudioController.Bell);
            EndPulse();
            FightSceneController._instance?.RoundFinish();
        }
    }

    private static int RoundLength => Math.Clamp(GameSetting.roundtime * 60, 1, MaxSeconds);

    private void FinalSecond()
    {
        // Claps at 10, 8, 6, 4 and 2 seconds left.
        if (roundtime % ClapEvery == 0) SoundEffectAudioController.PlaySound(SoundEffectAudioController.Clap);
        if (Roundtime == null) return;
        Roundtime.Color = FinalColor;
        var tr = Roundtime.Owner.Transform;
        // Ends the previous pulse before the scale jumps to 1.3; otherwise two tweens could drive
        // it together.
        Tweens.KillTarget(Roundtime.Owner);
        tr.LocalScale = new System.Numerics.Vector3(1.3f);
        tr.DoScale(1f, 0.45f).SetEase(Ease.OutCubic);
    }

    /// <summary>
    /// Undoes what FinalSecond did to size and colour, both at time-up and when a new round is set
    /// up.
    /// </summary>
    private void EndPulse()
    {
        if (Roundtime == null) return;
        Tweens.KillTarget(Roundtime.Owner);
        Roundtime.Owner.Transform.LocalScale = System.Numerics.Vector3.One;
        Roundtime.Color = _clockColor;
    }

    /// <summary>
    /// The label's own colour, taken in Awake before any pulse can turn it red.
    /// </summary>
    private Color _clockColor = Color.White;

    public void StartSubTime()
    {
        // Without this, a repeated start would leave two tickers and the clock would lose two
        // seconds per second.
        CancelInvoke(_ticker);
        _ticker = InvokeRepeating(SubTime, 0f, 1f);
    }

    public void InitRoundInfo()
    {
        roundtime = GameSetting.roundtime * 60;
        // The referee's round is zero-based, so round 0 is shown as 1.
        int n = (FightSceneController._instance?.round ?? 0) + 1;
        if (RoundNumber != null) RoundNumber.Text = (ZorKit.IFEnglish ? "Round " : "回合 ") + n;
        EndPulse();
        UpdateInfo();
    }

    private static string[] BuildTexts()
    {
        var t = new string[MaxSeconds + 1];
        for (int i = 0; i < t.Length; i++) t[i] = Format(i);
        return t;
    }

    /// <summary>Minutes, a colon and two-digit seconds: 60 is "1:00", 5 is "0:05".</summary>
    private static string Format(int total)
    {
        int minutes = total / 60, seconds = total % 60;
        return minutes + (seconds < 10 ? ":0" : ":") + seconds;
    }
}
