namespace Ringside.Engine;

/// <summary>
/// A clip: a length, whether it loops, events at moments, and pose data the rig interprets
/// (the engine only passes it along).
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name; Length = Math.Max(0.01f, length); Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public List<AnimationEvent> Events { get; } = new();
    public object? PoseData { get; set; }

    public AnimationClip WithEvent(float time, string function, int arg = 0)
    {
        Events.Add(new AnimationEvent(time, function, arg));
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
