/*
 * Restarts the game on one temporary data folder and checks what the next start reads from the
 * boxer and career XML files. The usual path is StartAndLoad on a SaveDir, a change to the static
 * state behind GameDataReader, PlayerInfo and CareerClass, a save, MarkBoxerCreated, the end of
 * that host, and a second StartAndLoad on the same folder. The NewGame preference decides whether
 * that second start reads the local files or the shipped data. Some tests edit the files between
 * two hosts to imitate damage. Because the game state is static, the class belongs to the "Game"
 * collection, whose test classes xUnit does not run in parallel with one another.
 */
using Ringside.Career;
using Ringside.Data;
using Xunit;

namespace Ringside.Tests.Data;

[Collection("Game")]
public sealed class PersistenceTests
{
    /// <summary>
    /// Sets the flag that makes the next start read the local files, and writes it out at once. It
    /// has to run while the host is still alive, since the preferences belong to its process;
    /// without it a reload yields the shipped boxers and the test would compare the wrong data.
    /// </summary>
    private static void MarkBoxerCreated(Ringside.Engine.HeadlessHost host)
    {
        host.Process.Prefs.SetInt(PrefKeys.NewGame, 1);
        host.Process.Prefs.Save();
    }

    [Fact]
    public void SaveRoleInfo_then_reload_gives_back_every_boxer_field_for_field()
    {
        // Declared before the hosts, so it is disposed last and the folder outlives each restart
        // in the test.
        using var dir = new SaveDir();
        var expected = new Dictionary<int, string>();
        using (var host = dir.StartAndLoad())
        {
            // The fixed seed gives the same values on each run, so a failure can be repeated.
            var rng = new Random(3);
            foreach (var r in GameDataReader.roledict.Values)
            {
                r.gold = rng.Next(0, 5000);
                r.careerscore = rng.Next(0, 500);
                r.liansheng = rng.Next(0, 9);
                // Next leaves out its upper bound, so the day runs from 1 to 27 and the date
                // exists in the calendar.
                r.lastfightdate = "2026-4-" + rng.Next(1, 28);
                // Gives ids 1001 to 1036, the range of the 36 shipped boxers.
                r.lastfightid = 1001 + rng.Next(0, 36);
                r.basestrength += 3;
                // A negative bonus checks that the sign survives the file.
                r.otherhealth = -2;
                r.wincount = rng.Next(0, 50);
                r.drawncount = rng.Next(0, 300);
            }
            var player = PlayerInfo.playerinfo!;
            player.name = "Zoë 拳手";
            player.country = CountryEnum.JAPAN;
            // The skill is added to the owned list as well as put in slot 2, because the reload
            // derives the skill's got flag from what the player owns.
            player.skilllist.Add(GameDataReader.skilldict[1005]);
            player.skill2id = 1005;
            // Bought first and then worn through EquipItem, which also takes off the old pair, so
            // the changed flags of both gloves have to come back.
            player.glovelist[2].buyed = true;
            player.EquipItem(player.glovelist[2]);
            player.achievementlist[0].GetCount(3);
            player.achievementlist[3].GetCount(1);
            player.achievementlist[3].gotreward = true;
            // Two ids show the separator in the file; the lists left empty show how "nothing" is
            // written.
            player.achievementlist[4].rewarditemid_list.AddRange(new[] { 3001, 3002 });
            GameDataReader.SaveRoleInfo();
            MarkBoxerCreated(host);
            // Describes the boxers while this host is still up, because the next start fills the
            // same static dictionary again. SaveDir.Describe reads the public fields by
            // reflection, so a new field of RoleInfoClass is compared without a change here.
            foreach (var r in GameDataReader.roledict.Values) expected[r.id] = SaveDir.Describe(r);
        }

        string text = File.ReadAllText(dir.File("RoleInfoXml.xml"));
        // A reward list is written as ids joined by commas, and an empty one as a single 0 and not
        // as empty text.
        Assert.Contains("rewarditemid=\"3001,3002\"", text);
        Assert.Contains("rewarditemid=\"0\"", text);

        using (dir.StartAndLoad())
        {
            // The count comes first because the loop below walks the loaded boxers only: one that
            // was lost in the file would otherwise go unnoticed.
            Assert.Equal(expected.Count, GameDataReader.roledict.Count);
            foreach (var r in GameDataReader.roledict.Values) Assert.Equal(expected[r.id], SaveDir.Describe(r));
            // Skill 1005 was added to the player above and 1012 was not, so the two lines cover
            // both results of the derived flag.
            Assert.True(GameDataReader.skilldict[1005].got);
            Assert.False(GameDataReader.skilldict[1012].got);
        }
    }

