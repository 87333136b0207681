using System.Numerics;
using Ringside.Art;
using Ringside.Desktop;
using Ringside.Engine;
using Xunit;
using Image = Ringside.Engine.Image;

namespace Ringside.Tests.Desktop;

/// <summary>
/// A still menu is drawn again only where something moved half a pixel. The camera sits 5 m
/// in front of two boxes (60° view, 750 pixels high, so 1 m there is about 130 pixels) under a
/// canvas with one picture.
/// </summary>
[Collection("Game")]
public sealed class ScreenMotionTests
{
    private const int W = 1334, H = 750;
    private static readonly float PixelsPerMetre = H * 0.5f / MathF.Tan(MathF.PI / 6) / 5f;

    private sealed class Stage : IDisposable
    {
        public readonly HeadlessHost Host;
        public SceneObject Near = null!, Side = null!, Picture = null!, Hidden = null!;
        public readonly ScreenMotion Motion = new();

        public Stage()
        {
            Host = new HeadlessHost(p =>
            {
                p.Scenes.Register("Still", () =>
                {
                    var cam = new SceneObject("Camera");
                    cam.AddComponent<Camera>();
                    cam.Transform.LocalPosition = new Vector3(0, 0, -5);
                    Near = Box("Near", Vector3.Zero);
                    Side = Box("Side", new Vector3(2.5f, 0, 0));
                    Hidden = Box("Hidden", new Vector3(-2.5f, 0, 0));
                    Hidden.SetActive(false);
                    var canvas = UiFactory.Canvas("Canvas");
                    Picture = new SceneObject("Picture", canvas, ui: true);
                    Picture.AddComponent<Image>();
                    Picture.RectTransform.Size = new Vector2(200, 100);
                    Picture.RectTransform.AnchoredPosition = new Vector2(-400, 200);
                });
                p.Scenes.LoadNow("Still");
            });
            Host.Frame();
            Measure();
            Motion.KeepShown();
        }

        private static SceneObject Box(string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.AddComponent<MeshRenderer>().Shape = PrimitiveShape.Box;
            o.Transform.LocalPosition = at;
            return o;
        }

        public void Measure() => Motion.Measure(Host.Process, W, H);

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(0.003f, false)]
    [InlineData(0.005f, true)]
    [InlineData(0.05f, true)]
    public void A_box_is_due_once_it_moved_half_a_pixel(float metres, bool due)
    {
        using var s = new Stage();
        s.Near.Transform.LocalPosition = new Vector3(metres, 0, 0);
        s.Measure();
        Assert.InRange(s.Motion.Pixels, metres * PixelsPerMetre * 0.9f, metres * PixelsPerMetre * 1.1f);
        Assert.Equal(due, !s.Motion.Due.IsEmpty);
        if (!due) return;
        // The area holds the box where it was and where it is, and not the box beside it.
        var a = s.Motion.Due;
        float half = 0.5f * PixelsPerMetre;
        Assert.True(a.MinX <= W / 2f - half && a.MaxX >= W / 2f + half + metres * PixelsPerMetre, a.ToString());
        Assert.True(a.MaxX < W / 2f + 2f * PixelsPerMetre, a.ToString());
    }

    [Fact]
    public void A_slow_move_adds_up_until_it_shows_while_other_moves_are_drawn()
    {
        using var s = new Stage();
        float sideSinceDrawn = 0, creep = 0.0004f * PixelsPerMetre;
        var drawnAt = new List<int>();
        for (int step = 1; step <= 8; step++)
        {
            s.Near.Transform.LocalPosition = new Vector3(step * 0.01f, 0, 0);
            s.Side.Transform.LocalPosition = new Vector3(2.5f, step * 0.0004f, 0);
            s.Measure();
            Assert.False(s.Motion.Due.IsEmpty);
            // The side box creeps a twentieth of a pixel a step; it goes along with the near
            // box's redraw once half-way to showing, and not before.
            sideSinceDrawn += creep;
            if (s.Motion.Due.MaxX > W / 2f + 2f * PixelsPerMetre) { drawnAt.Add(step); sideSinceDrawn = 0; }
            Assert.True(sideSinceDrawn < ScreenMotion.VisibleMove / 2, $"step {step}: {sideSinceDrawn:0.00} px undrawn");
            s.Motion.KeepDue();
        }
        Assert.Equal(new[] { 5 }, drawnAt);
    }

    [Fact]
    public void A_turned_picture_moves_by_its_corners_and_a_new_object_redraws_everything()
    {
        using var s = new Stage();
        s.Picture.Transform.LocalEuler = new Vector3(0, 0, 1f);
        s.Measure();
        // A corner 112 canvas units from the centre moves about 1.95 units for 1°.
        Assert.InRange(s.Motion.Pixels, 1.8f, 2.1f);
        Assert.True(s.Motion.Due.MaxX < W / 2f, s.Motion.Due.ToString());
        s.Motion.KeepShown();

        s.Hidden.SetActive(true);
        s.Measure();
        Assert.True(float.IsPositiveInfinity(s.Motion.Pixels));
        Assert.Equal(new ScreenRect(0, 0, W, H), s.Motion.Due);
    }

    [Fact]
    public void Things_apart_are_drawn_as_separate_pieces()
    {
        using var s = new Stage();
        s.Picture.Transform.LocalEuler = new Vector3(0, 0, 1f);
        s.Near.Transform.LocalPosition = new Vector3(0.05f, 0, 0);
        s.Measure();
        var pieces = s.Motion.DueAreas.ToArray();
        Assert.Equal(2, pieces.Length);
        Assert.True(pieces[0].Intersect(pieces[1]).IsEmpty);
        // Two pieces cover far less than one box around both would.
        Assert.True(pieces.Sum(p => p.Area) < 0.5f * s.Motion.Due.Area, string.Join(", ", pieces));
        s.Motion.KeepDue();
        s.Measure();
        Assert.Empty(s.Motion.DueAreas.ToArray());
    }
}
