using System.Numerics;
using Ringside.Art;
using Ringside.Desktop.Ui;
using Ringside.Desktop.World;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// How far, in window pixels, each thing drawn has moved since it was last drawn, and where.
/// A world mesh is followed by four points (its centre and the ends of its axes at its radius)
/// seen through the camera, a UI graphic by its corners, the focus ring by its corners and its
/// breathing brightness. An idle boxer breathes a few pixels a second: drawing it again before
/// it has moved half a pixel changes nothing anyone can see, and when it has, only the part of
/// the window it covers (before and after) needs drawing.
/// </summary>
public sealed class ScreenMotion
{
    /// <summary>A move smaller than this, in pixels, does not show.</summary>
    public const float VisibleMove = 0.5f;
    private const float CatchUp = VisibleMove / 2;
    /// <summary>The ring's brightness counts one pixel of move per this many steps of 255.</summary>
    private const float RingStepsPerPixel = 16f;
    private const float PrimitiveRadius = 0.87f;
    private const float Margin = 2f;
    private readonly Dictionary<MeshData, float> _meshRadius = new(ReferenceEqualityComparer.Instance);
    private Followed[] _shown = new Followed[256];
    private Followed[] _now = new Followed[256];
    private int _shownCount = -1, _nowCount;
    private Matrix4x4 _viewProjection;
    private Vector2 _half;
    private float _canvasScale, _focal;
    private bool _hasCamera;
    private ScreenRect _window;

    /// <summary>Largest move of anything since it was drawn; infinite when what is drawn changed.</summary>
    public float Pixels { get; private set; }

    /// <summary>The window area holding everything that moved visibly, where it was and where it is.</summary>
    public ScreenRect Due { get; private set; }

    /// <summary>
    /// <see cref="Due"/> in up to <see cref="MaxAreas"/> separate pieces, so a turning gear in one
    /// corner and a boxer in the middle do not make one box over most of the window.
    /// </summary>
    public ReadOnlySpan<ScreenRect> DueAreas => _areas.AsSpan(0, _areaCount);

    public const int MaxAreas = 4;
    private readonly ScreenRect[] _areas = new ScreenRect[MaxAreas];
    private int _areaCount;

    public void Measure(GameProcess process, int width, int height)
    {
        _nowCount = 0;
        _window = new ScreenRect(0, 0, width, height);
        _half = new Vector2(width, height) * 0.5f;
        _canvasScale = CanvasSpace.ScaleFor(width, height);
        SetCamera(Camera.Main, width, height);
        var roots = process.World.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        FollowRing(process.Navigator, process.Clock.UnscaledTime, width, height);
        Compare();
    }

    /// <summary>Everything measured is now on screen as measured.</summary>
    public void KeepShown()
    {
        (_shown, _now) = (_now, _shown);
        Array.Resize(ref _now, _shown.Length);
        _shownCount = _nowCount;
        ClearDue();
    }

    /// <summary>The things that moved visibly were drawn again; the rest still show where they were.</summary>
    public void KeepDue()
    {
        for (int i = 0; i < _nowCount; i++)
            if (Redrawn(i)) _shown[i] = _now[i];
        ClearDue();
    }

    private void ClearDue()
    {
        Pixels = 0;
        Due = ScreenRect.Empty;
        _areaCount = 0;
    }

    /// <summary>Nothing is known of the picture on screen: the next measure counts as a big move.</summary>
    public void Forget() => _shownCount = -1;

    private void Compare()
    {
        _areaCount = 0;
        if (_nowCount != _shownCount)
        {
            Pixels = float.PositiveInfinity;
            Due = _window;
            _areas[_areaCount++] = _window;
            return;
        }
        float most = 0;
        for (int i = 0; i < _nowCount; i++) most = MathF.Max(most, _now[i].MoveFrom(_shown[i]));
        Pixels = most;
        Due = ScreenRect.Empty;
        if (most < VisibleMove) return;
        // Whatever is half-way to a visible move goes along, so the parts of one boxer, each a
        // little out of step, are drawn in one frame rather than one each.
        for (int i = 0; i < _nowCount; i++)
            if (_now[i].MoveFrom(_shown[i]) >= CatchUp) AddDue(_shown[i].Bounds.Union(_now[i].Bounds).Intersect(_window));
        MergeOverlapping();
        var due = ScreenRect.Empty;
        for (int i = 0; i < _areaCount; i++) due = due.Union(_areas[i]);
        Due = due;
    }

