/*
 * Checks which news text NewsClass.GetNewsContent picks for a pair of boxers, and which of its two
 * languages a news row shows. The case table gives the inputs, the random draws and both expected
 * texts, and one theory runs it row by row. Choice depends on the news type first, then on
 * streaks, the score gap, levels and sometimes a draw. The second theory passes generated texts
 * through NewsClass into a NewsUI row under two device languages.
 */
using Ringside.Career;
using Ringside.Data;
using Xunit;

namespace Ringside.Tests.Career;

/// <summary>
/// GetNewsContent is static and takes no career argument, yet its choice follows the career level
/// set on the fixture. Sharing the collection with the entrance and kill tests keeps xunit from
/// running them at the same time as these.
/// </summary>
[Collection("Game")]
public sealed class NewsTemplateTests
{
    /// <summary>
    /// Type 1 is an announcement, 2 a fight report and 3 an endorsement. Streak1, Score1 and
    /// BoxerLevel belong to the first boxer, and Streak2 and Score2 to the second, whose level is
    /// fixed at 1. Career is the level of the whole career, not of a boxer. Draws lists the random
    /// results the chosen branch is expected to use up, and stays empty where the inputs alone
    /// decide.
    /// </summary>
    public sealed record Case(string Name, int Type, int Streak1, int Score1, int Streak2, int Score2, int BoxerLevel,
        CareerLevel Career, double[] Draws, string Zh, string En)
    {
        /// <summary>
        /// Gives the test runner the short case name to show, in place of the record's full dump
        /// with both long texts.
        /// </summary>
        public override string ToString() => Name;
    }

