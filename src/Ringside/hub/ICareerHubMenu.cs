namespace Ringside.Hub;

/// <summary>The career screen as the hub sees it: it also takes back its dimming mask when the fight preparation closes.</summary>
public interface ICareerHubMenu : IHubMenu
{
    void HideMask();

    /// <summary>The first opening's intro is playing: the screen is up, though not yet <see cref="IHubMenu.showing"/>.</summary>
    bool Opening { get; }
}
