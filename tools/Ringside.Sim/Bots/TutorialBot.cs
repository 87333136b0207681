using System.Numerics;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Tutorial;

namespace Ringside.Sim.Bots;

/// <summary>
/// Plays the first-run tutorial's lessons the way a new player follows them: it reads the
/// step counter and answers with the gesture or button the step teaches (tap, swipe up,
/// swipe sideways, hold block, dodge then counter, skill, battery), all through the real
/// input feed and hit test. Once the lessons hand over to the knock-out fight it steps aside.
/// </summary>
public sealed class TutorialBot
{
    private static readonly Vector2 Neutral = new(0, 140);
    private static readonly Vector2 JabAt = new(200, 40);
    private const float Patience = 1.2f;

    private readonly GameProcess _process;
    private readonly IFinger _pointer;
    private int _step = -1;
    private float _wait;

    internal TutorialBot(GameProcess process, IFinger pointer)
    {
        _process = process;
        _pointer = pointer;
    }

    /// <summary>True while the scripted lessons run (before the hand-over to the ordinary fight).</summary>
    public static bool LessonsRunning =>
        FightTutorial.Active && TuTorialsController._instance is { IsDestroyed: false } && FightSceneScriptManager._instance != null;

    /// <summary>Acts for this frame; false when there is no lesson to follow.</summary>
    public bool Step(float unscaledDt)
    {
        if (!LessonsRunning)
        {
            _step = -1;
            return false;
        }
        int step = TuTorialsController.index;
        if (step != _step) Enter(step);
        if (_wait > 0)
        {
            _wait -= unscaledDt;
            return true;
        }
        if (_pointer.Busy && !_pointer.Holding) return true;
        Act(step);
        return true;
    }

    private void Enter(int step)
    {
        _step = step;
        // A player reads the line before acting on it; the frozen dodge lesson wants a quick finger.
        _wait = step == 13 ? 0.25f : step == 14 ? 0f : 0.6f;
        if (_pointer.Holding && step != 10) _pointer.Lift();
    }

    private void Act(int step)
    {
        var ui = TuTorialsController._instance?.tutorialui;
        switch (step)
        {
            case 0: case 1: case 2: case 5: case 7: case 9:
                Again(() => _pointer.TapCanvas(Neutral));
                break;
            case 4:
                Again(() => _pointer.TapCanvas(JabAt));
                break;
            case 6:
                Again(() => _pointer.Swipe(new Vector2(200, -160), new Vector2(200, 120), 6));
                break;
            case 8:
                Again(() => _pointer.Swipe(new Vector2(-60, 0), new Vector2(260, 0), 6));
                break;
            case 10:
                if (!_pointer.Holding && Reachable(ui?.DefenceTrans) is { } block) _pointer.Hold(block);
                break;
            case 13:
                TapControl(ui?.SwayTrans, 0.5f);
                break;
            case 14:
                // The counter belongs in the slow motion the dodge earns.
                if (_process.Clock.TimeScale > 0f && _process.Clock.TimeScale < 1f) Again(() => _pointer.TapCanvas(JabAt), 0.3f);
                break;
            case 16:
                TapControl(ui?.SkillTrans, Patience);
                break;
            case 18:
                TapControl(ui?.StaminaBtn, Patience);
                break;
        }
    }

    private void Again(Action gesture, float wait = Patience)
    {
        gesture();
        _wait = wait;
    }

    private void TapControl(SceneObject? control, float wait)
    {
        if (Reachable(control) is not { } at) return;
        _pointer.TapCanvas(at);
        _wait = wait;
    }

    /// <summary>The control's centre, only when a finger there would really hit it.</summary>
    private Vector2? Reachable(SceneObject? control)
    {
        if (control == null || !control.ActiveInHierarchy || control.Rect == null) return null;
        var at = control.RectTransform.CanvasCenter;
        for (var hit = _process.Pointer.HitTest(_process.World, at); hit != null; hit = hit.Parent)
            if (hit == control) return at;
        return null;
    }
}
