using System.Numerics;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>
/// Fades a screen's graphics in and out. "Shown" means each graphic's own designed opacity
/// (translucent panels stay translucent); graphics named "BtnMask" are left alone when fading in.
/// </summary>
public sealed class GraphicFader
{
    public const string KeepName = "BtnMask";

    private readonly List<Graphic> _graphics = new();
    private readonly List<float> _alphas = new();

    public GraphicFader(IEnumerable<Graphic> graphics)
    {
        foreach (var g in graphics)
        {
            _graphics.Add(g);
            _alphas.Add(g.Color.A);
        }
    }

    public IReadOnlyList<Graphic> Graphics => _graphics;

    public void ShowNow()
    {
        for (int i = 0; i < _graphics.Count; i++)
            if (_graphics[i].Owner.Name != KeepName) _graphics[i].Alpha = _alphas[i];
    }

    public void FadeIn(float seconds)
    {
        for (int i = 0; i < _graphics.Count; i++)
            if (_graphics[i].Owner.Name != KeepName) _graphics[i].DoFade(_alphas[i], seconds);
    }

    public void FadeOut(float seconds)
    {
        foreach (var g in _graphics) g.DoFade(0, seconds);
    }

    /// <summary>Fades the graphics in while <paramref name="screen"/> springs up from nothing.</summary>
    public void PopIn(Transform screen, float seconds)
    {
        FadeIn(seconds);
        screen.LocalScale = Vector3.Zero;
        screen.DoScale(1f, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Fades the graphics out while <paramref name="screen"/> swells a little, then hides it.</summary>
    public void PopOut(Transform screen, float seconds)
    {
        FadeOut(seconds);
        screen.DoScale(1.1f, seconds).OnComplete(() => screen.LocalScale = Vector3.Zero);
    }
}
