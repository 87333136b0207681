using System.Collections;

namespace Ringside.Engine;

/// <summary>A running coroutine. Yield null for the next frame, a wait object, or a nested enumerator.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Behaviour? Owner;
    internal object? Waiting;
    internal int StartedFrame;
    public bool Finished { get; internal set; }
}