    [Fact]
    public void Shipped_data_is_read_until_a_boxer_exists_then_the_local_copy()
    {
        using var dir = new SaveDir();
        using (var host = dir.StartAndLoad())
        {
            // 4321 differs from the shipped 500, so the gold alone tells which source a later
            // start has read.
            PlayerInfo.playerinfo!.gold = 4321;
            GameDataReader.CopyXmlToLocal();
            GameDataReader.SaveRoleInfo();
        }
        foreach (var f in new[] { "SkillInfoXml.xml", "ItemInfoXml.xml", "RoleInfoXml.xml", "CareerXml.xml" })
            Assert.True(File.Exists(dir.File(f)), f);

        // No boxer created yet: the stale local save is ignored.
        using (var host = dir.StartAndLoad())
        {
            Assert.Equal(loadxmltype.FromProject, GameDataReader.Source);
            Assert.Equal(500, PlayerInfo.playerinfo!.gold);
            MarkBoxerCreated(host);
        }
        using (var host = dir.StartAndLoad())
        {
            Assert.Equal(loadxmltype.FromLocal, GameDataReader.Source);
            Assert.Equal(4321, PlayerInfo.playerinfo!.gold);

            // A build with another data version forgets the boxer, so the shipped data is back.
            Assert.True(GameDataReader.ApplyDataVersion(GameDataReader.DefaultVersionId + 1));
            // The first call stored the new version, so a second call with the same number finds
            // no difference and returns false.
            Assert.False(GameDataReader.ApplyDataVersion(GameDataReader.DefaultVersionId + 1));
            // Writes the cleared flag to disk, where the next process looks for it.
            host.Process.Prefs.Save();
        }
        using (var host = dir.StartAndLoad())
        {
            // A forgotten boxer shows as 0 in the flag that MarkBoxerCreated sets to 1. The local
            // file with 4321 gold was not deleted by the test, yet it is passed over.
            Assert.Equal(0, host.Process.Prefs.GetInt(PrefKeys.NewGame));
            Assert.Equal(500, PlayerInfo.playerinfo!.gold);
        }
    }

