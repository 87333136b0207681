/*
 * Holds the keys and pad buttons of each ControlAction and keeps one live set for the current game
 * process. Current fills that set on first use through Load, which parses the controls file or
 * falls back to Defaults, and then passes the menu part to the process's navigator.
 * MakeCurrentAndSave is the way a changed set goes live and to disk. Both paths raise Version, so
 * a reader can compare numbers to notice a change. The tables are indexed by the numeric value of
 * ControlAction, so the order of that enum matters throughout.
 */
using System.Text.Json;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// Keyboard and gamepad bindings of the fight, read from "controls.json" in the config folder.
/// A missing file is written with the defaults; a file that cannot be read leaves the defaults
/// in force with one log line. Actions the file leaves out keep their default binding.
/// </summary>
public sealed class ControlBindings
{
    public const string FileName = "controls.json";
    /// <summary>
    /// Serves as the table size because ControlAction counts up from 0 without gaps. A member with
    /// an explicit value beyond the count would index past the end of both tables.
    /// </summary>
    private static readonly int ActionCount = Enum.GetValues<ControlAction>().Length;

    private readonly Key[][] _keys = new Key[ActionCount][];
    private readonly PadButton[][] _pads = new PadButton[ActionCount][];

    public ControlBindings()
    {
        // Empty lists instead of nulls let Keys, Pads, Rebind and ToJson read an action that was
        // never bound without a null check.
        for (int i = 0; i < ActionCount; i++)
        {
            _keys[i] = Array.Empty<Key>();
            _pads[i] = Array.Empty<PadButton>();
        }
    }

    /// <summary>
    /// Changes together with _currentFor: the cached set counts as live only for the process
    /// recorded there.
    /// </summary>
    private static ControlBindings? _current;
    private static GameProcess? _currentFor;

    /// <summary>
    /// The reset drops the cached set, so the next read of Current loads the file again. Version
    /// goes up rather than back to 0, so a reader holding an old number still sees a difference.
    /// </summary>
    static ControlBindings() => StaticReset.Register(() => { _current = null; _currentFor = null; Version++; });

    /// <summary>Bumped whenever the live bindings change, so prompts know to redraw.</summary>
    public static int Version { get; private set; }

    /// <summary>The process's live bindings, read from the controls file on first use.</summary>
    public static ControlBindings Current
    {
        get
        {
            var process = GameProcess.Current;
            // A different process may use a different folder, so its first read loads again
            // instead of reusing the set of the one before.
            if (_current == null || _currentFor != process)
            {
                _currentFor = process;
                _current = Load(process);
                _current.ApplyToMenus(process);
                Version++;
            }
            return _current;
        }
    }

    /// <summary>Makes these the live bindings of the process and writes them to the controls file.</summary>
    public void MakeCurrentAndSave(GameProcess process)
    {
        _current = this;
        _currentFor = process;
        ApplyToMenus(process);
        Version++;
        // Comes last and only logs on a failed result: the new bindings then work in this process,
        // but a later Load still finds the old file.
        TryWrite(PathFor(process), ToJson());
    }

    /// <summary>
    /// Depends on the menu actions standing last in ControlAction: Pause gives false, MenuUp and
    /// all after it give true. A fight action added behind MenuUp would be treated as a menu
    /// action.
    /// </summary>
    public static bool IsMenuAction(ControlAction a) => a >= ControlAction.MenuUp;

    /// <summary>The menu actions drive the engine's focus navigator.</summary>
    public void ApplyToMenus(GameProcess process)
    {
        var nav = new NavigationBindings();
        for (var a = ControlAction.MenuUp; a <= ControlAction.ScrollDown; a++)
        {
            // Pairs the two enums by offset: MenuUp becomes NavAction 0, MenuDown 1, and so on to
            // ScrollDown at 9. NavAction therefore has to keep the same ten actions in the same
            // order.
            var n = (NavAction)(a - ControlAction.MenuUp);
            nav.Bind(n, _keys[(int)a]);
            nav.Bind(n, _pads[(int)a]);
        }
        process.Navigator.Bindings = nav;
    }

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/> alone among its group and
    /// returns the action that held it before (it loses the key), or null.
    /// </summary>
    public ControlAction? Rebind(ControlAction action, Key key) => Rebind(_keys, action, key);

    public ControlAction? Rebind(ControlAction action, PadButton pad) => Rebind(_pads, action, pad);

