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

    // The renderer takes eight lights: a key over the ring, two side spots, a fill from the
    // camera's side for the near boxer's back, a coloured rim behind the far boxer, two coloured
    // washes over the stands and a dim ambient.
    private static void AddLights(Arena arena, VenueStyle s)
    {
        var warm = new Color(1f, 0.93f, 0.8f);
        var target = new Vector3(0, 0, Arena.RingMidZ);
        var lights = new SceneObject("Lights", arena.Root);
        arena.Spotlights.Add(Spot(lights, "KeyLight", new Vector3(0, 21, Arena.RingMidZ), target, warm, s.KeyIntensity, 64, 48));
        arena.Spotlights.Add(Spot(lights, "SpotLeft", new Vector3(-9, ArenaMeshes.TrussY - 1, Arena.RingMidZ + 2), target + new Vector3(0, 3, 0), warm, s.KeyIntensity * 0.35f, 50, 36));
        arena.Spotlights.Add(Spot(lights, "SpotRight", new Vector3(9, ArenaMeshes.TrussY - 1, Arena.RingMidZ - 2), target + new Vector3(0, 3, 0), warm, s.KeyIntensity * 0.35f, 50, 36));
        arena.Spotlights.Add(Spot(lights, "CameraFill", new Vector3(0, 12, Arena.RingMidZ - 20), target + new Vector3(0, 4, 2), warm, 0.55f, 34, 45));
        Spot(lights, "Rim", new Vector3(0, 13, Arena.RingMidZ + 19), target + new Vector3(0, 4, -2), s.Accent2, s.AccentIntensity * 0.7f, 40, 42);
        Accent(lights, "Accent0", new Vector3(-17, 8, Arena.RingMidZ + 4), s.Accent1, s.AccentIntensity);
        Accent(lights, "Accent1", new Vector3(17, 8, Arena.RingMidZ - 4), s.Accent1, s.AccentIntensity);
        var fill = new SceneObject("Ambient", lights).AddComponent<Light>();
        fill.Kind = LightKind.Directional;
        fill.Color = Color.Lerp(s.Background, Color.White, 0.4f);
        fill.Intensity = 0.22f;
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
