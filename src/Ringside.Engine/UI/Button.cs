namespace Ringside.Engine;

/// <summary>A clickable element. The click fires on release over the same button.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusable
{
    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }
    public event Action? Clicked;
    public event Action<PointerEvent>? PointerDown;
    public event Action<PointerEvent>? PointerUp;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        IsPressed = true;
        PointerDown?.Invoke(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        bool was = IsPressed;
        IsPressed = false;
        if (was) PointerUp?.Invoke(e);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Clicked?.Invoke();
    }

    /// <summary>Fires the click as if pressed; for keyboard shortcuts that mirror a button.</summary>
    public void Click()
    {
        if (Interactable && Owner.ActiveInHierarchy) Clicked?.Invoke();
    }

    /// <summary>Confirm on a focused button: buttons that act on the press see one, then the click.</summary>
    public void Activate()
    {
        if (!Interactable || !Owner.ActiveInHierarchy) return;
        var e = new PointerEvent { Position = Rect?.CanvasCenter ?? default, PressedObject = Owner, PressPosition = Rect?.CanvasCenter ?? default };
        PointerDown?.Invoke(e);
        PointerUp?.Invoke(e);
        Clicked?.Invoke();
    }

    public bool Nudge(int direction) => false;

    protected internal override void OnDisable() => IsPressed = false;
}
