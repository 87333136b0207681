using Ringside.Art;
using Ringside.Engine;
using Ringside.Scenes;

namespace Ringside.Shell;

/// <summary>Installs the game into a fresh process: the host overlay when no host brought its own, the art, the scenes, and the loading scene.</summary>
public static class GameBoot
{
    public static void Install(GameProcess process)
    {
        process.HostActivity ??= new OverlayHostActivity(process);
        ArtSetup.RegisterAll();
        Scenes.Main.AchievementPanelBuilder.BuildDialog();
        SceneTable.RegisterAll(process.Scenes);
        // The player's controls file also remaps the menu keys, so read it before the first screen.
        Fight.ControlBindings.Current.ApplyToMenus(process);
        process.Scenes.LoadNow(SceneNames.Load);
    }
}
