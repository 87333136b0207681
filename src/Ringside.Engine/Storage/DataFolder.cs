namespace Ringside.Engine;

/// <summary>The game's writable folder. Only plain file names are accepted, so nothing escapes it.</summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        Root = System.IO.Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        // Whoever builds a folder holds its lock, so any temporary file here is a killed writer's leftover.
        AtomicFile.SweepTemporaries(Root);
    }

    public string Root { get; }

    public string PathFor(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != System.IO.Path.GetFileName(fileName) || fileName.StartsWith('.'))
            throw new ArgumentException($"not a plain file name: {fileName}");
        return System.IO.Path.Combine(Root, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathFor(fileName));

    /// <summary>
    /// Writes <paramref name="bytes"/> to a new file named after <paramref name="stem"/> (then
    /// "-2", "-3" … when that name is taken) and returns its path. An existing file is never
    /// replaced, and the file appears complete or not at all.
    /// </summary>
    public string WriteNew(string stem, string extension, ReadOnlySpan<byte> bytes)
    {
        PathFor(stem + extension); // refuses a stem that is not a plain file name
        string tmp = System.IO.Path.Combine(Root, "." + stem + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            for (int n = 1; ; n++)
            {
                string path = PathFor(n == 1 ? stem + extension : stem + "-" + n + extension);
                if (File.Exists(path)) continue;
                try
                {
                    File.Move(tmp, path, false);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Taken between the check and the move: try the next name.
                }
            }
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    /// <summary>The usual per-user folder: $XDG_DATA_HOME/ringside or ~/.local/share/ringside.</summary>
    public static string DefaultRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(xdg, "ringside");
    }
}
