/*
 * Gathers the colours, seating figures and light strengths that set one venue apart from the
 * other. For picks one of two presets and builds a new object on every call, so changing a field
 * on one result leaves later results alone. VenueLight.RigFor turns the accents, the background
 * and the two intensities into the actual lights.
 */
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>How a venue is dressed: the club hall of venue 1 and the big career arena of venue 2.</summary>
public sealed class VenueStyle
{
    public int Venue;
    public string SceneName = "";
    public Color Canvas, CanvasBorder, Logo, Apron, Ropes, Floor, Seat, SeatEdge, Truss;
    /// <summary>
    /// In RigFor, Accent1 colours the two point washes, Accent2 the rim, and Background moved 40%
    /// towards white the dim directional light.
    /// </summary>
    public Color Accent1, Accent2, Background;
    public Color[] CrowdTints = Array.Empty<Color>();
    public int Tiers;
    /// <summary>Share of seats taken, 0..1.</summary>
    public float Fill;
    public float StandDistance;
    public int Banners;
    /// <summary>
    /// RigFor scales these: the club's 1.15 key gives each side spot about 0.40, and its 0.7 accent
    /// gives the rim 0.49.
    /// </summary>
    public float KeyIntensity, AccentIntensity;

    /// <summary>
    /// Any number but 2, such as 0 or 3, gives the club, whose Venue then reads 1 and not the
    /// number asked for.
    /// </summary>
    public static VenueStyle For(int venue) => venue == 2 ? Arena() : Club();

    private static VenueStyle Club() => new()
    {
        Venue = 1, SceneName = "FightScene-001",
        Canvas = new(0.13f, 0.24f, 0.5f), CanvasBorder = new(0.08f, 0.14f, 0.32f), Logo = new(0.92f, 0.94f, 1f),
        Apron = new(0.08f, 0.12f, 0.26f), Ropes = new(0.95f, 0.95f, 0.95f),
        Floor = new(0.09f, 0.09f, 0.1f), Seat = new(0.12f, 0.13f, 0.17f), SeatEdge = new(0.2f, 0.22f, 0.28f), Truss = new(0.25f, 0.26f, 0.3f),
        Accent1 = new(0.25f, 0.55f, 1f), Accent2 = new(0.3f, 0.9f, 1f), Background = new(0.03f, 0.04f, 0.08f),
        CrowdTints = new Color[] { new(0.2f, 0.26f, 0.42f), new(0.36f, 0.36f, 0.4f), new(0.42f, 0.2f, 0.2f), new(0.18f, 0.32f, 0.3f), new(0.4f, 0.36f, 0.22f), new(0.14f, 0.15f, 0.2f) },
        Tiers = 5, Fill = 0.62f, StandDistance = 15.5f, Banners = 4, KeyIntensity = 1.15f, AccentIntensity = 0.7f,
    };

    private static VenueStyle Arena() => new()
    {
        Venue = 2, SceneName = "FightScene-002",
        Canvas = new(0.55f, 0.07f, 0.08f), CanvasBorder = new(0.1f, 0.08f, 0.08f), Logo = Color.Gold,
        Apron = new(0.08f, 0.07f, 0.08f), Ropes = new(0.9f, 0.75f, 0.25f),
        Floor = new(0.07f, 0.06f, 0.07f), Seat = new(0.13f, 0.08f, 0.1f), SeatEdge = new(0.35f, 0.1f, 0.12f), Truss = new(0.18f, 0.18f, 0.2f),
        Accent1 = new(1f, 0.25f, 0.2f), Accent2 = new(1f, 0.75f, 0.2f), Background = new(0.05f, 0.02f, 0.03f),
        CrowdTints = new Color[] { new(0.42f, 0.16f, 0.16f), new(0.38f, 0.34f, 0.3f), new(0.44f, 0.32f, 0.16f), new(0.2f, 0.22f, 0.36f), new(0.3f, 0.16f, 0.3f), new(0.16f, 0.14f, 0.16f) },
        Tiers = 8, Fill = 0.9f, StandDistance = 17f, Banners = 8, KeyIntensity = 1.35f, AccentIntensity = 0.9f,
    };
}
