/*
 * Turns a news type and one or two boxers into a finished sentence in Chinese and English.
 * GetNewsContent picks the builder, and each builder returns both languages as a pair, so the two
 * always tell the same story. The builders test their cases from the most specific to the most
 * general and return at the first match, which makes the order of the tests part of the rules.
 * Random draws only choose among wordings where the figures leave a choice.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>
/// The sentence templates of the career news. Which one is used depends on the two boxers'
/// streaks, the gap in ranking points, the boxer's level and a few draws; the texts are the
/// game's own, punctuation included, so they stay exactly as written here.
/// </summary>
public sealed partial class NewsClass
{
    /// <summary>
    /// The type also fixes what the roles mean: announcements take player then opponent, fight
    /// reports take winner then loser, and endorsements use the first role alone.
    /// </summary>
    public const int TypeAnnouncement = 1, TypeFightReport = 2, TypeEndorsement = 3;
    /// <summary>A streak this long makes the news.</summary>
    private const int Streak = 3;

    /// <summary>Element 0 the Chinese text, element 1 the English text.</summary>
    public static List<string> GetNewsContent(int type, RoleInfoClass? role1, RoleInfoClass? role2)
    {
        // A missing role or an unknown type falls through to Empty, so the caller gets two empty
        // strings, not an exception.
        var texts = type switch
        {
            TypeAnnouncement when role1 != null && role2 != null => Announcement(role1, role2),
            TypeFightReport when role1 != null && role2 != null => FightReport(role1, role2),
            TypeEndorsement when role1 != null => Endorsement(role1),
            _ => Empty(),
        };
        // The list has exactly two elements, even when there is nothing to say.
        return new List<string> { texts.zh, texts.en };
    }

    private static (string zh, string en) Empty() => ("", "");

    private static GameRandom Rand => GameProcess.Current.Random;

    private static (string zh, string en) Endorsement(RoleInfoClass role)
    {
        string n = role.name ?? "";
        // Worded by the boxer's tier, 1 to 3; any other level yields empty texts.
        switch (role.level)
        {
            case 3:
                return ("职业选手" + n + "最近代言了一家大公司产品，导致该商品的销量大涨。",
                    "Professional player " + n + " became the spokesman of a big company, which led to a surge in sales of the product.");
            case 2:
                return ("近日状态火爆的新人" + n + "代言了一家大公司产品，或许它会成为拳击界的人气王？",
                    "Recently, the hot newcomer " + n + " became the spokesman of a big company, perhaps it will become the popular king of the boxing world.");
            case 1:
                if (Rand.Range(1, 3) == 1)
                    return ("拳击手" + n + "代言了一家公司的广告，这是否会对他的职业生涯造成一定影响？",
                        "Boxer " + n + " becomes the spokesman of a company, will this affect his career?");
                return ("新人" + n + "代言了一家公司的广告，媒体对他的关注度正在持续上升。",
                    "Newcomer " + n + " became the spokesman of a company, the media's attention to him is continuing to rise.");
            default:
                return Empty();
        }
    }

    /// <summary>
    /// Both streaks must still be those from before the fight. The texts print sw + 1 to count the
    /// win being reported, and sl as the run that has just ended: with sw 3 and sl 5, the winner
    /// has 4 victories in a row and ended a streak of 5.
    /// </summary>
    private static (string zh, string en) FightReport(RoleInfoClass winner, RoleInfoClass loser)
    {
        string w = winner.name ?? "", l = loser.name ?? "";
        int sw = winner.liansheng, sl = loser.liansheng;
        // Positive when the winner had more ranking points, negative when he was the underdog.
        int d = winner.careerscore - loser.careerscore;
        bool loserOnStreak = sl >= Streak;

        // Tested before the single-streak case below, which would otherwise catch it and leave out
        // the streak that was broken.
        if (sw >= Streak && loserOnStreak)
            return (w + "终结了" + l + "的" + sl + "连胜，他已经连续取得了" + (sw + 1) + "场胜利，这实在是太可怕了。",
                w + " terminate the " + sl + " winning streak of " + l + ". He has won " + (sw + 1) + " consecutive victories, this is really awesome.");
        if (sw >= Streak)
            return (w + "击败了" + l + "，他已经连续取得了" + (sw + 1) + "场胜利。谁能终结他？",
                w + " defeat " + l + ", he has won " + (sw + 1) + " consecutive matchs, who can end him.");
        // From here on the winner has no streak worth telling, and the points gap decides. With a
        // gap of 25 and sl 4, the text ends a streak of 4 and speaks of a prevented fifth win.
        if (d >= 20 && loserOnStreak)
            return (w + "终结了" + l + "的" + sl + "连胜记录，以绝对的实力阻止了" + l + "的" + (sl + 1) + "连胜。",
                w + " end " + l + "'s winning streak and prevented " + l + "'s " + (sl + 1) + "-match winning streak with absolute strength.");
        if (d >= 20)
            return (w + "在与" + l + "的比赛中取得了胜利。双方实力差距较大，结果也没有出现多少意外。",
                w + " won in the match with " + l + ", the strength gap of the two sides is huge, and there are no accidents.");
        // Close fights, at most 5 points apart either way. The streak version again stands before
        // the plain one.
        if (d >= -5 && d <= 5 && loserOnStreak)
            return ("很遗憾，" + l + "的连胜记录被" + w + "在比赛中终结了。感谢双方给我们带来了一场非常激烈的比赛。",
                "What a pity, " + l + "’s winning streak was ended by " + w + " in the match, and both sides brought us a very intense match.");
        if (d >= -5 && d <= 5)
            return (w + "在与" + l + "的比赛中取得了胜利，双方实力接近，这是一场激烈的比赛。",
                w + " won in the match with " + l + ", the strength of both sides is close, this is a intense competition.");
        // An upset: the winner was at least 10 points behind.
        if (d <= -10 && loserOnStreak)
            return ("赛前并未被看好的" + w + "击败了" + l + "！谁能想到这个结果呢？在赛前" + l + "已经取得了" + sl + "场不败的记录。",
                "Before the match, " + w + " is not optimistic to beat " + l + ". Who can think of this result? " + l + " has achieved " + sl + " unbeaten records before the match.");
        if (d <= -10)
            return (w + "在比赛中爆冷击败了" + l + "，这场艰难的比赛也许会让他成长不少。",
                w + " defeated " + l + " in surprise in the match, this difficult match may make him grow a lot.");

        // Reached only for gaps of 6 to 19 or -9 to -6, which no case above covers; a gap of 12,
        // for example, ends up here.
        int r = Rand.Range(1, 5);
        // The rookie texts below need both a draw of 1 and a career at Novice. The level tested is
        // that of the player's career, not of the winner passed in.
        if (r != 1 || CareerClass.Instance.level != CareerLevel.Novice)
        {
            if (loserOnStreak)
                return (w + "在比赛中将" + l + "打得倒地不起，同时终结了" + l + "的连胜记录，这给支持他的观众一个不小的惊喜。",
                    w + " knock down " + l + " in the match and ended up with " + l + "'s winning streak, which gave the people who supported him a big surprise.");
            return (w + "在比赛中将" + l + "打得倒地不起。的确，没有人能正面吃下这势大力沉的一拳。",
                w + " knocked down " + l + " in the match,indeed,no one can withstand this powerful punch.");
        }
        if (loserOnStreak)
            return (w + "终结了" + l + "的" + sl + "连胜，他是否会成为超级新人？",
                w + " ends " + l + "'s " + sl + " winning streak, will he become a super rookie?");
        return (w + "击败了风头正盛的" + l + "，他是否会成为超级新人？",
            w + " defeated " + l + ", who is in the limelight, will he become a super newcomer?");
    }

    /// <summary>
    /// Written before the fight, so the streaks are printed as they stand, without the extra win
    /// FightReport adds.
    /// </summary>
    private static (string zh, string en) Announcement(RoleInfoClass player, RoleInfoClass opponent)
    {
        string p = player.name ?? "", o = opponent.name ?? "";
        int sp = player.liansheng, so = opponent.liansheng;
        int d = player.careerscore - opponent.careerscore;

        // The player's streak is tested first, so with 4 wins against an opponent's 6 the story is
        // still about the player.
        if (sp >= Streak)
        {
            // One wording gives the length of the streak, the other only mentions it; the draw
            // picks between them.
            if (Rand.Range(1, 3) == 2)
                return (p + "和" + o + "的比赛即将开始。" + p + "已经取得了" + sp + "连胜，他能否保持状态，继续自己的连胜之路呢？",
                    "Match between " + p + " and " + o + " is coming soon." + p + " has won " + sp + " consecutive victories.Can he maintain his status and continue his winning streak?");
            return ("今天" + p + "和" + o + "将展开一场激烈搏斗。" + p + "能否击败对手，继续自己的胜利道路呢？",
                "Today's match will be a desperate struggle between " + p + " and " + o + ".Can " + p + " beat his opponent and continue his winning streak?");
        }
        if (so >= Streak)
        {
            if (Rand.Range(1, 3) == 2)
                return (p + "和" + o + "的比赛即将开始，" + o + "已经取得了" + so + "连胜，他能否保持状态，继续自己的连胜之路呢？",
                    "Match between " + p + " and " + o + " is coming soon." + o + " has won " + so + " consecutive victories.Can he maintain his status and continue his winning streak?");
            return ("今天" + p + "和" + o + "将展开一场激烈搏斗，" + o + "能否击败对手，继续自己的连胜之路呢？",
                "Today's match will be a desperate struggle between " + p + " and " + o + ".Can " + o + " beat his opponent and continue his winning streak?");
        }
        // The favourite is called at 10 points here, where FightReport asks for 20 before it
        // speaks of a huge gap.
        if (d >= 10)
            return ("即将进行的是" + p + "与" + o + "的比赛。根据近日的状态，人们普遍看好" + p + "。" + o + "能否给我门带来一个小小的惊喜呢?",
                "What is going on in the match between " + p + " and " + o + ". According to the recent state, people are generally optimistic about " + p + ",  can " + o + " surprise us?");
        if (d >= -5 && d <= 5)
            return (p + "和" + o + "的比赛即将开始。这是一场势均力敌的比赛，双方实力非常接近，相信这场比赛绝对不会让观众失望！",
                "The match between " + p + " and " + o + " is about to begin. The two sides are well-matched. Everyone is looking forward to this!");
        // The mirror case: the opponent leads by 10 or more.
        if (d <= -10)
            return ("今天的比赛是" + p + "和" + o + "的较量。获胜的会是目前看来实力更强的" + o + "吗？",
                "Today's match is a contest between " + p + " and " + o + ". Will the winner be " + o + " who seems stronger now?");
        // Left for gaps of 6 to 9 points either way, too wide for "well-matched" and too narrow
        // for a favourite, so both texts stay neutral.
        if (Rand.Range(1, 3) == 2)
            return (p + "与" + o + "的比赛将在今天打响，不管是谁取得胜利都不奇怪，让我们拭目以待！",
                "The match between " + p + " and " + o + " will start today, no matter who wins, it’s not surprising, let’s wait and see!");
        return (p + "和" + o + "的比赛即将开始，谁能成为今天的主角？",
            "The match between " + p + " and " + o + " is about to begin. Who can become the protagonist today?");
    }
}
