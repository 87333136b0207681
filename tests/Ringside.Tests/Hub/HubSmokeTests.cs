/*
 * Checks the shortest path through the hub, from starting it to tapping quick play and reaching
 * the venue choice.
 */
using Ringside.Hub;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class HubSmokeTests
{
    [Fact]
    public void Hub_opens_on_the_main_panel()
    {
        using var host = HubGame.Start();
        Assert.NotNull(host.Find("QuickPlayBtn"));
        host.TapObject("QuickPlayBtn");
        Assert.Equal(Ringside.Data.MainSceneMenu.ChoseSceneMenu, MainMenuUIController.showingmenu);
    }
}
