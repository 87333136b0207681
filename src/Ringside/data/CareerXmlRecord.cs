/*
 * Maps a career record to and from the attributes and child lists of one XML element.
 * GameDataReader calls Read with a new CareerClass when a started career loads, and Write with the
 * shipped career document when the game is saved. Both directions spell the attribute names out
 * separately, so a name changed on one side only no longer survives a save and reload. Year, month
 * and day are not stored; SplitDate derives them from the date text.
 */
using System.Globalization;
using System.Xml;
using Ringside.Career;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>Reads and writes the career element of the career document.</summary>
public static class CareerXmlRecord
{
    /// <summary>At most this many news items are kept in the saved career.</summary>
    public const int SavedNewsCount = 20;

    /// <summary>
    /// Adds to the news and match lists without clearing them, so it needs a fresh record; a second
    /// call on the same one would double both lists.
    /// </summary>
    public static void Read(XmlElement e, CareerClass c)
    {
        c.date = XmlValues.Text(e, "date");
        SplitDate(c);
        c.level = XmlValues.CareerLevelOf(XmlValues.Text(e, "level"));
        c.finishday = XmlValues.Int(e, "finishday");
        c.days = XmlValues.Int(e, "days");
        c.progress = XmlValues.Int(e, "progress");
        c.nextenemyid = XmlValues.Int(e, "nextenemyid");
        c.KO = XmlValues.Int(e, "KO");
        c.HitTarget = XmlValues.Int(e, "HitTarget");
        c.Damage = XmlValues.Int(e, "Damage");
        c.WON = XmlValues.Int(e, "WON");
        c.KnockDown = XmlValues.Int(e, "KnockDown");
        c.knockeddown = XmlValues.Int(e, "knockeddown");
        c.Counterattack = XmlValues.Int(e, "Counterattack");
        c.Lost = XmlValues.Int(e, "Lost");
        c.LostByKO = XmlValues.Int(e, "LostByKO");
        c.drawn = XmlValues.Int(e, "drawn");
        foreach (var n in XmlValues.Elements(e.SelectSingleNode("News")))
            c.newslist.Add(new NewsClass { date = XmlValues.Text(n, "date"), content = XmlValues.Text(n, "content"), econtent = XmlValues.Text(n, "econtent") });
        foreach (var m in XmlValues.Elements(e.SelectSingleNode("Matchs")))
            c.matchlist.Add(new MatchClass
            {
                date = XmlValues.Text(m, "date"),
                enemyname = XmlValues.Text(m, "enemyname"),
                level = XmlValues.Text(m, "level"),
                win = XmlValues.Bool(m, "win"),
            });
    }

    /// <summary>
    /// Splits the career date into year, month and day; both "2024-03-07" and "2024-3-7" read.
    /// A date that cannot be read restarts the calendar on the device's date.
    /// </summary>
    public static void SplitDate(CareerClass c)
    {
        // A null date becomes one empty part, fails the length test below and takes the fallback.
        var parts = (c.date ?? "").Split('-');
        // NumberStyles.None admits digits only, so signs and spaces fail. The month and year
        // ranges are tested before DaysInMonth, which throws outside them. For example,
        // "2023-2-29" parses but fails, because that month has 28 days.
        if (parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int y)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int m)
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int d)
            && m is >= 1 and <= 12 && d >= 1 && y is >= 1 and <= 9999 && d <= DateTime.DaysInMonth(y, m))
        {
            // The date text stays as it was read, so "2024-3-7" is not padded.
            c.year = y; c.month = m; c.day = d;
            return;
        }
        var now = GameProcess.Current.DeviceClock.Now;
        Log.Write($"game data: career date \"{c.date}\" is not a date; using {now:yyyy-MM-dd}");
        c.year = now.Year; c.month = now.Month; c.day = now.Day;
        // The text is replaced too, so the next save stores a date that agrees with the three
        // numbers. The invariant culture keeps the device's regional calendar out of it.
        c.date = now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    public static void Write(XmlElement e, CareerClass c)
    {
        e.SetAttribute("date", c.date ?? "");
        e.SetAttribute("level", XmlValues.Write(c.level));
        XmlValues.SetInts(e,
            ("finishday", c.finishday), ("days", c.days), ("nextenemyid", c.nextenemyid), ("progress", c.progress),
            ("KO", c.KO), ("HitTarget", c.HitTarget), ("Damage", c.Damage), ("WON", c.WON), ("KnockDown", c.KnockDown),
            ("knockeddown", c.knockeddown), ("Counterattack", c.Counterattack), ("Lost", c.Lost), ("LostByKO", c.LostByKO),
            ("drawn", c.drawn));

        // An XML node can only be appended within the document that created it, so the new
        // elements come from this element's owner.
        var doc = e.OwnerDocument;
        var news = XmlValues.Child(e, "News");
        // Starts at the last 20 entries: with 25 items, i runs from 5 to 24. With 20 or fewer, Max
        // holds the start at 0. The list in memory is not trimmed.
        for (int i = Math.Max(0, c.newslist.Count - SavedNewsCount); i < c.newslist.Count; i++)
        {
            var n = c.newslist[i];
            var el = doc.CreateElement("New");
            el.SetAttribute("date", n.date ?? "");
            el.SetAttribute("content", n.content ?? "");
            el.SetAttribute("econtent", n.econtent ?? "");
            news.AppendChild(el);
        }
        // Matches have no such cap; the whole list is written in order.
        var matchs = XmlValues.Child(e, "Matchs");
        foreach (var m in c.matchlist)
        {
            var el = doc.CreateElement("Match");
            el.SetAttribute("date", m.date ?? "");
            el.SetAttribute("enemyname", m.enemyname ?? "");
            el.SetAttribute("win", XmlValues.Write(m.win));
            el.SetAttribute("level", m.level ?? "");
            matchs.AppendChild(el);
        }
    }
}
