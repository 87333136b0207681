/*
 * Lays out the daily reward screen once and hands its parts to a DailyRewardMenu. The instance
 * Build takes the parent and the navigation from the hub and calls the static Build, which makes
 * one tile per day and adds its image, claim button and tick to three lists on the menu. The menu
 * is attached only after those lists and the next-reward label are filled.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Art;
using Ringside.Art.Progression;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;

namespace Ringside.Scenes.Main;

/// <summary>Builds the seven-day sign-in screen: a row of day tiles, each with its gold and claim button.</summary>
public sealed class DailyPanelBuilder : IHubPanelBuilder
{
    private static readonly Vector2 FrameAt = new(150, -20), FrameSize = new(1000, 450);

    public void Build(HubSceneContext hub) => Build(hub.Menus, hub.Navigation);

    public static DailyRewardMenu Build(SceneObject parent, MainMenuUIController? nav)
    {
        var root = HubUi.Screen(parent, "DailyRewardMenu", FrameAt, FrameSize, "DAILY REWARD", "每日奖励");
        HubUi.TitleIcon(root, "Calendar", SpriteNames.Daily, 56, 56);
        HubUi.Text(root, "Hint", "Come back every day: the gold grows each day in a row, a missed day restarts the week at day 1",
            "每天登录领取金币：连续登录奖励递增，中断一天则从第1天重新开始", new Vector2(0, 116), new Vector2(940, 44), UiStyle.FontSmall + 2, UiStyle.TextDim);
        var menu = new DailyRewardMenu();
        // The menu's own close handler runs first; with no navigation controller it is the only
        // one that runs.
        HubUi.Close(root, () => { menu.OnCloseBtnClick(); nav?.HideDailyReward(); });
        const float w = 126, gap = 12;
        // With seven days the pitch is 126 + 12 = 138, so tile centres run from -6 * 138 / 2 =
        // -414 to 414 and the row stays centred.
        float x0 = -(DailyRewardMenu.Days - 1) * (w + gap) / 2;
        for (int d = 0; d < DailyRewardMenu.Days; d++)
        {
            bool last = d == DailyRewardMenu.Days - 1;
            var tile = UiFactory.Sprite(root, "Day" + d, last ? ProgressionSprites.DayTileToday : ProgressionSprites.DayTile,
                new Vector2(x0 + d * (w + gap), -40), new Vector2(w, 250));
            tile.RaycastTarget = false;
            var cap = HubUi.Text(tile.Owner, "DayName", "DAY " + (d + 1), "第" + (d + 1) + "天", new Vector2(0, 100), new Vector2(w, 40), UiStyle.FontSmall + 2, Color.White);
            cap.Bold = true;
            var coin = UiFactory.Sprite(tile.Owner, "Gold", last ? SpriteNames.GoldIcon : SpriteNames.Coin, new Vector2(0, 28), new Vector2(last ? 86 : 70, last ? 86 : 70));
            coin.RaycastTarget = false;
            var amount = UiFactory.Label(tile.Owner, "Amount", DailyRewardMenu.RewardFor(d).ToString(CultureInfo.InvariantCulture),
                new Vector2(0, -30), new Vector2(w, 44), UiStyle.FontTitle - 6, UiStyle.Gold);
            amount.Bold = true;
            amount.Outline = true;
            var claim = HubUi.Button(tile.Owner, "GetRewardBtn", "CLAIM", "领取", new Vector2(0, -84), new Vector2(w - 20, 56), () => { }, UiStyle.ButtonPrimary, UiStyle.FontSmall + 2);
            var mark = UiFactory.Sprite(tile.Owner, "IfSign", ProgressionSprites.Check, new Vector2(30, -90), new Vector2(64, 64));
            mark.RaycastTarget = false;
            // Zero scale hides the tick until something scales it up; it takes no raycasts, so it
            // cannot block the claim button it overlaps.
            mark.Transform.LocalScale = Vector3.Zero;
            // The three lists run in parallel: index d must mean the same day in each.
            menu.btnimages.Add(tile);
            menu.getrewardbtns.Add(claim);
            menu.ifsign.Add(mark.Transform);
        }
        menu.nexttext = UiFactory.Label(root, "NextReward", "", new Vector2(0, -190), new Vector2(900, 40), UiStyle.FontBody, UiStyle.Gold);
        menu.nexttext.Bold = true;
        root.AddComponent(menu);
        root.SetActive(true);
        return menu;
    }
}
