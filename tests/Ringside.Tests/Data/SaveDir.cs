using System.Reflection;
using System.Text;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Tests.Support;

namespace Ringside.Tests.Data;

/// <summary>A data folder that outlives one game process, so a test can restart the game on the same save.</summary>
internal sealed class SaveDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ringside-data-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Start(string language = "en-US") => TestGame.Start(language, Path);

    /// <summary>Starts a process, loads all game data as the loading scene does, and collects the game data's log lines.</summary>
    public HeadlessHost StartAndLoad(List<string>? log = null)
    {
        void Collect(string line)
        {
            if (line.StartsWith("game data:", StringComparison.Ordinal)) log?.Add(line);
        }
        Log.LineWritten += Collect;
        try
        {
            // The loading scene may already load at start-up; loading again must change nothing.
            var host = Start();
            GameDataReader.LoadGameData();
            return host;
        }
        finally { Log.LineWritten -= Collect; }
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }

    /// <summary>Every public field of a boxer, its lists included, as one comparable text.</summary>
    public static string Describe(RoleInfoClass r)
    {
        var sb = new StringBuilder();
        foreach (var f in typeof(RoleInfoClass).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            sb.Append(f.Name).Append('=');
            switch (f.GetValue(r))
            {
                case List<RoleItemClass> items:
                    foreach (var i in items) sb.Append($"[{i.item.id} {i.buyed} {i.equiped}]");
                    break;
                case List<SkillClass> skills:
                    foreach (var s in skills) sb.Append($"[{s.id}]");
                    break;
                case List<AchievementClass> achs:
                    foreach (var a in achs)
                        sb.Append($"[{a.id} {a.name} {a.content} {a.ename} {a.econtent} {a.count}/{a.completecount} {a.completed} {a.gotreward} {a.rewardgold} {string.Join(",", a.rewarditemid_list)}]");
                    break;
                case var v:
                    sb.Append(v);
                    break;
            }
            sb.Append(';');
        }
        return sb.ToString();
    }
}
