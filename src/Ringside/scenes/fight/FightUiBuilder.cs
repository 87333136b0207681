using Ringside.Engine;

namespace Ringside.Scenes.Fight;

/// <summary>Builds the fight screens (start count, clock, HUD, count, summaries, pause) into a fight scene.</summary>
public static class FightUiBuilder
{
    public static SceneObject Build(int venue)
    {
        return Art.UiFactory.Canvas("FightCanvas", 10);
    }
}
