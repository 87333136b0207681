/*
 * Exercises saving on a real file system: preferences, atomic replacement, new files that must not
 * overwrite, name checks and the reading of a full disk. xunit makes a new instance for each test
 * case, so the constructor and Dispose give every case a folder of its own. The last test is apart
 * from this and covers the random source, which touches no files.
 */
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs and cases that overlap in time from sharing a folder, which matters for
    /// the tests that count files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ringside-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_falls_back_to_its_backup()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var prefs = new PreferenceStore(path);
        prefs.SetInt("versionid", 3);
        prefs.SetFloat("musicvolume", 0.25f);
        prefs.SetString("name", "李");
        prefs.Save();
        // The second save turns the first file into the backup. The main copy then holds 4 and the
        // backup 3, which is how the test tells later which one was read.
        prefs.SetInt("versionid", 4);
        prefs.Save();

        var again = new PreferenceStore(path);
        Assert.Equal(4, again.GetInt("versionid"));
        Assert.Equal(0.25f, again.GetFloat("musicvolume"));
        Assert.Equal("李", again.GetString("name"));
        Assert.Equal(7, again.GetInt("missing", 7));
        Assert.Equal(0, again.GetInt("name"));       // asked with the wrong kind: the fallback

        File.WriteAllText(path, "{ not json");
        var recovered = new PreferenceStore(path);
        Assert.Equal(3, recovered.GetInt("versionid"));   // the previous good copy
        // The unreadable file is kept under a new name instead of being thrown away.
        Assert.True(File.Exists(path + ".bad"));
    }

    [Fact]
    public void Atomic_writes_keep_the_previous_copy_and_leave_no_temporary_file()
    {
        var path = Path.Combine(_dir, "doc.xml");
        Assert.True(AtomicFile.TryWriteAllText(path, "one").Ok);
        Assert.True(AtomicFile.TryWriteAllText(path, "two").Ok);
        Assert.Equal("two", File.ReadAllText(path));
        Assert.Equal("one", File.ReadAllText(path + ".bak"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void New_files_never_replace_one_another_even_under_the_same_name()
    {
        var folder = new DataFolder(_dir);
        File.WriteAllText(Path.Combine(_dir, "shot.png"), "older");
        // shot.png is taken, so numbering starts at 2, and the second call finds shot-2.png taken
        // and moves on to 3. The returned value is the full path.
        var first = folder.WriteNew("shot", ".png", "one"u8);
        var second = folder.WriteNew("shot", ".png", "two"u8);
        Assert.Equal("older", File.ReadAllText(Path.Combine(_dir, "shot.png")));
        Assert.Equal((Path.Combine(_dir, "shot-2.png"), "one"), (first, File.ReadAllText(first)));
        Assert.Equal((Path.Combine(_dir, "shot-3.png"), "two"), (second, File.ReadAllText(second)));
        // One older file and two new ones; a leftover temporary file would raise the count.
        Assert.Equal(3, Directory.GetFiles(_dir).Length);
        Assert.Throws<ArgumentException>(() => folder.WriteNew("../shot", ".png", "x"u8));
    }

    [Fact]
    public void A_real_full_disk_reads_as_disk_full()
    {
        // /dev/full answers every write with "no space left", as a full disk does.
        if (!File.Exists("/dev/full")) return;
        // The error may surface at the write or at the flush depending on buffering, so both are
        // inside the lambda, and any subclass of IOException will do.
        var e = Assert.ThrowsAny<IOException>(() =>
        {
            using var fs = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            fs.Write(new byte[4096]);
            fs.Flush(true);
        });
        Assert.Equal(WriteFailure.DiskFull, WriteResult.From(e).Failure);
    }

    /// <summary>
    /// The names try a step up, an absolute path, a subfolder and a leading dot; PathFor must throw
    /// for them rather than return a path.
    /// </summary>
    [Theory]
    [InlineData("../escape.xml")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/dir.xml")]
    [InlineData(".hidden")]
    public void The_data_folder_refuses_anything_but_plain_file_names(string name)
    {
        var folder = new DataFolder(_dir);
        Assert.Throws<ArgumentException>(() => folder.PathFor(name));
    }

    [Fact]
    public void Random_draws_exclude_the_integer_top_and_scripted_values_come_first()
    {
        var r = new GameRandom(5);
        for (int i = 0; i < 2000; i++) Assert.InRange(r.Range(0, 3), 0, 2);
        // Scripted values are used up in order, one per draw: the integer draw takes 2 and the
        // float draw 0.75. Both lie inside the ranges asked for.
        r.Script(2, 0.75);
        Assert.Equal(2, r.Range(0, 100));
        Assert.Equal(0.75f, r.Range(0f, 1f));
    }
}
