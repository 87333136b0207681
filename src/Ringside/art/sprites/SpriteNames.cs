using Ringside.Data;

namespace Ringside.Art;

/// <summary>
/// Names of the shared procedural sprites. Any screen may put these on an Image; they are
/// painted on first use. Icons are square with transparent surroundings and read well from
/// 40 to 128 units; frames and dots are meant to be stretched or tinted.
/// </summary>
public static class SpriteNames
{
    /// <summary>One gold coin seen face on (also the coins of the coin flight).</summary>
    public const string Coin = "coin";
    /// <summary>A small stack of gold coins, for gold amounts.</summary>
    public const string GoldIcon = "icon_gold";
    /// <summary>A green banknote, for cash amounts.</summary>
    public const string CashIcon = "icon_cash";

    // The five main buttons of the hub.
    public const string QuickPlay = "icon_quickplay";
    public const string Gym = "icon_gym";
    public const string Career = "icon_career";
    public const string Profile = "icon_profile";
    public const string Shop = "icon_shop";

    /// <summary>A cog wheel; the hub spins it.</summary>
    public const string Settings = "icon_settings";
    /// <summary>A calendar page (daily reward).</summary>
    public const string Daily = "icon_daily";
    /// <summary>A slot machine (timed reward).</summary>
    public const string SlotMachine = "icon_slot";
    /// <summary>A trophy (achievements).</summary>
    public const string Trophy = "icon_trophy";
    /// <summary>A play triangle on a screen: "watch a video".</summary>
    public const string Video = "icon_video";
    /// <summary>A white plus in a gold disc.</summary>
    public const string Plus = "icon_plus";
    /// <summary>A red dot with a white rim that marks something waiting.</summary>
    public const string NotifyDot = "dot_notify";

    /// <summary>Square item/skill slot frame, nine-sliced; <see cref="ItemSlotSelected"/> is the gold-rimmed form.</summary>
    public const string ItemSlot = "slot_frame";
    public const string ItemSlotSelected = "slot_frame_selected";

    public const string HealthPack = "icon_healthpack";
    public const string Battery = "icon_battery";

    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ArrowUp = "arrow_up";
    public const string ArrowDown = "arrow_down";
    /// <summary>A round close button with a white cross.</summary>
    public const string Close = "btn_close";

    /// <summary>The game's badge: a shield with crossed gloves; the title is drawn on it as text.</summary>
    public const string LogoBadge = "logo_badge";
    /// <summary>A soft four-point sparkle for glitter effects.</summary>
    public const string Glitter = "glitter";
    /// <summary>A soft round glow (spotlight pools, highlights behind selected things).</summary>
    public const string Glow = "glow";

    /// <summary>Skill icons are "skill_" followed by the skill's position in the skill list (0, 1, ...).</summary>
    public const string SkillIconPrefix = "skill_";

    /// <summary>Flags are "flag_" followed by the nationality in lower case, e.g. "flag_argentina".</summary>
    public const string FlagPrefix = "flag_";

    private static readonly string[] Flags =
    {
        "", "flag_argentina", "flag_brazil", "flag_china", "flag_france", "flag_germany", "flag_italy",
        "flag_japan", "flag_poland", "flag_russia", "flag_spain", "flag_unitedkingdom", "flag_unitedstates",
    };

    /// <summary>The flag of a nationality; null for none.</summary>
    public static string? Flag(CountryEnum country)
    {
        int i = (int)country;
        return i >= 1 && i < Flags.Length ? Flags[i] : null;
    }
}
