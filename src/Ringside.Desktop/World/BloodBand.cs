using System.Numerics;

namespace Ringside.Desktop.World;

/// <summary>
/// Where the blood can show: the window minus an inner circle in which its mask is zero
/// whatever the noise does. The blood's edge lies at <c>r = 1.05 - 0.75 * reach</c> (r runs
/// from 0 at the centre to 1 at the corners), moved by the noise by at most 0.45 times its
/// largest distance from one half (<see cref="NoiseReach"/>), so inside
/// <c>1.05 - 0.75 * reach - NoiseReach</c> nothing shows. The band is a ring of triangles from a
/// polygon inscribed in that circle out to the window's edges, corners included.
/// </summary>
public sealed class BloodBand
{
    /// <summary>Steps around the circle; the four window corners are added to them.</summary>
    public const int Steps = 48;
    private const float Margin = 0.01f;

    private readonly float[] _angles = new float[Steps + 4];
    private int _w, _h;

    /// <param name="noiseSpread">How far the noise's values reach from one half (0.5 when they may span 0 to 1).</param>
    public BloodBand(float noiseSpread = 0.5f) => NoiseReach = 0.45f * Math.Clamp(noiseSpread, 0f, 0.5f);

    /// <summary>How far the noise can move the blood's edge, in the same measure as the radius.</summary>
    public float NoiseReach { get; }

    /// <summary>Inner points at even places, outer ones at odd places, around the centre.</summary>
    public Vector2[] Points { get; } = new Vector2[(Steps + 4) * 2];

    /// <summary>The band as quads: quad i runs inner i, outer i, outer i+1, inner i+1 (wrapping).</summary>
    public int QuadCount => Steps + 4;

    public void Quad(int i, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
    {
        int j = (i + 1) % QuadCount;
        a = Points[2 * i]; b = Points[2 * i + 1]; c = Points[2 * j + 1]; d = Points[2 * j];
    }

    /// <summary>The radius (as a share of the centre-to-corner distance) inside which the mask is zero at this reach.</summary>
    public float ClearRadius(float reach) => 1.05f - 0.75f * Math.Clamp(reach, 0f, 1f) - NoiseReach - Margin;

    /// <summary>Fills <see cref="Points"/> for a window of w × h pixels; false when there is no window to cover.</summary>
    public bool Build(int w, int h, float reach)
    {
        if (w <= 0 || h <= 0) return false;
        if (w != _w || h != _h) PlaceAngles(w, h);
        var centre = new Vector2(w / 2f, h / 2f);
        float radius = MathF.Max(0f, ClearRadius(reach)) * centre.Length();
        for (int i = 0; i < _angles.Length; i++)
        {
            var dir = new Vector2(MathF.Cos(_angles[i]), MathF.Sin(_angles[i]));
            float toEdge = MathF.Min(Along(dir.X, centre.X), Along(dir.Y, centre.Y));
            Points[2 * i] = centre + dir * MathF.Min(radius, toEdge);
            Points[2 * i + 1] = centre + dir * toEdge;
        }
        return true;
    }

    private static float Along(float d, float half) => MathF.Abs(d) < 1e-6f ? float.MaxValue : half / MathF.Abs(d);

    private void PlaceAngles(int w, int h)
    {
        _w = w; _h = h;
        for (int i = 0; i < Steps; i++) _angles[i] = MathF.Tau * i / Steps;
        float corner = MathF.Atan2(h, w);
        _angles[Steps] = corner;
        _angles[Steps + 1] = MathF.PI - corner;
        _angles[Steps + 2] = MathF.PI + corner;
        _angles[Steps + 3] = MathF.Tau - corner;
        Array.Sort(_angles);
    }
}
