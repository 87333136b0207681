using System.Numerics;

namespace Ringside.Sim.Bots;

/// <summary>What the fighting bots do with their hand: taps, swipes and holds at canvas points, one frame at a time.</summary>
public interface IFinger
{
    bool Busy { get; }
    bool Holding { get; }
    /// <summary>Gestures started, for the runner's reports.</summary>
    int Gestures { get; }
    void TapCanvas(Vector2 canvas);
    void Swipe(Vector2 from, Vector2 to, int frames);
    void Hold(Vector2 at);
    void Lift();
    /// <summary>Advances a running gesture by one frame; true while one is running.</summary>
    bool Step();
}
