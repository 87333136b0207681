/*
 * Tests paging between the two venues by swipe, by held drag and by the previous and next buttons.
 * The current page is held in strip.sceneindex and in the static ChoseSceneMenu.selectindex, and
 * it shows in the strip's X position and the toggles, so the tests let the slide finish before
 * comparing positions. Swipes stop at the ends, while the buttons wrap around.
 */
using System.Numerics;
using Ringside.Engine;
using Ringside.Hub;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class VenueStripTests
{
    private static ChooseMenuContent Open(HeadlessHost host)
    {
        host.TapObject("QuickPlayBtn");
        host.RunSeconds(0.4f);
        return host.Get<ChooseMenuContent>()!;
    }

    private static void Swipe(HeadlessHost host, float dx)
    {
        var from = new Vector2(0, 40);
        host.Swipe(from, from + new Vector2(dx, 0), 0.2f);
        host.RunSeconds(0.3f);
    }

    [Fact]
    public void Swipes_past_30_pixels_turn_the_page_and_stop_at_the_ends()
    {
        using var host = HubGame.Start();
        var strip = Open(host);
        // Exactly 30 is not enough, so the strip goes back to 0. One more pixel turns the page.
        Swipe(host, -30);
        Assert.Equal(0, strip.sceneindex);
        Assert.Equal(0, strip.rect.AnchoredPosition.X, 1);

        Swipe(host, -31);
        Assert.Equal(1, strip.sceneindex);
        Assert.Equal(1, ChoseSceneMenu.selectindex);
        Assert.Equal(-666, strip.rect.AnchoredPosition.X, 1);
        Assert.True(strip.togglelist[1].IsOn);

        // The strip is already on the last page, so even a long swipe has nowhere to go.
        Swipe(host, -200);
        Assert.Equal(1, strip.sceneindex);
        Swipe(host, 31);
        Assert.Equal(0, strip.sceneindex);
    }

    /// <summary>
    /// The left limit of -700 lies 34 beyond the second page's resting place at -666, while the
    /// right limit is the first page's own position.
    /// </summary>
    [Theory]
    [InlineData(-900, -700)]
    [InlineData(400, 0)]
    public void Dragging_past_an_end_holds_the_strip_there(float dx, float limit)
    {
        using var host = HubGame.Start();
        var strip = Open(host);
        var from = new Vector2(0, 40);
        host.PointerDown(from);
        host.Frame();
        host.PointerMove(from + new Vector2(dx, 0));
        // The pointer stays down for this second, so the limit is checked during the drag and not
        // after a release.
        host.RunSeconds(1f);
        Assert.Equal(limit, strip.rect.AnchoredPosition.X, 1);
        host.PointerUp(from + new Vector2(dx, 0));
        host.RunSeconds(0.3f);
    }

    [Fact]
    public void Previous_and_next_wrap_around_the_two_venues()
    {
        using var host = HubGame.Start();
        var strip = Open(host);
        var menu = host.Get<ChoseSceneMenu>()!;
        menu.OnPrevBtnClick();
        Assert.Equal(1, ChoseSceneMenu.selectindex);
        host.RunSeconds(0.3f);
        menu.OnNextBtnClick();
        Assert.Equal(0, ChoseSceneMenu.selectindex);
        host.RunSeconds(0.3f);
        Assert.Equal(0, strip.rect.AnchoredPosition.X, 1);
        Assert.True(menu.toggles[0].IsOn);
    }
}
