/*
 * Builds tweens for common properties by passing a getter and a setter to the current
 * TweenManager, which registers them to run from its next update. The getter is read when the
 * tween first runs, after any delay, so the start value is not the one at the time of the call.
 * Each tween is tied to the owner of its component through On, and the returned tween can be
 * configured further by chaining.
 */
using System.Numerics;

namespace Ringside.Engine;

/// <summary>The usual tweens on transforms, UI rectangles, graphics, images, lights and cameras.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Looked up on each use, so new tweens go to whichever process is current.
    /// </summary>
    private static TweenManager M => GameProcess.Current.Tweens;

    /// <summary>
    /// Setting the target lets the tween end when the object is destroyed and lets KillTarget find
    /// it.
    /// </summary>
    private static Tween On(this Tween t, SceneObject o) { t.TargetObject = o; return t; }

    public static Tween DoScale(this Transform tr, Vector3 to, float seconds) =>
        M.To(() => tr.LocalScale, v => tr.LocalScale = v, to, seconds).On(tr.Owner);

    /// <summary>
    /// Uses one factor for all three axes, so 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween DoScale(this Transform tr, float to, float seconds) => tr.DoScale(new Vector3(to), seconds);

    public static Tween DoLocalMove(this Transform tr, Vector3 to, float seconds) =>
        M.To(() => tr.LocalPosition, v => tr.LocalPosition = v, to, seconds).On(tr.Owner);

    public static Tween DoMove(this Transform tr, Vector3 to, float seconds) =>
        M.To(() => tr.Position, v => tr.Position = v, to, seconds).On(tr.Owner);

    /// <summary>
    /// X and Y are read again at each write, so other code can move them while this tween drives Z.
    /// </summary>
    public static Tween DoLocalMoveZ(this Transform tr, float z, float seconds) =>
        M.To(() => tr.LocalPosition.Z, v => tr.LocalPosition = tr.LocalPosition with { Z = v }, z, seconds).On(tr.Owner);

    /// <summary>
    /// Angles are blended as plain numbers: from 350 to 10 the value falls through 180 and does not
    /// take the short way across 360.
    /// </summary>
    public static Tween DoLocalRotate(this Transform tr, Vector3 euler, float seconds) =>
        M.To(() => tr.LocalEuler, v => tr.LocalEuler = v, euler, seconds).On(tr.Owner);

    public static Tween DoShakePosition(this Transform tr, float seconds, float strength, int vibrato = 10) =>
        M.Shake(() => tr.LocalPosition, v => tr.LocalPosition = v, seconds, new Vector3(strength), vibrato).On(tr.Owner);

    /// <summary>
    /// Strength is set per axis, and an axis with 0 does not shake. The whole LocalPosition is
    /// written on each update, so a move tween on the same transform would compete with it.
    /// </summary>
    public static Tween DoShakePosition(this Transform tr, float seconds, Vector3 strength, int vibrato = 10) =>
        M.Shake(() => tr.LocalPosition, v => tr.LocalPosition = v, seconds, strength, vibrato).On(tr.Owner);

    public static Tween DoAnchorPos(this RectTransform rt, Vector2 to, float seconds) =>
        M.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, seconds).On(rt.Owner);

    /// <summary>
    /// Writes only X, so it can run beside DoAnchorPosY on the same rectangle.
    /// </summary>
    public static Tween DoAnchorPosX(this RectTransform rt, float x, float seconds) =>
        M.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, x, seconds).On(rt.Owner);

    public static Tween DoAnchorPosY(this RectTransform rt, float y, float seconds) =>
        M.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, y, seconds).On(rt.Owner);

    public static Tween DoSize(this RectTransform rt, Vector2 to, float seconds) =>
        M.To(() => rt.Size, v => rt.Size = v, to, seconds).On(rt.Owner);

    public static Tween DoColor(this Graphic g, Color to, float seconds) =>
        M.To(() => g.Color, v => g.Color = v, to, seconds).On(g.Owner);

    /// <summary>
    /// Takes the current colour at each write and replaces only its alpha, whereas DoColor writes
    /// the whole colour.
    /// </summary>
    public static Tween DoFade(this Graphic g, float alpha, float seconds) =>
        M.To(() => g.Color.A, v => g.Color = g.Color.WithAlpha(v), alpha, seconds).On(g.Owner);

    public static Tween DoFade(this CanvasGroup g, float alpha, float seconds) =>
        M.To(() => g.Alpha, v => g.Alpha = v, alpha, seconds).On(g.Owner);

    /// <summary>
    /// The value is passed on unclamped, so an ease that overshoots also overshoots the target
    /// here.
    /// </summary>
    public static Tween DoFillAmount(this Image img, float to, float seconds) =>
        M.To(() => img.FillAmount, v => img.FillAmount = v, to, seconds).On(img.Owner);

    public static Tween DoIntensity(this Light l, float to, float seconds) =>
        M.To(() => l.Intensity, v => l.Intensity = v, to, seconds).On(l.Owner);

    public static Tween DoColor(this Light l, Color to, float seconds) =>
        M.To(() => l.Color, v => l.Color = v, to, seconds).On(l.Owner);

    public static Tween DoFieldOfView(this Camera c, float to, float seconds) =>
        M.To(() => c.FieldOfView, v => c.FieldOfView = v, to, seconds).On(c.Owner);

    public static Tween DoColor(this MeshRenderer r, Color to, float seconds) =>
        M.To(() => r.Color, v => r.Color = v, to, seconds).On(r.Owner);
}
