using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Scenes.Entrance;
using Ringside.Sim.Bots;

namespace Ringside.Sim.Commands;

/// <summary>
/// A career played through the real screens: from an empty data folder the bot creates a boxer,
/// opens the career, presses continue until the fight is due (taking or turning down endorsement
/// offers at random), goes through fight preparation, the entrance and the fight, and lets the
/// career screen pay out. One JSON line per fight, then a summary; finally the process is
/// restarted on the same folder and the career read back is compared with the one in memory.
/// </summary>
public sealed class CareerCommand : ISimCommand
{
    public string Name => "career";
    public string Help => "boxer creation, then --fights N career fights through the career screen, entrance and fight; checks the save after a restart (--keys plays with keys only)";

    public int Run(SimArgs args, TextWriter output)
    {
        int fights = args.GetInt("fights", 5);
        var random = new Random(args.Seed);
        CareerSnapshot saved;
        int wins = 0, promotions = 0, demotions = 0, offersTaken = 0, offersRefused = 0;
        bool allPaidOnce = true;
        string dataDir;
        int keysSent, pointerPresses;
        using (var session = new SimSession(args, output, 1f / 30f, keepDataDir: true))
        {
            dataDir = session.DataDir;
            var flow = new FlowCommand.FlowBot(session, random);
            var bot = new CareerBot(session, random);
            if (!bot.PlayFirstRunTutorial()) session.WriteLine(new { note = "the tutorial fight did not return to the hub; went on to the hub" });
            flow.ReachHub();
            flow.CreateBoxerIfAsked(args.Get("name") ?? "Bot " + (args.Seed % 1000), (CountryEnum)(1 + args.Seed % 12));
            bot.OpenCareer();
            // Runner time per fight, calendar and pay-out included, to see a long career stay as fast as a short one.
            var fightWatch = System.Diagnostics.Stopwatch.StartNew();
            for (int i = 1; i <= fights; i++)
            {
                var (taken, refused) = bot.ContinueUntilFightIsDue();
                offersTaken += taken;
                offersRefused += refused;
                var career = CareerClass.Instance;
                int enemy = career.nextenemyid;
                var levelBefore = career.level;
                var r = bot.Fight();
                long fightMs = fightWatch.ElapsedMilliseconds;
                fightWatch.Restart();
                allPaidOnce &= r.PaidOnce;
                if (r.Result.win) wins++;
                if (career.level > levelBefore) promotions++;
                if (career.level < levelBefore) demotions++;
                var player = PlayerInfo.playerinfo!;
                session.WriteLine(new
                {
                    fight = i,
                    date = career.date,
                    level = career.level.ToString(),
                    progress = career.progress,
                    careerscore = player.careerscore,
                    liansheng = player.liansheng,
                    win = r.Result.win,
                    grade = r.Result.level.ToString(),
                    news = career.newslist.Count,
                    nextenemyid = enemy,
                    rewardgold = r.Result.rewardgold,
                    skipped = r.Skips,
                    paidonce = r.PaidOnce,
                    wallms = fightMs,
                });
            }
            saved = CareerSnapshot.Of(CareerClass.Instance);
            keysSent = bot.KeysSent;
            pointerPresses = bot.PointerPresses;
        }

        // A fresh process on the same folder must read back the career it saved.
        var restart = new List<string> { "--data-dir", dataDir, "--seed", (args.Seed + 1).ToString() };
        if (args.Has("keys")) restart.Add("--keys");
        var restartArgs = new SimArgs(restart);
        bool matches;
        string diff;
        using (var again = new SimSession(restartArgs, TextWriter.Null, 1f / 30f))
        {
            new FlowCommand.FlowBot(again, random).ReachHub();
            var loaded = CareerClass.playercareer;
            diff = loaded == null ? "no career after restart" : saved.Diff(CareerSnapshot.Of(loaded));
            matches = diff.Length == 0;
        }
        if (args.Get("data-dir") == null) DeleteQuietly(dataDir);

        SimSession.WriteJsonLine(output, new
        {
            summary = true,
            fights,
            wins,
            promotions,
            demotions,
            level = saved.Level,
            progress = saved.Progress,
            offerstaken = offersTaken,
            offersrefused = offersRefused,
            allpaidonce = allPaidOnce,
            restartmatches = matches,
            restartdiff = matches ? null : diff,
            keys = keysSent,
            pointer = pointerPresses,
        });
        return matches && allPaidOnce && (fights < 40 || promotions > 0) ? 0 : 1;
    }

    public readonly record struct CareerFight(GameResult Result, bool PaidOnce, int Skips);

    /// <summary>What the career document keeps, for comparing a career before and after a restart.</summary>
    public sealed record CareerSnapshot(string Date, string Level, int Progress, int Days, int Finishday, int Nextenemyid,
        int Won, int Lost, int Ko, int Damage, string Matches, string News)
    {
        /// <summary>The document keeps the last 20 news items.</summary>
        private const int SavedNews = 20;

        public static CareerSnapshot Of(CareerClass c)
        {
            var news = c.newslist.GetRange(Math.Max(0, c.newslist.Count - SavedNews), Math.Min(SavedNews, c.newslist.Count));
            return new CareerSnapshot(c.date, c.level.ToString(), c.progress, c.days, c.finishday, c.nextenemyid, c.WON, c.Lost, c.KO, c.Damage,
                string.Join("|", c.matchlist.ConvertAll(m => $"{m.date} {m.enemyname} {m.win} {m.level}")),
                string.Join("|", news.ConvertAll(n => $"{n.date} {n.econtent} {n.content}")));
        }

        public string Diff(CareerSnapshot other)
        {
            var a = ToString();
            var b = other.ToString();
            return a == b ? "" : "saved " + a + " / read back " + b;
        }
    }

