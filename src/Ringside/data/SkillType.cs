namespace Ringside.Data;

/// <summary>Action skills play a combination, buffs raise attributes for a while, the rest are passive.</summary>
public enum SkillType
{
    Action = 0,
    Buff = 1,
    Other = 2,
}