    // role1 is "Kai", role2 "Leo": the winner and loser of a report, the player and opponent of an announcement.
    public static readonly TheoryData<Case> Cases = new()
    {
        // Fight reports.
        new("report 1: both on streaks, gap ignored", 2, 3, 0, 3, 90, 1, CareerLevel.Novice, new double[0],
            "Kai终结了Leo的3连胜，他已经连续取得了4场胜利，这实在是太可怕了。",
            "Kai terminate the 3 winning streak of Leo. He has won 4 consecutive victories, this is really awesome."),
        new("report 2: winner on a streak", 2, 5, 10, 2, 10, 1, CareerLevel.Novice, new double[0],
            "Kai击败了Leo，他已经连续取得了6场胜利。谁能终结他？",
            "Kai defeat Leo, he has won 6 consecutive matchs, who can end him."),
        new("report 3: far stronger winner ends a streak", 2, 2, 45, 4, 20, 1, CareerLevel.Novice, new double[0],
            "Kai终结了Leo的4连胜记录，以绝对的实力阻止了Leo的5连胜。",
            "Kai end Leo's winning streak and prevented Leo's 5-match winning streak with absolute strength."),
        new("report 4: far stronger winner", 2, 0, 40, 0, 20, 1, CareerLevel.Novice, new double[0],
            "Kai在与Leo的比赛中取得了胜利。双方实力差距较大，结果也没有出现多少意外。",
            "Kai won in the match with Leo, the strength gap of the two sides is huge, and there are no accidents."),
        new("report 5: close fight ends a streak", 2, 0, 15, 3, 20, 1, CareerLevel.Novice, new double[0],
            "很遗憾，Leo的连胜记录被Kai在比赛中终结了。感谢双方给我们带来了一场非常激烈的比赛。",
            "What a pity, Leo’s winning streak was ended by Kai in the match, and both sides brought us a very intense match."),
        new("report 6: close fight", 2, 1, 25, 1, 20, 1, CareerLevel.Novice, new double[0],
            "Kai在与Leo的比赛中取得了胜利，双方实力接近，这是一场激烈的比赛。",
            "Kai won in the match with Leo, the strength of both sides is close, this is a intense competition."),
        new("report 7: underdog ends a streak", 2, 0, 10, 6, 20, 1, CareerLevel.Novice, new double[0],
            "赛前并未被看好的Kai击败了Leo！谁能想到这个结果呢？在赛前Leo已经取得了6场不败的记录。",
            "Before the match, Kai is not optimistic to beat Leo. Who can think of this result? Leo has achieved 6 unbeaten records before the match."),
        new("report 8: underdog", 2, 0, 0, 0, 30, 1, CareerLevel.Novice, new double[0],
            "Kai在比赛中爆冷击败了Leo，这场艰难的比赛也许会让他成长不少。",
            "Kai defeated Leo in surprise in the match, this difficult match may make him grow a lot."),
        new("report 9: knock-down, streak ended", 2, 0, 30, 3, 20, 1, CareerLevel.Novice, new double[] { 2 },
            "Kai在比赛中将Leo打得倒地不起，同时终结了Leo的连胜记录，这给支持他的观众一个不小的惊喜。",
            "Kai knock down Leo in the match and ended up with Leo's winning streak, which gave the people who supported him a big surprise."),
        new("report 9: knock-down above novice even on draw 1", 2, 0, 39, 0, 20, 1, CareerLevel.Amateur, new double[] { 1 },
            "Kai在比赛中将Leo打得倒地不起。的确，没有人能正面吃下这势大力沉的一拳。",
            "Kai knocked down Leo in the match,indeed,no one can withstand this powerful punch."),
        new("report 9: novice rookie ends a streak", 2, 0, 14, 3, 20, 1, CareerLevel.Novice, new double[] { 1 },
            "Kai终结了Leo的3连胜，他是否会成为超级新人？",
            "Kai ends Leo's 3 winning streak, will he become a super rookie?"),
        new("report 9: novice rookie, 7 behind", 2, 0, 13, 0, 20, 1, CareerLevel.Novice, new double[] { 1 },
            "Kai击败了风头正盛的Leo，他是否会成为超级新人？",
            "Kai defeated Leo, who is in the limelight, will he become a super newcomer?"),

        // Announcements.
        new("announce 1: player on a streak", 1, 3, 0, 0, 0, 1, CareerLevel.Novice, new double[] { 2 },
            "Kai和Leo的比赛即将开始。Kai已经取得了3连胜，他能否保持状态，继续自己的连胜之路呢？",
            "Match between Kai and Leo is coming soon.Kai has won 3 consecutive victories.Can he maintain his status and continue his winning streak?"),
        new("announce 2: player on a streak", 1, 4, 0, 9, 0, 1, CareerLevel.Novice, new double[] { 1 },
            "今天Kai和Leo将展开一场激烈搏斗。Kai能否击败对手，继续自己的胜利道路呢？",
            "Today's match will be a desperate struggle between Kai and Leo.Can Kai beat his opponent and continue his winning streak?"),
        new("announce 3: opponent on a streak", 1, 2, 0, 5, 0, 1, CareerLevel.Novice, new double[] { 2 },
            "Kai和Leo的比赛即将开始，Leo已经取得了5连胜，他能否保持状态，继续自己的连胜之路呢？",
            "Match between Kai and Leo is coming soon.Leo has won 5 consecutive victories.Can he maintain his status and continue his winning streak?"),
        new("announce 4: opponent on a streak", 1, 2, 0, 5, 0, 1, CareerLevel.Novice, new double[] { 1 },
            "今天Kai和Leo将展开一场激烈搏斗，Leo能否击败对手，继续自己的连胜之路呢？",
            "Today's match will be a desperate struggle between Kai and Leo.Can Leo beat his opponent and continue his winning streak?"),
        new("announce 5: player favoured", 1, 0, 30, 0, 20, 1, CareerLevel.Novice, new double[0],
            "即将进行的是Kai与Leo的比赛。根据近日的状态，人们普遍看好Kai。Leo能否给我门带来一个小小的惊喜呢?",
            "What is going on in the match between Kai and Leo. According to the recent state, people are generally optimistic about Kai,  can Leo surprise us?"),
        new("announce 6: even", 1, 0, 15, 2, 20, 1, CareerLevel.Novice, new double[0],
            "Kai和Leo的比赛即将开始。这是一场势均力敌的比赛，双方实力非常接近，相信这场比赛绝对不会让观众失望！",
            "The match between Kai and Leo is about to begin. The two sides are well-matched. Everyone is looking forward to this!"),
        new("announce 7: opponent favoured", 1, 0, 10, 0, 20, 1, CareerLevel.Novice, new double[0],
            "今天的比赛是Kai和Leo的较量。获胜的会是目前看来实力更强的Leo吗？",
            "Today's match is a contest between Kai and Leo. Will the winner be Leo who seems stronger now?"),
        new("announce 8: open", 1, 0, 26, 0, 20, 1, CareerLevel.Novice, new double[] { 2 },
            "Kai与Leo的比赛将在今天打响，不管是谁取得胜利都不奇怪，让我们拭目以待！",
            "The match between Kai and Leo will start today, no matter who wins, it’s not surprising, let’s wait and see!"),
        new("announce 9: open", 1, 0, 11, 0, 20, 1, CareerLevel.Novice, new double[] { 1 },
            "Kai和Leo的比赛即将开始，谁能成为今天的主角？",
            "The match between Kai and Leo is about to begin. Who can become the protagonist today?"),

        // Endorsements.
        new("endorse level 3", 3, 0, 0, 0, 0, 3, CareerLevel.Pro, new double[0],
            "职业选手Kai最近代言了一家大公司产品，导致该商品的销量大涨。",
            "Professional player Kai became the spokesman of a big company, which led to a surge in sales of the product."),
        new("endorse level 2", 3, 0, 0, 0, 0, 2, CareerLevel.Amateur, new double[0],
            "近日状态火爆的新人Kai代言了一家大公司产品，或许它会成为拳击界的人气王？",
            "Recently, the hot newcomer Kai became the spokesman of a big company, perhaps it will become the popular king of the boxing world."),
        new("endorse level 1, draw 1", 3, 0, 0, 0, 0, 1, CareerLevel.Novice, new double[] { 1 },
            "拳击手Kai代言了一家公司的广告，这是否会对他的职业生涯造成一定影响？",
            "Boxer Kai becomes the spokesman of a company, will this affect his career?"),
        new("endorse level 1, draw 2", 3, 0, 0, 0, 0, 1, CareerLevel.Novice, new double[] { 2 },
            "新人Kai代言了一家公司的广告，媒体对他的关注度正在持续上升。",
            "Newcomer Kai became the spokesman of a company, the media's attention to him is continuing to rise."),
        new("endorse level 0", 3, 0, 0, 0, 0, 0, CareerLevel.Novice, new double[0], "", ""),
        new("unknown type", 4, 0, 0, 0, 0, 1, CareerLevel.Novice, new double[0], "", ""),
    };