    [Fact]
    public void Career_keeps_the_last_20_news_and_only_exists_once_started()
    {
        using var dir = new SaveDir();
        using (var host = dir.StartAndLoad())
        {
            // Creates the local CareerXml.xml, so there is a text to compare with before the
            // career has started.
            GameDataReader.CopyXmlToLocal();
            var career = new CareerClass { date = "2026-3-7", level = CareerLevel.Pro, progress = 40, nextenemyid = 1030, WON = 4, drawn = 12 };
            // Adds 25 items, numbered 0 to 24. With 20 kept in the file, items 0 to 4 drop out, so
            // the reloaded list starts at "News 5" and ends at number 24.
            for (int i = 0; i < 25; i++) career.newslist.Add(new NewsClass { date = "2026-3-" + (i + 1), content = "新闻" + i, econtent = "News " + i });
            career.matchlist.Add(new MatchClass { date = "2026-3-2", enemyname = "Ken Sato", win = true, level = "A" });
            career.matchlist.Add(new MatchClass { date = "2026-3-5", enemyname = "Li Wei", win = false, level = "D" });

            // Not started: nothing is written.
            string before = File.ReadAllText(dir.File("CareerXml.xml"));
            // BeginCareer is not set yet, so this call has to leave the file exactly as it was.
            GameDataReader.SaveCarrerInfo();
            Assert.Equal(before, File.ReadAllText(dir.File("CareerXml.xml")));

            host.Process.Prefs.SetInt(PrefKeys.BeginCareer, 1);
            GameDataReader.SaveCarrerInfo();
            // The cut to 20 happens in what is written; saving leaves the list in memory at its 25
            // items.
            Assert.Equal(25, career.newslist.Count);
            MarkBoxerCreated(host);
        }
        using (var host = dir.StartAndLoad())
        {
            var c = CareerClass.playercareer!;
            Assert.Equal(20, c.newslist.Count);
            Assert.Equal("News 5", c.newslist[0].econtent);
            Assert.Equal("新闻24", c.newslist[19].content);
            // The file holds the date as "2026-3-7"; year, month and day are split out of it on
            // loading.
            Assert.Equal((2026, 3, 7, CareerLevel.Pro, 40, 1030, 4, 12), (c.year, c.month, c.day, c.level, c.progress, c.nextenemyid, c.WON, c.drawn));
            Assert.Equal(new[] { "Ken Sato True A", "Li Wei False D" },
                c.matchlist.ConvertAll(m => $"{m.enemyname} {m.win} {m.level}"));
            // Clears only the flag and leaves the career file in place, so the null below shows
            // that the flag, not the file, decides whether a career exists.
            host.Process.Prefs.SetInt(PrefKeys.BeginCareer, 0);
            host.Process.Prefs.Save();
        }
        using (dir.StartAndLoad())
            Assert.Null(CareerClass.playercareer);
    }

    [Fact]
    public void Damaged_boxer_document_is_recovered_from_its_backup_then_from_the_shipped_copy()
    {
        using var dir = new SaveDir();
        using (var host = dir.StartAndLoad())
        {
            GameDataReader.CopyXmlToLocal();
            // Two saves are needed to fill the backup: the one with 800 pushes the one with 700
            // into the .bak file. The recovered 700 then proves that the backup was read.
            PlayerInfo.playerinfo!.gold = 700;
            GameDataReader.SaveRoleInfo();
            PlayerInfo.playerinfo!.gold = 800;
            GameDataReader.SaveRoleInfo();
            MarkBoxerCreated(host);
        }
        string path = dir.File("RoleInfoXml.xml");
        string full = File.ReadAllText(path);
        // Half of the text lacks its closing tags, so it cannot be parsed as XML.
        File.WriteAllText(path, full[..(full.Length / 2)]);

        var log = new List<string>();
        using (dir.StartAndLoad(log))
        {
            Assert.Equal(700, PlayerInfo.playerinfo!.gold);
            Assert.Equal(36, GameDataReader.roledict.Count);
        }
        // One recovery gives one log line that names the backup, and the damaged text is kept
        // beside it under .bad.
        Assert.Single(log);
        Assert.Contains(".bak", log[0]);
        Assert.True(File.Exists(path + ".bad"));

        // Both copies unusable: the game still starts, on the shipped boxers.
        File.WriteAllText(path, "<Roles><Role id=\"1002\"><Skills /><Items /></Role></Roles>");
        File.WriteAllText(path + ".bak", "");
        log.Clear();
        using (dir.StartAndLoad(log))
        {
            Assert.Equal(500, PlayerInfo.playerinfo!.gold);
            Assert.Equal(36, GameDataReader.roledict.Count);
        }
        // Two unusable copies still give a single line, not one for each.
        Assert.Single(log);
    }

