using System.Text;
using System.Text.Json;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// The host application for desktop and headless runs. Adverts are small overlays on a
/// persistent top canvas, tips are toasts, the rewarded video is a three-second sponsor card,
/// and analytics go to a JSON-lines file in the data folder. Nothing it shows traps the
/// player: the banner lets touches through and every card has a close button.
/// </summary>
public sealed class OverlayHostActivity : IHostActivity
{
    public const string AnalyticsFile = "analytics.jsonl";

    private readonly GameProcess _process;
    private HostOverlayBuilder.Parts? _parts;

    public OverlayHostActivity(GameProcess process)
    {
        _process = process;
    }

    /// <summary>The game's language: a run's --lang, else the one picked in the settings, else the device's.</summary>
    public bool English => !IsChinese(Ringside.Data.ZorKit.ChosenLanguage(_process));
    private bool _partsEnglish;
    public string AnalyticsPath => _process.Data.PathFor(AnalyticsFile);
    public SponsorCard Video => Parts.Video;

    private HostOverlayBuilder.Parts Parts
    {
        get
        {
            bool english = English;
            // A language picked in the settings rebuilds the overlay in it.
            if (_parts != null && !_parts.Root.IsDestroyed && _partsEnglish != english)
            {
                SceneObject.Destroy(_parts.Root);
                _parts = null;
            }
            if (_parts == null || _parts.Root.IsDestroyed)
            {
                _parts = HostOverlayBuilder.Build(english);
                _partsEnglish = english;
            }
            return _parts;
        }
    }

    public void Call(string method)
    {
        switch (method)
        {
            case "showInterstitialAd_QZN": Parts.Interstitial.Show(); break;
            case "showRewardedVideoAd_QZN": Parts.Video.Show(); break;
            default: Unknown(method); break;
        }
    }

    public void Call(string method, bool arg)
    {
        switch (method)
        {
            case "showBannerAd_QZN": Parts.Banner.SetActive(arg); break;
            case "showRectAd_QZN": Parts.RectAd.SetActive(arg); break;
            default: Unknown(method); break;
        }
    }

    public void Call(string method, string arg)
    {
        if (method == "showTips_QZN") Parts.Toast.Show(arg);
        else Unknown(method);
    }

    public void Call(string method, string arg1, string arg2)
    {
        if (method == "postMessage_QZN") Post(arg1, arg2);
        else Unknown(method);
    }

    public bool CallBool(string method)
    {
        if (method == "isEnglish_QZN") return English;
        Unknown(method);
        return false;
    }

    /// <summary>Appends one event as a JSON line: time, event name and the body as sent.</summary>
    private void Post(string eventName, string body)
    {
        string line;
        try
        {
            line = Line(eventName, body);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Log.Write("host: analytics body is not JSON, dropped: " + body);
            return;
        }
        try
        {
            RotateAnalytics();
            // Plain UTF-8: a byte-order mark at the top is not JSON, and line readers trip on it.
            File.AppendAllText(AnalyticsPath, line + "\n", PlainUtf8);
        }
        catch (IOException e)
        {
            Log.Write("host: analytics not written: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Write("host: analytics not written: " + e.Message);
        }
    }

    /// <summary>Past this size the log moves to <see cref="OldAnalyticsFile"/>, so the folder holds at most two of them.</summary>
    public const long AnalyticsMaxBytes = 1024 * 1024;
    public const string OldAnalyticsFile = "analytics.1.jsonl";
    private static readonly Encoding PlainUtf8 = new UTF8Encoding(false);

    private void RotateAnalytics()
    {
        var info = new FileInfo(AnalyticsPath);
        if (!info.Exists || info.Length < AnalyticsMaxBytes) return;
        File.Move(AnalyticsPath, _process.Data.PathFor(OldAnalyticsFile), true);
    }

    private string Line(string eventName, string body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", _process.DeviceClock.Now.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", eventName);
            w.WritePropertyName("params");
            w.WriteRawValue(body);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Unknown(string method) => Log.Write("host: no such method " + method);

    private static bool IsChinese(string culture) =>
        culture.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
}
