namespace Ringside.Art.Arena;

/// <summary>How a crowd section moves in one clip: hop height, beats per second, sideways sway (degrees), rising out of the seat.</summary>
public sealed record CrowdMotion(float Bounce, float Rate, float Sway, float Rise);
