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

    /// <summary>Jumping and cheering: the top of the blend.</summary>
    public void Rise() => anim?.SetFloat(FightNames.Blend, 3);

    private void ChangeBlend() => anim?.SetFloat(FightNames.Blend, Random.Range(0, 4));
}
