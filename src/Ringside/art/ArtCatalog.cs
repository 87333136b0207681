using System.Collections.Concurrent;

namespace Ringside.Art;

/// <summary>
/// Every named sprite, texture and mesh the game shows. Painters register a factory per name
/// (or per name prefix, for families such as "flag_" or "glove_"); pictures are made on first
/// use and kept. The backend asks here for whatever an Image, MeshRenderer or Texture names.
/// </summary>
public static class ArtCatalog
{
    private static readonly ConcurrentDictionary<string, Func<PixelImage>> SpriteFactories = new();
    private static readonly ConcurrentDictionary<string, Func<string, PixelImage?>> SpritePrefixes = new();
    // Lazy, so a picture a worker is painting ahead is waited for rather than painted twice.
    private static readonly ConcurrentDictionary<string, Lazy<PixelImage?>> Sprites = new();
    private static readonly ConcurrentDictionary<string, Func<string, PixelImage?>> TexturePrefixes = new();
    private static readonly ConcurrentDictionary<string, Lazy<PixelImage?>> Textures = new();
    private static readonly ConcurrentDictionary<string, Func<MeshData>> MeshFactories = new();
    private static readonly ConcurrentDictionary<string, MeshData> Meshes = new();

    public static void RegisterSprite(string name, Func<PixelImage> factory) => SpriteFactories[name] = factory;

    /// <summary>Names starting with the prefix are made by the factory, which gets the full name.</summary>
    public static void RegisterSpritePrefix(string prefix, Func<string, PixelImage?> factory) => SpritePrefixes[prefix] = factory;

    public static void RegisterTexturePrefix(string prefix, Func<string, PixelImage?> factory) => TexturePrefixes[prefix] = factory;

    public static void RegisterMesh(string name, Func<MeshData> factory) => MeshFactories[name] = factory;

    public static bool HasSprite(string name) => GetSprite(name) != null;

    /// <summary>The sprites registered by exact name (families made per prefix are not listed).</summary>
    public static IReadOnlyCollection<string> SpriteNames => (IReadOnlyCollection<string>)SpriteFactories.Keys;

    public static PixelImage? GetSprite(string name) =>
        Sprites.GetOrAdd(name, static n => new Lazy<PixelImage?>(() => Make(n, SpriteFactories, SpritePrefixes))).Value;

    public static PixelImage? GetTexture(string name) =>
        Textures.GetOrAdd(name, static n => new Lazy<PixelImage?>(() => Make(n, null, TexturePrefixes))).Value;

    /// <summary>Whether a picture is made already.</summary>
    public static bool IsMade(string name, bool texture) => (texture ? Textures : Sprites).TryGetValue(name, out var l) && l.IsValueCreated;

    /// <summary>The meshes registered by name, which a host may build ahead on a worker.</summary>
    public static IReadOnlyCollection<string> MeshNames => (IReadOnlyCollection<string>)MeshFactories.Keys;

    /// <summary>The renderer asks for every mesh every frame, so a cached one must cost no allocation.</summary>
    public static MeshData? GetMesh(string name) => Meshes.TryGetValue(name, out var m) ? m : MakeMesh(name);

    private static MeshData? MakeMesh(string name) =>
        MeshFactories.TryGetValue(name, out var f) ? Meshes.GetOrAdd(name, static (_, make) => make(), f) : null;

    /// <summary>Drops a made picture so the next request paints it again (a texture that changed).</summary>
    public static void Invalidate(string name)
    {
        Sprites.TryRemove(name, out _);
        Textures.TryRemove(name, out _);
    }

    private static PixelImage? Make(string name, ConcurrentDictionary<string, Func<PixelImage>>? exact,
        ConcurrentDictionary<string, Func<string, PixelImage?>> prefixes)
    {
        if (exact != null && exact.TryGetValue(name, out var f)) return f();
        string? best = null;
        foreach (var p in prefixes.Keys)
            if (name.StartsWith(p, StringComparison.Ordinal) && (best == null || p.Length > best.Length)) best = p;
        return best != null ? prefixes[best](name) : null;
    }
}
