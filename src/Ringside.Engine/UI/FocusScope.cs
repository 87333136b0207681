namespace Ringside.Engine;

/// <summary>
/// Marks a screen or dialog for keyboard and pad play. The screen names the control focus
/// starts on and, if it has tabs, their buttons in order; a dialog traps the focus while it
/// shows. The navigator does the rest from the widgets' rectangles.
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>The screen's main control; focus starts here when the screen appears.</summary>
    public IFocusable? FirstFocus { get; set; }
    /// <summary>For screens whose main control changes (the first claimable day, the open tab's first tile).</summary>
    public Func<IFocusable?>? FindFirstFocus { get; set; }
    /// <summary>While this scope shows, nothing outside it takes the focus.</summary>
    public bool TrapsFocus { get; set; }
    /// <summary>
    /// A card beside the screen (an advert strip): its controls are reached by moving to them,
    /// but it never takes the focus by itself, so showing up does not steal a key meant for the screen.
    /// </summary>
    public bool Aside { get; set; }
    /// <summary>Tab buttons in order, for the previous/next tab actions.</summary>
    public IReadOnlyList<IFocusable>? Tabs { get; set; }
    /// <summary>The open tab; when the screen does not say, the last tab switched to by keys.</summary>
    public Func<int>? SelectedTab { get; set; }

    /// <summary>The control that had the focus when it last left this scope.</summary>
    internal IFocusable? Remembered;
    internal int KeyTab;
    internal bool WasVisible;

    protected internal override void OnEnable() => Process.Navigator.Register(this);
    protected internal override void OnDisable() => Process.Navigator.Unregister(this);
}
