using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Ringside.Engine;
using Color = Ringside.Engine.Color;
using Image = Ringside.Engine.Image;

namespace Ringside.Desktop.Ui;

/// <summary>
/// Draws an <see cref="Image"/>: a sprite (stretched, nine-sliced, aspect-kept or filled) or,
/// without one, a rounded panel with an optional gradient and border and a soft one-pixel
/// edge. Radial fills cut a fan from the centre, so cool-down masks sweep like a clock hand.
/// A panel that holds still is drawn once into the cache atlas and then shown as one quad.
/// </summary>
public sealed class ImageDrawer
{
    private const int MaxOutline = 64;
    private readonly QuadBatch _batch;
    private readonly SpriteCache _sprites;
    private readonly Vector2[] _outline = new Vector2[MaxOutline];
    private readonly Vector2[] _normal = new Vector2[MaxOutline];
    private readonly Vector2[] _inner = new Vector2[MaxOutline];
    private readonly Vector2[] _wedge = new Vector2[MaxOutline + 4];
    private readonly float[] _angle = new float[MaxOutline];
    private readonly int[] _order = new int[MaxOutline];
    // Texture coordinates of the current shape map through this frame: a sprite's place in its
    // texture, or (for flat shapes) a single point of the atlas's white block.
    private Vector2 _uvOrigin, _uvSize;
    // A panel's picture keeps this many pixels around it for the soft edge.
    private const int PanelPad = 2;
    private readonly ConditionalWeakTable<Image, PanelEntry> _panels = new();
    private readonly List<(Image image, PanelEntry entry, PanelLook look)> _pendingPanels = new(64);

    public ImageDrawer(QuadBatch batch, SpriteCache sprites)
    {
        _batch = batch;
        _sprites = sprites;
    }

    public void Draw(Image img, Vector2 size, Vector2 pivot, in Affine2 m, Color tint)
    {
        if (tint.A <= 0.002f) return;
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        var sprite = img.Sprite != null ? _sprites.Sprite(img.Sprite) : null;
        if (sprite?.Image != null)
        {
            DrawSprite(img, sprite, x0, y0, x1, y1, m, tint);
            return;
        }
        DrawPanel(img, x0, y0, x1, y1, m, tint);
    }

