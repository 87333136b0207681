/*
 * Checks the procedural art: the two venues with their crowds, and the hair, faces, tattoos and
 * clothes of a boxer rig. Each test builds its subject inside a scene through Host, changes it
 * with ApplyLook or SetFace, and looks the resulting mesh and texture ids up in ArtCatalog. A
 * texture id therefore has to change with the look and also has to resolve to real pixels, which
 * is why some tests compare ids and others compare Rgba.
 */
using Ringside.Art;
using Ringside.Art.Arena;
using Ringside.Art.Looks;
using Ringside.Art.Rig;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Art;

[Collection("Game")]
public sealed class VenueAndLookTests
{
    /// <summary>
    /// Art is registered before the host starts so that ids resolve once the scene is built. The
    /// build callback runs during LoadNow, so whatever it assigns is ready as soon as this method
    /// returns.
    /// </summary>
    private static HeadlessHost Host(Action build)
    {
        ArtSetup.RegisterAll();
        return new HeadlessHost(p =>
        {
            p.Scenes.Register("Hall", build);
            p.Scenes.LoadNow("Hall");
        }, new HeadlessOptions { FrameSeconds = 0.05f });
    }

    [Fact]
    public void Both_venues_build_with_all_their_art_and_a_moving_crowd()
    {
        // Indexed by venue number, so slot 0 stays empty. The arenas outlive their hosts because
        // the seat counts are compared after the loop.
        var arenas = new Arena?[3];
        foreach (int v in new[] { 1, 2 })
        {
            using var host = Host(() => arenas[v] = ArenaBuilder.Build(v));
            var arena = arenas[v]!;
            Assert.Equal("RingCenter", arena.RingCenter.Name);
            Assert.NotEmpty(arena.Spotlights);
            Assert.Equal(4, arena.Crowd.Count);
            foreach (var r in host.GetAll<MeshRenderer>())
            {
                Assert.NotNull(ArtCatalog.GetMesh(r.MeshId!));
                if (r.Texture != null) Assert.NotNull(ArtCatalog.GetTexture(r.Texture));
            }
            var section = arena.Crowd[0];
            // The crowd is driven through the Blend parameter; half a second at 0.05 s per frame
            // gives the batch about ten frames to leave its starting position.
            section.Animator.SetFloat("Blend", 3);
            var batch = section.Groups[0].Transform;
            var before = batch.LocalPosition;
            host.RunSeconds(0.5f);
            Assert.NotEqual(before, batch.LocalPosition);
            // Few draw calls: the hall's static meshes, the ropes (solid and, at a knockdown, faded),
            // one batch per crowd section and the flashes.
            Assert.True(host.GetAll<MeshRenderer>().Count + host.GetAll<InstancedRenderer>().Count <= 17);
        }
        int Seats(Arena a) => a.Crowd.Sum(c => c.Count);
        Assert.True(Seats(arenas[2]!) > Seats(arenas[1]!) * 1.5, "the career arena is packed");
        Assert.NotEqual(VenueStyle.For(1).Canvas, VenueStyle.For(2).Canvas);
    }

    [Fact]
    public void Every_hair_item_has_its_own_shaped_mesh_and_faces_change_with_the_fight()
    {
        BoxerRig? rig = null;
        using var host = Host(() => rig = BoxerRigBuilder.Build(null, "Model", true));
        var meshes = new HashSet<string>();
        for (int id = 1001; id <= 1006; id++)
        {
            rig!.ApplyLook(new BoxerLook { Hair = id });
            // Assert.Single also fails when two hair meshes are active, so putting on one item has
            // to switch the previous one off.
            var worn = Assert.Single(rig.Parts.Hair, h => h.Owner.ActiveSelf);
            meshes.Add(worn.MeshId!);
            Assert.True(ArtCatalog.GetMesh(worn.MeshId!)!.Positions.Count > 0);
        }
        // The set drops duplicates, so a count of 6 means no two hair items share a mesh.
        Assert.Equal(6, meshes.Count);

        var calm = rig!.Parts.Face.Texture;
        rig.Parts.SetFace(FaceExpression.KnockedOut, 2);
        Assert.NotEqual(calm, rig.Parts.Face.Texture);
        // A new look keeps the face the fight gave it.
        rig.ApplyLook(new BoxerLook { SkinTone = 1 });
        Assert.Equal(LookTextures.Face(1, FaceExpression.KnockedOut, 2), rig.Parts.Face.Texture);
        var ko = ArtCatalog.GetTexture(rig.Parts.Face.Texture!)!;
        var neutral = ArtCatalog.GetTexture(LookTextures.Face(1, FaceExpression.Neutral, 0))!;
        Assert.NotEqual(ko.Rgba, neutral.Rgba);
    }

