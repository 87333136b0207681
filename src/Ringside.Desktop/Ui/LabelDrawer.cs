using System.Numerics;
using System.Runtime.CompilerServices;
using Ringside.Desktop.Text;
using Ringside.Engine;

namespace Ringside.Desktop.Ui;

/// <summary>
/// Draws labels. A label that holds still is drawn once, glyph by glyph with its fake bold and
/// outline, into the cache atlas and from then on shown as a single quad; a label that changes
/// every frame (a running number) is drawn glyph by glyph until it settles. One that only grows
/// or shrinks (a pop) is shown from a picture taken at its resting size, stretched, and drawn
/// again at its own size once it settles.
/// </summary>
public sealed class LabelDrawer
{
    private static readonly Vector2[] OutlineDirs =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly QuadBatch _batch;
    private readonly FontLibrary _fonts;
    private readonly CacheAtlas _atlas;
    private readonly ConditionalWeakTable<Label, LabelEntry> _entries = new();
    private readonly List<(Label label, LabelEntry entry, LabelLook look)> _pending = new(64);

    public LabelDrawer(QuadBatch batch, FontLibrary fonts, CacheAtlas atlas)
    {
        _batch = batch;
        _fonts = fonts;
        _atlas = atlas;
    }

    /// <summary>Some label this frame waited for its glyphs and must be drawn again once they are made.</summary>
    public bool Waiting { get; set; }

    public void Draw(Label label, Vector2 size, Vector2 pivot, in Affine2 m, float alpha)
    {
        if (string.IsNullOrEmpty(label.Text) || _fonts.Faces.Count == 0) return;
        var color = label.Color;
        if (color.A * alpha <= 0.002f) return;
        if (!_entries.TryGetValue(label, out var entry))
        {
            entry = new LabelEntry();
            _entries.Add(label, entry);
        }
        var layout = entry.Layout;
        if (!layout.Matches(label, size.X, size.Y, _fonts.Generation)) layout.Build(_fonts, label, size.X, size.Y);
        // Shown once its glyphs are made, a frame or so later, rather than with gaps now.
        if (layout.Waiting > 0)
        {
            Waiting = true;
            return;
        }
        if (layout.Count == 0) return;

        float left = -pivot.X * size.X, top = (1 - pivot.Y) * size.Y;
        float ppu = m.PixelsPerUnit;
        if (layout.Size * ppu < 1.5f) return;
        var look = new LabelLook(layout.Builds, _fonts.Generation, ppu, left, top, Pack(color, 1f),
            label.Outline ? Pack(label.OutlineColor, label.OutlineColor.A) : 0, label.Outline, label.Bold);
        bool cached = Holds(entry);
        bool scaling = entry.LastLook != look && SameButScale(entry.LastLook, look);
        if (cached && (entry.CachedLook == look || scaling && Stretches(entry.CachedLook, look)))
        {
            // Exact, or (while it grows or shrinks, as a pop does) its picture stretched until it settles.
            DrawCached(entry, m, RgbaByte.From(Color.White, alpha * color.A));
            if (entry.CachedLook != look) Offer(label, entry, look, atOnce: false);
        }
        else
        {
            // A label that starts to grow or shrink gets a picture at its resting size (with room
            // for an overshoot) to stretch over the frames to come; one that holds still, its own.
            if (scaling) Offer(label, entry, look with { Scale = PopPicture.RestScale(label.Owner, look.Scale) }, atOnce: true);
            else Offer(label, entry, look, atOnce: false);
            DrawGlyphs(layout, look, m, RgbaByte.From(color, alpha), alpha * color.A, label.OutlineColor);
        }
        entry.LastLook = look;
    }

    /// <summary>Queues a picture of the label at <paramref name="want"/> (see <see cref="PopPicture.Wanted"/>).</summary>
    private void Offer(Label label, LabelEntry entry, LabelLook want, bool atOnce)
    {
        if (!PopPicture.Wanted(want, entry.LastLook, entry.RefusedLook, Holds(entry) ? entry.CachedLook : null, atOnce) || _pending.Count >= _pending.Capacity) return;
        foreach (var p in _pending) if (p.entry == entry) return;
        _pending.Add((label, entry, want));
    }

