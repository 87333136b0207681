using System.Diagnostics;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes;
using Ringside.Shell;

namespace Ringside.Sim.Commands;

/// <summary>
/// Crash test of the save: runs the career and flow bots in a child process on one data folder,
/// kills it (SIGKILL, no chance to clean up) at a random moment, then starts the game on the
/// folder and checks that it loads and that the boxer and the career tell the same story: the
/// boxer's last fight is the career's last match. Repeats with the other bot on the same save.
/// </summary>
public sealed class KillTestCommand : ISimCommand
{
    public string Name => "killtest";
    public string Help => "kill -9 the career and flow bots at random moments: --kills N [--min-ms 800 --max-ms 6000]; every restart must load and agree";

    public int Run(SimArgs args, TextWriter output)
    {
        int kills = Math.Max(1, args.GetInt("kills", 20));
        int minMs = Math.Max(0, args.GetInt("min-ms", 800));
        int maxMs = Math.Max(minMs + 1, args.GetInt("max-ms", 6000));
        var random = new Random(args.Seed);
        string dir = args.DataDir;
        int loaded = 0, agreed = 0, careers = 0;
        var total = Stopwatch.StartNew();
        for (int k = 1; k <= kills; k++)
        {
            string mode = k % 2 == 0 ? "flow" : "career";
            int afterMs = random.Next(minMs, maxMs);
            bool exitedEarly = RunAndKill(mode, dir, args.Seed + k, afterMs);
            var check = Check(dir, args.Seed + k);
            if (check.Loaded) loaded++;
            if (check.Agree) agreed++;
            if (check.Matches >= 0) careers++;
            SimSession.WriteJsonLine(output, new
            {
                kill = k, mode, afterms = afterMs, exitedearly = exitedEarly, loaded = check.Loaded, scene = check.Scene,
                gold = check.Gold, matches = check.Matches, agree = check.Agree, problem = check.Problem,
            });
        }
        if (args.Get("data-dir") == null) DeleteQuietly(dir);
        SimSession.WriteJsonLine(output, new { summary = true, kills, loaded, agreed, withcareer = careers, wallms = total.ElapsedMilliseconds });
        return loaded == kills && agreed == kills ? 0 : 1;
    }

    /// <summary>Starts the bot in a child process and kills it after the given time. True when it ended by itself first.</summary>
    private static bool RunAndKill(string mode, string dir, int seed, int afterMs)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(typeof(KillTestCommand).Assembly.Location);
        foreach (var a in new[] { mode, "--fights", "1000", "--data-dir", dir, "--seed", seed.ToString() }) psi.ArgumentList.Add(a);
        using var child = Process.Start(psi) ?? throw new InvalidOperationException("could not start the bot");
        // Drained, or a full pipe would stall the child instead of letting it run until the kill.
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (child.WaitForExit(afterMs)) return true;
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return false;
    }

    public readonly record struct Restart(bool Loaded, string Scene, int Gold, int Matches, bool Agree, string? Problem);

    /// <summary>Starts the game on the folder as a player would and compares the boxer with the career.</summary>
    public static Restart Check(string dir, int seed)
    {
        try
        {
            using var host = new HeadlessHost(GameBoot.Install, new HeadlessOptions { DataDir = dir, Seed = seed, FrameSeconds = 1f / 30f });
            if (!host.RunUntil(() => host.Scene != SceneNames.Load && host.Scene != "", 30))
                return new Restart(false, host.Scene, 0, -1, false, "still loading");
            var player = PlayerInfo.playerinfo;
            if (player == null) return new Restart(false, host.Scene, 0, -1, false, "no player boxer");
            var career = CareerClass.playercareer;
            string? problem = career == null ? null : Disagreement(player, career);
            return new Restart(true, host.Scene, player.gold, career?.matchlist.Count ?? -1, problem == null, problem);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Restart(false, "", 0, -1, false, e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>
    /// A career fight is paid into both documents: the match into the career, the boxer's last
    /// fight (date and opponent) into the boxer. Loaded from one save, the two always name the same fight.
    /// </summary>
    public static string? Disagreement(RoleInfoClass player, CareerClass career)
    {
        if (career.matchlist.Count == 0) return null;
        var last = career.matchlist[^1];
        string opponent = GameDataReader.roledict.TryGetValue(player.lastfightid, out var r) ? r.name ?? "" : "";
        if (player.lastfightdate == last.date && opponent == last.enemyname) return null;
        return $"career's last match {last.date} vs {last.enemyname}, boxer's last fight {player.lastfightdate} vs {opponent}";
    }

    private static void DeleteQuietly(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
