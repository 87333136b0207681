namespace Ringside.Fight;

/// <summary>
/// What a desktop key or pad button can do: the fight's actions, then the menu actions that
/// move the focus between controls. A key may serve one action of each group (Space blocks in
/// the ring and confirms in the menus), never two of the same group.
/// </summary>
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
    MenuUp,
    MenuDown,
    MenuLeft,
    MenuRight,
    Confirm,
    Back,
    TabPrevious,
    TabNext,
    ScrollUp,
    ScrollDown,
}
