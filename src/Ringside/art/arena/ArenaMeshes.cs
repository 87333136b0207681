using System.Numerics;
using Ringside.Art.Rig;
using Ringside.Engine;
using static Ringside.Art.Rig.MeshKit;

namespace Ringside.Art.Arena;

/// <summary>
/// The static geometry of a venue, merged into a handful of vertex-coloured meshes so the
/// whole hall costs a few draw calls: ring structure, canvas, stands with floor and walls,
/// lighting truss, lamp faces and banners.
/// </summary>
public static class ArenaMeshes
{
    public const float FloorY = -1.6f;
    public const float PostHeight = 5.3f;
    public static readonly float[] RopeHeights = { 1.5f, 2.75f, 4.0f };
    public const float TierDepth = 2f, TierRise = 1.1f;

    /// <summary>A rope's diameter; its soft outline leaves about two thirds of it solid.</summary>
    public const float RopeThickness = 0.18f;
    /// <summary>The ring's sides by their outward direction in the ring's space: near, far, left, right.</summary>
    public static readonly Vector3[] RopeSides = { -Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX };

    public static string Ring(int v) => "arena_ring_" + v;
    public const int AllSides = 15;
    /// <summary>
    /// The sets of sides that can be faded: one side, or the two of a corner (a fallen body
    /// cannot reach across the ring), and all four for anything else.
    /// </summary>
    public static readonly int[] FadeableSides = { 1, 2, 4, 8, 1 | 4, 1 | 8, 2 | 4, 2 | 8, AllSides };
    /// <summary>The ropes of the sides in the mask (any of the sixteen); the ring itself has none.</summary>
    public static string Ropes(int v, int sides) => "arena_ropes_" + v + "_" + sides;
    /// <summary>How round a rope is: sides around its tube.</summary>
    public const int RopeSegments = 8;
    public static string Canvas(int v) => "arena_canvas_" + v;
    public static string Stands(int v) => "arena_stands_" + v;
    public static string Truss(int v) => "arena_truss_" + v;
    public static string Lamps(int v) => "arena_lamps_" + v;
    public static string Banners(int v) => "arena_banners_" + v;
    public const string Person = "crowd_person";
    public const string Speck = "flash_speck";

    private static Matrix4x4 At(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    /// <summary>The ring without its ropes (drawn apart, with soft edges): apron, posts, corner pads and steps.</summary>
    public static MeshData MakeRing(VenueStyle s)
    {
        var m = new MeshData();
        float h = Arena.RingHalf, mid = Arena.RingMidZ, edge = h + 0.9f;
        AppendBox(m, At(new(2 * edge, -FloorY, 2 * edge), new(0, FloorY / 2, mid)), s.Apron);
        AppendBox(m, At(new(2 * edge + 0.06f, 0.18f, 2 * edge + 0.06f), new(0, -0.12f, mid)), s.Accent1 * 0.8f);
        var red = new Color(0.85f, 0.1f, 0.1f);
        var blue = new Color(0.12f, 0.3f, 0.9f);
        var white = new Color(0.92f, 0.92f, 0.92f);
        foreach (var (x, z, pad) in new[] { (-h, mid - h, red), (h, mid + h, blue), (h, mid - h, white), (-h, mid + h, white) })
        {
            AppendCylinder(m, 0.22f, -0.2f, PostHeight, 8, new Color(0.55f, 0.56f, 0.6f), Matrix4x4.CreateTranslation(x, 0, z));
            var inward = Vector3.Normalize(new Vector3(-x, 0, mid - z));
            AppendBox(m, Matrix4x4.CreateScale(0.75f, 3.1f, 0.75f) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(new Vector3(x, 2.75f, z) + inward * 0.3f), pad);
        }
        // Steps up to the red corner.
        for (int i = 0; i < 3; i++)
            AppendBox(m, At(new(2.2f, 0.5f, 1.1f), new(-h + 1.5f, FloorY + 0.25f + i * 0.5f, mid - edge - 0.55f - (2 - i) * 1.1f + 1.1f)), s.Apron * 1.4f);
        return m;
    }

    /// <summary>The ropes of the sides in the mask (bit i for side i of <see cref="RopeSides"/>).</summary>
    public static MeshData MakeRopes(VenueStyle s, int sides)
    {
        var m = new MeshData();
        var rope = s.Venue == 2
            ? new[] { s.Ropes, s.Ropes * 0.85f, s.Ropes }
            : new[] { new Color(0.85f, 0.12f, 0.12f), new Color(0.95f, 0.95f, 0.95f), new Color(0.15f, 0.3f, 0.85f) };
        float h = Arena.RingHalf;
        for (int k = 0; k < 3; k++)
            for (int side = 0; side < RopeSides.Length; side++)
            {
                if ((sides & (1 << side)) == 0) continue;
                var n = RopeSides[side];
                // A round tube, open at its ends (they sit in the posts), laid along the side.
                var lay = n.X != 0 ? Matrix4x4.CreateRotationX(MathF.PI / 2) : Matrix4x4.CreateRotationZ(MathF.PI / 2);
                var at = lay * Matrix4x4.CreateTranslation(n.X * h, RopeHeights[2 - k], Arena.RingMidZ + n.Z * h);
                AppendLathe(m, new[] { new Vector2(-h, RopeThickness / 2), new Vector2(h, RopeThickness / 2) }, RopeSegments, 1, 1, rope[k], at);
            }
        return m;
    }

    /// <summary>The canvas as a grid, fine enough for the baked spotlight pool to fall off smoothly.</summary>
    public static MeshData MakeCanvas()
    {
        const int n = 16;
        var m = new MeshData();
        float e = Arena.RingHalf + 0.9f;
        for (int j = 0; j <= n; j++)
            for (int i = 0; i <= n; i++)
            {
                float u = (float)i / n, v = (float)j / n;
                m.AddVertex(new Vector3(-e + 2 * e * u, 0.01f, Arena.RingMidZ + e - 2 * e * v), Vector3.UnitY, Color.White, new Vector2(u, v));
            }
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                int a = j * (n + 1) + i, b = a + 1, c = a + n + 1, d = c + 1;
                m.AddTriangle(a, b, c);
                m.AddTriangle(b, d, c);
            }
        return m;
    }

