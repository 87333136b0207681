/*
 * Gives the hub's twelve screens explicit numbers, so a field left at its default means MainMenu.
 */
namespace Ringside.Data;

/// <summary>Screens of the hub.</summary>
public enum MainSceneMenu
{
    MainMenu = 0,
    ChoseSceneMenu = 1,
    GymMenu = 2,
    SelectSkillMenu = 3,
    CareerMenu = 4,
    ProfileMenu = 5,
    ShopMenu = 6,
    DailyRewardMenu = 7,
    SettingMenu = 8,
    FightReadyMenu = 9,
    AchievementMenu = 10,
    TimeRewardMenu = 11,
}
