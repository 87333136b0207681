namespace Ringside.Hub;

/// <summary>The career screen as the hub sees it: it also takes back its dimming mask when the fight preparation closes.</summary>
public interface ICareerHubMenu : IHubMenu
{
    void HideMask();
}