    /// <summary>Joins an area to the piece it grows least (or that it touches), or starts a piece while there is room.</summary>
    private void AddDue(ScreenRect r)
    {
        if (r.IsEmpty) return;
        int best = -1;
        float growth = float.MaxValue;
        for (int i = 0; i < _areaCount; i++)
        {
            float g = _areas[i].Union(r).Area - _areas[i].Area - r.Area;
            if (g < growth) { growth = g; best = i; }
        }
        if (best >= 0 && (growth <= 0 || _areaCount == MaxAreas)) _areas[best] = _areas[best].Union(r);
        else _areas[_areaCount++] = r;
    }

    /// <summary>Pieces that came to overlap are drawn as one, so no pixel is drawn twice.</summary>
    private void MergeOverlapping()
    {
        for (int i = 0; i < _areaCount; i++)
            for (int j = i + 1; j < _areaCount; j++)
            {
                if (_areas[i].Intersect(_areas[j]).IsEmpty) continue;
                _areas[i] = _areas[i].Union(_areas[j]);
                _areas[j] = _areas[--_areaCount];
                j = i;
            }
    }

    /// <summary>Whether a followed thing was drawn again in full: it went along, or lies wholly in a drawn piece.</summary>
    private bool Redrawn(int i)
    {
        if (_now[i].MoveFrom(_shown[i]) >= CatchUp) return true;
        var both = _shown[i].Bounds.Union(_now[i].Bounds);
        for (int a = 0; a < _areaCount; a++)
            if (_areas[a].Contains(both)) return true;
        return false;
    }

    private void SetCamera(Camera? camera, int width, int height)
    {
        _hasCamera = camera != null;
        if (camera == null) return;
        var t = camera.Transform;
        float fov = camera.FieldOfView * MathUtil.Deg2Rad;
        var view = CameraMatrices.View(t.WorldMatrix.Translation, t.WorldRotation);
        var proj = CameraMatrices.Perspective(fov, width / (float)Math.Max(1, height), camera.Near, camera.Far);
        _viewProjection = view * proj;
        _focal = height * 0.5f / MathF.Tan(fov * 0.5f);
    }

    private void Visit(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic g && o.Rect != null) { FollowGraphic(o.Rect, g is Label); break; }
            if (c is MeshRenderer mr && _hasCamera) { FollowMesh(o.Transform.WorldMatrix, Radius(mr)); break; }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    /// <summary>A label's text may run past its box (and its outline further), so a moving label counts as the whole window.</summary>
    private void FollowGraphic(RectTransform rect, bool label)
    {
        var m = Affine2.From(rect.Placement, _canvasScale, _window.MaxX, _window.MaxY);
        var min = -rect.Pivot * rect.ResolvedSize;
        var max = min + rect.ResolvedSize;
        ref var f = ref Next();
        f.A = m.Apply(min.X, min.Y);
        f.B = m.Apply(max.X, min.Y);
        f.C = m.Apply(max.X, max.Y);
        f.D = m.Apply(min.X, max.Y);
        f.Shade = 0;
        f.Bounds = label ? _window : ScreenRect.Around(f.A, f.B, f.C, f.D, Margin);
    }

    private void FollowMesh(in Matrix4x4 world, float radius)
    {
        var centre = world.Translation;
        ref var f = ref Next();
        f.A = Project(centre);
        f.B = Project(centre + new Vector3(world.M11, world.M12, world.M13) * radius);
        f.C = Project(centre + new Vector3(world.M21, world.M22, world.M23) * radius);
        f.D = Project(centre + new Vector3(world.M31, world.M32, world.M33) * radius);
        f.Shade = 0;
        f.Bounds = SphereBounds(centre, radius * WorldRenderer.WorldScale(world));
    }

