/*
 * Keeps one growing list of raised events, which tests query by name for counts, times and
 * arguments. Each handler passes its own method name to Note, so renaming a handler changes the
 * string that tests must ask for.
 */
using Ringside.Engine;

namespace Ringside.Tests.Art;

/// <summary>Receives a boxer's animation events the way the fight components do, and notes when each came.</summary>
public sealed class EventLog : Behaviour
{
    public readonly List<(string Name, int Arg, float Time)> Calls = new();

    /// <summary>
    /// Handlers without a parameter are logged with Arg 0, the same as a real argument of 0.
    /// </summary>
    private void Note(string name, int arg = 0) => Calls.Add((name, arg, Clock.Time));

    public int Count(string name) => Calls.Count(c => c.Name == name);
    /// <summary>
    /// Gives the earliest match, and throws if the event never came.
    /// </summary>
    public float TimeOf(string name) => Calls.First(c => c.Name == name).Time;

    public void FireStart(int i) => Note(nameof(FireStart), i);
    public void FireEnd(int i) => Note(nameof(FireEnd), i);
    public void CanTriggerStart(int h) => Note(nameof(CanTriggerStart), h);
    public void HitEvent(int h) => Note(nameof(HitEvent), h);
    public void CanTriggerEnd() => Note(nameof(CanTriggerEnd));
    public void CantHitEnd() => Note(nameof(CantHitEnd));
    public void SwayBegin() => Note(nameof(SwayBegin));
    public void SwayEnd() => Note(nameof(SwayEnd));
    public void BeHitEvent() => Note(nameof(BeHitEvent));
    public void DefenceBeHitEvent() => Note(nameof(DefenceBeHitEvent));
    public void KnockedDownEvent() => Note(nameof(KnockedDownEvent));
    public void ReStandEvent() => Note(nameof(ReStandEvent));
}
