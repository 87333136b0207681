/*
 * Picks one font file path per script by trying a fixed list in order, and starts a fontconfig
 * tool only when no file on that list exists. Both finders share the same two helpers and differ
 * only in their list and query. A null result means neither route gave a usable file, and
 * FontLibrary.FromSystem then builds its library without that face.
 */
using System.Diagnostics;

namespace Ringside.Desktop.Text;

/// <summary>Finds a Latin and a CJK font on this machine: known Debian paths first, then fontconfig.</summary>
public static class FontLocator
{
    private static readonly string[] LatinPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    };

    /// <summary>
    /// Order is preference. Collections are fine here because FontFileReader makes the first font
    /// in one readable to raylib.
    /// </summary>
    private static readonly string[] CjkPaths =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
    };

    public static string? FindLatin() => FirstExisting(LatinPaths) ?? FontConfig("fc-match", "-f %{file} sans");

    /// <summary>
    /// Unlike fc-match, which prints a single best match, fc-list prints a line per matching font,
    /// so its output order decides.
    /// </summary>
    public static string? FindCjk() => FirstExisting(CjkPaths) ?? FontConfig("fc-list", ":lang=zh file");

    private static string? FirstExisting(string[] paths)
    {
        foreach (var p in paths)
            if (File.Exists(p)) return p;
        return null;
    }

    /// <summary>Asks fontconfig; the first listed file that is a TrueType or OpenType font wins.</summary>
    private static string? FontConfig(string tool, string args)
    {
        try
        {
            var psi = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(3000);
            foreach (var raw in output.Split('\n'))
            {
                // Strips the colon fc-list puts after a path: "/a/b.ttc: " becomes "/a/b.ttc",
                // while fc-match's bare path passes unchanged.
                var line = raw.Trim().TrimEnd(':').Trim();
                if ((line.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || line.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                     || line.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) && File.Exists(line))
                    return line;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine; the known paths were all we had.
        }
        // Also reached when the tool ran but listed no existing file with an accepted extension.
        return null;
    }
}