    /// <summary>
    /// The ring is four bars drawn upright around the focused widget, breathing (see
    /// <see cref="FocusRingDrawer"/>); each bar is followed alone, so its breath redraws the bars, not what they frame.
    /// </summary>
    private void FollowRing(FocusNavigator navigator, float time, int width, int height)
    {
        if (!navigator.TryGetRing(out var placement, out var min, out var max)) return;
        var m = Affine2.From(placement, _canvasScale, width, height);
        var o = FocusRingDrawer.Reach(placement);
        var t = FocusRingDrawer.Band(placement);
        var lo = min - o;
        var hi = max + o;
        float shade = FocusRingDrawer.Alpha(time) / RingStepsPerPixel;
        FollowBar(m, lo, new Vector2(hi.X, lo.Y + t.Y), shade);
        FollowBar(m, new Vector2(lo.X, hi.Y - t.Y), hi, shade);
        FollowBar(m, lo, new Vector2(lo.X + t.X, hi.Y), shade);
        FollowBar(m, new Vector2(hi.X - t.X, lo.Y), hi, shade);
    }

    private void FollowBar(in Affine2 m, Vector2 lo, Vector2 hi, float shade)
    {
        ref var f = ref Next();
        f.A = m.Apply(lo.X, lo.Y);
        f.B = m.Apply(hi.X, lo.Y);
        f.C = m.Apply(hi.X, hi.Y);
        f.D = m.Apply(lo.X, hi.Y);
        f.Shade = shade;
        f.Bounds = ScreenRect.Around(f.A, f.B, f.C, f.D, Margin);
    }

    /// <summary>A window position of a point (y down); points at or behind the eye all land on one far-off spot.</summary>
    private Vector2 Project(Vector3 p)
    {
        var clip = Vector4.Transform(new Vector4(p, 1), _viewProjection);
        if (clip.W <= 1e-4f) return new Vector2(-1e6f);
        return new Vector2(1 + clip.X / clip.W, 1 - clip.Y / clip.W) * _half;
    }

    /// <summary>The window area a sphere can cover: the whole window when it reaches the eye.</summary>
    private ScreenRect SphereBounds(Vector3 centre, float radius)
    {
        var clip = Vector4.Transform(new Vector4(centre, 1), _viewProjection);
        if (clip.W - radius <= 0.05f) return _window;
        var c = new Vector2(1 + clip.X / clip.W, 1 - clip.Y / clip.W) * _half;
        // The sphere's outline seen off-centre is a little wider than radius × focal / depth; pad for it.
        float r = radius * _focal / (clip.W - radius) + Margin;
        return new ScreenRect(c.X - r, c.Y - r, c.X + r, c.Y + r);
    }

    private float Radius(MeshRenderer mr)
    {
        if (mr.Shape != PrimitiveShape.Mesh || mr.MeshId == null) return PrimitiveRadius;
        var mesh = ArtCatalog.GetMesh(mr.MeshId);
        if (mesh == null) return PrimitiveRadius;
        if (!_meshRadius.TryGetValue(mesh, out float r))
        {
            foreach (var p in mesh.Positions) r = MathF.Max(r, p.Length());
            _meshRadius[mesh] = r;
        }
        return r;
    }

    private ref Followed Next()
    {
        if (_nowCount == _now.Length)
        {
            Array.Resize(ref _now, _now.Length * 2);
            Array.Resize(ref _shown, _now.Length);
        }
        return ref _now[_nowCount++];
    }

    private struct Followed
    {
        public Vector2 A, B, C, D;
        public float Shade;
        public ScreenRect Bounds;

        public readonly float MoveFrom(in Followed o)
        {
            float d = MathF.Max(MathF.Max(Vector2.DistanceSquared(A, o.A), Vector2.DistanceSquared(B, o.B)),
                MathF.Max(Vector2.DistanceSquared(C, o.C), Vector2.DistanceSquared(D, o.D)));
            return MathF.Max(MathF.Sqrt(d), MathF.Abs(Shade - o.Shade));
        }
    }
}
