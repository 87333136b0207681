using System.Buffers.Binary;

namespace Ringside.Desktop.Text;

/// <summary>
/// Reads a font file for raylib, which only understands single-font files: from a collection
/// (.ttc) the first font's table directory is copied to the start of the buffer. Table offsets
/// in a collection count from the start of the file, so everything else stays valid.
/// </summary>
public static class FontFileReader
{
    public static byte[] Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return data; // "ttcf"
        uint numFonts = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (numFonts == 0 || data.Length < 16) return data;
        int first = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (first <= 0 || first + 12 > data.Length) return data;
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(first + 4));
        int dirLength = 12 + 16 * numTables;
        if (first + dirLength > data.Length) return data;
        var directory = data.AsSpan(first, dirLength).ToArray();
        directory.CopyTo(data, 0);
        return data;
    }
}
