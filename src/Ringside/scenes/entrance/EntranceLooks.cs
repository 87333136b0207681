/*
 * Turns a role into a BoxerLook: skin tone from the country, then five equipped item ids in fixed
 * order, where an id of 0, or a null role, keeps the look's own defaults.
 */
using Ringside.Art.Looks;
using Ringside.Data;

namespace Ringside.Scenes.Entrance;

/// <summary>How a boxer of the game data is dressed for the walk-out.</summary>
public static class EntranceLooks
{
    public static BoxerLook Of(RoleInfoClass? role)
    {
        var look = new BoxerLook();
        if (role == null) return look;
        look.SkinTone = BoxerLook.ToneOfCountry((int)role.country);
        var ids = role.GetEquipItemsId();
        if (ids[0] != 0) look.Hair = ids[0];
        if (ids[1] != 0) look.Tattoo = ids[1];
        if (ids[2] != 0) look.Glove = ids[2];
        if (ids[3] != 0) look.Shorts = ids[3];
        if (ids[4] != 0) look.Shoe = ids[4];
        return look;
    }
}
