using System.Text;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// The desktop stands in for the phone's host: no adverts, and a rewarded video completes at
/// once with the host's message; the language question is answered from the game's own
/// setting; analytics go to a JSON-lines file in the data folder.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    private readonly string _analyticsPath;

    public DesktopHostActivity(string dataRoot)
    {
        _analyticsPath = Path.Combine(Path.GetFullPath(dataRoot), "analytics.jsonl");
    }

    public void Call(string method) => Handle(method, null);
    public void Call(string method, bool arg) => Handle(method, arg ? "true" : "false");
    public void Call(string method, string arg) => Handle(method, arg);
    public void Call(string method, string arg1, string arg2)
    {
        if (method == "postMessage_QZN") Append(arg1, arg2);
    }

    public bool CallBool(string method)
    {
        if (method != "isEnglish_QZN") return false;
        var lang = GameProcess.HasCurrent ? GameProcess.Current.SystemInfo.Language : "en";
        return !lang.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
    }

    private void Handle(string method, string? arg)
    {
        switch (method)
        {
            case "showRewardedVideoAd_QZN":
                // No video on the desktop: the reward is granted straight away.
                if (GameProcess.HasCurrent) GameProcess.Current.SendMessage("Nativebridge", "Callback_RewardAd", arg ?? "");
                break;
            case "postMessage_QZN":
                if (arg != null) Append("Button", arg);
                break;
        }
    }

    private void Append(string eventName, string body)
    {
        try
        {
            var line = new StringBuilder("{\"time\":\"").Append(DateTime.UtcNow.ToString("O")).Append("\",\"event\":")
                .Append(System.Text.Json.JsonSerializer.Serialize(eventName)).Append(",\"body\":")
                .Append(System.Text.Json.JsonSerializer.Serialize(body)).Append("}\n");
            File.AppendAllText(_analyticsPath, line.ToString());
        }
        catch (IOException e)
        {
            Log.Write("analytics not written: " + e.Message);
        }
    }
}
