using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;

namespace Ringside.Fight;

/// <summary>
/// What a punch arriving looks and sounds like, one place for every kind: a landed punch flashes
/// at the glove and kicks the camera in (harder for hooks and uppercuts, which also throw sweat
/// off the head), a blocked one gives a dull spark on the guard, and the player's best punches
/// get their callout. Combos and knockdowns lift the crowd. The rules of the hit live in the
/// animation components; this only reports them.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    public const int CrowdComboEvery = 3;

    public static HitFeedback? _instance;

    /// <summary>Gloves (left, right) and heads of both boxers, set by the scene builder.</summary>
    public Transform[] playergloves = Array.Empty<Transform>(), enemygloves = Array.Empty<Transform>();
    public Transform? playerhead, enemyhead;
    public HitFlash? flash;
    public SpectatorController[] crowd = Array.Empty<SpectatorController>();

    static HitFeedback()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>A punch got through to <paramref name="onplayer"/>'s boxer (false: to the opponent).</summary>
    public void Landed(bool onplayer, HitType type, bool critical)
    {
        bool heavy = !FightNames.IsJab(type) || critical;
        var at = Contact(onplayer, type);
        flash?.Burst(at, critical ? HitFlash.Kind.Critical : heavy ? HitFlash.Kind.Heavy : HitFlash.Kind.Light);
        if (heavy) flash?.Spray(onplayer ? playerhead : enemyhead, at);
        CameraController._instance?.Punch(critical ? 1f : heavy ? 0.7f : 0.4f);
        if (!onplayer) PlayerCallouts(critical);
        var referee = FightSceneController._instance;
        if (referee != null && !onplayer && referee.hitcount > 0 && referee.hitcount % CrowdComboEvery == 0)
            SoundEffectAudioController.PlaySound(SoundEffectAudioController.CrowdSwell);
    }

    /// <summary>A punch died on the guard of <paramref name="onplayer"/>'s boxer.</summary>
    public void Blocked(bool onplayer, HitType type)
    {
        // The guard that stopped it is the defender's glove on the side the punch came from.
        var gloves = onplayer ? playergloves : enemygloves;
        int side = FightNames.IsRightHand(type) ? 0 : 1;
        var at = gloves.Length > side ? gloves[side].Position : Contact(onplayer, type);
        flash?.Burst(at, HitFlash.Kind.Blocked);
    }

    /// <summary>A boxer went down: the crowd is on its feet, until its next change of mood.</summary>
    public void KnockedDown()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.CrowdSwell);
        foreach (var s in crowd) s.Rise();
        KnockoutReplay._instance?.KnockedDown();
    }

    private static void PlayerCallouts(bool critical)
    {
        var callout = HitCallout._instance;
        if (callout == null) return;
        if (critical) callout.Show(CalloutKind.Critical);
        else if (PlayerHitTrigger.besttime) callout.Show(CalloutKind.Perfect);
        else if (PlayerHitTrigger.fanji) callout.Show(CalloutKind.Counter);
    }

    /// <summary>Where the attacker's punching glove is: the left glove for left-hand punches.</summary>
    private Vector3 Contact(bool onplayer, HitType type)
    {
        var gloves = onplayer ? enemygloves : playergloves;
        int hand = FightNames.IsRightHand(type) ? 1 : 0;
        if (gloves.Length > hand) return gloves[hand].Position;
        return (onplayer ? playerhead : enemyhead)?.Position ?? Vector3.Zero;
    }
}
