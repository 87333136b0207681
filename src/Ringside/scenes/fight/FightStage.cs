/*
 * Carries the arena, rigs, camera and registry from FightStageBuilder.Build to its later steps;
 * the required, init-only properties must be set at creation and cannot be reassigned afterwards.
 */
using Ringside.Art.Arena;
using Ringside.Art.Rig;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.Scenes.Fight;

/// <summary>What the stage builder made, for the wiring step.</summary>
public sealed class FightStage
{
    public required Arena Arena { get; init; }
    public required SceneObject Root { get; init; }
    public required BoxerRig Player { get; init; }
    public required BoxerRig Enemy { get; init; }
    public required SceneObject Camera { get; init; }
    public required FightSceneScriptManager Registry { get; init; }
}
