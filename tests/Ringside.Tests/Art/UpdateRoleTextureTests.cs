/*
 * Checks that a boxer's look follows its record: the hub boxer wears, previews and gets back
 * items, and an opponent is dressed from its own record. Each test starts a HeadlessHost,
 * registers a scene that builds the rig, loads it, and then reads the resulting look, hair meshes
 * and texture names. The record dictionary and UpdateRoleTexture._instance are static, so the
 * tests sit in the "Game" collection, whose tests xUnit does not run in parallel.
 */
using Ringside.Art;
using Ringside.Art.Arena;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;
using Xunit;

namespace Ringside.Tests.Art;

[Collection("Game")]
public sealed class UpdateRoleTextureTests
{
    /// <summary>
    /// Gives the role ten held items, two for each of five types, and marks as worn only the ids
    /// passed in. The type comes from the thousands of the id by integer division: 1005 / 1000 - 1
    /// = 0 and 5006 / 1000 - 1 = 4.
    /// </summary>
    private static RoleInfoClass Boxer(int id, CountryEnum country, params int[] worn)
    {
        var role = new RoleInfoClass { id = id, country = country };
        foreach (int item in new[] { 1001, 1005, 2001, 2003, 3001, 3004, 4001, 4002, 5001, 5006 })
        {
            var held = new RoleItemClass(new ItemClass { id = item, type = (ItemType)(item / 1000 - 1) }, true, worn.Contains(item));
            role.ItemList(held.item.type).Add(held);
        }
        return role;
    }

    [Fact]
    public void Hub_boxer_wears_the_record_previews_an_item_and_gets_it_back_on_close()
    {
        ArtSetup.RegisterAll();
        HubStage? stage = null;
        using var host = new HeadlessHost(p =>
        {
            // The record has to be in place before the hub loads, because the boxer must be
            // dressed after a single frame.
            GameDataReader.roledict = new() { [1001] = Boxer(1001, CountryEnum.BRAZIL, 1005, 2003, 3004, 4002, 5006) };
            p.Scenes.Register("Hub", () => stage = HubStageBuilder.Build());
            p.Scenes.LoadNow("Hub");
        }, new HeadlessOptions { FrameSeconds = 0.05f });
        host.Frame();
        var look = stage!.Boxer.Look;
        Assert.Equal((1, 1005, 2003, 3004, 4002, 5006), (look.SkinTone, look.Hair, look.Tattoo, look.Glove, look.Shorts, look.Shoe));
        Assert.True(stage.Boxer.Parts.Hair[1].Owner.ActiveSelf);
        Assert.Same(stage.Looks, UpdateRoleTexture._instance);

        // A preview takes a loose item that is not held in the record, so the worn flags still
        // name 1005 and 2003 when the look is restored below.
        stage.Looks.UpdatePlayerMaterialByItem(new ItemClass { id = 1002, type = ItemType.Hair });
        stage.Looks.UpdatePlayerMaterialByItem(new ItemClass { id = 2001, type = ItemType.Tattoo });
        Assert.True(stage.Boxer.Parts.Hair[0].Owner.ActiveSelf);
        Assert.Equal("look_torso_1_2001", stage.Boxer.Parts.Torso.Texture);
        Assert.Equal(3004, stage.Boxer.Look.Glove);

        stage.Looks.UpdatePlayerMaterial();
        Assert.Equal((1005, 2003), (stage.Boxer.Look.Hair, stage.Boxer.Look.Tattoo));
    }

    [Fact]
    public void Opponent_takes_its_own_items_and_skin()
    {
        var rigs = new Ringside.Art.Rig.BoxerRig?[1];
        using var host = new HeadlessHost(p =>
        {
            p.Scenes.Register("Fight", () => rigs[0] = Ringside.Art.Rig.BoxerRigBuilder.Build(null, "Enemy", false));
            p.Scenes.LoadNow("Fight");
        });
        var looks = new SceneObject("Looks").AddComponent<UpdateRoleTexture>();
        looks.enemymodel = rigs[0];
        looks.UpdateEnemyMaterial(Boxer(1002, CountryEnum.JAPAN, 1001, 2001, 3001, 4001, 5001));
        var look = rigs[0]!.Look;
        Assert.Equal((2, 1001, 2001), (look.SkinTone, look.Hair, look.Tattoo));
        Assert.True(rigs[0]!.Parts.Hair[0].Owner.ActiveSelf);
    }
}
