using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// Marks a dialog root. While open it draws above everything its parent holds (the panel that
/// opened it), and Back closes the most recently opened dialog before any screen behind it.
/// The root carries the dialog's dimmed backdrop, which takes the touches meant for the screen.
/// </summary>
public sealed class ModalDialog : Behaviour
{
    private static readonly List<ModalDialog> Open = new();

    /// <summary>What closing the dialog does (its close button's action).</summary>
    public Action? close;
    /// <summary>
    /// False for a dialog that Back closes together with the screen under it (the screen's own
    /// Back handles both); Back then passes it on to the screen.
    /// </summary>
    public bool closesalone = true;

    static ModalDialog() => StaticReset.Register(() => Open.Clear());

    public bool IsOpen => Open.Contains(this);

    public static int OpenCount
    {
        get
        {
            Prune();
            return Open.Count;
        }
    }

    /// <summary>Called by the dialog when it shows: lifts it to the top of its parent.</summary>
    public void Opened()
    {
        Owner.SetAsLastSibling();
        Open.Remove(this);
        Open.Add(this);
    }

    public void Closed() => Open.Remove(this);

    /// <summary>Closes the top dialog; false when none is open, so Back goes on to the screen.</summary>
    public static bool CloseTop()
    {
        Prune();
        if (Open.Count == 0) return false;
        var top = Open[^1];
        if (!top.closesalone) return false;
        Open.RemoveAt(Open.Count - 1);
        top.close?.Invoke();
        return true;
    }

    /// <summary>Closes every dialog opened from under <paramref name="screen"/> (the screen is closing).</summary>
    public static void CloseWithin(SceneObject screen)
    {
        for (int i = Open.Count - 1; i >= 0; i--)
        {
            if (i >= Open.Count) continue;
            var d = Open[i];
            if (!IsUnder(d.Owner, screen)) continue;
            Open.RemoveAt(i);
            d.close?.Invoke();
        }
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    // A dialog whose scene went away can no longer be closed; forget it.
    private static void Prune() => Open.RemoveAll(static d => d.Owner.IsDestroyed);

    protected override void OnDestroy() => Open.Remove(this);
}
