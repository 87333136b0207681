/*
 * Registers a paint routine under a sprite name for each piece of the gym, shop and reward
 * screens, so Register has to run before a name is asked for. The routines take no outside state:
 * they draw with fixed pixel coordinates on a new image and return it. Square icons go through
 * Icon, and panels and strips through Wide, Tile, Day or PaintSlotBody. Item icons are made on
 * demand from the number in their name, through PaintItem and the slot painters. Later strokes
 * cover earlier ones throughout, so shadows come first and highlights last.
 */
using System.Numerics;
using Ringside.Art.Looks;
using Ringside.Engine;

namespace Ringside.Art.Progression;

/// <summary>
/// Pictures of the gym, the shop and the reward screens: tabs, attribute icons, bars, shop
/// tiles, the item icons ("item_" + id, coloured like the model's kit), day tiles and the
/// slot machine's parts.
/// </summary>
public sealed class ProgressionSprites : IArtPainter
{
    public const string TabOn = "prog_tab_on", TabOff = "prog_tab_off";
    public const string Strength = "prog_attr_strength", Stamina = "prog_attr_stamina", Health = "prog_attr_health";
    public const string BarFill = "prog_bar_fill";
    public const string TileEquiped = "prog_tile_equiped", TileUnequiped = "prog_tile_unequiped";
    public const string DayTile = "prog_day_tile", DayTileToday = "prog_day_tile_today", Check = "prog_check";
    public const string SlotBody = "prog_slot_body", ReelWindow = "prog_reel_window", LeverKnob = "prog_lever_knob", LeverRod = "prog_lever_rod";
    /// <summary>
    /// Followed by the decimal item id, as in "item_3002"; the prefix handler in Register cuts off
    /// exactly this many characters before it parses the rest.
    /// </summary>
    public const string ItemPrefix = "item_";

    private static readonly Color GoldLight = new(1f, 0.9f, 0.42f), GoldMid = new(0.918f, 0.74f, 0.2f), GoldDark = new(0.62f, 0.42f, 0.08f);
    private static readonly Color Red = new(0.86f, 0.18f, 0.15f), RedDark = new(0.55f, 0.08f, 0.07f);
    private static readonly Color Steel = new(0.2f, 0.22f, 0.28f), SteelLight = new(0.34f, 0.37f, 0.46f);

