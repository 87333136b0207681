/*
 * Holds raw counters for both boxers in a round and derives percentages and grades from them on
 * demand. Nothing derived is stored, so counters may be set in any order and each read reflects
 * their current values. The per-side properties pass their own counters to shared static graders,
 * and the average grades combine the hit-rate, combo and damage results. Damage grades also depend
 * on state outside the object: the static opponent callback and the player's record.
 */
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// Statistics of one round, the player's side then the opponent's, and the S–D grades the round
/// summary and the match statistics show. Ratios are taken in single precision and a zero
/// divisor counts as 1, so an idle round grades D rather than failing.
/// </summary>
public sealed class RoundClass
{
    /// <summary>
    /// The hit rate divides hittargetcount (landed) by hitcount (thrown); swapping them would
    /// invert it.
    /// </summary>
    private int _playerhitcount, _playerhittargetcount, _playercounterattackcounts, _playeravoidcount, _playerdamage, _playerhighestcombo;
    private int _enemyhitcount, _enemyhittargetcount, _enemycounterattackcounts, _enemyavoidcount, _enemydamage, _enemyhighestcombo;

    /// <summary>The opponent of the running fight, whose health scales the player's damage grade.</summary>
    public static Func<RoleInfoClass?>? CurrentOpponent;

    /// <summary>
    /// An explicit static constructor runs before the first use of the class, so the reset is
    /// registered before anyone can assign CurrentOpponent.
    /// </summary>
    static RoundClass()
    {
        StaticReset.Register(() => CurrentOpponent = null);
    }

    public int playerhitcount { get => _playerhitcount; set => _playerhitcount = value; }
    public int playerhittargetcount { get => _playerhittargetcount; set => _playerhittargetcount = value; }
    public int playercounterattackcounts { get => _playercounterattackcounts; set => _playercounterattackcounts = value; }
    public int playeravoidcount { get => _playeravoidcount; set => _playeravoidcount = value; }
    public int playerdamage { get => _playerdamage; set => _playerdamage = value; }
    public int playerhighestcombo { get => _playerhighestcombo; set => _playerhighestcombo = value; }
    public int enemyhitcount { get => _enemyhitcount; set => _enemyhitcount = value; }
    public int enemyhittargetcount { get => _enemyhittargetcount; set => _enemyhittargetcount = value; }
    public int enemycounterattackcounts { get => _enemycounterattackcounts; set => _enemycounterattackcounts = value; }
    public int enemyavoidcount { get => _enemyavoidcount; set => _enemyavoidcount = value; }
    public int enemydamage { get => _enemydamage; set => _enemydamage = value; }
    public int enemyhighestcombo { get => _enemyhighestcombo; set => _enemyhighestcombo = value; }

    public int playerhitrate => Percent(_playerhittargetcount, _playerhitcount);
    public int enemyhitrate => Percent(_enemyhittargetcount, _enemyhitcount);

    public HitLevel PlayercomboLevel => ComboLevel(_playerhighestcombo);
    public HitLevel EnemycomboLevel => ComboLevel(_enemyhighestcombo);
    public HitLevel PlayerhitrateLevel => HitRateLevel(_playerhittargetcount, _playerhitcount);
    public HitLevel EnemyhitrateLevel => HitRateLevel(_enemyhittargetcount, _enemyhitcount);

    /// <summary>
    /// The callback runs on every read, so the grade follows whichever opponent it returns then; an
    /// unset callback passes null.
    /// </summary>
    public HitLevel PlayerDamageLevel => DamageLevel(_playerdamage, CurrentOpponent?.Invoke());
    public HitLevel EnemyDamageLevel => DamageLevel(_enemydamage, PlayerInfo.playerinfo);

    /// <summary>
    /// The cut-offs round the mean of three grades to the nearest one. With S to D numbered 0 to 4,
    /// S, S, A average 0.33 and give S, while S, A, A average 0.67 and give A.
    /// </summary>
    public HitLevel playeravglevel
    {
        get
        {
            float m = Mean(PlayerhitrateLevel, PlayercomboLevel, PlayerDamageLevel);
            if (m < 0.4f) return HitLevel.S;
            if (m < 1.4f) return HitLevel.A;
            if (m < 2.4f) return HitLevel.B;
            if (m < 3.4f) return HitLevel.C;
            return HitLevel.D;
        }
    }

    /// <summary>The opponent's mean grade is truncated, not rounded like the player's.</summary>
    public HitLevel enemyavglevel => (HitLevel)(int)Mean(EnemyhitrateLevel, EnemycomboLevel, EnemyDamageLevel);

    /// <summary>
    /// The cast drops the fraction: 2 of 3 gives 66.
    /// </summary>
    public static int Percent(int landed, int thrown) => (int)(landed / (float)NonZero(thrown) * 100f);

    public static HitLevel ComboLevel(int highest)
    {
        if (highest >= 8) return HitLevel.S;
        if (highest >= 6) return HitLevel.A;
        if (highest >= 4) return HitLevel.B;
        if (highest >= 2) return HitLevel.C;
        return HitLevel.D;
    }

    /// <summary>
    /// Grades the unrounded ratio, not Percent. Upper bounds are exclusive, so 2 of 4 (0.5) is B,
    /// and S needs every punch landed.
    /// </summary>
    public static HitLevel HitRateLevel(int landed, int thrown)
    {
        float r = landed / (float)NonZero(thrown);
        if (r < 0.3f) return HitLevel.D;
        if (r < 0.5f) return HitLevel.C;
        if (r < 0.8f) return HitLevel.B;
        if (r < 1f) return HitLevel.A;
        return HitLevel.S;
    }

    /// <summary>Damage against ten times the defender's health; no known defender counts as health 0.</summary>
    public static HitLevel DamageLevel(int damage, RoleInfoClass? defender)
    {
        // Health 50 makes the divisor 500, so 250 damage is 0.5, grade B. With no defender the
        // divisor is 1, and a single point of damage grades S.
        float r = damage / (float)NonZero((defender?.Health ?? 0) * 10);
        if (r >= 1f) return HitLevel.S;
        if (r >= 0.8f) return HitLevel.A;
        if (r >= 0.5f) return HitLevel.B;
        if (r >= 0.3f) return HitLevel.C;
        return HitLevel.D;
    }

    /// <summary>
    /// Dividing by 3f keeps the fraction that the player's cut-offs compare.
    /// </summary>
    private static float Mean(HitLevel a, HitLevel b, HitLevel c) => ((int)a + (int)b + (int)c) / 3f;

    private static int NonZero(int v) => v == 0 ? 1 : v;
}
