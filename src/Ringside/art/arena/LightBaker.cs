using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// Lights the static hall once, into its vertex colours, with the same falloff the renderer
/// uses at run time. The hall then draws unlit: on a software renderer the per-pixel light
/// loop over the stands and canvas costs more than everything else in the frame.
/// </summary>
public static class LightBaker
{
    public static void Bake(MeshData mesh, IReadOnlyList<VenueLight> lights, Color ambient)
    {
        for (int i = 0; i < mesh.Positions.Count; i++)
        {
            var light = LightAt(mesh.Positions[i], mesh.Normals[i], lights, ambient);
            var c = mesh.Colors[i];
            mesh.Colors[i] = new Color(MathF.Min(1, c.R * light.X), MathF.Min(1, c.G * light.Y), MathF.Min(1, c.B * light.Z), c.A);
        }
        mesh.Version++;
    }

    /// <summary>The shader's ambient term for a camera clearing to this colour.</summary>
    public static Color AmbientFor(Color background) => new(0.10f + background.R * 0.5f, 0.11f + background.G * 0.5f, 0.14f + background.B * 0.5f);

    public static Vector3 LightAt(Vector3 p, Vector3 n, IReadOnlyList<VenueLight> lights, Color ambient)
    {
        var sum = new Vector3(ambient.R, ambient.G, ambient.B);
        foreach (var l in lights)
        {
            Vector3 dir;
            float att = 1;
            if (l.Kind == LightKind.Directional) dir = -l.Direction;
            else
            {
                var d = l.Position - p;
                float dist = d.Length();
                dir = d / MathF.Max(dist, 1e-4f);
                float x = Math.Clamp(dist / MathF.Max(0.01f, l.Range), 0, 1);
                att = (1 - x * x) * (1 - x * x);
                if (l.Kind == LightKind.Spot)
                {
                    float outer = MathF.Cos(Math.Clamp(l.Angle, 1, 179) * 0.5f * MathUtil.Deg2Rad);
                    att *= SmoothStep(outer, outer + (1 - outer) * 0.3f, Vector3.Dot(-dir, l.Direction));
                }
            }
            float ndl = MathF.Max(0, Vector3.Dot(n, dir));
            sum += new Vector3(l.Color.R, l.Color.G, l.Color.B) * (l.Intensity * ndl * att);
        }
        return sum;
    }

    private static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
