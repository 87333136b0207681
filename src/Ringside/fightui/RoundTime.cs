using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The round clock and round label of the fight HUD.</summary>
public sealed class RoundTime : Behaviour
{
    public static RoundTime? _instance;
    public Label? Roundtime;
    public Label? RoundNumber;
    public int roundtime;
    public int roundnumber;

    public void UpdateInfo() { }
    public void SubTime() { }
    public void StartSubTime() { }
    public void InitRoundInfo() { }
}
