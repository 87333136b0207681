using System.Numerics;
using Ringside.Data;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes.Fight;

namespace Ringside.Sim.Bots;

/// <summary>
/// How the bot boxes: it watches the opponent's shoulders and either slips the punch (and
/// counters in the slow motion) or covers up while it has block charges; in open moments it
/// throws jabs, hooks and uppercuts, preferring releases inside the timing window, fires its
/// skills when they are ready, and uses its items when it runs low.
/// </summary>
internal sealed class FightTactics
{
    private static readonly Vector2 Left = new(-260, 40), Right = new(260, 40);

    private readonly IFinger _pointer;
    private readonly System.Random _rng;
    private float _think;
    private float _blockLeft;
    private bool _wantCounter;
    private bool _gaveUp;
    private float _fightSeconds;
    private int _judged = -1;
    private bool _read;
    private FightSceneController? _referee;

    public FightTactics(IFinger pointer, System.Random rng)
    {
        _pointer = pointer;
        _rng = rng;
        Skill = 0.05f + 0.9f * (float)rng.NextDouble();
    }

    /// <summary>How sharp this player is today, 0..1: how many punches it reads, how patient it is, how well it manages stamina.</summary>
    public float Skill { get; set; }

    public float GiveUpAfterSeconds { get; set; }

    /// <summary>One frame of decisions; true when the bot acted (or holds) this frame.</summary>
    public bool Step(FightSceneController referee, float dt)
    {
        var reg = FightSceneScriptManager._instance!;
        var me = reg.playeranim;
        var foe = reg.enemyanim;
        var state = reg.playerstate;
        if (me == null || foe == null || state == null) return false;
        if (_referee != referee) { _referee = referee; _fightSeconds = 0; _gaveUp = false; }
        _fightSeconds += Ringside.Engine.GameProcess.Current.Clock.DeltaTime;
        if (_pointer.Holding) return KeepBlocking(foe, dt);
        if (FightSceneController.gamestop) return false;
        if (GiveUpAfterSeconds > 0 && !_gaveUp && _fightSeconds > GiveUpAfterSeconds) return GiveUp();

        if (_wantCounter && reg.playeranimevent is { sway: true } && !IsNormalSpeed())
        {
            _wantCounter = false;
            Punch(state);
            return true;
        }
        if (OpponentWindingUp(foe))
        {
            // Each punch is judged once: a sharp player reads most of them, not all.
            int punch = foe.anim!.StateChanges;
            if (punch != _judged)
            {
                _judged = punch;
                _read = _rng.NextDouble() < 0.1 + 0.7 * Skill;
            }
            if (_read && (me.GetAnimPlayState(AnimParameter.Idle) || me.GetAnimPlayState(AnimParameter.Defence))) return Defend(reg);
        }
        _think -= dt;
        if (_think > 0) return false;
        _think = 0.05f + (float)_rng.NextDouble() * (0.35f - 0.25f * Skill);
        if (UseItems(state)) return true;
        if (!me.GetAnimPlayState(AnimParameter.Idle) || PlayerMove.distance > 5.2f) return false;
        if (TrySkill(reg)) return true;
        if (state.stamina < 6 + 10 * Skill) return false;
        var bar = PlayerAttackBestTime._instance;
        // A decent player waits a beat for the timing window, but not forever.
        if (bar != null && !bar.besttime() && _rng.NextDouble() < 0.7 * Skill) return false;
        Punch(state);
        return true;
    }

    private static bool IsNormalSpeed() => Ringside.Engine.GameProcess.Current.Clock.TimeScale == 1f;

    private static bool OpponentWindingUp(EnemyAnim foe)
    {
        if (!foe.IsinAttack() || foe.anim == null) return false;
        return foe.anim.NormalizedTime < 0.35f;
    }

