using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// What <see cref="ArenaBuilder"/> made: the ring's root, whose local z axis is the boxers'
/// line (the player faces +z), the lights and the crowd sections (each carries an animator
/// with the float "Blend" 0..3 that picks how its spectators move).
/// </summary>
public sealed class Arena
{
    /// <summary>Middle of the ring along the boxers' axis; the bouts happen between z −8.8 and 3.</summary>
    public const float RingMidZ = -2.9f;
    public const float RingHalf = 9.5f;

    public int Venue { get; init; }
    public SceneObject Root { get; init; } = null!;
    public SceneObject RingCenter { get; init; } = null!;
    public List<Light> Lights { get; } = new();
    public List<Light> Spotlights { get; } = new();
    public List<CrowdAnimator> Crowd { get; } = new();
    public CameraFlashes? Flashes { get; set; }
    /// <summary>The ropes, whose sides can be faded out of the knockdown view.</summary>
    public RingRopes Ropes { get; set; } = null!;
    public Color Background { get; init; }

    /// <summary>Where the boxers start, in the ring root's space.</summary>
    public static Vector3 PlayerStart => new(0, 0, -5.5f);
    public static Vector3 EnemyStart => new(0, 0, 0.5f);
}