    [Fact]
    public void Bad_values_in_a_local_save_fall_back_without_losing_the_rest()
    {
        using var dir = new SaveDir();
        using (var host = dir.StartAndLoad())
        {
            GameDataReader.CopyXmlToLocal();
            PlayerInfo.playerinfo!.gold = 1234;
            GameDataReader.SaveRoleInfo();
            MarkBoxerCreated(host);
        }
        string path = dir.File("RoleInfoXml.xml");
        // Each replacement plants one bad value: a word for a number, a country in the wrong case,
        // an unknown skill, an unknown skill in a slot, and "True" in place of "true". The last
        // one depends on the exact line break and indent of the saved file, and Replace changes
        // nothing when its text is not found, so a new file layout would make this test fail
        // further down.
        string text = File.ReadAllText(path)
            .Replace("wincount=\"0\"", "wincount=\"lots\"")
            .Replace("country=\"FRANCE\"", "country=\"France\"")
            .Replace("<Skill id=\"1002\" />", "<Skill id=\"777\" />")
            .Replace("skill2id=\"1001\"", "skill2id=\"999\"")
            .Replace("buyed=\"true\" equiped=\"true\" />\n      <Item id=\"1002\"", "buyed=\"True\" equiped=\"true\" />\n      <Item id=\"1002\"");
        File.WriteAllText(path, text);

        var log = new List<string>();
        using (dir.StartAndLoad(log))
        {
            var player = PlayerInfo.playerinfo!;
            Assert.Equal(1234, player.gold);
            // A number that cannot be read becomes 0, and the gold on the same boxer is untouched.
            Assert.Equal(0, player.wincount);
            // Only the lower-case "true" counts as true, so "True" reads as not bought.
            Assert.False(player.hairlist[0].buyed);
            // The unknown 777 took the place of 1002 and is dropped, which leaves 1001 as the one
            // owned skill.
            Assert.Equal(new[] { 1001 }, player.skilllist.ConvertAll(s => s.id));
            // The gone skill leaves its slot to an owned one; the unowned but existing one stays put.
            Assert.Equal((1002, 1001), (player.skill1id, player.skill2id));
            // Country names are matched with their case, so "France" is not FRANCE and falls back
            // to Null.
            Assert.Equal(CountryEnum.Null, GameDataReader.roledict[1002].country);
        }
        Assert.Contains(log, l => l.Contains("lots"));
        Assert.Contains(log, l => l.Contains("France"));
        Assert.Contains(log, l => l.Contains("777"));
    }

    [Fact]
    public void Achievement_titles_in_english_follow_the_shipped_data_but_progress_stays()
    {
        using var dir = new SaveDir();
        using (var host = dir.StartAndLoad())
        {
            GameDataReader.CopyXmlToLocal();
            var a = PlayerInfo.playerinfo!.achievementlist.Find(x => x.id == 1003)!;
            a.ename = "Old title";
            a.name = "旧标题";
            a.count = 1;
            GameDataReader.SaveRoleInfo();
            MarkBoxerCreated(host);
        }
        using (dir.StartAndLoad())
        {
            var a = PlayerInfo.playerinfo!.achievementlist.Find(x => x.id == 1003)!;
            // The three values come from two sources: the English title from the shipped data, the
            // other title and the count from the save.
            Assert.Equal(("Seeing Stars", "旧标题", 1), (a.ename, a.name, a.count));
        }
    }