    /// <summary>
    /// Hands the catalog closures rather than images, so a picture is painted when its closure is
    /// invoked. The constants above are the keys, and a new picture needs both a constant and an
    /// entry here.
    /// </summary>
    public void Register()
    {
        ArtCatalog.RegisterSprite(TabOn, () => Wide(220, 80, p => Tab(p, GoldMid, GoldDark)));
        ArtCatalog.RegisterSprite(TabOff, () => Wide(220, 80, p => Tab(p, SteelLight, Steel)));
        Icon(Strength, PaintStrength);
        Icon(Stamina, PaintStamina);
        Icon(Health, PaintHealth);
        ArtCatalog.RegisterSprite(BarFill, () => Wide(256, 32, p =>
        {
            for (int x = 0; x < 256; x++)
            {
                // Dividing by 255 rather than 256 lets the last column reach t = 1, the pure light
                // gold, while column 0 is pure orange.
                float t = x / 255f;
                var c = Color.Lerp(new Color(0.95f, 0.45f, 0.1f), GoldLight, t);
                p.FillRect(x, 0, 1, 32, c);
            }
            p.FillRect(0, 4, 256, 6, new Color(1, 1, 1, 0.3f));
            SpritePaint.RoundOff(p, 15, Color.Clear);
        }));
        ArtCatalog.RegisterSprite(TileEquiped, () => Tile(GoldMid, true));
        ArtCatalog.RegisterSprite(TileUnequiped, () => Tile(new Color(1, 1, 1, 0.2f), false));
        ArtCatalog.RegisterSprite(DayTile, () => Day(new Color(0.16f, 0.18f, 0.26f), new Color(1, 1, 1, 0.25f)));
        ArtCatalog.RegisterSprite(DayTileToday, () => Day(new Color(0.32f, 0.2f, 0.08f), GoldMid));
        Icon(Check, PaintCheck);
        ArtCatalog.RegisterSprite(SlotBody, PaintSlotBody);
        ArtCatalog.RegisterSprite(ReelWindow, () => Wide(128, 160, p =>
        {
            // Both gradients have equal end colours, so they act as flat fills: a light frame,
            // then a darker inset 4 pixels in.
            p.VerticalGradient(0, 0, 128, 160, new Color(0.75f, 0.75f, 0.78f), new Color(0.75f, 0.75f, 0.78f));
            p.VerticalGradient(4, 4, 120, 152, new Color(0.55f, 0.56f, 0.6f), new Color(0.55f, 0.56f, 0.6f));
            for (int y = 6; y < 154; y++)
            {
                // Distance from the middle row, 1 at y = 6 and almost 1 at y = 153. Squaring it
                // keeps the centre bright and darkens the ends quickly, like a drum curving away:
                // at y = 43, t is 0.5 but the shade is only a quarter mixed in.
                float t = MathF.Abs(y - 80) / 74f;
                p.FillRect(6, y, 116, 1, Color.Lerp(new Color(1, 0.99f, 0.95f), new Color(0.62f, 0.6f, 0.58f), t * t));
            }
            SpritePaint.RoundOff(p, 14, Color.Clear);
        }));
        Icon(LeverKnob, p =>
        {
            p.FillCircle(64, 68, 54, RedDark);
            p.FillCircle(62, 62, 52, Red);
            p.FillCircle(46, 44, 18, new Color(1, 1, 1, 0.45f));
        });
        ArtCatalog.RegisterSprite(LeverRod, () => Wide(24, 128, p =>
        {
            for (int x = 0; x < 24; x++)
            {
                // The centre of 24 columns lies between 11 and 12, hence 11.5. Both sides shade
                // alike, from about 0.04 at the middle to 0.96 at the edges, which makes the flat
                // strip look round.
                float t = MathF.Abs(x - 11.5f) / 12f;
                p.FillRect(x, 0, 1, 128, Color.Lerp(new Color(0.95f, 0.95f, 1f), new Color(0.4f, 0.42f, 0.5f), t));
            }
        }));
        // A name whose tail is no number, or whose number PaintItem does not know, yields null
        // instead of a picture.
        ArtCatalog.RegisterSpritePrefix(ItemPrefix, name =>
            int.TryParse(name.AsSpan(ItemPrefix.Length), out int id) ? PaintItem(id) : null);
    }

    /// <summary>
    /// The canvas is 128 by 128, and the icon painters' coordinates assume that size, so changing
    /// it here would shift or crop them all.
    /// </summary>
    private static void Icon(string name, Action<PixelPainter> paint) => ArtCatalog.RegisterSprite(name, () =>
    {
        var img = SpritePaint.New(128, out var p);
        paint(p);
        return img;
    });

    /// <summary>
    /// For pictures that are not 128 square. The painter's own loops and rectangles repeat the
    /// width and height, so change both together.
    /// </summary>
    private static PixelImage Wide(int w, int h, Action<PixelPainter> paint)
    {
        var img = new PixelImage(w, h);
        paint(new PixelPainter(img));
        return img;
    }

    private static void Tab(PixelPainter p, Color top, Color bottom)
    {
        p.VerticalGradient(0, 0, p.Width, p.Height, top, bottom);
        p.FillRect(0, 3, p.Width, 3, new Color(1, 1, 1, 0.25f));
        SpritePaint.RoundOff(p, 18, new Color(1, 1, 1, 0.3f));
        // The border of 20 is wider than the corner radius of 18, so the rounding stays inside the
        // border zone. Tile, Day and PaintSlotBody keep the same rule with 24 over 20, 20 over 16
        // and 48 over 36.
        p.Image.SliceBorder = 20;
    }

    private static PixelImage Tile(Color rim, bool worn)
    {
        var img = new PixelImage(160, 160);
        var p = new PixelPainter(img);
        p.VerticalGradient(0, 0, 160, 160, new Color(0.2f, 0.22f, 0.3f), new Color(0.08f, 0.09f, 0.13f));
        // Covers the blue gradient completely with a warm one, so a worn item stands out by its
        // ground as well as by its rim.
        if (worn) p.VerticalGradient(0, 0, 160, 160, new Color(0.42f, 0.33f, 0.1f), new Color(0.14f, 0.11f, 0.05f));
        SpritePaint.RoundOff(p, 20, rim);
        if (worn)
        {
            // Turns the box's distance field into a ring. With distances negative inside, |d + 4|
            // - 3 is below zero for d from -7 to -1, a band 6 pixels thick that starts 1 pixel in
            // from the edge.
            p.FillSdf((x, y) => MathF.Abs(SpritePaint.RoundedBox(x, y, 160, 160, 20) + 4f) - 3f, rim);
        }
        img.SliceBorder = 24;
        return img;
    }

