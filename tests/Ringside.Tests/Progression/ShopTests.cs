/*
 * Drives the shop through a headless hub: touching a tile tries the item on, BUY pays for it and
 * wears it, and closing the shop returns the boxer to what is worn. Each test starts its own host,
 * sets the player's gold, opens a tab and then checks three things side by side: the player's item
 * records, the tile on screen and the rig's look. The helpers turn an item id into a scene path or
 * an item list, so ids have to keep their thousands digit in step with the tabs. The hub objects
 * are reached through static instances, so a host must be started first.
 */
using Ringside.Art.Looks;
using Ringside.Art.Rig;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Scenes.Main;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Progression;

[Collection("Game")]
public sealed class ShopTests
{
    /// <summary>
    /// Opens the shop by the hub's own button handler and runs 0.4 s before handing the menu over,
    /// so that tiles can be tapped straight away.
    /// </summary>
    private static ShopMenu OpenShop(HeadlessHost host, int tab)
    {
        MainMenuUIController._instance!.OnShopBtnClick(tab);
        host.RunSeconds(0.4f);
        return host.Get<ShopMenu>()!;
    }

    /// <summary>
    /// The thousands digit of an id gives the tab: 3002 / 1000 - 1 = 2, so the tile is
    /// Content2/List/Item3002. The tap throws if that tab is not the one showing.
    /// </summary>
    private static void TapTile(HeadlessHost host, int id) => ProgressionUi.Tap(host, "ShopMenu", "Content" + (id / 1000 - 1) + "/List/Item" + id);

    /// <summary>Tries the item on, then presses its BUY button.</summary>
    private static void BuyTile(HeadlessHost host, int id)
    {
        TapTile(host, id);
        ProgressionUi.Tap(host, "ShopMenu", "Content" + (id / 1000 - 1) + "/List/Item" + id + "/PriceBox");
    }

    private static BoxerRig Boxer => UpdateRoleTexture._instance!.playermodel!;

    /// <summary>
    /// Uses the same arithmetic to pick the player's list (3002 is in list 2) and reads it afresh
    /// on each call, so asserts see the state after the latest tap.
    /// </summary>
    private static RoleItemClass Held(int id)
    {
        foreach (var held in HubGame.Player.ItemList((ItemType)(id / 1000 - 1)))
            if (held.item.id == id) return held;
        throw new InvalidOperationException("no item " + id);
    }

    [Fact]
    public void A_touch_tries_an_item_on_BUY_buys_and_wears_it_and_a_worn_item_touched_again_saves_nothing()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        // Exactly the price of the 200-gold gloves: enough to buy them.
        p.gold = 200;
        // Saves are counted only from here on, after the shop is open, so the totals below belong
        // to the taps alone.
        OpenShop(host, 2);
        int saves = 0;
        GameDataReader.RoleInfoSaved += () => saves++;

        TapTile(host, 3002);
        var trial = host.FindAny("Item3002")!.GetComponent<ItemUI>()!;
        Assert.True(trial.tryingon);
        Assert.Equal(System.Numerics.Vector3.One, trial.TryingMark!.LocalScale);
        Assert.Equal(3002, Boxer.Look.Glove);
        // Trying on changes the boxer's look but neither the gold, the ownership nor the stored
        // data.
        Assert.Equal((200, false, 0), (p.gold, Held(3002).buyed, saves));

        ProgressionUi.Tap(host, "ShopMenu", "Content2/List/Item3002/PriceBox");
        Assert.False(trial.tryingon);
        Assert.Equal(0, p.gold);
        Assert.False(CoinInadequate._instance!.Showing);
        Assert.True(Held(3002).buyed && Held(3002).equiped);
        Assert.False(Held(3001).equiped);
        Assert.Equal(3002, p.GetEquipItemsId()[2]);
        Assert.Equal(1, saves);
        var tile = host.FindAny("Item3002")!.GetComponent<ItemUI>()!;
        Assert.Equal(Ringside.Art.Progression.ProgressionSprites.TileEquiped, tile.BackImage.Sprite);
        // The price box of an owned item is hidden by a zero scale, so its scale is checked and
        // not its active flag.
        Assert.Equal(System.Numerics.Vector3.Zero, tile.GoldValueText.Owner.Parent!.Transform.LocalScale);
        Assert.Equal(Ringside.Art.Progression.ProgressionSprites.TileUnequiped, host.FindAny("Item3001")!.GetComponent<ItemUI>()!.BackImage.Sprite);

