using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>The boxer creation screen: name field, twelve flags and confirm, beside the 3D boxer preview.</summary>
public static class CreateRolePanelBuilder
{
    public static CreateRoleMenu Build(HubSceneContext hub)
    {
        var root = UiFactory.Node(hub.Menus, "CreateRoleMenu", Vector2.Zero, CanvasSpace.ReferenceSize);
        var frame = HubUi.Frame(root, "Panel", new Vector2(290, -10), new Vector2(660, 660));
        var f = frame.Owner;
        HubUi.Title(f, "CREATE YOUR BOXER", "创建你的拳手");
        var menu = root.AddComponent<CreateRoleMenu>();
        menu.inputLabel = HubUi.Text(f, "InputCaption", "Enter your name:", "请输入你的名字:", new Vector2(-90, 220), new Vector2(440, 40), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        menu.lengthhint = HubUi.Text(f, "LengthHint", "up to 10 letters", "最多10个字", new Vector2(170, 220), new Vector2(240, 40), UiStyle.FontSmall, UiStyle.TextDim, TextAlign.MiddleRight);
        var box = UiFactory.Panel(f, "NameInput", new Vector2(-70, 160), new Vector2(460, 72), new Color(1, 1, 1, 0.1f), 14);
        box.BorderColor = UiStyle.Gold;
        box.BorderWidth = 2;
        var input = box.Owner.AddComponent<InputField>();
        // The field takes no more than a name may have; the hint beside it says why it stops.
        input.CharacterLimit = CreateRoleMenu.MaxNameLength;
        input.TextLabel = UiFactory.Label(box.Owner, "Text", "", new Vector2(0, 0), new Vector2(420, 60), UiStyle.FontTitle, Color.White, TextAlign.MiddleLeft);
        input.Placeholder = HubUi.Text(box.Owner, "Placeholder", "Tap to type a name", "点击输入名字", Vector2.Zero, new Vector2(420, 60), UiStyle.FontBody, UiStyle.TextDim, TextAlign.MiddleLeft);
        menu.InputName = input;
        FightUI.PromptLabel.Attach(input.Placeholder, "Tap to type a name", "点击输入名字", "Type a name", "输入名字");
        // A pad has no keyboard: one press fills in a ring name.
        HubUi.Button(f, "RandomNameBtn", "RANDOM", "随机", new Vector2(235, 160), new Vector2(130, 72), menu.OnRandomNameBtnClick, UiStyle.ButtonGold, UiStyle.FontSmall);

        HubUi.Text(f, "FlagCaption", "Choose your nation:", "选择你的国籍:", new Vector2(-90, 100), new Vector2(440, 40), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        var grid = UiFactory.Node(f, "Flags", new Vector2(0, -52), new Vector2(600, 270));
        var glitter = UiFactory.Panel(grid, "BackGlitter", Vector2.Zero, new Vector2(130, 88), UiStyle.Gold, 14);
        glitter.RaycastTarget = false;
        menu.backglitter = glitter.Rect!;
        for (int i = 0; i < 12; i++)
        {
            var country = (CountryEnum)(i + 1);
            var pos = new Vector2(-225 + (i % 4) * 150, 90 - (i / 4) * 90);
            int index = i + 1;
            var b = HubUi.IconButton(grid, "Flag" + index, SpriteNames.Flag(country)!, pos, new Vector2(114, 72), () => menu.OnCountryBtnClick(index));
            menu.countrybtns.Add(b);
        }
        var confirm = HubUi.Button(f, "ConfirmBtn", "CONFIRM", "确定", new Vector2(0, -262), new Vector2(320, 80), menu.OnConfirmBtnClick, UiStyle.ButtonPrimary, UiStyle.FontTitle);
        menu.ConfirmImg = UiFactory.CaptionOf(confirm);
        menu.looks = hub.Stage.Looks;
        hub.Navigation.createmenu = menu;
        // Only a first visit shows the screen; built hidden otherwise, so the frame the hub is
        // drawn before its navigation wakes never flashes it.
        if (GameDataReader.newgame != 0) root.SetActive(false);
        return menu;
    }
}
