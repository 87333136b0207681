using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes.Fight;

namespace Ringside.Sim.Bots;

/// <summary>
/// Plays the player's side through the real input path: taps and swipes on the touch area,
/// presses of the block, dodge, skill and item buttons, all fed into the process's input in
/// screen pixels. It reads the fight the way a player watches it (the opponent winding up, the
/// timing bar, the bars) and taps to continue on screens a player would tap through.
/// The desktop's --autoplay and the runner's commands call <see cref="BeforeFrame"/> once before every frame.
/// </summary>
public sealed class AutoPlayer
{
    private readonly System.Random _rng;
    private readonly FightTactics _tactics;
    private readonly IFinger _pointer;
    private readonly TutorialBot _tutorial;
    private float _continueTimer = 1f;

    /// <param name="keys">Play with the keyboard only: every gesture becomes its bound key and nothing touches the pointer.</param>
    public AutoPlayer(GameProcess process, bool keys = false)
    {
        Process = process;
        _rng = new System.Random(process.Random.Seed ^ 0x5eed);
        _pointer = keys ? new KeyFinger(process) : new PointerScript(process);
        _tactics = new FightTactics(_pointer, _rng);
        _tutorial = new TutorialBot(process, _pointer);
    }

    public GameProcess Process { get; }

    /// <summary>Game seconds after which the bot gives up through the pause menu (for fights without a clock); 0 never.</summary>
    public float GiveUpAfterSeconds { get => _tactics.GiveUpAfterSeconds; set => _tactics.GiveUpAfterSeconds = value; }

    /// <summary>Actions taken, for the runner's reports.</summary>
    public int Actions => _pointer.Gestures;

    /// <summary>Releases whatever the bot still holds; called when the fight it played is over.</summary>
    public void LetGo() => (_pointer as KeyFinger)?.LetGo();

    public void BeforeFrame()
    {
        Process.MakeCurrent();
        if (_pointer.Step()) return;
        // The first-run lessons want their own answers; the fight after them is an ordinary one.
        if (_tutorial.Step(Process.Clock.UnscaledDeltaTime)) return;
        var referee = FightSceneController._instance;
        if (referee != null && !referee.IsDestroyed && FightSceneScriptManager._instance != null)
        {
            if (_tactics.Step(referee, Process.Clock.UnscaledDeltaTime)) return;
            if (!FightSceneController.gamestop || FightTutorial.Active) return;
        }
        if (AnswerReviveOffer()) return;
        TapToContinue();
    }

    /// <summary>Share of revive offers the bot accepts by watching the video.</summary>
    public double ReviveChance { get; set; } = 0.5;

    private PlayVedioForRePlay? _answered;

    /// <summary>A knocked-out player is offered one revive: the bot watches the video or declines, once.</summary>
    private bool AnswerReviveOffer()
    {
        var offer = FightSceneScriptManager._instance?.playVedioForRePlay;
        if (offer == null || offer.IsDestroyed || offer.Transform.LocalScale.X < 0.5f || offer == _answered) return false;
        _continueTimer -= Math.Max(Process.Clock.UnscaledDeltaTime, 1f / 60f);
        if (_continueTimer > 0) return true;
        _continueTimer = 0.9f;
        _answered = offer;
        bool watch = _rng.NextDouble() < ReviveChance;
        if (_pointer is KeyFinger keys)
        {
            // The offer opens with the focus on its video button; the refusal sits below it.
            if (!watch) keys.Press(KeyFinger.KeyOf(ControlAction.MenuDown));
            keys.Press(KeyFinger.KeyOf(ControlAction.Confirm));
            return true;
        }
        var choice = offer.Owner.FindDeep(watch ? "Play" : "Close");
        if (choice?.Rect != null) _pointer.TapCanvas(choice.RectTransform.CanvasCenter);
        return true;
    }

    /// <summary>Screens between the action (start screens, summaries) go on with a touch or their one obvious button.</summary>
    private void TapToContinue()
    {
        _continueTimer -= Math.Max(Process.Clock.UnscaledDeltaTime, 1f / 60f);
        if (_continueTimer > 0) return;
        _continueTimer = 0.9f + (float)_rng.NextDouble() * 0.5f;
        var button = ContinueButton();
        if (_pointer is KeyFinger keys && button != null && Process.Navigator.Focused is { } focus && focus.Owner != button.Owner)
        {
            // On a screen with a focus, step it towards the button first, one arrow per look.
            _continueTimer = 0.3f;
            var d = button.Owner.RectTransform.CanvasCenter - focus.Owner.RectTransform.CanvasCenter;
            var way = MathF.Abs(d.X) > MathF.Abs(d.Y)
                ? d.X > 0 ? ControlAction.MenuRight : ControlAction.MenuLeft
                : d.Y > 0 ? ControlAction.MenuUp : ControlAction.MenuDown;
            keys.Press(KeyFinger.KeyOf(way));
            return;
        }
        if (button != null) _pointer.TapCanvas(button.Owner.RectTransform.CanvasCenter);
        else _pointer.TapCanvas(new Vector2(0, -120));
    }

    private static readonly string[] ContinueWords = { "continue", "next", "ok", "confirm", "home", "back", "close", "start", "go", "skip" };
    private static readonly string[] NameWords = { "random" };

    private bool EmptyNameShows()
    {
        foreach (var field in Process.World.FindAll<InputField>())
            if (field.IsActiveAndEnabled && field.Owner.Rect != null && Visible(field.Owner) && string.IsNullOrWhiteSpace(field.Text)) return true;
        return false;
    }

    /// <summary>
    /// The one obvious button of the screen; while a name field is still empty (the first run's
    /// boxer), the screen's random-name button comes first, as confirming an empty name goes nowhere.
    /// </summary>
    private Button? ContinueButton()
    {
        var buttons = Process.World.FindAll<Button>();
        var words = EmptyNameShows() ? NameWords : ContinueWords;
        Button? best = null;
        foreach (var b in buttons)
        {
            if (!b.IsActiveAndEnabled || !b.Interactable || b.Owner.Rect == null) continue;
            if (!Visible(b.Owner)) continue;
            var name = b.Owner.Name.ToLowerInvariant();
            foreach (var w in words)
            {
                if (!name.Contains(w, StringComparison.Ordinal)) continue;
                if (Process.Pointer.HitTest(Process.World, b.Owner.RectTransform.CanvasCenter) is { } hit && IsWithin(hit, b.Owner)) best = b;
                break;
            }
        }
        return best;
    }

    private static bool Visible(SceneObject o)
    {
        for (var cur = o; cur != null; cur = cur.Parent)
            if (MathF.Abs(cur.Transform.LocalScale.X) < 1e-3f) return false;
        return true;
    }

    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var cur = hit; cur != null; cur = cur.Parent) if (cur == target) return true;
        return false;
    }

    /// <summary>The canvas centre of a fight HUD object, or null when it is not on screen.</summary>
    internal static Vector2? HudPoint(string path)
    {
        var canvas = SceneObject.FindInWorld(UiNames.Canvas);
        var o = canvas?.Find(path);
        if (o == null || !o.ActiveInHierarchy || !Visible(o) || o.Rect == null) return null;
        return o.RectTransform.CanvasCenter;
    }
}
