/*
 * Pins the order in which achievements are listed, using bare records that carry only an id and
 * two flags.
 */
using Ringside.Data;
using Ringside.Rewards;
using Xunit;

namespace Ringside.Tests.Rewards;

public sealed class AchievementSortTests
{
    private static AchievementClass A(int id, bool completed, bool collected) =>
        new() { id = id, completed = completed, gotreward = collected };

    [Fact]
    public void Claimable_come_first_then_collected_then_in_progress()
    {
        // 2 and 4 are claimable and keep their order, 3 is collected and 1 unfinished, giving 2,
        // 4, 3, 1.
        var list = new List<AchievementClass> { A(1, false, false), A(2, true, false), A(3, true, true), A(4, true, false) };
        AchievementMenu.SortList(list);
        Assert.Equal(new[] { 2, 4, 3, 1 }, list.Select(a => a.id));
    }

    [Fact]
    public void A_list_with_nothing_completed_is_reordered_by_the_exchanges_alone()
    {
        // The list is sorted in place, and equal entries come out reversed.
        var list = new List<AchievementClass> { A(1, false, false), A(2, false, false), A(3, false, false) };
        Assert.Same(list, AchievementMenu.SortList(list));
        Assert.Equal(new[] { 3, 2, 1 }, list.Select(a => a.id));
    }
}
