/*
 * Checks the stacking of dialogs over hub screens: which object takes a touch, what Back closes
 * first, and what stays hidden. OpenSlotDialog walks the gym to the skill slot dialog for two of
 * the tests, and Top finds the dialog that owns whatever lies at a point. A closed ModalDialog
 * remains in the scene at scale zero, so the tests read its scale where other panels are judged by
 * their active or showing flags. Waits after each tap let the opening or closing motion finish
 * first.
 */
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Shell;
using Ringside.Tests.Progression;
using Xunit;

namespace Ringside.Tests.Hub;

/// <summary>Dialogs draw above the screen that opened them, dim it, and close before it.</summary>
[Collection("Game")]
public sealed class DialogTests
{
    /// <summary>
    /// Expects a hub with no screen open. It leaves the gym on its skill tab, skill 1003 bought and
    /// the dialog open, which later steps rely on.
    /// </summary>
    private static SceneObject OpenSlotDialog(HeadlessHost host)
    {
        // Enough gold is granted up front that the purchase does not depend on the starting
        // balance.
        HubGame.Player.gold = 1000;
        MainMenuUIController._instance!.OnGymBtnClick();
        host.RunSeconds(0.4f);
        ProgressionUi.Tap(host, "GymMenu", "Tab4");
        host.RunSeconds(0.35f);
        ProgressionUi.Tap(host, "SkillRow1003", "BuyBtn");
        ProgressionUi.Tap(host, "SkillRow1003", "SelectBtn");
        host.RunSeconds(0.4f);
        var dialog = host.FindAny("ChangeSkill")!;
        Assert.True(dialog.GetComponent<ModalDialog>()!.IsOpen);
        return dialog;
    }

    [Fact]
    public void The_gym_slot_dialog_is_on_top_and_its_close_button_closes_it_not_the_tab_behind()
    {
        using var host = HubGame.Start();
        var dialog = OpenSlotDialog(host);
        var gym = host.Get<GymMenu>()!;
        var close = dialog.Find("Box/CloseBtn")!;
        var title = dialog.Find("Box/Title")!;
        // What lies under the dialog's own controls is the dialog, not the gym's tabs.
        Assert.Same(close, host.HitAt(close.RectTransform.CanvasCenter));
        Assert.Same(dialog, Top(host, title));

        host.TapObject(close);
        host.RunSeconds(0.4f);
        Assert.Equal(0f, dialog.Transform.LocalScale.X);
        // An unchanged tab shows that the tap on the close button did not also reach the gym
        // behind it.
        Assert.Equal(GymMenuSelectState.Skill, gym.selectState);
        Assert.True(gym.showing);
    }

    [Fact]
    public void Back_closes_the_slot_dialog_first_and_closing_the_gym_never_leaves_it_open()
    {
        using var host = HubGame.Start();
        var dialog = OpenSlotDialog(host);
        var gym = host.Get<GymMenu>()!;

        // The first Back is used up by the dialog, so the gym must still be showing afterwards.
        host.Back();
        host.RunSeconds(0.4f);
        Assert.Equal(0f, dialog.Transform.LocalScale.X);
        Assert.True(gym.showing);

        // The skill is already bought, so its select button alone opens the dialog again.
        host.TapObject(host.FindAny("SkillRow1003")!.Find("SelectBtn")!);
        host.RunSeconds(0.4f);
        Assert.Equal(1f, dialog.Transform.LocalScale.X);
        // The gym is closed with the dialog still open on top. Opening it again below must not
        // bring the dialog back.
        MainMenuUIController._instance!.HideGtmBtn();
        host.RunSeconds(0.5f);
        HubGame.Cooldown(host);
        MainMenuUIController._instance.OnGymBtnClick();
        host.RunSeconds(0.4f);
        Assert.True(gym.showing);
        Assert.Equal(0f, dialog.Transform.LocalScale.X);
        // The count is kept on the type, so this also catches a dialog that was shrunk out of
        // sight but still counted as open.
        Assert.Equal(0, ModalDialog.OpenCount);
    }

