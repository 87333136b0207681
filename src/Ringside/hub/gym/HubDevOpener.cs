using System.Globalization;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>
/// A developer aid for looking at the hub's screens: when the environment variable
/// RINGSIDE_OPEN names a screen ("gym", "shop", "daily", "slot", "achievements", "profile",
/// "kit", "settings", "career", optionally followed by ":tab", and for the shop by ":item" to try on), the hub
/// opens it a moment after it starts.
/// </summary>
public sealed class HubDevOpener : Behaviour
{
    public const string Variable = "RINGSIDE_OPEN";
    public const float Delay = 1.2f;

    protected override void Start()
    {
        var request = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(request) || Process.Headless) return;
        Invoke(() => Open(request.Trim().ToLowerInvariant()), Delay);
    }

    /// <summary>The career screen, optionally on a tab (10 opens the preparation once the calendar allows a fight).</summary>
    private static void OpenCareer(MainMenuUIController nav, int tab)
    {
        nav.OnCareerBtnClick();
        if (tab < 0 || nav.careermenu is not Ringside.Career.CareerMenu career) return;
        var host = nav.Owner.GetComponent<HubDevOpener>() ?? nav.Owner.AddComponent<HubDevOpener>();
        host.Invoke(() =>
        {
            if (tab == 10) career.OnContinue();
            else if (tab == 1) career.ShowMatchStatsMenu();
            else if (tab == 2) career.ShowDataStatsMenu();
            else if (tab == 3) career.ShowRankingList();
        }, 8f);
    }

    private static void Open(string request)
    {
        var nav = MainMenuUIController._instance;
        if (nav == null) return;
        foreach (var ad in GameProcess.Current.World.FindAll<Ringside.Shell.HostInterstitial>(true)) ad.Hide();
        var parts = request.Split(':');
        int tab = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : -1;
        switch (parts[0])
        {
            case "gym":
                nav.OnGymBtnClick();
                if (tab >= 0 && nav.gymmenu is GymMenu gym) gym.OnBtnClick(Math.Min(tab, 4));
                // Tab 5: the skills tab with the slot dialog open for the first skill in a slot.
                if (tab == 5 && GameProcess.Current.World.FindFirst<GymMenuChangeSkill>(true) is { } dialog
                    && Ringside.Data.GameDataReader.skilldict.TryGetValue(Ringside.Data.PlayerInfo.playerinfo?.skill1id ?? 0, out var skill))
                    dialog.Show(skill);
                break;
            case "shop":
                nav.OnShopBtnClick(tab);
                if (parts.Length > 2 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item))
                    foreach (var tile in GameProcess.Current.World.FindAll<Ringside.Rewards.ItemUI>())
                        if (tile.id == item) tile.OnClick();
                break;
            case "daily": nav.OnDailyRewardBtnClick(); break;
            case "slot": nav.ShowTimeRewardMenu(); break;
            case "achievements": nav.ShowAchievementMenu(); break;
            case "profile": nav.OnProfileBtnClick(); break;
            case "kit": nav.OnReadyMenuBtnClick(); break;
            case "settings": nav.OnSettingBtnClick(); break;
            case "career": OpenCareer(nav, tab); break;
        }
    }
}
