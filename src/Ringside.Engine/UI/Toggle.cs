/*
 * Holds an on/off state that changes only in Set, which updates the checkmark, tells the group and
 * then raises ValueChanged if asked. Clicks go through Activate, which checks Interactable and the
 * group's rule first; setting IsOn from code skips those checks.
 */
namespace Ringside.Engine;

/// <summary>An on/off control; clicking flips it, a group keeps one on.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler, IFocusable
{
    private bool _isOn;
    private ToggleGroup? _group;

    public bool Interactable { get; set; } = true;
    /// <summary>Shown while on.</summary>
    public SceneObject? Checkmark { get; set; }
    public event Action<bool>? ValueChanged;

    public ToggleGroup? Group
    {
        get => _group;
        set { _group = value; value?.Join(this); }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    private void Set(bool v, bool notify)
    {
        // An unchanged value raises nothing but still syncs a checkmark assigned since the last
        // call.
        if (_isOn == v) { Checkmark?.SetActive(v); return; }
        _isOn = v;
        Checkmark?.SetActive(v);
        // Comes before the event, so listeners find the group's other toggles already off.
        if (v) _group?.TurnedOn(this);
        if (notify) ValueChanged?.Invoke(v);
    }

    public void OnPointerClick(PointerEvent e) => Activate();

    public bool Nudge(int direction) => false;

    public void Activate()
    {
        if (!Interactable) return;
        if (_isOn && _group != null && !_group.AllowSwitchOff) return;
        IsOn = !_isOn;
    }
}
