using System.Numerics;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>A short tip near the bottom of the screen that fades away on its own and never takes a touch.</summary>
public sealed class HostToast : Behaviour
{
    public float seconds = 2.5f;
    public float fadeseconds = 0.4f;
    public Label? text;
    public Image? back;

    private float _left;
    private float _backAlpha = 0.75f;
    private Vector2 _preferred;
    /// <summary>How far the tip moves per try when its place would cover a button.</summary>
    private const float PlaceStep = 12f;

    protected override void Awake()
    {
        if (back != null) _backAlpha = back.Color.A;
        _preferred = Owner.RectTransform.AnchoredPosition;
    }

    public void Show(string msg)
    {
        if (text != null) text.Text = msg;
        _left = seconds;
        Owner.SetActive(true);
        SetAlpha(1);
        // Near the bottom, unless that hides a button the player is about to press again (a
        // refused name's tip sat on CONFIRM): then the nearest free place along the bottom,
        // failing that above or below.
        var rect = Owner.RectTransform;
        if (!OverlayPlacer.Place(rect, _preferred, new Vector2(PlaceStep, 0), bothWays: true))
            OverlayPlacer.Place(rect, _preferred, new Vector2(0, PlaceStep), bothWays: true);
    }

    protected override void Update()
    {
        _left -= Clock.UnscaledDeltaTime;
        if (_left <= 0) { Owner.SetActive(false); return; }
        if (_left < fadeseconds) SetAlpha(_left / fadeseconds);
    }

    private void SetAlpha(float a)
    {
        if (text != null) text.Alpha = a;
        if (back != null) back.Alpha = a * _backAlpha;
    }
}
