/*
 * Plays a batch of fights one after another and turns each into a JSON line, adding the totals for
 * a closing summary. Every fight builds its own host, waits for loading to end, enters the venue's
 * scene directly and lets the bot act before each frame until the scene changes or a limit is
 * reached. Game state is read through static members, so the fights run in sequence and each
 * result is collected before its host is disposed. An exception in one fight ends the batch
 * without a summary.
 */
using System.Diagnostics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Scenes;
using Ringside.Shell;
using Ringside.Sim.Bots;

namespace Ringside.Sim.Commands;

/// <summary>
/// Plays whole fights with the bot on the player's side, each in a fresh process seeded
/// from --seed, and prints one JSON line per fight and a summary line.
/// </summary>
public sealed class FightCommand : ISimCommand
{
    public const float MaxGameSeconds = 1500f;
    public const float TrainingSeconds = 90f;

    public string Name => "fight";
    public string Help => "bot fights: --fights N --seed S [--venue 1|2] [--mode normal|training|career] [--frame 0.04] [--giveup-after SECONDS]";

    public int Run(SimArgs args, TextWriter output)
    {
        int fights = Math.Max(1, args.GetInt("fights", 1));
        // Anything but 2 falls back to venue 1, so the scene name built later always ends in 1 or
        // 2.
        int venue = args.GetInt("venue", 1) == 2 ? 2 : 1;
        var mode = ParseMode(args.Get("mode"));
        float frame = Math.Clamp(args.GetFloat("frame", 0.04f), 0.01f, 0.04f);
        int wins = 0, kos = 0, failures = 0;
        double simTotal = 0;
        var total = Stopwatch.StartNew();
        for (int i = 0; i < fights; i++)
        {
            // Seeds count up from the base: --seed 7 with --fights 3 plays seeds 7, 8 and 9, so
            // one fight can be replayed alone by its own seed.
            var r = PlayOne(args, args.Seed + i, venue, mode, frame, output);
            if (r.win) wins++;
            if (r.ko) kos++;
            if (!r.finished) failures++;
            simTotal += r.simseconds;
            SimSession.WriteJsonLine(output, r);
        }
        double wall = total.Elapsed.TotalSeconds;
        // Losses are whatever was not won, so an unfinished fight without a win counts under both
        // losses and unfinished. The floor of 1e-6 keeps the ratio from dividing by zero.
        SimSession.WriteJsonLine(output, new
        {
            summary = true,
            fights,
            wins,
            losses = fights - wins,
            kos,
            unfinished = failures,
            simseconds = Math.Round(simTotal, 1),
            wallms = (long)(wall * 1000),
            simperwall = Math.Round(simTotal / Math.Max(wall, 1e-6), 1),
        });
        return failures == 0 ? 0 : 1;
    }

    private static GameModelEnum ParseMode(string? s) => s?.ToLowerInvariant() switch
    {
        "training" => GameModelEnum.Training,
        "career" => GameModelEnum.Career,
        _ => GameModelEnum.Normal,
    };

    public sealed record FightLine(int seed, string mode, int venue, bool finished, bool win, bool ko, int rounds,
        int playerdamage, int enemydamage, int playerpunches, int playerlanded, int enemypunches, int enemylanded,
        int knockdowns, int knockeddown, int otherstrength, string opponent, double simseconds, long wallms,
        string level, int rewardgold, bool giveup, bool revived);

    private static FightLine PlayOne(SimArgs args, int seed, int venue, GameModelEnum mode, float frame, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        // With --data-dir every fight is a new process on that one save; without, each gets a throwaway folder.
        string? given = args.Get("data-dir");
        string dir = given ?? Path.Combine(Path.GetTempPath(), "ringside-fight-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(GameBoot.Install, new HeadlessOptions
            {
                Language = args.Language, DataDir = dir, Seed = seed, FrameSeconds = frame, LogToConsole = args.Has("log"),
                HostActivity = new SimHostActivity(),
            });
            // A played tutorial sends the loader to the hub rather than into the lesson.
            host.Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
            if (!host.RunUntil(() => host.Scene != SceneNames.Load && host.Scene != "", 60f))
                throw new TimeoutException("still loading");
            GameModel.gamemodel = mode;
            string scene = SceneNames.FightPrefix + venue;
            host.Process.Scenes.Load(scene);
            host.Frame();
            // The reference is kept in a local because its counters are read after the loop, when
            // the fight scene has normally been left.
            var referee = FightSceneController._instance ?? throw new InvalidOperationException("no referee in " + host.Scene);
            string opponent = EnemyState.role?.name ?? "";
            float giveUpAfter = args.GetFloat("giveup-after", mode == GameModelEnum.Training ? TrainingSeconds : 0);
            var bot = new AutoPlayer(host.Process) { GiveUpAfterSeconds = giveUpAfter };
            bool revived = false;
            float start = host.Process.Clock.Time;
            // Caps the frames as well as the game time, so the loop ends even if the game clock
            // slows or stops. At 0.04 s a frame, 1500 s is 37500 frames, and three times that
            // gives 112500.
            int maxFrames = (int)(MaxGameSeconds / frame) * 3;
            for (int f = 0; f < maxFrames && host.Scene == scene && host.Process.Clock.Time - start < MaxGameSeconds; f++)
            {
                bot.BeforeFrame();
                host.Frame();
                // Sampled every frame and latched, since the object holding the flag may be gone
                // once the scene changes.
                revived |= FightSceneScriptManager._instance?.playVedioForRePlay?.revived ?? false;
            }
            bool finished = host.Scene != scene;
            SimSession.CheckFinalSave(host, output);
            var result = GameResult.result;
            return new FightLine(seed, mode.ToString().ToLowerInvariant(), venue, finished, result.win, referee.ko,
                Math.Min(referee.round + 1, FightSceneController.maxround > 0 ? FightSceneController.maxround : referee.round + 1),
                referee.playerdamage, referee.enemydamage, referee.playerhitcount, referee.playerhittargetcount,
                referee.enemyhitcount, referee.enemyhittargetcount, result.knockdown, result.knockedow,
                PlayerInfo.playerinfo?.otherstrength ?? 0, opponent,
                Math.Round(host.Process.Clock.Time - start, 2), watch.ElapsedMilliseconds,
                result.level.ToString(), result.rewardgold, result.giveup, revived);
        }
        finally
        {
            // Runs after the host is disposed, because the host is declared inside the try. A
            // folder passed with --data-dir is kept, as the next fight continues from its save.
            if (given == null) DeleteQuietly(dir);
        }
    }

    private static void DeleteQuietly(string dir)
    {
        // A folder that cannot be removed is left behind, so clean-up neither fails a finished
        // fight nor hides an exception already on its way out.
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