    [Fact]
    public void The_faces_painted_ahead_for_a_boxer_are_every_face_the_fight_can_give_that_skin()
    {
        BoxerRig? rig = null;
        using var host = Host(() => rig = BoxerRigBuilder.Build(null, "Model", true));
        rig!.ApplyLook(new BoxerLook { SkinTone = 1 });
        var shown = rig.Parts.Face.Texture!;
        // FaceFamily lists the other faces of the same skin, without the one shown. Removing each
        // face as the fight asks for it proves that none is missing, and the empty set at the end
        // proves that none is superfluous. A second request for the same texture would fail too,
        // so each pair of expression and marks needs its own texture name.
        var family = LookTextures.FaceFamily(shown).ToHashSet();
        Assert.DoesNotContain(shown, family);
        foreach (var expression in Enum.GetValues<FaceExpression>())
            for (int marks = 0; marks <= FacePainter.MaxMarks; marks++)
            {
                rig.Parts.SetFace(expression, marks);
                var face = rig.Parts.Face.Texture!;
                Assert.True(face == shown || family.Remove(face), $"{face} ({expression}, marks {marks}) would be painted in the middle of a fight");
            }
        Assert.Empty(family);
        // A skin texture is not a face, so it has no family to paint ahead.
        Assert.Empty(LookTextures.FaceFamily(LookTextures.Skin(1)));
    }

    [Fact]
    public void Looks_pick_the_hair_model_tattoo_and_a_texture_per_item()
    {
        BoxerRig? rig = null;
        using var host = Host(() => rig = BoxerRigBuilder.Build(null, "Model", true));
        var parts = rig!.Parts;
        // Hair 1004 switches on the first hair object and 1005 the second, while the torso texture
        // name joins the skin tone and the tattoo id: tone 1 with 2003 gives look_torso_1_2003.
        rig.ApplyLook(new BoxerLook { SkinTone = 1, Hair = 1004, Tattoo = 2003, Glove = 3002, Shorts = 4005, Shoe = 5006 });
        Assert.True(parts.Hair[0].Owner.ActiveSelf);
        Assert.False(parts.Hair[1].Owner.ActiveSelf);
        Assert.Equal("look_torso_1_2003", parts.Torso.Texture);
        Assert.All(parts.Gloves, g => Assert.Equal("look_glove_3002", g.Texture));
        rig.ApplyLook(new BoxerLook { Hair = 1005 });
        Assert.False(parts.Hair[0].Owner.ActiveSelf);
        Assert.True(parts.Hair[1].Owner.ActiveSelf);

        var tattooed = ArtCatalog.GetTexture(LookTextures.Torso(0, 2002))!;
        var plain = ArtCatalog.GetTexture(LookTextures.Torso(0, BoxerLook.NoTattoo))!;
        Assert.NotEqual(tattooed.Rgba, plain.Rgba);
        for (int slot = 0; slot < 6; slot++)
        {
            Assert.NotNull(ArtCatalog.GetTexture(LookTextures.Hair(1001 + slot)));
            Assert.NotNull(ArtCatalog.GetTexture(LookTextures.Glove(3001 + slot)));
            Assert.NotNull(ArtCatalog.GetTexture(LookTextures.Shorts(4001 + slot)));
            Assert.NotNull(ArtCatalog.GetTexture(LookTextures.Shoe(5001 + slot)));
        }
        Assert.NotEqual(ArtCatalog.GetTexture(LookTextures.Glove(3001))!.Rgba, ArtCatalog.GetTexture(LookTextures.Glove(3002))!.Rgba);
        // Countries share three skin tones, but not in a plain cycle: 4 goes back to tone 0, while
        // 7 gives tone 2 where a repeating 0, 1, 2 would give 0.
        Assert.Equal(new[] { 0, 1, 2, 0, 2 }, new[] { 1, 2, 3, 4, 7 }.Select(BoxerLook.ToneOfCountry));
    }
}
