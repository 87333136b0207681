/*
 * Builds the tutorial dialog into the hub's dialog layer and gives it to the main menu, which
 * keeps the reference. The static Build makes the backdrop first and the frame after it, then
 * wires both buttons to the AskTutorialsMenu component on the root.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Tutorial;

namespace Ringside.Scenes.Main;

/// <summary>The tutorial question over the hub: a dimmed screen and a small dialog with yes and close.</summary>
public sealed class AskTutorialsBuilder : IHubPanelBuilder
{
    public int Order => 100;

    public void Build(HubSceneContext hub)
    {
        var menu = Build(hub.Dialogs);
        // Without a main menu the dialog is still built, but nothing here keeps a reference to it.
        var main = hub.Navigation.mainmenu;
        if (main != null) main.askturialsmenu = menu;
    }

    public static AskTutorialsMenu Build(SceneObject parent)
    {
        var root = UiFactory.Node(parent, "AskTutorialsMenu", Vector2.Zero, CanvasSpace.ReferenceSize);
        var back = UiFactory.Blocker(root, "BackImage", 0f);
        var frame = HubUi.Frame(root, "Rect", Vector2.Zero, new Vector2(640, 340));
        var f = frame.Owner;
        HubUi.Title(f, "TUTORIAL", "教学");
        UiFactory.Sprite(f, "Hand", TutorialArtPainter.Hand, new Vector2(-230, 10), new Vector2(96, 96)).RaycastTarget = false;
        var ask = HubUi.Text(f, "Question", "Learn the punches, the guard and the dodge in a short practice fight?",
            "要在一场简短的教学比赛中学习出拳、防御和闪避吗？", new Vector2(50, 20), new Vector2(440, 130), UiStyle.FontBody, Color.White);
        ask.Overflow = TextOverflow.Wrap;
        // The component has to exist before the buttons, because their handlers are methods bound
        // to this very instance.
        var menu = root.AddComponent<AskTutorialsMenu>();
        menu.backimage = back;
        menu.rect = f.Transform;
        HubUi.Button(f, "TutorialYesBtn", "PLAY TUTORIAL", "开始教学", new Vector2(130, -110), new Vector2(260, 72), menu.OnYesBtnClick, UiStyle.ButtonPrimary);
        HubUi.Button(f, "TutorialCloseBtn", "NOT NOW", "以后再说", new Vector2(-150, -110), new Vector2(220, 72), menu.OnCloseBtnClick, UiStyle.ButtonSecondary);
        return menu;
    }
}
