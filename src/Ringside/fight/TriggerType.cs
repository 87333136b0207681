namespace Ringside.Fight;

/// <summary>Whose fist a sensor sits on.</summary>
public enum TriggerType
{
    Player = 0,
    Enemy = 1,
}