    /// <summary>
    /// The top colour is the fill brightened by 1.35, so a caller chooses one colour and gets a
    /// matching gradient.
    /// </summary>
    private static PixelImage Day(Color fill, Color rim)
    {
        var img = new PixelImage(128, 160);
        var p = new PixelPainter(img);
        p.VerticalGradient(0, 0, 128, 160, fill * 1.35f, fill);
        p.FillRect(0, 0, 128, 34, new Color(1, 1, 1, 0.08f));
        SpritePaint.RoundOff(p, 16, rim);
        img.SliceBorder = 20;
        return img;
    }

    private static void PaintStrength(PixelPainter p)
    {
        // A boxing glove thrown forward.
        p.FillRoundedRect(18, 74, 40, 34, 8, new Color(0.95f, 0.95f, 0.95f));
        // Each dark disc is 2 pixels larger than the red one over it and sits lower and to the
        // right, so only a crescent of shadow remains. The thumb follows the fist because it must
        // overlap it.
        p.FillCircle(74, 58, 44, RedDark);
        p.FillCircle(72, 54, 42, Red);
        p.FillCircle(40, 76, 18, RedDark);
        p.FillCircle(41, 73, 16, Red);
        p.FillCircle(58, 34, 14, new Color(1, 1, 1, 0.3f));
        for (int i = 0; i < 3; i++) p.Line(new Vector2(4, 40 + i * 16), new Vector2(22, 40 + i * 16), 5, GoldLight);
    }

    private static void PaintStamina(PixelPainter p)
    {
        var bolt = new List<Vector2> { new(76, 6), new(28, 72), new(60, 72), new(46, 122), new(102, 50), new(68, 50), new(88, 6) };
        var shadow = new List<Vector2>();
        // The shadow is the same outline moved by (3, 4), so editing the bolt's points moves its
        // shadow too. It has to be filled before the bolt.
        foreach (var v in bolt) shadow.Add(v + new Vector2(3, 4));
        p.FillPolygon(shadow, GoldDark);
        p.FillPolygon(bolt, GoldLight);
        p.Line(new Vector2(76, 10), new Vector2(40, 62), 4, new Color(1, 1, 1, 0.6f));
    }

    private static void PaintHealth(PixelPainter p)
    {
        Heart(p, 64, 68, 50, new Color(0.5f, 0.06f, 0.1f));
        Heart(p, 64, 64, 48, new Color(0.92f, 0.2f, 0.3f));
        p.FillCircle(44, 46, 10, new Color(1, 1, 1, 0.45f));
        // Two bars of 16 by 44 crossing at (64, 66) make the white cross with equal arms.
        p.FillRect(56, 44, 16, 44, Color.White);
        p.FillRect(42, 58, 44, 16, Color.White);
    }

    /// <summary>
    /// Builds the heart from two discs and a triangle, all scaled by s. For s = 48 at (64, 64) the
    /// lobes sit 20 pixels either side with radius 23, so they overlap in the middle, and the tip
    /// lands near y = 110. The pieces overlap, so a translucent colour would show the seams.
    /// </summary>
    private static void Heart(PixelPainter p, float cx, float cy, float s, Color c)
    {
        p.FillCircle(cx - s * 0.42f, cy - s * 0.25f, s * 0.48f, c);
        p.FillCircle(cx + s * 0.42f, cy - s * 0.25f, s * 0.48f, c);
        p.FillPolygon(new List<Vector2> { new(cx - s * 0.88f, cy - s * 0.1f), new(cx + s * 0.88f, cy - s * 0.1f), new(cx, cy + s * 0.95f) }, c);
    }

    private static void PaintCheck(PixelPainter p)
    {
        p.FillCircle(64, 66, 56, new Color(0.08f, 0.35f, 0.14f));
        p.FillCircle(64, 62, 54, new Color(0.26f, 0.72f, 0.32f));
        // Both strokes share the point (56, 86), which closes the corner of the tick.
        p.Line(new Vector2(34, 64), new Vector2(56, 86), 12, Color.White);
        p.Line(new Vector2(56, 86), new Vector2(96, 40), 12, Color.White);
    }

