/*
 * Narrows the engine's float colours to four bytes, which QuadBatch passes to raylib with each
 * vertex.
 */
using Ringside.Engine;

namespace Ringside.Desktop.Ui;

/// <summary>An 8-bit colour as the vertex stream wants it.</summary>
public readonly struct RgbaByte
{
    public readonly byte R, G, B, A;

    public RgbaByte(byte r, byte g, byte b, byte a) { R = r; G = g; B = b; A = a; }

    public static RgbaByte From(Color c, float alpha = 1f) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    public RgbaByte WithAlpha(byte a) => new(R, G, B, a);

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: 0.5 gives 128, 1 stays 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
