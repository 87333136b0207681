using Ringside.Art;
using Ringside.Engine;
using Ringside.FightUI;

namespace Ringside.Scenes.Fight;

/// <summary>
/// Builds the fight screens (crowd flashes, HUD, start count, knockdown count, revive offer,
/// round summary, match statistics, pause) into a fight scene. The canvas is assembled while
/// inactive so every component wakes with its references already wired; fight components are
/// wired by the caller through <see cref="UiNames"/> and the components' fields.
/// </summary>
public static class FightUiBuilder
{
    public static SceneObject Build(int venue)
    {
        var canvas = UiFactory.Canvas(UiNames.Canvas, 10);
        canvas.SetActive(false);
        UiScreensBuilder.BuildFlashes(canvas);
        var hud = UiHudBuilder.Build(canvas);
        UiScreensBuilder.BuildReadyFight(canvas);
        var count = UiScreensBuilder.BuildCount(canvas);
        UiScreensBuilder.BuildRevive(canvas, count);
        hud.roundfinash = UiStatsBuilder.BuildRoundFinish(canvas);
        hud.roundfinash.Owner.SetActive(false);
        hud.gamestatistics = UiStatsBuilder.BuildStatistics(canvas);
        canvas.AddComponent<FightDevEnder>();
        hud.pausemenu = UiScreensBuilder.BuildPause(canvas);
        UiFactory.Node(canvas, "BloodEffect", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One).AddComponent<BleedBehavior>();
        if (Data.GameModel.gamemodel == Data.GameModelEnum.Tutorials) TutorialUiBuilder.Build(canvas);
        canvas.SetActive(true);
        return canvas;
    }
}
