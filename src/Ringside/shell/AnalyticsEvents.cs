/*
 * Turns player actions into analytics bodies and passes them to the native bridge. Each property
 * or method builds a new EventParams when read, and nothing is reported until that body is given
 * to Send. Plain clicks carry "0" as their third string, while a rewarded video has a pair of
 * events, "1" for the request and "5" for the success.
 */
using System.Globalization;

namespace Ringside.Shell;

/// <summary>
/// Every analytics event the game sends, with the exact strings the dashboards group by
/// (including their historical spellings, which must not be "fixed"). Screens call
/// <see cref="Send"/> with one of these.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>Every event goes out under this name.</summary>
    public const string EventName = "Button";

    /// <summary>
    /// The outer name is the same for each call, so events are told apart by the body alone. The
    /// body's own first string may be "Button" or "button" and is passed on as it stands.
    /// </summary>
    public static void Send(EventParams body) => Nativebridge.Instance.ReportAnalytics(EventName, body);

    // Fight and pause
    public static EventParams Fight => new("Button", "fight", "0", "mainView");
    /// <summary>
    /// The four arguments are event type, target name, target type and screen, in that order. They
    /// are all strings, so swapping two still compiles and sends a wrong body.
    /// </summary>
    public static EventParams GamingSuspend => new("button", "gaming_suspend", "0", "gaming");
    public static EventParams GamingOver => new("button", "gamingover", "0", "gaming");
    public static EventParams SuspendExit => new("button", "suspend_exit", "0", "suspend");
    public static EventParams SuspendHome => new("button", "suspend_home", "0", "suspend");
    /// <summary>
    /// The screen string here is "gameing", while the pause events above use "gaming"; exact
    /// grouping keeps them apart.
    /// </summary>
    public static EventParams RetryVideo => new("Button", "retry_vedio", "1", "gameing");
    public static EventParams RetryVideoSuccess => new("Button", "retry_vedio_suceess", "5", "gameing");

    // Hub
    public static EventParams MenuStartGame => new("button", "menu_startgame", "0", "mainView");
    public static EventParams MenuCareerMode => new("button", "menu_CareerMode", "0", "mainview");
    public static EventParams MenuSet => new("button", "menu_set", "0", "mainview");
    public static EventParams MenuProfile => new("button", "menu_profile", "0", "mainview");
    public static EventParams Gym => new("Button", "Gym", "0", "mianView");
    public static EventParams DailyReward => new("Button", "DailyReward", "0", "mianView");
    public static EventParams Shop => new("Button", "Shop", "0", "mianView");
    public static EventParams AchievementMenu => new("Button", "AchievementMenu", "0", "mianView");
    public static EventParams TimeReward => new("Button", "TimeReward", "0", "mianView");
    public static EventParams GoldPlusVideo => new("Button", "GoldPlus_vedio", "1", "mainView");
    public static EventParams GoldPlusVideoSuccess => new("Button", "GoldPlus_vedio_success", "5", "mainView");
    public static EventParams VenueChosen => new("Button", "jixu", "0", "mainView");

    // Gym: target names are "Strength", "Stamina" or "basehealth"; trainings "StrengthTraining",
    // "StaminaTraining" or "healthTraining".
    public static EventParams GymAttribute(string targetName) => new("Button", targetName, "0", "GymView");
    public static EventParams SkillBuy => new("Button", "skill_buy", "0", "GymView");
    /// <summary>
    /// Differs from GymAttribute in the screen string alone. The name is sent unchecked, so callers
    /// must pass the exact spelling listed above.
    /// </summary>
    public static EventParams Training(string targetName) => new("Button", targetName, "0", "trainView");

    // Shop and rewards
    public static EventParams ShopUse(int itemId) => new("Button", "shop_use", Decimal(itemId), "shopView");
    /// <summary>
    /// The item id takes the third string: ShopBuy(7) sends "shop_buy", "7", "shopView". A "1" or
    /// "5" in this place is therefore an id, not a video step.
    /// </summary>
    public static EventParams ShopBuy(int itemId) => new("Button", "shop_buy", Decimal(itemId), "shopView");
    public static EventParams RewardClick(int dayIndex) => new("Button", "Reward_click", Decimal(dayIndex), "rewardView");
    public static EventParams SlotLever => new("Button", "laohuji", "0", "pullView");
    public static EventParams SlotButton => new("Button", "laohuji1", "0", "pullView");
    public static EventParams DoubleSlotVideo => new("Button", "double_laohuji_vedio", "1", "pullView");
    public static EventParams DoubleSlotVideoSuccess => new("Button", "double_laohuji_vedio_success", "5", "pullView");
    /// <summary>
    /// The word order differs from the slot video's names, so a name can't be derived from a common
    /// pattern.
    /// </summary>
    public static EventParams DoubleAchievementVideo => new("Button", "double_vedio_chengjiu", "1", "chengjiuView");
    public static EventParams DoubleAchievementVideoSuccess => new("Button", "double_vedio_chengjiu_success", "5", "chengjiuView");
    public static EventParams GetGoldVideo => new("Button", "getGold_vedio", "1", "coinView");
    public static EventParams GetGoldVideoSuccess => new("Button", "getGold_vedio_success", "5", "coinView");

    // Career
    public static EventParams PlayCareer => new("Button", "play_career", "0", "careerView");

    /// <summary>
    /// Invariant culture keeps the digits and minus sign the same on each device, so one id gives
    /// one string.
    /// </summary>
    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
