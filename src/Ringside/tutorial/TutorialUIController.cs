using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Tutorial;

/// <summary>
/// What the tutorial shows on top of the fight: the intro picture, the dark mask that lifts
/// the control being taught above everything else, and the hand cursors with their gestures.
/// </summary>
public sealed class TutorialUIController : Behaviour
{
    public const string UpTweenId = "CurorToUp";
    public const string HookTweenId = "CurorToRight";
    public const float MaskAlpha = 0.6f;
    public static readonly Vector2 JabCursorPos = new(234, 0);

    /// <summary>The intro picture; its captions come in both languages.</summary>
    public Image? Intrudoce;
    /// <summary>The English captions of the intro picture.</summary>
    public SceneObject? Intrudoce_en;
    /// <summary>The Chinese captions of the intro picture.</summary>
    public SceneObject? Intrudoce_cn;
    public CanvasGroup? introgroup;
    public Image? blackmaskimg;
    /// <summary>A soft ring under the lifted control, so the eye finds it at once.</summary>
    public Image? halo;
    public SceneObject? early_parent;
    public SceneObject? DefenceTrans, SwayTrans, SkillTrans, StaminaBtn, RageBar;
    public SceneObject? Curor, CurorRight, CurorUp;
    /// <summary>Labels that lie over the intro picture in the layout; emptied when it comes in.</summary>
    public Label[] texts = Array.Empty<Label>();

    private SceneObject? _lifted;
    private int _liftedSibling;
    private Vector2 _liftedPos;
    private readonly object _maskFadeId = new();

    protected override void Awake()
    {
        if (Intrudoce != null) Intrudoce.Owner.Transform.LocalScale = Vector3.Zero;
        if (blackmaskimg != null)
        {
            blackmaskimg.Color = Color.Black.WithAlpha(0);
            blackmaskimg.RaycastTarget = false;
        }
        SetShown(Curor, false);
        SetShown(CurorRight, false);
        SetShown(CurorUp, false);
        if (halo != null) halo.Owner.SetActive(false);
    }

    public SceneObject? Control(int i) => i switch
    {
        0 => DefenceTrans,
        1 => SwayTrans,
        2 => SkillTrans,
        3 => StaminaBtn,
        4 => RageBar,
        _ => null,
    };

    /// <summary>Dims the screen and lifts control <paramref name="i"/> above the dimming, with the hand on it.</summary>
    public void Show(int i)
    {
        var control = Control(i);
        if (control == null || blackmaskimg == null) return;
        PutBack();
        var mask = blackmaskimg.Owner;
        early_parent = control.Parent;
        _lifted = control;
        _liftedSibling = control.SiblingIndex;
        _liftedPos = control.RectTransform.AnchoredPosition;
        var at = control.RectTransform.Placement.Position;
        control.SetParent(mask);
        control.RectTransform.AnchoredPosition = at - AnchorOffset(control.RectTransform);
        control.Transform.LocalScale = Vector3.One;
        PlaceHalo(control);
        FadeMask(MaskAlpha);
        blackmaskimg.RaycastTarget = true;
        PointAt(control);
    }

    /// <summary>Puts control <paramref name="i"/> back where it came from and lifts the dimming.</summary>
    public void Hide(int i)
    {
        SetShown(Curor, false);
        if (halo != null) halo.Owner.SetActive(false);
        if (_lifted != null && _lifted == Control(i)) PutBack();
        FadeMask(0f);
        if (blackmaskimg != null) blackmaskimg.RaycastTarget = false;
    }

    private void PlaceHalo(SceneObject control)
    {
        if (halo?.Owner.Rect == null) return;
        var rect = control.RectTransform;
        var scale = rect.Placement.Scale;
        var size = rect.ResolvedSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        halo.Owner.Rect.AnchoredPosition = rect.CanvasCenter;
        halo.Owner.Rect.Size = size + new Vector2(28, 28);
        halo.CornerRadius = MathF.Min(size.X, size.Y) / 2 + 14;
        halo.Owner.SetActive(true);
    }

