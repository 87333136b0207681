/*
 * Checks the opponent card and the hurried calendar of the career screen. Both tests drive
 * CareerScreenFixture and set days, finishday and nextenemyid by hand, because a fresh career
 * already has a fight due and would skip the waiting state. The calendar test runs the same wait
 * twice from one seed, once untouched and once with a tap, and compares news, date and elapsed
 * game time.
 */
using Ringside.Career;
using Ringside.Data;
using Xunit;

namespace Ringside.Tests.Career;

/// <summary>What the career screen tells beyond the news: the next opponent, and a calendar that can be hurried.</summary>
[Collection("Game")]
public sealed class CareerInfoTests
{
    [Fact]
    public void The_next_opponent_card_names_the_scheduled_boxer_with_standing_and_attributes()
    {
        using var s = new CareerScreenFixture();
        var card = s.Menu.nextopponent!;
        // Fewer days than finishday and no enemy id mean that nobody is scheduled, so the card has
        // to show its waiting text.
        s.Career.days = 0;
        s.Career.finishday = 3;
        s.Career.nextenemyid = 0;
        s.ShowAndWait();
        Assert.False(card.figures.ActiveSelf);
        Assert.True(card.waiting.Owner.ActiveSelf);

        s.Career.days = s.Career.finishday;
        // Once days reaches finishday, GetContinueModel schedules the opponent, which is why the
        // id can be read right after it.
        s.Menu.GetContinueModel();
        int id = s.Career.nextenemyid;
        Assert.NotEqual(0, id);
        var role = GameDataReader.roledict[id];
        role.careerscore = 41;
        role.liansheng = 2;
        s.Menu.UpdateInfo();
        Assert.Equal(id, card.shownid);
        Assert.True(card.figures.ActiveSelf);
        Assert.Equal(role.name, card.name.Text);
        // IndexOf gives -1 for a boxer missing from the ranking, which would make the place 0 and
        // fail the range check below.
        int place = RankMenu.Ranking(s.Career.level).IndexOf(role) + 1;
        Assert.InRange(place, 1, 13);
        Assert.Equal("Rank " + place + " · Score 41 · Streak 2", card.standing.Text);
        Assert.Equal("STR " + role.basestrength + "   STA " + role.basestamina + "   HP " + role.basehealth, card.attributes.Text);
        var p = s.Player;
        Assert.Equal("You: " + p.basestrength + " · " + p.basestamina + " · " + p.basehealth, card.yours.Text);
    }

    /// <summary>Runs one 15-day wait from the same seed and returns the news it made and the seconds it took.</summary>
    private static (List<string> news, string date, float seconds) Wait(bool hurry)
    {
        using var s = new CareerScreenFixture(seed: 99);
        s.Career.days = 0;
        s.Career.finishday = 15;
        s.Career.nextenemyid = 0;
        s.ShowAndWait();
        // Opening the screen may add news of its own, so only items after this count belong to the
        // wait.
        int before = s.Career.newslist.Count;
        float start = s.Host.Process.Clock.Time;
        s.Menu.OnContinue();
        s.Host.RunSeconds(0.4f);
        Assert.True(s.Menu.flipping);
        // The tap comes after the flipping has begun, since it is meant to hurry a running
        // calendar; the hurry flag has to be cleared again by the end.
        if (hurry) s.Host.Tap(0, 0);
        Assert.True(s.Host.RunUntil(() => !s.Menu.flipping, 20));
        Assert.False(s.Menu.hurry);
        var news = s.Career.newslist.Skip(before).Select(n => n.date + " " + n.econtent).ToList();
        return (news, s.Career.date, s.Host.Process.Clock.Time - start);
    }

    [Fact]
    public void A_tap_hurries_the_calendar_and_every_day_still_brings_its_news_in_order()
    {
        var slow = Wait(hurry: false);
        var fast = Wait(hurry: true);
        Assert.Equal(slow.date, fast.date);
        Assert.NotEmpty(slow.news);
        Assert.Equal(slow.news, fast.news);
        // An untouched wait takes one flip time per day, with up to 2 seconds allowed for starting
        // and stopping.
        Assert.InRange(slow.seconds, 15 * CareerMenu.DayFlipSeconds, 15 * CareerMenu.DayFlipSeconds + 2);
        Assert.True(fast.seconds < slow.seconds / 3, fast.seconds + " s against " + slow.seconds + " s");
    }
}
