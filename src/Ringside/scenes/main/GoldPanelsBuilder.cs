/*
 * Creates the hub's gold dialogs and gold effects and wires their widgets into the components that
 * run them. Build places the offer dialog and two reward panels under the hub's dialogs, then the
 * coin flight and the spend label under its effects. Both reward panels come from one generic
 * method, so they share a layout and differ in component type. Pieces meant to pop up start at
 * zero scale, so they exist from the start but stay invisible until something scales them.
 * SpendLabel is public because the gym screen makes its own copies with it.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Rewards;

namespace Ringside.Scenes.Main;

/// <summary>The gold dialogs (not enough gold, the two reward panels) and the gold effects (coin flight, spend label).</summary>
public static class GoldPanelsBuilder
{
    public static void Build(HubSceneContext hub)
    {
        BuildCoinInadequate(hub.Dialogs);
        var slot = BuildRewardPanel<GetRewardMenu>(hub.Dialogs, "GetRewardMenu");
        var achievement = BuildRewardPanel<GetRewardMenu1>(hub.Dialogs, "GetRewardMenu1");
        // The roots are shrunk here, on top of the zero scale BuildRewardPanel gives each body.
        // Both the root and the body must be scaled up before a panel can be seen.
        slot.Transform.LocalScale = Vector3.Zero;
        achievement.Transform.LocalScale = Vector3.Zero;
        BuildCoinFlight(hub.Effects);
        BuildSubGold(hub.Effects);
    }

    /// <summary>
    /// Builds the offer shown when gold runs short. The component is attached before its fields are
    /// set, so code that runs on attachment cannot rely on them.
    /// </summary>
    private static void BuildCoinInadequate(SceneObject dialogs)
    {
        var root = UiFactory.Node(dialogs, "CoinInadequate", Vector2.Zero, CanvasSpace.ReferenceSize);
        UiFactory.Blocker(root, "Dim", 0.6f);
        var box = HubUi.Frame(root, "Box", Vector2.Zero, new Vector2(560, 400));
        var panel = root.AddComponent<CoinInadequate>();
        // Despite its name, bg holds the title label, not a background.
        panel.bg = UiFactory.Label(box.Owner, "Title", "", new Vector2(0, 140), new Vector2(500, 60), UiStyle.FontTitle, UiStyle.Gold);
        panel.bg.Bold = true;
        HubUi.Text(box.Owner, "Offer", "Watch a short video for free gold", "观看视频免费领取金币", new Vector2(0, 76), new Vector2(500, 44), UiStyle.FontBody, Color.White);
        UiFactory.Sprite(box.Owner, "Coin", SpriteNames.GoldIcon, new Vector2(-80, 0), new Vector2(96, 96)).RaycastTarget = false;
        panel.text = UiFactory.Label(box.Owner, "Reward", "+500", new Vector2(50, 0), new Vector2(200, 70), UiStyle.FontHuge - 16, UiStyle.Gold, TextAlign.MiddleLeft);
        panel.text.Bold = true;
        panel.text.Outline = true;
        // No click handler is added to either button here; the component receives them through its
        // yes and no fields.
        panel.yes = UiFactory.Button(box.Owner, "YesBtn", "", new Vector2(110, -120), new Vector2(240, 76), UiStyle.ButtonPrimary);
        UiFactory.Sprite(panel.yes.Owner, "Video", SpriteNames.Video, new Vector2(-92, 0), new Vector2(40, 40)).RaycastTarget = false;
        panel.no = UiFactory.Button(box.Owner, "NoBtn", "", new Vector2(-130, -120), new Vector2(200, 76), UiStyle.ButtonSecondary);
    }

    /// <summary>
    /// The constraint on T gives access to the shared GoldRewardPanel fields and click handlers, so
    /// one layout serves both panel types.
    /// </summary>
    private static T BuildRewardPanel<T>(SceneObject dialogs, string name) where T : GoldRewardPanel, new()
    {
        var root = UiFactory.Node(dialogs, name, Vector2.Zero, CanvasSpace.ReferenceSize);
        var back = UiFactory.Blocker(root, "BackImage", 0);
        var body = HubUi.Frame(root, "RewardMenu", Vector2.Zero, new Vector2(560, 420));
        body.Transform.LocalScale = Vector3.Zero;
        var panel = root.AddComponent<T>();
        panel.BackImage = back;
        panel.rewardmenu = body.Transform;
        HubUi.Title(body.Owner, "REWARD", "奖励");
        var glow = UiFactory.Sprite(body.Owner, "Glow", SpriteNames.Glow, new Vector2(0, 30), new Vector2(300, 220), new Color(1, 0.85f, 0.3f, 0.45f));
        glow.RaycastTarget = false;
        UiFactory.Sprite(body.Owner, "Gold", SpriteNames.GoldIcon, new Vector2(0, 50), new Vector2(120, 120)).RaycastTarget = false;
        panel.GoldText = UiFactory.Label(body.Owner, "GoldText", "", new Vector2(0, -40), new Vector2(300, 70), UiStyle.FontHuge - 16, UiStyle.Gold);
        panel.GoldText.Bold = true;
        panel.GoldText.Outline = true;
        var yes = UiFactory.Button(body.Owner, "YesBtn", "Collect", new Vector2(-130, -140), new Vector2(220, 76), UiStyle.ButtonSecondary);
        // The handler is bound to this panel instance, so the component has to exist before the
        // buttons are wired.
        yes.Clicked += panel.OnGetRewardBtnClick;
        var dbl = UiFactory.Button(body.Owner, "DoubleBtn", "Double it", new Vector2(130, -140), new Vector2(240, 76), UiStyle.ButtonPrimary);
        UiFactory.Sprite(dbl.Owner, "Video", SpriteNames.Video, new Vector2(-96, 0), new Vector2(40, 40)).RaycastTarget = false;
        dbl.Clicked += panel.OnPlayVedioBtnClick;
        // Both fields take the caption inside the button, not the button's own image.
        panel.yesbtnimg = UiFactory.CaptionOf(yes);
        panel.doublecoinimg = UiFactory.CaptionOf(dbl);
        return panel;
    }

    /// <summary>
    /// Stacks ten invisible coins at the centre of the root and gives their rects to the tween,
    /// which needs them in place before it can move them.
    /// </summary>
    private static void BuildCoinFlight(SceneObject effects)
    {
        var root = UiFactory.Node(effects, "AddGoldTween", Vector2.Zero, CanvasSpace.ReferenceSize);
        var tween = root.AddComponent<AddGoldTween>();
        for (int k = 0; k < 10; k++)
        {
            var coin = UiFactory.Sprite(root, "Coin" + k, SpriteNames.Coin, Vector2.Zero, new Vector2(44, 44));
            coin.RaycastTarget = false;
            coin.Transform.LocalScale = Vector3.Zero;
            tween.GoldsRect.Add(coin.Rect!);
        }
    }

    private static void BuildSubGold(SceneObject effects) => SpendLabel(effects, new Vector2(300, 200));

    /// <summary>A "-N" pop-up with a coin that shows gold being spent.</summary>
    public static SubGoldUIEffect SpendLabel(SceneObject parent, Vector2 at)
    {
        var root = UiFactory.Node(parent, "SubGoldUIEffect", at, new Vector2(200, 60));
        root.Transform.LocalScale = Vector3.Zero;
        var coin = UiFactory.Sprite(root, "Coin", SpriteNames.Coin, new Vector2(-60, 0), new Vector2(40, 40));
        coin.RaycastTarget = false;
        // The shadow sits 2 right of and 3 below the red text. It is a separate label, so a new
        // amount must be written to both text and text2.
        var shadow = UiFactory.Label(root, "Shadow", "", new Vector2(22, -3), new Vector2(140, 50), UiStyle.FontTitle, Color.Black);
        var text = UiFactory.Label(root, "Text", "", new Vector2(20, 0), new Vector2(140, 50), UiStyle.FontTitle, UiStyle.Danger);
        text.Bold = shadow.Bold = true;
        var fx = root.AddComponent<SubGoldUIEffect>();
        fx.text = text;
        fx.text2 = shadow;
        fx.images.Add(coin);
        fx.recttransform = root.RectTransform;
        return fx;
    }
}
