/*
 * Checks the rules that boxer, achievement and fight result records keep in memory, with no save
 * file involved. Records are built by hand, one method is called, and the fields it touches are
 * compared together, so a change in the wrong field shows too. Tests that reach sounds or the
 * static events and hooks start a host first.
 */
using Ringside.Data;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Data;

[Collection("Game")]
public sealed class RecordRulesTests
{
    /// <summary>
    /// The total is base plus bonus, held within 0 and 200: 190 + 30 = 220 gives 200, 5 - 10 = -5
    /// gives 0, and 60 + 15 = 75 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(190, 30, 200)]
    [InlineData(5, -10, 0)]
    [InlineData(60, 15, 75)]
    public void Attribute_totals_are_clamped_to_0_200(int baseValue, int bonus, int expected)
    {
        var r = new RoleInfoClass
        {
            basestrength = baseValue, otherstrength = bonus,
            basestamina = baseValue, otherstamina = bonus,
            basehealth = baseValue, otherhealth = bonus,
        };
        Assert.Equal(expected, r.Strength);
        Assert.Equal(expected, r.Stamina);
        Assert.Equal(expected, r.Health);
    }

    [Fact]
    public void GetGold_earning_counts_towards_totals_and_rings_the_coin_but_spending_does_not()
    {
        using var host = TestGame.Start();
        var role = new RoleInfoClass { gold = 100 };
        // Achievement 1011 counts the gold earned; its goal of 5000 is far enough away that 70
        // neither caps nor completes it.
        role.achievementlist.Add(new AchievementClass { id = 1011, completecount = 5000 });
        int raised = 0;
        RoleInfoClass.UpdateGold += () => raised++;

        role.GetGold(70);
        Assert.Equal((170, 70, 70, 1), (role.gold, role.cashearned, role.achievementlist[0].count, raised));
        Assert.Equal(new[] { "sfx2" }, host.Audio.EffectsPlayed);

        // Spending lowers the gold to 120 and raises the event again, but the earned total and the
        // achievement stay at 70 and no second sound is played.
        role.GetGold(-50);
        Assert.Equal((120, 70, 70, 2), (role.gold, role.cashearned, role.achievementlist[0].count, raised));
        Assert.Single(host.Audio.EffectsPlayed);
    }

    [Fact]
    public void Achievement_progress_caps_at_goal_completes_once_and_skips_the_tutorial()
    {
        using var host = TestGame.Start();
        var a = new AchievementClass { id = 1012, count = 8, completecount = 10 };
        var role = new RoleInfoClass();
        role.achievementlist.Add(a);
        var shown = new List<AchievementClass>();
        AchievementClass.Completed += shown.Add;

        bool tutorial = true;
        // The hook reads the local variable each time it is called, so setting tutorial to false
        // below switches it without a new assignment.
        AchievementClass.TutorialRunning = () => tutorial;
        role.GetAchivementProgress(1012, 5);
        Assert.Equal(8, a.count);

        tutorial = false;
        // An id the boxer does not have is ignored without an exception.
        role.GetAchivementProgress(9999, 5);
        // 8 + 5 = 13 is capped at the goal of 10, and reaching it sets completed.
        role.GetAchivementProgress(1012, 5);
        Assert.Equal((10, true), (a.count, a.completed));
        Assert.True(role.AchievementCanGetReward());

        // Progress on a finished achievement must not raise Completed again; the list of shown
        // ones still holds one entry.
        role.GetAchivementProgress(1012, 5);
        Assert.Equal(10, a.count);
        Assert.Same(a, Assert.Single(shown));

        // A reward can be fetched only while the achievement is complete and its reward not yet
        // taken.
        a.gotreward = true;
        Assert.False(role.AchievementCanGetReward());
    }

    [Fact]
    public void EquipItem_swaps_the_worn_item_of_the_slot_only()
    {
        var hair = new RoleItemClass(new ItemClass { id = 1001, type = ItemType.Hair }, true, true);
        var gloveA = new RoleItemClass(new ItemClass { id = 3001, type = ItemType.Glove }, true, true);
        // Without the third argument the item is owned but not worn.
        var gloveB = new RoleItemClass(new ItemClass { id = 3002, type = ItemType.Glove }, true);
        var shorts = new RoleItemClass(new ItemClass { id = 4001, type = ItemType.Shorts }, true);
        var role = new RoleInfoClass();
        role.hairlist.Add(hair);
        role.glovelist.AddRange(new[] { gloveA, gloveB });
        role.shortslist.Add(shorts);

        role.EquipItem(gloveB);
        Assert.Equal((false, true, true), (gloveA.equiped, gloveB.equiped, hair.equiped));
        // One id for each of the five slots, with 0 where nothing is worn. Gloves come third and
        // shorts fourth.
        Assert.Equal(new[] { 1001, 0, 3002, 0, 0 }, role.GetEquipItemsId());

        // Here the item taken off and the one put on are the same object, so the order of the two
        // steps matters: it must end up worn.
        role.EquipItem(gloveB);
        Assert.True(gloveB.equiped);

        // No shorts are worn, so there is nothing to swap out and nothing changes.
        role.EquipItem(shorts);
        Assert.False(shorts.equiped);
    }

    [Fact]
    public void Clone_copies_fields_and_shares_the_reward_list()
    {
        var a = new AchievementClass { id = 1004, ename = "Quick Work", count = 1, completecount = 1, completed = true, rewardgold = 200 };
        a.rewarditemid_list.Add(3001);
        var b = a.CloneAchievement();
        Assert.Equal((a.id, a.ename, a.count, a.completed, a.rewardgold), (b.id, b.ename, b.count, b.completed, b.rewardgold));
        // Both records hold the same list object, so an id added through one appears in the other.
        Assert.Same(a.rewarditemid_list, b.rewarditemid_list);
    }

    [Fact]
    public void A_fights_counters_each_land_in_their_own_total_of_the_boxer_and_the_career()
    {
        // Distinct values, so a counter added to the wrong total shows.
        var r = new GameResult
        {
            won = 1, lost = 2, ko = 3, lostbyko = 4, knockdown = 5, knockedow = 6, counterattack = 7, punches = 8, avoid = 9, hittarget = 10, damage = 11,
        };
        var role = new RoleInfoClass();
        r.AddCountsTo(role);
        // Some names differ between the two sides: punches (8) land in hitcount and avoid (9) in
        // drawncount. The values 6 and 11 have no place among these totals.
        Assert.Equal((1, 2, 3, 4, 5, 7, 8, 9, 10),
            (role.wincount, role.lostcount, role.knockdownwincount, role.beknockdownlosecount, role.knockdowncount,
             role.counterattackcounts, role.hitcount, role.drawncount, role.hittargetcount));
        var career = new Ringside.Career.CareerClass();
        r.AddCountsTo(career);
        // The career does take knockedow (6) and damage (11), and avoid (9) again lands in drawn.
        Assert.Equal((1, 2, 3, 4, 6, 5, 10, 7, 11, 9),
            (career.WON, career.Lost, career.KO, career.LostByKO, career.knockeddown, career.KnockDown,
             career.HitTarget, career.Counterattack, career.Damage, career.drawn));
    }
}
