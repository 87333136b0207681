using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Text;
using Ringside.Engine;
using Color = Ringside.Engine.Color;
using Image = Ringside.Engine.Image;

namespace Ringside.Desktop.Ui;

/// <summary>
/// Draws every active canvas over the 3D picture: canvases by sort order (then the order they
/// were found in), each tree depth first in child order. The 1334 × 750 canvas is scaled
/// uniformly into the window and centred; masks clip their children with a scissor.
/// </summary>
public sealed class UiRenderer
{
    private readonly QuadBatch _batch = new();
    private readonly ImageDrawer _images;
    private readonly LabelDrawer _labels;
    private readonly FocusRingDrawer _ring;
    private readonly List<Canvas> _canvases = new();
    private readonly List<(int x, int y, int w, int h)> _scissors = new();
    private readonly FontLibrary _fonts;
    private readonly CacheAtlas _cache;
    private float _scale, _w, _h;

    public UiRenderer(SpriteCache sprites, FontLibrary fonts)
    {
        _cache = sprites.Atlas;
        _images = new ImageDrawer(_batch, sprites);
        _labels = new LabelDrawer(_batch, fonts, _cache);
        _ring = new FocusRingDrawer(_batch);
        _fonts = fonts;
    }

    /// <summary>How often the cache atlas filled up and started over.</summary>
    public int CacheResets => _cache.Resets;
    public int TextureSwitches => _batch.Switches;

    /// <summary>The last frame left work for the next one (new glyphs, labels just cached): draw it even if nothing moved.</summary>
    public bool WantsAnotherFrame { get; private set; }
    public int Quads => _batch.QuadCount;


    /// <summary>When set, only this part of the window is drawn: masks clip within it.</summary>
    public ScreenRect? Clip { get; set; }

    public void Draw(GameProcess process, int screenW, int screenH)
    {
        _w = screenW; _h = screenH;
        _scale = CanvasSpace.ScaleFor(screenW, screenH);
        _batch.BeginFrame();
        _labels.Waiting = false;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        CollectCanvases(process.World);
        if (Clip is { } clip) PushArea(clip);
        for (int i = 0; i < _canvases.Count; i++) DrawNode(_canvases[i].Owner, 1f);
        _ring.Draw(process.Navigator, process.Clock.UnscaledTime, _scale, _w, _h);
        if (Clip != null) PopScissor();
        Rlgl.DrawRenderBatchActive();
        // Labels cached this frame and characters added to the atlases show properly only next frame.
        WantsAnotherFrame = _labels.CachePending() | _images.CachePending();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        // Characters met for the first time this frame join the atlases now; they show next frame.
        if (_fonts.Flush() || _labels.Waiting) WantsAnotherFrame = true;
    }

    private void CollectCanvases(SceneWorld world)
    {
        _canvases.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) FindCanvases(roots[i]);
        // Stable insertion sort by sort order; discovery order breaks ties.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    private void FindCanvases(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null && canvas.IsActiveAndEnabled && o.Rect != null)
        {
            _canvases.Add(canvas);
            return;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) FindCanvases(children[i]);
    }

    private void DrawNode(SceneObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var rect = o.Rect;
        if (rect == null) return;
        var placement = rect.Placement;
        if (MathF.Abs(placement.Scale.X) < 1e-4f || MathF.Abs(placement.Scale.Y) < 1e-4f) return;
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha <= 0.002f) return;

        var m = Affine2.From(placement, _scale, _w, _h);
        var size = rect.ResolvedSize;
        var image = o.GetComponent<Image>();
        if (image != null && image.IsActiveAndEnabled) _images.Draw(image, size, rect.Pivot, m, Tint(o, image.Color, alpha));
        var label = o.GetComponent<Label>();
        if (label != null && label.IsActiveAndEnabled) _labels.Draw(label, size, rect.Pivot, m, alpha);

        var children = o.Children;
        if (children.Count == 0) return;
        var mask = o.GetComponent<Mask>();
        bool clip = mask != null && mask.IsActiveAndEnabled && PushScissor(m, size, rect.Pivot);
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], alpha);
        if (clip) PopScissor();
    }

    private static Color Tint(SceneObject o, Color c, float alpha)
    {
        c.A *= alpha;
        var button = o.GetComponent<Button>();
        if (button == null) return c;
        if (!button.Interactable)
        {
            float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            return new Color(grey * 0.7f, grey * 0.7f, grey * 0.7f, c.A * 0.8f);
        }
        return button.IsPressed ? new Color(c.R * 0.78f, c.G * 0.78f, c.B * 0.78f, c.A) : c;
    }

    private bool PushScissor(in Affine2 m, Vector2 size, Vector2 pivot)
    {
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y, x1 = x0 + size.X, y1 = y0 + size.Y;
        var a = m.Apply(x0, y0); var b = m.Apply(x1, y0); var c = m.Apply(x1, y1); var d = m.Apply(x0, y1);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        int x = (int)MathF.Floor(minX), y = (int)MathF.Floor(minY);
        int w = (int)MathF.Ceiling(maxX) - x, h = (int)MathF.Ceiling(maxY) - y;
        if (_scissors.Count > 0)
        {
            var p = _scissors[^1];
            int nx = Math.Max(x, p.x), ny = Math.Max(y, p.y);
            w = Math.Min(x + w, p.x + p.w) - nx; h = Math.Min(y + h, p.y + p.h) - ny;
            x = nx; y = ny;
        }
        w = Math.Max(0, w); h = Math.Max(0, h);
        _scissors.Add((x, y, w, h));
        Apply();
        return true;
    }

    private void PushArea(ScreenRect area)
    {
        var (x, y, w, h) = area.Pixels();
        _scissors.Add((x, y, Math.Max(0, w), Math.Max(0, h)));
        Apply();
    }

    private void PopScissor()
    {
        _scissors.RemoveAt(_scissors.Count - 1);
        if (_scissors.Count == 0)
        {
            Raylib.EndScissorMode();
            _batch.Invalidate();
        }
        else Apply();
    }

    private void Apply()
    {
        var s = _scissors[^1];
        Raylib.BeginScissorMode(s.x, s.y, s.w, s.h);
        _batch.Invalidate();
    }
}
