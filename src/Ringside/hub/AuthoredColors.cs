using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>
/// The colours a screen's images and labels were built with. Our panels are tinted shapes
/// rather than white-backed pictures, so "fully shown" means each graphic's own colour and
/// a fade-out goes to that colour at alpha 0.
/// </summary>
public sealed class AuthoredColors
{
    private readonly Dictionary<Graphic, Color> _colors = new();

    public void Capture(IEnumerable<Graphic> graphics)
    {
        foreach (var g in graphics) _colors.TryAdd(g, g.Color);
    }

    /// <summary>Adds every image and label under <paramref name="screen"/> (inactive ones too) to the lists and remembers their colours.</summary>
    public void Collect(SceneObject screen, List<Image> images, List<Label> texts)
    {
        screen.GetComponentsInChildren(images, true);
        screen.GetComponentsInChildren(texts, true);
        Capture(images);
        Capture(texts);
    }

    public Color Of(Graphic g) => _colors.TryGetValue(g, out var c) ? c : Color.White;

    /// <summary>Forgets graphics that were destroyed, for screens that rebuild their rows.</summary>
    public void DropDestroyed()
    {
        List<Graphic>? dead = null;
        foreach (var g in _colors.Keys)
            if (g.IsDestroyed) (dead ??= new()).Add(g);
        if (dead == null) return;
        foreach (var g in dead) _colors.Remove(g);
    }

    public void Restore(Graphic g) => g.Color = Of(g);

    public Tween FadeIn(Graphic g, float seconds) => g.DoColor(Of(g), seconds);

    public Tween FadeOut(Graphic g, float seconds) => g.DoColor(Of(g).WithAlpha(0), seconds);
}
