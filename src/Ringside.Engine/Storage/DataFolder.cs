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

    /// <summary>The usual per-user folder: $XDG_DATA_HOME/ringside or ~/.local/share/ringside.</summary>
    public static string DefaultRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(xdg, "ringside");
    }
}
