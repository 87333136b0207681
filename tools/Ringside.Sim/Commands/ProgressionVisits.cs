using System.Xml;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;

namespace Ringside.Sim.Commands;

/// <summary>
/// The flow bot's visits to the gym, the shop, the daily reward, the slot machine and the
/// achievements between fights, each through the screens' own buttons. Every visit adds the
/// gold it moved to <see cref="FlowCommand.FlowBot.VisitGold"/> so the flow's balance still adds up.
/// </summary>
public static class ProgressionVisits
{
    private static readonly string[] AttributeTabs = { "strength", "stamina", "health" };

    private static SceneObject Screen(FlowCommand.FlowBot bot, string name) =>
        bot.Host.FindAny(name) ?? throw new InvalidOperationException("no " + name + " in the hub");

    private static void Close(FlowCommand.FlowBot bot, string screen)
    {
        bot.TapObject(Screen(bot, screen).Find("CloseBtn")!);
        bot.Wait(0.6f);
    }

    private static object Counted(FlowCommand.FlowBot bot, int goldBefore, object report)
    {
        bot.VisitGold += bot.Player.gold - goldBefore;
        return report;
    }

    /// <summary>Buys one point of the cheapest attribute the gold allows.</summary>
    public static object? Gym(FlowCommand.FlowBot bot)
    {
        var p = bot.Player;
        int gold = p.gold;
        bot.Tap("GymBtn");
        bot.Wait(0.4f);
        var gym = Screen(bot, "GymMenu");
        var menu = gym.GetComponent<GymMenu>()!;
        int best = -1, bestPrice = int.MaxValue;
        for (int t = 0; t < 3; t++)
        {
            int price = GymMenu.PriceFor(menu.AttributeOf((GymMenuSelectState)t));
            if (price > 0 && price <= p.gold && price < bestPrice) (best, bestPrice) = (t, price);
        }
        string? bought = null;
        if (best >= 0)
        {
            bot.TapObject(gym.Find("Tab" + best)!);
            bot.Wait(0.4f);
            bot.TapObject(gym.Find("Panels/AttributeMenu/PlusBtn")!);
            bought = AttributeTabs[best];
        }
        Close(bot, "GymMenu");
        return Counted(bot, gold, new { bought, price = bought != null ? bestPrice : 0 });
    }

    /// <summary>Buys and wears the cheapest item not owned yet, or failing that wears an owned one.</summary>
    public static object? Shop(FlowCommand.FlowBot bot)
    {
        var p = bot.Player;
        int gold = p.gold;
        bot.Tap("ShopBtn");
        bot.Wait(0.4f);
        var shop = Screen(bot, "ShopMenu");
        RoleItemClass? pick = null;
        for (int s = 0; s < 5; s++)
            foreach (var held in p.ItemList((ItemType)s))
                if (!held.buyed && held.item.price <= p.gold && (pick == null || held.item.price < pick.item.price)) pick = held;
        if (pick == null)
            for (int s = 0; s < 5 && pick == null; s++)
                foreach (var held in p.ItemList((ItemType)s))
                    if (held.buyed && !held.equiped) { pick = held; break; }
        if (pick != null)
        {
            int tab = (int)pick.item.type;
            bot.TapObject(shop.Find("Tab" + tab)!);
            bot.Wait(0.3f);
            // A touch tries the item on; one for sale is then bought with its BUY button.
            string tile = "Content" + tab + "/List/Item" + pick.item.id;
            bot.TapObject(shop.Find(tile)!);
            if (!pick.buyed) bot.TapObject(shop.Find(tile + "/PriceBox")!);
        }
        Close(bot, "ShopMenu");
        bot.Wait(0.5f);
        return Counted(bot, gold, new { wore = pick?.item.id ?? 0, worn = pick?.equiped ?? false });
    }

    /// <summary>Claims today's sign-in if it is open, then moves the device date on a day.</summary>
    public static object? Daily(FlowCommand.FlowBot bot)
    {
        int gold = bot.Player.gold;
        bot.Tap("DailyBtn");
        bot.Wait(0.4f);
        var menu = Screen(bot, "DailyRewardMenu").GetComponent<DailyRewardMenu>()!;
        int day = menu.todayindex;
        var claim = menu.getrewardbtns[day];
        bool claimed = claim.Interactable;
        if (claimed) bot.TapObject(claim.Owner);
        Close(bot, "DailyRewardMenu");
        bot.Host.Clock.AddDays(1);
        return Counted(bot, gold, new { day = day + 1, claimed });
    }

