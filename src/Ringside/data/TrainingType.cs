namespace Ringside.Data;

/// <summary>Attribute trained in the gym.</summary>
public enum TrainingType
{
    Strength = 0,
    Stamina = 1,
    Health = 2,
}
