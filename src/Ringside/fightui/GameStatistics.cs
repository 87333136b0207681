using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The end-of-fight table, the decision and the result banner.</summary>
public sealed class GameStatistics : Behaviour
{
    public static int maxround;
    public bool showing;
    public static bool FightOver => false;
    public void Show(RoundClass[] rounds, int round) { }
    public void ShowInter() { }
}
