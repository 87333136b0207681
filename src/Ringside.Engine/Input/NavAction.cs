namespace Ringside.Engine;

/// <summary>What the player asks of the menus with keys or a pad, the way a pointer clicks and drags.</summary>
public enum NavAction
{
    Up,
    Down,
    Left,
    Right,
    Confirm,
    Back,
    TabPrevious,
    TabNext,
    ScrollUp,
    ScrollDown,
}
