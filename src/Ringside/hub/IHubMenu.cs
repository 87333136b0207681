using Ringside.Data;

namespace Ringside.Hub;

/// <summary>
/// A screen of the hub that the navigation opens and closes. Any component in the main scene
/// that implements this is found by <see cref="MainMenuUIController"/> when the scene starts
/// (or can be handed to <see cref="MainMenuUIController.RegisterMenu"/>), and the hub button
/// for its <see cref="Menu"/> state opens it. A state without a registered screen leaves its
/// button switched off.
/// </summary>
public interface IHubMenu
{
    MainSceneMenu Menu { get; }
    bool showing { get; }
    void Show();
    void Hide();

    /// <summary>Opens on a given tab (the shop); screens without tabs just show.</summary>
    void Show(int tab) => Show();

    /// <summary>False while the screen must not be closed (the slot machine's reels are running).</summary>
    bool CanClose => true;

    /// <summary>Called right after <see cref="Show"/> by openers that refresh their screen's contents.</summary>
    void UpdateInfo() { }
}
