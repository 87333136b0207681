/*
 * Build creates the whole career screen once and stores its moving or changing pieces in the
 * fields of one CareerMenu, which the private builders share. Their order matters twice: later
 * siblings lie over earlier ones, and some builders read fields that earlier ones set. The tabs
 * need the caption array, and the reward panel needs the gold counter, both made with the player
 * block. News and match rows are not made here; the menu gets delegates that build them on demand,
 * while the ranking rows are made up front.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>
/// Builds the career screen under the hub's canvas: the player block on the left, the date
/// counters and the big button on the right, four tabs in the middle, the reward panel, the
/// endorsement offer and the input blocker on top. The screen starts hidden.
/// </summary>
public static class CareerPanelBuilder
{
    public const string ScreenName = "CareerMenu";
    /// <summary>The career screen's gold counter, where the coins of a career reward land.</summary>
    public const string GoldTarget = "CareerGold";
    /// <summary>
    /// Shared by the clip window and the panels inside it, so a panel that is fully in fills the
    /// window exactly. The lists and rows take their widths from it too.
    /// </summary>
    private static readonly Vector2 TabPanelSize = new(640, 470);
    /// <summary>
    /// Children of the icon node are placed relative to this point, so a canvas position has to
    /// have it subtracted first, as BuildLogo does for x.
    /// </summary>
    private static readonly Vector2 IconSpace = new(-258.4f, 98f);
    private const float RankRowHeight = 64f;
    private const int RankRows = 13;

    public static CareerMenu Build(SceneObject canvas)
    {
        // Two things hide the screen at first: it is parked at HiddenPosition and its scale is
        // zero. Showing it means undoing both.
        var root = UiFactory.Node(canvas, ScreenName, CareerMenu.HiddenPosition, CanvasSpace.ReferenceSize);
        root.Transform.LocalScale = Vector3.Zero;
        // The components wake once every reference is wired.
        root.SetActive(false);
        var menu = root.AddComponent<CareerMenu>();
        menu.careermenutrans = root.RectTransform;
        // Under the hub's full-screen menus, so fight preparation opens over the career screen.
        var menus = canvas.Find("Menus");
        // Taking the index of the Menus node pushes that node one place up, so it is drawn over
        // this screen. Without such a node the screen stays the last child of the canvas.
        if (menus != null) root.SetSiblingIndex(menus.SiblingIndex);
        var nav = canvas.GetComponent<MainMenuUIController>();
        // A canvas without the hub controller is accepted; the screen is then built but not
        // registered for navigation.
        if (nav != null) nav.CarrerMenuTrans = root.RectTransform;

        var back = UiFactory.Node(root, "Background", Vector2.Zero, CanvasSpace.ReferenceSize);
        back.AddComponent<Shell.FillsWindow>();
        var bg = back.AddComponent<Image>();
        bg.Color = new Color(0.05f, 0.07f, 0.15f, 0.98f);
        bg.GradientBottom = new Color(0.02f, 0.02f, 0.05f, 0.98f);

        BuildTitle(root, menu);
        // A node without size that serves as a shared origin for the laurel and the level icon. It
        // comes before Content among the root's children, so both lie beneath the content blocks.
        var icons = UiFactory.Node(root, "IconSpace", IconSpace, Vector2.Zero);
        BuildLogo(icons, menu);
        // Content starts 800 units below its home position, so its blocks are out of place until
        // it is moved to ContentHome.
        var content = UiFactory.Node(root, "Content", CareerMenu.ContentHome + new Vector2(0, -800), new Vector2(10, 10));
        menu.contenttrans = content.RectTransform;
        BuildPlayerBlock(content, menu);
        BuildDateBlock(content, menu);
        BuildNextOpponent(content, menu);
        BuildTabs(content, menu);
        BuildBigButton(content, menu);
        BuildIcon(icons, menu);
        // Must follow BuildPlayerBlock, since the reward panel copies menu.goldtrans and would
        // otherwise keep a null target.
        menu.rewardmenu = BuildRewardPanel(root, menu);
        BuildOffer(root, menu);
        // Made last so that it lies over the other parts, the offer included. At zero scale it
        // covers nothing, so input passes until it is scaled up.
        var mask = UiFactory.Blocker(root, "CareerMask", 0f);
        mask.Owner.Transform.LocalScale = Vector3.Zero;
        menu.careermask = mask.Owner.RectTransform;
        root.SetActive(true);
        return menu;
    }

    private static void BuildTitle(SceneObject root, CareerMenu menu)
    {
        // The same x as the tab area has once the content is home, so the title stands where the
        // tab panels will be. Picture and text share the point, and the text is made second so
        // that it lies on top.
        var pos = CareerMenu.ContentHome + new Vector2(CareerMenu.TabInX, 20);
        menu.CareerImage = UiFactory.Sprite(root, "CareerImage", CareerArtPainter.Banner, pos, new Vector2(760, 220));
        menu.CareerText = UiFactory.Label(root, "CareerText", "CAREER MODE", pos, new Vector2(760, 200), 96, Color.White);
        menu.CareerText.Bold = true;
        menu.CareerText.Outline = true;
    }

    private static void BuildLogo(SceneObject icons, CareerMenu menu)
    {
        // The laurel rises from the icon's line at the bottom right and ends up crowning the big button.
        var logo = UiFactory.Node(icons, "CareerLogo", new Vector2(476 - IconSpace.X, -395), new Vector2(400, 150));
        // With the pivot on the bottom edge the laurel grows upwards from its base line. That line
        // is at 98 - 395 = -297 on the canvas, near the foot of the big button, which spans -310
        // to -190. Its x resolves to 476, the button's column.
        logo.RectTransform.Pivot = new Vector2(0.5f, 0);
        logo.Transform.LocalScale = Vector3.Zero;
        UiFactory.Sprite(logo, "Emblem", CareerArtPainter.Emblem, Vector2.Zero, new Vector2(400, 150)).RaycastTarget = false;
        UiFactory.Label(logo, "Caption", ZorKit.Text("CAREER", "生涯"), Vector2.Zero, new Vector2(170, 34), UiStyle.FontSmall, UiStyle.Gold).Bold = true;
        menu.CareerLogoRect = logo.RectTransform;
    }

    private static void BuildIcon(SceneObject icons, CareerMenu menu)
    {
        var icon = UiFactory.Sprite(icons, "LevelIcon", CareerArtPainter.Rank(0), CareerMenu.IconHidden, new Vector2(132, 132));
        menu.levelicontrans = icon.Owner.RectTransform;
        menu.playerlevel = icon;
        // Ordered by rank index, 0 to 3, so a rank can be used directly as the subscript. The icon
        // starts with the picture of rank 0.
        menu.levelsprites = new[] { CareerArtPainter.Rank(0), CareerArtPainter.Rank(1), CareerArtPainter.Rank(2), CareerArtPainter.Rank(3) };
    }

    /// <summary>Content-local position of a canvas point once the content panel is home.</summary>
    private static Vector2 Local(float canvasX, float canvasY) => new Vector2(canvasX, canvasY) - CareerMenu.ContentHome;

    /// <summary>
    /// Fills the left column and also allocates the caption array that DataTab writes into, so it
    /// has to run before BuildTabs.
    /// </summary>
    private static void BuildPlayerBlock(SceneObject content, CareerMenu menu)
    {
        var block = UiFactory.Panel(content, "PlayerInfo", Local(-520, 0), new Vector2(270, 620), UiStyle.Panel);
        block.BorderColor = new Color(1, 1, 1, 0.08f);
        block.BorderWidth = 2;
        var b = block.Owner;
        menu.PlayerInfoRect = b.RectTransform;
        menu.playername = UiFactory.Label(b, "PlayerName", "", new Vector2(0, 262), new Vector2(250, 50), UiStyle.FontTitle);
        menu.playername.Bold = true;
        // Names vary in length, so the text shrinks to the 250 units of the label instead of
        // running out of the block.
        menu.playername.Overflow = TextOverflow.Shrink;
        // The image needs some flag to be created with; the menu keeps the reference so that it
        // can show another.
        menu.countryimage = UiFactory.Sprite(b, "Flag", SpriteNames.Flag(CountryEnum.CHINA)!, new Vector2(0, 205), new Vector2(78, 52));
        // A radius of 75 on a square of 150 turns the panel into a circle.
        UiFactory.Panel(b, "IconGlow", new Vector2(0, 100), new Vector2(150, 150), new Color(1, 1, 1, 0.05f), 75);
        menu.level = UiFactory.Label(b, "Level", "", new Vector2(0, 4), new Vector2(250, 40), UiStyle.FontBody, UiStyle.Gold);
        menu.level.Bold = true;
        var progressLabel = UiFactory.Label(b, "ProgressLabel", "PROGRESS", new Vector2(0, -40), new Vector2(250, 30), UiStyle.FontSmall, UiStyle.TextDim);
        UiFactory.Panel(b, "ProgressBack", new Vector2(0, -78), new Vector2(226, 30), new Color(1, 1, 1, 0.12f), 15);
        // Four units smaller than its back in each direction, which leaves a rim of 2 all round.
        // The horizontal fill shows progress by cutting the image, so its rectangle and round left
        // end keep their shape.
        var fill = UiFactory.Panel(b, "ProgressFill", new Vector2(0, -78), new Vector2(222, 26), UiStyle.Gain, 13);
        fill.GradientBottom = UiStyle.Gain * 0.7f;
        fill.FillMethod = FillMethod.Horizontal;
        menu.progressslider = fill;
        // Made after the fill so that the figure lies over it; the outline keeps it legible on
        // both the filled and the empty part.
        menu.progress = UiFactory.Label(b, "Progress", "0%", new Vector2(0, -78), new Vector2(226, 30), UiStyle.FontSmall);
        menu.progress.Bold = true;
        menu.progress.Outline = true;
        UiFactory.Panel(b, "GoldBack", new Vector2(0, -150), new Vector2(226, 56), new Color(0, 0, 0, 0.45f), 28);
        var coin = UiFactory.Sprite(b, GoldTarget, SpriteNames.GoldIcon, new Vector2(-80, -150), new Vector2(44, 44));
        // The reward panel later takes this same transform as the target for its coins, so moving
        // the coin moves their landing place too.
        menu.goldtrans = coin.Owner.RectTransform;
        menu.balance = UiFactory.Label(b, "Balance", "0", new Vector2(32, -150), new Vector2(160, 50), UiStyle.FontTitle, UiStyle.Gold, TextAlign.MiddleLeft);
        menu.balance.Bold = true;
        var tip = UiFactory.Label(b, "Tip", ZorKit.Text("Win fights to climb the ranks.", "赢得比赛，提升段位。"),
            new Vector2(0, -240), new Vector2(240, 80), UiStyle.FontSmall, UiStyle.TextDim);
        tip.Overflow = TextOverflow.Wrap;
        // Slots 0 to 9 belong to the captions of the statistics tab and slot 10 to the progress
        // caption made above. The order is an agreement with the code that reads the array, so a
        // new caption must not be slipped in between.
        menu.profiletext = new Label[11];
        menu.profiletext[10] = progressLabel;
    }

    /// <summary>The next opponent's card, in the right column between the date and the big button.</summary>
    private static void BuildNextOpponent(SceneObject content, CareerMenu menu)
    {
        // The right column is tightly packed: the date block spans 295 to 55, this card 49 to -173
        // and the big button starts at -190. Making the card taller makes it run into one of them.
        var block = UiFactory.Panel(content, "NextOpponent", Local(476, -62), new Vector2(340, 222), UiStyle.Panel);
        block.BorderColor = UiStyle.BlueCorner.WithAlpha(0.6f);
        block.BorderWidth = 2;
        var b = block.Owner;
        var card = b.AddComponent<NextOpponentCard>();
        card.caption = UiFactory.Label(b, "Caption", "", new Vector2(0, 84), new Vector2(320, 36), UiStyle.FontSmall + 2, UiStyle.Gold);
        card.caption.Bold = true;
        // Groups what describes an opponent, so it can be hidden in one step. The caption and the
        // waiting text hang on the card itself and are not affected by that.
        var figures = UiFactory.Node(b, "Figures", Vector2.Zero, new Vector2(340, 222));
        card.figures = figures;
        card.flag = UiFactory.Sprite(figures, "Flag", SpriteNames.Flag(CountryEnum.CHINA)!, new Vector2(-124, 40), new Vector2(60, 40));
        card.flag.RaycastTarget = false;
        card.name = UiFactory.Label(figures, "Name", "", new Vector2(34, 40), new Vector2(240, 44), UiStyle.FontBody + 2, Color.White, TextAlign.MiddleLeft);
        card.name.Bold = true;
        card.name.Overflow = TextOverflow.Shrink;
        card.standing = UiFactory.Label(figures, "Standing", "", new Vector2(0, -8), new Vector2(320, 32), UiStyle.FontSmall, UiStyle.Gold);
        card.standing.Overflow = TextOverflow.Shrink;
        card.attributes = UiFactory.Label(figures, "Attributes", "", new Vector2(0, -46), new Vector2(320, 32), UiStyle.FontSmall, Color.White);
        card.attributes.Overflow = TextOverflow.Shrink;
        card.yours = UiFactory.Label(figures, "Yours", "", new Vector2(0, -80), new Vector2(320, 30), UiStyle.FontSmall - 2, UiStyle.TextDim);
        card.yours.Overflow = TextOverflow.Shrink;
        // Shares the middle of the card with the figures, so the two are meant to be shown in
        // turn, not together.
        card.waiting = UiFactory.Label(b, "Waiting", "", new Vector2(0, -10), new Vector2(310, 90), UiStyle.FontSmall, UiStyle.TextDim);
        card.waiting.Overflow = TextOverflow.Wrap;
        menu.nextopponent = card;
    }

    /// <summary>
    /// Places the three counters, their separators and the unit captions, which all measure x from
    /// the left edge of a node 320 wide. That common origin is what keeps them in line.
    /// </summary>
    private static void BuildDateBlock(SceneObject content, CareerMenu menu)
    {
        var block = UiFactory.Panel(content, "DateBlock", Local(476, 175), new Vector2(340, 240), UiStyle.Panel);
        block.BorderColor = new Color(1, 1, 1, 0.08f);
        block.BorderWidth = 2;
        var b = block.Owner;
        menu.DataRect = b.RectTransform;
        UiFactory.Label(b, "Caption", ZorKit.Text("CAREER DATE", "生涯日期"), new Vector2(0, 88), new Vector2(320, 40), UiStyle.FontBody, UiStyle.Gold).Bold = true;
        var strip = UiFactory.Node(b, "Counters", new Vector2(0, 10), new Vector2(320, 84));
        // Clips the counters to the strip, so a value that slides past its upper or lower edge
        // disappears there.
        strip.AddComponent<Mask>();
        (menu.year, menu.year1, menu.year2) = Counter(strip, "Year", CareerMenu.YearX, 112);
        (menu.month, menu.month1, menu.month2) = Counter(strip, "Month", CareerMenu.MonthX, 62);
        (menu.day, menu.day1, menu.day2) = Counter(strip, "Day", CareerMenu.DayX, 62);
        foreach (float x in new[] { 142f, 241f })
        {
            var dot = UiFactory.Panel(strip, "Separator", new Vector2(x, 0), new Vector2(10, 10), UiStyle.Gold, 5);
            // The positions 142 and 241 count from the strip's left edge. With the default anchor
            // they would count from its middle and fall outside the mask.
            dot.Owner.RectTransform.Anchor = new Vector2(0, 0.5f);
        }
        var labels = ZorKit.IFEnglish ? new[] { "YEAR", "MONTH", "DAY" } : new[] { "年", "月", "日" };
        // The counters' own x values are used again, in the order of the labels, so each unit
        // stands under its number even if a constant changes.
        var xs = new[] { CareerMenu.YearX, CareerMenu.MonthX, CareerMenu.DayX };
        var under = UiFactory.Node(b, "Units", new Vector2(0, -50), new Vector2(320, 30));
        for (int i = 0; i < 3; i++)
        {
            var l = UiFactory.Label(under, labels[i], labels[i], new Vector2(xs[i], 0), new Vector2(100, 28), 18, UiStyle.TextDim);
            l.Owner.RectTransform.Anchor = new Vector2(0, 0.5f);
        }
        menu.profilename = UiFactory.Label(b, "ProfileName", "", new Vector2(0, -92), new Vector2(320, 36), UiStyle.FontSmall, UiStyle.TextDim);
    }

    /// <summary>A flip counter: the value on top, the next value below it, sliding up through a mask.</summary>
    private static (RectTransform, Label, Label) Counter(SceneObject strip, string name, float x, float width)
    {
        // The tile is a sibling of the moving node, not its parent, so it stays put while the
        // digits slide over it.
        var tile = UiFactory.Panel(strip, name + "Tile", new Vector2(x, 0), new Vector2(width, 78), new Color(1, 1, 1, 0.1f), 10);
        tile.GradientBottom = new Color(1, 1, 1, 0.03f);
        tile.Owner.RectTransform.Anchor = new Vector2(0, 0.5f);
        var counter = UiFactory.Node(strip, name, new Vector2(x, 0), new Vector2(width, 78));
        counter.RectTransform.Anchor = new Vector2(0, 0.5f);
        var upper = UiFactory.Label(counter, "Value", "", Vector2.Zero, new Vector2(width, 78), 50, Color.White);
        upper.Bold = true;
        // Exactly one FlipHeight below the first label, so raising the counter by that distance
        // puts the next value where the current one stood. The returned tuple holds the moving
        // node, the current label and the next label, in that order.
        var lower = UiFactory.Label(counter, "Next", "", new Vector2(0, -CareerMenu.FlipHeight), new Vector2(width, 78), 50, Color.White);
        lower.Bold = true;
        return (counter.RectTransform, upper, lower);
    }

    private static void BuildBigButton(SceneObject content, CareerMenu menu)
    {
        var button = UiFactory.SpriteButton(content, "CareerContinueBtn", CareerArtPainter.ContinueFace, Local(476, -250), new Vector2(320, 120));
        // The button starts at zero scale and has to be scaled up before it can be seen.
        button.Owner.Transform.LocalScale = Vector3.Zero;
        // The menu gets the image itself together with both faces, so one button can change
        // between continuing and fighting without being rebuilt.
        menu.continuebtnimage = button.Owner.RequireComponent<Image>();
        menu.CountinueSprite = CareerArtPainter.ContinueFace;
        menu.FightSprite = CareerArtPainter.FightFace;
        menu.continuebtntext = UiFactory.Label(button.Owner, "Text", "CONTINUE", Vector2.Zero, new Vector2(300, 110), 46, Color.White);
        menu.continuebtntext.Bold = true;
        menu.continuebtntext.Outline = true;
        // Handlers run in the order they are added, so OnClick comes before the action. The tabs
        // follow the same order.
        button.Clicked += menu.OnClick;
        button.Clicked += menu.OnContinue;
    }

    /// <summary>
    /// Makes the tab buttons first, then the four panels they show. Names, handlers and images are
    /// parallel lists read with the same index, so reordering or adding a tab means changing each
    /// of them, and the tuple assignment below the loop as well.
    /// </summary>
    private static void BuildTabs(SceneObject content, CareerMenu menu)
    {
        string[] en = { "NEWS", "MATCHES", "STATS", "RANKING" };
        string[] zh = { "新闻", "比赛记录", "生涯数据", "排行榜" };
        var names = ZorKit.IFEnglish ? en : zh;
        var images = new Image[4];
        Action[] handlers = { menu.OnNewsBtnClick, menu.ShowMatchStatsMenu, menu.ShowDataStatsMenu, menu.ShowRankingList };
        for (int i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres four buttons on the tab area: the offsets are -240, -80, 80
            // and 240. At a width of 152 that leaves gaps of 8 and a row 632 wide, just inside the
            // panel's 640.
            var pos = new Vector2(CareerMenu.TabInX + (i - 1.5f) * 160, 266);
            // The first tab starts lit because NewsTab is the one panel created in the shown
            // position; the two have to agree.
            var b = UiFactory.SpriteButton(content, "CareerTab" + i, i == 0 ? CareerArtPainter.TabOn : CareerArtPainter.TabOff, pos, new Vector2(152, 64));
            var l = UiFactory.Label(b.Owner, "Text", names[i], Vector2.Zero, new Vector2(150, 60), UiStyle.FontSmall, Color.White);
            l.Bold = true;
            l.Outline = true;
            b.Clicked += menu.OnClick;
            b.Clicked += handlers[i];
            images[i] = b.Owner.RequireComponent<Image>();
        }
        (menu.newsbtnimage, menu.matchbtnimage, menu.databtnimage, menu.RankBtnImage) = (images[0], images[1], images[2], images[3]);
        var pair = new[] { CareerArtPainter.TabOff, CareerArtPainter.TabOn };
        // The four fields refer to one array, with the unlit picture at 0 and the lit one at 1.
        // Writing to an element through one field would change the look of the other tabs too.
        menu.NewsSprites = menu.MatchSprites = menu.DataSprites = menu.RankSprites = pair;
        menu.btn_select_cn = HubUi.Repeat(CareerArtPainter.TabOn, images.Length);
        menu.btn_unselect_cn = HubUi.Repeat(CareerArtPainter.TabOff, images.Length);

        // The panels slide in from the left and out to the right; the clip keeps them off the side blocks.
        var clip = UiFactory.Node(content, "TabArea", new Vector2(CareerMenu.TabInX, 0), TabPanelSize);
        clip.AddComponent<Mask>();
        // Cancels the offset of the clip window, so panel positions are in the content's
        // coordinates. A panel at TabInX then lands at TabInX - TabInX + TabInX = TabInX, the
        // middle of the window.
        var origin = UiFactory.Node(clip, "Origin", new Vector2(-CareerMenu.TabInX, 0), Vector2.Zero);
        menu.NewsMenu = NewsTab(origin, menu);
        menu.MatchStatsMenu = MatchTab(origin, menu);
        menu.DataStatsMenu = DataTab(origin, menu);
        menu.RankMenu = RankTab(origin, menu);
    }

    /// <summary>
    /// Creates a tab's framed background, either in the window or at TabOutX. The panels stay
    /// active in both cases; position alone decides which one is seen.
    /// </summary>
    private static SceneObject TabPanel(SceneObject origin, string name, bool shown)
    {
        var p = UiFactory.Panel(origin, name, new Vector2(shown ? CareerMenu.TabInX : CareerMenu.TabOutX, 0), TabPanelSize, new Color(0.02f, 0.03f, 0.07f, 0.94f));
        p.BorderColor = new Color(0.918f, 0.831f, 0.263f, 0.35f);
        p.BorderWidth = 2;
        return p.Owner;
    }

    /// <summary>
    /// Builds a masked window over a tab panel and a list that scrolls inside it. The argument top
    /// is the height kept free above for a title. Callers work with the list from the out
    /// parameter, since rows go there and not into the returned window.
    /// </summary>
    private static RectTransform ScrollList(SceneObject panel, float top, out RectTransform contentRect)
    {
        // Ten units stay free at the top and at the bottom. With top 0 the window is 450 high and
        // centred at 0; with top 50 it is 400 high and centred at 225 - 50 - 200 = -25.
        float height = TabPanelSize.Y - 20 - top;
        var view = UiFactory.Node(panel, "Scroll", new Vector2(0, -top / 2 - 0), new Vector2(TabPanelSize.X - 20, height));
        view.RectTransform.AnchoredPosition = new Vector2(0, (TabPanelSize.Y / 2 - 10 - top) - height / 2);
        view.AddComponent<Mask>();
        var hit = view.AddComponent<Image>();
        // The image draws nothing, but it gives the window a surface of its own, also between the
        // rows and where there are none.
        hit.Color = Color.Clear;
        // The height of 1 is only a start. Whoever adds rows has to set the real height, as
        // RankTab does, because the scroll range depends on it.
        var list = UiFactory.Node(view, "Content", Vector2.Zero, new Vector2(TabPanelSize.X - 20, 1));
        list.RectTransform.Anchor = new Vector2(0.5f, 1);
        // Anchored and pivoted at the top, so the list grows downwards and its first row stays at
        // the window's upper edge.
        list.RectTransform.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = list.RectTransform;
        contentRect = list.RectTransform;
        return view.RectTransform;
    }

    private static RectTransform NewsTab(SceneObject origin, CareerMenu menu)
    {
        var panel = TabPanel(origin, "NewsMenu", true);
        ScrollList(panel, 0, out var list);
        menu.news_content = list;
        // The list is left empty; the menu calls this delegate for each row it wants and places
        // the result itself.
        menu.newsrowtemplate = NewsRow;
        return panel.RectTransform;
    }

    /// <summary>
    /// Makes one blank news row at the parent's origin. The caller sets its position and fills in
    /// the date and content.
    /// </summary>
    public static NewsUI NewsRow(SceneObject parent)
    {
        var row = UiFactory.Node(parent, "NewsRow", Vector2.Zero, new Vector2(TabPanelSize.X - 20, CareerMenu.RowHeightNews));
        // The card is 8 units lower than the row, so rows stacked at RowHeightNews show gaps of 8
        // without any spacing in the stacking code.
        var back = UiFactory.Panel(row, "Back", Vector2.Zero, new Vector2(TabPanelSize.X - 32, CareerMenu.RowHeightNews - 8), new Color(1, 1, 1, 0.06f), 10);
        back.RaycastTarget = false;
        // The card is 608 wide, so its left edge is at -304. The stripe is centred at -300 with a
        // width of 6 and starts one unit inside that edge.
        UiFactory.Panel(row, "Accent", new Vector2(-(TabPanelSize.X - 32) / 2 + 4, 0), new Vector2(6, CareerMenu.RowHeightNews - 24), UiStyle.Gold, 3).RaycastTarget = false;
        var ui = row.AddComponent<NewsUI>();
        ui.date = UiFactory.Label(row, "Date", "", new Vector2(-164, 34), new Vector2(240, 26), 18, UiStyle.Gold, TextAlign.MiddleLeft);
        ui.content = UiFactory.Label(row, "Content", "", new Vector2(6, -10), new Vector2(TabPanelSize.X - 70, 72), 19, Color.White, TextAlign.UpperLeft);
        // News text runs over several lines, so it wraps within its 72 units of height and starts
        // at the top left.
        ui.content.Overflow = TextOverflow.Wrap;
        return ui;
    }

    private static RectTransform MatchTab(SceneObject origin, CareerMenu menu)
    {
        var panel = TabPanel(origin, "MatchStatsMenu", false);
        ScrollList(panel, 0, out var list);
        menu.match_content = list;
        menu.nomatches = UiFactory.Label(panel, "NoMatches", ZorKit.Text("No matches yet", "还没有比赛记录"), Vector2.Zero, new Vector2(560, 60), UiStyle.FontBody, UiStyle.TextDim);
        // Hidden at first and made after the list, so it lies over the list's area once the menu
        // finds nothing to show there.
        menu.nomatches.Owner.SetActive(false);
        menu.matchrowtemplate = MatchRow;
        return panel.RectTransform;
    }

    public static MatchStatsUI MatchRow(SceneObject parent)
    {
        var row = UiFactory.Node(parent, "MatchRow", Vector2.Zero, new Vector2(TabPanelSize.X - 20, CareerMenu.RowHeightMatch));
        UiFactory.Panel(row, "Back", Vector2.Zero, new Vector2(TabPanelSize.X - 32, CareerMenu.RowHeightMatch - 8), new Color(1, 1, 1, 0.06f), 10).RaycastTarget = false;
        var ui = row.AddComponent<MatchStatsUI>();
        // Both languages use the same badge, which carries no separate wording: the result is
        // written by the label on top of it.
        ui.winsprite = ui.winsprite_cn = CareerArtPainter.WinBadge;
        ui.losesprite = ui.losesprite_cn = CareerArtPainter.LoseBadge;
        // Starts as a win badge; the row's own code has both sprites and can exchange it for the
        // loss.
        ui.winorloseimage = UiFactory.Sprite(row, "Result", CareerArtPainter.WinBadge, new Vector2(-240, 0), new Vector2(110, 50));
        ui.winorloseimage.RaycastTarget = false;
        ui.winorlosetext = UiFactory.Label(ui.winorloseimage.Owner, "Text", "", Vector2.Zero, new Vector2(110, 50), UiStyle.FontSmall, Color.White);
        ui.winorlosetext.Bold = true;
        ui.VSRole = UiFactory.Label(row, "VSRole", "", new Vector2(10, 12), new Vector2(360, 34), UiStyle.FontSmall, Color.White, TextAlign.MiddleLeft);
        ui.VSRole.Overflow = TextOverflow.Shrink;
        ui.Date = UiFactory.Label(row, "Date", "", new Vector2(10, -18), new Vector2(360, 26), 18, UiStyle.TextDim, TextAlign.MiddleLeft);
        UiFactory.Panel(row, "GradeBack", new Vector2(252, 0), new Vector2(60, 60), new Color(0.918f, 0.831f, 0.263f, 0.18f), 30).RaycastTarget = false;
        ui.Level = UiFactory.Label(row, "Level", "", new Vector2(252, 0), new Vector2(60, 60), UiStyle.FontTitle, UiStyle.Gold);
        ui.Level.Bold = true;
        return ui;
    }

    /// <summary>
    /// Lays out ten caption and value pairs in two columns, then hands each value label to its own
    /// field in the menu. It writes into the caption array created by BuildPlayerBlock and fails on
    /// a null array if that has not run.
    /// </summary>
    private static RectTransform DataTab(SceneObject origin, CareerMenu menu)
    {
        var panel = TabPanel(origin, "DataStatsMenu", false);
        UiFactory.Label(panel, "Title", ZorKit.Text("CAREER STATISTICS", "生涯数据"), new Vector2(0, 200), new Vector2(600, 44), UiStyle.FontBody, UiStyle.Gold).Bold = true;
        // Label order of the screen's caption list; the values sit beside their captions.
        string[] en = { "KO WINS", "PUNCHES LANDED", "DAMAGE DEALT", "WINS", "KNOCKED DOWN", "COUNTERS", "LOSSES", "KO LOSSES", "KNOCKDOWNS", "DODGES" };
        var values = new Label[10];
        for (int i = 0; i < 10; i++)
        {
            // Cells are filled left to right, then down. Index 7, for example, gives column 1 and
            // row 3, so its position is (152, 130 - 3 * 78) = (152, -104).
            int col = i % 2, rowIndex = i / 2;
            var pos = new Vector2(col == 0 ? -152 : 152, 130 - rowIndex * 78);
            var cell = UiFactory.Panel(panel, "Stat" + i, pos, new Vector2(290, 66), new Color(1, 1, 1, 0.06f), 12);
            cell.RaycastTarget = false;
            menu.profiletext[i] = UiFactory.Label(cell.Owner, "Caption", en[i], new Vector2(-38, 0), new Vector2(200, 60), 19, UiStyle.TextDim, TextAlign.MiddleLeft);
            menu.profiletext[i].Overflow = TextOverflow.Shrink;
            values[i] = UiFactory.Label(cell.Owner, "Value", "0", new Vector2(92, 0), new Vector2(96, 60), UiStyle.FontTitle - 6, Color.White, TextAlign.MiddleRight);
            values[i].Bold = true;
        }
        // The subscripts follow the caption order above, so moving a caption means moving its
        // assignment. Go by the caption, not the field name: the value beside DODGES, index 9, is
        // held in drawn.
        menu.KO = values[0];
        menu.hittarget = values[1];
        menu.damage = values[2];
        menu.Won = values[3];
        menu.knockeddown = values[4];
        menu.counterattack = values[5];
        menu.Lose = values[6];
        menu.Lostbyko = values[7];
        menu.knockdown = values[8];
        menu.drawn = values[9];
        return panel.RectTransform;
    }

    /// <summary>
    /// Creates a fixed set of 13 rows and adds them to roleuilist in table order, so a row's list
    /// index is its place minus one. RankMenu gets existing rows to fill, unlike the news and match
    /// tabs.
    /// </summary>
    private static RectTransform RankTab(SceneObject origin, CareerMenu menu)
    {
        var panel = TabPanel(origin, "RankMenu", false);
        var rank = panel.AddComponent<RankMenu>();
        rank.Title = UiFactory.Label(panel, "Title", "", new Vector2(0, 205), new Vector2(600, 40), UiStyle.FontBody, UiStyle.Gold);
        rank.Title.Bold = true;
        // The title reaches down to 185 and the window starts at 175, so the 50 units kept free
        // stop the rows from sliding under it.
        ScrollList(panel, 50, out var list);
        for (int i = 0; i < RankRows; i++)
        {
            var row = RankRow(list.Owner, i);
            // RankRow leaves the row centred on its parent. With anchor and pivot at the top, the
            // offset below is simply the row's upper edge: row 0 at 0, row 12 at -768.
            row.Owner.RectTransform.Anchor = new Vector2(0.5f, 1);
            row.Owner.RectTransform.Pivot = new Vector2(0.5f, 1);
            row.Owner.RectTransform.AnchoredPosition = new Vector2(0, -i * RankRowHeight);
            rank.roleuilist.Add(row);
        }
        // The full height is 13 * 64 = 832, of which the window shows 400. Size is a struct value,
        // so it is replaced as a whole and keeps its width.
        list.Size = list.Size with { Y = RankRows * RankRowHeight };
        menu.rankmenu = rank;
        return panel.RectTransform;
    }

    private static RoleRankUI RankRow(SceneObject parent, int index)
    {
        var row = UiFactory.Node(parent, "RankRow" + index, Vector2.Zero, new Vector2(TabPanelSize.X - 20, RankRowHeight));
        // Even rows are tinted a little more strongly than odd ones, which makes the table easier
        // to follow across its width.
        var back = UiFactory.Panel(row, "Back", Vector2.Zero, new Vector2(TabPanelSize.X - 32, RankRowHeight - 6), new Color(1, 1, 1, index % 2 == 0 ? 0.07f : 0.035f), 10);
        back.RaycastTarget = false;
        // Only the border's colour is chosen here, not its width; RoleRankUI receives the panel as
        // background.
        back.BorderColor = UiStyle.Gold;
        var ui = row.AddComponent<RoleRankUI>();
        ui.background = back;
        // The place number comes from the row's index and is not handed to RoleRankUI, so the row
        // stands for a place and the boxer shown in it may change. Indices 0 to 2, places 1 to 3,
        // are gold.
        var place = UiFactory.Label(row, "Place", (index + 1).ToString(), new Vector2(-282, 0), new Vector2(40, 50), UiStyle.FontBody, index < 3 ? UiStyle.Gold : UiStyle.TextDim);
        place.Bold = true;
        ui.CoutrunyImg = UiFactory.Sprite(row, "Flag", SpriteNames.Flag(CountryEnum.CHINA)!, new Vector2(-236, 0), new Vector2(48, 32));
        ui.CoutrunyImg.RaycastTarget = false;
        ui.NameText = Left(row, "Name", new Vector2(-204, 12), 116, 20, Color.White);
        ui.NameText.Bold = true;
        ui.NameText.Overflow = TextOverflow.Shrink;
        // The score and streak sit on the name's line, placed from the left edge of this group.
        var stats = UiFactory.Node(row, "Stats", new Vector2(-130, 0), Vector2.Zero);
        // ScoreAt and StreakAt are relative to the Stats node at x -130, not to the row, so moving
        // that node shifts score and streak together.
        ui.ScoreText = Left(stats, "Score", RoleRankUI.ScoreAt, 170, 20, UiStyle.Gold);
        ui.WinningStreak = Left(stats, "Streak", RoleRankUI.StreakAt, 200, 20, UiStyle.Gain);
        ui.StrengthText = Left(row, "Strength", new Vector2(-204, -14), 170, 18, UiStyle.TextDim);
        ui.StaminaText = Left(row, "Stamina", new Vector2(-28, -14), 170, 18, UiStyle.TextDim);
        ui.HealthText = Left(row, "Health", new Vector2(128, -14), 170, 18, UiStyle.TextDim);
        return ui;
    }

    /// <summary>A left-aligned label whose anchored position is its left edge.</summary>
    private static Label Left(SceneObject parent, string name, Vector2 pos, float width, float size, Color colour)
    {
        var l = UiFactory.Label(parent, name, "", pos, new Vector2(width, 26), size, colour, TextAlign.MiddleLeft);
        // Moving the pivot to the left edge makes pos.X the start of the text. The name label at
        // -204 with width 116 therefore covers -204 to -88, and changing a width leaves the start
        // where it was.
        l.Owner.RectTransform.Pivot = new Vector2(0, 0.5f);
        return l;
    }

    /// <summary>
    /// Builds the panel that shows a fight's gold and progress. The full-screen node and the inner
    /// panel each start at zero scale, so both have to be scaled up before the panel can be seen.
    /// </summary>
    private static ShowCareerRewardMenu BuildRewardPanel(SceneObject root, CareerMenu menu)
    {
        var node = UiFactory.Fill(root, "CareerRewardMenu");
        node.Transform.LocalScale = Vector3.Zero;
        var reward = node.AddComponent<ShowCareerRewardMenu>();
        // Made before the panel, so it lies behind it; the menu component gets it separately and
        // can fade it apart from the panel's scaling.
        reward.backimage = UiFactory.Blocker(node, "Back", 0f);
        var panel = UiFactory.Panel(node, "Panel", new Vector2(0, 10), new Vector2(560, 400), new Color(0.03f, 0.04f, 0.09f, 1f), 22);
        panel.BorderColor = UiStyle.Gold;
        panel.BorderWidth = 3;
        panel.Owner.Transform.LocalScale = Vector3.Zero;
        reward.rewardmenu = panel.Owner.RectTransform;
        var p = panel.Owner;
        UiFactory.Label(p, "Title", ZorKit.Text("FIGHT REWARD", "比赛奖励"), new Vector2(0, 160), new Vector2(500, 50), UiStyle.FontTitle, UiStyle.Gold).Bold = true;
        var coin = UiFactory.Sprite(p, "Coin", SpriteNames.GoldIcon, new Vector2(-70, 88), new Vector2(60, 60));
        reward.goldtrans = coin.Owner.RectTransform;
        reward.GoldText = UiFactory.Label(p, "Gold", "0", new Vector2(72, 88), new Vector2(200, 60), UiStyle.FontTitle + 8, UiStyle.Gold, TextAlign.MiddleLeft);
        reward.GoldText.Bold = true;
        reward.Level = UiFactory.Label(p, "Level", "", new Vector2(0, 10), new Vector2(500, 44), UiStyle.FontTitle, Color.White);
        reward.Level.Bold = true;
        UiFactory.Panel(p, "BarBack", new Vector2(0, -60), new Vector2(440, 40), new Color(1, 1, 1, 0.12f), 20);
        // Six units smaller than its back both ways, which leaves a rim of 3 around the fill.
        reward.ProgressBar = UiFactory.Panel(p, "Bar", new Vector2(0, -60), new Vector2(434, 34), UiStyle.Gain, 17);
        reward.ProgressBar.GradientBottom = UiStyle.Gain * 0.7f;
        reward.ProgressBar.FillMethod = FillMethod.Horizontal;
        reward.ProgressBarText = UiFactory.Label(p, "Percent", "0%", new Vector2(0, -60), new Vector2(440, 40), UiStyle.FontBody, Color.White);
        reward.ProgressBarText.Bold = true;
        reward.ProgressBarText.Outline = true;
        UiFactory.Label(p, "Caption", ZorKit.Text("CAREER PROGRESS", "生涯进度"), new Vector2(0, -118), new Vector2(440, 34), UiStyle.FontSmall, UiStyle.TextDim);
        // The coin in the player block, on the screen underneath, is the target. The reference is
        // copied here once, which is why the player block must be built first.
        reward.targetgoldtrans = menu.goldtrans;
        return reward;
    }

    /// <summary>
    /// Builds the offer inside its own blocker, so switching that one object on or off covers the
    /// backdrop, the panel and the buttons together.
    /// </summary>
    private static void BuildOffer(SceneObject root, CareerMenu menu)
    {
        var back = UiFactory.Blocker(root, "AskAdsGo", 0f);
        menu.AskAdsGo = back;
        var panel = UiFactory.Panel(back.Owner, "AskAds", new Vector2(0, 0), new Vector2(720, 440), new Color(0.03f, 0.04f, 0.09f, 1f), 22);
        panel.BorderColor = UiStyle.Gold;
        panel.BorderWidth = 3;
        // Activating the blocker is not enough to show the offer: the panel has its own zero scale
        // and has to be enlarged as well.
        panel.Owner.Transform.LocalScale = Vector3.Zero;
        menu.AskAds = panel.Owner.RectTransform;
        var p = panel.Owner;
        UiFactory.Label(p, "Title", ZorKit.Text("ENDORSEMENT OFFER", "代言邀请"), new Vector2(0, 172), new Vector2(660, 50), UiStyle.FontTitle, UiStyle.Gold).Bold = true;
        menu.askadstext = UiFactory.Label(p, "Question", "", new Vector2(0, 62), new Vector2(640, 150), 24, Color.White);
        menu.askadstext.Overflow = TextOverflow.Wrap;
        UiFactory.Sprite(p, "Coin", SpriteNames.GoldIcon, new Vector2(-50, -50), new Vector2(56, 56));
        menu.adsrewardtext = UiFactory.Label(p, "Reward", "0", new Vector2(62, -50), new Vector2(160, 60), UiStyle.FontTitle + 4, UiStyle.Gold, TextAlign.MiddleLeft);
        menu.adsrewardtext.Bold = true;
        var confirm = UiFactory.SpriteButton(p, "AdsConfirmBtn", CareerArtPainter.WinBadge, new Vector2(-150, -150), new Vector2(230, 76));
        // Image and text of each answer go to the menu separately from the click handler, so it
        // can restyle or reword a button without touching what the click does.
        menu.confirm_img = confirm.Owner.RequireComponent<Image>();
        menu.confirm_text = UiFactory.Label(confirm.Owner, "Text", "ACCEPT", Vector2.Zero, new Vector2(220, 70), UiStyle.FontBody, Color.White);
        menu.confirm_text.Bold = true;
        confirm.Clicked += menu.OnConfirmAdsBtnClick;
        var refuse = UiFactory.SpriteButton(p, "AdsRefuseBtn", CareerArtPainter.LoseBadge, new Vector2(150, -150), new Vector2(230, 76));
        menu.refuse_img = refuse.Owner.RequireComponent<Image>();
        menu.refuse_text = UiFactory.Label(refuse.Owner, "Text", "REFUSE", Vector2.Zero, new Vector2(220, 70), UiStyle.FontBody, Color.White);
        menu.refuse_text.Bold = true;
        refuse.Clicked += menu.OnRefuseAdsBtnClick;
        // Switched off last, once the references are stored. An active blocker would lie over the
        // career screen even with its panel at zero scale.
        back.Owner.SetActive(false);
    }
}
