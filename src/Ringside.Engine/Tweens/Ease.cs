/*
 * Selects the curve Easing.Evaluate applies to a tween's linear progress.
 */
namespace Ringside.Engine;

public enum Ease
{
    Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack, OutBounce, OutElastic, InExpo, OutExpo,
}
