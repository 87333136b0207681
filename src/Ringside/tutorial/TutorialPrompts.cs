using System.Globalization;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.Tutorial;

/// <summary>
/// The lessons that name a control, worded for keys and pads: a player at the keyboard reads
/// "Press J or K to jab", one on a pad the pad's buttons, one who last touched the screen the
/// touch wording of the step table.
/// </summary>
public static class TutorialPrompts
{
    private static readonly Dictionary<int, (string en, string cn, ControlAction[] actions)> Lessons = new()
    {
        [3] = ("Press {0} or {1} to jab your opponent.", "按 {0} 或 {1} 打出刺拳", new[] { ControlAction.LeftJab, ControlAction.RightJab }),
        [5] = ("Press {0} or {1} to make an uppercut.", "按 {0} 或 {1} 使出上勾拳", new[] { ControlAction.LeftUppercut, ControlAction.RightUppercut }),
        [7] = ("Press {0} or {1} to make a left or right hook.", "按 {0} 或 {1} 使出左勾拳或右勾拳", new[] { ControlAction.LeftHook, ControlAction.RightHook }),
        [9] = ("Hold {0} to block the opponent's attack.", "按住 {0} 防御敌人的攻击", new[] { ControlAction.Block }),
        [12] = ("Press {0} to dodge the attack.", "按下 {0} 躲避攻击", new[] { ControlAction.Dodge }),
        [15] = ("Press {0} to use your combo skill on the opponent.", "按 {0} 使用连续技攻击对手", new[] { ControlAction.Skill2 }),
        [17] = ("When you are lacking in stamina you will not be able to attack; press {0} to restore stamina.", "当你的耐力值过低时你将无法进行攻击，按 {0} 补充耐力", new[] { ControlAction.Battery }),
    };

    public static bool NamesControls(int step) => Lessons.ContainsKey(step);

    /// <summary>The step's line for the device last used; <paramref name="touchText"/> after a touch.</summary>
    public static string Text(int step, string touchText, ControlBindings bindings, InputDevice device, bool english)
    {
        if (device == InputDevice.Pointer || !Lessons.TryGetValue(step, out var lesson)) return touchText;
        var glyphs = new object[lesson.actions.Length];
        for (int i = 0; i < glyphs.Length; i++) glyphs[i] = ControlGlyphs.Of(bindings, lesson.actions[i], device);
        return string.Format(CultureInfo.InvariantCulture, english ? lesson.en : lesson.cn, glyphs);
    }
}
