namespace Ringside.Art;

/// <summary>An RGBA8 picture made by the game's procedural art; backends upload it as a texture.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows from the top, four bytes a pixel, straight (not premultiplied) alpha.</summary>
    public byte[] Rgba { get; }
    /// <summary>Bumped when the pixels change so a backend re-uploads.</summary>
    public int Version { get; set; }
    /// <summary>Nine-slice border in pixels (0 = stretch the whole picture).</summary>
    public int SliceBorder { get; set; }
}
