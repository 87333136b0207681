using System.Numerics;
using Ringside.Engine;
using Ringside.FightUI;

namespace Ringside.Fight;

/// <summary>
/// Keyboard and gamepad play. Each binding drives the same code a touch would: punches are
/// releases on the touch area with a gesture of the right shape, block and dodge press the
/// buttons, skills and items click theirs, so cooldowns, best-time and counters all apply.
/// </summary>
public sealed class FightControls : Behaviour
{
    // Gesture shapes in UI units: taps start on a half of the screen, swipes run well past the tap distance.
    private static readonly Vector2 LeftSide = new(-200, 0), RightSide = new(200, 0);
    private static readonly Vector2 Sideways = new(200, 0), Upwards = new(0, 200);

    public ControlBindings bindings = ControlBindings.Defaults();
    public PlayerHitTrigger? touch;
    public HitButton? block, dodge;
    public PlayerState? playerstate;
    public FightSceneUIController? hud;

    protected override void Awake() => bindings = ControlBindings.Current;

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg == null) return;
        touch ??= reg.playerhittrigger;
        playerstate ??= reg.playerstate;
        hud ??= reg.uicontrooer;
    }

    protected override void Update()
    {
        if (Pressed(ControlAction.Pause)) TogglePause();
        // The on-screen controls are hidden while the bout is stopped and covered while paused; keys follow suit.
        if (FightSceneController.gamestop || hud?.pausemenu is { showing: true })
        {
            if (Released(ControlAction.Block)) block?.Release();
            return;
        }
        if (Pressed(ControlAction.LeftJab)) Release(LeftSide, LeftSide);
        if (Pressed(ControlAction.RightJab)) Release(RightSide, RightSide);
        if (Pressed(ControlAction.LeftHook)) Release(LeftSide - Sideways * 0.5f, LeftSide + Sideways * 0.5f);
        if (Pressed(ControlAction.RightHook)) Release(RightSide + Sideways * 0.5f, RightSide - Sideways * 0.5f);
        if (Pressed(ControlAction.LeftUppercut)) Release(LeftSide - Upwards * 0.5f, LeftSide + Upwards * 0.5f);
        if (Pressed(ControlAction.RightUppercut)) Release(RightSide - Upwards * 0.5f, RightSide + Upwards * 0.5f);
        if (Pressed(ControlAction.Block)) block?.Press();
        if (Released(ControlAction.Block)) block?.Release();
        if (Pressed(ControlAction.Dodge)) dodge?.Press();
        if (Pressed(ControlAction.Skill1)) hud?.OnSkill1BtnClick();
        if (Pressed(ControlAction.Skill2)) hud?.OnSkill2BtnClick();
        if (Pressed(ControlAction.HealPack)) playerstate?.OnHealthBtnClick();
        if (Pressed(ControlAction.Battery)) playerstate?.OnBattryBtnClick();
    }

    private void Release(Vector2 from, Vector2 to) => touch?.Release(from, to);

    private void TogglePause()
    {
        // The pause menu answers the back key (Escape) by itself.
        if (Input.BackPressed || hud == null) return;
        var menu = hud.pausemenu;
        if (menu != null && menu.showing) menu.Hide();
        else hud.OnPauseBtnClick();
    }

    private bool Pressed(ControlAction a)
    {
        var keys = bindings.Keys(a);
        for (int i = 0; i < keys.Count; i++) if (Input.IsKeyPressed(keys[i])) return true;
        var pads = bindings.Pads(a);
        for (int i = 0; i < pads.Count; i++) if (Input.IsPadPressed(pads[i])) return true;
        return false;
    }

    private bool Released(ControlAction a)
    {
        var keys = bindings.Keys(a);
        for (int i = 0; i < keys.Count; i++) if (Input.IsKeyReleased(keys[i])) return true;
        var pads = bindings.Pads(a);
        for (int i = 0; i < pads.Count; i++) if (Input.IsPadReleased(pads[i])) return true;
        return false;
    }
}
