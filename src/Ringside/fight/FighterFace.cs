using Ringside.Art.Looks;
using Ringside.Art.Rig;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// Puts the fight on a boxer's face: a wince when a punch lands, eyes shut and mouth open on the
/// canvas, a grin once the other boxer is beaten, heavy lids when out of breath; and a swelling,
/// then a cut, as health falls. The face only changes when what it should show changes.
/// </summary>
public sealed class FighterFace : Behaviour
{
    public const float WinceSeconds = 0.45f;
    public const float TiredStamina = 0.25f;
    public const float SweatSeconds = 150f;

    public RigParts? parts;
    public FighterState? state, other;
    public FighterAnim? anim;
    public float wince;
    private int _lasthp = -1;
    private float _fought;

    protected override void LateUpdate()
    {
        if (parts == null || state == null) return;
        if (_lasthp >= 0 && state.hp < _lasthp) wince = WinceSeconds;
        _lasthp = state.hp;
        // Real time: the wince shows through the hit-stop that follows the blow.
        if (wince > 0) wince -= Clock.UnscaledDeltaTime;
        var expression = Pick();
        int marks = MarksFor(state.hp, state.maxhp);
        if (expression != parts.Expression || marks != parts.Marks) parts.SetFace(expression, marks);
        // Game time, so a pause does not make anyone sweat.
        _fought += Clock.DeltaTime;
        float wet = SweatFor(_fought, state.stamina, state.maxstamina);
        if (MathF.Abs(wet - parts.Sweat) > 0.01f) parts.SetSweat(wet);
    }

    /// <summary>
    /// Skin gets wetter over the fight and with every spent breath: fully soaked after
    /// <see cref="SweatSeconds"/> of fighting, or sooner when running out of stamina.
    /// </summary>
    public static float SweatFor(float seconds, float stamina, float maxstamina)
    {
        float worn = Math.Clamp(seconds / SweatSeconds, 0f, 1f);
        float spent = maxstamina > 0 ? Math.Clamp(1f - stamina / maxstamina, 0f, 1f) : 0f;
        return Math.Clamp(0.65f * worn + 0.45f * spent, 0f, 1f);
    }

    private FaceExpression Pick()
    {
        if (IsDown()) return FaceExpression.KnockedOut;
        if (wince > 0) return FaceExpression.Wince;
        if (other != null && other.hp <= 0) return FaceExpression.Grin;
        if (state!.maxstamina > 0 && state.stamina < state.maxstamina * TiredStamina) return FaceExpression.Exhausted;
        return FaceExpression.Neutral;
    }

    private bool IsDown() =>
        state!.hp <= 0 || anim != null && (anim.GetAnimPlayState(AnimParameter.KD_Back) || anim.GetAnimPlayState(AnimParameter.KD_Left)
            || anim.GetAnimPlayState(AnimParameter.KD_Right));

    /// <summary>0 unmarked, 1 a swelling below 60 % health, 2 also a cut below 30 %.</summary>
    public static int MarksFor(int hp, int maxhp)
    {
        if (maxhp <= 0) return 0;
        float share = hp / (float)maxhp;
        return share < 0.3f ? 2 : share < 0.6f ? 1 : 0;
    }
}
