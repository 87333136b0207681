/*
 * Runs a session from start-up until its scene is neither empty nor the loading scene, then writes
 * one JSON line with the mode, the sizes of the loaded tables and the time taken. The wait runs in
 * fixed steps or in real time, and both use the same condition and limit.
 */
using Ringside.Data;
using Ringside.Scenes;

namespace Ringside.Sim.Commands;

/// <summary>Starts a whole process and reports the first scene after loading, what was loaded and how long it took.</summary>
public sealed class BootCommand : ISimCommand
{
    public string Name => "boot";
    public string Help => "start up to the first scene; --fast for fixed steps instead of real-time frames";

    public int Run(SimArgs args, TextWriter output)
    {
        using var session = new SimSession(args, output);
        bool fast = args.Has("fast");
        float maxSeconds = args.GetFloat("timeout", 30f);
        bool reached = fast
            ? session.Host.RunUntil(LeftLoading(session), maxSeconds)
            : session.RunRealtimeUntil(LeftLoading(session), maxSeconds);
        long ms = session.Watch.ElapsedMilliseconds;
        // Running out of time ends in an exception, so no JSON line is written and the only exit
        // code returned here is 0.
        if (!reached) throw new TimeoutException($"still in {session.Scene} after {maxSeconds} s");
        var player = PlayerInfo.playerinfo;
        session.WriteLine(new
        {
            command = Name,
            scene = session.Scene,
            mode = GameModel.gamemodel.ToString(),
            boxers = GameDataReader.roledict.Count,
            skills = GameDataReader.skilldict.Count,
            items = GameDataReader.itemdict.Count,
            achievements = player?.achievementlist.Count ?? 0,
            newgame = GameDataReader.newgame,
            frames = session.Host.Frames,
            ms,
        });
        return 0;
    }

    /// <summary>
    /// An empty scene name counts as still loading.
    /// </summary>
    private static Func<bool> LeftLoading(SimSession s) => () => s.Scene != SceneNames.Load && s.Scene != "";
}
