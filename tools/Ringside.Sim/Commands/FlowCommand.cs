using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Shell;
using Ringside.Sim.Bots;

namespace Ringside.Sim.Commands;

/// <summary>
/// A player's session through the real hub: from an empty data folder it creates a boxer
/// (typed name, a flag, confirm), then plays quick fights (venue, preparation, the fight itself
/// through the bot, the result screens) and checks each result is paid exactly once. One JSON
/// line per fight and a summary line. Extra hub visits between fights are steps in
/// <see cref="Visits"/>, chosen with --visit a,b,...
/// </summary>
public sealed class FlowCommand : ISimCommand
{
    public string Name => "flow";
    public string Help => "boxer creation, then --fights N quick fights through the hub UI (--visit gym,shop,...; --keys plays with keys only)";

    /// <summary>Hub visits a flow can make before each fight; each returns what it reports.</summary>
    public static readonly Dictionary<string, Func<FlowBot, object?>> Visits = new(StringComparer.OrdinalIgnoreCase)
    {
        ["profile"] = bot => bot.VisitProfile(),
        ["settings"] = bot => bot.VisitSettings(),
        ["gym"] = ProgressionVisits.Gym,
        ["shop"] = ProgressionVisits.Shop,
        ["daily"] = ProgressionVisits.Daily,
        ["slot"] = ProgressionVisits.Slot,
        ["achievements"] = ProgressionVisits.Achievements,
    };

    public int Run(SimArgs args, TextWriter output)
    {
        int fights = args.GetInt("fights", 3);
        var visits = (args.Get("visit") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var v in visits)
            if (!Visits.ContainsKey(v)) throw new ArgumentException($"unknown visit {v}; known: {string.Join(",", Visits.Keys)}");

        using var session = new SimSession(args, output, 1f / 30f);
        var bot = new FlowBot(session, new Random(args.Seed));
        bot.ReachHub();
        bot.CreateBoxerIfAsked(args.Get("name") ?? "Bot " + (args.Seed % 1000), (CountryEnum)(1 + args.Seed % 12));
        int startGold = bot.Player.gold, rewardSum = 0, wins = 0;
        bool allPaidOnce = true;
        for (int i = 1; i <= fights; i++)
        {
            var visited = new Dictionary<string, object?>();
            foreach (var v in visits) visited[v] = Visits[v](bot);
            var r = bot.QuickFight();
            rewardSum += r.rewardgold;
            if (r.win) wins++;
            allPaidOnce &= r.paidonce;
            session.WriteLine(new
            {
                fight = i,
                r.venue,
                r.goldbefore,
                r.goldafter,
                r.rewardgold,
                r.win,
                r.paidonce,
                hub = MainMenuUIController.showingmenu.ToString(),
                scene = session.Scene,
                visits = visited.Count > 0 ? visited : null,
                boxer = ProgressionVisits.State(bot.Player),
            });
        }
        int endGold = bot.Player.gold;
        // Gold stops at int.MaxValue; the sum is taken wide so an overflow cannot pass as balanced.
        bool balanced = endGold == Math.Min(int.MaxValue, (long)startGold + rewardSum + bot.VisitGold);
        bool saved = ProgressionVisits.SavedMatches(session.Host, bot.Player);
        session.WriteLine(new
        {
            summary = true,
            fights,
            wins,
            startgold = startGold,
            endgold = endGold,
            rewardsum = rewardSum,
            visitgold = bot.VisitGold,
            balanced,
            saved,
            allpaidonce = allPaidOnce,
            name = bot.Player.name,
            country = bot.Player.country.ToString(),
            frames = session.Host.Frames,
            ms = session.Watch.ElapsedMilliseconds,
            keys = bot.KeysSent,
            pointer = bot.PointerPresses,
            gold = endGold,
        });
        return balanced && allPaidOnce && saved ? 0 : 1;
    }

    /// <summary>What one quick fight did to the boxer's gold.</summary>
    public readonly record struct FightRecord(int venue, int goldbefore, int goldafter, int rewardgold, bool win, bool paidonce);

    /// <summary>Drives the hub like a player: taps go through the real hit test, names through the input feed.</summary>
    public sealed class FlowBot : ScreenBot
    {
        public FlowBot(SimSession session, Random random) : base(session, random) { }

        /// <summary>Gold the hub visits moved (spent negative, won positive), kept apart from the fights' pay.</summary>
        public int VisitGold;
        public RoleInfoClass Player => PlayerInfo.playerinfo ?? throw new InvalidOperationException("no player boxer loaded");

