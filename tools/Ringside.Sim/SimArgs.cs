using System.Globalization;

namespace Ringside.Sim;

/// <summary>Parsed "--name value" options; every command takes --data-dir, --lang and --seed.</summary>
public sealed class SimArgs
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);

    public SimArgs(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal)) { Positional.Add(a); continue; }
            var name = a[2..];
            if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) _values[name] = args[++i];
            else _flags.Add(name);
        }
    }

    public List<string> Positional { get; } = new();

    public string? Get(string name) => _values.TryGetValue(name, out var v) ? v : null;
    public bool Has(string name) => _flags.Contains(name) || _values.ContainsKey(name);

    public int GetInt(string name, int fallback) =>
        int.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public float GetFloat(string name, float fallback) =>
        float.TryParse(Get(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public int Seed => GetInt("seed", 1);

    /// <summary>"zh-CN" for --lang zh, otherwise "en-US".</summary>
    public string Language => Get("lang") == "zh" ? "zh-CN" : "en-US";

    /// <summary>The data folder, or a fresh temporary one.</summary>
    public string DataDir => Get("data-dir") ?? (_tempDir ??= Path.Combine(Path.GetTempPath(), "ringside-sim-" + Guid.NewGuid().ToString("N")));

    // Made once, so every part of a run (and a restart on the same folder) sees one folder.
    private string? _tempDir;
}
