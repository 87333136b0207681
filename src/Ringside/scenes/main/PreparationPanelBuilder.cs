/*
 * Builds the pre-fight dialog and the skill picker that opens over it, and connects both to their
 * menu components. Build lays out the kit rows, the skill slots and the fight button, then has
 * BuildPicker create the picker with a reference back to the preparation menu, so each side can
 * reach the other. Nothing shows at first: the backdrop and the picker are inactive, and the
 * preparation frame is active but scaled to zero. Picker rows are not made here; the picker
 * receives SkillRow as a function to make them with.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>The fight preparation (kit, skill slots, fight button) and its skill picker.</summary>
public static class PreparationPanelBuilder
{
    /// <summary>
    /// Shared by the preparation and the picker, so that the picker's panel covers the
    /// preparation's exactly. Child positions are fixed numbers, so a smaller FrameSize needs them
    /// checked too.
    /// </summary>
    private static readonly Vector2 FrameAt = new(40, -20), FrameSize = new(860, 600);

    public static FightReadyMenu Build(HubSceneContext hub, SceneObject layer)
    {
        // Over the career screen the preparation is a dialog: a dim backdrop keeps the news and the
        // career's own fight button out of sight and out of reach.
        var backdrop = UiFactory.Blocker(layer, "FightReadyBackdrop", 0.85f).Owner;
        // The backdrop is a sibling of the frame because a child would be shrunk with it, and it
        // is created first so that it lies underneath. It needs its own switch, which is why the
        // menu keeps a reference.
        backdrop.SetActive(false);
        var frame = HubUi.DialogFrame(layer, "FightReadyMenu", FrameAt, FrameSize);
        var f = frame.Owner;
        f.Transform.LocalScale = Vector3.Zero;
        var menu = f.AddComponent<FightReadyMenu>();
        menu.backdrop = backdrop;
        HubUi.Title(f, "FIGHT PREPARATION", "赛前准备");
        // Closing takes two steps: the menu handles its own back action first, then the navigation
        // hides the scene-choosing menu.
        HubUi.Close(f, () => { menu.OnBackBtnClick(); hub.Navigation.HideChoosceneMenu(); });

        HubUi.Text(f, "KitCaption", "KIT", "装备", new Vector2(-215, 200), new Vector2(380, 36), UiStyle.FontSmall, UiStyle.TextDim);
        var battery = KitRow(f, "Battery", SpriteNames.Battery, "Battery", "电池", "Restores stamina in the fight", "比赛中恢复体力", new Vector2(-215, 110), menu.OnAddBatteryCountBtnClick, out var batteryBuy, out var batteryUp);
        var health = KitRow(f, "HealthPack", SpriteNames.HealthPack, "Health pack", "医疗包", "Restores health in the fight", "比赛中恢复生命", new Vector2(-215, -30), menu.OnAddHealthPackCountBtnClick, out var healthBuy, out var healthUp);
        menu.battery_count_text = battery;
        menu.healthpack_count_text = health;
        // ButCountBtns and LevelUpBtns use the same order, 0 for the battery and 1 for the health
        // pack. A new kit item must be added at the same index in both.
        menu.ButCountBtns.Add(batteryBuy);
        menu.ButCountBtns.Add(healthBuy);
        menu.LevelUpBtns.Add(batteryUp);
        menu.LevelUpBtns.Add(healthUp);

        HubUi.Text(f, "SkillCaption", "SKILLS", "技能", new Vector2(215, 200), new Vector2(380, 36), UiStyle.FontSmall, UiStyle.TextDim);
        // The slot's label and icon are written straight into the menu through out arguments,
        // which works only while those members are fields; a property cannot be passed this way.
        SkillSlot(f, "Skill1", new Vector2(120, 100), menu.OnSkill1BtnClick, out menu.skill1text, out menu.skill1Img);
        SkillSlot(f, "Skill2", new Vector2(310, 100), menu.OnSkill2BtnClick, out menu.skill2text, out menu.skill2Img);
        HubUi.Text(f, "SkillHint", "Tap a slot to change its skill", "点击技能槽更换技能", new Vector2(215, -40), new Vector2(380, 36), UiStyle.FontSmall, UiStyle.TextDim);

        var fight = HubUi.Button(f, "FightBtn", "FIGHT!", "开始比赛", new Vector2(0, -220), new Vector2(360, 90), menu.OnFightBtnClick, UiStyle.ButtonPrimary, UiStyle.FontTitle + 4);
        menu.FightBtn = fight.Transform;
        // fightBtn_img is the button's caption label, not an image.
        menu.fightBtn_img = UiFactory.CaptionOf(fight);
        // The note takes the same position as the fight button, so the two should not be visible
        // together. It starts inactive, leaving the button as the default.
        var note = HubUi.Text(f, "GymNote", "Your kit and skills go with you into every fight.", "装备和技能会带入每一场比赛。",
            new Vector2(0, -220), new Vector2(700, 60), UiStyle.FontBody, UiStyle.TextDim);
        note.Owner.SetActive(false);
        menu.gymnote = note.Owner;
        menu.selectskill = BuildPicker(layer, menu);
        hub.Navigation.fightreadtmenu = menu;
        return menu;
    }

    /// <summary>
    /// Builds one kit item and returns its count label, with the two buttons handed out as objects
    /// to switch. Both buttons occupy the same spot and call the same onBuy, so only one should
    /// show at a time and the handler has to work out whether a click buys an item or raises the
    /// limit.
    /// </summary>
    private static Label KitRow(SceneObject f, string name, string icon, string en, string cn, string desEn, string desCn, Vector2 pos,
        Action onBuy, out SceneObject buyOne, out SceneObject raise)
    {
        var row = UiFactory.Panel(f, name + "Row", pos, new Vector2(390, 120), new Color(1, 1, 1, 0.06f), 16);
        row.RaycastTarget = false;
        var r = row.Owner;
        UiFactory.Sprite(r, "Frame", SpriteNames.ItemSlot, new Vector2(-140, 0), new Vector2(96, 96)).RaycastTarget = false;
        UiFactory.Sprite(r, "Icon", icon, new Vector2(-140, 0), new Vector2(70, 70)).RaycastTarget = false;
        var count = UiFactory.Label(r, "Count", "0/0", new Vector2(-140, -36), new Vector2(96, 30), UiStyle.FontSmall, Color.White);
        count.Bold = true;
        count.Outline = true;
        HubUi.Text(r, "Name", en, cn, new Vector2(40, 30), new Vector2(240, 36), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft).Bold = true;
        HubUi.Text(r, "Des", desEn, desCn, new Vector2(40, 0), new Vector2(240, 28), UiStyle.FontSmall - 4, UiStyle.TextDim, TextAlign.MiddleLeft);
        var buy = PriceButton(r, "BuyBtn", "50", new Vector2(40, -34), new Vector2(240, 48), UiStyle.ButtonGold, onBuy, "Buy", "购买");
        buyOne = buy.Owner;
        var up = PriceButton(r, "LevelUpBtn", "1000", new Vector2(40, -34), new Vector2(240, 48), UiStyle.BlueCorner, onBuy, "+1 slot", "+1 上限");
        raise = up.Owner;
        return count;
    }

    /// <summary>A button with an optional caption on the left and a coin with the price on the right.</summary>
    private static Button PriceButton(SceneObject parent, string name, string price, Vector2 pos, Vector2 size, Color color, Action onClick,
        string? en = null, string? cn = null)
    {
        var b = UiFactory.Button(parent, name, price, pos, size, color, UiStyle.FontSmall + 2);
        b.Clicked += onClick;
        var caption = UiFactory.CaptionOf(b);
        caption.Outline = true;
        // priceLeft is the left edge of the price text, and the coin's centre is 18 units before
        // it. With a caption it is 8, leaving the left half free. Without one it depends on the
        // width: a 170-wide button gives -85 + 58 = -27, so the coin is at -45 and the price spans
        // -27 to 69.
        float priceLeft = en == null ? -size.X / 2 + 58 : 8;
        caption.Rect!.AnchoredPosition = new Vector2(priceLeft + 48, 0);
        caption.Rect.Size = new Vector2(96, size.Y - 4);
        caption.Alignment = TextAlign.MiddleLeft;
        UiFactory.Sprite(b.Owner, "Coin", SpriteNames.Coin, new Vector2(priceLeft - 18, 0), new Vector2(30, 30)).RaycastTarget = false;
        if (en != null)
        {
            // When no Chinese caption is given, the English one serves for both languages.
            var l = HubUi.Text(b.Owner, "Caption", en, cn ?? en, new Vector2(-size.X / 4 - 8, 0), new Vector2(size.X / 2 - 20, size.Y - 4), UiStyle.FontSmall, Color.White);
            l.Bold = true;
            l.Outline = true;
        }
        return b;
    }

    /// <summary>
    /// The whole slot frame is the button, so the icon does not take touches. The icon begins
    /// without a sprite, and the caller receives it and the label to fill in once a skill is known.
    /// </summary>
    private static void SkillSlot(SceneObject f, string name, Vector2 pos, Action onClick, out Label text, out Image icon)
    {
        var frame = UiFactory.Sprite(f, name + "Btn", SpriteNames.ItemSlotSelected, pos, new Vector2(150, 150));
        frame.Owner.AddComponent<Button>().Clicked += onClick;
        icon = UiFactory.Sprite(frame.Owner, "Icon", "", new Vector2(0, 10), new Vector2(96, 96));
        icon.Sprite = null;
        icon.Color = new Color(1, 1, 1, 0.9f);
        icon.CornerRadius = 14;
        icon.RaycastTarget = false;
        text = UiFactory.Label(frame.Owner, "Name", "", new Vector2(0, -100), new Vector2(180, 40), UiStyle.FontSmall, Color.White);
        text.Bold = true;
        text.Overflow = TextOverflow.Shrink;
    }

    private static SelectSkillMenu BuildPicker(SceneObject layer, FightReadyMenu ready)
    {
        // The root carries the dim layer and the panel together, so hiding it removes both. It
        // sits at FrameAt with the panel at its centre, which lines the panel up with the
        // preparation frame.
        var root = UiFactory.Node(layer, "SelectSkillMenu", FrameAt, CanvasSpace.ReferenceSize);
        UiFactory.Blocker(root, "Dim", 0.55f);
        // As large as the preparation frame, so none of its buttons peek out around the picker.
        var frame = HubUi.DialogFrame(root, "Panel", Vector2.Zero, FrameSize);
        var picker = root.AddComponent<SelectSkillMenu>();
        var modal = root.AddComponent<Ringside.Shell.ModalDialog>();
        // The dialog's close action and the close button both go through picker.Hide, so the
        // picker is closed by the same path either way.
        modal.close = picker.Hide;
        modal.closesalone = false;
        picker.modal = modal;
        HubUi.Title(frame.Owner, "CHOOSE A SKILL", "选择技能");
        HubUi.Close(frame.Owner, picker.Hide);
        // The view's top is at -36 + 250 = 214, below the title bar, which ends at 232. The mask
        // cuts off rows scrolled past these bounds, so they cannot run over the title.
        var view = UiFactory.Node(frame.Owner, "View", new Vector2(0, -36), new Vector2(720, 500));
        view.AddComponent<Mask>();
        var bg = view.AddComponent<Image>();
        bg.Color = Color.Clear;
        // The content starts with no height and has its anchor and pivot at the top centre, so
        // giving it a height extends it downwards from the view's top edge.
        var content = UiFactory.Node(view, "Content", Vector2.Zero, new Vector2(720, 0));
        content.RectTransform.Anchor = new Vector2(0.5f, 1);
        content.RectTransform.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.RectTransform;
        picker.content = content;
        picker.contentrect = content.RectTransform;
        // Rows are 100 high, so a step of 112 leaves a gap of 12. Changing the height in SkillRow
        // means changing this as well.
        picker.rowheight = 112;
        picker.readymeny = ready;
        picker.rowtemplate = SkillRow;
        // Hidden from the start: it wakes when the preparation first opens it.
        root.SetActive(false);
        return picker;
    }

    /// <summary>The picker's row template.</summary>
    private static SkillUI SkillRow(SceneObject parent)
    {
        var row = UiFactory.Panel(parent, "SkillRow", Vector2.Zero, new Vector2(700, 100), new Color(1, 1, 1, 0.06f), 14);
        row.Rect!.Anchor = new Vector2(0.5f, 1);
        var r = row.Owner;
        // The row is inactive while it is put together, so SkillUI does not wake before its
        // references are set. Switching it on is therefore the last step before the return.
        r.SetActive(false);
        UiFactory.Sprite(r, "Frame", SpriteNames.ItemSlot, new Vector2(-300, 0), new Vector2(84, 84)).RaycastTarget = false;
        var icon = UiFactory.Sprite(r, "Icon", "", new Vector2(-300, 0), new Vector2(64, 64));
        icon.RaycastTarget = false;
        icon.CornerRadius = 10;
        var name = UiFactory.Label(r, "Name", "", new Vector2(-90, 20), new Vector2(340, 40), UiStyle.FontBody, Color.White, TextAlign.MiddleLeft);
        name.Bold = true;
        var des = UiFactory.Label(r, "Des", "", new Vector2(-90, -20), new Vector2(340, 44), UiStyle.FontSmall - 4, UiStyle.TextDim, TextAlign.MiddleLeft);
        des.Overflow = TextOverflow.Shrink;
        var select = UiFactory.Button(r, "SelectBtn", "Select", new Vector2(250, 0), new Vector2(170, 64), UiStyle.Gain, UiStyle.FontBody);
        // SkillUI does not exist yet, so the price button gets an empty action here and its real
        // handler further down. It shares its place with the select button, so a row should show
        // one or the other.
        var buy = PriceButton(r, "BuyBtn", "0", new Vector2(250, 0), new Vector2(170, 64), UiStyle.ButtonGold, static () => { });
        var ui = r.AddComponent<SkillUI>();
        ui.NameText = name;
        ui.Des = des;
        ui.Icon = icon;
        ui.Price = UiFactory.CaptionOf(buy);
        ui.selectbtn = select;
        ui.buybtn = buy;
        ui.SelectBtnImg = UiFactory.CaptionOf(select);
        // Both buttons lead to the same method, which has to tell from the skill's state whether
        // to select or to buy.
        select.Clicked += ui.OnConfrimBtnClick;
        buy.Clicked += ui.OnConfrimBtnClick;
        r.SetActive(true);
        return ui;
    }
}