    /// <summary>Whether the label's picture is still in the atlas (a full atlas starts over, and its pictures with it).</summary>
    private bool Holds(LabelEntry entry) => entry.Cached && entry.Slot.Generation == _atlas.Generation;

    /// <summary>The same label drawn at another size: text, font, colours and box alike.</summary>
    private static bool SameButScale(in LabelLook a, in LabelLook b) => a with { Scale = b.Scale } == b;

    private static bool Stretches(in LabelLook cached, in LabelLook look) => SameButScale(cached, look) && PopPicture.Stretches(cached.Scale, look.Scale);

    /// <summary>Draws the labels that held still this frame into the atlas (true when there were any); call with no scissor set.</summary>
    public bool CachePending()
    {
        if (_pending.Count == 0) return false;
        _atlas.BeginRender();
        foreach (var (label, entry, look) in _pending) CacheOne(label, entry, look);
        _atlas.EndRender();
        _pending.Clear();
        _batch.Invalidate();
        return true;
    }

    private void CacheOne(Label label, LabelEntry e, LabelLook look)
    {
        var layout = e.Layout;
        e.Cached = false;
        e.RefusedLook = look;
        if (!Bounds(layout, look, out float x0, out float y0, out float x1, out float y1)) return;
        float s = look.Scale;
        int w = (int)MathF.Ceiling((x1 - x0) * s), h = (int)MathF.Ceiling((y1 - y0) * s);
        if (!_atlas.TryReserve(w, h, e.Slot, out var slot)) return;
        e.RefusedLook = null;
        e.Slot = slot; e.X0 = x0; e.Y1 = y1; e.PixelW = w; e.PixelH = h;
        var oc = label.OutlineColor;
        _atlas.ClearSlot(slot, look.HasOutline ? Unpack(look.Outline) : Unpack(look.Fill));
        // Clearing flushed raylib's batch, which forgets its texture.
        _batch.Invalidate();
        var into = new Affine2(s, 0, 0, -s, slot.X - x0 * s, slot.Y + y1 * s);
        var fill = Unpack(look.Fill);
        DrawGlyphs(layout, look, into, new RgbaByte(fill.R, fill.G, fill.B, 255), 1f, oc);
        e.CachedLook = look;
        e.Cached = true;
    }

    private void DrawCached(LabelEntry e, in Affine2 m, RgbaByte tint)
    {
        float s = e.CachedLook.Scale;
        _atlas.DrawnUv(e.Slot, e.PixelW, e.PixelH, out var t0, out var t1);
        _batch.SetTexture(_atlas.TextureId);
        float x1 = e.X0 + e.PixelW / s, y0 = e.Y1 - e.PixelH / s;
        if (!m.Rotated && MathF.Abs(m.A - s) < 1e-3f && MathF.Abs(m.D + s) < 1e-3f)
        {
            // Shown at the size it was drawn: on whole pixels, so the copy is as sharp as the original.
            var p = m.Apply(e.X0, e.Y1);
            float px = MathF.Round(p.X), py = MathF.Round(p.Y);
            _batch.Quad(new Vector2(px, py), new Vector2(px, py + e.PixelH), new Vector2(px + e.PixelW, py + e.PixelH),
                new Vector2(px + e.PixelW, py), t0, new Vector2(t0.X, t1.Y), t1, new Vector2(t1.X, t0.Y), tint);
            return;
        }
        Quad(m, e.X0, e.Y1, x1, y0, t0, t1, tint);
    }

    private void DrawGlyphs(TextLayout layout, in LabelLook look, in Affine2 m, RgbaByte fill, float alpha, Color outline)
    {
        float pixelSize = layout.Size * m.PixelsPerUnit;
        if (look.HasOutline)
        {
            var oc = RgbaByte.From(outline, alpha);
            float ow = OutlineWidth(layout, m.PixelsPerUnit);
            foreach (var d in OutlineDirs) Glyphs(layout, m, look.Left + d.X * ow, look.Top + d.Y * ow, pixelSize, oc, look.Bold);
        }
        Glyphs(layout, m, look.Left, look.Top, pixelSize, fill, look.Bold);
    }

