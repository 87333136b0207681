namespace Ringside.Engine;

/// <summary>
/// Keeps one game per data folder. The lock file is held open exclusively from start to exit;
/// the operating system drops the lock when the process ends, however it ends, so a killed
/// game never leaves the folder locked. A second game on the same folder is turned away before
/// it reads or writes anything.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ringside.lock";

    private FileStream? _stream;

    private DataFolderLock(string root, FileStream? stream)
    {
        Root = root;
        _stream = stream;
    }

    public string Root { get; }

    /// <summary>Takes the folder (creating it when missing), or throws <see cref="DataFolderUnavailableException"/> with one line saying why.</summary>
    public static DataFolderLock Acquire(string root)
    {
        string full;
        try
        {
            full = Path.GetFullPath(root);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderUnavailableException($"The data folder \"{root}\" cannot be used: {e.Message}");
        }
        if (File.Exists(full))
            throw new DataFolderUnavailableException($"The data folder {full} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderUnavailableException($"The data folder {full} cannot be made: {e.Message}");
        }
        return new DataFolderLock(full, Open(full));
    }

    private static FileStream? Open(string full)
    {
        string path = Path.Combine(full, FileName);
        try
        {
            // FileShare.None is an exclusive OS lock on the open file: a second opener fails at once.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream);
            return stream;
        }
        catch (UnauthorizedAccessException)
        {
            return OpenReadOnly(path, full);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw InUse(full);
        }
        catch (IOException e)
        {
            throw new DataFolderUnavailableException($"The data folder {full} cannot be used: {e.Message}");
        }
    }

    /// <summary>
    /// A folder the game may not write to still plays (its saves fail visibly later). An existing
    /// lock file is still locked for reading; without one there is nothing to hold, and nobody can
    /// write there to lose anyone's progress.
    /// </summary>
    private static FileStream? OpenReadOnly(string path, string full)
    {
        if (!File.Exists(path))
        {
            Log.Write($"storage: {full} is not writable; running without a folder lock");
            return null;
        }
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw InUse(full);
        }
        catch (UnauthorizedAccessException)
        {
            Log.Write($"storage: {full} is not readable; running without a folder lock");
            return null;
        }
    }

    private static DataFolderUnavailableException InUse(string full) =>
        new($"Ringside is already running with the data folder {full}");

    /// <summary>The owner's process id, for whoever looks into the folder; the lock itself is the open handle.</summary>
    private static void WriteOwner(FileStream stream)
    {
        try
        {
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.SetLength(0);
            stream.Write(text, 0, text.Length);
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk must not keep the player out; the lock is held either way.
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
