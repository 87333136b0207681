using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>Puts the career screen into the hub's navigation: opening, closing and its dimming mask.</summary>
public sealed class CareerHubMenu : Behaviour, ICareerHubMenu
{
    public CareerMenu career = null!;

    public MainSceneMenu Menu => MainSceneMenu.CareerMenu;
    public bool showing => career.showing;
    public void Show() => career.Show();
    public void Hide() => career.Hide();
    public void HideMask() => career.HideMask();
}
