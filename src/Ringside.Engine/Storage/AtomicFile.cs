using System.Text;

namespace Ringside.Engine;

/// <summary>
/// Writes go to a temporary file that is renamed over the old one, and the previous good copy
/// stays beside it as ".bak", so a crash mid-write never leaves half a file.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text)
    {
        var dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = new UTF8Encoding(false).GetBytes(text);
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(true);
        }
        string bak = path + ".bak";
        if (File.Exists(path))
        {
            File.Copy(path, bak, true);
        }
        File.Move(tmp, path, true);
    }

    /// <summary>
    /// Reads a file through <paramref name="parse"/>. If it is missing or unreadable it is moved
    /// aside as ".bad" and the ".bak" copy is tried; returns null when neither holds.
    /// </summary>
    public static T? ReadWithRecovery<T>(string path, Func<string, T> parse, out string? problem) where T : class
    {
        problem = null;
        if (TryRead(path, parse, out var value)) return value;
        if (File.Exists(path))
        {
            problem = $"{System.IO.Path.GetFileName(path)} was unreadable; moved aside as .bad";
            MoveAside(path);
        }
        string bak = path + ".bak";
        if (TryRead(bak, parse, out value))
        {
            problem = (problem ?? $"{System.IO.Path.GetFileName(path)} was missing") + "; recovered from .bak";
            File.Copy(bak, path, true);
            return value;
        }
        return null;
    }

    public static void MoveAside(string path)
    {
        try { File.Move(path, path + ".bad", true); }
        catch (IOException) { }
    }

    private static bool TryRead<T>(string path, Func<string, T> parse, out T? value) where T : class
    {
        value = null;
        try
        {
            if (!File.Exists(path)) return false;
            value = parse(File.ReadAllText(path, Encoding.UTF8));
            return value != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException
                                       or System.Xml.XmlException or System.Text.Json.JsonException or InvalidDataException)
        {
            return false;
        }
    }
}
