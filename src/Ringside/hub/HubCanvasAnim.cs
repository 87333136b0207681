using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>
/// The hub canvas's little animation controller: its one trigger, "OnReadyMenuClick", moves
/// the main buttons and the logo aside for the gym form of the preparation screen, and back
/// on the next pull.
/// </summary>
public sealed class HubCanvasAnim : Behaviour
{
    public const string ReadyMenuTrigger = "OnReadyMenuClick";

    public Action? moveout;
    public Action? movein;
    private bool _out;

    public bool IsOut => _out;

    public void SetTrigger(string trigger)
    {
        if (trigger != ReadyMenuTrigger) return;
        _out = !_out;
        (_out ? moveout : movein)?.Invoke();
    }
}
