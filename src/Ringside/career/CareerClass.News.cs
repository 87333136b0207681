using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>The builders that decide when news is made, about whom, and what changes with it.</summary>
public sealed partial class CareerClass
{
    /// <summary>News about two other boxers: four times in five a simulated fight, else an endorsement.</summary>
    public NewsClass Createnews()
    {
        int kind = Rand.Range(1, 6);
        int id1 = GetRandomId();
        int id2 = GetRandomId(id1);
        var b1 = RoleOf(id1);
        var b2 = RoleOf(id2);
        if (b1 == null || b2 == null)
        {
            Log.Write("career: no boxer " + (b1 == null ? id1 : id2) + " for the news");
            return MakeNews(NewsClass.GetNewsContent(0, null, null));
        }
        if (kind == 5) return MakeNews(NewsClass.GetNewsContent(NewsClass.TypeEndorsement, b1, null));

        var winner = GetWiner(b1, b2);
        var loser = winner == b1 ? b2 : b1;
        var news = MakeNews(NewsClass.GetNewsContent(NewsClass.TypeFightReport, winner, loser));
        loser.liansheng = 0;
        RecordFight(b1, b2);
        return news;
    }

    /// <summary>Schedules the player's next opponent and announces the fight.</summary>
    public int CreateNextEnemyNews()
    {
        int id = GetRandomId();
        newslist.Add(MakeNews(NewsClass.GetNewsContent(NewsClass.TypeAnnouncement, PlayerInfo.playerinfo, RoleOf(id))));
        nextenemyid = id;
        return id;
    }

    /// <summary>The report of the player's career fight; the streaks are the career screen's business.</summary>
    public NewsClass GetFightNews(RoleInfoClass enemyrole, bool win)
    {
        var player = PlayerInfo.playerinfo;
        var winner = win ? player : enemyrole;
        var loser = win ? enemyrole : player;
        var news = MakeNews(NewsClass.GetNewsContent(NewsClass.TypeFightReport, winner, loser));
        if (player != null) RecordFight(player, enemyrole);
        return news;
    }

    public NewsClass GetAdsNews() => MakeNews(NewsClass.GetNewsContent(NewsClass.TypeEndorsement, PlayerInfo.playerinfo, null));

    private void RecordFight(RoleInfoClass a, RoleInfoClass b)
    {
        a.lastfightdate = date;
        a.lastfightid = b.id;
        b.lastfightdate = date;
        b.lastfightid = a.id;
    }

    /// <summary>
    /// Every news item is made here, just before it joins the list. The list is kept as long as
    /// the saved career keeps it: older items can never be shown again after a restart, and a
    /// list that grew with every day made each news day slower in a long career.
    /// </summary>
    private NewsClass MakeNews(List<string> texts)
    {
        int excess = newslist.Count - (CareerXmlRecord.SavedNewsCount - 1);
        if (excess > 0) newslist.RemoveRange(0, excess);
        return new NewsClass { date = date, content = texts[0], econtent = texts[1] };
    }
}
