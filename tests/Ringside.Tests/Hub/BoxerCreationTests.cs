/*
 * Drives the boxer creation screen with taps and typed text, from the first visit to the hub that
 * replaces it. The tests start without the new-game flag, so loading the main scene brings up
 * CreateRoleMenu. Confirming checks the name, then either shows a tip and stays, or stores the
 * boxer, sets the flag, saves the data files and opens the hub. The flag and the player record are
 * static, so the tests share the "Game" collection and run one at a time.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class BoxerCreationTests
{
    /// <summary>
    /// The tap comes first because typed text goes to the field that has focus.
    /// </summary>
    private static void TypeName(HeadlessHost host, string name)
    {
        host.TapObject("NameInput");
        host.TypeText(name);
    }

    [Fact]
    public void First_visit_shows_creation_and_a_trimmed_name_creates_an_argentinian_boxer()
    {
        using var host = HubGame.Start(boxerCreated: false);
        Assert.NotNull(host.Find("CreateRoleMenu"));
        Assert.Null(host.Find("MainMenuPanel"));

        TypeName(host, "  Rocky  ");
        host.TapObject("ConfirmBtn");

        Assert.Equal("Rocky", HubGame.Player.name);
        // No flag was tapped, so this is the screen's default country.
        Assert.Equal(CountryEnum.ARGENTINA, HubGame.Player.country);
        Assert.Equal(1, GameDataReader.newgame);
        // The flag lives both in memory and in the preferences. HubGame.Start sets the same pair
        // when it wants to skip this screen.
        Assert.Equal(1, host.Process.Prefs.GetInt(PrefKeys.NewGame));
        Assert.Null(host.Find("CreateRoleMenu"));
        Assert.NotNull(host.Find("MainMenuPanel"));
        foreach (var doc in new[] { "SkillInfoXml", "ItemInfoXml", "RoleInfoXml", "CareerXml" })
            Assert.True(File.Exists(host.Process.Data.PathFor(doc + ".xml")), doc);
        Assert.Contains("name=\"Rocky\"", File.ReadAllText(host.Process.Data.PathFor("RoleInfoXml.xml")));
    }

    /// <summary>The desktop's --autoplay bot on a first run: an empty name gets the random one, then the bot confirms.</summary>
    [Fact]
    public void The_autoplay_bot_names_its_boxer_and_reaches_the_hub()
    {
        using var host = HubGame.Start(boxerCreated: false);
        var bot = new Ringside.Sim.Bots.AutoPlayer(host.Process);
        // The bot acts inside the predicate, so it gets its turn each time the condition is
        // polled. After 15 seconds the run gives up and the message below is shown.
        Assert.True(host.RunUntil(() => { bot.BeforeFrame(); return host.Find("MainMenuPanel") != null; }, 15f),
            "the bot is still on the creation screen");
        // The name is random, so the test can only ask that it is not blank.
        Assert.False(string.IsNullOrWhiteSpace(HubGame.Player.name));
        Assert.Equal(1, GameDataReader.newgame);
    }

    [Fact]
    public void Keys_hammered_as_the_screen_opens_type_nothing_and_the_field_takes_focus_once_calm()
    {
        // HubGame.Start would run another 2.5 seconds after loading, enough to miss the moment the
        // screen opens, so the loading steps are done by hand here.
        using var host = TestGame.Start("en-US");
        host.FrameSeconds = 0.02f;
        host.RunUntil(() => !GameDataReader.firstload, 10);
        host.Process.Scenes.Load(Ringside.Scenes.SceneNames.Main);
        host.RunUntil(() => host.Find("NameInput") != null, 10);
        var field = host.Find("NameInput")!.GetComponent<InputField>()!;
        // The fight's last punches: keys pressed, typed and one held as the screen comes up.
        foreach (var (key, ch) in new[] { (Key.J, "j"), (Key.K, "k"), (Key.K, "k"), (Key.I, "i"), (Key.U, "u") })
        {
            // Each pair sends both the character and the key press, as a real keyboard does.
            host.Process.Feed.TypeText(ch);
            host.PressKey(key);
        }
        host.HoldKey(Key.K, true);
        host.Process.Feed.TypeText("kkk");
        // One key is held throughout, so these two seconds prove that elapsed time alone does not
        // give the field focus.
        host.RunSeconds(2f);
        Assert.False(field.IsFocused);
        host.HoldKey(Key.K, false);
        // Half the settle time after the release is still too early. The full period that follows
        // brings the total to one and a half and must be enough.
        host.RunSeconds(CreateRoleMenu.SettleSeconds / 2);
        Assert.False(field.IsFocused);
        host.RunSeconds(CreateRoleMenu.SettleSeconds);
        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);
        host.TypeText("Rocky");
        Assert.Equal("Rocky", field.Text);
    }

    /// <summary>
    /// Rows two and three type eleven characters and keep ten. The Chinese row shows that the limit
    /// counts characters and not encoded bytes.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghij", "Abcdefghij")]
    [InlineData("Abcdefghijk", "Abcdefghij")]
    [InlineData("拳王拳王拳王拳王拳王拳", "拳王拳王拳王拳王拳王")]
    [InlineData("Rocky", "Rocky")]
    public void The_name_field_takes_ten_characters_and_says_why_it_stops(string typed, string created)
    {
        using var host = HubGame.Start(boxerCreated: false);
        host.TapObject("Flag3");
        TypeName(host, typed);
        host.Frame();
        var hint = host.Get<CreateRoleMenu>()!.lengthhint!;
        // Whether the field is full follows from the expected name: ten characters switch the hint
        // to its warning text and colour, while the five of "Rocky" leave it dim.
        bool full = created.Length == CreateRoleMenu.MaxNameLength;
        Assert.Equal(full ? "10 letters at most" : "up to 10 letters", hint.Text);
        Assert.Equal(full ? Ringside.Art.UiStyle.Danger : Ringside.Art.UiStyle.TextDim, hint.Color);
        host.TapObject("ConfirmBtn");
        Assert.Equal(1, GameDataReader.newgame);
        Assert.Equal(created, HubGame.Player.name);
        Assert.Equal(CountryEnum.CHINA, HubGame.Player.country);
    }

    [Fact]
    public void A_longer_name_that_bypasses_the_field_is_refused_with_a_tip()
    {
        using var host = HubGame.Start(boxerCreated: false);
        using var log = new LogCapture();
        host.TapObject("Flag3");
        var menu = host.Get<CreateRoleMenu>()!;
        // A limit of 0 lifts the field's own cap, so all eleven letters reach the confirm step and
        // its separate length check is the one under test.
        menu.InputName.CharacterLimit = 0;
        TypeName(host, "Abcdefghijk");
        host.TapObject("ConfirmBtn");
        Assert.Equal(0, GameDataReader.newgame);
        Assert.Contains("请限制名字长度在10以内", log.Lines);
        Assert.Contains("-------nativebridge--------->>ShowTips", log.Lines);
        // The logged message is Chinese whatever the language, while the toast the player reads
        // follows the en-US setting.
        Assert.Equal("10 letters at most", host.FindAny("HostToast")!.Find("Text")!.GetComponent<Ringside.Engine.Label>()!.Text);
        Assert.NotNull(host.Find("CreateRoleMenu"));
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void A_blank_name_shows_the_tip_and_keeps_the_screen(int w, int h)
    {
        using var host = HubGame.Start(boxerCreated: false, screen: (w, h));
        using var log = new LogCapture();
        // Four spaces are typed characters but trim to an empty name, so the field accepts them
        // and only the confirm step refuses.
        TypeName(host, "    ");
        host.TapObject("ConfirmBtn");

        Assert.Contains(log.Lines, l => l.Contains("ShowTips"));
        Assert.Contains("姓名不能为空", log.Lines);
        Assert.Equal(0, GameDataReader.newgame);
        Assert.NotNull(host.Find("CreateRoleMenu"));
        // The tip stays readable and leaves CONFIRM in sight for the next try.
        host.Frame();
        var tip = Ringside.Shell.OverlayPlacer.RectOf(host.FindAny("HostToast")!.RectTransform);
        Assert.True(tip.InsideVisibleCanvas(), $"the tip is off the screen at {w}x{h}");
        foreach (var button in new[] { "ConfirmBtn", "RandomNameBtn" })
            Assert.False(tip.Overlaps(Ringside.Shell.OverlayPlacer.RectOf(host.FindAny(button)!.RectTransform)), $"the tip covers {button} at {w}x{h}");
    }

    [Fact]
    public void A_flag_previews_its_skin_and_moves_the_highlight()
    {
        using var host = HubGame.Start(boxerCreated: false);
        var menu = host.Get<CreateRoleMenu>()!;
        host.TapObject("Flag2");
        host.Frame();
        Assert.Equal(CountryEnum.BRAZIL, menu.SelectCountry);
        var rig = host.Get<Ringside.Art.Rig.BoxerRig>()!;
        Assert.Equal(Ringside.Art.Looks.BoxerLook.ToneOfCountry((int)CountryEnum.BRAZIL), rig.Look.SkinTone);
        // Object names count from 1 and the button list from 0, so Flag2 is entry 1. The highlight
        // must sit exactly on that button.
        Assert.Equal(menu.countrybtns[1].Rect!.AnchoredPosition, menu.backglitter!.AnchoredPosition);
        host.TapObject("Flag7");
        Assert.Equal(Ringside.Art.Looks.BoxerLook.ToneOfCountry((int)CountryEnum.JAPAN), rig.Look.SkinTone);
    }
}
