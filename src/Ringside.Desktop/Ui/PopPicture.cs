using Ringside.Engine;

namespace Ringside.Desktop.Ui;

/// <summary>
/// Cached UI pictures for things that only grow or shrink (a pop, a panel scaling in): taken at
/// their resting size with room for an overshoot, and stretched within limits until they settle.
/// </summary>
public static class PopPicture
{
    /// <summary>How much larger than its resting size a growing picture is taken: pops overshoot before they settle.</summary>
    public const float Overshoot = 1.25f;
    /// <summary>A picture stretched this far up still reads sharp enough for the few frames a pop lasts; shrinking is always fine.</summary>
    public const float MaxStretch = 1.3f;

    /// <summary>Pixels per unit the object would have with itself and every parent at scale one, times <see cref="Overshoot"/>.</summary>
    public static float RestScale(SceneObject owner, float scale)
    {
        float chain = 1f;
        for (var o = owner; o != null; o = o.Parent) chain *= MathF.Abs(o.Transform.LocalScale.X);
        return chain > 1e-3f ? MathF.Min(scale / chain * Overshoot, scale * 8f) : scale;
    }

    /// <summary>
    /// Whether to queue a picture at <paramref name="want"/>: <paramref name="atOnce"/> for a
    /// resting-size picture, otherwise only once the same look was drawn two frames running
    /// (<paramref name="last"/>). A look the atlas refused is not offered again, or a still
    /// screen would never rest; nor is the look already held.
    /// </summary>
    public static bool Wanted<TLook>(TLook want, TLook last, TLook? refused, TLook? held, bool atOnce) where TLook : struct, IEquatable<TLook> =>
        (atOnce || want.Equals(last)) && !Nullable.Equals(refused, want) && !Nullable.Equals(held, want);

    /// <summary>Whether a picture taken at <paramref name="cachedScale"/> may stand in at <paramref name="scale"/>.</summary>
    public static bool Stretches(float cachedScale, float scale) => scale <= cachedScale * MaxStretch;
}
