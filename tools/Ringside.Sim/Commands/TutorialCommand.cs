using Ringside.Data;
using Ringside.FightUI;
using Ringside.Scenes;
using Ringside.Sim.Bots;
using Ringside.Tutorial;

namespace Ringside.Sim.Commands;

/// <summary>
/// A first run from an empty data folder: the loader goes straight into the tutorial fight, the
/// bot follows every lesson through real input, knocks the opponent out and arrives on the hub.
/// One JSON line per step reached (its number, the bottom line it showed, the frame it began
/// on) and a summary with the scene reached and the stored "showturials".
/// </summary>
public sealed class TutorialCommand : ISimCommand
{
    private const float Timeout = 900f;

    public string Name => "tutorial";
    public string Help => "first run: play the tutorial fight through real input into the hub";

    public int Run(SimArgs args, TextWriter output)
    {
        using var session = new SimSession(args, output, 1f / 30f);
        var host = session.Host;
        BotMoves.LeaveLoading(host);
        var bot = new AutoPlayer(host.Process);
        var seen = new bool[TuTorialsController.LastStep + 1];
        var log = new StepLog(session);
        int frames = (int)(Timeout / host.FrameSeconds);
        for (int i = 0; i < frames && host.Scene != SceneNames.Main; i++)
        {
            bot.BeforeFrame();
            host.Frame();
            if (TuTorialsController._instance == null || host.Scene == SceneNames.Main) continue;
            int step = TuTorialsController.index;
            log.Observe(step, BottomLine(), host.Frames);
            if (step >= 0 && step < seen.Length) seen[step] = true;
        }
        log.Flush();
        int showturials = host.Process.Prefs.GetInt(PrefKeys.ShowTutorials);
        bool all = Array.TrueForAll(seen, s => s);
        session.WriteLine(new
        {
            summary = true,
            scene = session.Scene,
            showturials,
            allsteps = all,
            ko = GameResult.result.ko == 1,
            actions = bot.Actions,
            frames = host.Frames,
            ms = session.Watch.ElapsedMilliseconds,
        });
        return session.Scene == SceneNames.Main && showturials == 1 && all ? 0 : 1;
    }

    private static string BottomLine() => MessageController._instance?.bottomtext?.Text ?? "";

    /// <summary>
    /// Writes a step's line when the next one begins: a step's text may come a moment after the
    /// step does (the rage lesson waits a second), so the first new text shown in it is reported.
    /// </summary>
    private sealed class StepLog
    {
        private readonly SimSession _session;
        private int _step = -1, _frame;
        private string _entryText = "", _message = "";
        private bool _changed;

        public StepLog(SimSession session) { _session = session; }

        public void Observe(int step, string text, int frame)
        {
            if (step != _step)
            {
                Flush();
                _step = step;
                _frame = frame;
                _entryText = _message = text;
                _changed = false;
                return;
            }
            if (_changed || text == _entryText || text.Length == 0) return;
            _changed = true;
            _message = text;
        }

        public void Flush()
        {
            if (_step < 0) return;
            _session.WriteLine(new { step = _step, message = _message, frame = _frame });
            _step = -1;
        }
    }
}
