using System.Numerics;

namespace Ringside.Desktop.World;

/// <summary>
/// Where the blood can show this frame, as a few rectangles. The software rasteriser pays for
/// every pixel the pass covers, even one the shader throws away at once, so the pass covers only
/// tiles in which the mask can rise above zero. The blood's edge lies at
/// <c>r = 1.05 - 0.75 * reach</c> (r runs from 0 at the centre to 1 at the corners), moved out or
/// in by 0.45 × (noise - 0.5); a tile is needed when its farthest corner plus the largest noise
/// its pixels can read (from <see cref="BloodNoise"/>'s block maxima, at this frame's scroll)
/// reaches that edge. Needed tiles of a row are joined into one rectangle per run.
/// </summary>
public sealed class BloodBand
{
    /// <summary>Tile side in pixels: small enough to follow the ragged edge, large enough to cost little to test.</summary>
    public const int Tile = 16;
    private const float Margin = 0.01f;

    private readonly BloodNoise.Maxima _noise;
    private Vector4[] _rects = Array.Empty<Vector4>();

    public BloodBand(BloodNoise.Maxima noise) => _noise = noise;

    /// <summary>Rectangles to draw this frame.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Pixels the rectangles cover, for judging what the pass costs.</summary>
    public long CoveredPixels { get; private set; }

    /// <summary>Rectangle i as a quad: top left, bottom left, bottom right, top right.</summary>
    public void Quad(int i, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
    {
        var r = _rects[i];
        a = new Vector2(r.X, r.Y); b = new Vector2(r.X, r.W); c = new Vector2(r.Z, r.W); d = new Vector2(r.Z, r.Y);
    }

    /// <summary>True when a pixel rectangle (window rows from the top) may hold blood.</summary>
    public bool MayShow(int x0, int y0, int x1, int y1, int w, int h, float reach, float time) =>
        Needed(FarthestCorner(x0, y0, x1, y1, w, h), NoiseSpan(x0, x1, w, h, true, 0f), NoiseSpan(h - y1, h - y0, h, h, false, time), Edge(reach));

    private static float Edge(float reach) => 1.05f - 0.75f * Math.Clamp(reach, 0f, 1f) - Margin;

    private bool Needed(float far, (float, float) across, (float, float) up, float edge)
    {
        if (far + 0.45f * (1f - 0.5f) < edge) return false;
        if (far + 0.45f * (_noise.Lowest - 0.5f) >= edge) return true;
        return far + 0.45f * (_noise.Max(across, up) - 0.5f) >= edge;
    }

    /// <summary>The tiles' rectangles for a window of w × h pixels; false when there is no window to cover.</summary>
    public bool Build(int w, int h, float reach, float time)
    {
        if (w <= 0 || h <= 0) return false;
        int cols = (w + Tile - 1) / Tile, rows = (h + Tile - 1) / Tile;
        if (_rects.Length < cols * rows) _rects = new Vector4[cols * rows];
        QuadCount = 0;
        CoveredPixels = 0;
        float edge = Edge(reach), cx = w / 2f, cy = h / 2f, toCorner = 1f / MathF.Sqrt(cx * cx + cy * cy);
        for (int row = 0; row < rows; row++)
        {
            int y0 = row * Tile, y1 = Math.Min(h, y0 + Tile), start = -1;
            float dy = MathF.Max(MathF.Abs(y0 - cy), MathF.Abs(y1 - cy));
            var up = NoiseSpan(h - y1, h - y0, h, h, false, time);
            for (int col = 0; col <= cols; col++)
            {
                bool need = false;
                if (col < cols)
                {
                    int x0 = col * Tile, x1 = Math.Min(w, x0 + Tile);
                    float dx = MathF.Max(MathF.Abs(x0 - cx), MathF.Abs(x1 - cx));
                    need = Needed(MathF.Sqrt(dx * dx + dy * dy) * toCorner, NoiseSpan(x0, x1, w, h, true, 0f), up, edge);
                }
                if (need && start < 0) start = col;
                if (!need && start >= 0)
                {
                    Add(start * Tile, y0, Math.Min(w, col * Tile), y1);
                    start = -1;
                }
            }
        }
        return QuadCount > 0;
    }

    private void Add(int x0, int y0, int x1, int y1)
    {
        _rects[QuadCount++] = new Vector4(x0, y0, x1, y1);
        CoveredPixels += (long)(x1 - x0) * (y1 - y0);
    }

    /// <summary>r at the rectangle's corner farthest from the window's centre (r is 1 at the window's corners).</summary>
    private static float FarthestCorner(int x0, int y0, int x1, int y1, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f;
        float dx = MathF.Max(MathF.Abs(x0 - cx), MathF.Abs(x1 - cx));
        float dy = MathF.Max(MathF.Abs(y0 - cy), MathF.Abs(y1 - cy));
        return MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(cx * cx + cy * cy);
    }

    /// <summary>
    /// The noise coordinates (in first-octave cells) a run of window pixels [from, to] reads:
    /// across, x / w × 7 × aspect; up (rows from the bottom), y / h × 7 plus the scroll.
    /// </summary>
    private static (float, float) NoiseSpan(int from, int to, int size, int h, bool across, float time)
    {
        float scale = across ? 7f * size / (float)Math.Max(1, h) : 7f;
        float shift = across ? 0f : time * 0.05f;
        return (from / (float)size * scale + shift, to / (float)size * scale + shift);
    }
}
