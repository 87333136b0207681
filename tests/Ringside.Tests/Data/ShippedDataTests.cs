/*
 * Loads the game data that ships with the program and checks that its tables agree with each other
 * and with the rules the game relies on. GameDataReader fills static dictionaries and
 * PlayerInfo.playerinfo, so a host is started first, then the data is loaded, and only then are
 * the lookups read. The second test repeats this in two cultures to check the language of the
 * skill texts.
 */
using Ringside.Data;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Data;

[Collection("Game")]
public sealed class ShippedDataTests
{
    [Fact]
    public void Shipped_documents_load_into_consistent_lookups()
    {
        using var host = TestGame.Start();
        var logged = new List<string>();
        // Any line logged during loading fails the test. The event is static, so the handler is
        // removed even when loading throws, or it would go on collecting in later tests.
        Ringside.Engine.Log.LineWritten += logged.Add;
        try { GameDataReader.LoadGameData(); }
        finally { Ringside.Engine.Log.LineWritten -= logged.Add; }

        Assert.Empty(logged);
        Assert.Equal(36, GameDataReader.roledict.Count);
        for (int id = 1001; id <= 1036; id++) Assert.True(GameDataReader.roledict.ContainsKey(id), $"boxer {id}");

        var player = PlayerInfo.playerinfo!;
        Assert.Equal(17, player.achievementlist.Count);
        Assert.All(new[] { player.basestrength, player.basestamina, player.basehealth }, v => Assert.True(v > 57));
        foreach (int slotSkill in new[] { player.skill1id, player.skill2id })
        {
            // The indexer throws on an unknown id, so this also proves that both slots name an
            // existing skill.
            var s = GameDataReader.skilldict[slotSkill];
            Assert.NotEqual(SkillType.Other, s.skilltype);
            Assert.True(s.got);
        }

        foreach (var role in GameDataReader.roledict.Values)
        {
            Assert.InRange(role.name!.Length, 1, 10);
            Assert.NotEqual(CountryEnum.Null, role.country);
            // Levels follow the id: 1001 to 1013 are level 1, 1014 to 1025 level 2, and 1026 to
            // 1036 level 3.
            int expectedLevel = role.id == 1001 || role.id <= 1013 ? 1 : role.id <= 1025 ? 2 : 3;
            Assert.Equal(expectedLevel, role.level);
            Assert.All(role.GetEquipItemsId(), id => Assert.NotEqual(0, id));
        }
        var nationalities = new HashSet<CountryEnum>();
        foreach (var role in GameDataReader.roledict.Values) nationalities.Add(role.country);
        Assert.Equal(12, nationalities.Count - (nationalities.Contains(CountryEnum.Null) ? 1 : 0));

        Assert.Equal(SkillType.Buff, GameDataReader.skilldict[1001].skilltype);
        Assert.Equal(SkillType.Buff, GameDataReader.skilldict[1003].skilltype);
        foreach (int passive in new[] { 1005, 1008, 1009, 1010 })
            Assert.Equal(SkillType.Other, GameDataReader.skilldict[passive].skilltype);
        var actions = new HashSet<string>();
        foreach (var s in GameDataReader.skilldict.Values)
            if (s.skilltype == SkillType.Action) actions.Add(s.animparameter!);
        // Superset takes the required set first: all four triggers must occur, and further ones
        // are allowed.
        Assert.Superset(new HashSet<string> { "Skill1", "Skill2", "Skill3", "Skill4" }, actions);

        Assert.Equal(ItemType.Tattoo, GameDataReader.itemdict[2001].type);
        // The shop lists the player's holdings, so the template holds every item, and the art
        // arrays cover every item of each slot.
        for (int slot = 0; slot < 5; slot++)
        {
            var held = player.ItemList((ItemType)slot);
            Assert.Equal(GameDataReader.ItemsPerSlot, held.Count);
            // Ids run on within a slot and jump by 1000 between slots, in list order: slot 1 with
            // k = 0 gives 2001, the tattoo checked above.
            for (int k = 0; k < held.Count; k++) Assert.Equal(1001 + 1000 * slot + k, held[k].item.id);
            // Find returns null when nothing in the slot is equipped, so a slot without a worn
            // item fails here too.
            Assert.True(held.Find(h => h.equiped)!.buyed);
        }
        var achievementIds = player.achievementlist.ConvertAll(a => a.id);
        // This compares in order, so the achievements must be listed by rising id from 1001 to
        // 1017.
        Assert.Equal(Enumerable.Range(1001, 17), achievementIds);
        Assert.All(player.achievementlist, a =>
        {
            Assert.True(a.completecount > 0 && a.rewardgold > 0);
            Assert.False(string.IsNullOrEmpty(a.name) || string.IsNullOrEmpty(a.ename) || string.IsNullOrEmpty(a.content) || string.IsNullOrEmpty(a.econtent));
        });
        Assert.Null(Ringside.Career.CareerClass.playercareer);
    }

    [Theory]
    [InlineData("en-GB", "Iron Will", "Strength +20 for 10 seconds")]
    [InlineData("zh-CN", "钢铁意志", "10秒内力量+20")]
    public void Skill_texts_come_in_the_device_language(string culture, string name, string des)
    {
        // The culture has to be set before loading, because the texts are read from the loaded
        // skill.
        using var host = TestGame.Start(culture);
        GameDataReader.LoadGameData();
        var s = GameDataReader.skilldict[1001];
        Assert.Equal((name, des, 20, 10f, "skill_0"), (s.name, s.des, s.addstrength, s.duration, s.Icon));
    }
}
