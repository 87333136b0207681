using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Ringside.Desktop.Text;

/// <summary>
/// Every character the game can show without the player typing it: the string literals
/// compiled into the game's assemblies and the shipped data documents. Building the atlases
/// from these at start-up keeps text from popping in on a new screen.
/// </summary>
public static class GameTextHarvest
{
    public static HashSet<int> Collect(IEnumerable<string> assemblyPaths, string? assetsRoot)
    {
        var set = new HashSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var path in assemblyPaths) AddLiterals(path, set);
        if (assetsRoot != null && Directory.Exists(assetsRoot))
            foreach (var file in Directory.EnumerateFiles(assetsRoot, "*.*", SearchOption.AllDirectories))
                if (file.EndsWith(".xml", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".txt", StringComparison.OrdinalIgnoreCase))
                    AddText(File.ReadAllText(file), set);
        set.RemoveWhere(cp => cp < 32 || (cp >= 0xD800 && cp <= 0xDFFF));
        return set;
    }

    private static void AddLiterals(string path, HashSet<int> set)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var stream = File.OpenRead(path);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata) return;
            var md = pe.GetMetadataReader();
            if (md.GetHeapSize(HeapIndex.UserString) <= 1) return;
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                AddText(md.GetUserString(handle), set);
                handle = md.GetNextHandle(handle);
            }
        }
        catch (BadImageFormatException)
        {
            // Not a managed assembly; nothing to read.
        }
    }

    private static void AddText(string text, HashSet<int> set)
    {
        foreach (var r in text.EnumerateRunes()) set.Add(r.Value);
    }
}
