using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.FightUI;

/// <summary>
/// A developer aid for looking at the end of a fight: when the environment variable RINGSIDE_END
/// is "points", "tie", "lose", "ko" or "knocked", the fight is ended a moment after it starts with
/// made-up figures of that kind, and the statistics screen is stepped on to its result; "toast"
/// instead announces an achievement mid-fight.
/// </summary>
public sealed class FightDevEnder : Behaviour
{
    public const string Variable = "RINGSIDE_END";
    public const float Delay = 3f, Step = 2.5f;

    private string _kind = "";

    protected override void Start()
    {
        var kind = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(kind) || Process.Headless) return;
        _kind = kind.Trim().ToLowerInvariant();
        Invoke(End, Delay);
    }

    private void End()
    {
        if (_kind == "toast")
        {
            var p = PlayerInfo.playerinfo;
            if (p != null && p.achievementlist.Count > 0) Ringside.Rewards.AchievementDialog.ShowIfPresent(p.achievementlist[0]);
            return;
        }
        var referee = FightSceneController._instance;
        var stats = FightSceneUIController._instance?.gamestatistics;
        if (referee == null || stats == null) return;
        FightSceneController.gamestop = true;
        int fought = _kind is "ko" or "knocked" ? 1 : FightSceneController.maxround;
        for (int i = 0; i < fought; i++) Fill(referee.rounds[i], i);
        referee.playerhighestcombo = 6;
        referee.enemyhighestcombo = _kind == "tie" ? 6 : 4;
        if (_kind is "ko" or "knocked")
        {
            referee.playerbeknocked = _kind == "knocked";
            referee.KO();
        }
        else stats.Show(referee.rounds, fought - 1);
        // Stepped up to the result and left there, so the result can be looked at.
        InvokeRepeating(() =>
        {
            if (stats.progress != ShowStatisticProgress.ShowWin) stats.OnContinuePressed();
        }, Step, Step);
    }

    private void Fill(RoundClass r, int i)
    {
        bool lose = _kind is "lose" or "knocked";
        r.playerhitcount = 30 + i;
        r.playerhittargetcount = lose ? 12 : 18;
        r.playerdamage = lose ? 140 : 210 + 10 * i;
        r.playerhighestcombo = 4;
        bool tie = _kind == "tie";
        r.enemyhitcount = tie ? r.playerhitcount : 28;
        r.enemyhittargetcount = tie ? r.playerhittargetcount : 14;
        r.enemydamage = tie ? r.playerdamage : lose ? 230 : 160;
        r.enemyhighestcombo = 3;
        r.playercounterattackcounts = 2;
        r.playeravoidcount = 3;
    }
}
