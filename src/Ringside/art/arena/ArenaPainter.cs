/*
 * Links the mesh and texture names used by the arena builder to the code that makes their content.
 * Register hands ArtCatalog a factory per mesh name and a painter per texture prefix, so its own
 * body builds no geometry and paints no pixels. Most venue meshes pass through Baked, which writes
 * the hall's lighting into them before they are returned. The two paint methods lay out pixels to
 * suit the UVs that ArenaMeshes gives the canvas and banners.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>Registers the venues' meshes and paints the ring canvas and the banner strips.</summary>
public sealed class ArenaPainter : IArtPainter
{
    /// <summary>
    /// The venue number must stay the last character and the text before it must equal the prefix
    /// in Register, since the painter recovers the venue from the name's ending.
    /// </summary>
    public static string CanvasTexture(int v) => "arena_canvastex_" + v;
    public static string BannerTexture(int v) => "arena_bannertex_" + v;

    public void Register()
    {
        foreach (int v in new[] { 1, 2 })
        {
            var style = VenueStyle.For(v);
            ArtCatalog.RegisterMesh(ArenaMeshes.Ring(v), () => Baked(ArenaMeshes.MakeRing(style), style));
            // Covers each non-empty mask, 1 to 15, so a mask such as 5 (sides 0 and 2) has a mesh;
            // mask 0 gets no name.
            for (int sides = 1; sides <= ArenaMeshes.AllSides; sides++)
            {
                // A for loop shares one variable between its lambdas, so without this copy a
                // factory run after the loop would see sides as 16.
                int set = sides;
                ArtCatalog.RegisterMesh(ArenaMeshes.Ropes(v, set), () => Baked(ArenaMeshes.MakeRopes(style, set), style));
            }
            ArtCatalog.RegisterMesh(ArenaMeshes.Canvas(v), () => Baked(ArenaMeshes.MakeCanvas(), style));
            ArtCatalog.RegisterMesh(ArenaMeshes.Stands(v), () => Baked(ArenaMeshes.MakeStands(style), style));
            ArtCatalog.RegisterMesh(ArenaMeshes.Truss(v), () => Baked(ArenaMeshes.MakeTruss(style), style));
            // Lamp faces skip the baking and keep the colour they were made with, as they are
            // drawn as light sources.
            ArtCatalog.RegisterMesh(ArenaMeshes.Lamps(v), ArenaMeshes.MakeLamps);
            // The 0.5 raises the ambient light so the banner artwork stays readable high above the
            // stands.
            ArtCatalog.RegisterMesh(ArenaMeshes.Banners(v), () => Baked(ArenaMeshes.MakeBanners(style), style, 0.5f));
        }
        ArtCatalog.RegisterMesh(ArenaMeshes.Person, ArenaMeshes.MakePerson);
        ArtCatalog.RegisterMesh(ArenaMeshes.Speck, ArenaMeshes.MakeSpeck);
        HubStageBuilder.RegisterMeshes();
        // A name ending in 2 gets venue 2 and anything else venue 1, the same fallback
        // ArenaBuilder.Build uses.
        ArtCatalog.RegisterTexturePrefix("arena_canvastex_", n => PaintCanvas(VenueStyle.For(n.EndsWith('2') ? 2 : 1)));
        ArtCatalog.RegisterTexturePrefix("arena_bannertex_", n => PaintBanners(VenueStyle.For(n.EndsWith('2') ? 2 : 1)));
    }

    /// <summary>
    /// Bakes into the mesh it was given and returns that same object; floor is added equally to the
    /// ambient's three channels.
    /// </summary>
    private static MeshData Baked(MeshData mesh, VenueStyle s, float floor = 0)
    {
        var ambient = LightBaker.AmbientFor(s.Background);
        LightBaker.Bake(mesh, VenueLight.RigFor(s), new Color(ambient.R + floor, ambient.G + floor, ambient.B + floor));
        return mesh;
    }

    private static PixelImage PaintCanvas(VenueStyle s)
    {
        const int n = 256;
        var img = new PixelImage(n, n);
        var p = new PixelPainter(img);
        p.Clear(s.CanvasBorder);
        // The ropes stand at 9.5 of the canvas' 10.4 half-width; the apron band lies outside them.
        float inner = n * (9.5f / 10.4f) / 2;
        // With n at 256, inner is about 116.9 and c is 128, which leaves a border of roughly 11
        // pixels on each side.
        float c = n / 2f;
        p.FillRect(c - inner, c - inner, inner * 2, inner * 2, s.Canvas);
        // Forty one-pixel lines, about 5.8 pixels apart, alternate 3% lighter and darker to give
        // the cloth a faint weave.
        for (int i = 0; i < 40; i++)
        {
            float y = c - inner + i * inner * 2 / 40f;
            p.FillRect(c - inner, y, inner * 2, 1, s.Canvas * (i % 2 == 0 ? 1.03f : 0.97f));
        }
        // Corner triangles in the corner colours.
        var red = new Color(0.75f, 0.1f, 0.1f, 0.8f);
        var blue = new Color(0.12f, 0.25f, 0.8f, 0.8f);
        float k = 26;
        // The canvas mesh's v grows towards lower z, so low x with high y is the corner where
        // MakeRing puts the red pad; blue sits diagonally opposite. Each leg of 26 pixels is about
        // 2.1 units on the 20.8-unit canvas.
        p.FillPolygon(new[] { new Vector2(c - inner, c + inner), new Vector2(c - inner + k, c + inner), new Vector2(c - inner, c + inner - k) }, red);
        p.FillPolygon(new[] { new Vector2(c + inner, c - inner), new Vector2(c + inner - k, c - inner), new Vector2(c + inner, c - inner + k) }, blue);
        // Centre emblem.
        p.StrokeCircle(c, c, 46, 5, s.Logo);
        p.StrokeCircle(c, c, 36, 2, s.Logo.WithAlpha(0.7f));
        p.FillStar(c, c, 28, 12, 5, s.Logo);
        if (s.Venue == 2)
        {
            p.FillPolygon(new[] { new Vector2(c - 22, c - 50), new Vector2(c - 12, c - 66), new Vector2(c, c - 54), new Vector2(c + 12, c - 66), new Vector2(c + 22, c - 50) }, s.Logo);
            p.StrokeCircle(c, c, 60, 2, s.Logo.WithAlpha(0.6f));
        }
        else
        {
            p.FillRect(c - 70, c + 56, 140, 6, s.Logo.WithAlpha(0.8f));
            // A rectangle starts at its low edge, so -62 with height 6 ends at -56 and mirrors the
            // bar that starts at +56.
            p.FillRect(c - 70, c - 62, 140, 6, s.Logo.WithAlpha(0.8f));
        }
        return img;
    }

    private static PixelImage PaintBanners(VenueStyle s)
    {
        var img = new PixelImage(256, 128);
        var p = new PixelPainter(img);
        // Each 64-pixel cell is a quarter of the width, matching the cell / 4 UV strips in
        // MakeBanners; changing the count here means changing it there.
        for (int cell = 0; cell < 4; cell++)
        {
            float x = cell * 64;
            var main = cell % 2 == 0 ? s.Accent1 * 0.8f : new Color(0.1f, 0.1f, 0.12f);
            var mark = cell % 2 == 0 ? Color.White : s.Accent2;
            p.FillRect(x, 0, 64, 128, main);
            p.FillRect(x, 0, 64, 8, s.Accent2);
            // The outline dips to the bottom edge at mid-width, so only the two lower corners
            // darken and the banner seems to end in a point.
            p.FillPolygon(new[] { new Vector2(x, 112), new Vector2(x + 32, 128), new Vector2(x + 64, 112), new Vector2(x + 64, 128), new Vector2(x, 128) }, new Color(0, 0, 0, 0.5f));
            switch (cell)
            {
                case 0: p.FillStar(x + 32, 56, 22, 9, 5, mark); break;
                case 1: p.FillCircle(x + 32, 50, 18, mark); p.FillRect(x + 22, 62, 20, 26, mark); break;
                case 2: for (int i = 0; i < 3; i++) p.FillRect(x + 10 + i * 16, 30, 10, 60, mark); break;
                default:
                    p.FillPolygon(new[] { new Vector2(x + 12, 76), new Vector2(x + 14, 40), new Vector2(x + 24, 58), new Vector2(x + 32, 34), new Vector2(x + 40, 58), new Vector2(x + 50, 40), new Vector2(x + 52, 76) }, mark);
                    break;
            }
        }
        return img;
    }
}