    /// <summary>Drives the career screen like a player: every press goes through the real hit test.</summary>
    private sealed class CareerBot : ScreenBot
    {
        public CareerBot(SimSession session, Random random) : base(session, random) { }

        private CareerMenu Menu => Host.Get<CareerMenu>() ?? throw new InvalidOperationException("no career screen in " + Host.Scene);

        /// <summary>
        /// A first run starts in the tutorial fight; the bot plays it. Returns false when it never
        /// hands back to the hub, in which case the bot leaves for the hub the way its end does.
        /// </summary>
        public bool PlayFirstRunTutorial(float maxSeconds = 300f)
        {
            BotMoves.LeaveLoading(Host);
            if (Host.Scene != SceneNames.Fight1) return true;
            int max = (int)(maxSeconds / Host.FrameSeconds);
            for (int i = 0; i < max && Host.Scene == SceneNames.Fight1; i++)
            {
                Fighter.BeforeFrame();
                Host.Frame();
            }
            if (Host.Scene != SceneNames.Fight1) return true;
            GameModel.gamemodel = GameModelEnum.Normal;
            Host.Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
            Host.Process.Scenes.Load(SceneNames.Main);
            Host.Frame();
            return false;
        }

        public void OpenCareer()
        {
            Tap(Host.Find("CareerBtn") ?? throw new InvalidOperationException("no career button on the hub"));
            WaitForScreen();
        }

        /// <summary>Runs the calendar until the big button is the fight button; returns the offers taken and refused.</summary>
        public (int taken, int refused) ContinueUntilFightIsDue()
        {
            int taken = 0, refused = 0;
            for (int guard = 0; Menu.continuemodel != ContinueModel.Fight; guard++)
            {
                if (guard > 200) throw new InvalidOperationException("the calendar never reached the fight");
                var menu = Menu;
                Tap(menu.continuebtnimage.Owner);
                if (!Host.RunUntil(() => menu.careermask.Owner.Transform.LocalScale.X == 0, 60))
                    throw new TimeoutException("the calendar did not stop");
                Host.RunSeconds(0.6f);
                if (!menu.OfferShowing) continue;
                bool accept = Rng.Next(2) == 0;
                Tap(Host.Find(accept ? "AdsConfirmBtn" : "AdsRefuseBtn")!);
                if (accept) taken++; else refused++;
                Host.RunUntil(() => !menu.OfferShowing, 5);
                Host.RunUntil(() => menu.careermask.Owner.Transform.LocalScale.X == 0, 60);
                Host.RunSeconds(0.6f);
            }
            return (taken, refused);
        }

        public CareerFight Fight()
        {
            var menu = Menu;
            Tap(menu.continuebtnimage.Owner);
            Host.RunSeconds(0.5f);
            var ready = Host.Get<FightReadyMenu>() ?? throw new InvalidOperationException("no fight preparation");
            if (!ready.showing) throw new InvalidOperationException("the fight button did not open the preparation");
            Tap(ready.FightBtn.Owner);
            Host.Frame();
            if (Host.Scene != SceneNames.Entrance) throw new InvalidOperationException("the career fight led to " + Host.Scene);
            int skips = WatchEntrance();
            BotMoves.PlayUntilHub(Host, Fighter);
            var result = GameResult.result;
            int gold = PlayerInfo.playerinfo!.gold;
            WaitForScreen();
            var reward = Host.Get<ShowCareerRewardMenu>()!;
            Host.RunUntil(() => !reward.Running, 20);
            Host.RunSeconds(0.5f);
            // Opening the screen again must not pay the same fight twice.
            int matches = CareerClass.Instance.matchlist.Count;
            Menu.GetResult();
            bool once = GameResult.got && CareerClass.Instance.matchlist.Count == matches && PlayerInfo.playerinfo!.gold == gold + result.rewardgold
                        && CareerClass.Instance.nextenemyid == 0 && GameModel.gamemodel == GameModelEnum.Normal;
            return new CareerFight(result, once, skips);
        }

        /// <summary>Sits through the walk-out, now and then tapping to skip ahead as an impatient player does.</summary>
        private int WatchEntrance()
        {
            var entrance = Host.Get<EntranceSceneController>()!;
            float firstTap = Rng.Next(3) == 0 ? 2f : 99f, secondTap = Rng.Next(3) == 0 ? 11f : 99f;
            int skips = 0;
            for (int i = 0; i < 2000 && Host.Scene == SceneNames.Entrance; i++)
            {
                float t = entrance.IsDestroyed ? 0 : entrance.director.time;
                if (skips == 0 && t >= firstTap || skips < 2 && t >= secondTap && t < 18.5f)
                {
                    if (Keys) Host.PressKey(Key.Enter);
                    else Host.Tap(0, 0);
                    skips++;
                    continue;
                }
                Host.Frame();
            }
            if (Host.Scene != SceneNames.Fight2) throw new InvalidOperationException("the entrance led to " + Host.Scene);
            return skips;
        }

        private void WaitForScreen()
        {
            if (!Host.RunUntil(() => Host.Get<CareerMenu>() is { showing: true }, 30))
                throw new TimeoutException("the career screen did not open");
            Host.RunSeconds(0.3f);
        }

        private void Tap(SceneObject o) => Press(o);
    }

    private static void DeleteQuietly(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
