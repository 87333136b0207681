using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Shell;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Rewards;

[Collection("Game")]
public sealed class AchievementFlowTests
{
    [Fact]
    public void A_completed_achievement_pops_up_lists_first_and_collects_through_the_reward_panel()
    {
        using var host = HubGame.Start();
        var player = HubGame.Player;
        var target = player.achievementlist.First(a => a.id == 1013);
        player.GetAchivementProgress(1013, target.completecount);
        Assert.True(target.completed);

        // The banner holds off-screen for two seconds, slides in and later leaves again.
        var dialog = AchievementDialog.Instance!;
        Assert.Equal(target.Title, dialog.aname.Text);
        host.RunSeconds(2.4f);
        // At the right edge just under the hub's top bar (it steps down past the money counters).
        var at = dialog.thisrect.AnchoredPosition;
        Assert.InRange(OverlayPlacer.RectOf(dialog.thisrect).Max.X, CanvasSpace.Width / 2 - 20, CanvasSpace.Width / 2 - 8);
        Assert.InRange(at.Y, -140, -104);
        host.RunSeconds(4f);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);

        HubGame.Cooldown(host);
        MainMenuUIController._instance!.ShowAchievementMenu();
        var menu = host.Get<AchievementMenu>()!;
        host.RunSeconds(1.5f);
        Assert.True(menu.showing);
        // Claimable ones (this one and the welcome achievement the boxer starts with) lead the list.
        int claimable = player.achievementlist.Count(a => a.completed && !a.gotreward);
        Assert.Equal(2, claimable);
        Assert.All(player.achievementlist.Take(claimable), a => Assert.True(a.completed && !a.gotreward));
        Assert.Contains(target, player.achievementlist.Take(claimable));
        var rows = host.GetAll<AchievementUI>();
        Assert.Equal(player.achievementlist.Count, rows.Count);
        var row = rows.First(r => r._achievement == target);
        Assert.True(row.GetRewardBtn.Interactable);

        int gold = player.gold;
        host.TapObject(row.GetRewardBtn.Owner);
        Assert.True(target.gotreward);
        Assert.False(row.GetRewardBtn.Interactable);        // switched before the panel is closed
        Assert.Equal(row.UnLockSprite, row.state_achievement.Sprite);
        var panel = GetRewardMenu1._instance!;
        host.RunSeconds(0.6f);
        Assert.True(panel.showing);
        Assert.Equal(target.rewardgold, panel.gold);
        Assert.Equal(gold, player.gold);                   // the panel pays, not the row
    }

    [Fact]
    public void Progress_made_during_a_fight_scene_still_announces_itself()
    {
        using var host = HubGame.Start();
        host.Process.Scenes.Load(Ringside.Scenes.SceneNames.Fight1);
        host.RunUntil(() => host.Scene == Ringside.Scenes.SceneNames.Fight1, 5);
        var a = HubGame.Player.achievementlist.First(x => x.id == 1012);
        HubGame.Player.GetAchivementProgress(1012, a.completecount);
        Assert.True(a.completed);
        Assert.Equal(a.Title, AchievementDialog.Instance!.aname.Text);
        host.RunSeconds(2.5f);
        // In the fight the banner slides in below the opponent's bars, never over them.
        var banner = OverlayPlacer.RectOf(AchievementDialog.Instance.thisrect);
        Assert.InRange(banner.Max.X, CanvasSpace.Width / 2 - 20, CanvasSpace.Width / 2 - 8);
        foreach (var bars in new[] { "EnemyBars", "PlayerBars", "Clock" })
            Assert.False(banner.Overlaps(OverlayPlacer.RectOf(host.FindAny(bars)!.RectTransform)), bars);
    }
}
