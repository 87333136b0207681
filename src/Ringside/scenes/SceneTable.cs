/*
 * Links each scene name to the code that builds it; both fight names use FightSceneBuilder.Build
 * and differ only in the venue number their lambdas pass, 1 or 2.
 */
using Ringside.Engine;

namespace Ringside.Scenes;

/// <summary>Registers every scene's builder with the scene manager.</summary>
public static class SceneTable
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SceneNames.Load, LoadSceneBuilder.Build);
        scenes.Register(SceneNames.Main, MainSceneBuilder.Build);
        scenes.Register(SceneNames.Entrance, EntranceSceneBuilder.Build);
        scenes.Register(SceneNames.Fight1, () => FightSceneBuilder.Build(1));
        scenes.Register(SceneNames.Fight2, () => FightSceneBuilder.Build(2));
    }
}
