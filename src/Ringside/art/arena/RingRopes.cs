using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// The ring's ropes, drawn apart from the ring so their outlines can blend into what lies
/// behind them. To fade some sides, the solid renderer draws the other sides' ropes and a
/// second renderer draws the faded ones translucent; a fight with every rope solid draws them
/// all in one.
/// </summary>
public sealed class RingRopes : Behaviour
{
    public MeshRenderer? solid, faded;
    public int venue = 1;
    private string[] _ropes = Array.Empty<string>();

    /// <summary>The sides drawn faded (bit i for side i of <see cref="ArenaMeshes.RopeSides"/>) and their opacity.</summary>
    public int FadedSides { get; private set; }
    public float FadedAlpha { get; private set; } = 1f;

    protected override void Awake()
    {
        _ropes = new string[ArenaMeshes.AllSides + 1];
        for (int sides = 1; sides <= ArenaMeshes.AllSides; sides++) _ropes[sides] = ArenaMeshes.Ropes(venue, sides);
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
        // A set with no look of its own fades every side.
        if (sides != 0 && Array.IndexOf(ArenaMeshes.FadeableSides, sides) < 0) sides = ArenaMeshes.AllSides;
        FadedSides = sides;
        FadedAlpha = alpha;
        if (solid == null || faded == null || _ropes.Length == 0) return;
        int shown = ArenaMeshes.AllSides & ~sides;
        Show(solid, shown);
        // Switched off while every rope is solid, so the ordinary fight frame never visits it.
        Show(faded, sides);
        faded.Color = faded.Color with { A = sides == 0 ? 0f : alpha };
    }

    private void Show(MeshRenderer r, int sides)
    {
        if (r.Owner.ActiveSelf != (sides != 0)) r.Owner.SetActive(sides != 0);
        if (sides != 0) r.MeshId = _ropes[sides];
    }
}
