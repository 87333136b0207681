using System.Numerics;

namespace Ringside.Rewards;

/// <summary>Where the hub camera stands and how it is turned for one shop tab.</summary>
public readonly record struct ShopFraming(Vector3 Position, Vector3 Euler)
{
    /// <summary>A framing from a camera position and the point it looks at (yaw and pitch, as the engine turns cameras).</summary>
    public static ShopFraming Looking(Vector3 from, Vector3 at)
    {
        var dir = Vector3.Normalize(at - from);
        float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * 180f / MathF.PI;
        return new ShopFraming(from, new Vector3(pitch, yaw, 0));
    }
}
