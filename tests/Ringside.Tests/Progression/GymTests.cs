/*
 * Works the gym's tabs through taps: 0 to 2 sell strength, stamina and health points, 3 runs timed
 * training and 4 holds the skills. Tests set up the shared player directly, open the gym, tap a
 * button and compare the player, the labels and sometimes the save. Training state lives in static
 * members of GameTimer, which tests also set to shorten the wait, while the half-hour timer itself
 * runs with the host's time.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Progression;

[Collection("Game")]
public sealed class GymTests
{
    private static GymMenu OpenGym(HeadlessHost host)
    {
        MainMenuUIController._instance!.OnGymBtnClick();
        host.RunSeconds(0.4f);
        var gym = host.Get<GymMenu>()!;
        Assert.True(gym.showing);
        return gym;
    }

    /// <summary>
    /// Game time runs on after the tap so that callers read the panel once the switch has had 0.35
    /// seconds to take effect.
    /// </summary>
    private static void Tab(HeadlessHost host, int i)
    {
        ProgressionUi.Tap(host, "GymMenu", "Tab" + i);
        host.RunSeconds(0.35f);
    }

    private static bool CoinPanelShown() => CoinInadequate._instance!.Showing;

    [Fact]
    public void Attribute_price_follows_the_value_and_a_point_at_99_is_the_last_one_sold()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        var gym = OpenGym(host);
        var price = host.FindAny("CostGold")!.GetComponent<Label>()!;
        // The prices rise by 100 a point here: 300 at 60, 2300 twenty points later and 4200 at 99.
        // At 100 the price is 0, which the label shows as MAX, so 0 means "not for sale" and not
        // "free".
        foreach (var (v, cost) in new[] { (60, 300), (80, 2300), (99, 4200), (100, 0) })
        {
            p.basestamina = v;
            // The player was changed behind the screen's back; leaving the stamina tab and coming
            // back makes the gym work out the price again.
            Tab(host, 0);
            Tab(host, 1);
            Assert.Equal(cost, gym.costgold);
            Assert.Equal(cost > 0 ? cost.ToString() : "MAX", price.Text);
        }
        // Covers the values from 0 to 58, below the examples above: each price must be positive
        // and lower than the next, so no low value may look like the sold-out 0.
        for (int v = 1; v <= 58; v++)
            Assert.True(GymMenu.PriceFor(v) > GymMenu.PriceFor(v - 1) && GymMenu.PriceFor(v - 1) > 0, "price at " + v);

        p.basestamina = 99;
        p.gold = 5000;
        Tab(host, 0);
        Tab(host, 1);
        // The purchase takes 4200 from 5000, leaving 800, and brings stamina to 100, where the
        // label, the button and the save must all follow.
        ProgressionUi.Tap(host, "GymMenu", "Panels/AttributeMenu/PlusBtn");
        Assert.Equal((100, 800), (p.basestamina, p.gold));
        Assert.Equal("MAX", price.Text);
        Assert.False(gym.plusbtn!.Interactable);
        Assert.Equal("100%", gym.AttributeText.Text);
        Assert.Contains("<Role id=\"1001\"", File.ReadAllText(host.Process.Data.PathFor("RoleInfoXml.xml")));
        Assert.Contains("basestamina=\"100\"", File.ReadAllText(host.Process.Data.PathFor("RoleInfoXml.xml")));
        Assert.False(CoinPanelShown());

        // At the top +1 is off: no "not enough gold" offer for a point that cannot be bought.
        ProgressionUi.Tap(host, "GymMenu", "Panels/AttributeMenu/PlusBtn");
        Assert.False(CoinPanelShown());
        Assert.Equal((100, 800), (p.basestamina, p.gold));

        // Going back to 99 shows that the disabled button and the MAX label are not permanent;
        // entering the tab again restores both.
        p.basestamina = 99;
        Tab(host, 0);
        Tab(host, 1);
        Assert.True(gym.plusbtn.Interactable);
        Assert.Equal("4200", price.Text);
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 75)]
    [InlineData(2, 90)]
    public void Exactly_the_price_buys_one_point_of_the_chosen_attribute(int tab, int value)
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        (p.basestrength, p.basestamina, p.basehealth) = (value, value, value);
        int price = GymMenu.PriceFor(value);
        p.gold = price;
        var gym = OpenGym(host);
        // Another tab is opened first, so the chosen one is always entered by a switch, whichever
        // tab the gym starts on.
        Tab(host, tab == 0 ? 1 : 0);
        Tab(host, tab);
        Assert.Equal(price, gym.costgold);
        ProgressionUi.Tap(host, "GymMenu", "Panels/AttributeMenu/PlusBtn");
        Assert.False(CoinPanelShown());
        // Gold equal to the price is enough and leaves exactly 0; the short case is tested
        // separately.
        Assert.Equal(0, p.gold);
        var raised = new[] { p.basestrength, p.basestamina, p.basehealth };
        for (int i = 0; i < 3; i++) Assert.Equal(i == tab ? value + 1 : value, raised[i]);
    }

    [Fact]
    public void Short_of_gold_the_plus_button_opens_the_coin_panel_and_buys_nothing()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        p.basehealth = 70;
        // On the line through 300 at 60 and 2300 at 80, a point at 70 costs 1300, so the player is
        // one coin short.
        p.gold = 1299;
        OpenGym(host);
        Tab(host, 2);
        ProgressionUi.Tap(host, "GymMenu", "Panels/AttributeMenu/PlusBtn");
        Assert.True(CoinPanelShown());
        Assert.Equal((70, 1299), (p.basehealth, p.gold));
    }

    [Fact]
    public void Reward_countdown_from_10_30_runs_out_on_the_620th_tick()
    {
        using var host = HubGame.Start();
        var timer = host.Get<GameTimer>()!;
        GameTimer.ReSetTime();
        // The count ends on tick 620, not 630, which fits 30 ticks for the odd seconds plus 59 for
        // each of ten minutes. The loop stops at 619, with one second left, and the next call
        // alone may make the reward ready.
        for (int i = 1; i < 620; i++)
        {
            timer.SubTime();
            Assert.False(GameTimer.cangetreward, "ready after tick " + i);
        }
        Assert.Equal((0, 1), (GameTimer.min, GameTimer.second));
        timer.SubTime();
        Assert.True(GameTimer.cangetreward);
        Assert.Equal((0, 0), (GameTimer.min, GameTimer.second));
    }

    [Fact]
    public void One_training_at_a_time_and_collecting_at_100_gives_nothing_but_resets()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        p.basestrength = 100;
        OpenGym(host);
        Tab(host, 3);
        var train = host.Get<TrainMneu>()!;
        ProgressionUi.Tap(host, "GymMenu", "Panels/TrainMenu/TrainRow0/TrainBtn");
        Assert.True(GameTimer.training);
        Assert.Equal(TrainingType.Strength, GameTimer.type);
        ProgressionUi.Tap(host, "GymMenu", "Panels/TrainMenu/TrainRow1/TrainBtn");
        Assert.Equal(TrainingType.Strength, GameTimer.type);
        // The timer starts from 1800 and already runs while the taps are played, hence the small
        // range.
        Assert.InRange(GameTimer.trainingtimer, 1798, 1800);

        GameTimer.trainingtimer = 2;
        host.RunSeconds(2.5f);
        Assert.True(GameTimer.cangettraining);
        Assert.Equal("RECEIVE", train.strengthText.Text);
        // Row 1 is tapped while row 0's result waits: it must neither start a new training nor use
        // up the waiting one.
        ProgressionUi.Tap(host, "GymMenu", "Panels/TrainMenu/TrainRow1/TrainBtn");
        Assert.False(GameTimer.training);
        Assert.True(GameTimer.cangettraining);

        // Collecting at 100 clears the waiting flag in memory and in the preferences and resets
        // the label, yet strength stays at 100; only the pop-up still names the +1.
        ProgressionUi.Tap(host, "GymMenu", "Panels/TrainMenu/TrainRow0/TrainBtn");
        Assert.False(GameTimer.cangettraining);
        Assert.Equal(100, p.basestrength);
        Assert.Equal("STRENGTH TRAINING", train.strengthText.Text);
        var shown = host.Get<ReceiveTraining>()!;
        Assert.True(shown.showing);
        Assert.Equal("STRENGTH +1", shown.text.Text);
        Assert.Equal(0, host.Process.Prefs.GetInt(PrefKeys.CanGetTraining));

        // A new training starts only after the collection, which proves the lock has been
        // released.
        ProgressionUi.Tap(host, "GymMenu", "Panels/TrainMenu/TrainRow2/TrainBtn");
        Assert.True(GameTimer.training);
        Assert.Equal(TrainingType.Health, GameTimer.type);
    }

    [Fact]
    public void A_collected_training_raises_its_attribute_and_the_bar_shows_progress()
    {
        using var host = HubGame.Start(language: "zh-CN");
        var p = HubGame.Player;
        int stamina = p.basestamina;
        OpenGym(host);
        Tab(host, 3);
        var train = host.Get<TrainMneu>()!;
        ProgressionUi.Tap(host, "GymMenu", "Panels/TrainMenu/TrainRow1/TrainBtn");
        // The bar shows the elapsed share: (1800 - 1125) / 1800 = 0.375, and the text must contain
        // 37. A whole second more would give 676 / 1800, which rounds to 0.376 and fails, so just
        // one frame is run.
        GameTimer.trainingtimer = 1125;
        host.Frame();
        Assert.Equal(0.375f, train.staminaFill.FillAmount, 3);
        Assert.EndsWith("%", train.staminaText.Text);
        Assert.Contains("37", train.staminaText.Text);

        GameTimer.trainingtimer = 1;
        host.RunSeconds(1.5f);
        Assert.Equal("完成训练", train.staminaText.Text);
        ProgressionUi.Tap(host, "GymMenu", "Panels/TrainMenu/TrainRow1/TrainBtn");
        Assert.Equal(stamina + 1, p.basestamina);
        Assert.Equal("耐力 +1", host.Get<ReceiveTraining>()!.text.Text);
    }

    [Fact]
    public void A_skill_placed_by_the_dialog_leaves_the_list_and_the_replaced_one_returns()
    {
        using var host = HubGame.Start();
        var p = HubGame.Player;
        p.gold = 1000;
        // The id is read before the swap, because the slot holds 1003 afterwards and the old
        // skill's row could no longer be found.
        int replaced = p.skill1id;
        OpenGym(host);
        Tab(host, 4);
        var row = host.FindAny("SkillRow1003")!;
        Assert.True(row.ActiveInHierarchy);
        // An equipped skill has its own row switched off, so the list offers only skills that are
        // not in a slot.
        Assert.False(host.FindAny("SkillRow" + replaced)!.ActiveSelf);

        ProgressionUi.Tap(host, "SkillRow1003", "BuyBtn");
        var skill = GameDataReader.skilldict[1003];
        Assert.True(skill.got);
        Assert.Contains(skill, p.skilllist);
        // Buying only adds the skill to the player's list and takes its price; the slot changes
        // later, through the dialog.
        Assert.Equal(1000 - skill.price, p.gold);

        ProgressionUi.Tap(host, "SkillRow1003", "SelectBtn");
        host.RunSeconds(0.4f);
        ProgressionUi.Tap(host, "ChangeSkill", "Box/Slot1");
        host.RunSeconds(0.4f);
        Assert.Equal(1003, p.skill1id);
        Assert.Equal("1003", Ringside.Tests.Hub.HubGame.Saved(host, "skill1id"));
        // The two rows trade places: 1003 is now in the slot and hides, while the skill it pushed
        // out is listed again.
        Assert.False(row.ActiveSelf);
        Assert.True(host.FindAny("SkillRow" + replaced)!.ActiveSelf);
    }
}