    /// <summary>Tiered stands on four sides, the hall floor and the dark walls behind.</summary>
    public static MeshData MakeStands(VenueStyle s)
    {
        var m = new MeshData();
        float mid = Arena.RingMidZ, d0 = s.StandDistance;
        float outer = d0 + s.Tiers * TierDepth;
        AppendBox(m, At(new(2 * outer + 20, 0.2f, 2 * outer + 20), new(0, FloorY - 0.1f, mid)), s.Floor);
        for (int k = 0; k < s.Tiers; k++)
        {
            float near = d0 + k * TierDepth, top = FloorY + (k + 1) * TierRise;
            var seat = (k % 2 == 0) ? s.Seat : s.Seat * 1.15f;
            for (int side = 0; side < 4; side++)
            {
                var (c, size) = TierBlock(side, near, top, mid);
                AppendBox(m, At(size, c), seat);
                var (ec, esize) = TierEdge(side, near, top, mid);
                AppendBox(m, At(esize, ec), s.SeatEdge);
            }
        }
        float wallH = s.Tiers * TierRise + 16, wy = FloorY + wallH / 2, wl = 2 * outer + 2;
        var wall = s.Background * 1.6f;
        AppendBox(m, At(new(wl, wallH, 1), new(0, wy, mid + outer + 0.5f)), wall);
        AppendBox(m, At(new(wl, wallH, 1), new(0, wy, mid - outer - 0.5f)), wall);
        AppendBox(m, At(new(1, wallH, wl), new(outer + 0.5f, wy, mid)), wall);
        AppendBox(m, At(new(1, wallH, wl), new(-outer - 0.5f, wy, mid)), wall);
        return m;
    }

    private static (Vector3 Centre, Vector3 Size) TierBlock(int side, float near, float top, float mid)
    {
        float h = top - FloorY, y = FloorY + h / 2, len = 2 * (near + TierDepth);
        return side switch
        {
            0 => (new(0, y, mid + near + TierDepth / 2), new(len, h, TierDepth)),
            1 => (new(0, y, mid - near - TierDepth / 2), new(len, h, TierDepth)),
            2 => (new(near + TierDepth / 2, y, mid), new(TierDepth, h, len)),
            _ => (new(-near - TierDepth / 2, y, mid), new(TierDepth, h, len)),
        };
    }

    private static (Vector3 Centre, Vector3 Size) TierEdge(int side, float near, float top, float mid)
    {
        float len = 2 * near;
        return side switch
        {
            0 => (new(0, top + 0.02f, mid + near + 0.1f), new(len, 0.06f, 0.2f)),
            1 => (new(0, top + 0.02f, mid - near - 0.1f), new(len, 0.06f, 0.2f)),
            2 => (new(near + 0.1f, top + 0.02f, mid), new(0.2f, 0.06f, len)),
            _ => (new(-near - 0.1f, top + 0.02f, mid), new(0.2f, 0.06f, len)),
        };
    }

    public const float TrussY = 17f;

    public static MeshData MakeTruss(VenueStyle s)
    {
        var m = new MeshData();
        float mid = Arena.RingMidZ, r = 8.5f;
        foreach (float y in new[] { TrussY, TrussY + 0.8f })
        {
            AppendBox(m, At(new(2 * r, 0.25f, 0.25f), new(0, y, mid - r)), s.Truss);
            AppendBox(m, At(new(2 * r, 0.25f, 0.25f), new(0, y, mid + r)), s.Truss);
            AppendBox(m, At(new(0.25f, 0.25f, 2 * r), new(-r, y, mid)), s.Truss);
            AppendBox(m, At(new(0.25f, 0.25f, 2 * r), new(r, y, mid)), s.Truss);
        }
        foreach (var (x, z) in LampSpots())
            AppendCylinder(m, 0.5f, TrussY - 0.9f, TrussY, 8, s.Truss * 0.6f, Matrix4x4.CreateTranslation(x, 0, z));
        // Cables up into the dark.
        foreach (float x in new[] { -r, r })
            foreach (float z in new[] { mid - r, mid + r })
                AppendBox(m, At(new(0.06f, 14, 0.06f), new(x, TrussY + 7.5f, z)), s.Truss * 0.5f);
        return m;
    }

