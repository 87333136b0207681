using Ringside.Art.Rig;
using Ringside.Engine;
using Ringside.Rewards;

namespace Ringside.Art.Arena;

/// <summary>The hub's podium: the player's boxer standing at the origin facing +z, under its spotlight.</summary>
public sealed class HubStage
{
    public SceneObject Root { get; init; } = null!;
    /// <summary>The player's boxer on the podium (named "PlayerModel").</summary>
    public BoxerRig Boxer { get; init; } = null!;
    /// <summary>Dresses the boxer from the player's record at scene start; the shop previews through it.</summary>
    public UpdateRoleTexture Looks { get; init; } = null!;
    public Light Spotlight { get; init; } = null!;
    /// <summary>The light the shop dims or raises per tab; starts at 0.</summary>
    public Light ShopLight { get; init; } = null!;
    public List<Light> Lights { get; } = new();
    public Color Background { get; init; }
}
