using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The full-screen blood pass after heavy hits on the player.</summary>
public sealed class BleedBehavior : Behaviour
{
    public static float BloodAmount;
    public static float minBloodAmount;
    public void StartBlood() { BloodAmount = 0.5f; }
}
