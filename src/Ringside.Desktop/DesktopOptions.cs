/*
 * Turns the command-line arguments into one options object whose properties only this class can
 * set. Parse walks the arguments once; Value and Seconds take an option's argument by moving
 * Parse's own index forward, and report trouble through Error, which ends the walk. Callers
 * therefore need to look at Error before relying on the other properties. ResolveLanguage is a
 * separate step after parsing: it turns the chosen language into a culture name, or falls back on
 * SystemLanguage, which reads the locale environment variables.
 */
using System.Globalization;

namespace Ringside.Desktop;

/// <summary>The desktop command line. Unknown or malformed options are reported, never guessed at.</summary>
public sealed class DesktopOptions
{
    public string? Language { get; private set; }
    public string? DataDir { get; private set; }
    public bool Windowed { get; private set; }
    public bool Fullscreen { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public float ScreenshotAfter { get; private set; } = 3f;
    public string? Scene { get; private set; }
    public bool Autoplay { get; private set; }
    /// <summary>
    /// Zero means no benchmark was asked for, since Seconds accepts only values above zero.
    /// </summary>
    public float BenchSeconds { get; private set; }
    /// <summary>Keeps the blood pass on through the bench, so its cost shows in the figures.</summary>
    public bool BenchBlood { get; private set; }
    /// <summary>The graphics quality asked for on the command line (it is kept as the setting), or null.</summary>
    public Ringside.Data.SelectQuality? Quality { get; private set; }
    /// <summary>Write every synthesised clip as a WAV file into this folder and quit.</summary>
    public string? DumpSoundsDir { get; private set; }
    public bool Help { get; private set; }
    /// <summary>
    /// The first problem found, or null when the arguments were good. Options read before the
    /// problem keep their values.
    /// </summary>
    public string? Error { get; private set; }

    public const string Usage =
        "Usage: Ringside.Desktop [options]\n" +
        "  --lang en|zh          language for this run (default: the one picked in the settings, else the system locale)\n" +
        "  --data-dir DIR        folder for saves and settings (default: ~/.local/share/ringside)\n" +
        "  --windowed            start in a window (the default)\n" +
        "  --fullscreen          start fullscreen (F11 or Alt+Enter toggles)\n" +
        "  --screenshot FILE     save one screenshot as PNG and quit\n" +
        "  --after SECONDS       when to take the screenshot (default 3)\n" +
        "  --scene NAME          after start-up, load this scene (e.g. MainScene, FightScene-001)\n" +
        "  --autoplay            a bot plays the player's side\n" +
        "  --bench SECONDS       run the tutorial fight (or --scene; the hub idles without the bot); print timings as JSON\n" +
        "  --bench-blood         keep the fight's blood pass on while benchmarking\n" +
        "  --quality LEVEL       low, middle or high graphics (kept as the setting)\n" +
        "  --dump-sounds DIR     write every synthesised sound and music loop as a WAV file and quit\n" +
        "  --help                show this text\n";

    /// <summary>
    /// Never throws for bad input: the loop condition stops at the first error, so that message is
    /// the one kept. A repeated option takes its last value, so "--after 5 --after 2" gives 2.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count && o.Error == null; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--help": case "-h": o.Help = true; break;
                case "--windowed": o.Windowed = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--bench-blood": o.BenchBlood = true; break;
                case "--lang":
                    var lang = o.Value(args, ref i);
                    // A null here means Value has already set its "needs a value" message, so the
                    // second test keeps that from being overwritten.
                    if (lang is "en" or "zh") o.Language = lang;
                    else if (lang != null) o.Error = "--lang takes en or zh";
                    break;
                case "--quality":
                    var q = o.Value(args, ref i);
                    o.Quality = q switch
                    {
                        "low" => Ringside.Data.SelectQuality.Low,
                        "middle" => Ringside.Data.SelectQuality.Middle,
                        "high" => Ringside.Data.SelectQuality.High,
                        _ => null,
                    };
                    // Both a missing value and an unknown level leave Quality null; only the
                    // unknown level gets this message.
                    if (q != null && o.Quality == null) o.Error = "--quality takes low, middle or high";
                    break;
                case "--data-dir": o.DataDir = o.Value(args, ref i); break;
                case "--screenshot": o.ScreenshotFile = o.Value(args, ref i); break;
                case "--scene": o.Scene = o.Value(args, ref i); break;
                case "--dump-sounds": o.DumpSoundsDir = o.Value(args, ref i); break;
                case "--after": o.ScreenshotAfter = o.Seconds(args, ref i); break;
                case "--bench": o.BenchSeconds = o.Seconds(args, ref i); break;
                default: o.Error = $"unknown option {a}"; break;
            }
        }
        // Checked after the loop so the order of the two switches does not matter, and only when
        // no earlier error would be replaced.
        if (o.Error == null && o.Windowed && o.Fullscreen) o.Error = "--windowed and --fullscreen exclude each other";
        return o;
    }

    /// <summary>
    /// Returns the argument after the option and leaves i on it, so the loop's own i++ moves on to
    /// the next option. A following "--" word counts as a missing value: "--scene --autoplay" is an
    /// error. A single dash passes, so "--after -1" gets as far as the range check in Seconds.
    /// </summary>
    private string? Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            Error = $"{args[i]} needs a value";
            return null;
        }
        return args[++i];
    }

    private float Seconds(IReadOnlyList<string> args, ref int i)
    {
        // Kept before Value moves i, as args[i] is the number afterwards and the message has to
        // name the option.
        string name = args[i];
        var v = Value(args, ref i);
        if (v == null) return 0;
        // The invariant culture reads "2.5" the same under a locale with decimal commas. NaN fails
        // both comparisons, and infinity and anything from 1e6 up fail the upper one.
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s < 1e6f) return s;
        Error = $"{name} takes a positive number of seconds";
        return 0;
    }

    /// <summary>The culture name the game sees: the option wins, then the system locale.</summary>
    public string ResolveLanguage()
    {
        if (Language == "zh") return "zh-CN";
        if (Language == "en") return "en-US";
        return SystemLanguage();
    }

    public static string SystemLanguage()
    {
        // The first variable with a usable value decides; later ones are not looked at.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(v) || v == "C" || v == "POSIX") continue;
            // "zh_TW.UTF-8" → "zh-TW"; any Chinese locale gets Chinese texts.
            var code = v.Split('.', ':', '@')[0].Replace('_', '-');
            // A bare "zh" becomes "zh-CN", while a code that already names a region keeps it.
            if (code.StartsWith("zh", StringComparison.OrdinalIgnoreCase)) return code.Contains('-') ? code : "zh-CN";
            return code.Length > 0 ? code : "en-US";
        }
        // Reached only when all four variables are unset, empty, "C" or "POSIX". The invariant
        // culture has an empty name, hence the second fallback.
        var ui = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(ui) ? "en-US" : ui;
    }
}