    private void DrawSprite(Image img, SpriteCache.Entry sprite, float x0, float y0, float x1, float y1, in Affine2 m, Color tint)
    {
        var pic = sprite.Image!;
        if (img.PreserveAspect) FitAspect(pic.Width, pic.Height, ref x0, ref y0, ref x1, ref y1);
        _batch.SetTexture(sprite.TextureId);
        _uvOrigin = new Vector2(sprite.Uv.X, sprite.Uv.Y);
        _uvSize = new Vector2(sprite.Uv.Z - sprite.Uv.X, sprite.Uv.W - sprite.Uv.Y);
        var c = RgbaByte.From(tint);
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                LinearFill(img, ref x0, ref y0, ref x1, ref y1, out float u0, out float v0, out float u1, out float v1);
                if (x1 > x0 && y1 > y0) Rect(m, x0, y0, x1, y1, u0, v0, u1, v1, c);
                return;
            case FillMethod.Radial360:
                RectOutline(x0, y0, x1, y1);
                RadialFan(img, 4, x0, y0, x1, y1, m, c, c);
                return;
        }
        if (pic.SliceBorder > 0) NineSlice(pic.SliceBorder, pic.Width, pic.Height, x0, y0, x1, y1, m, c);
        else Rect(m, x0, y0, x1, y1, 0, 0, 1, 1, c);
    }

    private static void FitAspect(int w, int h, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        if (w <= 0 || h <= 0) return;
        float rw = x1 - x0, rh = y1 - y0, aspect = (float)w / h;
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
        if (rw / rh > aspect) rw = rh * aspect; else rh = rw / aspect;
        x0 = cx - rw / 2; x1 = cx + rw / 2; y0 = cy - rh / 2; y1 = cy + rh / 2;
    }

    private static void LinearFill(Image img, ref float x0, ref float y0, ref float x1, ref float y1,
        out float u0, out float v0, out float u1, out float v1)
    {
        float f = Math.Clamp(img.FillAmount, 0f, 1f);
        u0 = 0; u1 = 1; v0 = 0; v1 = 1; // v runs from the top of the picture
        if (img.FillMethod == FillMethod.Horizontal)
        {
            float w = (x1 - x0) * f;
            if (img.FillOrigin == 1) { x0 = x1 - w; u0 = 1 - f; }
            else { x1 = x0 + w; u1 = f; }
        }
        else
        {
            float h = (y1 - y0) * f;
            if (img.FillOrigin == 1) { y0 = y1 - h; v1 = f; }
            else { y1 = y0 + h; v0 = 1 - f; }
        }
    }

    private void Rect(in Affine2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RgbaByte c)
    {
        _batch.Quad(m.Apply(x0, y1), m.Apply(x0, y0), m.Apply(x1, y0), m.Apply(x1, y1),
            Uv(u0, v0), Uv(u0, v1), Uv(u1, v1), Uv(u1, v0), c);
    }

    private void NineSlice(int border, int pw, int ph, float x0, float y0, float x1, float y1, in Affine2 m, RgbaByte c)
    {
        float bx = Math.Min(border, (x1 - x0) / 2), by = Math.Min(border, (y1 - y0) / 2);
        float bu = Math.Min(0.5f, (float)border / pw), bv = Math.Min(0.5f, (float)border / ph);
        Span<float> xs = stackalloc float[] { x0, x0 + bx, x1 - bx, x1 };
        Span<float> ys = stackalloc float[] { y1, y1 - by, y0 + by, y0 }; // top to bottom
        Span<float> us = stackalloc float[] { 0, bu, 1 - bu, 1 };
        Span<float> vs = stackalloc float[] { 0, bv, 1 - bv, 1 };
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 3; k++)
            {
                if (xs[k + 1] <= xs[k] || ys[r] <= ys[r + 1]) continue;
                Rect(m, xs[k], ys[r + 1], xs[k + 1], ys[r], us[k], vs[r], us[k + 1], vs[r + 1], c);
            }
    }

    private void DrawPanel(Image img, float x0, float y0, float x1, float y1, in Affine2 m, Color tint)
    {
        if (img.FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            LinearFill(img, ref x0, ref y0, ref x1, ref y1, out _, out _, out _, out _);
            if (x1 <= x0 || y1 <= y0) return;
        }
        if (img.FillMethod != FillMethod.Radial360 && !m.Rotated && m.A > 0 && m.D < 0 && DrawCachedPanel(img, x0, y0, x1, y1, m, tint)) return;
        PanelGeometry(img, x0, y0, x1, y1, m, tint, _sprites.Atlas.TextureId, _sprites.Atlas.WhiteUv);
    }

    private bool DrawCachedPanel(Image img, float x0, float y0, float x1, float y1, in Affine2 m, Color tint)
    {
        if (!_panels.TryGetValue(img, out var e))
        {
            e = new PanelEntry();
            _panels.Add(img, e);
        }
        float s = m.PixelsPerUnit;
        var look = new PanelLook(x0, y0, x1, y1, s, Pack(tint) & 0xFFFFFFu, img.GradientBottom is { } g ? Pack(g) | 1u << 31 : 0,
            Pack(img.BorderColor), img.CornerRadius, img.BorderWidth);
        var atlas = _sprites.Atlas;
        bool cached = Holds(e);
        // Growing or shrinking (a pop, a panel scaling in): its resting-size picture stretched until it settles.
        bool scaling = e.LastLook != look && SameButScale(e.LastLook, look);
        bool hit = cached && (e.CachedLook == look || scaling && SameButScale(e.CachedLook, look) && PopPicture.Stretches(e.CachedLook.Scale, s));
        if (scaling && !hit) Offer(img, e, look with { Scale = PopPicture.RestScale(img.Owner, s) }, atOnce: true);
        else Offer(img, e, look, atOnce: false);
        e.LastLook = look;
        if (!hit) return false;
        atlas.DrawnUv(e.Slot, e.PixelW, e.PixelH, out var t0, out var t1);
        var c = RgbaByte.From(new Color(1, 1, 1, tint.A));
        _batch.SetTexture(atlas.TextureId);
        float sc = e.CachedLook.Scale;
        var p = m.Apply(x0 - PanelPad / sc, y1 + PanelPad / sc);
        float sx = m.A / sc, sy = -m.D / sc;
        // Shown at the size it was drawn: on whole pixels, so the copy is as crisp as the original.
        if (MathF.Abs(sx - 1) < 1e-3f && MathF.Abs(sy - 1) < 1e-3f) p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        float w = e.PixelW * sx, h = e.PixelH * sy;
        _batch.Quad(p, new Vector2(p.X, p.Y + h), new Vector2(p.X + w, p.Y + h), new Vector2(p.X + w, p.Y),
            t0, new Vector2(t0.X, t1.Y), t1, new Vector2(t1.X, t0.Y), c);
        return true;
    }

    /// <summary>Queues a picture of the panel at <paramref name="want"/> (see <see cref="PopPicture.Wanted"/>).</summary>
    private void Offer(Image img, PanelEntry e, PanelLook want, bool atOnce)
    {
        if (!PopPicture.Wanted(want, e.LastLook, e.RefusedLook, Holds(e) ? e.CachedLook : null, atOnce) || _pendingPanels.Count >= _pendingPanels.Capacity) return;
        foreach (var p in _pendingPanels) if (p.entry == e) return;
        _pendingPanels.Add((img, e, want));
    }

    /// <summary>Whether the panel's picture is still in the atlas (a full atlas starts over, and its pictures with it).</summary>
    private bool Holds(PanelEntry e) => e.Cached && e.Slot.Generation == _sprites.Atlas.Generation;

    /// <summary>The same panel at another size: shape, colours and border alike.</summary>
    private static bool SameButScale(in PanelLook a, in PanelLook b) => a with { Scale = b.Scale } == b;

    /// <summary>Draws the panels that held still this frame into the atlas (true when there were any); call with no scissor set.</summary>
    public bool CachePending()
    {
        if (_pendingPanels.Count == 0) return false;
        var atlas = _sprites.Atlas;
        atlas.BeginRender();
        // A panel's triangles never overlap (its soft edge is a fading strip, not coverage), so it
        // is written unblended: the atlas then holds its colours and opacities exactly.
        Rlgl.DisableColorBlend();
        foreach (var (img, e, look) in _pendingPanels) CacheOne(img, e, look);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        atlas.EndRender();
        _pendingPanels.Clear();
        _batch.Invalidate();
        return true;
    }

    private void CacheOne(Image img, PanelEntry e, PanelLook look)
    {
        var atlas = _sprites.Atlas;
        e.Cached = false;
        e.RefusedLook = look;
        float s = look.Scale;
        int w = (int)MathF.Ceiling((look.X1 - look.X0) * s) + 2 * PanelPad, h = (int)MathF.Ceiling((look.Y1 - look.Y0) * s) + 2 * PanelPad;
        if (!atlas.TryReserve(w, h, e.Slot, out var slot)) return;
        e.RefusedLook = null;
        var tint = Unpack(look.Tint);
        bool border = img.BorderWidth > 0 && img.BorderColor.A > 0.002f;
        var edge = border ? RgbaByte.From(img.BorderColor) : RgbaByte.From(tint);
        atlas.ClearSlot(slot, new Raylib_cs.Color(edge.R, edge.G, edge.B, (byte)0));
        var into = new Affine2(s, 0, 0, -s, slot.X + PanelPad - look.X0 * s, slot.Y + PanelPad + look.Y1 * s);
        // Drawn with raylib's own white texture: the atlas cannot be read while it is drawn into.
        PanelGeometry(img, look.X0, look.Y0, look.X1, look.Y1, into, tint, Rlgl.GetTextureIdDefault(), Vector2.Zero);
        e.Slot = slot; e.PixelW = w; e.PixelH = h;
        e.CachedLook = look;
        e.Cached = true;
    }

    private static uint Pack(Color c)
    {
        var b = RgbaByte.From(c);
        return (uint)(b.R | b.G << 8 | b.B << 16 | b.A << 24);
    }

    /// <summary>The tint's colour at full opacity: a cached panel is faded as a whole when shown.</summary>
    private static Color Unpack(uint v) => new((byte)v / 255f, (byte)(v >> 8) / 255f, (byte)(v >> 16) / 255f, 1f);

    private void PanelGeometry(Image img, float x0, float y0, float x1, float y1, in Affine2 m, Color tint, uint texture, Vector2 white)
    {
        _batch.SetTexture(texture);
        _uvOrigin = white;
        _uvSize = Vector2.Zero;
        float ppu = Math.Max(1e-4f, m.PixelsPerUnit);
        float radius = Math.Min(img.CornerRadius, Math.Min(x1 - x0, y1 - y0) / 2);
        float bw = Math.Min(img.BorderWidth, Math.Min(x1 - x0, y1 - y0) / 2);
        bool border = bw > 0 && img.BorderColor.A > 0.002f;
        var top = RgbaByte.From(tint);
        var bottom = img.GradientBottom is { } g ? RgbaByte.From(new Color(g.R, g.G, g.B, g.A * tint.A)) : top;
        int n = RoundedOutline(x0, y0, x1, y1, radius, ppu);
        if (img.FillMethod == FillMethod.Radial360)
        {
            RadialFan(img, n, x0, y0, x1, y1, m, top, bottom);
            return;
        }
        var borderColor = RgbaByte.From(img.BorderColor, tint.A);
        float feather = 1f / ppu;
        if (border)
        {
            for (int i = 0; i < n; i++) _inner[i] = _outline[i] - _normal[i] * bw;
            Fan(_inner, n, m, x0, y0, x1, y1, top, bottom);
            Ring(_inner, _outline, n, m, borderColor, borderColor);
            Fringe(n, m, feather, borderColor);
        }
        else
        {
            Fan(_outline, n, m, x0, y0, x1, y1, top, bottom);
            FringeGradient(n, m, feather, y0, y1, top, bottom);
        }
    }

    /// <summary>Outline of a rounded rectangle, counter-clockwise from the right edge, with outward normals.</summary>
    private int RoundedOutline(float x0, float y0, float x1, float y1, float r, float ppu)
    {
        if (r * ppu < 0.75f) return RectOutline(x0, y0, x1, y1);
        int seg = Math.Clamp((int)MathF.Ceiling(r * ppu / 2.5f), 2, MaxOutline / 4 - 1);
        int n = 0;
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(x1 - r, y1 - r), new(x0 + r, y1 - r), new(x0 + r, y0 + r), new(x1 - r, y0 + r),
        };
        for (int corner = 0; corner < 4; corner++)
        {
            for (int s = 0; s <= seg; s++)
            {
                float a = (corner + s / (float)seg) * MathF.PI / 2;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                _normal[n] = dir;
                _outline[n++] = centres[corner] + dir * r;
            }
        }
        return n;
    }

    private int RectOutline(float x0, float y0, float x1, float y1)
    {
        _outline[0] = new Vector2(x1, y1); _normal[0] = new Vector2(1, 1);
        _outline[1] = new Vector2(x0, y1); _normal[1] = new Vector2(-1, 1);
        _outline[2] = new Vector2(x0, y0); _normal[2] = new Vector2(-1, -1);
        _outline[3] = new Vector2(x1, y0); _normal[3] = new Vector2(1, -1);
        return 4;
    }

    private void Fan(Vector2[] pts, int n, in Affine2 m, float x0, float y0, float x1, float y1, RgbaByte top, RgbaByte bottom)
    {
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var cc = Mix(bottom, top, 0.5f);
        var sc = m.Apply(centre.X, centre.Y);
        var uv = Uv(0, 0);
        float h = Math.Max(1e-5f, y1 - y0);
        // Two neighbouring fan triangles make one quad (the batch splits a quad along 0–2), so the
        // same triangles reach the rasteriser with a third fewer vertices and no degenerate ones.
        int i = 0;
        for (; i + 1 < n; i += 2)
        {
            var a = pts[i]; var b = pts[i + 1]; var c = pts[(i + 2) % n];
            _batch.Quad(sc, m.Apply(a.X, a.Y), m.Apply(b.X, b.Y), m.Apply(c.X, c.Y), uv, uv, uv, uv, cc,
                Mix(bottom, top, (a.Y - y0) / h), Mix(bottom, top, (b.Y - y0) / h), Mix(bottom, top, (c.Y - y0) / h));
        }
        if (i < n)
        {
            var a = pts[i]; var b = pts[(i + 1) % n];
            _batch.Triangle(sc, m.Apply(a.X, a.Y), m.Apply(b.X, b.Y), uv, uv, uv, cc,
                Mix(bottom, top, (a.Y - y0) / h), Mix(bottom, top, (b.Y - y0) / h));
        }
    }

    private void Ring(Vector2[] inner, Vector2[] outer, int n, in Affine2 m, RgbaByte ci, RgbaByte co)
    {
        var uv = Uv(0, 0);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            _batch.Quad(m.Apply(inner[i].X, inner[i].Y), m.Apply(outer[i].X, outer[i].Y), m.Apply(outer[j].X, outer[j].Y),
                m.Apply(inner[j].X, inner[j].Y), uv, uv, uv, uv, ci, co, co, ci);
        }
    }

    private void Fringe(int n, in Affine2 m, float width, RgbaByte c)
    {
        for (int i = 0; i < n; i++) _inner[i] = _outline[i] + _normal[i] * width;
        Ring(_outline, _inner, n, m, c, c.WithAlpha(0));
    }

    private void FringeGradient(int n, in Affine2 m, float width, float y0, float y1, RgbaByte top, RgbaByte bottom)
    {
        var uv = Uv(0, 0);
        float h = Math.Max(1e-5f, y1 - y0);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var a = _outline[i]; var b = _outline[j];
            var ao = a + _normal[i] * width; var bo = b + _normal[j] * width;
            var ca = Mix(bottom, top, (a.Y - y0) / h); var cb = Mix(bottom, top, (b.Y - y0) / h);
            _batch.Quad(m.Apply(a.X, a.Y), m.Apply(ao.X, ao.Y), m.Apply(bo.X, bo.Y), m.Apply(b.X, b.Y),
                uv, uv, uv, uv, ca, ca.WithAlpha(0), cb.WithAlpha(0), cb);
        }
    }

    /// <summary>
    /// The part of the outline swept clockwise (or not) from the fill origin by FillAmount × 360°,
    /// drawn as a fan from the rectangle's centre.
    /// </summary>
    private void RadialFan(Image img, int n, float x0, float y0, float x1, float y1, in Affine2 m, RgbaByte top, RgbaByte bottom)
    {
        float amount = Math.Clamp(img.FillAmount, 0f, 1f);
        if (amount <= 0) return;
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        float start = (img.FillOrigin & 3) * 90f;
        float sweep = amount * 360f;
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            var d = _outline[i] - centre;
            float phi = MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg; // clockwise from up
            float t = img.FillClockwise ? phi - start : start - phi;
            t %= 360f;
            if (t < 0) t += 360f;
            if (t <= 0.001f || t >= sweep) continue;
            _angle[k] = t;
            _order[k++] = i;
        }
        // Insertion sort: a handful of points.
        for (int i = 1; i < k; i++)
        {
            float a = _angle[i]; int o = _order[i]; int j = i - 1;
            while (j >= 0 && _angle[j] > a) { _angle[j + 1] = _angle[j]; _order[j + 1] = _order[j]; j--; }
            _angle[j + 1] = a; _order[j + 1] = o;
        }
        int w = 0;
        _wedge[w++] = RayHit(centre, start, n);
        for (int i = 0; i < k; i++) _wedge[w++] = _outline[_order[i]];
        _wedge[w++] = RayHit(centre, img.FillClockwise ? start + sweep : start - sweep, n);
        float wd = Math.Max(1e-5f, x1 - x0), ht = Math.Max(1e-5f, y1 - y0);
        var sc = m.Apply(centre.X, centre.Y);
        var cuv = Uv(0.5f, 0.5f);
        var cc = Mix(bottom, top, 0.5f);
        for (int i = 0; i + 1 < w; i++)
        {
            var a = _wedge[i]; var b = _wedge[i + 1];
            _batch.Triangle(sc, m.Apply(a.X, a.Y), m.Apply(b.X, b.Y), cuv,
                Uv((a.X - x0) / wd, (y1 - a.Y) / ht), Uv((b.X - x0) / wd, (y1 - b.Y) / ht),
                cc, Mix(bottom, top, (a.Y - y0) / ht), Mix(bottom, top, (b.Y - y0) / ht));
        }
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the outline.</summary>
    private Vector2 RayHit(Vector2 c, float angleDeg, int n)
    {
        float a = angleDeg * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var p = _outline[i]; var e = _outline[(i + 1) % n] - p;
            float den = d.X * e.Y - d.Y * e.X;
            if (MathF.Abs(den) < 1e-9f) continue;
            var cp = p - c;
            float s = (cp.X * e.Y - cp.Y * e.X) / den;
            float u = (cp.X * d.Y - cp.Y * d.X) / den;
            if (s >= 0 && u >= -1e-4f && u <= 1 + 1e-4f && s < best) best = s;
        }
        return best == float.MaxValue ? c : c + d * best;
    }

    private Vector2 Uv(float u, float v) => new(_uvOrigin.X + u * _uvSize.X, _uvOrigin.Y + v * _uvSize.Y);

    private static RgbaByte Mix(RgbaByte a, RgbaByte b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new RgbaByte((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }
}
