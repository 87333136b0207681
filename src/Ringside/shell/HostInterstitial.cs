using System.Numerics;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>A small advert card at the screen edge that the player can close at once and that closes itself soon.</summary>
public sealed class HostInterstitial : Behaviour
{
    public float seconds = 5f;
    public Button? closebutton;
    /// <summary>The card inside the overlay; it moves along the bottom edge to a free place.</summary>
    public RectTransform? card;
    public Vector2 preferred;

    private float _left;

    protected override void Awake()
    {
        if (closebutton != null) closebutton.Clicked += Hide;
    }

    public void Show()
    {
        _left = seconds;
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        Place();
    }

    /// <summary>Along the bottom edge first, then upwards, to a place that covers no button or prompt.</summary>
    public void Place()
    {
        if (card == null) return;
        if (OverlayPlacer.Place(card, preferred, new Vector2(PlaceStep, 0), bothWays: true)) return;
        OverlayPlacer.Place(card, preferred, new Vector2(0, PlaceStep), bothWays: false);
    }

    private const float PlaceStep = 20f;

    public void Hide() => Owner.SetActive(false);

    protected override void Update()
    {
        _left -= Clock.UnscaledDeltaTime;
        if (_left <= 0) Hide();
    }
}