        TapTile(host, 3002);
        Assert.Equal(1, saves);
        // A stray BUY on an owned item charges nothing.
        p.gold = 500;
        trial.OnBuyBtnClick();
        Assert.Equal((500, 1), (p.gold, saves));
        // The older gloves are already owned, so a plain touch wears them: one more save, no
        // charge, and the other pair comes off.
        TapTile(host, 3001);
        Assert.Equal(2, saves);
        Assert.Equal(500, p.gold);
        Assert.Equal((true, false), (Held(3001).equiped, Held(3002).equiped));
    }

    [Fact]
    public void Without_the_gold_the_item_is_only_previewed_until_the_shop_closes()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        p.gold = 100;
        OpenShop(host, 0);
        // The touch alone must not raise the not-enough-gold panel; only the BUY press below does,
        // and it leaves the preview on the boxer.
        TapTile(host, 1005);
        Assert.False(CoinInadequate._instance!.Showing);
        Assert.Equal(1005, Boxer.Look.Hair);
        BuyTile(host, 1005);
        Assert.True(CoinInadequate._instance!.Showing);
        Assert.Equal(100, p.gold);
        Assert.False(Held(1005).buyed);
        Assert.Equal(1005, Boxer.Look.Hair);
        Assert.True(Boxer.Parts.Hair[1].Owner.ActiveSelf);

        // Closing drops the unpaid preview: the look goes from 1005 back to the worn 1001, and the
        // hair model switches with it.
        MainMenuUIController._instance!.HideShop();
        host.RunSeconds(1f);
        Assert.Equal(1001, Boxer.Look.Hair);
        Assert.True(Boxer.Parts.Hair[0].Owner.ActiveSelf);
    }

    [Fact]
    public void Hair_models_and_the_empty_tattoo_follow_the_worn_items()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        p.gold = 5000;
        OpenShop(host, 0);
        // Hair 1004 uses model 0 and 1005 uses model 1. Both are checked after each purchase
        // because two active models would overlap.
        BuyTile(host, 1004);
        Assert.True(Boxer.Parts.Hair[0].Owner.ActiveSelf);
        Assert.False(Boxer.Parts.Hair[1].Owner.ActiveSelf);
        BuyTile(host, 1005);
        Assert.True(Boxer.Parts.Hair[1].Owner.ActiveSelf);
        Assert.False(Boxer.Parts.Hair[0].Owner.ActiveSelf);

        // The tattoo tab has to be opened first, since tapping a tile that is not active in the
        // scene throws.
        ProgressionUi.Tap(host, "ShopMenu", "Tab1");
        BuyTile(host, 2003);
        int tone = Boxer.Look.SkinTone;
        Assert.Equal(LookTextures.Torso(tone, 2003), Boxer.Parts.Torso.Texture);
        // 2001 is worn by a touch without BUY, and the torso texture must follow it at the same
        // skin tone.
        TapTile(host, 2001);
        Assert.Equal(LookTextures.Torso(tone, 2001), Boxer.Parts.Torso.Texture);
        Assert.Equal(new[] { 1005, 2001 }, p.GetEquipItemsId()[..2]);

        MainMenuUIController._instance!.HideShop();
        host.RunSeconds(1f);
        Assert.Equal((1005, 2001), (Boxer.Look.Hair, Boxer.Look.Tattoo));
    }

    [Fact]
    public void The_shorts_tab_lights_and_frames_the_boxer_and_closing_puts_the_camera_back()
    {
        using var host = HubGame.Start();
        var shop = host.Get<ShopMenu>()!;
        var cam = shop.cameratrans!;
        // Taken before the shop opens, as this is the position the camera must return to exactly.
        var home = cam.LocalPosition;
        OpenShop(host, 3);
        host.RunSeconds(1f);
        Assert.True(host.FindAny("Content3")!.ActiveSelf);
        Assert.False(host.FindAny("Content0")!.ActiveSelf);
        Assert.Equal(1f, shop.light_!.Intensity, 3);
        Assert.Equal(ShopPanelBuilder.Framings()[3].Position, cam.LocalPosition);

        MainMenuUIController._instance!.HideShop();
        host.RunSeconds(1f);
        Assert.Equal(0f, shop.light_.Intensity, 3);
        Assert.Equal(home, cam.LocalPosition);
        Assert.False(host.FindAny("Content3")!.ActiveSelf);
    }
}
