using Ringside.Engine;

namespace Ringside.Art.Looks;

/// <summary>Colours of skin tones and of every cosmetic item, shared by the model's textures and the shop's icons.</summary>
public static class LookPalette
{
    private static readonly Color[] Skins =
    {
        new(0.86f, 0.6f, 0.47f), new(0.42f, 0.26f, 0.17f), new(0.86f, 0.67f, 0.46f),
    };

    private static readonly Color[] Hairs =
    {
        new(0.08f, 0.07f, 0.07f), new(0.36f, 0.22f, 0.12f), new(0.86f, 0.72f, 0.38f),
        new(0.62f, 0.2f, 0.1f), new(0.1f, 0.09f, 0.09f), new(0.2f, 0.55f, 0.95f),
    };

    // Main and trim colour per item, by index within the slot, matching the item names.
    private static readonly (Color Main, Color Trim)[] Gloves =
    {
        (new(0.82f, 0.08f, 0.08f), new(1f, 1f, 1f)), (new(0.1f, 0.28f, 0.85f), new(1f, 1f, 1f)),
        (new(0.95f, 0.95f, 0.95f), new(0.85f, 0.1f, 0.1f)), (new(0.05f, 0.6f, 0.25f), new(1f, 0.85f, 0.1f)),
        (new(0.08f, 0.08f, 0.09f), new(0.6f, 0.62f, 0.68f)), (Color.Gold, new(0.1f, 0.1f, 0.1f)),
    };

    private static readonly (Color Main, Color Trim)[] Shorts =
    {
        (new(0.8f, 0.06f, 0.08f), new(1f, 1f, 1f)), (new(0.08f, 0.2f, 0.75f), new(1f, 1f, 1f)),
        (new(0.3f, 0.36f, 0.2f), new(0.55f, 0.5f, 0.3f)), (new(0.95f, 0.95f, 0.95f), new(0.8f, 0.08f, 0.1f)),
        (new(0.07f, 0.07f, 0.08f), new(0.75f, 0.75f, 0.8f)), (new(0.07f, 0.07f, 0.08f), Color.Gold),
    };

    private static readonly (Color Main, Color Trim)[] Shoes =
    {
        (new(0.08f, 0.08f, 0.09f), new(0.9f, 0.9f, 0.9f)), (new(0.95f, 0.95f, 0.95f), new(0.2f, 0.2f, 0.22f)),
        (new(0.1f, 0.25f, 0.8f), new(1f, 1f, 1f)), (new(0.8f, 0.08f, 0.1f), new(1f, 1f, 1f)),
        (new(0.72f, 0.74f, 0.78f), new(0.25f, 0.25f, 0.28f)), (Color.Gold, new(0.1f, 0.1f, 0.1f)),
    };

    private static readonly Color[] Inks =
    {
        new(0.1f, 0.12f, 0.16f), new(0.12f, 0.1f, 0.2f), new(0.55f, 0.08f, 0.1f), new(0.1f, 0.1f, 0.14f), new(0.08f, 0.2f, 0.35f),
    };

    public static Color Skin(int tone) => Skins[Math.Clamp(tone, 0, Skins.Length - 1)];
    public static Color Hair(int id) => Hairs[Index(id, 1001, Hairs.Length)];
    public static (Color Main, Color Trim) Glove(int id) => Gloves[Index(id, 3001, Gloves.Length)];
    public static (Color Main, Color Trim) Short(int id) => Shorts[Index(id, 4001, Shorts.Length)];
    public static (Color Main, Color Trim) Shoe(int id) => Shoes[Index(id, 5001, Shoes.Length)];
    /// <summary>Ink of tattoos 2002 and up.</summary>
    public static Color Ink(int id) => Inks[Index(id, 2002, Inks.Length)];

    /// <summary>Position of an item within its slot; ids past the known ones reuse the looks in turn.</summary>
    public static int Index(int id, int first, int count)
    {
        int k = id - first;
        return k < 0 ? 0 : k % count;
    }
}
