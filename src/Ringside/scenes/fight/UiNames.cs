namespace Ringside.Scenes.Fight;

/// <summary>
/// Paths, under the fight canvas, of the HUD pieces that fight components drive, so the
/// fight scene's builder can wire them (bars, control buttons, timing bar, buff icons).
/// </summary>
public static class UiNames
{
    public const string Canvas = "FightCanvas";
    public const string Flashes = "CrowdFlashes";
    public const string Hud = "HUD";

    public const string PlayerHealth = "HUD/PlayerBars/Health";
    public const string PlayerHealthTrail = "HUD/PlayerBars/HealthTrail";
    public const string PlayerStamina = "HUD/PlayerBars/Stamina";
    public const string PlayerRage = "HUD/PlayerBars/Rage";
    public const string PlayerName = "HUD/PlayerBars/Name";
    public const string EnemyHealth = "HUD/EnemyBars/Health";
    public const string EnemyHealthTrail = "HUD/EnemyBars/HealthTrail";
    public const string EnemyStamina = "HUD/EnemyBars/Stamina";
    public const string EnemyRage = "HUD/EnemyBars/Rage";
    public const string EnemyName = "HUD/EnemyBars/Name";

    public const string PlayerCombo = "HUD/PlayerCombo";
    public const string EnemyCombo = "HUD/EnemyCombo";

    /// <summary>Buff icons: each holds an "Icon" image and a radial "Fill" image.</summary>
    public const string Buff1 = "HUD/Buffs/Buff1";
    public const string Buff2 = "HUD/Buffs/Buff2";

    /// <summary>The player's control panel, hidden while the bout is stopped.</summary>
    public const string Controls = "HUD/Controls";
    /// <summary>Full-screen touch surface for the punch gestures, behind every button.</summary>
    public const string TouchArea = "HUD/Controls/TouchArea";
    public const string BlockButton = "HUD/Controls/Block";
    public const string BlockCount = "HUD/Controls/Block/Count";
    public const string BlockMask = "HUD/Controls/Block/Mask";
    public const string DodgeButton = "HUD/Controls/Dodge";
    public const string HealthPackButton = "HUD/Controls/HealthPack";
    public const string HealthPackCount = "HUD/Controls/HealthPack/Count";
    public const string BatteryButton = "HUD/Controls/Battery";
    public const string BatteryCount = "HUD/Controls/Battery/Count";
    public const string Skill1Button = "HUD/Controls/Skill1";
    public const string Skill2Button = "HUD/Controls/Skill2";
    /// <summary>The timing bar: "Cursor" moves along it, "Window" marks the best time, "Flicker" flashes.</summary>
    public const string TimingBar = "HUD/Controls/TimingBar";
    public const string TimingCursor = "HUD/Controls/TimingBar/Cursor";
    public const string TimingFlicker = "HUD/Controls/TimingBar/Flicker";
    public const string PauseButton = "HUD/Pause";
}
