using System.Numerics;

namespace Ringside.Desktop.World;

/// <summary>The lights of one frame packed the way the shaders read them.</summary>
public sealed class SceneLighting
{
    public readonly Vector4[] Position = new Vector4[Shaders.MaxLights];
    public readonly Vector4[] Direction = new Vector4[Shaders.MaxLights];
    public readonly Vector4[] Color = new Vector4[Shaders.MaxLights];
    public int Count;
    public Vector3 Ambient;
    public Vector3 CameraPosition;
    public Vector3 FogColor;
    public Vector2 Fog;
    /// <summary>A colour cast over every lit and unlit surface (white: none).</summary>
    public Vector3 Tint = Vector3.One;

    private readonly float[] _score = new float[Shaders.MaxLights];

    /// <summary>How much light reaches a point: ambient plus every light's attenuated, cone-limited colour (no facing term).</summary>
    public Vector3 At(Vector3 p)
    {
        var sum = Ambient;
        for (int i = 0; i < Count; i++) sum += new Vector3(Color[i].X, Color[i].Y, Color[i].Z) * Reach(i, p, 0f);
        return sum;
    }

    /// <summary>0..1: how strongly light <paramref name="i"/> can touch a sphere around <paramref name="p"/>.</summary>
    public float Reach(int i, Vector3 p, float radius)
    {
        var pos = Position[i];
        if (pos.W < 0.5f) return 1f;
        var d = p - new Vector3(pos.X, pos.Y, pos.Z);
        float dist = d.Length();
        float x = MathF.Max(dist - radius, 0f) / Color[i].W;
        if (x >= 1f) return 0f;
        float att = (1 - x * x) * (1 - x * x);
        if (pos.W > 1.5f && dist > 1e-4f)
        {
            var dir = Direction[i];
            float cd = Vector3.Dot(d / dist, new Vector3(dir.X, dir.Y, dir.Z));
            float slack = MathF.Min(1f, radius / dist);
            float outer = dir.W - slack;
            float inner = outer + (1 - dir.W) * 0.3f;
            if (cd <= outer) return 0f;
            att *= cd >= inner ? 1f : (cd - outer) / MathF.Max(1e-4f, inner - outer);
        }
        return att;
    }

    /// <summary>Copies into <paramref name="into"/> the few lights that matter most for a small object.</summary>
    public void PickFor(Vector3 p, float radius, int max, SceneLighting into)
    {
        into.Ambient = Ambient; into.CameraPosition = CameraPosition; into.FogColor = FogColor; into.Fog = Fog;
        int n = 0;
        for (int i = 0; i < Count; i++)
        {
            float s = Reach(i, p, radius) * (Color[i].X + Color[i].Y + Color[i].Z);
            if (s < 0.003f) continue;
            // Keep the strongest `max`, sorted by score.
            int at = Math.Min(n, max - 1);
            if (n >= max && s <= into._score[at]) continue;
            while (at > 0 && into._score[at - 1] < s)
            {
                into._score[at] = into._score[at - 1];
                into.Position[at] = into.Position[at - 1]; into.Direction[at] = into.Direction[at - 1]; into.Color[at] = into.Color[at - 1];
                at--;
            }
            into._score[at] = s;
            into.Position[at] = Position[i]; into.Direction[at] = Direction[i]; into.Color[at] = Color[i];
            if (n < max) n++;
        }
        into.Count = n;
    }
}
