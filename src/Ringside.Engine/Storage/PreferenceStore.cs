using System.Globalization;
using System.Text.Json;

namespace Ringside.Engine;

/// <summary>
/// Small persisted settings: int, float and text values by key. Changes are written at the end
/// of the frame they happen in (or on <see cref="Save"/>), atomically, with a backup; a damaged
/// file is moved aside and the backup used. A write that fails keeps the values in memory and
/// is tried again with the next change, not every frame.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>A settings file this large is not a settings file.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, PrefValue> _values = new();
    private readonly string? _path;
    private readonly SaveHealth? _health;
    private bool _dirty;

    public PreferenceStore(string? path, SaveHealth? health = null)
    {
        _path = path;
        _health = health;
        Load();
    }

    /// <summary>The outcome of the last write.</summary>
    public WriteResult LastWrite { get; private set; } = WriteResult.Success;

    public int WriteCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == 'i' ? (int)v.Number : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == 'f' ? (float)v.Number : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == 's' ? v.Text ?? "" : fallback;

    public void SetInt(string key, int value) => Put(key, new PrefValue('i', value, null));
    public void SetFloat(string key, float value) => Put(key, new PrefValue('f', value, null));
    public void SetString(string key, string value) => Put(key, new PrefValue('s', 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty = true;
    }

    private void Put(string key, PrefValue v)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(v)) return;
        _values[key] = v;
        _dirty = true;
    }

    /// <summary>After a failed write the store tries again this often on its own, so a freed disk clears the notice.</summary>
    public const int RetryMilliseconds = 2000;

    private long _retryAt;

    /// <summary>Writes pending changes now; a failure is reported to the save health, never thrown.</summary>
    public void Save()
    {
        if (_path == null) return;
        bool retry = !LastWrite.Ok && Environment.TickCount64 >= _retryAt;
        if (!_dirty && !retry) return;
        _dirty = false;
        LastWrite = AtomicFile.TryWriteAllText(_path, Serialize());
        _health?.Report(Path.GetFileName(_path), LastWrite);
        if (LastWrite.Ok)
        {
            WriteCount++;
            return;
        }
        _retryAt = Environment.TickCount64 + RetryMilliseconds;
        if (_health == null) Log.Write($"prefs: could not save ({LastWrite.Failure}): {LastWrite.Detail}");
    }

    /// <summary>
    /// Written directly rather than through the reflection serializer, whose first use costs tens of
    /// milliseconds, and the first write happens on the game's first frame.
    /// </summary>
    private string Serialize()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in _values)
            {
                w.WriteStartObject(k);
                switch (v.Kind)
                {
                    case 'i': w.WriteNumber("i", (int)v.Number); break;
                    case 'f': w.WriteNumber("f", v.Number); break;
                    default: w.WriteString("s", v.Text ?? ""); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Load()
    {
        if (_path == null) return;
        var parsed = AtomicFile.ReadWithRecovery(_path, Parse, out var problem, MaxFileBytes);
        if (problem != null) Log.Write("prefs: " + problem);
        if (parsed == null) return;
        foreach (var (k, v) in parsed) _values[k] = v;
    }

    private static Dictionary<string, PrefValue> Parse(string text)
    {
        var result = new Dictionary<string, PrefValue>();
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("prefs root is not an object");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"bad value for {p.Name}");
            foreach (var inner in p.Value.EnumerateObject())
            {
                result[p.Name] = ReadValue(p.Name, inner.Name, inner.Value);
                break;
            }
        }
        return result;
    }

    /// <summary>A value of the wrong JSON kind makes the file unreadable, like any other damage.</summary>
    private static PrefValue ReadValue(string key, string kind, JsonElement v)
    {
        bool ok = kind switch
        {
            "i" => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _),
            "f" => v.ValueKind == JsonValueKind.Number && double.IsFinite(v.GetDouble()),
            "s" => v.ValueKind == JsonValueKind.String,
            _ => false,
        };
        if (!ok) throw new InvalidDataException($"\"{key}\" holds {v.ValueKind} as kind \"{kind}\"");
        return kind switch
        {
            "i" => new PrefValue('i', v.GetInt32(), null),
            "f" => new PrefValue('f', v.GetDouble(), null),
            _ => new PrefValue('s', 0, v.GetString() ?? ""),
        };
    }

    private readonly record struct PrefValue(char Kind, double Number, string? Text);

    public override string ToString() => string.Join(", ", _values.Select(kv => kv.Key + "=" + (kv.Value.Kind == 's' ? kv.Value.Text : kv.Value.Number.ToString(CultureInfo.InvariantCulture))));
}
