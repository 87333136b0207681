using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// The ring's ropes. They are drawn with the ring in one mesh; to fade some sides, the ring
/// switches to a mesh without those ropes and a second renderer draws them translucent, so a
/// fight with every rope solid costs no extra draw call.
/// </summary>
public sealed class RingRopes : Behaviour
{
    public MeshRenderer? ring, faded;
    public int venue = 1;
    private string[] _open = Array.Empty<string>(), _ropes = Array.Empty<string>();

    /// <summary>The sides drawn faded (bit i for side i of <see cref="ArenaMeshes.RopeSides"/>) and their opacity.</summary>
    public int FadedSides { get; private set; }
    public float FadedAlpha { get; private set; } = 1f;

    protected override void Awake()
    {
        _open = new string[ArenaMeshes.AllSides + 1];
        _ropes = new string[ArenaMeshes.AllSides + 1];
        for (int sides = 1; sides <= ArenaMeshes.AllSides; sides++)
        {
            // A set with no mesh of its own fades every side.
            int drawn = Array.IndexOf(ArenaMeshes.FadeableSides, sides) >= 0 ? sides : ArenaMeshes.AllSides;
            _open[sides] = ArenaMeshes.RingOpen(venue, drawn);
            _ropes[sides] = ArenaMeshes.Ropes(venue, drawn);
        }
        Fade(0, 1f);
    }

    /// <summary>How opaque side i's ropes are drawn.</summary>
    public float SideAlpha(int side) => (FadedSides & (1 << side)) != 0 ? FadedAlpha : 1f;

    /// <summary>Draws the ropes of the sides in the mask at this opacity and every other side solid.</summary>
    public void Fade(int sides, float alpha)
    {
        sides &= ArenaMeshes.AllSides;
        if (alpha >= 1f) sides = 0;
        if (sides == 0) alpha = 1f;
        FadedSides = sides;
        FadedAlpha = alpha;
        if (ring == null || faded == null) return;
        ring.MeshId = sides == 0 ? ArenaMeshes.Ring(venue) : _open[sides];
        // Switched off while every rope is solid, so the ordinary fight frame never visits it.
        if (faded.Owner.ActiveSelf != (sides != 0)) faded.Owner.SetActive(sides != 0);
        if (sides != 0) faded.MeshId = _ropes[sides];
        faded.Color = faded.Color with { A = sides == 0 ? 0f : alpha };
    }
}
