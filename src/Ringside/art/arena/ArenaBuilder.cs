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
        var centre = new SceneObject("RingCenter", root);
        var arena = new Arena { Venue = style.Venue, Root = root, RingCenter = centre, Background = style.Background };

        var geometry = new SceneObject("Hall", root);
        // The hall's lighting is baked into its vertex colours (see LightBaker); only the boxers are lit live.
        Static(geometry, "Ring", ArenaMeshes.Ring(style.Venue)).Unlit = true;
        // Thin and long, the ropes are what steps most along its edges: theirs blend into the hall.
        var solid = Static(geometry, "Ropes", ArenaMeshes.Ropes(style.Venue, ArenaMeshes.AllSides));
        solid.Unlit = true;
        solid.SoftEdges = true;
        var faded = Static(geometry, "FadedRopes", ArenaMeshes.Ropes(style.Venue, ArenaMeshes.AllSides));
        faded.Unlit = true;
        arena.Ropes = geometry.AddComponent(new RingRopes { solid = solid, faded = faded, venue = style.Venue });
        var canvas = Static(geometry, "Canvas", ArenaMeshes.Canvas(style.Venue));
        canvas.Texture = ArenaPainter.CanvasTexture(style.Venue);
        canvas.Unlit = true;
        // The ring and its canvas stay live under the boxers; what stands beyond them may be drawn from a picture.
        Static(geometry, "Stands", ArenaMeshes.Stands(style.Venue), RenderLayer.Backdrop).Unlit = true;
        Static(geometry, "Truss", ArenaMeshes.Truss(style.Venue), RenderLayer.Backdrop).Unlit = true;
        var lamps = Static(geometry, "Lamps", ArenaMeshes.Lamps(style.Venue), RenderLayer.Backdrop);
        lamps.Emission = 1;
        lamps.Unlit = true;
        var banners = Static(geometry, "Banners", ArenaMeshes.Banners(style.Venue), RenderLayer.Backdrop);
        banners.Texture = ArenaPainter.BannerTexture(style.Venue);
        banners.Unlit = true;

        AddLights(arena, style);
        CrowdBuilder.Build(arena, style);
        return arena;
    }

    private static MeshRenderer Static(SceneObject parent, string name, string mesh, int layer = 0)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Mesh;
        r.MeshId = mesh;
        r.Color = Color.White;
        return r;
    }

    private static void AddLights(Arena arena, VenueStyle s)
    {
        var lights = new SceneObject("Lights", arena.Root);
        foreach (var v in VenueLight.RigFor(s))
        {
            // The coloured washes and the ambient only matter for the hall, which has them baked in.
            if (!v.Live) continue;
            var o = new SceneObject(v.Name, lights);
            o.Transform.LocalPosition = v.Position;
            if (v.Kind != LightKind.Point) o.Transform.LookAt(v.Target);
            var l = o.AddComponent<Light>();
            l.Kind = v.Kind;
            l.Color = v.Color;
            l.Intensity = v.Intensity;
            l.SpotAngle = v.Angle;
            l.Range = v.Range;
            arena.Lights.Add(l);
            if (v.Kind == LightKind.Spot && v.Color == new Color(1f, 0.93f, 0.8f)) arena.Spotlights.Add(l);
        }
    }
}
