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
        Keys = session.Keys;
        Fighter = new AutoPlayer(session.Host.Process, Keys);
    }

    /// <summary>Screens are played with the keyboard (arrows, Enter, Escape) instead of taps.</summary>
    public bool Keys { get; }

    /// <summary>Presses a control like a player: a tap on it, or with --keys the arrows to it and Enter.</summary>
    public void Press(SceneObject o)
    {
        if (Keys) BotMoves.PressByKeys(Host, o);
        else BotMoves.Tap(Host, o);
    }

    /// <summary>Goes back like a player: the back key.</summary>
    public void GoBack()
    {
        if (Keys) Host.PressKey(Key.Escape);
        else Host.Back();
    }

    /// <summary>Types a name; with --keys each character is a key press with its text, as a keyboard sends them.</summary>
    public void Type(string text)
    {
        if (!Keys) { Host.TypeText(text); return; }
        foreach (var ch in text)
        {
            var key = KeyFor(ch);
            if (key != Key.None) Host.Process.Feed.SetKey(key, true);
            Host.Process.Feed.TypeChar(ch);
            Host.Frame();
            if (key != Key.None) Host.Process.Feed.SetKey(key, false);
            Host.Frame();
        }
    }

    private static Key KeyFor(char ch) => char.ToUpperInvariant(ch) switch
    {
        >= 'A' and <= 'Z' and var c => Key.A + (c - 'A'),
        >= '0' and <= '9' and var d => Key.Digit0 + (d - '0'),
        ' ' => Key.Space,
        _ => Key.None,
    };

    /// <summary>What the run sent, for the summary line.</summary>
    public int KeysSent => Host.Process.Feed.KeyPressCount + Host.Process.Feed.PadPressCount;
    public int PointerPresses => Host.Process.Feed.PointerPressCount;

    public HeadlessHost Host => _session.Host;
    /// <summary>The run's choices (offers, venues, skips), from the command's seed.</summary>
    protected Random Rng { get; }
    protected AutoPlayer Fighter { get; }
}
