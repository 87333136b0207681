namespace Ringside.Scenes;

public static class EntranceSceneBuilder
{
    public static void Build() => PlaceholderScene.Build("EntranceScene");
}