    private static PixelImage PaintSlotBody()
    {
        var img = new PixelImage(256, 256);
        var p = new PixelPainter(img);
        p.VerticalGradient(0, 0, 256, 256, new Color(0.72f, 0.1f, 0.1f), new Color(0.32f, 0.04f, 0.05f));
        p.FillRect(0, 0, 256, 10, new Color(1, 1, 1, 0.2f));
        // Twelve bulbs 21 pixels apart run from x = 14 to x = 245, which leaves nearly equal
        // margins on the 256 wide body.
        for (int i = 0; i < 12; i++)
        {
            float x = 14 + i * 21;
            p.FillCircle(x, 14, 5, GoldLight);
            p.FillCircle(x, 242, 5, GoldLight);
        }
        SpritePaint.RoundOff(p, 36, GoldMid);
        img.SliceBorder = 48;
        return img;
    }

    /// <summary>The shop icon of an item, in the colours the model wears.</summary>
    public static PixelImage? PaintItem(int id)
    {
        // The thousands digit picks the slot: 1001 gives 0 (hair), 3002 gives 2 (glove). Ids below
        // 1000 give a negative slot and ids from 6000 up give 5 or more, and both are refused
        // before an image is made.
        int slot = id / 1000 - 1;
        if (slot < 0 || slot > 4) return null;
        var img = SpritePaint.New(128, out var p);
        switch (slot)
        {
            case 0: PaintHair(p, id); break;
            case 1: PaintTattoo(p, id); break;
            case 2: PaintGlove(p, id); break;
            case 3: PaintShorts(p, id); break;
            default: PaintShoe(p, id); break;
        }
        return img;
    }

    private static void PaintHair(PixelPainter p, int id)
    {
        // Item icons use skin tone 0 whatever the boxer's own tone, as an icon is keyed by item id
        // alone.
        var skin = LookPalette.Skin(0);
        var hair = LookPalette.Hair(id);
        var dark = hair * 0.7f;
        SpritePaint.Ellipse(p, 64, 74, 36, 42, skin * 0.85f);
        SpritePaint.Ellipse(p, 64, 72, 34, 40, skin);
        p.FillCircle(52, 74, 4, new Color(0.15f, 0.1f, 0.08f));
        p.FillCircle(76, 74, 4, new Color(0.15f, 0.1f, 0.08f));
        switch (LookPalette.Index(id, 1001, 6))
        {
            case 0: // crew cut
                SpritePaint.Ellipse(p, 64, 46, 35, 18, hair);
                break;
            case 1: // buzz fade
                // Partly transparent, so the scalp shows through the short hair.
                SpritePaint.Ellipse(p, 64, 44, 33, 14, hair.WithAlpha(0.75f));
                break;
            case 2: // flat top
                p.FillRoundedRect(28, 18, 72, 34, 6, hair);
                p.FillRect(28, 18, 72, 5, hair * 1.2f);
                break;
            case 3: // mohawk
                // The spikes' tips alternate between y = 6 and y = 12 for a ragged crest; the
                // strip drawn next joins their bases.
                for (int i = 0; i < 5; i++) p.FillPolygon(new List<Vector2> { new(52 + i * 6, 44), new(58 + i * 6, 44), new(55 + i * 6, 6 + i % 2 * 6) }, hair);
                p.FillRoundedRect(52, 24, 24, 26, 6, hair);
                break;
            case 4: // dreadlocks
                SpritePaint.Ellipse(p, 64, 42, 38, 20, hair);
                // Seven strands 12 pixels apart, alternately 50 and 60 long and light and dark, so
                // neighbours stay distinct.
                for (int i = 0; i < 7; i++) p.FillRoundedRect(24 + i * 12, 44, 8, 50 + (i % 2) * 10, 4, i % 2 == 0 ? hair : dark);
                // The strands have just covered the face, so a smaller face and its eyes are
                // painted again on top, leaving the outer strands hanging beside it.
                SpritePaint.Ellipse(p, 64, 76, 28, 30, skin);
                p.FillCircle(54, 78, 4, new Color(0.15f, 0.1f, 0.08f));
                p.FillCircle(74, 78, 4, new Color(0.15f, 0.1f, 0.08f));
                break;
            default: // ponytail
                SpritePaint.Ellipse(p, 64, 44, 36, 18, hair);
                p.FillRoundedRect(92, 40, 18, 56, 9, dark);
                p.FillCircle(100, 44, 8, GoldMid);
                break;
        }
    }

