using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>One light of a venue's rig, as data: the builder makes it a scene light and the baker lights the hall with it.</summary>
public readonly record struct VenueLight(string Name, LightKind Kind, Vector3 Position, Vector3 Target, Color Color, float Intensity, float Angle, float Range)
{
    /// <summary>
    /// The eight lights a venue uses (the renderer's limit): a key over the ring, two side spots,
    /// a fill from the camera's side for the near boxer's back, a coloured rim behind the far
    /// boxer, two coloured washes over the stands and a dim ambient.
    /// </summary>
    public static List<VenueLight> RigFor(VenueStyle s)
    {
        var warm = new Color(1f, 0.93f, 0.8f);
        float mid = Arena.RingMidZ, truss = ArenaMeshes.TrussY - 1;
        var centre = new Vector3(0, 0, mid);
        return new List<VenueLight>
        {
            new("KeyLight", LightKind.Spot, new(0, 21, mid), centre, warm, s.KeyIntensity, 64, 48),
            new("SpotLeft", LightKind.Spot, new(-9, truss, mid + 2), centre + new Vector3(0, 3, 0), warm, s.KeyIntensity * 0.35f, 50, 36),
            new("SpotRight", LightKind.Spot, new(9, truss, mid - 2), centre + new Vector3(0, 3, 0), warm, s.KeyIntensity * 0.35f, 50, 36),
            new("CameraFill", LightKind.Spot, new(0, 12, mid - 20), centre + new Vector3(0, 4, 2), warm, 0.55f, 34, 45),
            new("Rim", LightKind.Spot, new(0, 13, mid + 19), centre + new Vector3(0, 4, -2), s.Accent2, s.AccentIntensity * 0.7f, 40, 42),
            new("Accent0", LightKind.Point, new(-17, 8, mid + 4), default, s.Accent1, s.AccentIntensity, 0, 28),
            new("Accent1", LightKind.Point, new(17, 8, mid - 4), default, s.Accent1, s.AccentIntensity, 0, 28),
            new("Ambient", LightKind.Directional, new(0, 20, mid), new(-8, 0, mid + 12), Color.Lerp(s.Background, Color.White, 0.4f), 0.22f, 0, 100),
        };
    }

    /// <summary>Lights the boxers at run time; the others exist only in the hall's baked colours.</summary>
    public bool Live => Kind == LightKind.Spot;

    public Vector3 Direction => Kind == LightKind.Point ? Vector3.Zero : Vector3.Normalize(Target - Position);
}
