namespace Ringside.Fight;

/// <summary>What a desktop key or pad button can do in a fight.</summary>
public enum ControlAction
{
    LeftJab,
    RightJab,
    LeftHook,
    RightHook,
    LeftUppercut,
    RightUppercut,
    Block,
    Dodge,
    Skill1,
    Skill2,
    HealPack,
    Battery,
    Pause,
}
