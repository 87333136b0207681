using Ringside.Art.Looks;
using Ringside.Art.Rig;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.Rewards;

/// <summary>
/// Dresses the boxer models from their records: the worn hair (and its model), tattoo,
/// gloves, shorts and shoes, and the skin of the nationality. In the hub it dresses the
/// player's boxer; in a fight also the opponent.
/// </summary>
public sealed class UpdateRoleTexture : Behaviour
{
    public static UpdateRoleTexture? _instance;

    static UpdateRoleTexture() => StaticReset.Register(() => _instance = null);

    /// <summary>The player's model, set by the scene builder.</summary>
    public BoxerRig? playermodel;
    /// <summary>The opponent's model in a fight scene.</summary>
    public BoxerRig? enemymodel;

    protected override void Awake() => _instance = this;

    // The opponent's state also asks for its look when it starts; dressing it here as well
    // keeps the look right whichever of the two starts first.
    protected override void Start()
    {
        UpdatePlayerMaterial();
        if (enemymodel != null) UpdateEnemyMaterial();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Puts the player's worn items back on its model, undoing any shop preview.</summary>
    public void UpdatePlayerMaterial()
    {
        var role = PlayerInfo.playerinfo;
        if (playermodel == null || role == null) return;
        playermodel.ApplyLook(LookOf(role, playermodel.Look));
    }

    /// <summary>Dresses the opponent of the current fight (its record is the fight's static opponent).</summary>
    public void UpdateEnemyMaterial() => UpdateEnemyMaterial(EnemyState.role);

    public void UpdateEnemyMaterial(RoleInfoClass? role)
    {
        if (enemymodel == null || role == null) return;
        enemymodel.ApplyLook(LookOf(role, enemymodel.Look));
    }

    /// <summary>Shows one item on the player's model without wearing it.</summary>
    public void UpdatePlayerMaterialByItem(ItemClass item)
    {
        if (playermodel == null) return;
        var look = playermodel.Look.Clone();
        Put(look, item.type, item.id);
        playermodel.ApplyLook(look);
    }

    /// <summary>The skin of a nationality on the player's model, as the boxer creation screen previews it.</summary>
    public void UpdatePlayerBody(CountryEnum country)
    {
        if (playermodel == null) return;
        var look = playermodel.Look.Clone();
        look.SkinTone = BoxerLook.ToneOfCountry((int)country);
        playermodel.ApplyLook(look);
    }

    /// <summary>
    /// The look a record wears. A record without a nationality (a boxer not yet created)
    /// keeps the model's current skin; a bare slot keeps what the model shows.
    /// </summary>
    public static BoxerLook LookOf(RoleInfoClass role, BoxerLook current)
    {
        var look = current.Clone();
        if (role.country != CountryEnum.Null) look.SkinTone = BoxerLook.ToneOfCountry((int)role.country);
        var ids = role.GetEquipItemsId();
        for (int slot = 0; slot < ids.Length; slot++)
            if (ids[slot] != 0) Put(look, (ItemType)slot, ids[slot]);
        return look;
    }

    private static void Put(BoxerLook look, ItemType slot, int id)
    {
        switch (slot)
        {
            case ItemType.Hair: look.Hair = id; break;
            case ItemType.Tattoo: look.Tattoo = id; break;
            case ItemType.Glove: look.Glove = id; break;
            case ItemType.Shorts: look.Shorts = id; break;
            default: look.Shoe = id; break;
        }
    }
}
