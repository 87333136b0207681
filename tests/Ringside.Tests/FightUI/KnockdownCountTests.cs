/*
 * Plays knockdown counts through to each ending: the boxer gets up, the player is offered a
 * revive, or the fight ends by knock-out. Down starts a count and replaces the drawn get-up index,
 * which makes the outcome certain, and PlayerStaysDownToTheOffer builds on it to reach the revive
 * panel. A knock-out is followed from the KO call to FightOver, and where the stored result
 * matters, on through the statistics to the hub.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Xunit;

namespace Ringside.Tests.FightUI;

[Collection("Game")]
public sealed class KnockdownCountTests
{
    /// <summary>Starts a count and overrides its draw, as if the dice had said so.</summary>
    private static void Down(FightUiFixture f, bool player, int restand)
    {
        // The flag says who is down: true for the player, false for the opponent. The get-up index
        // is written only after the panel shows, when the count has made its own draw.
        f.Referee.PlayerBeKnockedDown(player);
        Assert.True(f.Host.RunUntil(() => FightUiFixture.Shown(f.Count), 1.1f));
        f.Count.restandtime = restand;
    }

    [Fact]
    public void A_boxer_drawn_to_get_up_at_index_4_is_up_five_seconds_into_the_count_and_the_panel_goes_at_once()
    {
        using var f = new FightUiFixture(frameSeconds: 0.01f);
        f.RunToFight();
        Down(f, player: false, restand: 4);
        // Taken on the frame the panel appears, so the measured span is 0.25 + 5 = 5.25 s. The
        // 0.01 s frames keep the error inside the narrow range below.
        float start = f.Host.Process.Clock.Time;
        Assert.True(f.Host.RunUntil(() => !FightUiFixture.Shown(f.Count), 7f));
        // 0.25 s of pop-in before the count routine, then 9 − 4 steps of a second.
        Assert.InRange(f.Host.Process.Clock.Time - start, 5.22f, 5.3f);
        Assert.Equal(4, f.Count.time);
        // The index runs down from 9 while the number shown runs up, so the picture is 10 minus
        // the index: index 4 shows 6.
        Assert.Equal(FightUiPainter_Count(6), f.Count.countnumberimg!.Sprite);
        Assert.Equal(0f, f.Count.countnumberimg.Transform.LocalScale.X);
        Assert.False(GameStatistics.FightOver);
    }

    /// <summary>The player is counted out and the revive offer shows.</summary>
    private static PlayVedioForRePlay PlayerStaysDownToTheOffer(FightUiFixture f)
    {
        f.RunToFight();
        var offer = f.Host.Get<PlayVedioForRePlay>()!;
        // StaysDown lets the count run to its end. The 12 s limit has to cover all of it, not just
        // the get-up part.
        Down(f, player: true, restand: CoundDown.StaysDown);
        Assert.True(f.Host.RunUntil(() => FightUiFixture.Shown(offer), 12f));
        return offer;
    }

    private static string FightUiPainter_Count(int n) => Ringside.Art.FightUiPainter.Count(n);

    /// <summary>Escape on the revive offer pauses over it; Escape again comes back to the offer, its button in focus.</summary>
    [Fact]
    public void Escape_on_the_revive_offer_pauses_and_returns_to_the_offer()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        var offer = PlayerStaysDownToTheOffer(f);
        f.Host.RunSeconds(0.5f);
        Assert.Equal("FightCanvas/Revive/Panel/Play", f.Host.Process.Navigator.Focused?.Owner.Path);

        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(0.5f);
        Assert.True(f.Pause.showing);
        // The pause lies over the offer without closing it; only the focus moves to the menu's
        // button.
        Assert.True(FightUiFixture.Shown(offer));
        Assert.Equal("FightCanvas/Pause/Panel/Return", f.Host.Process.Navigator.Focused?.Owner.Path);

        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(0.5f);
        Assert.False(f.Pause.showing);
        Assert.True(FightUiFixture.Shown(offer));
        // Pausing and returning must not be taken for refusing the offer, which would end the
        // fight.
        Assert.False(GameStatistics.FightOver);
        Assert.Equal("FightCanvas/Revive/Panel/Play", f.Host.Process.Navigator.Focused?.Owner.Path);
    }

    [Fact]
    public void The_opponent_is_never_offered_a_revive()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        var offer = f.Host.Get<PlayVedioForRePlay>()!;
        Down(f, player: false, restand: CoundDown.StaysDown);
        // KOTrans at full scale marks the knock-out call, the point by which an offer would have
        // come.
        Assert.True(f.Host.RunUntil(() => f.Count.KOTrans!.LocalScale.X == 1f, 10f));
        Assert.False(FightUiFixture.Shown(offer));
        // The flag for the single offer is still unspent, so an opponent's count-out does not use
        // up the player's chance.
        Assert.True(f.Count.firstplayvedio);
    }

    [Fact]
    public void Player_count_out_offers_a_revive_once_then_goes_straight_to_the_knock_out_call()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        var offer = PlayerStaysDownToTheOffer(f);
        Assert.False(f.Count.firstplayvedio);
        // The offer does not time out within five seconds; the fight stays undecided until the
        // player answers.
        f.Host.RunSeconds(5f);
        Assert.False(GameStatistics.FightOver);

        // Refusing brings the knock-out call at once, in the same tap, while FightOver follows a
        // little later and needs the wait.
        f.Host.TapObject(offer.Owner.FindDeep("Close")!);
        Assert.False(FightUiFixture.Shown(offer));
        Assert.Equal(1f, f.Count.KOTrans!.LocalScale.X);
        Assert.True(f.Host.RunUntil(() => GameStatistics.FightOver, 4f));
        Assert.Equal(1, GameResult.result.lostbyko);
        Assert.Equal(1, GameResult.result.knockedow);
        // The win flag is checked once the hub has loaded, after the statistics have been tapped
        // through.
        Assert.True(f.TapThroughStatistics());
        Assert.False(GameResult.result.win);
        Assert.False(GameResult.got);
    }

    [Fact]
    public void A_completed_video_brings_the_player_up_like_a_get_up_and_a_later_count_out_is_final()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        var offer = PlayerStaysDownToTheOffer(f);
        f.Host.TapObject(offer.Owner.FindDeep("Play")!);
        // The host reports the finished video to the bridge by name.
        f.Host.Process.SendMessage("Nativebridge", "Callback_RewardAd", "");
        Assert.False(FightUiFixture.Shown(offer));
        Assert.False(FightUiFixture.Shown(f.Count));
        Assert.False(GameStatistics.FightOver);

        // Releases the bout by hand so that a second knockdown can follow directly, without
        // waiting for the fight to resume.
        FightSceneController.gamestop = false;
        Down(f, player: true, restand: CoundDown.StaysDown);
        Assert.True(f.Host.RunUntil(() => f.Count.KOTrans!.LocalScale.X == 1f, 10f));
        // The one offer was spent on the first count-out, so this one goes straight to the
        // knock-out call.
        Assert.False(FightUiFixture.Shown(offer));
        Assert.True(f.Host.RunUntil(() => GameStatistics.FightOver, 4f));
        Assert.True(f.Referee.ko);
        // Marks the player as the side that was knocked out, which makes this knock-out a loss.
        Assert.True(f.Referee.playerbeknocked);
    }

    [Fact]
    public void Opponent_count_out_ends_the_fight_by_knock_out_and_the_statistics_cover_the_rounds_fought()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        // Rounds are counted from zero, so 1 is the second round.
        f.Referee.round = 1;
        // Puts the player 800 damage behind, so a win at the end can only come from the knock-out.
        f.Score(playerDamage: 100, enemyDamage: 900);
        Down(f, player: false, restand: CoundDown.StaysDown);
        Assert.True(f.Host.RunUntil(() => GameStatistics.FightOver, 14f));
        // The two maxround values differ: the controller holds the last index of the three rounds
        // set, 2, and the statistics the last index fought, 1.
        Assert.Equal(2, FightSceneController.maxround);
        Assert.Equal(1, GameStatistics.maxround);
        Assert.Equal(1, GameResult.result.ko);

        var rows = f.Statistics.roundtrans;
        Assert.True(f.Host.RunUntil(() => f.Statistics.cannext, 10f));
        // Rows 0 and 1 belong to the rounds fought and have slid in. Row 2, for the round that was
        // not reached, stays at its waiting place, while row 9 comes in however many rounds were
        // fought.
        Assert.Equal(GameStatistics.RowInX, rows[0].AnchoredPosition.X, 1);
        Assert.Equal(GameStatistics.RowInX, rows[1].AnchoredPosition.X, 1);
        Assert.Equal(GameStatistics.RowWaitX, rows[2].AnchoredPosition.X, 1);
        Assert.Equal(GameStatistics.RowInX, rows[9].AnchoredPosition.X, 1);

        Assert.True(f.TapThroughStatistics());
        // A knock-out wins whatever the points said.
        Assert.True(GameResult.result.win);
        Assert.Equal(1, GameResult.result.won);
        Assert.False(GameResult.got);
    }
}
