using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>A small advert card at the screen edge that the player can close at once and that closes itself soon.</summary>
public sealed class HostInterstitial : Behaviour
{
    public float seconds = 5f;
    public Button? closebutton;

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
    }

    public void Hide() => Owner.SetActive(false);

    protected override void Update()
    {
        _left -= Clock.UnscaledDeltaTime;
        if (_left <= 0) Hide();
    }
}