    [Fact]
    public void Preparation_over_the_career_screen_dims_it_and_the_skill_picker_hides_the_preparation()
    {
        // Longer frames keep the career screen's intro, which is allowed up to 15 seconds, cheap
        // to run.
        using var host = HubGame.Start(frame: 0.05f);
        host.TapObject("CareerBtn");
        var career = host.Get<CareerMenu>()!;
        Assert.True(host.RunUntil(() => career.showing, 15));
        var careerButton = host.FindAny("CareerContinueBtn")!;
        host.TapObject(careerButton);
        host.RunSeconds(0.5f);
        var ready = host.Get<FightReadyMenu>()!;
        Assert.True(ready.showing);
        var backdrop = host.FindAny("FightReadyBackdrop")!;
        Assert.True(backdrop.ActiveInHierarchy);
        // A touch on the career's own button lands on the backdrop, and the news no longer reads through.
        Assert.Same(backdrop, host.HitAt(careerButton.RectTransform.CanvasCenter));
        Assert.True(backdrop.GetComponent<Image>()!.Color.A >= 0.7f);
        // The preparation panel itself is fully opaque, while the backdrop around it only dims to
        // at least 0.7.
        Assert.Equal(1f, ready.Owner.GetComponent<Image>()!.Color.A);

        ready.OnSkill1BtnClick();
        host.Frame();
        var picker = host.FindAny("SelectSkillMenu")!;
        var readyClose = ready.Owner.Find("CloseBtn")!;
        // The picker covers the preparation whole: its close button is the only one in that corner.
        Assert.Same(picker.Find("Panel/CloseBtn"), host.HitAt(readyClose.RectTransform.CanvasCenter));
        // Back leaves the preparation with its picker, and the dim goes with them.
        host.Back();
        host.RunSeconds(0.4f);
        Assert.False(picker.ActiveSelf);
        Assert.False(ready.showing);
        Assert.False(backdrop.ActiveSelf);
    }

    [Fact]
    public void A_hub_built_for_a_returning_boxer_starts_without_the_creation_screen_or_the_skill_picker()
    {
        using var host = HubGame.Start();
        // LoadNow swaps the scene without running a frame, which exposes the state the hub is
        // built in. The half second below then shows that its components keep it that way.
        host.Process.Scenes.LoadNow(Ringside.Scenes.SceneNames.Main);
        // Before any component of the new hub has run, nothing but the hub itself may be drawn.
        Assert.False(host.FindAny("CreateRoleMenu")!.ActiveInHierarchy);
        Assert.False(host.FindAny("SelectSkillMenu")!.ActiveInHierarchy);
        host.RunSeconds(0.5f);
        Assert.False(host.FindAny("CreateRoleMenu")!.ActiveInHierarchy);
        Assert.False(host.FindAny("SelectSkillMenu")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_sponsor_card_finds_a_place_clear_of_the_creation_screens_buttons()
    {
        using var host = HubGame.Start(boxerCreated: false);
        var ad = host.Get<HostInterstitial>()!;
        ad.Show();
        var card = OverlayPlacer.RectOf(ad.card!);
        foreach (var name in new[] { "ConfirmBtn", "Flag10", "Flag11", "Flag12" })
            Assert.False(card.Overlaps(OverlayPlacer.RectOf(host.FindAny(name)!.RectTransform)), "the card covers " + name);
        var confirm = host.FindAny("ConfirmBtn")!;
        // Rectangles alone would miss something invisible lying over the button, so the hit test
        // confirms that a touch still gets through.
        Assert.Same(confirm, host.HitAt(confirm.RectTransform.CanvasCenter));
    }

    /// <summary>
    /// Climbs from the object hit at the centre of the given one to its nearest ancestor with a
    /// ModalDialog. A hit on the box's title therefore yields the whole dialog, and null means that
    /// no dialog owns that point.
    /// </summary>
    private static SceneObject? Top(HeadlessHost host, SceneObject o)
    {
        for (var hit = host.HitAt(o.RectTransform.CanvasCenter); hit != null; hit = hit.Parent)
            if (hit.GetComponent<ModalDialog>() != null) return hit;
        return null;
    }
}
