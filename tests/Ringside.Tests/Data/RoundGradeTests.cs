/*
 * Pins the limits at which a round's combo, hit rate and damage turn into grades, and how the
 * three are combined into a mean grade. The single grades are tested first for player and opponent
 * with equal inputs; the last test then builds whole rounds from them and shows where the two
 * sides differ. Grades count upwards from S = 0 to D = 4, so a lower mean is better.
 */
using Ringside.Data;
using Xunit;

namespace Ringside.Tests.Data;

[Collection("Game")]
public sealed class RoundGradeTests
{
    /// <summary>
    /// Each grade spans two hits: S from 8, A from 6, B from 4, C from 2, and D below that.
    /// </summary>
    [Theory]
    [InlineData(9, HitLevel.S)]
    [InlineData(8, HitLevel.S)]
    [InlineData(7, HitLevel.A)]
    [InlineData(6, HitLevel.A)]
    [InlineData(5, HitLevel.B)]
    [InlineData(4, HitLevel.B)]
    [InlineData(3, HitLevel.C)]
    [InlineData(2, HitLevel.C)]
    [InlineData(1, HitLevel.D)]
    [InlineData(0, HitLevel.D)]
    public void Combo_grades(int combo, HitLevel expected)
    {
        var r = new RoundClass { playerhighestcombo = combo, enemyhighestcombo = combo };
        Assert.Equal(expected, r.PlayercomboLevel);
        Assert.Equal(expected, r.EnemycomboLevel);
    }

    /// <summary>
    /// The rate is a whole percentage with the fraction cut off: 7 of 9 is 77.8 and gives 77, still
    /// a B. No punches thrown gives 0 and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, HitLevel.D)]
    [InlineData(2, 10, 20, HitLevel.D)]
    [InlineData(3, 10, 30, HitLevel.C)]
    [InlineData(5, 10, 50, HitLevel.B)]
    [InlineData(7, 9, 77, HitLevel.B)]
    [InlineData(8, 10, 80, HitLevel.A)]
    [InlineData(10, 10, 100, HitLevel.S)]
    public void Hit_rate_and_its_grade(int landed, int thrown, int rate, HitLevel expected)
    {
        var r = new RoundClass { playerhittargetcount = landed, playerhitcount = thrown, enemyhittargetcount = landed, enemyhitcount = thrown };
        Assert.Equal((rate, expected), (r.playerhitrate, r.PlayerhitrateLevel));
        Assert.Equal((rate, expected), (r.enemyhitrate, r.EnemyhitrateLevel));
    }

    /// <summary>
    /// With health 100 the full scale is 1000, so A starts at 800, B at 500 and C at 300.
    /// </summary>
    [Theory]
    [InlineData(1000, HitLevel.S)]
    [InlineData(800, HitLevel.A)]
    [InlineData(799, HitLevel.B)]
    [InlineData(500, HitLevel.B)]
    [InlineData(499, HitLevel.C)]
    [InlineData(300, HitLevel.C)]
    [InlineData(299, HitLevel.D)]
    public void Damage_grade_is_against_ten_times_the_defenders_health(int damage, HitLevel expected)
    {
        Assert.Equal(expected, RoundClass.DamageLevel(damage, new RoleInfoClass { basehealth = 100 }));
    }

    [Fact]
    public void Mean_grade_uses_thresholds_for_the_player_and_truncation_for_the_opponent()
    {
        using var host = Ringside.Tests.Support.TestGame.Start();
        // Damage is graded against the other side's health, so both the player, boxer 1001, and
        // the current opponent need a record here. Both get health 100.
        GameDataReader.roledict[1001] = new RoleInfoClass { id = 1001, basehealth = 100 };
        RoundClass.CurrentOpponent = () => new RoleInfoClass { basehealth = 100 };

        // Grades hit rate, combo, damage -> player's grade, opponent's grade.
        var cases = new (int landed, int thrown, int combo, int damage, HitLevel player, HitLevel enemy)[]
        {
            (5, 10, 2, 0, HitLevel.C, HitLevel.C),      // 2, 3, 4: mean 3
            (10, 10, 6, 850, HitLevel.A, HitLevel.S),   // 0, 1, 1: mean 0.67
            (5, 10, 2, 350, HitLevel.C, HitLevel.B),    // 2, 3, 3: mean 2.67
            (10, 10, 9, 1000, HitLevel.S, HitLevel.S),  // 0, 0, 0
            (0, 0, 0, 0, HitLevel.D, HitLevel.D),       // 4, 4, 4
        };
        foreach (var c in cases)
        {
            var r = new RoundClass
            {
                playerhittargetcount = c.landed, playerhitcount = c.thrown, playerhighestcombo = c.combo, playerdamage = c.damage,
                enemyhittargetcount = c.landed, enemyhitcount = c.thrown, enemyhighestcombo = c.combo, enemydamage = c.damage,
            };
            // For the third case the grades 2, 3 and 3 have a mean of 2.67: the opponent's is cut
            // to 2, a B, while the player's thresholds give C. The second case splits the same
            // way, 0.67 giving S against A.
            Assert.Equal((c.player, c.enemy), (r.playeravglevel, r.enemyavglevel));
        }
    }
}
