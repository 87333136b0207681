/*
 * Checks what is left of a player's progress when the data folder is in use, damaged, full, or was
 * cut off in the middle of a save. MakeSave builds a save through the game's own calls, PayWin
 * adds one win to boxer and career and saves both, and a test then harms the files and starts
 * again. Progress reads four numbers that must agree, which shows whether boxer and career come
 * from the same save. Each save keeps the one before it as a .bak file, so the backup is one win
 * behind. AtomicFile.FailWrites is a static hook and must be set back to null after use.
 */
using System.Xml;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes;
using Ringside.Shell;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Data;

/// <summary>What a player keeps when the data folder is shared, damaged, full or the game is killed.</summary>
[Collection("Game")]
public sealed class SaveSafetyTests
{
    private const string RoleFile = "RoleInfoXml.xml";
    private const string CareerFile = "CareerXml.xml";

    /// <summary>A created boxer with a running career and <paramref name="fights"/> paid wins, saved the way the game saves.</summary>
    private static void MakeSave(SaveDir dir, int fights, int goldPerFight = 100)
    {
        using var host = dir.StartAndLoad();
        var prefs = host.Process.Prefs;
        prefs.SetInt(PrefKeys.ShowTutorials, 1);
        prefs.SetInt(PrefKeys.NewGame, 1);
        // The static field is set beside the preference, so that both say a boxer exists while
        // this host runs.
        GameDataReader.newgame = 1;
        GameDataReader.CopyXmlToLocal();
        GameDataReader.SaveRoleInfo();
        // The getter is called for its effect: it brings the career into being before the first
        // win is paid.
        _ = CareerClass.Instance;
        // Each win is a save of its own, so after two fights the files hold two wins and the
        // backups one.
        for (int i = 0; i < fights; i++) PayWin(goldPerFight);
        prefs.Save();
    }

    /// <summary>
    /// Adds gold, a boxer's win, a career win and a match in one go. The three counts therefore
    /// stay equal, and a boxer and career from different saves show up as a mismatch.
    /// </summary>
    private static void PayWin(int gold)
    {
        var player = PlayerInfo.playerinfo!;
        var career = CareerClass.Instance;
        player.GetGold(gold);
        player.wincount++;
        career.WON++;
        career.matchlist.Add(new MatchClass { date = career.date, enemyname = "Rival", level = "A", win = true });
        // Either saver writes the whole save, boxer and career together.
        GameDataReader.SaveRoleInfo();
    }

    /// <summary>
    /// A missing career reads as -1, which keeps it apart from a career with 0 wins.
    /// </summary>
    private static (int gold, int wins, int careerWins, int matches) Progress() =>
        (PlayerInfo.playerinfo!.gold, PlayerInfo.playerinfo!.wincount, CareerClass.playercareer?.WON ?? -1, CareerClass.playercareer?.matchlist.Count ?? -1);

