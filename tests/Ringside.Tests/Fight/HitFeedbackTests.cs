/*
 * Checks what the player sees when a punch lands: the callout word, the flash at the glove, and
 * the face with its expression, marks and sweat. Each test starts a real fight, silences the
 * opponent, then either calls BeHit itself or writes health and stamina straight into the player's
 * state. Frames must run before the face is read, since it follows those values from frame to
 * frame.
 */
using Ringside.Art.Looks;
using Ringside.Data;
using Ringside.Fight;
using Ringside.FightUI;
using Xunit;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class HitFeedbackTests
{
    [Theory]
    [InlineData(true, false, false, CalloutKind.Critical)]
    [InlineData(false, true, false, CalloutKind.Perfect)]
    [InlineData(false, false, true, CalloutKind.Counter)]
    public void ThePlayersBestPunchesGetTheirCalloutThroughTheHitStop(bool critical, bool perfect, bool counter, CalloutKind expected)
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        FightHarness.Enter(f.PlayerAnim, "L_Hook");
        // These flags must be set before BeHit, which has no argument for them; each case turns on
        // just one, so the expected word can be traced to it.
        f.Player.baoji = critical;
        PlayerHitTrigger.besttime = perfect;
        PlayerHitTrigger.fanji = counter;
        f.EnemyAnim.BeHit(HitType.L_Hook, candamage: true);
        var callout = HitCallout._instance!;
        Assert.Equal(HitCallout.TextOf(expected, ZorKit.IFEnglish), callout.label!.Text);
        Assert.True(callout.label.Owner.ActiveSelf);
        // The game stands still in the hit-stop, yet the word pops, holds and goes.
        Assert.Equal(0f, f.Process.Clock.TimeScale);
        f.Host.RunFrames(3);
        Assert.True(callout.age > 0);
        f.Host.RunSeconds(1.2f);
        Assert.False(callout.label.Owner.ActiveSelf);
    }

    [Fact]
    public void APlainJabFlashesAtTheGloveWithoutACallout()
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        FightHarness.Enter(f.PlayerAnim, "R_Jab");
        // besttime and fanji are static and could still be on from an earlier fight, which would
        // bring up a callout here.
        PlayerHitTrigger.besttime = PlayerHitTrigger.fanji = false;
        f.Player.baoji = false;
        f.EnemyAnim.BeHit(HitType.R_Jab, candamage: true);
        Assert.False(HitCallout._instance!.label!.Owner.ActiveSelf);
        var flash = HitFeedback._instance!.flash!;
        var glow = Assert.Single(flash.glows, g => g.Owner.ActiveSelf);
        var glove = HitFeedback._instance.playergloves[1].Position;
        Assert.True(System.Numerics.Vector3.Distance(glove, glow.Transform.Position) < 0.01f);
        Assert.All(flash.drops, d => Assert.False(d.Owner.ActiveSelf));
    }

    [Fact]
    public void TheFaceWincesAtAHitShutsItsEyesOnTheCanvasAndMarksAsHealthFalls()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var face = f.Player.Owner.GetComponent<FighterFace>()!;
        f.Host.RunFrames(2);
        Assert.Equal(FaceExpression.Neutral, face.parts!.Expression);
        // Health is written directly, with no BeHit, so the wince has to come from the face
        // noticing the drop by itself. Half health leaves one mark and zero leaves two.
        f.Player.hp = (int)(f.Player.maxhp * 0.5f);
        f.Host.RunFrames(1);
        Assert.Equal((FaceExpression.Wince, 1), (face.parts.Expression, face.parts.Marks));
        f.Host.RunSeconds(1f);
        Assert.Equal(FaceExpression.Neutral, face.parts.Expression);
        f.Player.hp = 0;
        f.Host.RunFrames(1);
        Assert.Equal((FaceExpression.KnockedOut, 2), (face.parts.Expression, face.parts.Marks));
        var winner = f.Enemy.Owner.GetComponent<FighterFace>()!;
        Assert.Equal(FaceExpression.Grin, winner.parts!.Expression);
    }
    [Fact]
    public void SkinShinesWetterAsTheFightWearsOnAndAsBreathIsSpent()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var face = f.Player.Owner.GetComponent<FighterFace>()!;
        f.Host.RunFrames(2);
        float fresh = face.parts!.Sweat;
        // No punch is thrown in these seconds, so the rise in sweat comes from the fight's length
        // rather than from hits.
        f.Host.RunSeconds(20f);
        float later = face.parts.Sweat;
        Assert.True(later > fresh + 0.05f, $"sweat {fresh} -> {later}");
        // Every skin renderer carries it, so the highlight covers arms, torso and face alike.
        Assert.All(face.parts.Skin, r => Assert.Equal(later, r.Shine));
        Assert.All(face.parts.Muscles, m => Assert.Equal(later, m.Renderer.Shine));
        Assert.Equal(later, face.parts.Face.Shine);
        f.Player.stamina = 0;
        f.Host.RunFrames(1);
        Assert.True(face.parts.Sweat > later + 0.3f, $"winded {face.parts.Sweat}");
        // The two ends of the scale: twice SweatSeconds with 0 of 100 stamina is held at 1, and no
        // elapsed time with full stamina gives 0.
        Assert.Equal(1f, FighterFace.SweatFor(FighterFace.SweatSeconds * 2, 0, 100));
        Assert.Equal(0f, FighterFace.SweatFor(0, 100, 100));
    }
}
