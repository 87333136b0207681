using System.Numerics;
using Ringside.Art;
using Ringside.Art.Arena;
using Ringside.Art.Looks;
using Ringside.Art.Rig;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Art;

[Collection("Game")]
public sealed class BoxerShapeTests
{
    public BoxerShapeTests() => ArtSetup.RegisterAll();

    private static MeshData Mesh(string id) => ArtCatalog.GetMesh(id) ?? throw new InvalidOperationException(id);

    private static float Radius(MeshData m) => m.Positions.Max(p => p.Length());

    /// <summary>
    /// Where two limb parts meet at an elbow or knee, each part's end past the joint must lie in
    /// the round cap there: the cap then closes the outside of any bend, so no clip opens a gap.
    /// </summary>
    [Theory]
    [InlineData(BodyForms.Part.UpperArm, -RigSkeleton.UpperArm, -1, RigMeshes.ElbowCap)]
    [InlineData(BodyForms.Part.Forearm, 0f, 1, RigMeshes.ElbowCap)]
    [InlineData(BodyForms.Part.Thigh, -RigSkeleton.Thigh, -1, RigMeshes.KneeCap)]
    [InlineData(BodyForms.Part.Shin, 0f, 1, RigMeshes.KneeCap)]
    public void A_limb_end_past_its_joint_stays_inside_the_joint_cap(BodyForms.Part part, float jointY, int past, string cap)
    {
        float capRadius = Radius(Mesh(cap));
        var joint = new Vector3(0, jointY, 0);
        foreach (bool closeUp in new[] { true, false })
        {
            string id = RigMeshes.BodyPart(part, closeUp);
            var beyond = Mesh(id).Positions.Where(p => (p.Y - jointY) * past >= -1e-4f).ToList();
            Assert.NotEmpty(beyond);
            float worst = beyond.Max(p => Vector3.Distance(p, joint));
            Assert.True(worst <= capRadius + 0.005f, $"{id} reaches {worst:0.000} from the joint, the cap only {capRadius:0.000}");
        }
    }

