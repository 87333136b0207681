using Ringside.Engine;

namespace Ringside.Scenes;

/// <summary>
/// Keyboard and pad play of the built screens: each screen names the control its focus starts
/// on and its tabs, each dialog traps the focus. Everything else (moving, pressing, going
/// back) is the engine's navigator working from the widgets' rectangles.
/// </summary>
public static class FocusPlan
{
    public static void Hub(SceneObject canvas)
    {
        Screen(Named(canvas, "MainMenuPanel"), "QuickPlayBtn");
        var career = Named(canvas, "CareerMenu");
        var careerScope = Screen(career, "CareerContinueBtn");
        Tabbed(careerScope, career, "CareerTab", 4);
        if (career?.GetComponent<Career.CareerMenu>() is { } careerMenu && careerScope != null) careerScope.SelectedTab = () => (int)careerMenu.nowmenu;
        Dialog(Named(canvas, "CareerRewardMenu"), null);
        Dialog(Named(canvas, "AskAdsGo"), "AdsConfirmBtn");
        Screen(Named(canvas, "ChoseSceneMenu"), "ContinueBtn");
        Screen(Named(canvas, "ProfileMenu"), "CloseBtn");
        var settings = Named(canvas, "SettingMenu");
        var settingsScope = Screen(settings, "Slider");
        Tabbed(settingsScope, settings, "SettingTab", 3);
        if (settings?.GetComponent<Shell.SettingMenu>() is { } settingMenu && settingsScope != null) settingsScope.SelectedTab = () => settingMenu.page;
        Screen(Named(canvas, "CreateRoleMenu"), "NameInput");
        FirstIn(Screen(Named(canvas, "AchievementMenu"), null), Named(canvas, "AchievementMenu"), "Viewport");
        Screen(Named(canvas, "DailyRewardMenu"), "GetRewardBtn");
        var gym = Named(canvas, "GymMenu");
        var gymScope = Screen(gym, "PlusBtn");
        Tabbed(gymScope, gym, "Tab", 5);
        if (gym?.GetComponent<Hub.GymMenu>() is { } gymMenu)
        {
            gymScope!.SelectedTab = () => (int)gymMenu.selectState;
            // The training and skill tabs have no +1: their first row takes the focus instead.
            gymScope.FindFirstFocus = () => FirstNamed(gym, "PlusBtn") ?? FirstNamed(gym.Find("Panels"), null);
        }
        Dialog(Named(canvas, "ChangeSkill"), "Slot1");
        var shop = Named(canvas, "ShopMenu");
        var shopScope = Screen(shop, null);
        Tabbed(shopScope, shop, "Tab", 5);
        if (shop?.GetComponent<Rewards.ShopMenu>() is { } shopMenu && shopScope != null)
        {
            shopScope.SelectedTab = () => shopMenu.currentindex;
            shopScope.FindFirstFocus = () => FirstNamed(shop.Find("Content" + shopMenu.currentindex), null);
        }
        Screen(Named(canvas, "TimeReward"), "SpinBtn");
        Screen(Named(canvas, "FightReadyMenu"), "FightBtn");
        FirstIn(Dialog(Named(canvas, "SelectSkillMenu"), null), Named(canvas, "SelectSkillMenu"), "View");
        Dialog(Named(canvas, "ChangeQualityConfirm"), "QualityContinueBtn");
        Dialog(Named(canvas, "AskTutorialsMenu"), "TutorialYesBtn");
        var exit = Named(canvas, "ExitMenu");
        // The dialog keeps one pair of buttons per language; the active "no" is the safe start.
        if (Dialog(exit, null) is { } exitScope) exitScope.FindFirstFocus = () => FirstNamed(exit, "NoEn") ?? FirstNamed(exit, "NoCn");
        Dialog(Named(canvas, "CoinInadequate"), "YesBtn");
        Dialog(Named(canvas, "GetRewardMenu"), "YesBtn");
        Dialog(Named(canvas, "GetRewardMenu1"), "YesBtn");
        // Dialogs added later trap the focus too, starting wherever reads first.
        var modals = new List<Shell.ModalDialog>();
        canvas.GetComponentsInChildren(modals, true);
        foreach (var modal in modals)
            if (modal.Owner.GetComponent<FocusScope>() == null) Dialog(modal.Owner, null);
    }

    public static void Fight(SceneObject canvas)
    {
        Dialog(canvas.GetComponentInChildren<FightUI.PauseMenu>(true)?.Owner, "Return");
        Dialog(canvas.GetComponentInChildren<FightUI.PlayVedioForRePlay>(true)?.Owner, "Play");
    }

    /// <summary>
    /// The rewarded video's card holds the player until it is closed; the small advert card
    /// can be moved to and closed with keys, but leaves the focus where the player had it.
    /// </summary>
    public static void HostOverlay(SceneObject video, SceneObject interstitial)
    {
        Dialog(video, "HostVideoClose");
        if (Screen(interstitial, "HostInterstitialClose") is { } card) card.Aside = true;
    }

    public static FocusScope? Screen(SceneObject? root, string? first) => Add(root, first, false);

    public static FocusScope? Dialog(SceneObject? root, string? first) => Add(root, first, true);

    private static FocusScope? Add(SceneObject? root, string? first, bool trap)
    {
        if (root == null) return null;
        var scope = root.GetComponent<FocusScope>() ?? root.AddComponent<FocusScope>();
        scope.TrapsFocus = trap;
        if (first != null) scope.FindFirstFocus = () => FirstNamed(root, first);
        return scope;
    }

    /// <summary>Focus starts on the first control (reading order) under the named part, filled in when the screen shows.</summary>
    private static FocusScope? FirstIn(FocusScope? scope, SceneObject? root, string part)
    {
        if (scope == null || root == null) return scope;
        scope.FindFirstFocus = () =>
        {
            var area = root.FindDeep(part);
            if (area == null) return null;
            return area.Components.OfType<IFocusable>().FirstOrDefault(f => f.IsActiveAndEnabled && f.Interactable) ?? FirstNamed(area, null);
        };
        return scope;
    }

    private static void Tabbed(FocusScope? scope, SceneObject? root, string prefix, int count)
    {
        if (scope == null || root == null) return;
        var tabs = new List<IFocusable>();
        for (int i = 0; i < count; i++)
            if (root.FindDeep(prefix + i)?.Components.OfType<IFocusable>().FirstOrDefault() is { } tab) tabs.Add(tab);
        scope.Tabs = tabs;
    }

    private static SceneObject? Named(SceneObject root, string name) => root.Name == name ? root : root.FindDeep(name);

    /// <summary>The top-left active, interactable control under <paramref name="root"/> (with that name, when given).</summary>
    private static IFocusable? FirstNamed(SceneObject? root, string? name)
    {
        if (root == null) return null;
        IFocusable? best = null;
        System.Numerics.Vector2 bestAt = default;
        Visit(root);
        return best;

        void Visit(SceneObject o)
        {
            if (!o.ActiveSelf) return;
            if ((name == null || o.Name == name) && o.Rect != null)
                foreach (var c in o.Components)
                {
                    if (c is not IFocusable f || !f.IsActiveAndEnabled || !f.Interactable) continue;
                    var at = o.RectTransform.CanvasCenter;
                    if (best == null || at.Y > bestAt.Y + 20 || MathF.Abs(at.Y - bestAt.Y) <= 20 && at.X < bestAt.X) { best = f; bestAt = at; }
                    break;
                }
            foreach (var child in o.Children) Visit(child);
        }
    }
}
