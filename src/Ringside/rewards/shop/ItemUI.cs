using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>
/// One shop tile. Touching it wears an owned item, or tries an item for sale on (the boxer shows
/// it until the shop closes); only the BUY button in the price box buys, and the box goes away
/// once the item is owned.
/// </summary>
public sealed class ItemUI : Behaviour
{
    public int id;
    public ItemType type;
    public RoleItemClass? roleitem;
    public Image BackImage = null!;
    public string EquipedSprite = "", UnEquipedSprite = "";
    public Label GoldValueText = null!;
    public Image? Icon;
    /// <summary>The "worn" badge in the tile's corner.</summary>
    public Transform? WornMark;
    public ShopMenu? shop;
    /// <summary>"WORN" or "OWNED" under the icon of a bought item.</summary>
    public Label? StateText;
    /// <summary>"TRYING ON" over a tile whose item the boxer shows without owning it.</summary>
    public Transform? TryingMark;
    /// <summary>The boxer shows this item on trial.</summary>
    public bool tryingon;

    private int _shownPrice = -1;

    protected override void Awake()
    {
        if (Icon != null) Icon.Sprite = GameDataReader.ItemIcon(id);
    }

    private static RoleInfoClass? Player => PlayerInfo.playerinfo;

    private List<RoleItemClass>? ListOf(RoleInfoClass p) => type switch
    {
        ItemType.Hair => p.hairlist,
        ItemType.Tattoo => p.tattoolist,
        ItemType.Shorts => p.shortslist,
        ItemType.Shoe => p.shoelist,
        _ => p.glovelist,
    };

    public void UpdateInfo()
    {
        var p = Player;
        roleitem = null;
        if (p != null)
            foreach (var held in ListOf(p)!)
                if (held.item.id == id) { roleitem = held; break; }
        var priceBox = GoldValueText.Owner.Parent;
        if (roleitem != null && roleitem.buyed) tryingon = false;
        if (TryingMark != null) TryingMark.LocalScale = tryingon ? Vector3.One : Vector3.Zero;
        if (roleitem != null && roleitem.buyed)
        {
            BackImage.Sprite = roleitem.equiped ? EquipedSprite : UnEquipedSprite;
            if (priceBox != null) priceBox.Transform.LocalScale = Vector3.Zero;
            if (WornMark != null) WornMark.LocalScale = roleitem.equiped ? Vector3.One : Vector3.Zero;
            if (StateText != null) StateText.Text = roleitem.equiped ? ZorKit.Text("WORN", "已装备") : ZorKit.Text("OWNED", "已拥有");
            return;
        }
        BackImage.Sprite = tryingon ? EquipedSprite : UnEquipedSprite;
        if (WornMark != null) WornMark.LocalScale = Vector3.Zero;
        if (StateText != null) StateText.Text = "";
        int price = roleitem?.item.price ?? ItemPrice();
        if (price != _shownPrice)
        {
            _shownPrice = price;
            GoldValueText.Text = price.ToString(CultureInfo.InvariantCulture);
        }
        if (priceBox != null) priceBox.Transform.LocalScale = Vector3.One;
    }

    private int ItemPrice() => GameDataReader.itemdict.TryGetValue(id, out var item) ? item.price : 0;

    private ItemClass? Item => roleitem?.item ?? (GameDataReader.itemdict.TryGetValue(id, out var item) ? item : null);

    private void Preview()
    {
        var item = Item;
        if (item != null) UpdateRoleTexture._instance?.UpdatePlayerMaterialByItem(item);
    }

    private void Refresh() => shop?.UpdateInfo((int)type);

    /// <summary>Only one item of a kind is on trial; trying one on or wearing one ends the others' trials.</summary>
    private void TryOnly(bool on)
    {
        if (shop != null)
            foreach (var other in shop.TilesOf((int)type))
                other.tryingon = false;
        tryingon = on;
    }

    public void OnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        UpdateInfo();
        Preview();
        var p = Player;
        if (p == null || roleitem == null) return;
        if (roleitem.buyed)
        {
            AnalyticsEvents.Send(AnalyticsEvents.ShopUse(id));
            TryOnly(false);
            if (!roleitem.equiped)
            {
                p.EquipItem(roleitem);
                GameDataReader.SaveRoleInfo();
            }
            Refresh();
            return;
        }
        TryOnly(true);
        Refresh();
    }

    public void OnBuyBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        UpdateInfo();
        Preview();
        AnalyticsEvents.Send(AnalyticsEvents.ShopBuy(id));
        var p = Player;
        // The button lives in the price box, which an owned item hides; a stray press on an
        // owned item must not charge for it again.
        if (p == null || roleitem == null || roleitem.buyed) return;
        Buy(p);
    }

    private void Buy(RoleInfoClass p)
    {
        int price = roleitem!.item.price;
        if (p.gold < price)
        {
            CoinInadequate.ShowText(price);
            return;
        }
        p.GetGold(-price);
        roleitem.buyed = true;
        TryOnly(false);
        p.EquipItem(roleitem);
        GameDataReader.SaveRoleInfo();
        Refresh();
    }
}