    /// <summary>
    /// Works on the given table only, so neither the navigator nor Version hears of the change
    /// until MakeCurrentAndSave runs.
    /// </summary>
    private static ControlAction? Rebind<T>(T[][] table, ControlAction action, T value) where T : struct, Enum
    {
        ControlAction? loser = null;
        bool menu = IsMenuAction(action);
        for (int i = 0; i < table.Length; i++)
        {
            var other = (ControlAction)i;
            // Passes over the action itself, actions of the other group and those that don't hold
            // the value. Giving Space to Dodge takes it from Block but leaves a menu action on
            // Space alone.
            if (other == action || IsMenuAction(other) != menu || Array.IndexOf(table[i], value) < 0) continue;
            // Only the one value goes: if Escape is taken from Pause, P still pauses. An action
            // whose sole binding is taken ends up with an empty list.
            table[i] = Array.FindAll(table[i], v => !v.Equals(value));
            // If a file gave the same key to several actions of the group, all of them lose it
            // here, but only the last in enum order is reported.
            loser = other;
        }
        // Replaces the whole list rather than adding to it, so rebinding Pause to O drops both
        // Escape and P.
        table[(int)action] = new[] { value };
        return loser;
    }

    /// <summary>
    /// Exposes the stored array itself. Rebind and Bind put another array in its place, so a list
    /// kept from an earlier call goes stale.
    /// </summary>
    public IReadOnlyList<Key> Keys(ControlAction a) => _keys[(int)a];
    public IReadOnlyList<PadButton> Pads(ControlAction a) => _pads[(int)a];

    /// <summary>
    /// Replaces the action's keys without looking for the same key elsewhere; Rebind is the one
    /// that keeps a key unique within its group.
    /// </summary>
    public void Bind(ControlAction a, params Key[] keys) => _keys[(int)a] = keys;
    public void Bind(ControlAction a, params PadButton[] pads) => _pads[(int)a] = pads;

    public static ControlBindings Defaults()
    {
        var b = new ControlBindings();
        b.Bind(ControlAction.LeftJab, Key.J);
        b.Bind(ControlAction.RightJab, Key.K);
        b.Bind(ControlAction.LeftHook, Key.U);
        b.Bind(ControlAction.RightHook, Key.I);
        b.Bind(ControlAction.LeftUppercut, Key.N);
        b.Bind(ControlAction.RightUppercut, Key.M);
        b.Bind(ControlAction.Block, Key.Space);
        b.Bind(ControlAction.Dodge, Key.L);
        b.Bind(ControlAction.Skill1, Key.Digit1);
        b.Bind(ControlAction.Skill2, Key.Digit2);
        b.Bind(ControlAction.HealPack, Key.H);
        b.Bind(ControlAction.Battery, Key.B);
        b.Bind(ControlAction.Pause, Key.Escape, Key.P);
        b.Bind(ControlAction.LeftJab, PadButton.FaceLeft);
        b.Bind(ControlAction.RightJab, PadButton.FaceUp);
        b.Bind(ControlAction.LeftHook, PadButton.LeftShoulder);
        b.Bind(ControlAction.RightHook, PadButton.RightShoulder);
        b.Bind(ControlAction.LeftUppercut, PadButton.LeftTrigger);
        b.Bind(ControlAction.RightUppercut, PadButton.RightTrigger);
        b.Bind(ControlAction.Block, PadButton.FaceDown);
        b.Bind(ControlAction.Dodge, PadButton.FaceRight);
        b.Bind(ControlAction.Skill1, PadButton.DpadLeft);
        b.Bind(ControlAction.Skill2, PadButton.DpadRight);
        b.Bind(ControlAction.HealPack, PadButton.DpadUp);
        b.Bind(ControlAction.Battery, PadButton.DpadDown);
        b.Bind(ControlAction.Pause, PadButton.Start);
        // The menu defaults come from the engine's own navigation bindings, by the same offset as
        // in ApplyToMenus, so they are not listed a second time here.
        var menus = NavigationBindings.Defaults();
        for (var a = ControlAction.MenuUp; a <= ControlAction.ScrollDown; a++)
        {
            var n = (NavAction)(a - ControlAction.MenuUp);
            b.Bind(a, menus.Keys(n).ToArray());
            b.Bind(a, menus.Pads(n).ToArray());
        }
        return b;
    }

