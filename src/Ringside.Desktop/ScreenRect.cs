using System.Numerics;

namespace Ringside.Desktop;

/// <summary>An area of the window in pixels (y down), from its top-left to its bottom-right corner.</summary>
public readonly record struct ScreenRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ScreenRect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;
    public float Area => IsEmpty ? 0 : (MaxX - MinX) * (MaxY - MinY);

    public static ScreenRect Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float margin) => new(
        MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) - margin, MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) - margin,
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) + margin, MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) + margin);

    public bool Contains(ScreenRect o) => o.MinX >= MinX && o.MinY >= MinY && o.MaxX <= MaxX && o.MaxY <= MaxY;

    public ScreenRect Union(ScreenRect o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public ScreenRect Intersect(ScreenRect o)
    {
        var r = new ScreenRect(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
        return r.IsEmpty ? Empty : r;
    }

    /// <summary>The whole pixels the area touches: x, y of the top-left one, and the width and height.</summary>
    public (int X, int Y, int W, int H) Pixels()
    {
        if (IsEmpty) return (0, 0, 0, 0);
        int x = (int)MathF.Floor(MinX), y = (int)MathF.Floor(MinY);
        return (x, y, (int)MathF.Ceiling(MaxX) - x, (int)MathF.Ceiling(MaxY) - y);
    }
}
