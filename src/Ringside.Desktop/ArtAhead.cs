using System.Diagnostics;
using Ringside.Art;
using Ringside.Art.Looks;
using Ringside.Art.Progression;
using Ringside.Data;
using Ringside.Desktop.Ui;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Paints pictures and builds meshes on workers before a frame needs them, so first frames only
/// upload. Painters are pure functions and the catalogue is concurrent: a picture a worker is
/// still painting is waited for, never painted twice.
/// </summary>
public static class ArtAhead
{
    // Several workers, but not every core: the first frames run beside them.
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 2, 6) };

    /// <summary>
    /// Every sprite and mesh registered by name, and the pictures of numbered families that the
    /// game's data and HUD name. The list is taken here (on the game's thread), the painting is not.
    /// </summary>
    public static Task PaintAllAhead()
    {
        var work = new List<Action>();
        foreach (var name in ArtCatalog.SpriteNames) work.Add(() => ArtCatalog.GetSprite(name));
        foreach (var name in ArtCatalog.MeshNames) work.Add(() => ArtCatalog.GetMesh(name));
        foreach (var name in DataNamedSprites()) work.Add(() => ArtCatalog.GetSprite(name));
        foreach (var name in VenueTextures) work.Add(() => ArtCatalog.GetTexture(name));
        return Task.Run(() =>
        {
            var sw = Stopwatch.StartNew();
            Parallel.ForEach(work, Workers, w => w());
            Log.Write($"{work.Count} sprites and meshes made ahead in {sw.ElapsedMilliseconds} ms");
        });
    }

    private static readonly string[] VenueTextures = { "arena_canvastex_1", "arena_canvastex_2", "arena_bannertex_1", "arena_bannertex_2" };

    private static IEnumerable<string> DataNamedSprites()
    {
        // The flags as the screens name them (the loader's own list spells nations differently).
        foreach (var country in Enum.GetValues<CountryEnum>())
            if (SpriteNames.Flag(country) is { } flag) yield return flag;
        foreach (var icon in GameDataReader.item_icon_dict.Values) yield return icon;
        foreach (var id in GameDataReader.itemdict.Keys) yield return ProgressionSprites.ItemPrefix + id;
        foreach (var skill in GameDataReader.skilldict.Values)
            if (skill.Icon != null) yield return skill.Icon;
        for (int n = 0; n <= 10; n++) yield return FightUiPainter.Count(n);
        for (int d = 0; d <= 9; d++) yield return FightUiPainter.Combo(d);
    }

    /// <summary>
    /// Everything a newly built scene names (sprites, textures, meshes, shown or hidden), made
    /// now at the end of the frame that built it, so the scene's first frame only uploads.
    /// </summary>
    public static void PrepareScene(SceneWorld world, string scene)
    {
        var sw = Stopwatch.StartNew();
        var work = new List<Action>();
        var seen = new HashSet<string>();
        foreach (var root in world.Roots) Collect(root, work, seen);
        Parallel.ForEach(work, Workers, w => w());
        Log.Write($"{scene}: pictures and meshes not made ahead made in {sw.ElapsedMilliseconds} ms ({work.Count} looked at)");
    }

    /// <summary>
    /// The pictures a texture may switch to while it shows (a boxer's face winces, tires,
    /// bruises), painted and made ready to upload on workers without holding up any frame.
    /// A face still being painted when it is first shown is waited for, which is no longer
    /// than painting it then; painting one took about 7 ms of a fight frame.
    /// </summary>
    public static void PaintFamilyAhead(string texture)
    {
        var later = new List<string>();
        foreach (var face in LookTextures.FaceFamily(texture))
            if (!ArtCatalog.IsMade(face, true)) later.Add(face);
        if (later.Count == 0) return;
        Task.Run(() =>
        {
            var sw = Stopwatch.StartNew();
            Parallel.ForEach(later, Workers, name =>
            {
                if (ArtCatalog.GetTexture(name) is { } img) SpriteCache.PrepareTexture(img);
            });
            Log.Write($"{later.Count} faces {texture} may switch to made ahead in {sw.ElapsedMilliseconds} ms");
        });
    }

    private static void Collect(SceneObject o, List<Action> work, HashSet<string> seen)
    {
        if (o.IsDestroyed) return;
        foreach (var c in o.Components)
            switch (c)
            {
                case Image { Sprite: { } s } when seen.Add("s:" + s) && !ArtCatalog.IsMade(s, false): work.Add(() => ArtCatalog.GetSprite(s)); break;
                case MeshRenderer mr:
                    if (mr.Texture is { } t && seen.Add("t:" + t) && !ArtCatalog.IsMade(t, true)) work.Add(() => ArtCatalog.GetTexture(t));
                    if (mr.MeshId is { } m && seen.Add("m:" + m)) work.Add(() => ArtCatalog.GetMesh(m));
                    break;
                case InstancedRenderer { MeshId: { } im } when seen.Add("m:" + im): work.Add(() => ArtCatalog.GetMesh(im)); break;
            }
        foreach (var child in o.Children) Collect(child, work, seen);
    }
}