    /// <summary>
    /// The folder the bindings live in: the per-user config folder, or the game's data folder
    /// when the process runs on a non-default one (tests, --data-dir), so those runs stay isolated.
    /// </summary>
    public static string FolderFor(GameProcess process)
    {
        string data = process.Data.Root;
        if (!SamePath(data, DataFolder.DefaultRoot())) return data;
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // An empty variable counts as unset, and both lead to .config in the user's home folder.
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(xdg, "ringside");
    }

    /// <summary>
    /// Compares full paths without a trailing separator, so "/games/data/" equals "/games/data".
    /// Letter case counts.
    /// </summary>
    private static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a).TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(b).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal);

    public static string PathFor(GameProcess process) => Path.Combine(FolderFor(process), FileName);

    /// <summary>Reads the bindings, writing the defaults first when there is no file yet.</summary>
    public static ControlBindings Load(GameProcess process)
    {
        string path = PathFor(process);
        if (!File.Exists(path))
        {
            var defaults = Defaults();
            // The defaults are returned whether or not the write worked. If it did not, the file
            // is still absent and the next Load tries again.
            TryWrite(path, defaults.ToJson());
            return defaults;
        }
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
                                       or InvalidOperationException or ArgumentException)
        {
            Log.Write("controls: " + path + " is unreadable (" + e.Message + "); using the default controls");
            // One bad entry discards the whole file, not just that action. The file stays on disk
            // as it was, so the player can still correct it, until a save replaces it.
            return Defaults();
        }
    }

    internal static void TryWrite(string path, string json)
    {
        var result = AtomicFile.TryWriteAllText(path, json);
        if (!result.Ok) Log.Write("controls: could not write " + path + " (" + result.Detail + ")");
    }

    /// <summary>Reads a bindings document; anything malformed or unknown throws <see cref="FormatException"/>.</summary>
    public static ControlBindings Parse(string json)
    {
        // Starting from the defaults is what keeps actions the file leaves out. An action listed
        // with an empty list is different: it ends up unbound. An exception on the way abandons
        // this object, so no caller gets a half-read set.
        var b = Defaults();
        // Text that is not JSON at all raises JsonException here rather than FormatException; Load
        // catches both.
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not an object");
        if (root.TryGetProperty("keyboard", out var kb)) ReadSection<Key>(kb, (a, v) => b._keys[(int)a] = v);
        if (root.TryGetProperty("gamepad", out var pad)) ReadSection<PadButton>(pad, (a, v) => b._pads[(int)a] = v);
        return b;
    }

    /// <summary>
    /// Names match in any letter case. If an action appears twice in a section, the later entry
    /// wins, since each one sets the whole list.
    /// </summary>
    private static void ReadSection<T>(JsonElement section, Action<ControlAction, T[]> set) where T : struct, Enum
    {
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException("a section is not an object");
        foreach (var prop in section.EnumerateObject())
        {
            // Enum parsing takes "13" as a number too; only the actions' own names count.
            if (!IsName(prop.Name) || !Enum.TryParse<ControlAction>(prop.Name, true, out var action) || !Enum.IsDefined(action))
                throw new FormatException("unknown action " + prop.Name);
            if (prop.Value.ValueKind != JsonValueKind.Array) throw new FormatException(prop.Name + " is not a list");
            var values = new List<T>();
            foreach (var item in prop.Value.EnumerateArray())
            {
                // An item that is not a string gives a null name and fails the check below. None
                // and Count are refused there as well, even where the enum defines them.
                var name = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
                if (name == null || !IsName(name) || !Enum.TryParse<T>(name, true, out var v) || !Enum.IsDefined(v) || v.ToString() is "None" or "Count")
                    throw new FormatException("unknown button " + item + " for " + prop.Name);
                values.Add(v);
            }
            set(action, values.ToArray());
        }
    }

    /// <summary>
    /// Looking at the first character is enough to turn away numbers such as "13" or "-1", which
    /// Enum.TryParse would accept.
    /// </summary>
    private static bool IsName(string s) => s.Length > 0 && char.IsLetter(s[0]);

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so its using block has to close before the stream is read
        // below; otherwise the end of the document could be missing.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "keyboard", _keys);
            WriteSection(w, "gamepad", _pads);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static void WriteSection<T>(Utf8JsonWriter w, string name, T[][] table) where T : struct, Enum
    {
        w.WriteStartObject(name);
        // Writes unbound actions too, as empty lists. Left out, they would get their default
        // binding back on the next Parse.
        for (int i = 0; i < table.Length; i++)
        {
            w.WriteStartArray(((ControlAction)i).ToString());
            foreach (var v in table[i]) w.WriteStringValue(v.ToString());
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }
}
