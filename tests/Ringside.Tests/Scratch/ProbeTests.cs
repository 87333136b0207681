/*
 * Prints what Escape does while the replay offer is up after a knockdown. It asserts nothing about
 * the offer, so its value is the three lines in the test output.
 */
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Tests.FightUI;
using Xunit;
using Xunit.Abstractions;

namespace Ringside.Tests.Scratch;

[Collection("Game")]
public sealed class ProbeTests
{
    private readonly ITestOutputHelper _out;
    public ProbeTests(ITestOutputHelper o) => _out = o;

    [Fact]
    public void Probe()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        var offer = f.Host.Get<PlayVedioForRePlay>()!;
        // The knockdown brings up the count, and setting its stand-up time to StaysDown keeps the
        // player on the floor until the offer appears.
        f.Referee.PlayerBeKnockedDown(true);
        f.Host.RunUntil(() => FightUiFixture.Shown(f.Count), 1.1f);
        f.Count.restandtime = CoundDown.StaysDown;
        f.Host.RunUntil(() => FightUiFixture.Shown(offer), 12f);
        f.Host.RunSeconds(0.5f);
        _out.WriteLine("offer " + FightUiFixture.Shown(offer) + " focus " + f.Host.Process.Navigator.Focused?.Owner.Path);
        // Escape is pressed twice, with half a second after each, to compare offer, pause panel
        // and focus at every step.
        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(0.5f);
        _out.WriteLine("after esc: offer " + FightUiFixture.Shown(offer) + " pause " + f.Pause.showing + " focus " + f.Host.Process.Navigator.Focused?.Owner.Path);
        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(0.5f);
        _out.WriteLine("after esc2: offer " + FightUiFixture.Shown(offer) + " pause " + f.Pause.showing + " focus " + f.Host.Process.Navigator.Focused?.Owner.Path);
    }
}
