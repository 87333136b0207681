using System.Globalization;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>
/// The rules that move the career: the calendar, the rank and its progress bar, the choice of
/// opponents from the pool of the player's rank and the simulated fights between the other boxers.
/// </summary>
public sealed partial class CareerClass
{
    /// <summary>After this many rejected draws the opponent choice settles for whoever it drew.</summary>
    public const int RetryLimit = 10;
    public const int NovicePoolFirst = 1002, NovicePoolLast = 1013;
    public const int AmateurPoolFirst = 1014, AmateurPoolLast = 1025;
    public const int ProPoolFirst = 1026, ProPoolLast = 1036;

    private static readonly string[] ChineseLevelNames = { "入门拳击手", "业余拳击手", "职业拳击手", "拳击之王" };

    /// <summary>The career of this process, started on first use when none was loaded.</summary>
    public static CareerClass Instance
    {
        get
        {
            if (playercareer != null) return playercareer;
            var career = new CareerClass();
            career.InitCareer();
            return career;
        }
    }

    /// <summary>The rank's display name in the current language.</summary>
    public string Level => LevelName(level);

    public static string LevelName(CareerLevel l)
    {
        if (ZorKit.IFEnglish) return l.ToString();
        int i = (int)l;
        return i >= 0 && i < ChineseLevelNames.Length ? ChineseLevelNames[i] : l.ToString();
    }

    public void InitCareer()
    {
        finishday = Rand.Range(10, 20);
        days = 30;
        progress = 5;
        date = GameProcess.Current.DeviceClock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        GetYMD();
        for (int i = 0; i < 3; i++) newslist.Add(Createnews());
        GameProcess.Current.Prefs.SetInt(PrefKeys.BeginCareer, 1);
        GameDataReader.SaveCarrerInfo();
    }

    public void GetYMD()
    {
        if (!TrySplitDate(date, out year, out month, out day))
            Log.Write("career: unreadable date \"" + date + "\"");
    }

    /// <summary>
    /// Rebuilds the date text. The calendar stops on 9999-12-31, the last day the career
    /// document's dates can hold, rather than writing a five-digit year no load could read.
    /// </summary>
    public void UpdateDate()
    {
        if (year > LastYear) (year, month, day) = (LastYear, 12, 31);
        date = year + "-" + month + "-" + day;
    }

    public const int LastYear = 9999;

    /// <summary>Moves the progress bar by <paramref name="v"/>, changing rank by at most one step.</summary>
    public CareerLevel AddProgress(int v)
    {
        progress += v;
        if (progress < 0)
        {
            if (level == CareerLevel.Novice) progress = 0;
            else
            {
                level -= 1;
                progress = 90;
            }
        }
        else if (progress >= 100)
        {
            if (level == CareerLevel.King) progress = 100;
            else
            {
                level += 1;
                progress = 0;
                PlayerInfo.playerinfo?.GetAchivementProgress(PromotionAchievement(level), 1);
            }
        }
        var player = PlayerInfo.playerinfo;
        if (player != null) player.level = Math.Min((int)level + 1, 3);
        return level;
    }

    private static int PromotionAchievement(CareerLevel reached) => reached switch
    {
        CareerLevel.Amateur => 1015,
        CareerLevel.Pro => 1016,
        _ => 1017,
    };

    /// <summary>Whether a boxer whose last fight was on <paramref name="lastfightdate"/> may fight on <paramref name="nowdate"/>.</summary>
    public static bool FigureOutDaysCanFight(string? lastfightdate, string? nowdate)
    {
        // A record without a date never fought; treat it like the document's "0".
        if (string.IsNullOrEmpty(lastfightdate) || lastfightdate == "0") return true;
        if (!TrySplitDate(lastfightdate, out int ly, out int lm, out int ld)) return true;
        if (!TrySplitDate(nowdate, out int ny, out int nm, out int nd)) return false;
        if (ly < ny) return true;
        if (ly == ny && lm < nm) return true;
        return ly == ny && lm == nm && nd - ld > 2;
    }

    public static bool TrySplitDate(string? text, out int y, out int m, out int d)
    {
        y = m = d = 0;
        if (string.IsNullOrEmpty(text)) return false;
        var parts = text.Split('-');
        return parts.Length == 3
               && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out y)
               && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out m)
               && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out d);
    }

    /// <summary>First and last boxer id of the pool the career's rank draws from.</summary>
    public static void PoolOf(CareerLevel l, out int first, out int last)
    {
        switch (l)
        {
            case CareerLevel.Novice: first = NovicePoolFirst; last = NovicePoolLast; break;
            case CareerLevel.Amateur: first = AmateurPoolFirst; last = AmateurPoolLast; break;
            default: first = ProPoolFirst; last = ProPoolLast; break;
        }
    }

    private int DrawFromPool()
    {
        PoolOf(level, out int first, out int last);
        return Rand.Range(first, last + 1);
    }

    /// <summary>A boxer of the rank's pool who is rested enough to fight today.</summary>
    public int GetRandomId()
    {
        while (true)
        {
            int id = DrawFromPool();
            var role = RoleOf(id);
            if (role != null && FigureOutDaysCanFight(role.lastfightdate, date))
            {
                diguitimes = 0;
                return id;
            }
            if (GiveUp()) return id;
        }
    }

    /// <summary>A second boxer for <paramref name="id"/>: not the same one and not a rematch of its last fight.</summary>
    public int GetRandomId(int id)
    {
        while (true)
        {
            int other = DrawFromPool();
            if (other == id)
            {
                diguitimes++;
                continue;
            }
            var role = RoleOf(other);
            if (role != null && FigureOutDaysCanFight(role.lastfightdate, date) && (role.lastfightid == 0 || role.lastfightid != id))
            {
                diguitimes = 0;
                return other;
            }
            if (GiveUp()) return other;
        }
    }

    private bool GiveUp()
    {
        if (diguitimes >= RetryLimit)
        {
            Log.Write("递归" + diguitimes + "次");
            return true;
        }
        diguitimes++;
        return false;
    }

    /// <summary>Decides a fight between two other boxers; the winner's streak and points rise.</summary>
    public RoleInfoClass GetWiner(RoleInfoClass role1, RoleInfoClass role2)
    {
        int s1 = role1.careerscore, s2 = role2.careerscore;
        RoleInfoClass winner;
        if (s1 >= s2)
        {
            int a = s1 > s2 ? Rand.Range(1, 4) : Rand.Range(1, 3);
            winner = a == 1 ? role2 : role1;
            winner.liansheng += 1;
        }
        else
        {
            int a = Rand.Range(1, 3);
            winner = a == 1 ? role1 : role2;
            var loser = a == 1 ? role2 : role1;
            winner.liansheng += 1;
            loser.liansheng = 0;
        }
        winner.careerscore += Rand.Range(3, 7);
        return winner;
    }

    public static RoleInfoClass? RoleOf(int id) => GameDataReader.roledict.TryGetValue(id, out var r) ? r : null;

    private static GameRandom Rand => GameProcess.Current.Random;
}
