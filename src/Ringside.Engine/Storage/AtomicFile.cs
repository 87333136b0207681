using System.Globalization;
using System.Text;

namespace Ringside.Engine;

/// <summary>
/// Writes go to a temporary file of their own that is renamed over the old one, and the previous
/// good copy stays beside it as ".bak", so a crash mid-write never leaves half a file. A write
/// that fails keeps the old file, removes its temporary file and says why instead of throwing.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".bad";

    /// <summary>
    /// Test hook: when set, each temporary write asks it first and fails half-way with the
    /// exception it returns, the way a disk filling up mid-write does. It outlives game
    /// processes, so a whole run can be made to fail; whoever sets it clears it.
    /// </summary>
    public static Func<string, Exception?>? FailWrites { get; set; }

    public static WriteResult TryWriteAllText(string path, string text) => TryWriteAll(new[] { (path, text) });

    /// <summary>
    /// Writes several files as one step as far as a filesystem allows: every temporary file is
    /// written and flushed first, and only when all are on disk are they renamed into place.
    /// </summary>
    /// <param name="keepBackup">False when restoring a file from its own backup: the file replaced is the one not worth keeping.</param>
    public static WriteResult TryWriteAll(IReadOnlyList<(string Path, string Text)> files, bool keepBackup = true)
    {
        var temps = new string[files.Count];
        try
        {
            for (int i = 0; i < files.Count; i++) temps[i] = WriteTemp(files[i].Path, files[i].Text);
            for (int i = 0; i < files.Count; i++)
            {
                if (keepBackup) KeepBackup(files[i].Path);
                File.Move(temps[i], files[i].Path, true);
                temps[i] = "";
            }
            return WriteResult.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            foreach (var t in temps) DeleteQuietly(t);
            return WriteResult.From(e);
        }
    }

    private static string WriteTemp(string path, string text)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // A name of its own per write: two writers can never share or clobber a temporary file.
        string tmp = path + "." + Guid.NewGuid().ToString("N")[..12] + TempSuffix;
        try
        {
            using var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            var bytes = new UTF8Encoding(false).GetBytes(text);
            var fault = FailWrites?.Invoke(path);
            if (fault != null)
            {
                fs.Write(bytes, 0, bytes.Length / 2);
                fs.Flush(true);
                throw fault;
            }
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(true);
            return tmp;
        }
        catch
        {
            DeleteQuietly(tmp);
            throw;
        }
    }

    /// <summary>Copies the current file to ".bak"; a backup that cannot be made is dropped rather than left half-written.</summary>
    private static void KeepBackup(string path)
    {
        if (!File.Exists(path)) return;
        string bak = path + BackupSuffix;
        try
        {
            File.Copy(path, bak, true);
        }
        catch (IOException e)
        {
            DeleteQuietly(bak);
            Log.Write($"storage: no backup of {Path.GetFileName(path)} this time ({e.Message})");
        }
    }

    private static void DeleteQuietly(string path)
    {
        if (string.IsNullOrEmpty(path)) return;
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Removes temporary files a killed writer left behind. Only safe while holding the folder's lock.</summary>
    public static void SweepTemporaries(string folder)
    {
        try
        {
            foreach (var f in Directory.EnumerateFiles(folder, "*" + TempSuffix)) DeleteQuietly(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Reads a file through <paramref name="parse"/>. If it is missing or unreadable it is moved
    /// aside as ".bad" and the ".bak" copy is tried; returns null when neither holds.
    /// </summary>
    public static T? ReadWithRecovery<T>(string path, Func<string, T> parse, out string? problem, long maxBytes = DefaultMaxBytes) where T : class
    {
        problem = null;
        if (TryRead(path, parse, maxBytes, out var value, out var why)) return value;
        if (File.Exists(path))
        {
            problem = $"{Path.GetFileName(path)} was unreadable ({why}); moved aside as {Path.GetFileName(MoveAside(path))}";
        }
        string bak = path + BackupSuffix;
        if (TryRead(bak, parse, maxBytes, out value, out _))
        {
            problem = (problem ?? $"{Path.GetFileName(path)} was missing") + "; recovered from .bak";
            try { File.Copy(bak, path, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return value;
        }
        return null;
    }

    /// <summary>Files past this size are refused as unreadable rather than read into memory.</summary>
    public const long DefaultMaxBytes = 16L * 1024 * 1024;

    /// <summary>
    /// Moves a damaged file out of the way as ".bad". An earlier damaged copy is kept: later ones
    /// get the time in their name. Returns where it went (the path itself when it could not move).
    /// </summary>
    public static string MoveAside(string path)
    {
        string target = path + DamagedSuffix;
        if (File.Exists(target))
        {
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            target = path + "." + stamp + DamagedSuffix;
            for (int n = 2; File.Exists(target); n++) target = path + "." + stamp + "-" + n + DamagedSuffix;
        }
        try
        {
            File.Move(path, target, false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    /// <summary>Reads and parses a file; false with the reason when it is missing, too large or does not parse.</summary>
    public static bool TryRead<T>(string path, Func<string, T> parse, long maxBytes, out T? value, out string? why) where T : class
    {
        value = null;
        why = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) { why = "missing"; return false; }
            if (info.Length > maxBytes) { why = $"{info.Length} bytes is too large"; return false; }
            value = parse(File.ReadAllText(path, Encoding.UTF8));
            return value != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException
                                       or System.Xml.XmlException or System.Text.Json.JsonException or InvalidDataException
                                       or OverflowException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
    }
}
