using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The one place a boxer's animation parameters are set for fight actions. Requests a stunned
/// boxer cannot act on are dropped here, not queued.
/// </summary>
public abstract class FighterAnim : Behaviour
{
    public Animator? anim;

    /// <summary>Whether the boxer driven by this component is stunned right now.</summary>
    protected abstract bool Stunned { get; }

    public static bool IgnoredWhileStunned(AnimParameter p) => p switch
    {
        AnimParameter.Idle => true,
        >= AnimParameter.L_Jab and <= AnimParameter.R_Uppercut => true,
        AnimParameter.Knocked_Def_L or AnimParameter.Knocked_Def_R => true,
        AnimParameter.LSway or AnimParameter.RSway => true,
        AnimParameter.ToIdle or AnimParameter.Dizzy => true,
        >= AnimParameter.Skill1 and <= AnimParameter.Skill4 => true,
        _ => false,
    };

    public void PlayAnim(AnimParameter animparameter, bool animstate)
    {
        if (anim == null) return;
        if (animparameter == AnimParameter.Defence || animparameter == AnimParameter.KnockedToDizzy)
        {
            anim.SetBool(FightNames.Of(animparameter), animstate);
            return;
        }
        if (Stunned && IgnoredWhileStunned(animparameter)) return;
        anim.SetTrigger(FightNames.Of(animparameter));
    }

    public bool GetAnimPlayState(AnimParameter animclipname) =>
        anim != null && string.Equals(anim.CurrentStateName, FightNames.Of(animclipname), StringComparison.Ordinal);

    public void ChangeMoveState(float parameter) => anim?.SetFloat(FightNames.MoveState, parameter);

    public void StopAllAnim()
    {
        if (anim == null) return;
        var names = FightNames.ActionParams;
        for (int i = 0; i < names.Length; i++) anim.ResetTrigger(names[i]);
    }

    /// <summary>The boxer's own clip is one of the six punches.</summary>
    public bool IsinAttack() => anim != null && FightNames.IsPunchClip(anim.CurrentClipName);

    protected static AnimParameter ReactionFor(HitType type) => type switch
    {
        HitType.L_Jab or HitType.L_Hook => AnimParameter.Knocked_Left,
        HitType.L_Uppercut or HitType.R_Uppercut => AnimParameter.Knocked_Back,
        _ => AnimParameter.Knocked_Rgitht,
    };

    protected static AnimParameter BlockReactionFor(HitType type) =>
        FightNames.IsRightHand(type) ? AnimParameter.Knocked_Def_R : AnimParameter.Knocked_Def_L;

    private int _soundtake;

    /// <summary>
    /// A fist arrived: pick which of the two takes its sound uses. The sound itself waits until the
    /// guard has decided between a block and a landed punch, which sound nothing alike.
    /// </summary>
    protected void PickHitSoundTake() => _soundtake = GameProcess.Current.Random.Range(0, 2);

    protected void PlayLandedSound(HitType type) => SoundEffectAudioController.PlaySound(LandedSound(type) + _soundtake);

    protected void PlayBlockedSound() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Blocked + _soundtake);

    public static int LandedSound(HitType type) =>
        FightNames.IsJab(type) ? SoundEffectAudioController.JabLanded
        : FightNames.IsHook(type) ? SoundEffectAudioController.HookLanded
        : SoundEffectAudioController.UppercutLanded;

    protected static void ReportLanded(bool onplayer, HitType type, bool critical) => HitFeedback._instance?.Landed(onplayer, type, critical);

    protected static void ReportBlocked(bool onplayer, HitType type) => HitFeedback._instance?.Blocked(onplayer, type);

    protected static void ShakeCamera() => CameraController._instance?.hitmovecamera?.Invoke(true);
}
