/*
 * Keeps the bout totals of both boxers and passes accepted changes on to the current round's
 * record. A setter leaves at once while gamestop is set; otherwise it updates the private total
 * and the record that Current picks by clamping round into the rounds array. Awake must have
 * filled that array first, as the record is used without a null check. The hit rate is computed on
 * reading: no punches gives 0, and 2 landed of 3 gives 66, as the cast truncates.
 */
namespace Ringside.Fight;

/// <summary>The fight totals. Setters take the new total and also feed the current round's record; a stopped bout counts nothing.</summary>
public sealed partial class FightSceneController
{
    private int _playerhitcount, _playerhittargetcount, _playerhighestcombo, _playercounterattackcounts, _playeravoidcount, _playerdamage;
    private int _enemyhitcount, _enemyhittargetcount, _enemyhighestcombo, _enemycounterattackcounts, _enemyavoidcount, _enemydamage;

    public int playerhitcount
    {
        get => _playerhitcount;
        // The record goes up by one per assignment, whatever the new total, so raise the total one
        // punch at a time to keep both in step.
        set { if (gamestop) return; _playerhitcount = value; Current.playerhitcount += 1; }
    }

    public int playerhittargetcount
    {
        get => _playerhittargetcount;
        set { if (gamestop) return; _playerhittargetcount = value; Current.playerhittargetcount += 1; }
    }

    public int playercounterattackcounts
    {
        get => _playercounterattackcounts;
        set { if (gamestop) return; _playercounterattackcounts = value; Current.playercounterattackcounts += 1; }
    }

    public int playeravoidcount
    {
        get => _playeravoidcount;
        set { if (gamestop) return; _playeravoidcount = value; Current.playeravoidcount += 1; }
    }

    public int playerdamage
    {
        get => _playerdamage;
        // The difference must be taken before the total is overwritten, or it would be zero: going
        // from 120 to 150 adds 30 to the round.
        set { if (gamestop) return; Current.playerdamage += value - _playerdamage; _playerdamage = value; }
    }

    public int playerhighestcombo
    {
        get => _playerhighestcombo;
        // Lower values never reduce a best: with a bout best of 7 and a round best of 0, assigning
        // 4 leaves 7 and gives the round 4.
        set
        {
            if (gamestop) return;
            var r = Current;
            r.playerhighestcombo = Math.Max(r.playerhighestcombo, value);
            _playerhighestcombo = Math.Max(_playerhighestcombo, value);
        }
    }

    public int enemyhitcount
    {
        get => _enemyhitcount;
        set { if (gamestop) return; _enemyhitcount = value; Current.enemyhitcount = value; }
    }

    public int enemyhittargetcount
    {
        get => _enemyhittargetcount;
        set { if (gamestop) return; _enemyhittargetcount = value; Current.enemyhittargetcount = value; }
    }

    public int enemycounterattackcounts
    {
        get => _enemycounterattackcounts;
        set { if (gamestop) return; _enemycounterattackcounts = value; Current.enemycounterattackcounts = value; }
    }

    public int enemyavoidcount
    {
        get => _enemyavoidcount;
        set { if (gamestop) return; _enemyavoidcount = value; Current.enemyavoidcount = value; }
    }

    public int enemydamage
    {
        get => _enemydamage;
        // Same order rule as playerdamage: record first, total second.
        set { if (gamestop) return; Current.enemydamage += value - _enemydamage; _enemydamage = value; }
    }

    public int enemyhighestcombo
    {
        get => _enemyhighestcombo;
        set
        {
            if (gamestop) return;
            var r = Current;
            r.enemyhighestcombo = Math.Max(r.enemyhighestcombo, value);
            _enemyhighestcombo = Math.Max(_enemyhighestcombo, value);
        }
    }

    /// <summary>Landed share of the punches thrown, in whole percent.</summary>
    public int playerhitrate => (int)(_playerhittargetcount / (float)(_playerhitcount == 0 ? 1 : _playerhitcount) * 100f);
}
