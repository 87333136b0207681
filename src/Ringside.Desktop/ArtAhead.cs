using System.Diagnostics;
using Ringside.Art;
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

    /// <summary>Every sprite and mesh registered by name.</summary>
    public static void PaintAll()
    {
        var sw = Stopwatch.StartNew();
        var work = new List<Action>();
        foreach (var name in ArtCatalog.SpriteNames) work.Add(() => ArtCatalog.GetSprite(name));
        foreach (var name in ArtCatalog.MeshNames) work.Add(() => ArtCatalog.GetMesh(name));
        Parallel.ForEach(work, Workers, w => w());
        Log.Write($"sprites and meshes made ahead in {sw.ElapsedMilliseconds} ms");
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
        Log.Write($"{scene}: {work.Count} pictures and meshes made in {sw.ElapsedMilliseconds} ms");
    }

    private static void Collect(SceneObject o, List<Action> work, HashSet<string> seen)
    {
        if (o.IsDestroyed) return;
        foreach (var c in o.Components)
            switch (c)
            {
                case Image { Sprite: { } s } when seen.Add("s:" + s): work.Add(() => ArtCatalog.GetSprite(s)); break;
                case MeshRenderer mr:
                    if (mr.Texture is { } t && seen.Add("t:" + t)) work.Add(() => ArtCatalog.GetTexture(t));
                    if (mr.MeshId is { } m && seen.Add("m:" + m)) work.Add(() => ArtCatalog.GetMesh(m));
                    break;
                case InstancedRenderer { MeshId: { } im } when seen.Add("m:" + im): work.Add(() => ArtCatalog.GetMesh(im)); break;
            }
        foreach (var child in o.Children) Collect(child, work, seen);
    }
}
