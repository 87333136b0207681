using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;

namespace Ringside.Scenes.Fight;

/// <summary>
/// The fight's texts that name controls: a key cap on each HUD button and the continue lines
/// of the result screens, all from the live bindings and the device the player used last.
/// </summary>
public static class FightPrompts
{
    /// <summary>The HUD's buttons and the action each stands for (the keyboard bot presses the same).</summary>
    public static readonly (string path, ControlAction action)[] HudButtons =
    {
        (UiNames.BlockButton, ControlAction.Block),
        (UiNames.DodgeButton, ControlAction.Dodge),
        (UiNames.HealthPackButton, ControlAction.HealPack),
        (UiNames.BatteryButton, ControlAction.Battery),
        (UiNames.Skill1Button, ControlAction.Skill1),
        (UiNames.Skill2Button, ControlAction.Skill2),
        (UiNames.PauseButton, ControlAction.Pause),
    };

    public const string GlyphName = "KeyGlyph";

    public static void Attach(SceneObject canvas)
    {
        foreach (var (path, action) in HudButtons)
            if (canvas.Find(path) is { Rect: not null } button) Glyph(button, action);
        Continue(canvas.Find("RoundFinish/PressAnyKey"), "TAP TO CONTINUE", "点击屏幕继续");
        Continue(canvas.Find("Statistics/Continue/Text"), "TAP TO CONTINUE", "点击继续");
        AttachTutorial(canvas);
    }

    // The tutorial's picture of the controls, cell by cell: its touch wording, then the keys.
    private static readonly (string en, string cn, string keyen, string keycn, ControlAction[] actions)[] IntroCells =
    {
        ("TAP", "点击", "{0} / {1}", "{0} / {1}", new[] { ControlAction.LeftJab, ControlAction.RightJab }),
        ("SWIPE UP", "向上滑动", "{0} / {1}", "{0} / {1}", new[] { ControlAction.LeftUppercut, ControlAction.RightUppercut }),
        ("SWIPE SIDEWAYS", "左右滑动", "{0} / {1}", "{0} / {1}", new[] { ControlAction.LeftHook, ControlAction.RightHook }),
        ("BLOCK", "防御", "BLOCK  {0}", "防御  {0}", new[] { ControlAction.Block }),
        ("DODGE", "闪避", "DODGE  {0}", "闪避  {0}", new[] { ControlAction.Dodge }),
        ("SKILL", "技能", "SKILL  {0} / {1}", "技能  {0} / {1}", new[] { ControlAction.Skill1, ControlAction.Skill2 }),
    };

    /// <summary>The tutorial's intro picture (one layer per language) names the keys as well as the gestures.</summary>
    public static void AttachTutorial(SceneObject canvas)
    {
        foreach (var layer in new[] { "Intrudoce_en", "Intrudoce_cn" })
        {
            var root = canvas.FindDeep(layer);
            if (root == null) continue;
            for (int i = 0; i < IntroCells.Length; i++)
                if (root.Find("Head" + i)?.GetComponent<Label>() is { } head)
                {
                    var c = IntroCells[i];
                    PromptLabel.Attach(head, c.en, c.cn, c.keyen, c.keycn, c.actions).english = layer.EndsWith("_en", StringComparison.Ordinal);
                }
            if (root.Find("Continue")?.GetComponent<Label>() is { } hint)
                PromptLabel.Attach(hint, "Tap to continue", "点击继续", "Press {0} to continue", "按 {0} 继续", ControlAction.Confirm).english = layer.EndsWith("_en", StringComparison.Ordinal);
        }
    }

    private static readonly Vector2 CapSize = new(64, 30);
    private const float CapGap = 8;

    /// <summary>A small dark key cap beside or on the button, never over its icon or count.</summary>
    private static void Glyph(SceneObject button, ControlAction action)
    {
        var cap = UiFactory.Panel(button, GlyphName, CapPlace(action, button.RectTransform.Size), CapSize, new Color(0.04f, 0.05f, 0.08f, 0.85f), 8);
        cap.BorderColor = UiStyle.Gold * 0.8f;
        cap.BorderWidth = 1.5f;
        cap.RaycastTarget = false;
        var text = UiFactory.Label(cap.Owner, "Text", "", Vector2.Zero, new Vector2(60, 28), UiStyle.FontSmall * 0.8f, Color.White);
        text.Bold = true;
        text.Overflow = TextOverflow.Shrink;
        text.RaycastTarget = false;
        PromptLabel.Attach(text, null, null, "{0}", "{0}", action);
    }

    /// <summary>
    /// Where a button's cap sits. The large block and dodge discs carry it on their lower rim,
    /// clear of the caption. The small item buttons are all icon and count, so theirs sits
    /// beside them, towards the ring; the skill buttons' above them, away from their names;
    /// the pause button's below it, since it sits in the corner against the health bar.
    /// </summary>
    private static Vector2 CapPlace(ControlAction action, Vector2 size) => action switch
    {
        ControlAction.Pause => new Vector2(0, -size.Y * 0.5f - CapSize.Y * 0.5f + 1),
        ControlAction.HealPack or ControlAction.Battery => new Vector2(size.X * 0.5f + CapGap + CapSize.X * 0.5f, 6),
        ControlAction.Skill1 or ControlAction.Skill2 => new Vector2(0, size.Y * 0.5f + CapGap * 0.5f + CapSize.Y * 0.5f),
        _ => new Vector2(size.X * 0.34f, -size.Y * 0.34f),
    };

    private static void Continue(SceneObject? labelObject, string touchen, string touchcn)
    {
        if (labelObject?.GetComponent<Label>() is not { } label) return;
        label.Overflow = TextOverflow.Shrink;
        PromptLabel.Attach(label, touchen, touchcn, "PRESS {0} TO CONTINUE", "按 {0} 继续", ControlAction.Confirm).upper = true;
    }
}
