/*
 * Maps points between an element's local space and the canvas: Apply scales, rotates, then moves,
 * and Invert undoes those steps in reverse order.
 */
using System.Numerics;

namespace Ringside.Engine;

/// <summary>Where a UI element's pivot lands on the canvas, with its total scale and rotation.</summary>
public readonly struct CanvasPlacement
{
    public CanvasPlacement(Vector2 position, Vector2 scale, float rotationDeg)
    {
        Position = position; Scale = scale; RotationDeg = rotationDeg;
    }

    public Vector2 Position { get; }
    public Vector2 Scale { get; }
    public float RotationDeg { get; }

    public Vector2 Apply(Vector2 local)
    {
        var s = local * Scale;
        if (RotationDeg == 0) return Position + s;
        float r = RotationDeg * MathUtil.Deg2Rad, c = MathF.Cos(r), n = MathF.Sin(r);
        // With scale (2, 1), rotation 90 and position (10, 0), local (1, 0) becomes (2, 0), then
        // (0, 2), then (10, 2).
        return Position + new Vector2(s.X * c - s.Y * n, s.X * n + s.Y * c);
    }

    public Vector2 Invert(Vector2 canvas)
    {
        var d = canvas - Position;
        if (RotationDeg != 0)
        {
            float r = -RotationDeg * MathUtil.Deg2Rad, c = MathF.Cos(r), n = MathF.Sin(r);
            d = new Vector2(d.X * c - d.Y * n, d.X * n + d.Y * c);
        }
        // An axis scaled to 0 cannot be undone, so it yields 0 instead of dividing by zero.
        return new Vector2(Scale.X == 0 ? 0 : d.X / Scale.X, Scale.Y == 0 ? 0 : d.Y / Scale.Y);
    }
}
