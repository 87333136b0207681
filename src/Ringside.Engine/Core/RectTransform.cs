using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// Layout of a UI element: a point anchor inside the parent's rectangle (0..1 on each axis),
/// the pivot's offset from that anchor, the size, and the pivot inside the element. Canvas
/// units, y up, origin at the canvas centre. Scale and z rotation come from the Transform.
/// </summary>
public sealed class RectTransform
{
    public RectTransform(SceneObject owner) { Owner = owner; }

    public SceneObject Owner { get; }
    public Vector2 AnchoredPosition;
    public Vector2 Size = new(100, 100);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Anchor = new(0.5f, 0.5f);
    /// <summary>When set, the element stretches to the parent's rectangle inset by <see cref="StretchInset"/>.</summary>
    public bool Stretch;
    public float StretchInset;

    public Vector2 SizeDelta { get => Size; set => Size = value; }

    /// <summary>The rectangle's size after stretching, in its own units.</summary>
    public Vector2 ResolvedSize
    {
        get
        {
            if (!Stretch) return Size;
            var parent = Owner.Parent?.Rect;
            var ps = parent?.ResolvedSize ?? CanvasSpace.ReferenceSize;
            return new Vector2(ps.X - 2 * StretchInset, ps.Y - 2 * StretchInset);
        }
    }

    /// <summary>Affine placement on the canvas: the pivot point, the accumulated scale and rotation.</summary>
    public CanvasPlacement Placement
    {
        get
        {
            var parentObj = Owner.Parent;
            var parentRect = parentObj?.Rect;
            if (parentRect == null)
            {
                var s = new Vector2(Owner.Transform.LocalScale.X, Owner.Transform.LocalScale.Y);
                var p = Stretch ? Vector2.Zero : AnchoredPosition + (Anchor - new Vector2(0.5f)) * CanvasSpace.ReferenceSize;
                return new CanvasPlacement(p, s, Owner.Transform.LocalEuler.Z);
            }
            var parent = parentRect.Placement;
            var psize = parentRect.ResolvedSize;
            // Point in the parent's local (unscaled) frame, relative to the parent's pivot.
            Vector2 local = Stretch
                ? (new Vector2(0.5f) - parentRect.Pivot) * psize
                : (Anchor - parentRect.Pivot) * psize + AnchoredPosition;
            var pos = parent.Apply(local);
            var scale = parent.Scale * new Vector2(Owner.Transform.LocalScale.X, Owner.Transform.LocalScale.Y);
            return new CanvasPlacement(pos, scale, parent.RotationDeg + Owner.Transform.LocalEuler.Z);
        }
    }

    /// <summary>Canvas point of a position given in this element's local frame (relative to its pivot).</summary>
    public Vector2 LocalToCanvas(Vector2 local) => Placement.Apply(local);

    public Vector2 CanvasToLocal(Vector2 canvas) => Placement.Invert(canvas);

    /// <summary>True when the canvas point lies inside this element's rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var pl = Placement;
        if (MathF.Abs(pl.Scale.X) < 1e-5f || MathF.Abs(pl.Scale.Y) < 1e-5f) return false;
        var local = pl.Invert(canvasPoint);
        var size = ResolvedSize;
        var min = -Pivot * size;
        var max = min + size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>Centre of the rectangle on the canvas.</summary>
    public Vector2 CanvasCenter => Placement.Apply((new Vector2(0.5f) - Pivot) * ResolvedSize);
}
