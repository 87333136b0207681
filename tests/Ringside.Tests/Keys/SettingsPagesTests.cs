/*
 * Drives the settings screen with key presses and checks both what it shows and what it stores.
 * Most tests start a hub game, open the screen at a page (1 is display, 2 is controls), act on a
 * control, then read the live bindings, the display state or the saved preferences. Two tests skip
 * the screen and set up a binding or a stored language directly, to check how the rest of the game
 * obeys it.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Scenes;
using Ringside.Shell;
using Ringside.Hub;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Keys;

/// <summary>The settings screen's controls and display pages, played with keys.</summary>
[Collection("Game")]
public class SettingsPagesTests
{
    private static SettingMenu OpenSettings(HeadlessHost host, int page)
    {
        host.PressByKeys(host.Find("SettingBtn")!);
        host.RunSeconds(0.8f);
        var menu = host.Get<SettingMenu>()!;
        // The screen opens on page 0 and each E moves one page on, so page 2 takes two presses;
        // the assertion below catches a changed page order or a lost press.
        for (int i = 0; i < page; i++) { host.PressKey(Key.E); host.RunSeconds(0.1f); }
        Assert.Equal(page, menu.page);
        return menu;
    }

    /// <summary>
    /// Rows are named after the action, so Block's key cell is "Keys" under "RowBlock"; renaming an
    /// enum member therefore breaks the lookup unless the row follows.
    /// </summary>
    private static SceneObject Cell(HeadlessHost host, ControlAction a, string column) =>
        host.Find("SettingMenu")!.FindDeep("Row" + a)!.Find(column)!;

    [Fact]
    public void Rebinding_takes_the_next_key_and_the_old_holder_of_that_key_loses_it()
    {
        using var host = HubGame.Start();
        var menu = OpenSettings(host, 2);
        var notice = host.Find("SettingMenu")!.FindDeep("Notice")!.GetComponent<Label>()!;

        host.PressByKeys(Cell(host, ControlAction.Block, "Keys"));
        // A screenshot or fullscreen key pressed while the cell waits is the window's, not the new key.
        host.PressKey(Key.F12);
        host.PressKey(Key.F11);
        Assert.Equal(new[] { Key.Space }, ControlBindings.Current.Keys(ControlAction.Block));
        host.PressKey(Key.G);
        Assert.Equal(new[] { Key.G }, ControlBindings.Current.Keys(ControlAction.Block));
        Assert.Equal("G", Cell(host, ControlAction.Block, "Keys").GetComponentInChildren<Label>()!.Text);

        // G already belongs to Block, so giving it to LeftJab must take it away there: LeftJab
        // ends with G, Block with no key at all, and the notice names the loser.
        host.PressByKeys(Cell(host, ControlAction.LeftJab, "Keys"));
        host.PressKey(Key.G);
        Assert.Equal(new[] { Key.G }, ControlBindings.Current.Keys(ControlAction.LeftJab));
        Assert.Empty(ControlBindings.Current.Keys(ControlAction.Block));
        Assert.Contains("Block lost it", notice.Text);
        // A menu action may share the fight's keys: Space confirms and blocks; here it stays Confirm's.
        Assert.Contains(Key.Space, ControlBindings.Current.Keys(ControlAction.Confirm));
        // Parsing the file again proves the change was written when the key was taken, without
        // leaving the screen.
        var saved = ControlBindings.Parse(File.ReadAllText(ControlBindings.PathFor(host.Process)));
        Assert.Equal(new[] { Key.G }, saved.Keys(ControlAction.LeftJab));

        // Escape while waiting cancels; it neither binds nor closes the screen.
        host.PressByKeys(Cell(host, ControlAction.Dodge, "Keys"));
        host.PressKey(Key.Escape);
        host.RunSeconds(0.5f);
        Assert.True(menu.showing);
        Assert.Equal(new[] { Key.L }, ControlBindings.Current.Keys(ControlAction.Dodge));

        // Reset has to undo both kinds of change made above: Block, which was left empty, gets
        // Space back and LeftJab swaps G for J.
        host.PressByKeys(host.Find("SettingMenu")!.FindDeep("ResetBtn")!);
        Assert.Equal(new[] { Key.Space }, ControlBindings.Current.Keys(ControlAction.Block));
        Assert.Equal(new[] { Key.J }, ControlBindings.Current.Keys(ControlAction.LeftJab));
    }

    [Fact]
    public void A_remapped_back_key_goes_back_and_escape_then_does_not()
    {
        using var host = HubGame.Start();
        var menu = OpenSettings(host, 2);
        host.PressByKeys(Cell(host, ControlAction.Back, "Keys"));
        host.PressKey(Key.Backspace);
        Assert.Equal(new[] { Key.Backspace }, ControlBindings.Current.Keys(ControlAction.Back));

        // Escape was Back's key until the rebind, so the half second gives a wrong close time to
        // show before the screen is checked.
        host.PressKey(Key.Escape);
        host.RunSeconds(0.5f);
        Assert.True(menu.showing, "Escape still went back after Back was remapped");
        host.PressKey(Key.Backspace);
        host.RunSeconds(0.5f);
        Assert.False(menu.showing);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
    }

    [Fact]
    public void A_back_remapped_to_backspace_edits_a_focused_name_instead_of_going_back()
    {
        using var host = HubGame.Start(boxerCreated: false);
        var b = ControlBindings.Defaults();
        // Backspace now has two meanings, Back and deleting a character. While the name field has
        // focus the edit must win, so "Abc" becomes "Ab" and neither the exit menu opens nor the
        // creation screen goes away.
        b.Rebind(ControlAction.Back, Key.Backspace);
        b.MakeCurrentAndSave(host.Process);
        host.RunSeconds(1.5f);
        var field = host.Find("NameInput")!.GetComponent<InputField>()!;
        Assert.True(field.IsFocused);
        host.TypeText("Abc");
        host.PressKey(Key.Backspace);
        host.RunSeconds(0.5f);
        Assert.Equal("Ab", field.Text);
        Assert.False(host.Get<ExitMenu>()!.showing);
        Assert.NotNull(host.Find("CreateRoleMenu"));
    }

    /// <summary>
    /// Stored is Chinese and the host's language is English. Not given on the command line, English
    /// counts as the system language and loses to the stored one; given, it wins, which is why both
    /// flags carry the same value in each row.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_stored_language_wins_over_the_system_one_and_a_run_given_language_wins_over_both(bool given, bool english)
    {
        // The folder is declared before the host, so it is disposed after it, and the preference
        // is written before the host boots and picks its language.
        using var dir = new Ringside.Tests.Support.TempDir();
        Ringside.Tests.Support.TestGame.SeedPrefs(dir.Path, p => p.SetString(ZorKit.LanguagePref, "zh-CN"));
        using var host = new HeadlessHost(GameBoot.Install, new HeadlessOptions { Language = "en-US", DataDir = dir.Path, LanguageFromCommandLine = given });
        host.Frame();
        Assert.Equal(english, ZorKit.IFEnglish);
    }

    [Fact]
    public void Display_page_switches_the_window_and_the_language_is_kept_and_applied_at_once()
    {
        using var host = HubGame.Start();
        OpenSettings(host, 1);
        Assert.False(host.Process.Display.Fullscreen);
        host.PressByKeys(host.Find("SettingMenu")!.FindDeep("FullscreenBtn")!);
        Assert.True(host.Process.Display.Fullscreen);
        Assert.Equal(1, host.Process.Prefs.GetInt(DisplayPage.FullscreenPref));
        // The window key goes through the same switch: it is remembered and the open page follows it.
        DisplayPage.ToggleFullscreen(host.Process);
        host.RunSeconds(0.1f);
        // The fallback of 1 makes a missing entry fail, so the 0 must really have been stored.
        Assert.Equal(0, host.Process.Prefs.GetInt(DisplayPage.FullscreenPref, 1));
        Assert.Equal("OFF", host.Get<DisplayPage>()!.fullscreenvalue!.Text);
        host.PressByKeys(host.Find("SettingMenu")!.FindDeep("RumbleBtn")!);
        Assert.False(FightRumble.Enabled);

        host.PressByKeys(host.Find("SettingMenu")!.FindDeep("ChineseBtn")!);
        // Changing the language loads the main scene again, so objects found earlier can't be
        // relied on; the wait ends once the menu instance exists and the first data load is over.
        Assert.True(host.RunUntil(() => host.Scene == SceneNames.Main && MainMenuUIController._instance != null && !GameDataReader.firstload, 20f));
        Assert.False(ZorKit.IFEnglish);
        Assert.Equal("zh-CN", host.Process.Prefs.GetString(ZorKit.LanguagePref));
        host.RunSeconds(1f);
        Assert.Equal("快速比赛", host.Find("QuickPlayBtn")!.FindDeep("Text")!.GetComponent<Label>()!.Text);
    }
}
