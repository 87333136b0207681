namespace Ringside.Engine;

/// <summary>
/// A widget the keyboard and pad can reach: the focus navigator moves between these by their
/// rectangles and presses the focused one on confirm.
/// </summary>
public interface IFocusable
{
    SceneObject Owner { get; }
    bool Interactable { get; }
    bool IsActiveAndEnabled { get; }

    /// <summary>What confirm does: a click, a flip, a field taking the typing.</summary>
    void Activate();

    /// <summary>Left or right pressed on the widget; true when it used the press (a slider moving) instead of moving the focus.</summary>
    bool Nudge(int direction);
}
