using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// The UI reference plane: 1334 × 750 units, origin at the centre, y up. It is scaled
/// uniformly to fit the screen and centred, so screen and canvas convert both ways.
/// </summary>
public static class CanvasSpace
{
    public const float Width = 1334f;
    public const float Height = 750f;
    public static readonly Vector2 ReferenceSize = new(Width, Height);

    public static float ScaleFor(float screenW, float screenH) => MathF.Min(screenW / Width, screenH / Height);

    /// <summary>Screen pixels with the origin at the bottom left, y up, to canvas units.</summary>
    public static Vector2 FromScreen(Vector2 screen, float screenW, float screenH)
    {
        float s = ScaleFor(screenW, screenH);
        return new Vector2((screen.X - screenW / 2f) / s, (screen.Y - screenH / 2f) / s);
    }

    public static Vector2 ToScreen(Vector2 canvas, float screenW, float screenH)
    {
        float s = ScaleFor(screenW, screenH);
        return new Vector2(canvas.X * s + screenW / 2f, canvas.Y * s + screenH / 2f);
    }
}
