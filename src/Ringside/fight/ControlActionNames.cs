/*
 * Turns a control action into the label a player reads, in English or Chinese, through one switch
 * that keeps the two texts of an action side by side. It holds no state: the caller passes the
 * language with each call, so a page has to ask again after the language changes.
 */
namespace Ringside.Fight;

/// <summary>What the controls page calls each action, in both languages.</summary>
public static class ControlActionNames
{
    /// <summary>
    /// An action with no arm here falls through to its enum name in both languages. A new member
    /// called Taunt would read "Taunt" on the Chinese page too, with no error to point at the
    /// missing text.
    /// </summary>
    public static string Of(ControlAction a, bool english) => a switch
    {
        ControlAction.LeftJab => english ? "Left jab" : "左刺拳",
        ControlAction.RightJab => english ? "Right jab" : "右刺拳",
        ControlAction.LeftHook => english ? "Left hook" : "左勾拳",
        ControlAction.RightHook => english ? "Right hook" : "右勾拳",
        ControlAction.LeftUppercut => english ? "Left uppercut" : "左上勾拳",
        ControlAction.RightUppercut => english ? "Right uppercut" : "右上勾拳",
        ControlAction.Block => english ? "Block" : "防御",
        ControlAction.Dodge => english ? "Dodge" : "闪避",
        ControlAction.Skill1 => english ? "Skill 1" : "技能1",
        ControlAction.Skill2 => english ? "Skill 2" : "技能2",
        ControlAction.HealPack => english ? "Health pack" : "医疗包",
        ControlAction.Battery => english ? "Battery" : "电池",
        ControlAction.Pause => english ? "Pause" : "暂停",
        ControlAction.MenuUp => english ? "Menu up" : "菜单上移",
        ControlAction.MenuDown => english ? "Menu down" : "菜单下移",
        ControlAction.MenuLeft => english ? "Menu left" : "菜单左移",
        ControlAction.MenuRight => english ? "Menu right" : "菜单右移",
        ControlAction.Confirm => english ? "Confirm" : "确认",
        ControlAction.Back => english ? "Back" : "返回",
        ControlAction.TabPrevious => english ? "Previous tab" : "上一页签",
        ControlAction.TabNext => english ? "Next tab" : "下一页签",
        ControlAction.ScrollUp => english ? "Scroll up" : "向上滚动",
        ControlAction.ScrollDown => english ? "Scroll down" : "向下滚动",
        _ => a.ToString(),
    };
}
