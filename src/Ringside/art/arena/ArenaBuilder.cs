using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// Builds a venue into the current scene: the ring (its root carries the boxers' axis), the
/// hall, lights and the instanced crowd with its flashes. Venue 1 is the blue club hall,
/// venue 2 the packed red-and-gold career arena.
/// </summary>
public static class ArenaBuilder
{
    public static Arena Build(int venue)
    {
        var style = VenueStyle.For(venue == 2 ? 2 : 1);
        var root = new SceneObject("Arena");
        var ring = new SceneObject("RingCenter", root);
        var arena = new Arena { Venue = style.Venue, Root = root, RingCenter = ring, Background = style.Background };

        var geometry = new SceneObject("Hall", root);
        Static(geometry, "Ring", ArenaMeshes.Ring(style.Venue));
        Static(geometry, "Canvas", ArenaMeshes.Canvas(style.Venue)).Texture = ArenaPainter.CanvasTexture(style.Venue);
        Static(geometry, "Stands", ArenaMeshes.Stands(style.Venue));
        Static(geometry, "Truss", ArenaMeshes.Truss(style.Venue));
        var lamps = Static(geometry, "Lamps", ArenaMeshes.Lamps(style.Venue));
        lamps.Emission = 1;
        lamps.Unlit = true;
        var banners = Static(geometry, "Banners", ArenaMeshes.Banners(style.Venue));
        banners.Texture = ArenaPainter.BannerTexture(style.Venue);
        banners.Emission = 0.35f;

        AddLights(arena, style);
        CrowdBuilder.Build(arena, style);
        return arena;
    }

    private static MeshRenderer Static(SceneObject parent, string name, string mesh)
    {
        var r = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Mesh;
        r.MeshId = mesh;
        r.Color = Color.White;
        return r;
    }

    private static void AddLights(Arena arena, VenueStyle s)
    {
        var warm = new Color(1f, 0.93f, 0.8f);
        var target = new Vector3(0, 0, Arena.RingMidZ);
        var lights = new SceneObject("Lights", arena.Root);
        var key = Spot(lights, "KeyLight", new Vector3(0, 20, Arena.RingMidZ), target, warm, s.KeyIntensity, 62, 45);
        arena.Spotlights.Add(key);
        int i = 0;
        foreach (var (x, z) in new[] { (-7f, -7f), (7f, -7f), (-7f, 7f), (7f, 7f) })
            arena.Spotlights.Add(Spot(lights, "Spot" + i++, new Vector3(x, ArenaMeshes.TrussY - 1, Arena.RingMidZ + z), target + new Vector3(x * 0.2f, 2, z * 0.2f), warm, s.KeyIntensity * 0.55f, 42, 40));
        // A soft light from behind the player's corner keeps the near boxer's back readable.
        Spot(lights, "BackFill", new Vector3(0, 12, Arena.RingMidZ - 20), target + new Vector3(0, 4, 0), warm, 0.5f, 35, 50);
        Accent(lights, "Accent0", new Vector3(-15, 9, Arena.RingMidZ + 6), s.Accent1, s.AccentIntensity);
        Accent(lights, "Accent1", new Vector3(15, 9, Arena.RingMidZ - 6), s.Accent2, s.AccentIntensity);
        Accent(lights, "Accent2", new Vector3(0, 11, Arena.RingMidZ + 18), s.Accent1, s.AccentIntensity * 0.8f);
        var fill = new SceneObject("Ambient", lights).AddComponent<Light>();
        fill.Kind = LightKind.Directional;
        fill.Color = Color.Lerp(s.Background, Color.White, 0.35f);
        fill.Intensity = 0.3f;
        fill.Transform.LocalEuler = new Vector3(50, 30, 0);
        foreach (var l in lights.Children) arena.Lights.Add(l.GetComponent<Light>()!);
    }

    private static Light Spot(SceneObject parent, string name, Vector3 at, Vector3 target, Color color, float intensity, float angle, float range)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LookAt(target);
        var l = o.AddComponent<Light>();
        l.Kind = LightKind.Spot;
        l.Color = color;
        l.Intensity = intensity;
        l.SpotAngle = angle;
        l.Range = range;
        return l;
    }

    private static void Accent(SceneObject parent, string name, Vector3 at, Color color, float intensity)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var l = o.AddComponent<Light>();
        l.Kind = LightKind.Point;
        l.Color = color;
        l.Intensity = intensity;
        l.Range = 28;
    }
}
