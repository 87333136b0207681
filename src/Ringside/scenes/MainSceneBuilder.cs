namespace Ringside.Scenes;

public static class MainSceneBuilder
{
    public static void Build() => PlaceholderScene.Build("MainScene");
}
