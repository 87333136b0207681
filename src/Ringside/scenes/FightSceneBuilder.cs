namespace Ringside.Scenes;

public static class FightSceneBuilder
{
    public static void Build(int venue) => PlaceholderScene.Build("FightScene-00" + venue);
}
