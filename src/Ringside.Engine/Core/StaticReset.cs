namespace Ringside.Engine;

/// <summary>
/// Process-wide statics register a reset here so a fresh game process can start inside the
/// same test run without leftovers from the last one.
/// </summary>
public static class StaticReset
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] copy;
        lock (Resets) copy = Resets.ToArray();
        foreach (var reset in copy) reset();
    }
}
