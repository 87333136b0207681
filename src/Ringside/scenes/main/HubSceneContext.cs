using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>What the hub's panel builders share: the canvas and its layers, the navigation and the 3D stage.</summary>
public sealed class HubSceneContext
{
    public SceneObject Canvas = null!;
    /// <summary>Full-screen menus (venue, preparation, profile, settings, gym, shop...), under the main panel.</summary>
    public SceneObject Menus = null!;
    /// <summary>Dialogs over everything (not enough gold, rewards, exit, quality).</summary>
    public SceneObject Dialogs = null!;
    /// <summary>Coin flights and spend labels, over the dialogs.</summary>
    public SceneObject Effects = null!;
    public MainMenuUIController Navigation = null!;
    public HubSet Stage = null!;
}