    private bool Defend(FightSceneScriptManager reg)
    {
        _read = false;
        var charges = reg.defencecount?.defencecount ?? 0;
        bool dodge = charges == 0 || _rng.NextDouble() < 0.55;
        if (dodge)
        {
            var at = AutoPlayer.HudPoint(UiNames.DodgeButton);
            if (at == null) return false;
            _pointer.TapCanvas(at.Value);
            // Spotting the slow motion and punching into it takes a sharp eye.
            _wantCounter = _rng.NextDouble() < 0.25 + 0.75 * Skill;
            return true;
        }
        var block = AutoPlayer.HudPoint(UiNames.BlockButton);
        if (block == null) return false;
        _pointer.Hold(block.Value);
        _blockLeft = 0.5f;
        return true;
    }

    private bool KeepBlocking(EnemyAnim foe, float dt)
    {
        _blockLeft -= dt;
        if (_blockLeft > 0 || foe.IsinAttack() && _blockLeft > -0.6f) return true;
        _pointer.Lift();
        return true;
    }

    private void Punch(PlayerState state)
    {
        double r = _rng.NextDouble();
        var start = _rng.NextDouble() < 0.5 ? Left : Right;
        if (r < 0.5)
        {
            _pointer.TapCanvas(start);
            return;
        }
        if (r < 0.78)
        {
            var dir = _rng.NextDouble() < 0.5 ? 1 : -1;
            _pointer.Swipe(start, start + new Vector2(dir * 180, 10), 3);
            return;
        }
        _pointer.Swipe(start, start + new Vector2(8, 190), 3);
    }

    private bool UseItems(PlayerState state)
    {
        var role = state.role;
        if (state.hp < state.maxhp * 0.3f && role.healpackcount > 0 && Tap(UiNames.HealthPackButton)) return true;
        if (state.stamina < state.maxstamina * 0.12f && role.batterycount > 0 && Tap(UiNames.BatteryButton)) return true;
        return false;
    }

    private bool TrySkill(FightSceneScriptManager reg)
    {
        var hud = reg.uicontrooer;
        if (hud == null || _rng.NextDouble() < 0.7) return false;
        if (hud.skill1ok && hud.skill1 != null && hud.skill1.skilltype != SkillType.Other && Tap(UiNames.Skill1Button)) return true;
        if (hud.skill2ok && hud.skill2 != null && hud.skill2.skilltype != SkillType.Other && Tap(UiNames.Skill2Button)) return true;
        return false;
    }

    private bool Tap(string path)
    {
        var at = AutoPlayer.HudPoint(path);
        if (at == null) return false;
        _pointer.TapCanvas(at.Value);
        return true;
    }

    private bool GiveUp()
    {
        var hud = FightSceneUIController._instance;
        if (hud?.pausemenu is { showing: true } menu)
        {
            // The panel pops in over a moment; a tap before it has opened lands beside the button.
            if (menu.pausemenu != null && menu.pausemenu.LocalScale.X < 0.99f) return true;
            var exit = ExitButton();
            if (exit == null) return false;
            _gaveUp = true;
            if (_pointer is KeyFinger keys)
            {
                // The menu opens on resume; quit is the button to its left.
                keys.Press(KeyFinger.KeyOf(ControlAction.MenuLeft));
                keys.Press(KeyFinger.KeyOf(ControlAction.Confirm));
            }
            else _pointer.TapCanvas(exit.Value);
            return true;
        }
        return Tap(UiNames.PauseButton);
    }

    private static Vector2? ExitButton()
    {
        var menu = FightSceneUIController._instance?.pausemenu;
        if (menu == null) return null;
        foreach (var b in menu.Owner.Children)
        {
            var found = FindNamed(b, "Exit");
            if (found != null && found.Rect != null) return found.RectTransform.CanvasCenter;
        }
        return null;
    }

    private static Ringside.Engine.SceneObject? FindNamed(Ringside.Engine.SceneObject o, string part)
    {
        if (o.Name.Contains(part, StringComparison.OrdinalIgnoreCase) && o.GetComponent<Ringside.Engine.Button>() != null) return o;
        foreach (var c in o.Children)
        {
            var f = FindNamed(c, part);
            if (f != null) return f;
        }
        return null;
    }
}
