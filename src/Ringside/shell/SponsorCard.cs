using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// The rewarded video of the overlay host: a short sponsor card whose bar fills on real time,
/// so a paused fight does not stall it. Watching it to the end sends the host's completion
/// message to the bridge; closing it early pays nothing.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public float seconds = 3f;
    public Image? bar;
    public Label? countdown;
    public Button? closebutton;
    public string rewardtext = "";
    public string waittext = "";

    private float _elapsed;
    private int _shownSecond = -1;

    public bool Showing => Owner.ActiveSelf;
    public int CompletedCount { get; private set; }
    public int ClosedCount { get; private set; }

    protected override void Awake()
    {
        if (closebutton != null) closebutton.Clicked += OnCloseBtnClick;
    }

    /// <summary>Starts the card from the beginning, also when it is already showing.</summary>
    public void Show()
    {
        _elapsed = 0;
        _shownSecond = -1;
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        Refresh();
    }

    public void OnCloseBtnClick()
    {
        ClosedCount++;
        Owner.SetActive(false);
    }

    protected override void Update()
    {
        _elapsed += Clock.UnscaledDeltaTime;
        if (_elapsed >= seconds)
        {
            Owner.SetActive(false);
            CompletedCount++;
            Process.SendMessage(Nativebridge.ObjectName, "Callback_RewardAd", "");
            return;
        }
        Refresh();
    }

    private void Refresh()
    {
        float t = seconds <= 0 ? 1 : _elapsed / seconds;
        if (bar != null) bar.FillAmount = t;
        int left = (int)MathF.Ceiling(seconds - _elapsed);
        if (left == _shownSecond || countdown == null) return;
        _shownSecond = left;
        countdown.Text = left > 0 ? waittext.Replace("{0}", left.ToString(System.Globalization.CultureInfo.InvariantCulture)) : rewardtext;
    }
}
