using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The glow on a fist: a critical punch lights the glove from its fire start to its fire end,
/// so the player can see the doubled damage coming.
/// </summary>
public sealed class FireController : Behaviour
{
    public SceneObject? fireparticle;
    public SceneObject? sparkparticle;
    public float timer = -1;

    public void StartFire(bool critical)
    {
        if (fireparticle != null) fireparticle.SetActive(critical);
    }

    public void EndFire()
    {
        if (fireparticle != null) fireparticle.SetActive(false);
    }
}
