using Ringside.Engine;

namespace Ringside.Sim.Bots;

/// <summary>
/// Plays the player's side through the real input path (pointer and buttons fed into the
/// process's input). The desktop's --autoplay and the runner's commands call
/// <see cref="BeforeFrame"/> once before every frame.
/// </summary>
public sealed class AutoPlayer
{
    public AutoPlayer(GameProcess process) { Process = process; }

    public GameProcess Process { get; }

    public void BeforeFrame()
    {
    }
}
