namespace Ringside.Engine;

/// <summary>Clips placed along one float parameter; the two around its value mix.</summary>
public sealed class BlendTree1D
{
    public BlendTree1D(string parameter) { Parameter = parameter; }
    public string Parameter { get; }
    public List<(float Threshold, AnimationClip Clip)> Children { get; } = new();

    public BlendTree1D Add(float threshold, AnimationClip clip)
    {
        Children.Add((threshold, clip));
        Children.Sort(static (a, b) => a.Threshold.CompareTo(b.Threshold));
        return this;
    }
}
