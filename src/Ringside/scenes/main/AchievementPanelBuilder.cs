/*
 * Builds the achievements list, its rows and the completion banner, and wires their controls into
 * the components that run them. The list starts with an empty row container and gives
 * AchievementMenu a template delegate; each call to it adds one row below those already there.
 * Screen and banner start at zero scale, so they exist but cannot be seen until something scales
 * them up. The banner lives on its own canvas, apart from the list, and outlasts a scene change.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Art.Rewards;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;

namespace Ringside.Scenes.Main;

/// <summary>Builds the achievements list screen into the hub canvas, hidden until the hub opens it.</summary>
public sealed class AchievementPanelBuilder : IHubPanelBuilder
{
    private static readonly Vector2 PanelSize = new(980, 600);
    private static readonly Vector2 RowSize = new(920, 112);

    public void Build(HubSceneContext hub) => Build(hub.Menus);

    public static AchievementMenu Build(SceneObject canvas)
    {
        var back = HubUi.Frame(canvas, "AchievementMenu", new Vector2(0, -20), PanelSize);
        var root = back.Owner;
        root.Transform.LocalScale = Vector3.Zero;
        HubUi.Title(root, "ACHIEVEMENTS", "成就");
        HubUi.TitleIcon(root, "Trophy", AchievementSprites.Trophy, 52, 60);
        // The close button is made before the menu component exists, so its handler captures this
        // variable, which is filled in further down. Until then the null check makes that half of
        // the click do nothing.
        AchievementMenu? menuRef = null;
        HubUi.Close(root, () =>
        {
            menuRef?.OnCloseBtnClick();
            MainMenuUIController._instance?.HideAchievementMenu();
        });

        var viewport = UiFactory.Node(root, "Viewport", new Vector2(0, -36), new Vector2(940, 500));
        viewport.AddComponent<Image>().Color = new Color(1, 1, 1, 0.03f);
        viewport.AddComponent<Mask>();
        var scroll = viewport.AddComponent<ScrollView>();
        // The height leaves room for 17 rows at a pitch of 112 + 8 = 120, which is 2040 units seen
        // through a window of 500. More rows than that need a larger number here, or the last ones
        // fall outside the content.
        var content = UiFactory.Node(viewport, "Content", Vector2.Zero, new Vector2(920, 17 * (RowSize.Y + 8)));
        content.RectTransform.Anchor = new Vector2(0.5f, 1f);
        // With anchor and pivot on the top edge, the list starts at its first row and extends
        // downwards.
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.RectTransform;
        var rows = UiFactory.Node(content, "Rows", Vector2.Zero, content.RectTransform.Size);
        rows.RectTransform.Anchor = new Vector2(0.5f, 1f);
        rows.RectTransform.Pivot = new Vector2(0.5f, 1f);

        var menu = root.AddComponent<AchievementMenu>();
        menu.background = back;
        menu.achievement_trans_parent = rows;
        menu.contentrect = content.RectTransform;
        // The child count is read before the new row is added, so it equals the new row's index.
        // Any other child put in this container would shift the rows after it down by one place.
        menu.rowtemplate = parent => BuildRow(parent, parent.Children.Count);
        menuRef = menu;
        return menu;
    }

    /// <summary>One row, stacked below the rows already in the container.</summary>
    public static AchievementUI BuildRow(SceneObject parent, int index)
    {
        // The offset is that of the row's centre from the container's top: row 0 sits at -56, row
        // 1 at -176 and row 16 at -1976, whose lower edge of -2032 still fits the 2040 of the
        // content.
        var row = UiFactory.Node(parent, "Achievement" + index, new Vector2(0, -(RowSize.Y / 2 + index * (RowSize.Y + 8))), RowSize);
        row.RectTransform.Anchor = new Vector2(0.5f, 1f);
        // The row stays inactive while it is put together, so AchievementUI wakes with its
        // references already set.
        row.SetActive(false);
        var bg = row.AddComponent<Image>();
        bg.Color = UiStyle.PanelLight;
        bg.CornerRadius = 14;

        // The glitter turns, so its rays sweep a circle as wide as the sprite: no wider than the row,
        // or a collectable row lights up the rows above and below it.
        var glitter = UiFactory.Sprite(row, "Glitter", AchievementSprites.Glitter, new Vector2(-400, 0), new Vector2(RowSize.Y, RowSize.Y));
        var state = UiFactory.Sprite(row, "State", AchievementSprites.Lock, new Vector2(-400, 0), new Vector2(84, 84));
        var name = UiFactory.Label(row, "Name", "", new Vector2(-40, 22), new Vector2(600, 40), UiStyle.FontBody, UiStyle.Gold, TextAlign.MiddleLeft);
        name.Bold = true;
        var desc = UiFactory.Label(row, "Content", "", new Vector2(-40, -20), new Vector2(600, 44), UiStyle.FontSmall, UiStyle.TextDim, TextAlign.MiddleLeft);
        bool en = ZorKit.IFEnglish;
        var btn = UiFactory.Button(row, "GetRewardBtn", en ? "COLLECT" : "领取", new Vector2(360, 0), new Vector2(170, 68), UiStyle.ButtonGold, UiStyle.FontBody);

        var ui = row.AddComponent<AchievementUI>();
        ui.state_achievement = state;
        ui.name_achievement = name;
        ui.content_achievement = desc;
        ui.LockSprite = AchievementSprites.Lock;
        ui.UnLockSprite = AchievementSprites.Unlock;
        ui.CanGetRewardSprite = AchievementSprites.Claim;
        ui.CanGetRewardSprite_cn = AchievementSprites.Claim;
        ui.GlitterTrans = glitter.Owner;
        ui.GetRewardBtn = btn;
        row.SetActive(true);
        return ui;
    }

    /// <summary>The completion banner on a top overlay kept across scenes.</summary>
    public static AchievementDialog BuildDialog()
    {
        var canvas = UiFactory.Canvas("AchievementOverlay", 900);
        canvas.KeepAcrossScenes = true;
        var panel = UiFactory.Panel(canvas, "AchievementDialog", new Vector2(200, -104), new Vector2(376, 96), UiStyle.Panel.WithAlpha(0.85f), 18);
        panel.RaycastTarget = false;
        panel.BorderColor = UiStyle.Gold;
        panel.BorderWidth = 2;
        // Measured from the top right corner, the centre lies 200 units past the right edge. Half
        // the width is 188, so the banner waits 12 units outside the screen and has to slide left
        // as well as grow to be seen.
        panel.Owner.RectTransform.Anchor = new Vector2(1, 1);
        panel.Transform.LocalScale = Vector3.Zero;
        var icon = UiFactory.Sprite(panel.Owner, "Icon", AchievementSprites.Trophy, new Vector2(-138, 0), new Vector2(64, 64));
        icon.RaycastTarget = false;
        var head = UiFactory.Label(panel.Owner, "Head", ZorKit.IFEnglish ? "Achievement unlocked" : "成就达成", new Vector2(34, 18), new Vector2(280, 30), UiStyle.FontSmall, UiStyle.TextDim, TextAlign.MiddleLeft);
        head.RaycastTarget = false;
        var name = UiFactory.Label(panel.Owner, "Name", "", new Vector2(34, -16), new Vector2(280, 36), UiStyle.FontBody, UiStyle.Gold, TextAlign.MiddleLeft);
        name.Bold = true;
        var dialog = panel.Owner.AddComponent<AchievementDialog>();
        dialog.thisrect = panel.Owner.RectTransform;
        dialog.aname = name;
        return dialog;
    }
}
