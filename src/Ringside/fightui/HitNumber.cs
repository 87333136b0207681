using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>A combo counter drawn with digit images.</summary>
public sealed class HitNumber : Behaviour
{
    public void UpdateInfo(int number) { }
}
