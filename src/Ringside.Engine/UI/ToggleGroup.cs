/*
 * Switches the other joined toggles off when one turns on, going through IsOn so that each of them
 * raises its own ValueChanged.
 */
namespace Ringside.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();
    public bool AllowSwitchOff { get; set; }

    internal void Join(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in _toggles)
            if (t != on && t.IsOn) t.IsOn = false;
    }

    public IReadOnlyList<Toggle> Toggles => _toggles;
}
