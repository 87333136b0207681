using System.Numerics;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>Keeps the shown rows of a list packed from the top, so hidden rows leave no gaps.</summary>
public sealed class StackedRows : Behaviour
{
    public float rowheight = 104;
    public float spacing = 8;
    public float minheight = 390;

    public void Restack()
    {
        float y = 0;
        foreach (var child in Owner.Children)
        {
            if (!child.ActiveSelf || child.Rect == null) continue;
            child.Rect.AnchoredPosition = new Vector2(child.Rect.AnchoredPosition.X, -(y + rowheight / 2));
            y += rowheight + spacing;
        }
        if (Rect != null) Rect.Size = new Vector2(Rect.Size.X, MathF.Max(minheight, y));
    }
}
