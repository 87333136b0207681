using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringside.Desktop.World;

/// <summary>
/// Clears the bound target's colour, depth and stencil in one go. raylib's own clear leaves the
/// stencil, and on the software rasteriser a depth clear that must keep the stencil bits beside
/// it walks the buffer a pixel at a time: a tenth of a fight frame's work. Clearing all of it is
/// a plain fill. The stencil is never used, so losing it costs nothing. The clear is called
/// through the function pointer raylib's loader filled in, which its library exports by name on
/// Linux; elsewhere raylib's clear is used as before.
/// </summary>
public static unsafe class ScreenClear
{
    private const int ColorBufferBit = 0x4000, DepthBufferBit = 0x0100, StencilBufferBit = 0x0400;
    private static delegate* unmanaged[Cdecl]<int, void> _clear;
    private static bool _looked;

    /// <summary>True when the whole clear is reachable (looked up on first use, after the window's context exists).</summary>
    public static bool Whole
    {
        get
        {
            if (!_looked) Look();
            return _clear != null;
        }
    }

    public static void Clear(Color colour)
    {
        if (!Whole)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        _clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    private static void Look()
    {
        _looked = true;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "glad_glClear", out var slot))
            _clear = (delegate* unmanaged[Cdecl]<int, void>)*(nint*)slot;
    }
}
