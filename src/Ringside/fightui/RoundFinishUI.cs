using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The between-rounds summary of both boxers with letter grades.</summary>
public sealed class RoundFinishUI : Behaviour
{
    public bool playanim;
    public void Show(int roundindex) { }
    public void OnPressAnyKey() { }
    public void ShowInter() { }
}