    /// <summary>
    /// The sculpted parts wrap round with a doubled column of vertices; those must agree in place
    /// and normal or a hard line shows down the part. Every face must look outwards, and the
    /// normals must agree with the faces, or the muscles light inside out.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sculpted_parts_close_without_a_seam_and_face_outwards(bool closeUp)
    {
        for (int k = 0; k < BodyForms.Count; k++)
        {
            var form = BodyForms.Of((BodyForms.Part)k, closeUp);
            var m = form.Build();
            int row = form.Segments + 1;
            for (int r = 0; r < form.Rings; r++)
            {
                int first = r * row, last = first + form.Segments;
                Assert.True(Vector3.Distance(m.Positions[first], m.Positions[last]) < 1e-4f, $"part {k} ring {r} is open");
                Assert.True(Vector3.Dot(m.Normals[first], m.Normals[last]) > 0.999f, $"part {k} ring {r} has a lighting seam");
            }
            int inward = 0, disagree = 0, faces = m.Indices.Count / 3;
            for (int t = 0; t < m.Indices.Count; t += 3)
            {
                Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
                var face = Vector3.Cross(b - a, c - a);
                if (face.LengthSquared() < 1e-12f) continue;
                var centre = (a + b + c) / 3;
                var axis = new Vector3(centre.X, 0, centre.Z);
                if (axis.Length() > 0.05f && Vector3.Dot(face, axis) < 0) inward++;
                var normal = m.Normals[m.Indices[t]] + m.Normals[m.Indices[t + 1]] + m.Normals[m.Indices[t + 2]];
                if (Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(normal)) < 0.3f) disagree++;
            }
            Assert.True(inward == 0, $"part {k}: {inward} of {faces} faces look inwards");
            Assert.True(disagree == 0, $"part {k}: {disagree} of {faces} faces disagree with their normals");
        }
    }

    /// <summary>The muscles are really there: each part stands out from its plain lathe somewhere, front or back.</summary>
    [Fact]
    public void Every_sculpted_part_carries_muscle_relief()
    {
        for (int k = 0; k < BodyForms.Count; k++)
        {
            var form = BodyForms.Of((BodyForms.Part)k);
            float most = 0;
            for (int i = 0; i < 64; i++)
                for (int j = 0; j <= 20; j++)
                    most = MathF.Max(most, MathF.Abs(form.ReliefAt(i * MathF.Tau / 64, form.HeightAt(j / 20f))));
            Assert.True(most >= 0.02f, $"part {k} is a plain tube (relief {most:0.000})");
        }
        // The painted skin follows the relief: the abdomen's texture is not one flat colour.
        var abs = ArtCatalog.GetTexture(LookTextures.Muscle(BodyForms.Part.Abdomen, 0))!;
        Assert.True(abs.Rgba.Chunk(4).Select(px => px[1]).Distinct().Count() > 8);
    }

    /// <summary>
    /// Up close on the hub's podium the boxer stands easy, gloves below the chin so the face
    /// shows, and wears the finer meshes; a boxer in the ring keeps its guard at the face and
    /// the lighter meshes. Checked over a whole idle loop of each.
    /// </summary>
    [Fact]
    public void The_podium_boxer_shows_its_face_and_the_ring_boxer_keeps_its_guard()
    {
        HubStage? stage = null;
        BoxerRig? ring = null;
        using var host = new HeadlessHost(p =>
        {
            p.Scenes.Register("Both", () =>
            {
                stage = HubStageBuilder.Build();
                ring = BoxerRigBuilder.Build(null, "Ring", false);
                ring.Transform.LocalPosition = new Vector3(20, 0, 0);
            });
            p.Scenes.LoadNow("Both");
        }, new HeadlessOptions { FrameSeconds = 0.05f });
        var podium = stage!.Boxer;
        float lowestGuard = float.MaxValue, highestEasy = float.MinValue;
        for (int f = 0; f < 80; f++)
        {
            host.Frame();
            highestEasy = MathF.Max(highestEasy, GloveTopBelowChin(podium));
            lowestGuard = MathF.Min(lowestGuard, GloveTopBelowChin(ring!));
        }
        Assert.True(highestEasy < -0.3f, $"the podium's gloves reach {highestEasy:0.00} from the chin");
        Assert.True(lowestGuard > 0f, $"the ring's guard drops to {lowestGuard:0.00} from the chin");
        Assert.Equal(RigMeshes.BodyPart(BodyForms.Part.Chest, true), podium.Parts.Torso.MeshId);
        Assert.All(podium.Parts.Muscles, m => Assert.Equal(RigMeshes.BodyPart(m.Part, true), m.Renderer.MeshId));
        Assert.All(ring!.Parts.Muscles, m => Assert.Equal(RigMeshes.BodyPart(m.Part, false), m.Renderer.MeshId));
    }

    /// <summary>How far the higher glove's top stands above (positive) or below the chin.</summary>
    private static float GloveTopBelowChin(BoxerRig rig)
    {
        float chin = rig.HeadCentre.Y - RigSkeleton.DrawnHeadRadius * 0.8f;
        float glove = MathF.Max(rig.LeftGlove.Transform.Position.Y, rig.RightGlove.Transform.Position.Y) + RigSkeleton.GloveRadius;
        return glove - chin;
    }

    /// <summary>A hair mesh in the head's own units: centred on the head, radius 0.5 before drawing.</summary>
    private static List<Vector3> HeadSpace(MeshData m)
    {
        var centre = new Vector3(0, RigSkeleton.HeadLift, 0);
        return m.Positions.Select(p => (p - centre) / RigSkeleton.HeadScale).ToList();
    }

    [Fact]
    public void Hair_styles_stay_off_the_eyes_and_above_the_shoulders()
    {
        foreach (var style in RigMeshes.HairStyles)
        {
            var hair = HeadSpace(Mesh(style));
            Assert.NotEmpty(hair);
            foreach (var q in hair)
            {
                // Seen from the front the eyes are a band across the face; no hair may sit in it.
                float fromFront = MathF.Abs(MathF.Atan2(q.Z, q.X / 0.86f) - MathF.PI / 2);
                bool overEyes = MathF.Abs(q.Y - FacePainter.EyeHeight) < 0.07f && fromFront < FacePainter.EyeAngle + FacePainter.EyeHalfAngle;
                Assert.False(overEyes, $"{style} covers the eyes at {q}");
                Assert.True(q.Y > -1.45f, $"{style} hangs below the shoulders at {q}");
                Assert.True(q.Length() < 1.4f, $"{style} floats off the head at {q}");
            }
        }
    }

    /// <summary>
    /// The six styles read apart by outline: the height on top, how low they reach at the back and
    /// the sides, how wide they stand at the ears and how far behind. Every pair must differ in
    /// one of these by a visible margin (5% of the head's height).
    /// </summary>
    [Fact]
    public void Every_pair_of_hair_styles_differs_in_outline()
    {
        var outlines = RigMeshes.HairStyles.Select(s => Outline(HeadSpace(Mesh(s)))).ToArray();
        for (int i = 0; i < outlines.Length; i++)
            for (int j = i + 1; j < outlines.Length; j++)
            {
                float gap = outlines[i].Zip(outlines[j], (a, b) => MathF.Abs(a - b)).Max();
                Assert.True(gap >= 0.05f, $"{RigMeshes.HairStyles[i]} and {RigMeshes.HairStyles[j]} share an outline ({gap:0.000})");
            }
    }

    private static float[] Outline(List<Vector3> hair)
    {
        static float MinOr(IEnumerable<float> v, float none) => v.DefaultIfEmpty(none).Min();
        static float MaxOr(IEnumerable<float> v, float none) => v.DefaultIfEmpty(none).Max();
        return new[]
        {
            MaxOr(hair.Select(q => q.Y), 0),
            MinOr(hair.Where(q => q.Z < -0.25f).Select(q => q.Y), 0.5f),
            MinOr(hair.Where(q => MathF.Abs(q.X) > 0.3f).Select(q => q.Y), 0.5f),
            MaxOr(hair.Where(q => MathF.Abs(q.Y - 0.1f) < 0.1f).Select(q => MathF.Abs(q.X)), 0),
            MaxOr(hair.Select(q => -q.Z), 0),
            MaxOr(hair.Where(q => q.Y > 0.45f).Select(q => MathF.Abs(q.X)), 0),
        };
    }
}