    /// <summary>
    /// The gap is Score1 minus Score2, and streaks of 3 or more are looked at first. In reports, a
    /// winner on such a streak settles the choice whatever the gap, as with 0 against 90. Otherwise
    /// gaps of 20 and 25 count as far stronger, -5 and 5 as close, and -10 and -30 as an upset,
    /// while 10, 19, -6 and -7 fall between and need a draw. Announcements favour the player at 10
    /// and the opponent at -10, call -5 even, and draw at 6 and -9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_template_is_chosen_by_its_case_in_both_languages(Case c)
    {
        using var f = new CareerFixture();
        // Must be set before the texts are made. With a draw of 1 in the report 9 cases, a novice
        // career gives a rookie text and an amateur one gives the knock-down text.
        f.Career.level = c.Career;
        // For a report, liansheng is the streak before the match: 3 for the winner is printed as 4
        // victories, while the loser's 3 is printed unchanged. Announcements print the stored
        // streak as it is.
        var kai = new RoleInfoClass { id = 1001, name = "Kai", liansheng = c.Streak1, careerscore = c.Score1, level = c.BoxerLevel };
        var leo = new RoleInfoClass { id = 1002, name = "Leo", liansheng = c.Streak2, careerscore = c.Score2, level = 1 };
        // Replaces chance with the row's draws, so a branch that picks between two texts gives a
        // known one. In announcement 1 a draw of 2 selects the text that quotes the streak, and a
        // draw of 1 selects the other.
        f.Random.Script(c.Draws);

        var texts = NewsClass.GetNewsContent(c.Type, kai, leo);

        // A draw left over means the code took a branch that never asked for one, even if the text
        // happened to match.
        Assert.Equal(0, f.Random.ScriptedRemaining);
        Assert.Equal(c.Zh, texts[0]);
        Assert.Equal(c.En, texts[1]);
    }

    [Theory]
    [InlineData("en-US", "Kai defeat Leo")]
    [InlineData("zh-CN", "Kai击败了Leo")]
    public void A_news_row_shows_the_text_of_the_device_language(string language, string start)
    {
        // The language is given to the fixture, not to the row, so the row has to find it out for
        // itself when it is updated.
        using var f = new CareerFixture(language);
        var news = new NewsClass { date = "2024-3-9" };
        // Kai's streak of 3 is enough to select the winner-on-a-streak report, which uses no draw,
        // so nothing is scripted here. Checking how the text starts is enough to tell the two
        // languages apart.
        var texts = NewsClass.GetNewsContent(2, new RoleInfoClass { name = "Kai", liansheng = 3 }, new RoleInfoClass { name = "Leo" });
        news.content = texts[0];
        news.econtent = texts[1];
        // The row is assembled by hand, so both labels must be assigned before UpdateInfo writes
        // to them. The date label sits on a child object, apart from the content label on the row
        // itself.
        var row = new Ringside.Engine.SceneObject("Row", null, ui: true).AddComponent<NewsUI>();
        row.content = row.Owner.AddComponent<Ringside.Engine.Label>();
        row.date = new Ringside.Engine.SceneObject("Date", row.Owner, ui: true).AddComponent<Ringside.Engine.Label>();
        row.UpdateInfo(news);
        Assert.StartsWith(start, row.content.Text);
        Assert.Equal("2024-3-9", row.date.Text);
    }
}
