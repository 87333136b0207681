/*
 * Animates coins in two timed steps that StartTween schedules: they first fan out sideways at the
 * source, then Converge sends them to the target. Coins are moved under the target's parent for
 * the flight and back under this object on landing, with PlaceAt keeping them at the same canvas
 * point across each move. The flag canstart drops requests made while a flight is running.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Rewards;

/// <summary>Flies a handful of coins from where gold was won to the hub's gold counter, which swells as they land.</summary>
public sealed class AddGoldTween : Behaviour
{
    public static AddGoldTween? addgoldtween;

    static AddGoldTween()
    {
        StaticReset.Register(() => addgoldtween = null);
    }

    public List<RectTransform> GoldsRect = new();
    public bool canstart = true;

    protected override void Awake() => addgoldtween = this;

    protected override void OnDestroy()
    {
        if (addgoldtween == this) addgoldtween = null;
    }

    public void StartTween(RectTransform InitTrans, RectTransform TargetTrans)
    {
        if (!canstart) return;
        canstart = false;
        var source = InitTrans.CanvasCenter;
        for (int k = 0; k < GoldsRect.Count; k++)
        {
            var coin = GoldsRect[k];
            coin.Owner.SetParent(Owner);
            coin.Owner.Transform.LocalScale = Vector3.One;
            PlaceAt(coin, source);
            // Fans the coins out in steps of 20: coin 0 goes 100 to the left, coin 5 stays and
            // coin 10 goes 100 to the right.
            coin.DoAnchorPosX(coin.AnchoredPosition.X - 100 + 20 * k, 0.2f);
        }
        Tweens.Delay(0.2f, () => Converge(TargetTrans));
        // The latest coin lands at 0.2 + 1 = 1.2 seconds, which is when the counter shrinks back
        // and new requests are accepted.
        Tweens.Delay(1.2f, () =>
        {
            TargetTrans.Owner.Transform.DoScale(1f, 0.5f);
            canstart = true;
        });
    }

    private void Converge(RectTransform target)
    {
        target.Owner.Transform.DoScale(1.2f, 0.4f);
        var parent = target.Owner.Parent;
        foreach (var coin in GoldsRect)
        {
            // Read before the parent changes, because the anchored position is relative to the
            // parent.
            var at = coin.CanvasCenter;
            if (parent != null) coin.Owner.SetParent(parent);
            coin.Owner.SetAsLastSibling();
            PlaceAt(coin, at);
            var c = coin;
            c.DoAnchorPos(target.AnchoredPosition, Random.Range(0.5f, 1f)).SetEase(Ease.InQuad).OnComplete(() =>
            {
                var here = c.CanvasCenter;
                c.Owner.SetParent(Owner);
                PlaceAt(c, here);
                c.Owner.Transform.DoScale(0f, 0.5f);
            });
        }
    }

    /// <summary>Sets the anchored position that puts the element's pivot on a canvas point.</summary>
    private static void PlaceAt(RectTransform rt, Vector2 canvasPoint)
    {
        var parent = rt.Owner.Parent?.Rect;
        if (parent == null)
        {
            rt.AnchoredPosition = canvasPoint - (rt.Anchor - new Vector2(0.5f)) * CanvasSpace.ReferenceSize;
            return;
        }
        // An anchored position counts from the anchor, while the local point counts from the
        // parent's pivot, so the distance between the two is subtracted.
        var local = parent.CanvasToLocal(canvasPoint);
        rt.AnchoredPosition = local - (rt.Anchor - parent.Pivot) * parent.ResolvedSize;
    }
}