    [Fact]
    public void A_second_game_on_a_folder_in_use_is_turned_away_and_writes_nothing()
    {
        using var dir = new SaveDir();
        using (var first = dir.Start())
        {
            var e = Assert.Throws<DataFolderUnavailableException>(() => dir.Start());
            Assert.Equal($"Ringside is already running with the data folder {Path.GetFullPath(dir.Path)}", e.Message);
            // Makes the first process the current one again after the refused start, before it is
            // disposed.
            first.Process.MakeCurrent();
        }
        // The first one gone, the folder is free again.
        using (dir.Start()) { }

        using var empty = new TempDir();
        // The lock is held here while the runner starts as a separate process, so this also covers
        // the lock between two processes. The output must be exactly the message, with no stack
        // trace around it.
        using (DataFolderLock.Acquire(empty.Path))
        {
            var run = SimProcess.Run("boot", "--fast", "--data-dir", empty.Path);
            Assert.NotEqual(0, run.ExitCode);
            Assert.Equal($"Ringside is already running with the data folder {Path.GetFullPath(empty.Path)}", run.Output.Trim());
            // The lock file of this test is the only one in the folder, so the refused process
            // left nothing behind.
            Assert.Equal(new[] { DataFolderLock.FileName }, Directory.GetFiles(empty.Path).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_one_clear_line_and_a_failed_exit()
    {
        using var dir = new TempDir();
        string file = Path.Combine(dir.Path, "not-a-folder");
        File.WriteAllText(file, "x");
        // The path exists but is a file, so no folder can be made there; the start has to end with
        // a message and a failing exit code.
        var run = SimProcess.Run("boot", "--fast", "--data-dir", file);
        Assert.NotEqual(0, run.ExitCode);
        Assert.Equal($"The data folder {file} is a file, not a folder", run.Output.Trim());
    }

    public static TheoryData<string> LostSettings => new() { "settings and backup deleted", "settings damaged, backup one write old" };

    [Theory]
    [MemberData(nameof(LostSettings))]
    public void Lost_or_stale_settings_never_undo_a_saved_boxer_or_career(string damage)
    {
        using var dir = new SaveDir();
        MakeSave(dir, fights: 2);
        string prefs = dir.File("prefs.json");
        if (damage.StartsWith("settings and backup", StringComparison.Ordinal))
        {
            File.Delete(prefs);
            File.Delete(prefs + ".bak");
        }
        else
        {
            // Cut off after the first key, so it cannot be parsed as JSON and the backup is used.
            File.WriteAllText(prefs, "{ \"versionid\": ");
            // This backup knows of the boxer but not of the career. It carries the default version
            // id, because another one would make the start forget the boxer.
            File.WriteAllText(prefs + ".bak", $"{{\"versionid\":{{\"i\":{GameDataReader.DefaultVersionId}}},\"newgame\":{{\"i\":1}},\"showturials\":{{\"i\":1}}}}");
        }

        using var host = TestGame.Boot(dataDir: dir.Path);
        Assert.Equal(SceneNames.Main, host.Scene);
        Assert.Equal(1, GameDataReader.newgame);
        // Two wins of 100 on top of the shipped 500 gold, with both wins in the career as well.
        Assert.Equal((500 + 200, 2, 2, 2), Progress());
        // Neither form of damage left this flag on disk, so it has to be restored from the save
        // itself.
        Assert.Equal(1, host.Process.Prefs.GetInt(PrefKeys.BeginCareer));
    }

    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { "prefs value of the wrong kind", "prefs.json", "{\"versionid\":{\"i\":\"x\"},\"newgame\":{\"i\":1}}" },
        { "boxer document nested 100000 deep", RoleFile, "<Roles>" + string.Concat(Enumerable.Repeat("<a>", 100_000)) + string.Concat(Enumerable.Repeat("</a>", 100_000)) + "</Roles>" },
        { "boxer document past the size limit", RoleFile, "<Roles><Role id=\"1001\" name=\"" + new string('x', 17 * 1024 * 1024) + "\"><Skills/><Items/></Role></Roles>" },
    };

    /// <summary>
    /// The three cases fail in different ways: text where a number belongs, nesting deep enough to
    /// exhaust a recursive reader, and a name of 17 MiB that passes the size limit. Each must be
    /// caught as an unreadable file and not end the start.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_the_start_goes_on(string what, string file, string content)
    {
        using var dir = new SaveDir();
        MakeSave(dir, fights: 1);
        using (var again = dir.StartAndLoad()) PayWin(100); // a second save, so the backup holds one fight
        File.WriteAllText(dir.File(file), content);

        using var log = new LogCapture();
        using var host = TestGame.Boot(dataDir: dir.Path);
        Assert.Equal(SceneNames.Main, host.Scene);
        Assert.True(File.Exists(dir.File(file) + ".bad"), what);
        // One line for the damaged file, even when the career is taken back to an older copy along
        // with the boxer.
        Assert.Single(log.Lines, l => l.Contains(file + " was unreadable", StringComparison.Ordinal));
        // The boxer falls back to its backup and the career to the matching one: one fight, not two.
        var expected = file == RoleFile ? (600, 1, 1, 1) : (700, 2, 2, 2);
        // With the boxer file damaged, both documents go back to one fight: 500 + 100 gold.
        // Damaged preferences leave the save alone, so both fights remain and the gold is 700.
        Assert.Equal(expected, Progress());
    }

    [Fact]
    public void A_second_damaged_copy_keeps_the_first_bad_file()
    {
        using var dir = new SaveDir();
        string prefs = dir.File("prefs.json");
        // Each round starts once to get a good file, damages it, and starts again so that it is
        // moved aside. The second round therefore meets a .bad file that already exists.
        for (int i = 0; i < 2; i++)
        {
            using (dir.Start()) { }
            File.WriteAllText(prefs, "damaged " + i);
            using (dir.Start()) { }
        }
        // The pattern accepts whatever name the second copy gets. The texts are sorted because the
        // order of the files is not fixed.
        var bad = Directory.GetFiles(dir.Path, "prefs.json*.bad").Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { "damaged 0", "damaged 1" }, bad);
    }

    [Fact]
    public void A_fight_starts_with_default_controls_when_an_action_is_a_number()
    {
        using var dir = new TempDir();
        // The key "13" is a number where the name of an action is expected; it must be reported
        // and skipped, not taken as an action's value.
        File.WriteAllText(Path.Combine(dir.Path, "controls.json"), "{\"keyboard\":{\"13\":[\"J\"]}}");
        using var log = new LogCapture();
        using var host = TestGame.Boot(dataDir: dir.Path);
        // An empty folder holds no boxer, so the boot goes straight to the first fight, where the
        // controls are needed.
        Assert.Equal(SceneNames.Fight1, host.Scene);
        host.RunSeconds(2);
        Assert.Contains(log.Lines, l => l.StartsWith("controls:", StringComparison.Ordinal) && l.Contains("unknown action 13"));
    }

    [Fact]
    public void Names_with_characters_a_file_cannot_hold_save_and_load_clean()
    {
        using var dir = new SaveDir();
        MakeSave(dir, fights: 0);
        using (dir.StartAndLoad())
        {
            // XML 1.0 allows neither U+FFFE nor U+0001, not even as a character reference, so a
            // writer that kept them would fail or produce a file that cannot be read.
            PlayerInfo.playerinfo!.name = "Ab\uFFFEc\u0001d";
            PlayerInfo.playerinfo!.achievementlist[0].ename = "Bad\uFFFF";
            GameDataReader.SaveRoleInfo();
        }
        Assert.Contains("name=\"Abcd\"", File.ReadAllText(dir.File(RoleFile)));

        // A hand-edited file with such a character still loads, and the next pay-out can save.
        var text = File.ReadAllText(dir.File(RoleFile)).Replace("name=\"Abcd\"", "name=\"Ab&#xFFFE;&#x1;cd\"");
        // Puts the same characters back as references, which a strict XML reader would refuse
        // along with the whole document.
        File.WriteAllText(dir.File(RoleFile), text);
        using (dir.StartAndLoad())
        {
            Assert.Equal("Abcd", PlayerInfo.playerinfo!.name);
            PayWin(100);
            // If the characters had stayed in the loaded name, this pay-out's save would be the
            // one to fail.
            Assert.False(GameProcess.Current.Saves.Failing);
        }
    }

    [Fact]
    public void Typing_drops_characters_a_save_cannot_hold()
    {
        using var host = TestGame.Start();
        var field = new SceneObject("Field", null, ui: true).AddComponent<InputField>();
        field.Focus();
        // Types a noncharacter, a control character and half of a surrogate pair among the
        // letters; only "Al" and "i" are left.
        host.TypeText("Al\uFFFEi\u0007\uD800");
        Assert.Equal("Ali", field.Text);
    }

    [Fact]
    public void A_failing_disk_keeps_the_old_save_and_the_progress_in_memory_shows_a_notice_and_retries()
    {
        using var dir = new SaveDir();
        MakeSave(dir, fights: 1);
        using var host = TestGame.Boot(dataDir: dir.Path);
        var notice = host.Get<SaveNotice>()!;
        try
        {
            // Returns an exception for any path, so both the save files and the preferences fail
            // to be written.
            AtomicFile.FailWrites = _ => new IOException("No space left on device");
            PayWin(100);
            host.Process.Prefs.SetFloat(PrefKeys.MusicVolume, 0.3f);
            // Gives the notice a few frames to appear.
            host.RunFrames(3);
            Assert.True(notice.Showing);
            Assert.Equal("Progress could not be saved: disk full", notice.text!.Text);
            // The file still has the 600 gold of the last good save, while memory already holds
            // 700. No half-written .tmp file is left either.
            Assert.Contains("gold=\"600\"", File.ReadAllText(dir.File(RoleFile)));
            Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
            Assert.Equal(700, PlayerInfo.playerinfo!.gold);
        }
        finally
        {
            // The hook is static, so leaving it set would make the writes of later tests fail.
            AtomicFile.FailWrites = null;
        }
        // With the disk working again, the next save writes 800 and so includes the win that could
        // not be saved before.
        PayWin(100);
        host.Process.Prefs.SetFloat(PrefKeys.MusicVolume, 0.4f);
        host.RunFrames(2);
        Assert.False(notice.Showing);
        Assert.Contains("gold=\"800\"", File.ReadAllText(dir.File(RoleFile)));
    }

    [Fact]
    public void The_runner_reports_saved_false_and_fails_when_its_last_save_failed()
    {
        using var dir = new TempDir();
        var output = new StringWriter();
        try
        {
            AtomicFile.FailWrites = _ => new IOException("No space left on device");
            // Run inside this process and not through SimProcess, because a child process would
            // not see the static hook.
            new Ringside.Sim.Commands.BootCommand().Run(new Ringside.Sim.SimArgs(new[] { "--fast", "--data-dir", dir.Path }), output);
        }
        finally
        {
            AtomicFile.FailWrites = null;
        }
        Assert.Contains("\"saved\":false,\"reason\":\"DiskFull\"", output.ToString());
        Assert.True(Ringside.Sim.SimSession.FinalSaveFailed);
    }

    public static TheoryData<string> Crashes => new() { "killed between the two renames", "boxer restored from its backup", "career restored from its backup" };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void Boxer_and_career_load_as_one_save_after_a_crash_or_a_single_file_recovery(string crash)
    {
        using var dir = new SaveDir();
        MakeSave(dir, fights: 2);
        string role = dir.File(RoleFile), career = dir.File(CareerFile);
        switch (crash)
        {
            case "killed between the two renames":
                // The boxer's rename happened, the career's did not: the career is still the previous save.
                File.Copy(career + ".bak", career, true);
                break;
            case "boxer restored from its backup":
                // Takes the boxer one save back while the career stays at two wins, the reverse of
                // the first case.
                File.Copy(role + ".bak", role, true);
                break;
            // The career is one save old and has no backup left, so the match has to be found
            // among the boxer's copies.
            default:
                File.Copy(career + ".bak", career, true);
                File.Delete(career + ".bak");
                break;
        }
        using (dir.StartAndLoad())
        {
            var (gold, wins, careerWins, matches) = Progress();
            // The test does not ask which of the two saves was loaded, only that boxer, career,
            // matches and gold all belong to the same one.
            Assert.Equal(wins, careerWins);
            Assert.Equal(careerWins, matches);
            Assert.Equal(500 + 100 * wins, gold);
            // The next save continues from the pair that was loaded, and is itself killed between its renames.
            PayWin(100);
        }
        // Puts the career back to the save before that win while the boxer keeps the new one, so
        // the pairing has to work a second time on files that were already recovered once.
        File.Copy(career + ".bak", career, true);
        using (dir.StartAndLoad())
        {
            var (_, wins, careerWins, matches) = Progress();
            Assert.Equal(wins, careerWins);
            Assert.Equal(careerWins, matches);
        }
    }
}
