using Ringside.Engine;

namespace Ringside.Sim.Bots;

/// <summary>A bot that plays a session's game through its screens, with its own fighter for the bouts it reaches.</summary>
public abstract class ScreenBot
{
    private readonly SimSession _session;

    protected ScreenBot(SimSession session, Random random)
    {
        _session = session;
        Rng = random;
        Fighter = new AutoPlayer(session.Host.Process);
    }

    public HeadlessHost Host => _session.Host;
    /// <summary>The run's choices (offers, venues, skips), from the command's seed.</summary>
    protected Random Rng { get; }
    protected AutoPlayer Fighter { get; }
}
