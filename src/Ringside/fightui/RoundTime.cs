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
        roundtime = GameSetting.roundtime * 60;
        roundnumber = GameSetting.roundnumber;
        UpdateInfo();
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
        Roundtime.Text = (uint)roundtime < Texts.Length ? Texts[roundtime] : Format(roundtime);
    }

    public void SubTime()
    {
        if (FightSceneController.gamestop) return;
        roundtime = Math.Clamp(roundtime - 1, 0, MaxSeconds);
        UpdateInfo();
        if (roundtime == 0 && !FightSceneController.gamestop) FightSceneController._instance?.RoundFinish();
    }

    public void StartSubTime()
    {
        CancelInvoke(_ticker);
        _ticker = InvokeRepeating(SubTime, 0f, 1f);
    }

    public void InitRoundInfo()
    {
        roundtime = GameSetting.roundtime * 60;
        int n = (FightSceneController._instance?.round ?? 0) + 1;
        if (RoundNumber != null) RoundNumber.Text = (ZorKit.IFEnglish ? "Round " : "回合 ") + n;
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
