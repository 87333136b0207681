using System.Numerics;
using System.Runtime.CompilerServices;
using Ringside.Desktop.Text;
using Ringside.Engine;

namespace Ringside.Desktop.Ui;

/// <summary>Draws labels glyph by glyph from the font atlases, with fake bold and an outline when asked.</summary>
public sealed class LabelDrawer
{
    private static readonly Vector2[] OutlineDirs =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly QuadBatch _batch;
    private readonly FontLibrary _fonts;
    private readonly ConditionalWeakTable<Label, TextLayout> _layouts = new();

    public LabelDrawer(QuadBatch batch, FontLibrary fonts)
    {
        _batch = batch;
        _fonts = fonts;
    }

    public void Draw(Label label, Vector2 size, Vector2 pivot, in Affine2 m, float alpha)
    {
        if (string.IsNullOrEmpty(label.Text) || _fonts.Faces.Count == 0) return;
        var color = label.Color;
        if (color.A * alpha <= 0.002f) return;
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(label, layout);
        }
        if (!layout.Matches(label, size.X, size.Y, _fonts.Generation)) layout.Build(_fonts, label, size.X, size.Y);
        if (layout.Count == 0) return;

        float left = -pivot.X * size.X, top = (1 - pivot.Y) * size.Y;
        float ppu = m.PixelsPerUnit;
        float pixelSize = layout.Size * ppu;
        if (pixelSize < 1.5f) return;
        if (label.Outline)
        {
            var oc = RgbaByte.From(label.OutlineColor, alpha * color.A);
            float ow = Math.Max(1.2f / ppu, layout.Size * 0.06f);
            foreach (var d in OutlineDirs) Glyphs(layout, m, left + d.X * ow, top + d.Y * ow, pixelSize, oc, label.Bold);
        }
        Glyphs(layout, m, left, top, pixelSize, RgbaByte.From(color, alpha), label.Bold);
    }

    private void Glyphs(TextLayout layout, in Affine2 m, float left, float top, float pixelSize, RgbaByte c, bool bold)
    {
        float boldShift = bold ? Math.Max(0.6f / m.PixelsPerUnit, layout.Size * 0.035f) : 0;
        for (int i = 0; i < layout.Count; i++)
        {
            var face = _fonts.Face(layout.Face[i]);
            var atlas = face.AtlasFor(pixelSize);
            int g = layout.Index[i];
            var rec = atlas.Recs[g];
            if (rec.Width <= 0) continue;
            float k = layout.Size / atlas.BaseSize;
            float pad = atlas.Padding;
            float x0 = left + layout.X[i] + (atlas.OffsetX[g] - pad) * k;
            float y0 = top - layout.Y[i] - (atlas.OffsetY[g] - pad) * k;
            float x1 = x0 + (rec.Width + 2 * pad) * k;
            float y1 = y0 - (rec.Height + 2 * pad) * k;
            float tw = atlas.Texture.Width, th = atlas.Texture.Height;
            var t0 = new Vector2((rec.X - pad) / tw, (rec.Y - pad) / th);
            var t1 = new Vector2((rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
            _batch.SetTexture(atlas.Texture.Id);
            Quad(m, x0, y0, x1, y1, t0, t1, c);
            if (bold) Quad(m, x0 + boldShift, y0, x1 + boldShift, y1, t0, t1, c);
        }
    }

    private void Quad(in Affine2 m, float x0, float yTop, float x1, float yBottom, Vector2 t0, Vector2 t1, RgbaByte c) =>
        _batch.Quad(m.Apply(x0, yTop), m.Apply(x0, yBottom), m.Apply(x1, yBottom), m.Apply(x1, yTop),
            t0, new Vector2(t0.X, t1.Y), t1, new Vector2(t1.X, t0.Y), c);
}
