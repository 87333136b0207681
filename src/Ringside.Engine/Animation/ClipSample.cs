namespace Ringside.Engine;

/// <summary>One clip at a time with a weight; an animator's pose is the weighted mix of a few.</summary>
public readonly record struct ClipSample(AnimationClip Clip, float Time, float Weight);
