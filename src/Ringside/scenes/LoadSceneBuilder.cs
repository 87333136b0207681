namespace Ringside.Scenes;

public static class LoadSceneBuilder
{
    public static void Build() => PlaceholderScene.Build("LoadScene");
}
