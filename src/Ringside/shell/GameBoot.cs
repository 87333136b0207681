using Ringside.Art;
using Ringside.Engine;
using Ringside.Scenes;

namespace Ringside.Shell;

/// <summary>Installs the game into a fresh process: registers the scenes and enters the loading scene.</summary>
public static class GameBoot
{
    public static void Install(GameProcess process)
    {
        ArtSetup.RegisterAll();
        SceneTable.RegisterAll(process.Scenes);
        process.Scenes.LoadNow(SceneNames.Load);
    }
}
