/*
 * Exercises the preparation screen in the form opened by FightKitBtn: buying kit, raising its
 * capacity and choosing skills. Each test sets the player's counts and gold first and only then
 * calls OpenKit, so the screen is built from those values. Results are read from the player, from
 * the screen's texts and buttons and, for one purchase, from the saved data.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class PreparationTests
{
    private static FightReadyMenu OpenKit(HeadlessHost host)
    {
        host.TapObject("FightKitBtn");
        host.RunSeconds(0.4f);
        return host.Get<FightReadyMenu>()!;
    }

    [Fact]
    public void A_full_kit_raises_its_capacity_for_1000_then_fills_it_for_50()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        p.healpackcount = 3;
        p.maxhealpackcount = 3;
        // This pays for both steps exactly: 1050 - 1000 leaves 50 for the refill, and 50 - 50
        // leaves 0.
        p.gold = 1050;
        var menu = OpenKit(host);
        Assert.Equal("3/3", menu.healthpack_count_text.Text);
        // A full kit has no refill button, only the one that raises capacity. At 3/4 there is room
        // again, so the refill can be pressed below.
        Assert.False(menu.ButCountBtns[1].ActiveSelf);

        HubGame.TapVisible(host, menu.LevelUpBtns[1]);
        Assert.Equal((3, 4, 50), (p.healpackcount, p.maxhealpackcount, p.gold));
        Assert.Equal("3/4", menu.healthpack_count_text.Text);

        HubGame.TapVisible(host, menu.ButCountBtns[1]);
        Assert.Equal((4, 4, 0), (p.healpackcount, p.maxhealpackcount, p.gold));
        Assert.True(menu.LevelUpBtns[1].ActiveSelf);
        // Both purchases are on disk, so quitting now loses neither.
        Assert.Equal(("4", "4", "0"), (HubGame.Saved(host, "healpackcount"), HubGame.Saved(host, "maxhealpackcount"), HubGame.Saved(host, "gold")));
    }

    /// <summary>
    /// Each row is one coin short: 49 against the refill price of 50, and 999 against the capacity
    /// price of 1000. Count equal to max selects the capacity button.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 49, "+500")]
    [InlineData(3, 3, 999, "+800")]
    public void Short_of_gold_a_battery_purchase_changes_nothing_and_offers_gold(int count, int max, int gold, string offer)
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        (p.batterycount, p.maxbatterycount, p.gold) = (count, max, gold);
        var menu = OpenKit(host);
        HubGame.TapVisible(host, count == max ? menu.LevelUpBtns[0] : menu.ButCountBtns[0]);
        Assert.Equal((count, max, gold), (p.batterycount, p.maxbatterycount, p.gold));
        Assert.True(CoinInadequate._instance!.Showing);
        Assert.Equal(offer, CoinInadequate._instance.text.Text);
    }

    [Fact]
    public void The_skill_picker_never_lists_the_slotted_skills_and_buying_keeps_the_slots()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        p.gold = 100000;
        var menu = OpenKit(host);
        host.TapObject("Skill1Btn");
        host.Frame();
        var rows = host.GetAll<SkillUI>().Where(r => r.Owner.ActiveInHierarchy).ToList();
        // Both slotted skills are left out of the list, hence the 2 taken off the full count.
        Assert.Equal(GameDataReader.skilldict.Count - 2, rows.Count);
        Assert.DoesNotContain(rows, r => r.skill.id == p.skill1id || r.skill.id == p.skill2id);

        var forSale = rows.First(r => !r.got);
        int s1 = p.skill1id, s2 = p.skill2id, gold = p.gold;
        HubGame.TapVisible(host, forSale.buybtn.Owner);
        Assert.True(forSale.skill.got);
        Assert.Contains(forSale.skill, p.skilllist);
        Assert.Equal(gold - forSale.skill.price, p.gold);
        Assert.Equal((s1, s2), (p.skill1id, p.skill2id));

        // The picker was opened from slot 1, so selecting changes only that slot and then closes
        // the picker.
        HubGame.TapVisible(host, forSale.selectbtn.Owner);
        Assert.Equal(forSale.skill.id, p.skill1id);
        Assert.Equal(s2, p.skill2id);
        Assert.False(menu.selectskill.Owner.ActiveSelf);
        Assert.Equal(forSale.skill.name, menu.skill1text.Text);
    }
}
