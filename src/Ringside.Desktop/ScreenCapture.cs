using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Screenshots are the game's own files: the frame is encoded to PNG in memory and written by
/// the game. raylib, built with its screen capture, would also write "screenshotNNN.png" into
/// the working directory on every F12; every file raylib writes goes through its save-file
/// callback, so that callback declines them all (the desktop asks raylib to write nothing).
/// </summary>
public static unsafe class ScreenCapture
{
    public static void DeclineNativeFileWrites() => Raylib.SetSaveFileDataCallback(&Decline);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static CBool Decline(sbyte* fileName, void* data, int dataSize)
    {
        Log.Write("declined a file write by the graphics library: " + Marshal.PtrToStringUTF8((nint)fileName));
        return false;
    }

    /// <summary>The frame drawn so far, as PNG bytes; call it before the frame is presented.</summary>
    public static byte[] FramePng()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            fixed (byte* png = ".png"u8)
            {
                byte* data = Raylib.ExportImageToMemory(image, (sbyte*)png, &size);
                if (data == null || size <= 0) return Array.Empty<byte>();
                try
                {
                    return new ReadOnlySpan<byte>(data, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