        /// <summary>Gets from start-up to a settled hub; a first run passes through the tutorial fight on the way.</summary>
        public void ReachHub()
        {
            BotMoves.LeaveLoading(Host);
            if (Host.Scene != SceneNames.Main) PlayUntilHub();
            Settle();
        }

        public void CreateBoxerIfAsked(string name, CountryEnum country)
        {
            if (Host.Find("CreateRoleMenu") == null) return;
            // The screen hands the field the keyboard once it is calm; Enter on a field that has it would end the typing.
            if (!Keys) Tap("NameInput");
            else if (Host.Find("NameInput")?.GetComponent<InputField>() is { IsFocused: false } field && !Host.RunUntil(() => field.IsFocused, 2f)) Tap("NameInput");
            Type(name);
            // Enter ends the typing, as it would on a keyboard; a tap elsewhere does the same for a finger.
            if (Keys) Host.PressKey(Key.Enter);
            Tap("Flag" + (int)country);
            Tap("ConfirmBtn");
            if (GameDataReader.newgame != 1) throw new InvalidOperationException($"boxer creation refused the name \"{name}\"");
            Settle();
        }

        public FightRecord QuickFight()
        {
            int venue = Rng.Next(0, ChoseSceneMenu.VenueCount);
            Tap("QuickPlayBtn");
            Wait(0.4f);
            if (venue == 1) Tap("NextBtn");
            Wait(0.3f);
            Tap("ContinueBtn");
            Wait(0.4f);
            int goldBefore = Player.gold;
            Tap("FightBtn");
            Host.Frame();
            string expected = SceneNames.FightPrefix + (venue + 1);
            if (Host.Scene != expected) throw new InvalidOperationException($"fight button led to {Host.Scene}, not {expected}");
            PlayUntilHub();
            var result = GameResult.result;
            int afterFirst = Player.gold;
            // The hub pays on entry; a further save or refresh must not pay again.
            GameDataReader.SaveRoleInfo();
            MainMenuUIController._instance?.mainmenu.UpdateInfo();
            bool once = GameResult.got && afterFirst == goldBefore + result.rewardgold && Player.gold == afterFirst;
            Settle();
            return new FightRecord(venue, goldBefore, Player.gold, result.rewardgold, result.win, once);
        }

        public object? VisitProfile()
        {
            Tap("ProfileBtn");
            Wait(0.5f);
            string shown = Host.FindAny("ProfileMenu")?.FindDeep("Name")?.GetComponent<Label>()?.Text ?? "";
            Tap("CloseBtn", Host.FindAny("ProfileMenu"));
            Wait(0.6f);
            return shown;
        }

        public object? VisitSettings()
        {
            Tap("SettingBtn");
            Wait(0.5f);
            GoBack();
            Wait(0.6f);
            return GameSetting.roundnumber;
        }

        private void PlayUntilHub()
        {
            BotMoves.PlayUntilHub(Host, Fighter);
            // The fighting bot may leave a finger on the screen; lift it so the next tap is a fresh press.
            if (!Keys) Host.PointerUp(Vector2.Zero);
            Host.Frame();
        }

        /// <summary>Lets the hub finish its entrance and closes the start-up advert the way a player would.</summary>
        private void Settle()
        {
            Wait(2.5f);
            foreach (var ad in Host.GetAll<HostInterstitial>())
            {
                if (!ad.Owner.ActiveInHierarchy || ad.closebutton == null) continue;
                // The card keeps to the bottom edge and closes itself; a keyboard player just lets it.
                if (Keys) Host.RunUntil(() => !ad.Owner.ActiveInHierarchy, ad.seconds + 1f);
                else Host.TapObject(ad.closebutton.Owner);
            }
            Wait(MainMenuUIController.ClickCooldown);
        }

        private static void Expect(MainSceneMenu state)
        {
            if (MainMenuUIController.showingmenu != state)
                throw new InvalidOperationException($"expected the hub in {state}, it is in {MainMenuUIController.showingmenu}");
        }

        public void Wait(float seconds) => Host.RunSeconds(seconds);

        /// <summary>Taps an object only when the hit test would reach it, like a finger on the screen.</summary>
        public void Tap(string name, SceneObject? under = null) =>
            TapObject((under != null ? under.FindDeep(name) : Host.Find(name)) ?? throw new InvalidOperationException($"no {name} on screen in {Host.Scene}"));

        public void TapObject(SceneObject o) => Press(o);
    }
}
