/*
 * Plays a knockdown frame by frame and checks that the count digits and the knock-out letters keep
 * off the downed boxer's head, at several venues and screen shapes. Each frame the head is
 * projected through the fight camera onto the canvas as a disc, and each visible graphic is
 * reduced to a rectangle in the same units. The count must also stay below the round clock.
 * Tallies of checked frames make sure the graphics were really on screen.
 */
using System.Numerics;
using Ringside.Art.Rig;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Tests.Fight;
using Xunit;

namespace Ringside.Tests.FightUI;

[Collection("Game")]
public sealed class CountPlacementTests
{
    [Theory]
    [InlineData(false, 1, 1334, 750)]
    [InlineData(true, 1, 1334, 750)]
    [InlineData(false, 2, 2560, 1080)]
    [InlineData(true, 2, 2560, 1080)]
    [InlineData(true, 2, 1024, 768)]
    public void The_count_and_the_knock_out_call_never_cover_the_downed_boxers_head(bool player, int venue, int w, int h)
    {
        using var f = FightHarness.Start(venue: venue, frame: 0.02f, screenWidth: w, screenHeight: h);
        f.ReleaseQuiet();
        f.Host.RunSeconds(1f);
        (player ? f.PlayerAnim.anim! : f.EnemyAnim.anim!).SetBool("Dead", true);
        var cam = CameraController._instance!;
        var head = player ? cam.leftHead! : cam.rightHead!;
        var count = CoundDown._instance!;
        // The order matters: indices 0 and 1 are the count digits, 2 and 3 the letters, and the
        // tests on j and seen rely on it.
        var shown = new[] { count.countnumberimg!, count.countnumberimg2!, (Graphic)count.K_img!, count.O_img! };
        var seen = new int[shown.Length];
        var clock = RoundTime._instance!.Owner.RectTransform;
        bool stayDown = false;
        // At 0.02 s a frame this is at most 18 s.
        for (int i = 0; i < 900 && !GameStatistics.FightOver; i++)
        {
            f.Host.Frame();
            if (FightUiFixture.Shown(count) && !stayDown)
            {
                // Set once the count is showing, so it replaces the drawn get-up step and the
                // boxer is counted out.
                count.restandtime = CoundDown.StaysDown;
                stayDown = true;
            }
            var (centre, radius) = OnCanvas(cam, head.TransformPoint(new Vector3(0, RigSkeleton.HeadLift, 0)), RigSkeleton.DrawnHeadRadius, w, h);
            for (int j = 0; j < shown.Length; j++)
            {
                var g = shown[j];
                // The knock-out call slams in from three times its size over everything; once it lands it keeps clear.
                bool slamming = j >= 2 && g.Transform.LocalScale.X > 1.05f;
                if (g.Color.A < 0.25f || slamming || !Drawn(g)) continue;
                seen[j]++;
                Assert.False(Overlaps(g.Owner.RectTransform, centre, radius),
                    $"{g.Owner.Name} over the head at ({centre.X:F0}, {centre.Y:F0}) r {radius:F0}, frame {i}");
                // Canvas Y grows upwards, so staying under the clock means the digit's top is no
                // higher than the clock's bottom.
                if (g == count.countnumberimg)
                    Assert.True(Top(g.Owner.RectTransform) <= Bottom(clock), $"the count reaches into the round clock, frame {i}");
            }
        }
        // 300 frames are 6 s. Without this the test could pass with nothing ever drawn.
        Assert.True(seen[0] > 300, "the count was on screen");
        // The opponent counted out hears the knock-out call; the player is offered a revive first.
        Assert.Equal(!player, seen[2] > 20);
    }

    /// <summary>
    /// A parent scaled to almost nothing hides its children, so the whole chain up to the root is
    /// checked.
    /// </summary>
    private static bool Drawn(Graphic g)
    {
        for (var t = g.Owner; t != null; t = t.Parent)
            if (t.Transform.LocalScale.X < 0.05f) return false;
        return true;
    }

    /// <summary>A world sphere's disc on the canvas, as the fight camera projects it.</summary>
    private static (Vector2 centre, float radius) OnCanvas(CameraController cam, Vector3 world, float r, int w, int h)
    {
        Matrix4x4.Invert(cam.Transform.WorldMatrix, out var view);
        var v = Vector3.Transform(world, view);
        float fov = cam.GetComponent<Camera>()!.FieldOfView;
        // Half the screen height over the tangent of half the vertical angle gives pixels per unit
        // of slope; dividing by the canvas scale turns them into canvas units. The divisor 360
        // both halves the angle and converts degrees to radians.
        float k = h / 2f / MathF.Tan(fov * MathF.PI / 360f) / CanvasSpace.ScaleFor(w, h);
        // The point must lie in front of the camera, with positive depth.
        return (new Vector2(v.X, v.Y) / v.Z * k, r / v.Z * k);
    }

    private static bool Overlaps(RectTransform rect, Vector2 centre, float radius)
    {
        var (min, max) = Bounds(rect);
        // The rectangle's point closest to the centre. For a centre inside it is the centre
        // itself, at distance 0; a disc that only touches the edge does not count.
        var nearest = Vector2.Clamp(centre, min, max);
        return Vector2.DistanceSquared(nearest, centre) < radius * radius;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        var pl = rect.Placement;
        var size = rect.ResolvedSize * new Vector2(MathF.Abs(pl.Scale.X), MathF.Abs(pl.Scale.Y));
        // The corner lies at minus pivot times size: a 100 by 40 rectangle with a central pivot
        // starts at (-50, -20) before placement. The result holds for unrotated rectangles.
        var min = pl.Apply(-rect.Pivot * rect.ResolvedSize);
        return (min, min + size);
    }

    private static float Top(RectTransform rect) => Bounds(rect).Max.Y;

    private static float Bottom(RectTransform rect) => Bounds(rect).Min.Y;
}
