namespace Ringside.Engine;

/// <summary>A state plays one clip or a blend tree; its time is normalised by the main clip's length.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null) { Name = name; Clip = clip; }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public BlendTree1D? Blend { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>Float parameter multiplying the speed, or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>The clip whose name, length and events the state reports.</summary>
    public AnimationClip? MainClip => Clip ?? (Blend != null && Blend.Children.Count > 0 ? Blend.Children[0].Clip : null);
}
