using System.Numerics;
using Ringside.Engine;

namespace Ringside.Desktop.Ui;

/// <summary>
/// The keyboard and pad focus: a gold frame a little outside the focused widget, breathing
/// gently so it reads as "here" on busy screens without hiding what it frames.
/// </summary>
public sealed class FocusRingDrawer
{
    private const float Outset = 7f, Thickness = 5f;
    private readonly QuadBatch _batch;

    public FocusRingDrawer(QuadBatch batch) { _batch = batch; }

    public void Draw(FocusNavigator navigator, float time, float scale, float screenW, float screenH)
    {
        if (!navigator.TryGetRing(out var placement, out var min, out var max)) return;
        // The frame keeps the same width on screen however small the widget is scaled.
        var s = new Vector2(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Y));
        if (s.X < 1e-3f || s.Y < 1e-3f) return;
        var o = Reach(placement);
        var t = Band(placement);
        var m = Affine2.From(placement, scale, screenW, screenH);
        var c = new RgbaByte(234, 212, 67, (byte)Alpha(time));
        var lo = min - o; var hi = max + o;
        _batch.SetTexture(0);
        Bar(m, new Vector2(lo.X, hi.Y - t.Y), new Vector2(hi.X, hi.Y), c);
        Bar(m, new Vector2(lo.X, lo.Y), new Vector2(hi.X, lo.Y + t.Y), c);
        Bar(m, new Vector2(lo.X, lo.Y + t.Y), new Vector2(lo.X + t.X, hi.Y - t.Y), c);
        Bar(m, new Vector2(hi.X - t.X, lo.Y + t.Y), new Vector2(hi.X, hi.Y - t.Y), c);
    }

    /// <summary>How far outside the widget the frame reaches, in the widget's local units.</summary>
    public static Vector2 Reach(CanvasPlacement placement) =>
        new(Outset / MathF.Max(1e-3f, MathF.Abs(placement.Scale.X)), Outset / MathF.Max(1e-3f, MathF.Abs(placement.Scale.Y)));

    /// <summary>How thick the frame's bars are, in the widget's local units.</summary>
    public static Vector2 Band(CanvasPlacement placement) =>
        new(Thickness / MathF.Max(1e-3f, MathF.Abs(placement.Scale.X)), Thickness / MathF.Max(1e-3f, MathF.Abs(placement.Scale.Y)));

    /// <summary>The frame's opacity out of 255 at a time: a slow breath between 85% and full.</summary>
    public static float Alpha(float time) => 255 * (0.85f + 0.15f * MathF.Sin(time * 5f));

    private void Bar(in Affine2 m, Vector2 a, Vector2 b, RgbaByte c)
    {
        var uv = new Vector2(0.5f);
        _batch.Quad(m.Apply(a.X, a.Y), m.Apply(b.X, a.Y), m.Apply(b.X, b.Y), m.Apply(a.X, b.Y), uv, uv, uv, uv, c);
    }
}
