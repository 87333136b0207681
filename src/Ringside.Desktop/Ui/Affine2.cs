using System.Numerics;
using Ringside.Engine;

namespace Ringside.Desktop.Ui;

/// <summary>Maps an element's local canvas units (pivot origin, y up) to window pixels (y down).</summary>
public readonly struct Affine2
{
    public readonly float A, B, C, D, Tx, Ty;

    public Affine2(float a, float b, float c, float d, float tx, float ty)
    {
        A = a; B = b; C = c; D = d; Tx = tx; Ty = ty;
    }

    public static Affine2 From(CanvasPlacement p, float scale, float screenW, float screenH)
    {
        float r = p.RotationDeg * MathUtil.Deg2Rad;
        float cos = r == 0 ? 1 : MathF.Cos(r), sin = r == 0 ? 0 : MathF.Sin(r);
        float sx = p.Scale.X, sy = p.Scale.Y;
        return new Affine2(scale * cos * sx, -scale * sin * sy, -scale * sin * sx, -scale * cos * sy,
            p.Position.X * scale + screenW * 0.5f, screenH * 0.5f - p.Position.Y * scale);
    }

    public Vector2 Apply(float x, float y) => new(A * x + B * y + Tx, C * x + D * y + Ty);

    /// <summary>Window pixels per local unit along x (for line widths and pixel-sized details).</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(A * D - B * C));

    public bool Rotated => B != 0 || C != 0;
}