    /// <summary>Waits out the countdown if needed, spins with the spin button and collects the box.</summary>
    public static object? Slot(FlowCommand.FlowBot bot)
    {
        var host = bot.Host;
        int gold = bot.Player.gold;
        float frame = host.FrameSeconds;
        host.FrameSeconds = 0.1f;
        host.RunUntil(() => GameTimer.cangetreward, 700);
        host.FrameSeconds = frame;
        bot.Tap("TimeRewardBtn");
        bot.Wait(1.2f);
        var slot = Screen(bot, "TimeReward");
        var machine = slot.GetComponent<TimeReward>()!;
        int won = 0;
        var spin = slot.Find("SpinBtn");
        if (spin != null && spin.ActiveInHierarchy)
        {
            bot.TapObject(spin);
            var box = GetRewardMenu._instance!;
            if (!host.RunUntil(() => box.showing, 20)) throw new TimeoutException("the reels never stopped");
            won = machine.lastreward;
            bot.Wait(0.4f);
            bot.TapObject(Screen(bot, "GetRewardMenu").FindDeep("YesBtn")!);
            bot.Wait(0.6f);
            if (box.showing) throw new InvalidOperationException("the reward box did not close after collecting");
        }
        Close(bot, "TimeReward");
        return Counted(bot, gold, new { won });
    }

    /// <summary>Collects every completed achievement: each row's button, then the reward panel.</summary>
    public static object? Achievements(FlowCommand.FlowBot bot)
    {
        int gold = bot.Player.gold;
        bot.Tap("AchievementBtn");
        bot.Wait(0.5f);
        var screen = Screen(bot, "AchievementMenu");
        int collected = 0;
        for (int guard = 0; guard < 40; guard++)
        {
            Button? next = null;
            foreach (var row in bot.Host.GetAll<AchievementUI>())
                if (row.GetRewardBtn.Owner.ActiveInHierarchy && row.GetRewardBtn.Interactable) { next = row.GetRewardBtn; break; }
            if (next == null) break;
            ScrollTo(screen, next.Owner);
            bot.TapObject(next.Owner);
            bot.Wait(0.4f);
            bot.TapObject(Screen(bot, "GetRewardMenu1").FindDeep("YesBtn")!);
            bot.Wait(0.6f);
            collected++;
        }
        Close(bot, "AchievementMenu");
        return Counted(bot, gold, new { collected });
    }

    /// <summary>Scrolls the list so a row's button is inside the viewport, as a player's swipe would.</summary>
    private static void ScrollTo(SceneObject screen, SceneObject target)
    {
        var view = screen.FindDeep("Viewport");
        var scroll = view?.GetComponent<ScrollView>();
        if (view == null || scroll == null) return;
        for (int i = 0; i < 60 && !view.RectTransform.Contains(target.RectTransform.CanvasCenter); i++)
            scroll.MoveBy(new System.Numerics.Vector2(0, target.RectTransform.CanvasCenter.Y < view.RectTransform.CanvasCenter.Y ? 60 : -60));
    }

    /// <summary>What the JSON lines report of the boxer after a fight.</summary>
    public static object State(RoleInfoClass p)
    {
        int completed = 0, collected = 0;
        foreach (var a in p.achievementlist)
        {
            if (a.completed) completed++;
            if (a.gotreward) collected++;
        }
        return new
        {
            attributes = new[] { p.basestrength, p.basestamina, p.basehealth },
            worn = p.GetEquipItemsId(),
            achievements = new { completed, collected },
        };
    }

    /// <summary>Reads the saved boxer document back and compares it with the boxer in memory.</summary>
    public static bool SavedMatches(HeadlessHost host, RoleInfoClass p)
    {
        var doc = new XmlDocument();
        doc.Load(host.Process.Data.PathFor(GameDocuments.RoleInfoXml + ".xml"));
        var role = doc.SelectSingleNode("//Role[@id='" + p.id + "']") as XmlElement;
        if (role == null) return false;
        bool same = Attr(role, "gold") == p.gold && Attr(role, "basestrength") == p.basestrength
            && Attr(role, "basestamina") == p.basestamina && Attr(role, "basehealth") == p.basehealth;
        foreach (XmlElement item in role.SelectNodes("Items/Item")!)
        {
            int id = Attr(item, "id");
            foreach (var held in p.ItemList((ItemType)(id / 1000 - 1)))
                if (held.item.id == id)
                    same &= item.GetAttribute("buyed") == (held.buyed ? "true" : "false")
                        && item.GetAttribute("equiped") == (held.equiped ? "true" : "false");
        }
        foreach (XmlElement a in role.SelectNodes("Achievements/Achievement")!)
            foreach (var held in p.achievementlist)
                if (held.id == Attr(a, "id")) same &= a.GetAttribute("gotreward") == (held.gotreward ? "true" : "false");
        return same;
    }

    private static int Attr(XmlElement e, string name) =>
        int.TryParse(e.GetAttribute(name), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : int.MinValue;
}
