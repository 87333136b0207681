using System.Numerics;
using Ringside.Art;
using Ringside.Art.Rig;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Art;

/// <summary>
/// Where two of the boxer's parts overlap, the inner one must stay inside the outer one, or its
/// edge cuts through the outer surface as a jagged line (the abdomen's rim under the chest, the
/// thighs under the trunks' hem).
/// </summary>
[Collection("Game")]
public sealed class BoxerSeamTests
{
    /// <summary>The fight boxer's vertices before the seams were mended, plus the tenth the software renderer can spare.</summary>
    private const int VertexBudget = 1935 * 11 / 10;

    [Theory]
    [InlineData("Idle", 0f)]
    [InlineData("Idle", 0.3f)]
    [InlineData("Idle", 0.6f)]
    [InlineData("L_Hook", 0.24f)]
    [InlineData("R_Uppercut", 0.2f)]
    public void In_the_ring_the_abdomens_rim_and_the_thighs_stay_inside_the_chest_and_the_trunks(string state, float at)
    {
        using var f = new RigFixture();
        var clip = BoxerAnimator.Controller.States[state].MainClip!;
        f.Player.Animator.Controller = null;
        f.Player.ApplyPose(new[] { new ClipSample(clip, at, 1) });
        Assert.True(Overlaps(f.Player.Parts) > 40, "the overlaps were checked");
    }

    [Fact]
    public void On_the_podium_the_close_up_meshes_keep_inside_too()
    {
        using var f = new RigFixture();
        f.Player.Parts.UseCloseUpMeshes();
        BoxerAnimator.StandAtEase(f.Player);
        Assert.True(Overlaps(f.Player.Parts) > 40, "the overlaps were checked");
    }

    private static int Overlaps(RigParts parts)
    {
        var abdomen = parts.Muscles.Find(m => m.Part == BodyForms.Part.Abdomen).Renderer;
        // The abdomen's open top rim; below it the abdomen rightly comes out from under the chest.
        int inside = AssertInside(abdomen, parts.Torso, p => p.Y > 0.9f, "abdomen rim");
        foreach (var (thigh, part) in parts.Muscles)
        {
            if (part != BodyForms.Part.Thigh) continue;
            inside += AssertInside(thigh, parts.Shorts, null, "thigh", minHeight: -0.63f);
        }
        return inside;
    }

    [Fact]
    public void The_fight_boxer_stays_within_its_vertex_budget()
    {
        using var f = new RigFixture();
        var renderers = new List<MeshRenderer>();
        f.Player.Owner.GetComponentsInChildren(renderers);
        int total = renderers.Where(r => r.Owner.ActiveInHierarchy && r.MeshId != null)
            .Sum(r => ArtCatalog.GetMesh(r.MeshId!)!.Positions.Count);
        Assert.InRange(total, 1500, VertexBudget);
    }

    /// <summary>
    /// Every chosen vertex of <paramref name="inner"/> lies inside <paramref name="outer"/>: nearer
    /// its axis than the outer mesh's far wall along the same ray out from the axis.
    /// Vertices at heights the outer part does not span are skipped. Returns how many were checked.
    /// </summary>
    private static int AssertInside(MeshRenderer inner, MeshRenderer outer, Func<Vector3, bool>? pick, string what, float minHeight = float.MinValue)
    {
        var innerMesh = ArtCatalog.GetMesh(inner.MeshId!)!;
        var outerMesh = ArtCatalog.GetMesh(outer.MeshId!)!;
        Matrix4x4.Invert(outer.Transform.WorldMatrix, out var toOuter);
        var toOuterFromInner = inner.Transform.WorldMatrix * toOuter;
        int checkedCount = 0;
        foreach (var local in innerMesh.Positions)
        {
            if (pick != null && !pick(local)) continue;
            var p = Vector3.Transform(local, toOuterFromInner);
            if (p.Y < minHeight) continue;
            var axis = new Vector3(0, p.Y, 0);
            var dir = p - axis;
            float reach = dir.Length();
            if (reach < 1e-3f) continue;
            float wall = FarthestHit(outerMesh, axis, dir / reach);
            if (wall <= 0) continue;
            checkedCount++;
            Assert.True(reach < wall - 0.005f, $"{what} vertex at ({p.X:F2}, {p.Y:F2}, {p.Z:F2}) pokes through: {reach:F3} from the axis, the wall at {wall:F3}");
        }
        return checkedCount;
    }

    private static float FarthestHit(MeshData m, Vector3 from, Vector3 dir)
    {
        float far = -1;
        for (int i = 0; i < m.Indices.Count; i += 3)
        {
            float t = Hit(from, dir, m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]]);
            if (t > far) far = t;
        }
        return far;
    }

    /// <summary>Distance along the ray to a triangle, or −1 for a miss.</summary>
    private static float Hit(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return -1;
        var s = o - a;
        float u = Vector3.Dot(s, p) / det;
        if (u < 0 || u > 1) return -1;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) / det;
        if (v < 0 || u + v > 1) return -1;
        float t = Vector3.Dot(e2, q) / det;
        return t > 0 ? t : -1;
    }
}
