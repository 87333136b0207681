/*
 * Decodes a PNG file into RGBA bytes in memory so that tests can judge a picture by its pixels.
 * Read walks the file's chunks, inflates the joined IDAT data and passes it to Unfilter, which
 * undoes the row filters and widens RGB to four bytes. The colour counts and the mean then work on
 * Rgba alone, where pixel (x, y) starts at (y * Width + x) * 4.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ringside.Tests.Desktop;

/// <summary>Reads the 8-bit RGB or RGBA PNGs the desktop's screenshots are written as.</summary>
public sealed class PngPixels
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>Four bytes a pixel, rows from the top.</summary>
    public byte[] Rgba { get; private init; } = Array.Empty<byte>();

    public static PngPixels Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[0] != 0x89 || data[1] != (byte)'P') throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, colorType = 0;
        // The IDAT chunks are slices of one zlib stream, so they are joined before anything is
        // inflated.
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8) throw new InvalidDataException("only 8-bit PNGs");
                colorType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // Length, type and CRC take four bytes each around the body: a 13-byte IHDR at 8 puts
            // the next chunk at 33.
            pos += 12 + len;
        }
        int channels = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colorType}") };
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPixels { Width = width, Height = height, Rgba = Unfilter(raw.ToArray(), width, height, channels) };
    }

    private static byte[] Unfilter(byte[] raw, int w, int h, int ch)
    {
        int stride = w * ch;
        var cur = new byte[stride];
        // Starts as zeros, which is what the filters expect above the first row.
        var prev = new byte[stride];
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each row has one filter byte before its pixels: with a stride of 6, row 1 has its
            // filter at 7 and its pixels from 8.
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= ch ? cur[i - ch] : 0, b = prev[i], c = i >= ch ? prev[i - ch] : 0;
                // The sum wraps at 256, as PNG filtering requires. Going left to right matters,
                // since a is read from bytes of this row already restored.
                cur[i] = (byte)(cur[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                rgba[o] = cur[x * ch]; rgba[o + 1] = cur[x * ch + 1]; rgba[o + 2] = cur[x * ch + 2];
                rgba[o + 3] = ch == 4 ? cur[x * ch + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, an order the format fixes. For a = 10, b = 20, c = 12, p is 18 and
        // the distances are 8, 2 and 6, so b is picked.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        // Packs the channels into one integer key; alpha is left out, so pixels differing only
        // there count as one colour.
        for (int i = 0; i < Rgba.Length; i += 4) set.Add(Rgba[i] | (Rgba[i + 1] << 8) | (Rgba[i + 2] << 16));
        return set.Count;
    }

    /// <summary>Distinct colours inside a rectangle given in fractions of the picture.</summary>
    public int DistinctColours(float x0, float y0, float x1, float y1)
    {
        var set = new HashSet<int>();
        // Edges are cut to whole pixels and the end is exclusive, so rectangles sharing an edge
        // share no pixels.
        for (int y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
            for (int x = (int)(x0 * Width); x < (int)(x1 * Width); x++)
            {
                int i = (y * Width + x) * 4;
                set.Add(Rgba[i] | (Rgba[i + 1] << 8) | (Rgba[i + 2] << 16));
            }
        return set.Count;
    }

    /// <summary>The mean colour (0-255 per channel) inside a rectangle given in fractions of the picture.</summary>
    public (double R, double G, double B) MeanColour(float x0, float y0, float x1, float y1)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
            for (int x = (int)(x0 * Width); x < (int)(x1 * Width); x++, n++)
            {
                int i = (y * Width + x) * 4;
                r += Rgba[i]; g += Rgba[i + 1]; b += Rgba[i + 2];
            }
        // A rectangle holding no pixels gives black instead of NaN from 0 / 0.
        n = Math.Max(1, n);
        return (r / n, g / n, b / n);
    }
}
