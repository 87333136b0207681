/*
 * Builds the unit shapes as MeshBuilder meshes and converts catalogue meshes to the same form.
 * Spheres and capsules are described as rings that Lathe revolves around y; cylinders and cones
 * are put together from Side and Cap. The generators don't rely on their corner order for winding:
 * they compare each face's cross product with an outward direction and reverse it when the two
 * disagree. Round shapes read their segment count from a per-thread setting, which BuildCoarse
 * lowers while it runs.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Desktop.World;

/// <summary>
/// Low-poly versions of the engine's unit shapes: box of side 1, sphere of diameter 1,
/// capsule and cylinder of diameter 1 and height 2 along y, cone of base diameter 1 and
/// height 1 (centred), plane of 1 × 1 on x–z facing up. Few vertices keep software GL fast.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Zero means "not set" and reads as 14. A field initialiser would run on one thread only, so
    /// the default lives in the property instead.
    /// </summary>
    [ThreadStatic] private static int _segments;
    private static int Segments => _segments == 0 ? 14 : _segments;

    /// <summary>
    /// A coarser set for many small copies (crowds): a third of the vertices, and at crowd
    /// distance nobody sees the facets.
    /// </summary>
    public static MeshBuilder BuildCoarse(PrimitiveShape shape)
    {
        // Holds for the whole build below, and the finally restores the default even if it throws.
        // Sphere and capsule also drop rows: a sphere goes from 9 × 15 = 135 vertices to 5 × 8 =
        // 40. Box and plane don't read the setting and come out the same.
        _segments = 7;
        try { return shape == PrimitiveShape.Sphere ? CoarseSphere() : shape == PrimitiveShape.Capsule ? CoarseCapsule() : Build(shape); }
        finally { _segments = 0; }
    }

    public static MeshBuilder Build(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => Sphere(),
        PrimitiveShape.Capsule => Capsule(),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Cone => Cone(),
        PrimitiveShape.Plane => Plane(),
        _ => Box(),
    };

    public static MeshBuilder Box()
    {
        // Each face gets four vertices of its own, 24 in all, because corners shared between faces
        // could not carry flat normals.
        var b = new MeshBuilder();
        Span<Vector3> normals = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // Two axes spanning the face, ordered so the winding faces out.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // The face's centre, half a unit out along its normal; the corners lie half a unit
            // along u and v from it.
            var c = n * 0.5f;
            int a = b.Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
            int bb = b.Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
            int cc = b.Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
            int d = b.Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
            FaceOut(b, a, bb, cc, d, n);
        }
        return b;
    }

    /// <summary>Adds a quad with whichever winding faces along <paramref name="n"/>.</summary>
    private static void FaceOut(MeshBuilder b, int a, int c1, int c2, int d, Vector3 n)
    {
        var p = b.Positions;
        // Only the first triangle is tested, so the corners must run around the outline and a, c1,
        // c2 must span some area. The reversed order keeps the same a–c2 diagonal.
        var cross = Vector3.Cross(p[c1] - p[a], p[c2] - p[a]);
        if (Vector3.Dot(cross, n) >= 0) b.Quad(a, c1, c2, d);
        else b.Quad(a, d, c2, c1);
    }

    public static MeshBuilder Sphere() => Sphere(8);

    private static MeshBuilder CoarseSphere() => Sphere(4);

    private static MeshBuilder Sphere(int rings)
    {
        // The centres stay at zero, so the normals point away from the origin.
        var rad = new float[rings + 1]; var ys = new float[rings + 1]; var cs = new float[rings + 1];
        for (int r = 0; r <= rings; r++)
        {
            // Runs from the bottom pole to the top one: with 8 rings, ring 0 is at y = -0.5, ring
            // 4 is the equator with radius 0.5, and ring 8 is at y = 0.5.
            float a = r / (float)rings * MathF.PI;
            rad[r] = 0.5f * MathF.Sin(a); ys[r] = -0.5f * MathF.Cos(a);
        }
        return Lathe(rad, ys, cs);
    }

    public static MeshBuilder Capsule() => Capsule(4);

    private static MeshBuilder CoarseCapsule() => Capsule(2);

    private static MeshBuilder Capsule(int cap)
    {
        // Two hemispheres of radius 0.5 centred at y = ±0.5, joined by the straight part.
        int rows = 2 * (cap + 1);
        var rad = new float[rows]; var ys = new float[rows]; var cs = new float[rows];
        for (int k = 0; k <= cap; k++)
        {
            float a = k / (float)cap * MathF.PI / 2;
            rad[k] = 0.5f * MathF.Sin(a); ys[k] = -0.5f - 0.5f * MathF.Cos(a); cs[k] = -0.5f;
            float b = MathF.PI / 2 + a;
            int j = cap + 1 + k;
            rad[j] = 0.5f * MathF.Sin(b); ys[j] = 0.5f - 0.5f * MathF.Cos(b); cs[j] = 0.5f;
        }
        return Lathe(rad, ys, cs);
    }

    /// <summary>A surface of revolution around y: per ring a radius, a height and the centre its normals point away from.</summary>
    private static MeshBuilder Lathe(float[] radius, float[] height, float[] centreY)
    {
        var b = new MeshBuilder();
        int rows = radius.Length;
        for (int r = 0; r < rows; r++)
        {
            // The last column repeats the first position with u = 1 instead of 0, so the texture
            // closes at the seam rather than running backwards across the final segment.
            for (int s = 0; s <= Segments; s++)
            {
                float a = s / (float)Segments * MathF.PI * 2;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var p = dir * radius[r] + new Vector3(0, height[r], 0);
                var n = p - new Vector3(0, centreY[r], 0);
                // A point lying on its own centre has no direction, so its normal goes up or down
                // by the sign of its height.
                n = n.LengthSquared() > 1e-8f ? Vector3.Normalize(n) : new Vector3(0, MathF.Sign(height[r]), 0);
                b.Vertex(p, n, new Vector2(s / (float)Segments, 1 - r / (float)(rows - 1)));
            }
        }
        int row = Segments + 1;
        for (int r = 0; r + 1 < rows; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = r * row + s, c = a + row;
                // Only the direction of this sum matters, so it isn't normalised.
                var hint = b.Normals[a] + b.Normals[a + 1] + b.Normals[c] + b.Normals[c + 1];
                // At a pole the whole row falls on one point, so a and a + 1 coincide and a quad
                // would contain an empty triangle. The limit isn't zero because the sine of a
                // float pi comes out slightly off it.
                if (radius[r] < 1e-4f) { FaceTri(b, a, c + 1, c, hint); continue; }
                if (radius[r + 1] < 1e-4f) { FaceTri(b, a, a + 1, c, hint); continue; }
                FaceOut(b, a, a + 1, c + 1, c, hint);
            }
        return b;
    }

    private static void FaceTri(MeshBuilder b, int a, int c1, int c2, Vector3 n)
    {
        var p = b.Positions;
        if (Vector3.Dot(Vector3.Cross(p[c1] - p[a], p[c2] - p[a]), n) >= 0) b.Triangle(a, c1, c2);
        else b.Triangle(a, c2, c1);
    }

    /// <summary>
    /// Side and caps each add their own rim vertices, which keeps the normals separate and the edge
    /// hard.
    /// </summary>
    public static MeshBuilder Cylinder()
    {
        var b = new MeshBuilder();
        Side(b, 0.5f, 0.5f, -1f, 1f);
        Cap(b, 0.5f, 1f, true);
        Cap(b, 0.5f, -1f, false);
        return b;
    }

    public static MeshBuilder Cone()
    {
        var b = new MeshBuilder();
        // The tip is a tiny ring rather than a point, so both triangles of each side quad keep
        // some area.
        Side(b, 0.5f, 0.001f, -0.5f, 0.5f);
        Cap(b, 0.5f, -0.5f, false);
        return b;
    }

    private static void Side(MeshBuilder b, float r0, float r1, float y0, float y1)
    {
        // The builder may already hold vertices, so indices count from here.
        int start = b.VertexCount;
        // Upward tilt of the normals: 0 for the cylinder, (0.5 - 0.001) / 1 = 0.499 for the cone.
        // y0 and y1 must differ.
        float slope = (r0 - r1) / (y1 - y0);
        for (int s = 0; s <= Segments; s++)
        {
            float a = s / (float)Segments * MathF.PI * 2;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            b.Vertex(dir * r0 + new Vector3(0, y0, 0), n, new Vector2(s / (float)Segments, 1));
            b.Vertex(dir * r1 + new Vector3(0, y1, 0), n, new Vector2(s / (float)Segments, 0));
        }
        for (int s = 0; s < Segments; s++)
        {
            // Vertices come in pairs, bottom then top, so a + 2 and a + 3 are the next column's
            // bottom and top.
            int a = start + s * 2;
            var a0 = b.Positions[a];
            // The bottom vertex's offset from the axis serves as the outward direction, so r0 must
            // be above zero.
            FaceOut(b, a, a + 2, a + 3, a + 1, new Vector3(a0.X, 0, a0.Z));
        }
    }

    private static void Cap(MeshBuilder b, float r, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        // Taken after the centre vertex is added, so it points at the first rim vertex.
        int first = b.VertexCount;
        for (int s = 0; s <= Segments; s++)
        {
            float a = s / (float)Segments * MathF.PI * 2;
            b.Vertex(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        for (int s = 0; s < Segments; s++)
        {
            int a = first + s, c = a + 1;
            // Rising angles turn the same way for both caps, so the test reverses the upward cap
            // and leaves the downward one as it is.
            var cross = Vector3.Cross(b.Positions[a] - b.Positions[centre], b.Positions[c] - b.Positions[centre]);
            if (Vector3.Dot(cross, n) >= 0) b.Triangle(centre, a, c); else b.Triangle(centre, c, a);
        }
    }

    public static MeshBuilder Plane()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        int a = b.Vertex(new Vector3(-0.5f, 0, -0.5f), n, new Vector2(0, 1));
        int c1 = b.Vertex(new Vector3(0.5f, 0, -0.5f), n, new Vector2(1, 1));
        int c2 = b.Vertex(new Vector3(0.5f, 0, 0.5f), n, new Vector2(1, 0));
        int d = b.Vertex(new Vector3(-0.5f, 0, 0.5f), n, new Vector2(0, 0));
        // In the order given, the corners face down: (1,0,0) × (1,0,1) = (0,-1,0). FaceOut
        // therefore stores them as a, d, c2, c1.
        FaceOut(b, a, c1, c2, d, n);
        return b;
    }

    /// <summary>The art catalogue's mesh in builder form; triangles are turned to face along their normals.</summary>
    public static MeshBuilder FromArt(Ringside.Art.MeshData data)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < data.Positions.Count; i++)
        {
            // Attribute lists may be shorter than the positions; the missing entries become an
            // upward normal, a zero uv and white.
            var n = i < data.Normals.Count ? data.Normals[i] : Vector3.UnitY;
            var uv = i < data.Uvs.Count ? data.Uvs[i] : Vector2.Zero;
            var c = i < data.Colors.Count ? data.Colors[i] : Color.White;
            b.Vertex(data.Positions[i], n, uv, MeshBuilder.Pack(c));
        }
        // Winding is decided once for the whole mesh by majority. If 10 of 12 triangles disagree
        // with their normals, all 12 are reversed; a tie keeps the order, and a triangle without
        // area counts as agreeing.
        int agree = 0, disagree = 0;
        var idx = data.Indices;
        // One or two indices left over at the end are ignored, here and in the copy below.
        for (int i = 0; i + 2 < idx.Count; i += 3)
        {
            var p = b.Positions;
            var cross = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            float d = Vector3.Dot(cross, b.Normals[idx[i]] + b.Normals[idx[i + 1]] + b.Normals[idx[i + 2]]);
            if (d >= 0) agree++; else disagree++;
        }
        bool flip = disagree > agree;
        for (int i = 0; i + 2 < idx.Count; i += 3)
        {
            if (flip) b.Triangle(idx[i], idx[i + 2], idx[i + 1]);
            else b.Triangle(idx[i], idx[i + 1], idx[i + 2]);
        }
        return b;
    }
}
