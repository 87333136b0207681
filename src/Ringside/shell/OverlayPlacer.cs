using System.Numerics;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// Finds a place for a toast, banner or card that covers no visible button and nothing marked
/// <see cref="KeepClear"/>: it starts at the overlay's preferred place and walks along a step,
/// both ways, until the rectangle is free. Runs when an overlay appears, never per frame.
/// </summary>
public static class OverlayPlacer
{
    public const int MaxSteps = 40;

    /// <summary>
    /// Moves <paramref name="overlay"/> (by its anchored position) to the free place nearest to
    /// <paramref name="preferred"/> along <paramref name="step"/>; <paramref name="bothWays"/>
    /// also tries the opposite direction. Stays at the preferred place when nothing is free.
    /// </summary>
    public static bool Place(RectTransform overlay, Vector2 preferred, Vector2 step, bool bothWays)
    {
        var blockers = Blockers(overlay.Owner);
        overlay.AnchoredPosition = preferred;
        for (int k = 0; k <= MaxSteps; k++)
        {
            if (TryAt(overlay, preferred + step * k, blockers)) return true;
            if (bothWays && k > 0 && TryAt(overlay, preferred - step * k, blockers)) return true;
        }
        overlay.AnchoredPosition = preferred;
        return false;
    }

    private static bool TryAt(RectTransform overlay, Vector2 at, List<Rect> blockers)
    {
        overlay.AnchoredPosition = at;
        var r = RectOf(overlay);
        if (!r.InsideVisibleCanvas()) return false;
        foreach (var b in blockers)
            if (r.Overlaps(b)) return false;
        return true;
    }

    /// <summary>The canvas rectangles the overlay must not cover; its own subtree does not count.</summary>
    public static List<Rect> Blockers(SceneObject self)
    {
        var list = new List<Rect>();
        var world = GameProcess.Current.World;
        foreach (var b in world.FindAll<Button>())
            Add(list, b.Owner, self);
        foreach (var k in world.FindAll<KeepClear>())
            Add(list, k.Owner, self);
        return list;
    }

    private static void Add(List<Rect> list, SceneObject o, SceneObject self)
    {
        if (o.Rect == null || !o.ActiveInHierarchy || IsUnder(o, self)) return;
        var r = RectOf(o.Rect);
        if (r.Width > 0.5f && r.Height > 0.5f) list.Add(r);
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>The element's rectangle on the canvas; empty when it or a parent is shrunk to nothing.</summary>
    public static Rect RectOf(RectTransform rt)
    {
        var pl = rt.Placement;
        if (MathF.Abs(pl.Scale.X) < 1e-4f || MathF.Abs(pl.Scale.Y) < 1e-4f) return default;
        var size = rt.ResolvedSize;
        var a = pl.Apply(-rt.Pivot * size);
        var b = pl.Apply((Vector2.One - rt.Pivot) * size);
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A canvas rectangle by its corners.</summary>
    public readonly record struct Rect(Vector2 Min, Vector2 Max)
    {
        public float Width => Max.X - Min.X;
        public float Height => Max.Y - Min.Y;

        public bool Overlaps(Rect o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;

        public bool InsideVisibleCanvas() =>
            Min.X >= -CanvasSpace.Width / 2 && Max.X <= CanvasSpace.Width / 2 && Min.Y >= -CanvasSpace.Height / 2 && Max.Y <= CanvasSpace.Height / 2;
    }
}