    private void PutBack()
    {
        if (_lifted == null) return;
        var control = _lifted;
        _lifted = null;
        if (early_parent == null || early_parent.IsDestroyed) return;
        control.SetParent(early_parent);
        control.SetSiblingIndex(_liftedSibling);
        control.RectTransform.AnchoredPosition = _liftedPos;
    }

    // The mask fills the canvas with its pivot at the centre, so a canvas point maps to an anchored position by the anchor's offset alone.
    private static Vector2 AnchorOffset(RectTransform rect) => (rect.Anchor - new Vector2(0.5f)) * CanvasSpace.ReferenceSize;

    private void FadeMask(float alpha)
    {
        if (blackmaskimg == null) return;
        Tweens.Kill(_maskFadeId);
        // Unscaled: the dodge and battery lessons freeze the game under the mask.
        blackmaskimg.DoColor(Color.Black.WithAlpha(alpha), 0.3f).SetUpdate(true).SetId(_maskFadeId);
    }

    private void PointAt(SceneObject control)
    {
        if (Curor?.Rect == null) return;
        Curor.Rect.AnchoredPosition = CanvasPointOf(control);
        SetShown(Curor, true);
    }

    private Vector2 CanvasPointOf(SceneObject control)
    {
        var centre = control.RectTransform.CanvasCenter;
        var parent = Curor?.Parent?.Rect;
        return parent == null ? centre : parent.CanvasToLocal(centre) - (Curor!.Rect!.Anchor - parent.Pivot) * parent.ResolvedSize;
    }

    /// <summary>The picture pops in: half size and half bright to full.</summary>
    public void ShowIntroduce()
    {
        foreach (var t in texts) t.Text = "";
        if (Intrudoce == null) return;
        bool english = ZorKit.IFEnglish;
        Intrudoce_en?.SetActive(english);
        Intrudoce_cn?.SetActive(!english);
        var tr = Intrudoce.Owner.Transform;
        tr.LocalScale = new Vector3(0.5f);
        Intrudoce.Color = Color.White.WithAlpha(0.5f);
        if (introgroup != null) introgroup.Alpha = 0.5f;
        tr.DoScale(1f, 0.5f).SetEase(Ease.OutBack);
        Intrudoce.DoColor(Color.White, 0.5f);
        introgroup?.DoFade(1f, 0.5f);
    }

    /// <summary>The picture fades out growing; the script moves on when it is gone.</summary>
    public void Hide()
    {
        if (Intrudoce == null)
        {
            TuTorialsController.AddIndex();
            return;
        }
        var tr = Intrudoce.Owner.Transform;
        introgroup?.DoFade(0f, 0.3f);
        tr.DoScale(1.2f, 0.3f);
        Intrudoce.DoColor(Color.White.WithAlpha(0), 0.3f).OnComplete(() =>
        {
            tr.LocalScale = Vector3.Zero;
            TuTorialsController.AddIndex();
        });
    }

    public void JabTween()
    {
        if (Curor?.Rect == null) return;
        Curor.Rect.AnchoredPosition = JabCursorPos;
        SetShown(Curor, true);
    }

    public void UpTween()
    {
        SetShown(CurorUp, true);
        SetShown(Curor, true);
        Tweens.Restart(UpTweenId);
    }

    public void HookTween()
    {
        SetShown(CurorRight, true);
        SetShown(Curor, true);
        if (Curor?.Rect != null) Curor.Rect.AnchoredPosition = JabCursorPos;
        Tweens.Restart(HookTweenId);
    }

    public void StopJabTween() => SetShown(Curor, false);

    public void StopUpTween()
    {
        SetShown(CurorUp, false);
        SetShown(Curor, false);
        Tweens.Kill(UpTweenId);
    }

    public void StopHookTween()
    {
        SetShown(CurorRight, false);
        SetShown(Curor, false);
        Tweens.Kill(HookTweenId);
    }

    public void ShowStaminaCuror()
    {
        if (RageBar != null) PointAt(RageBar);
    }

    public void HideStaminaCuror() => SetShown(Curor, false);

    private static void SetShown(SceneObject? o, bool shown) => o?.SetActive(shown);
}
