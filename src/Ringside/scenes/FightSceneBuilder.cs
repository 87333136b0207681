using Ringside.Scenes.Fight;

namespace Ringside.Scenes;

/// <summary>A fight scene: the arena with both boxers on the ring's axis, the fight camera, the fight rules and the fight screens.</summary>
public static class FightSceneBuilder
{
    public static void Build(int venue)
    {
        var stage = FightStageBuilder.Build(venue);
        var canvas = FightUiBuilder.Build(venue);
        if (Data.GameModel.gamemodel == Data.GameModelEnum.Tutorials) TutorialUiBuilder.PlaceBoxers(stage);
        FightWiring.Wire(stage, canvas);
        FocusPlan.Fight(canvas);
        FightPrompts.Attach(canvas);
    }
}
