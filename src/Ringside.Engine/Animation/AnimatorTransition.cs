namespace Ringside.Engine;

/// <summary>
/// A move to another state when every condition holds. <see cref="From"/> null means from any
/// state. With an exit time the move also waits for that fraction of the source clip.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From { get; init; }
    public required string To { get; init; }
    public List<AnimatorCondition> Conditions { get; init; } = new();
    public bool HasExitTime { get; init; }
    public float ExitTime { get; init; } = 1f;
    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; init; } = 0.1f;
    public bool CanTransitionToSelf { get; init; }
}
