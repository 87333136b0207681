using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>A spectator (or a block of them) varying its idle: a new blend every 5 s.</summary>
public sealed class SpectatorController : Behaviour
{
    public int animatorindex;
    public float changetimer = 5f;
    public Animator? anim;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        anim?.SetFloat(FightNames.Blend, animatorindex);
        InvokeRepeating(ChangeBlend, changetimer, changetimer);
    }

    private void ChangeBlend() => anim?.SetFloat(FightNames.Blend, Random.Range(0, 4));
}
