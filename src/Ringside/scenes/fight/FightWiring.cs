/*
 * Takes a built stage and a built canvas and links them through the stage's registry. Wire adds
 * the fighters first, then searches the canvas by component type and by path, handing what it
 * finds to the registry, the two state objects, the fight controller and its controls. Only when
 * those links are in place does it activate the stage root and both boxers, and it places the
 * camera last. A canvas path that finds nothing mostly leaves a null link, whereas the registry's
 * own state objects and controller must exist. Handlers and components are added on each call, so
 * a canvas should be wired once.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;

namespace Ringside.Scenes.Fight;

/// <summary>
/// Joins the stage and the fight screens: the fight components get their HUD pieces, the
/// touch area and the buttons get their handlers, the registry gets every link; then the
/// fight wakes up.
/// </summary>
public static class FightWiring
{
    public static void Wire(FightStage stage, SceneObject canvas)
    {
        // Comes first because the helpers below dereference the registry's player state, enemy
        // state and fight controller without a null check.
        FightStageBuilder.AddFighters(stage);
        var reg = stage.Registry;
        reg.uicontrooer = canvas.GetComponentInChildren<FightSceneUIController>(true);
        reg.readyfight = canvas.GetComponentInChildren<ReadyFight>(true);
        reg.messagecontroller = canvas.GetComponentInChildren<MessageController>(true);
        reg.playVedioForRePlay = canvas.GetComponentInChildren<PlayVedioForRePlay>(true);
        reg.counddown = canvas.GetComponentInChildren<CoundDown>(true);
        WireBars(canvas, reg);
        WireCombos(canvas, reg.gamecontroller!);
        WireControls(canvas, reg);
        WireBuffs(canvas, reg);
        if (KnockoutReplayOf(stage) is { } replay) replay.banner = canvas.Find("HUD/Messages/Replay");
        // Activation waits until all the links above are set, so code that runs on waking can
        // already use them.
        stage.Root.SetActive(true);
        stage.Player.Owner.SetActive(true);
        stage.Enemy.Owner.SetActive(true);
        FightStageBuilder.PlaceCamera(stage);
    }

    private static KnockoutReplay? KnockoutReplayOf(FightStage stage) => stage.Root.GetComponentInChildren<KnockoutReplay>(true);

    /// <summary>
    /// Gives null both when the path is missing and when the object there has no such component, so
    /// callers can't tell the two apart.
    /// </summary>
    private static T? Get<T>(SceneObject canvas, string path) where T : class => canvas.Find(path)?.GetComponent<T>();

    private static void WireBars(SceneObject canvas, FightSceneScriptManager reg)
    {
        // Each path lookup below may yield null and is stored as it is, but a null state object
        // would throw at the first assignment.
        var p = reg.playerstate!;
        p.healthbar = Get<Image>(canvas, UiNames.PlayerHealth);
        p.healthbar2 = Get<Image>(canvas, UiNames.PlayerHealthTrail);
        p.staminabar = Get<Image>(canvas, UiNames.PlayerStamina);
        p.RageBar = Get<Image>(canvas, UiNames.PlayerRage);
        p.playername = Get<Label>(canvas, UiNames.PlayerName);
        p.HealthPackCount = Get<Label>(canvas, UiNames.HealthPackCount);
        p.BatteryCount = Get<Label>(canvas, UiNames.BatteryCount);
        var e = reg.enemystate!;
        e.healthbar = Get<Image>(canvas, UiNames.EnemyHealth);
        e.healthbar2 = Get<Image>(canvas, UiNames.EnemyHealthTrail);
        e.staminabar = Get<Image>(canvas, UiNames.EnemyStamina);
        e.RageBar = Get<Image>(canvas, UiNames.EnemyRage);
        e.enemyname = Get<Label>(canvas, UiNames.EnemyName);
    }

    private static void WireCombos(SceneObject canvas, FightSceneController referee)
    {
        referee.hitgo = canvas.Find(UiNames.PlayerCombo);
        // A missing combo object leaves both the object and its counter null rather than throwing.
        referee.playerhitnumber = referee.hitgo?.GetComponent<HitNumber>();
        referee.enemy_hitgo = canvas.Find(UiNames.EnemyCombo);
        referee.enemyhitnumber = referee.enemy_hitgo?.GetComponent<HitNumber>();
    }

    private static void WireControls(SceneObject canvas, FightSceneScriptManager reg)
    {
        var touch = canvas.Find(UiNames.TouchArea);
        if (touch != null) reg.playerhittrigger = touch.AddComponent<PlayerHitTrigger>();
        var controls = reg.gamecontroller!.GetComponent<FightControls>()!;
        controls.block = Button(canvas, UiNames.BlockButton, HitButton.Block);
        controls.dodge = Button(canvas, UiNames.DodgeButton, HitButton.Dodge);
        var blockObj = canvas.Find(UiNames.BlockButton);
        if (blockObj != null)
        {
            var charges = blockObj.AddComponent<DefenceCount>();
            // The count label may sit on the object at that path or somewhere below it, so its
            // children are searched when the direct lookup gives null.
            charges.DefenceCountText = Get<Label>(canvas, UiNames.BlockCount) ?? canvas.Find(UiNames.BlockCount)?.GetComponentInChildren<Label>();
            charges.cdmask = Get<Image>(canvas, UiNames.BlockMask);
            // Runs after the label and mask are assigned, so the refresh has its targets.
            charges.UpdateInfo();
            reg.defencecount = charges;
        }
        var state = reg.playerstate!;
        var pack = Get<Button>(canvas, UiNames.HealthPackButton);
        // Subscribing adds to the handlers already there, so a second wiring of the same canvas
        // would run the item's action twice per click.
        if (pack != null) pack.Clicked += state.OnHealthBtnClick;
        var battery = Get<Button>(canvas, UiNames.BatteryButton);
        if (battery != null) battery.Clicked += state.OnBattryBtnClick;
        var bar = canvas.Find(UiNames.TimingBar);
        if (bar != null)
        {
            var timing = bar.AddComponent<PlayerAttackBestTime>();
            timing.Cursor = canvas.Find(UiNames.TimingCursor)?.Rect;
            timing.flicker = canvas.Find(UiNames.TimingFlicker);
            reg.playerattackbesttime = timing;
        }
    }

    /// <summary>
    /// Turns the object at the path into a hit button carrying the given index. It returns null if
    /// the object is missing; if only the Button component is missing, the hit button is still
    /// returned but gets no pointer events.
    /// </summary>
    private static HitButton? Button(SceneObject canvas, string path, int index)
    {
        var o = canvas.Find(path);
        if (o == null) return null;
        var hit = o.AddComponent(new HitButton { animindex = index });
        var button = o.GetComponent<Button>();
        if (button != null)
        {
            button.PointerDown += hit.OnPointerDown;
            button.PointerUp += hit.OnPointerUp;
        }
        return hit;
    }

    private static void WireBuffs(SceneObject canvas, FightSceneScriptManager reg)
    {
        // The buff box goes on the HUD object, or on the canvas itself when the HUD path finds
        // nothing.
        var hud = canvas.Find(UiNames.Hud) ?? canvas;
        var box = hud.AddComponent<SkillStateBox>();
        box.skill1 = canvas.Find(UiNames.Buff1);
        box.skill2 = canvas.Find(UiNames.Buff2);
        box.skill1Fill = box.skill1?.Find("Fill")?.GetComponent<Image>();
        box.skill2Fill = box.skill2?.Find("Fill")?.GetComponent<Image>();
        // The slots start inactive, and the box keeps references to them and their fills so they
        // can be shown later.
        box.skill1?.SetActive(false);
        box.skill2?.SetActive(false);
        reg.skillStateBox = box;
    }
}
