using Ringside.Engine;

namespace Ringside.Scenes.Main;

/// <summary>Builds the career screen and its panels under the hub's canvas.</summary>
public static class CareerPanelBuilder
{
    public static void Build(SceneObject canvas)
    {
    }
}
