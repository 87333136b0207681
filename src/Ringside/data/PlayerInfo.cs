using Ringside.Engine;

namespace Ringside.Data;

/// <summary>The way every screen reaches the player's boxer (id 1001) once the boxers are loaded.</summary>
public sealed class PlayerInfo : Behaviour
{
    public static RoleInfoClass? playerinfo =>
        GameDataReader.roledict.TryGetValue(RoleInfoClass.PlayerId, out var role) ? role : null;
}
