namespace Ringside.Scenes.Main;

/// <summary>
/// A builder that adds screens to the hub. Every implementation in the game is found when the
/// main scene is built and run in <see cref="Order"/>; a screen whose component implements
/// <see cref="Ringside.Hub.IHubMenu"/> is opened by the hub button of its menu state.
/// </summary>
public interface IHubPanelBuilder
{
    int Order => 0;
    void Build(HubSceneContext hub);
}