    private static void PaintTattoo(PixelPainter p, int id)
    {
        var skin = LookPalette.Skin(0);
        // A shoulder and upper arm, with the design on it.
        SpritePaint.Ellipse(p, 64, 66, 50, 56, skin * 0.85f);
        SpritePaint.Ellipse(p, 64, 62, 48, 54, skin);
        // This id has no design: it shows a ring with a slash, whose ends lie 25.5 pixels from the
        // centre and so meet the ring of radius 26. It returns before any ink is looked up.
        if (id == 2001)
        {
            p.StrokeCircle(64, 62, 26, 6, new Color(0.6f, 0.2f, 0.2f, 0.8f));
            p.Line(new Vector2(46, 80), new Vector2(82, 44), 6, new Color(0.6f, 0.2f, 0.2f, 0.8f));
            return;
        }
        var ink = LookPalette.Ink(id);
        // The designs count from 2002, since 2001 has already returned above.
        switch (LookPalette.Index(id, 2002, 5))
        {
            case 0: p.FillStar(64, 62, 34, 14, 5, ink); break;
            case 1:
                for (int i = 0; i < 4; i++) p.Line(new Vector2(30 + i * 14, 30), new Vector2(50 + i * 10, 96), 7, ink);
                p.Line(new Vector2(26, 62), new Vector2(102, 62), 6, ink);
                break;
            case 2:
                p.FillPolygon(new List<Vector2> { new(20, 50), new(64, 70), new(108, 50), new(64, 90) }, ink);
                p.FillCircle(64, 50, 12, ink);
                break;
            case 3:
                // The discs follow a sine wave 18 pixels high and the last lands near (94, 57),
                // where the pointed head is attached.
                for (int i = 0; i < 6; i++) p.FillCircle(34 + i * 12, 62 + MathF.Sin(i * 1.2f) * 18, 9, ink);
                p.FillPolygon(new List<Vector2> { new(94, 44), new(112, 54), new(96, 62) }, ink);
                break;
            default:
                for (int i = 0; i < 4; i++) p.Line(new Vector2(28, 34 + i * 18), new Vector2(100, 40 + i * 18), 6, ink);
                p.FillCircle(64, 62, 10, Red);
                break;
        }
    }

    private static void PaintGlove(PixelPainter p, int id)
    {
        var (main, trim) = LookPalette.Glove(id);
        // The cuff goes first, so the fist, which reaches down to y = 92, overlaps its top edge at
        // y = 84 and the two look joined.
        p.FillRoundedRect(34, 84, 54, 32, 8, trim);
        p.FillRoundedRect(34, 84, 54, 8, 3, trim * 0.8f);
        p.FillCircle(64, 52, 40, main * 0.65f);
        p.FillCircle(62, 49, 38, main);
        p.FillCircle(26, 66, 17, main * 0.65f);
        p.FillCircle(27, 64, 15, main);
        p.Line(new Vector2(46, 32), new Vector2(86, 32), 5, trim);
        p.FillCircle(48, 34, 11, new Color(1, 1, 1, 0.25f));
    }

    private static void PaintShorts(PixelPainter p, int id)
    {
        var (main, trim) = LookPalette.Short(id);
        var shape = new List<Vector2> { new(20, 30), new(108, 30), new(116, 104), new(72, 104), new(64, 70), new(56, 104), new(12, 104) };
        var shadow = new List<Vector2>();
        foreach (var v in shape) shadow.Add(v + new Vector2(0, 3));
        p.FillPolygon(shadow, main * 0.6f);
        p.FillPolygon(shape, main);
        // The waistband starts 6 pixels above the trunks' outline. The hems below start at x = 13
        // and end at x = 115, where the slanting outer seams are at that height.
        p.FillRect(20, 24, 88, 16, trim);
        p.FillRect(13, 94, 43, 8, trim);
        p.FillRect(72, 94, 43, 8, trim);
    }

    private static void PaintShoe(PixelPainter p, int id)
    {
        var (main, trim) = LookPalette.Shoe(id);
        p.FillRoundedRect(36, 14, 44, 70, 12, main * 0.7f);
        p.FillRoundedRect(38, 14, 40, 68, 12, main);
        // The foot covers the bottom of the shaft, and the sole then overlaps the foot and sticks
        // out 4 pixels at either end.
        p.FillRoundedRect(14, 70, 100, 34, 16, main);
        p.FillRoundedRect(10, 96, 108, 14, 7, trim);
        for (int i = 0; i < 4; i++) p.Line(new Vector2(44, 28 + i * 12), new Vector2(72, 28 + i * 12), 3, trim);
    }
}