    public static IEnumerable<(float X, float Z)> LampSpots()
    {
        float mid = Arena.RingMidZ, r = 8.5f;
        for (int i = -1; i <= 1; i += 2)
        {
            yield return (i * r, mid - r * 0.4f);
            yield return (i * r, mid + r * 0.4f);
            yield return (i * r * 0.4f, mid - r);
            yield return (i * r * 0.4f, mid + r);
        }
    }

    public static MeshData MakeLamps()
    {
        var m = new MeshData();
        foreach (var (x, z) in LampSpots())
            AppendQuad(m, new Vector3(x, TrussY - 0.92f, z), new Vector3(0.42f, 0, 0), new Vector3(0, 0, -0.42f), new Color(1f, 0.95f, 0.82f));
        return m;
    }

    /// <summary>Banners over the top tier, each cut from one strip of the banner texture (four designs).</summary>
    public static MeshData MakeBanners(VenueStyle s)
    {
        var m = new MeshData();
        float mid = Arena.RingMidZ, d = s.StandDistance + s.Tiers * TierDepth - 0.5f;
        float y = FloorY + s.Tiers * TierRise + 4.5f;
        int perSide = Math.Max(1, s.Banners / 4);
        for (int side = 0; side < 4; side++)
            for (int i = 0; i < perSide; i++)
            {
                float along = (i - (perSide - 1) / 2f) * 9f;
                int cell = (side * perSide + i) % 4;
                var uv0 = new Vector2(cell / 4f, 0);
                var uv1 = new Vector2((cell + 1) / 4f, 1);
                Vector3 c, right;
                switch (side)
                {
                    case 0: c = new(along, y, mid + d); right = new(2.2f, 0, 0); break;
                    case 1: c = new(along, y, mid - d); right = new(-2.2f, 0, 0); break;
                    case 2: c = new(d, y, mid + along); right = new(0, 0, -2.2f); break;
                    default: c = new(-d, y, mid + along); right = new(0, 0, 2.2f); break;
                }
                AppendQuad(m, c, right, new Vector3(0, 3.2f, 0), Color.White, uv0, uv1);
            }
        return m;
    }

    /// <summary>A seated spectator in silhouette: shoulders, head and raised-elbow arms in one small mesh.</summary>
    public static MeshData MakePerson()
    {
        var m = Lathe(Profile(0f, 0.5f, 1.0f, 0.56f, 1.45f, 0.46f, 1.6f, 0f), 4, 1f, 0.7f);
        // The body is white, so each copy wears its own shirt colour; the face keeps a skin tone.
        AppendLathe(m, Profile(1.58f, 0f, 1.72f, 0.25f, 2.02f, 0.27f, 2.28f, 0f), 4, 1, 1, new Color(0.86f, 0.66f, 0.52f), Matrix4x4.Identity);
        return m;
    }

    /// <summary>
    /// A photo flash as a soft glow: three crossed discs, white and opaque at the centre, fading to
    /// nothing at the rim. Drawn blended, they read as a round bloom from any seat with a faint
    /// star where a disc is seen edge-on, without a texture or a camera-facing update per flash.
    /// </summary>
    public static MeshData MakeSpeck()
    {
        var m = new MeshData();
        AppendGlowDisc(m, Vector3.UnitX, Vector3.UnitY);
        AppendGlowDisc(m, Vector3.UnitY, Vector3.UnitZ);
        AppendGlowDisc(m, Vector3.UnitZ, Vector3.UnitX);
        return m;
    }

    private const int GlowSegments = 8;

    /// <summary>A unit disc in the plane of a and b, both sides, its alpha falling from the centre to the rim.</summary>
    private static void AppendGlowDisc(MeshData m, Vector3 a, Vector3 b)
    {
        var n = Vector3.Cross(a, b);
        int centre = m.AddVertex(Vector3.Zero, n, Color.White);
        var rim = new Color(1f, 0.93f, 0.8f, 0f);
        for (int i = 0; i < GlowSegments; i++)
        {
            float t = i * MathF.Tau / GlowSegments;
            m.AddVertex(a * MathF.Cos(t) + b * MathF.Sin(t), n, rim);
        }
        for (int i = 0; i < GlowSegments; i++)
            AddTwoSided(m, centre, centre + 1 + i, centre + 1 + (i + 1) % GlowSegments);
    }
}
