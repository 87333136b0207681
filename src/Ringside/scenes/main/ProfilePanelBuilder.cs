/*
 * Builds the profile panel under the hub's menus and hands its parts to two owners. The
 * ProfileMenu component gets the title and the captions, while the navigation controller gets the
 * flag image, the value labels and the menu itself. Build only lays out placeholders: values start
 * at "0", the name is empty and the flag is a default one. Whoever fills the panel later depends
 * on the order of the label list.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>The profile: name and flag over a two-column list of the career counters.</summary>
public static class ProfilePanelBuilder
{
    /// <summary>
    /// Caption i, ProfileMenu.ChineseCaptions[i] and value label i describe the same counter, so a
    /// reorder must be made in both caption arrays and wherever the values are written.
    /// </summary>
    private static readonly string[] Captions =
    {
        "Wins", "Wins by KO", "Knockdowns", "Punches thrown", "Punches landed", "Losses", "Losses by KO", "Counter-attacks", "Dodges", "Gold earned",
    };

    public static ProfileMenu Build(HubSceneContext hub)
    {
        var nav = hub.Navigation;
        var frame = HubUi.Frame(hub.Menus, "ProfileMenu", new Vector2(40, -20), new Vector2(900, 580));
        var f = frame.Owner;
        // Zero scale keeps the finished panel invisible until something scales it up; the object
        // itself is not deactivated here.
        f.Transform.LocalScale = Vector3.Zero;
        var menu = f.AddComponent<ProfileMenu>();
        menu.title = HubUi.Title(f, "PROFILE", "个人资料");
        HubUi.Close(f, () => { menu.OnCloseBtnClick(); nav.HideProfile(); });
        var flag = UiFactory.Sprite(f, "CountryFlag", SpriteNames.Flag(Ringside.Data.CountryEnum.ARGENTINA)!, new Vector2(-340, 170), new Vector2(120, 80));
        flag.RaycastTarget = false;
        nav.profile_country_image = flag;
        // Slots 0 to 9 hold the counters in caption order and slot 10 holds the name, although the
        // name label is created first.
        var texts = new Label[11];
        var name = UiFactory.Label(f, "Name", "", new Vector2(-40, 170), new Vector2(440, 70), UiStyle.FontTitle + 8, Color.White, TextAlign.MiddleLeft);
        name.Bold = true;
        texts[10] = name;
        for (int i = 0; i < 10; i++)
        {
            // The first five rows form the left column and the rest the right one; row 7 lands at
            // x 215, y 80 - 2 * 66 = -52.
            float x = i < 5 ? -215 : 215;
            float y = 80 - (i % 5) * 66;
            var row = UiFactory.Panel(f, "Row" + i, new Vector2(x, y), new Vector2(410, 56), new Color(1, 1, 1, i % 2 == 0 ? 0.07f : 0.035f), 12);
            row.RaycastTarget = false;
            var caption = HubUi.Text(row.Owner, "Caption", Captions[i], ProfileMenu.ChineseCaptions[i], new Vector2(-50, 0), new Vector2(280, 50), UiStyle.FontSmall + 2, UiStyle.TextDim, TextAlign.MiddleLeft);
            menu.datalist.Add(caption);
            var value = UiFactory.Label(row.Owner, "Value", "0", new Vector2(140, 0), new Vector2(110, 50), UiStyle.FontBody, i == 9 ? UiStyle.Gold : Color.White, TextAlign.MiddleRight);
            value.Bold = true;
            texts[i] = value;
        }
        // AddRange appends, so these indices match the slots above only if the list was empty
        // before this call.
        nav.ProfileMenuTexts.AddRange(texts);
        nav.profilemenu = menu;
        return menu;
    }
}