    private static float OutlineWidth(TextLayout layout, float ppu) => Math.Max(1.2f / ppu, layout.Size * 0.06f);

    private static float BoldShift(TextLayout layout, float ppu) => Math.Max(0.6f / ppu, layout.Size * 0.035f);

    /// <summary>The rectangle, in local units, that the glyphs with outline and bold cover, plus a pixel of margin.</summary>
    private bool Bounds(TextLayout layout, in LabelLook look, out float minX, out float minY, out float maxX, out float maxY)
    {
        minX = minY = float.MaxValue; maxX = maxY = float.MinValue;
        float s = look.Scale;
        float pixelSize = layout.Size * s;
        for (int i = 0; i < layout.Count; i++)
        {
            if (!GlyphBox(layout, i, pixelSize, look.Left, look.Top, out float x0, out float y0, out float x1, out float y1, out _, out _)) continue;
            minX = MathF.Min(minX, x0); maxX = MathF.Max(maxX, x1);
            minY = MathF.Min(minY, y1); maxY = MathF.Max(maxY, y0);
        }
        if (minX > maxX) return false;
        float grow = (look.HasOutline ? OutlineWidth(layout, s) : 0) + 1f / s;
        minX -= grow; minY -= grow; maxY += grow;
        maxX += grow + (look.Bold ? BoldShift(layout, s) : 0);
        return true;
    }

    /// <summary>One glyph's quad in local units (y0 its top, y1 its bottom) and its atlas coordinates.</summary>
    private bool GlyphBox(TextLayout layout, int i, float pixelSize, float left, float top,
        out float x0, out float y0, out float x1, out float y1, out Vector2 t0, out Vector2 t1)
    {
        var atlas = _fonts.Face(layout.Face[i]).AtlasFor(pixelSize);
        int g = layout.Index[i];
        var rec = atlas.Recs[g];
        x0 = y0 = x1 = y1 = 0; t0 = t1 = default;
        if (rec.Width <= 0) return false;
        float k = layout.Size / atlas.BaseSize;
        float pad = atlas.Padding;
        x0 = left + layout.X[i] + (atlas.OffsetX[g] - pad) * k;
        y0 = top - layout.Y[i] - (atlas.OffsetY[g] - pad) * k;
        x1 = x0 + (rec.Width + 2 * pad) * k;
        y1 = y0 - (rec.Height + 2 * pad) * k;
        float tw = atlas.Texture.Width, th = atlas.Texture.Height;
        t0 = new Vector2((rec.X - pad) / tw, (rec.Y - pad) / th);
        t1 = new Vector2((rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
        return true;
    }

    private void Glyphs(TextLayout layout, in Affine2 m, float left, float top, float pixelSize, RgbaByte c, bool bold)
    {
        float boldShift = bold ? BoldShift(layout, m.PixelsPerUnit) : 0;
        for (int i = 0; i < layout.Count; i++)
        {
            if (!GlyphBox(layout, i, pixelSize, left, top, out float x0, out float y0, out float x1, out float y1, out var t0, out var t1)) continue;
            _batch.SetTexture(_fonts.Face(layout.Face[i]).AtlasFor(pixelSize).Texture.Id);
            Quad(m, x0, y0, x1, y1, t0, t1, c);
            if (bold) Quad(m, x0 + boldShift, y0, x1 + boldShift, y1, t0, t1, c);
        }
    }

    private void Quad(in Affine2 m, float x0, float yTop, float x1, float yBottom, Vector2 t0, Vector2 t1, RgbaByte c) =>
        _batch.Quad(m.Apply(x0, yTop), m.Apply(x0, yBottom), m.Apply(x1, yBottom), m.Apply(x1, yTop),
            t0, new Vector2(t0.X, t1.Y), t1, new Vector2(t1.X, t0.Y), c);

    private static uint Pack(Color c, float alpha)
    {
        var b = RgbaByte.From(c, 1f);
        return (uint)(b.R | b.G << 8 | b.B << 16) | (uint)RgbaByte.From(new Color(0, 0, 0, alpha)).A << 24;
    }

    private static Raylib_cs.Color Unpack(uint v) => new((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));
}