    [Fact]
    public void Only_the_player_reads_achievements_and_rewards_parse_from_their_text()
    {
        using var dir = new SaveDir();
        using (var host = dir.StartAndLoad())
        {
            GameDataReader.CopyXmlToLocal();
            PlayerInfo.playerinfo!.achievementlist[1].rewarditemid_list.AddRange(new[] { 3001, 3002 });
            GameDataReader.SaveRoleInfo();
            MarkBoxerCreated(host);
        }
        string path = dir.File("RoleInfoXml.xml");
        string text = File.ReadAllText(path);
        // The outer search starts at boxer 1002, so the text goes in front of that boxer's own
        // empty skill list and not an earlier one.
        int at = text.IndexOf("<Skills />", text.IndexOf("<Role id=\"1002\""), StringComparison.Ordinal);
        text = text.Insert(at, "<Achievements><Achievement id=\"1001\" count=\"1\" completecount=\"1\" rewarditemid=\"0\" /></Achievements>");
        File.WriteAllText(path, text);
        using (dir.StartAndLoad())
        {
            // The planted achievement is well formed, so the empty list shows that the reader
            // skips achievements for anyone but the player.
            Assert.Empty(GameDataReader.roledict[1002].achievementlist);
            Assert.Equal(new[] { 3001, 3002 }, PlayerInfo.playerinfo!.achievementlist[1].rewarditemid_list);
            // The untouched achievement was saved as "0", which must load as an empty list and not
            // as an item with id 0.
            Assert.Empty(PlayerInfo.playerinfo!.achievementlist[0].rewarditemid_list);
        }
    }

    [Fact]
    public void Saving_refreshes_the_hub_only_when_it_is_showing_and_never_before_loading()
    {
        using var dir = new SaveDir();
        using var host = dir.Start();
        int refreshed = 0;
        GameDataReader.RoleInfoSaved += () => refreshed++;
        // Start-up may already have loaded the data, so the dictionary is emptied by hand to stand
        // for "not loaded". Saving in that state must write no file, or an empty one could replace
        // a real save.
        GameDataReader.roledict.Clear();
        GameDataReader.SaveRoleInfo();
        Assert.False(File.Exists(dir.File("RoleInfoXml.xml")));

        GameDataReader.LoadGameData();
        host.Process.Scenes.LoadNow("FightScene-001");
        GameDataReader.SaveRoleInfo();
        Assert.True(File.Exists(dir.File("RoleInfoXml.xml")));
        // The file was written in the fight scene, but the event stays silent until the main scene
        // is showing.
        Assert.Equal(0, refreshed);

        host.Process.Scenes.LoadNow(GameDataReader.MainSceneName);
        GameDataReader.SaveRoleInfo();
        Assert.Equal(1, refreshed);
    }

    [Fact]
    public void Art_lookups_key_flags_and_skins_by_nationality_and_textures_by_item()
    {
        using var host = Ringside.Tests.Support.TestGame.Start();
        // The two read methods are called on an instance, yet they fill static dictionaries, which
        // the checks below read through the type.
        var reader = new GameDataReader();
        reader.ReadSprite();
        reader.ReadTexture();
        Assert.Equal("flag_ARGENTINA", GameDataReader.country_spirte_dict[CountryEnum.ARGENTINA]);
        Assert.Equal("flag_UNITEDSTATES", GameDataReader.country_spirte_dict[CountryEnum.UNITEDSTATES]);
        Assert.Equal("skin_1", GameDataReader.body_tex_dict[CountryEnum.BRAZIL]);
        Assert.Equal("skin_2", GameDataReader.body_tex_dict[CountryEnum.JAPAN]);
        Assert.Equal("skin_0", GameDataReader.body_tex_dict[CountryEnum.POLAND]);
        Assert.False(GameDataReader.body_tex_dict.ContainsKey(CountryEnum.Null));
        // Item 2001 has an icon but no tattoo texture, so ItemTexture returns null for it and does
        // not throw.
        Assert.False(GameDataReader.tattoo_tex_dict.ContainsKey(2001));
        Assert.Equal("tattoo_2002", GameDataReader.tattoo_tex_dict[2002]);
        Assert.Equal("item_2001", GameDataReader.item_icon_dict[2001]);
        Assert.Equal("glove_3006", GameDataReader.ItemTexture(3006));
        Assert.Null(GameDataReader.ItemTexture(2001));
        // There are five item slots, each with ItemsPerSlot icons.
        Assert.Equal(GameDataReader.ItemsPerSlot * 5, GameDataReader.item_icon_dict.Count);
    }
}
