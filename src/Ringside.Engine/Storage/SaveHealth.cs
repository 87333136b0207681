namespace Ringside.Engine;

/// <summary>
/// Whether the game's files are being written. Every save reports here; while any file's last
/// write failed the game is "failing" and the shell shows its notice, and the first write of
/// that file to succeed again clears it. The unsaved state stays in memory meanwhile.
/// </summary>
public sealed class SaveHealth
{
    private readonly Dictionary<string, WriteResult> _failing = new(StringComparer.Ordinal);

    public bool Failing => _failing.Count > 0;

    /// <summary>The reason to show: a full disk first, as the one the player can most easily fix.</summary>
    public WriteFailure Reason
    {
        get
        {
            var worst = WriteFailure.None;
            foreach (var r in _failing.Values)
                if (worst == WriteFailure.None || r.Failure == WriteFailure.DiskFull) worst = r.Failure;
            return worst;
        }
    }

    /// <summary>Counts every failed write, for tests and the runner's report.</summary>
    public int FailedWrites { get; private set; }

    public void Report(string fileName, WriteResult result)
    {
        if (result.Ok)
        {
            if (_failing.Remove(fileName)) Log.Write($"storage: {fileName} saved again");
            return;
        }
        FailedWrites++;
        // One line when a file starts failing, not one per retry.
        if (!_failing.ContainsKey(fileName)) Log.Write($"storage: could not save {fileName} ({result.Failure}): {result.Detail}");
        _failing[fileName] = result;
    }
}
