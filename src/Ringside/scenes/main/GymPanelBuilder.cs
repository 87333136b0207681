/*
 * Assembles the gym screen and connects its widgets to GymMenu, TrainMneu, the skill rows and the
 * slot dialog. The static Build makes the frame, then a masked viewport holding three panels:
 * attributes, training and skills. The attribute panel starts in place, while the other two start
 * inactive at GymMenu.PanelOut. Most components are created with new, filled, and attached last,
 * so they are complete when attached. The skill rows stay inactive until the gym menu is attached,
 * and each row shares one slot dialog that lies outside the viewport.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Art.Progression;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Shell;

namespace Ringside.Scenes.Main;

/// <summary>Builds the gym: tabs, the attribute panel, the training panel, the skill list and the slot dialog.</summary>
public sealed class GymPanelBuilder : IHubPanelBuilder
{
    /// <summary>
    /// FrameAt is also negated in BuildChangeSkill to centre the slot dialog on the canvas, so the
    /// frame can be moved by changing this value alone.
    /// </summary>
    private static readonly Vector2 FrameAt = new(150, -20), FrameSize = new(1000, 620);
    private static readonly Vector2 PanelSize = new(940, 400);
    /// <summary>
    /// The order matters: the first three tabs are attributes, listed in the same order as
    /// attributesprites, and share one panel. The length of this array also sets the length of the
    /// tab sprite arrays.
    /// </summary>
    private static readonly (string en, string cn)[] Tabs =
    {
        ("STRENGTH", "力量"), ("STAMINA", "耐力"), ("HEALTH", "生命"), ("TRAINING", "训练"), ("SKILLS", "技能"),
    };

    public void Build(HubSceneContext hub)
    {
        Build(hub.Menus, hub.Navigation);
        hub.Canvas.AddComponent<HubDevOpener>();
    }

    /// <summary>
    /// Builds the whole gym under the given parent. The navigation controller may be null, in which
    /// case the close button does nothing.
    /// </summary>
    public static GymMenu Build(SceneObject parent, MainMenuUIController? nav)
    {
        var root = HubUi.Screen(parent, "GymMenu", FrameAt, FrameSize, "GYM", "健身房");
        var name = UiFactory.Label(root, "PlayerName", "", new Vector2(-FrameSize.X / 2 + 250, FrameSize.Y / 2 - 38), new Vector2(300, 50), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        name.Bold = true;
        HubUi.TitleIcon(root, "GymIcon", SpriteNames.Gym, 52, 52);

        // The mask clips the panels to 940 by 400, so one parked outside this area or sliding in
        // does not draw over the rest of the screen.
        var viewport = UiFactory.Node(root, "Panels", new Vector2(0, -80), PanelSize);
        viewport.AddComponent<Mask>();
        var menu = new GymMenu { playername = name };
        BuildAttributePanel(viewport, menu);
        var train = BuildTrainPanel(viewport, menu);
        BuildTabs(root, menu);
        var skills = BuildSkillPanel(viewport, menu, root);
        HubUi.Close(root, () => nav?.HideGtmBtn());
        // The two labels share one position, so two pop-ups running at once would overlap.
        menu.subgoldeffects.Add(GoldPanelsBuilder.SpendLabel(root, new Vector2(300, -40)));
        menu.subgoldeffects.Add(GoldPanelsBuilder.SpendLabel(root, new Vector2(300, -40)));

        // The menu is attached only now, with its panels, tabs and spend labels already set.
        // Attaching it earlier would expose half-filled fields to any code that runs on
        // attachment.
        root.AddComponent(menu);
        // Rows were created inactive and are switched on only after the menu is attached. This
        // builder leaves their parent panel off, so they still do not show until that panel is
        // opened.
        foreach (var row in skills) row.Owner.SetActive(true);
        root.SetActive(true);
        return menu;
    }

    private static void BuildTabs(SceneObject root, GymMenu menu)
    {
        // Tabs fills menu.BtnImages, so that list must exist beforehand. The height works out at
        // 620 / 2 - 118 = 192, clear of the viewport, whose top edge is at -80 + 200 = 120.
        HubUi.Tabs(root, Tabs, new Vector2(176, 66), 10, FrameSize.Y / 2 - 118, UiStyle.FontSmall + 2, menu.BtnImages, menu.OnBtnClick);
        menu.SelectSprites = HubUi.Repeat(ProgressionSprites.TabOn, Tabs.Length);
        menu.UnSelectSprites = HubUi.Repeat(ProgressionSprites.TabOff, Tabs.Length);
        // The clones start with the same sprite names but are separate arrays, so changing an
        // entry for one language leaves the other alone.
        menu.SelectSprites_cn = (string[])menu.SelectSprites.Clone();
        menu.UnSelectSprites_cn = (string[])menu.UnSelectSprites.Clone();
    }

    private static SceneObject Panel(SceneObject viewport, string name, Vector2 at)
    {
        // Panels are 40 narrower than the viewport, 900 by 400, which leaves a margin of 20 on
        // each side when centred.
        var p = UiFactory.Node(viewport, name, at, PanelSize - new Vector2(40, 0));
        return p;
    }

    /// <summary>
    /// Builds the one panel that serves strength, stamina and health; the menu swaps its icon,
    /// name, description and bar through the fields set here.
    /// </summary>
    private static void BuildAttributePanel(SceneObject viewport, GymMenu menu)
    {
        var p = Panel(viewport, "AttributeMenu", GymMenu.AttributeAt);
        menu.AttributeMenu = p.RectTransform;
        // The price comes first among the gym's labels: the gym shows its third label in gold.
        var priceBox = UiFactory.Panel(p, "PriceBox", new Vector2(190, -110), new Vector2(220, 70), new Color(0, 0, 0, 0.45f), 35);
        menu.costgoldtext = UiFactory.Label(priceBox.Owner, "CostGold", "0", new Vector2(40, 0), new Vector2(150, 60), UiStyle.FontTitle, UiStyle.Gold, TextAlign.MiddleLeft);
        menu.costgoldtext.Bold = true;
        menu.costcoin = UiFactory.Sprite(priceBox.Owner, "Coin", SpriteNames.Coin, new Vector2(-70, 0), new Vector2(46, 46));
        menu.costcoin.RaycastTarget = false;

        var card = UiFactory.Panel(p, "Card", new Vector2(-300, 0), new Vector2(260, 360), new Color(1, 1, 1, 0.06f), 20);
        card.RaycastTarget = false;
        var glow = UiFactory.Sprite(card.Owner, "Glow", SpriteNames.Glow, new Vector2(0, 40), new Vector2(240, 240), new Color(1, 0.8f, 0.35f, 0.35f));
        glow.RaycastTarget = false;
        menu.attributeicon = UiFactory.Sprite(card.Owner, "AttributeIcon", ProgressionSprites.Strength, new Vector2(0, 40), new Vector2(170, 170));
        menu.attributeicon.RaycastTarget = false;
        // Same order as the first three tabs, so a tab's index also picks its icon.
        menu.attributesprites = new[] { ProgressionSprites.Strength, ProgressionSprites.Stamina, ProgressionSprites.Health };
        menu.attributename = UiFactory.Label(card.Owner, "AttributeName", "", new Vector2(0, -115), new Vector2(240, 56), UiStyle.FontTitle, Color.White);
        menu.attributename.Bold = true;

        menu.attributedes = UiFactory.Label(p, "AttributeDes", "", new Vector2(140, 130), new Vector2(560, 70), UiStyle.FontBody, UiStyle.TextDim, TextAlign.MiddleLeft);
        // The bar ends well before its percentage, which sits to its right.
        var fill = HubUi.FillBar(p, "BarTrack", "AttributeBar", new Vector2(90, 40), new Vector2(460, 40));
        fill.FillAmount = 0;
        menu.AttributeBar = fill;
        // The bar's right end is at 90 + 460 / 2 = 320 and this label starts at 405 - 110 / 2 =
        // 350, which leaves a gap of 30.
        menu.AttributeText = UiFactory.Label(p, "AttributeText", "0%", new Vector2(405, 40), new Vector2(110, 50), UiStyle.FontTitle, Color.White, TextAlign.MiddleLeft);
        menu.AttributeText.Bold = true;
        HubUi.Text(p, "Cap", "Max 100", "上限 100", new Vector2(90, -6), new Vector2(460, 36), UiStyle.FontSmall, UiStyle.TextDim, TextAlign.MiddleRight);

        // Points are bought one at a time and never sold back, so there is a +1 and no minus.
        menu.plusbtn = HubUi.Button(p, "PlusBtn", "+1", "+1", new Vector2(390, -110), new Vector2(120, 76), menu.OnPlusBtnClick, UiStyle.ButtonGold, UiStyle.FontTitle);
    }

    /// <summary>
    /// Builds three training rows from parallel arrays in which index 0 is strength, 1 is stamina
    /// and 2 is health. Changing the order of the icons means changing the assignments after the
    /// loop too.
    /// </summary>
    private static TrainMneu BuildTrainPanel(SceneObject viewport, GymMenu menu)
    {
        var p = Panel(viewport, "TrainMenu", GymMenu.PanelOut);
        p.SetActive(false);
        menu.TrainMenu = p.RectTransform;
        var train = new TrainMneu();
        HubUi.Text(p, "Hint", "One free 30-minute training at a time: +1 when you collect it",
            "每次可进行一项30分钟免费训练，完成后领取 +1", new Vector2(0, 160), new Vector2(860, 44), UiStyle.FontSmall + 2, UiStyle.TextDim);
        string[] icons = { ProgressionSprites.Strength, ProgressionSprites.Stamina, ProgressionSprites.Health };
        var fills = new Image[3];
        var texts = new Label[3];
        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            // Row centres fall at 80, -30 and -140. At 96 high they leave gaps of 14, and the
            // lowest edge, -188, stays inside the panel's -200.
            float y = 80 - i * 110;
            var row = UiFactory.Panel(p, "TrainRow" + i, new Vector2(0, y), new Vector2(880, 96), new Color(1, 1, 1, 0.06f), 18);
            row.RaycastTarget = false;
            UiFactory.Sprite(row.Owner, "Icon", icons[i], new Vector2(-390, 0), new Vector2(76, 76)).RaycastTarget = false;
            fills[i] = HubUi.FillBar(row.Owner, "Track", "Fill", new Vector2(-60, -16), new Vector2(520, 26));
            texts[i] = UiFactory.Label(row.Owner, "Text", "", new Vector2(-60, 20), new Vector2(520, 40), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
            texts[i].Bold = true;
            buttons[i] = HubUi.Button(row.Owner, "TrainBtn", "TRAIN", "训练", new Vector2(340, 0), new Vector2(170, 70), () => { }, UiStyle.ButtonPrimary);
        }
        train.strengthFill = fills[0];
        train.staminaFill = fills[1];
        train.healthFill = fills[2];
        train.strengthText = texts[0];
        train.staminaText = texts[1];
        train.healthText = texts[2];
        // Each button gets its real handler here, after the loop, because the three trainings have
        // separate methods; the one passed at creation does nothing.
        buttons[0].Clicked += train.OnStrengthTrainingClick;
        buttons[1].Clicked += train.OnStaminaTrainingClick;
        buttons[2].Clicked += train.OnHealthTrainingClick;

        var floating = UiFactory.Node(p, "ReceiveTraining", new Vector2(-140, 0), new Vector2(400, 80));
        // Hidden by zero scale, not by deactivation, so the object stays active under its panel
        // and can be shown by scaling it up.
        floating.Transform.LocalScale = Vector3.Zero;
        var label = UiFactory.Label(floating, "Text", "", ReceiveTraining.StartAt, new Vector2(400, 70), UiStyle.FontTitle + 8, UiStyle.Gain);
        label.Bold = true;
        label.Outline = true;
        var receive = new ReceiveTraining { text = label };
        floating.AddComponent(receive);
        train.receivetraning = receive;
        p.AddComponent(train);
        return train;
    }

    /// <summary>
    /// Builds the scrolling skill list and returns its rows so that the caller can activate them
    /// later. The gym root is passed in because the slot dialog must be its child; inside the
    /// viewport the mask would clip it.
    /// </summary>
    private static List<GymMenuSkillUI> BuildSkillPanel(SceneObject viewport, GymMenu menu, SceneObject gym)
    {
        var p = Panel(viewport, "SkillMenu", GymMenu.PanelOut);
        p.SetActive(false);
        menu.SkillMenu = p.RectTransform;
        var list = UiFactory.Node(p, "Viewport", Vector2.Zero, new Vector2(900, 390));
        list.AddComponent<Mask>();
        var scroll = list.AddComponent<ScrollView>();
        var ids = new List<int>(GameDataReader.skilldict.Keys);
        // A dictionary promises no key order, so the ids are sorted to give the rows a stable
        // order.
        ids.Sort();
        const float rowH = 104;
        // Each row takes 104 + 8 = 112. Three skills need only 336, so the content keeps the
        // viewport's 390, while four make it 448 and the list can scroll.
        var content = UiFactory.Node(list, "Content", Vector2.Zero, new Vector2(880, Math.Max(390, ids.Count * (rowH + 8))));
        content.RectTransform.Anchor = new Vector2(0.5f, 1f);
        // With anchor and pivot at the top edge, the content lines up with the top of the viewport
        // and grows downwards as rows are added.
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.RectTransform;
        menu.skillcontent = content.RectTransform;
        var stack = content.AddComponent<StackedRows>();
        stack.rowheight = rowH;

        // The dialog comes before the rows because each row stores a reference to it; the finished
        // rows are then added to the dialog's own list.
        var dialog = BuildChangeSkill(gym);
        var rows = new List<GymMenuSkillUI>();
        for (int i = 0; i < ids.Count; i++)
            rows.Add(BuildSkillRow(content, ids[i], i, rowH, dialog));
        dialog.skilluilist.AddRange(rows);
        return rows;
    }

    private static GymMenuSkillUI BuildSkillRow(SceneObject content, int id, int index, float rowH, GymMenuChangeSkill dialog)
    {
        // The offset is measured from the top of the content to the row's centre: row 0 is at -52,
        // row 1 at -164, row 2 at -276.
        var row = UiFactory.Node(content, "SkillRow" + id, new Vector2(0, -(rowH / 2 + index * (rowH + 8))), new Vector2(880, rowH));
        row.RectTransform.Anchor = new Vector2(0.5f, 1f);
        // Stays off until Build has attached the gym menu and switches the rows on.
        row.SetActive(false);
        var back = UiFactory.Panel(row, "SkillUI", Vector2.Zero, new Vector2(880, rowH), new Color(1, 1, 1, 0.1f), 16);
        back.RaycastTarget = false;
        var frame = UiFactory.Sprite(row, "IconFrame", SpriteNames.ItemSlot, new Vector2(-385, 0), new Vector2(86, 86));
        frame.RaycastTarget = false;
        var icon = UiFactory.Sprite(row, "SkillIcon", "skill_0", new Vector2(-385, 0), new Vector2(70, 70));
        icon.RaycastTarget = false;
        var name = UiFactory.Label(row, "Name", "", new Vector2(-110, 22), new Vector2(440, 40), UiStyle.FontBody, UiStyle.Gold, TextAlign.MiddleLeft);
        name.Bold = true;
        var des = UiFactory.Label(row, "Des", "", new Vector2(-110, -20), new Vector2(440, 44), UiStyle.FontSmall, UiStyle.TextDim, TextAlign.MiddleLeft);
        var buy = UiFactory.Button(row, "BuyBtn", "", new Vector2(330, 0), new Vector2(200, 72), UiStyle.ButtonGold, UiStyle.FontBody);
        var price = UiFactory.CaptionOf(buy);
        // The price moves 22 to the right to make room for the coin on the button's left.
        price.Rect!.AnchoredPosition = new Vector2(22, 0);
        UiFactory.Sprite(buy.Owner, "Coin", SpriteNames.Coin, new Vector2(-66, 0), new Vector2(40, 40)).RaycastTarget = false;
        // This button has the same place and size as the buy button, so showing both would make
        // them overlap; the row component holds references to both.
        var select = HubUi.Button(row, "SelectBtn", "EQUIP", "装备", new Vector2(330, 0), new Vector2(200, 72), () => { }, UiStyle.ButtonPrimary);
        var ui = new GymMenuSkillUI
        {
            id = id, NameText = name, Des = des, Price = price, SkillIcon = icon, SelectBtn = select, BuyBtn = buy,
            changeskill = dialog, selecybtn_img = UiFactory.CaptionOf(select),
        };
        row.AddComponent(ui);
        return ui;
    }

    private static GymMenuChangeSkill BuildChangeSkill(SceneObject gym)
    {
        // As a child of the gym frame, the dialog would inherit its offset of (150, -20). Negating
        // that puts the dialog back at the canvas centre, so its blocker covers the full reference
        // area.
        var root = UiFactory.Node(gym, "ChangeSkill", -FrameAt, CanvasSpace.ReferenceSize);
        root.Transform.LocalScale = Vector3.Zero;
        var back = UiFactory.Blocker(root, "BackImage", 0);
        var box = HubUi.DialogFrame(root, "Box", Vector2.Zero, new Vector2(680, 420));
        // Root and box are both at zero scale, so both must be scaled up for the dialog to appear.
        box.Transform.LocalScale = Vector3.Zero;
        var modal = root.AddComponent<ModalDialog>();
        var dialog = new GymMenuChangeSkill { backimage = back, rect = box.Transform, modal = modal };
        // Closing through the modal runs the same Hide as the close button, so both paths leave
        // the dialog in the same state. The dialog also keeps a reference to the modal, which is
        // why the modal is created first.
        modal.close = dialog.Hide;
        dialog.TitleDes = HubUi.Title(box.Owner, "Replace an equipped skill", "替换当前技能");
        dialog.TitleDes.Overflow = TextOverflow.Shrink;
        HubUi.Close(box.Owner, () => dialog.Hide());
        HubUi.Text(box.Owner, "Hint", "Choose the slot for the new skill", "选择要替换的技能栏", new Vector2(0, 110), new Vector2(600, 40), UiStyle.FontSmall + 2, UiStyle.TextDim);
        for (int slot = 1; slot <= 2; slot++)
        {
            float x = slot == 1 ? -150 : 150;
            var btnImg = UiFactory.Sprite(box.Owner, "Slot" + slot, SpriteNames.ItemSlotSelected, new Vector2(x, -10), new Vector2(240, 200));
            // The button sits on the slot image itself, and the icon on top ignores raycasts, so a
            // press on the icon still reaches the slot.
            var btn = btnImg.Owner.AddComponent<Button>();
            var img = UiFactory.Sprite(btnImg.Owner, "Icon", "skill_0", new Vector2(0, 24), new Vector2(100, 100));
            img.RaycastTarget = false;
            var label = UiFactory.Label(btnImg.Owner, "Name", "", new Vector2(0, -62), new Vector2(220, 44), UiStyle.FontSmall + 2, Color.White);
            label.Bold = true;
            HubUi.Text(box.Owner, "SlotCaption" + slot, "Slot " + slot, "技能栏 " + slot, new Vector2(x, -150), new Vector2(220, 40), UiStyle.FontSmall, UiStyle.Gold);
            // The dialog has separate fields and handlers for each slot, so a third slot would
            // need new members there as well as a longer loop.
            if (slot == 1)
            {
                dialog.Skill1Img = img;
                dialog.Skill1Name = label;
                btn.Clicked += dialog.SkillBtnClick;
            }
            else
            {
                dialog.Skill2Img = img;
                dialog.Skill2Name = label;
                btn.Clicked += dialog.Skill2BtnClick;
            }
        }
        root.AddComponent(dialog);
        return dialog;
    }
}
