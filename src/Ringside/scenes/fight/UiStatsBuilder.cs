/*
 * Builds the two result screens and hands their labels and transforms to RoundFinishUI and
 * GameStatistics, which supply the real names and figures later; the texts set here are
 * placeholders or fixed captions. The round summary is two mirrored side panels made by one helper
 * that writes into arrays owned by the component. The end-of-fight screen stacks a masked table of
 * rounds, a continue prompt and a banner carrying the points table. Siblings draw in the order
 * they are created, so the order of the build steps also decides what covers what.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;
using Ringside.Shell;

namespace Ringside.Scenes.Fight;

/// <summary>Lays out the between-rounds summary and the end-of-fight table with its banner.</summary>
internal static class UiStatsBuilder
{
    /// <summary>
    /// Paired by index with RowY, and row i's value goes to texts[i + 1]. SidePanel also skips the
    /// grade by index (2 and 3), so reordering the labels means changing that test and whatever
    /// reads the arrays.
    /// </summary>
    private static readonly string[] RowLabels = { "HIT RATE", "HIGHEST COMBO", "COUNTERS", "DODGES", "DAMAGE" };
    /// <summary>
    /// Steps of 62 for rows 54 high, which leaves a gap of 8 between them.
    /// </summary>
    private static readonly float[] RowY = { 100, 38, -24, -86, -148 };

    /// <summary>
    /// The component is added before the side panels because they fill the label arrays it already
    /// holds. The root keeps its normal scale here: only the prompt is scaled to zero, while the
    /// panels start at the PlayerOut and EnemyOut positions.
    /// </summary>
    public static RoundFinishUI BuildRoundFinish(SceneObject canvas)
    {
        var root = UiFactory.Fill(canvas, "RoundFinish");
        var back = UiParts.ClearBack(root);
        var ui = root.AddComponent<RoundFinishUI>();
        ui.backimage = back;
        ui.playerdata = SidePanel(root, "PlayerData", RoundFinishUI.PlayerOut, UiStyle.RedCorner, ui.playertexts, ui.playerleveltexts, ui.PlayerDesText);
        ui.enemydata = SidePanel(root, "EnemyData", RoundFinishUI.EnemyOut, UiStyle.BlueCorner, ui.enemytexts, ui.enemyleveltexts, ui.EnemyDesText);
        var prompt = UiFactory.Label(root, "PressAnyKey", "TAP TO CONTINUE", new Vector2(0, -318), new Vector2(600, 50), 32, UiStyle.Gold);
        prompt.Bold = true;
        prompt.Outline = true;
        prompt.Owner.AddComponent<KeepClear>();
        UiParts.Hide(prompt.Owner);
        // Both fields point at the same label, so a change of colour or scale through one shows
        // through the other.
        ui.PressAnyKey = prompt;
        ui.Continue_img = prompt;
        return ui;
    }

    /// <summary>
    /// Fills the caller's arrays in place, so they must already exist with room for six texts, five
    /// grades and five labels. texts[0] is the fighter's name; the highest combo, row 1, lands in
    /// texts[2].
    /// </summary>
    private static RectTransform SidePanel(SceneObject root, string name, Vector2 pos, Color corner, Label[] texts, Label?[] grades, Label?[] labels)
    {
        var panel = UiFactory.Panel(root, name, pos, new Vector2(520, 420), new Color(0.04f, 0.05f, 0.09f, 0.88f), 20);
        panel.BorderColor = corner.WithAlpha(0.8f);
        panel.BorderWidth = 2;
        var head = UiFactory.Panel(panel.Owner, "Header", new Vector2(0, 172), new Vector2(520, 76), corner, 20);
        head.GradientBottom = corner * 0.7f;
        texts[0] = UiFactory.Label(head.Owner, "Name", "", Vector2.Zero, new Vector2(480, 60), 34);
        texts[0].Bold = true;
        // A long name is shrunk to fit the 480-wide header instead of spilling out of the panel.
        texts[0].Overflow = TextOverflow.Shrink;
        for (int i = 0; i < 5; i++)
        {
            var row = UiFactory.Panel(panel.Owner, "Row" + i, new Vector2(0, RowY[i]), new Vector2(480, 54), i % 2 == 0 ? UiStyle.PanelLight : Color.Clear, 10);
            labels[i] = UiFactory.Label(row.Owner, "Label", RowLabels[i], new Vector2(-110, 0), new Vector2(240, 50), UiStyle.FontBody, UiStyle.TextDim, TextAlign.MiddleLeft);
            texts[i + 1] = UiFactory.Label(row.Owner, "Value", "0", new Vector2(100, 0), new Vector2(150, 50), 32, UiStyle.Text, TextAlign.MiddleRight);
            texts[i + 1].Bold = true;
            // Counters and dodges are counted but not graded, so grades[2] and grades[3] are not
            // set here and code walking the array has to allow for null.
            if (i == 2 || i == 3) continue;
            var grade = UiFactory.Label(row.Owner, "Grade", "D", new Vector2(205, 0), new Vector2(50, 50), 38, UiStyle.Gold);
            grade.Bold = true;
            grade.Outline = true;
            grades[i] = grade;
        }
        return panel.Owner.RectTransform;
    }

    /// <summary>
    /// The root is hidden by scale, so its children stay in place while unseen. The banner is built
    /// last and so draws over both the table and the prompt.
    /// </summary>
    public static GameStatistics BuildStatistics(SceneObject canvas)
    {
        var root = UiFactory.Fill(canvas, "Statistics");
        UiParts.Hide(root);
        var stats = root.AddComponent<GameStatistics>();
        stats.backimage = UiParts.ClearBack(root);

        var table = UiParts.RimmedPanel(root, "Table", new Vector2(0, 14), new Vector2(1060, 580), new Color(0.05f, 0.06f, 0.11f, 0.95f), 24, 0.5f);
        // The same object is handed over twice, as a plain transform and as a rect transform, so
        // moving one moves the other.
        stats.child = table.Owner.Transform;
        stats.childrect = table.Owner.RectTransform;
        stats.child_img = UiFactory.Label(table.Owner, "Heading", "MATCH STATS", new Vector2(0, 248), new Vector2(600, 54), UiStyle.FontTitle, UiStyle.Gold);
        stats.child_img.Bold = true;
        stats.titletext = UiFactory.Label(table.Owner, "Title", "", new Vector2(0, 204), new Vector2(700, 40), 30);
        stats.titletext.Bold = true;

        var rows = UiFactory.Node(table.Owner, "Rows", new Vector2(0, -40), new Vector2(980, 424));
        // Clips the rows to this 980 by 424 area, so a row waiting at RowWaitX shows only where it
        // lies inside it.
        rows.AddComponent<Mask>();
        // Round rows start at y 186 and step down by 41, with the totals fixed at -186. Nine
        // rounds fit (the last at 186 - 41 * 8 = -142); a tenth at -183 would lie on top of the
        // totals.
        for (int i = 0; i < GameStatistics.TotalsRow; i++) Row(stats, rows, i, 186 - 41 * i, totals: false);
        Row(stats, rows, GameStatistics.TotalsRow, -186, totals: true);

        var cont = UiFactory.Node(root, "Continue", new Vector2(0, -320), new Vector2(420, 60));
        stats.anyKeyButtonRect = cont.RectTransform;
        cont.AddComponent<KeepClear>();
        stats.ContinueImg = UiFactory.Label(cont, "Text", "TAP TO CONTINUE", Vector2.Zero, new Vector2(420, 58), 32, UiStyle.Gold);
        stats.ContinueImg.Bold = true;
        stats.ContinueImg.Outline = true;

        BuildBanner(root, stats);
        return stats;
    }

    /// <summary>
    /// Builds one row and stores it at index i, so both arrays in GameStatistics need a slot for
    /// TotalsRow as well as for the rounds. The title is created last in the totals row but first
    /// in a round row, so the same child position means a different cell in each kind; anything
    /// that finds cells by position depends on this order.
    /// </summary>
    private static void Row(GameStatistics stats, SceneObject rows, int i, float y, bool totals)
    {
        var o = UiFactory.Node(rows, totals ? "Totals" : "Round" + i, new Vector2(GameStatistics.RowWaitX, y), new Vector2(940, 36));
        // Anchors the row to the left edge of the Rows node, so its x is measured from there and
        // not from the centre: x = 490 puts it in the middle of the 980-wide node.
        o.RectTransform.Anchor = new Vector2(0, 0.5f);
        var bg = o.AddComponent<Image>();
        bg.Color = totals ? UiStyle.Gold.WithAlpha(0.18f) : (i % 2 == 0 ? UiStyle.PanelLight : new Color(1, 1, 1, 0.03f));
        bg.CornerRadius = 8;
        bg.RaycastTarget = false;
        if (totals)
        {
            Cell(o, "HitRate", -150, "");
            Cell(o, "Combo", 70, "");
            Cell(o, "Damage", 290, "");
            Grade(o);
            var title = Cell(o, "Title", TitleX, "TOTAL");
            title.Color = UiStyle.Gold;
        }
        else
        {
            Cell(o, "Title", TitleX, "ROUND " + (i + 1)).Color = UiStyle.TextDim;
            Cell(o, "HitRate", -150, "");
            Cell(o, "Combo", 70, "");
            Cell(o, "Damage", 290, "");
            Grade(o);
        }
        stats.roundtrans[i] = o.RectTransform;
        // Added once the cells exist, so the component finds a complete row from the start.
        stats.rounds_childs[i] = o.AddComponent<RoundUI_GameStatistic>();
    }

    /// <summary>The row caption's place: its left edge a little inside the row's own left edge.</summary>
    private const float TitleX = -350;

    /// <summary>
    /// Cells are 220 wide and the three figure columns are 220 apart, so they meet edge to edge:
    /// hit rate -260 to -40, combo -40 to 180, damage 180 to 400. Shrinking keeps long text out of
    /// the next column. Boldness depends on the name being exactly "Title".
    /// </summary>
    private static Label Cell(SceneObject row, string name, float x, string text)
    {
        var l = UiFactory.Label(row, name, text, new Vector2(x, 0), new Vector2(220, 34), 24, UiStyle.Text, TextAlign.MiddleLeft);
        l.Overflow = TextOverflow.Shrink;
        l.Bold = name == "Title";
        return l;
    }

    /// <summary>
    /// Spans x 405 to 455, just past the damage column. No reference is returned, so the label is
    /// reached through the row's child named "Grade".
    /// </summary>
    private static void Grade(SceneObject row)
    {
        var l = UiFactory.Label(row, "Grade", "", new Vector2(430, 0), new Vector2(50, 34), 30, UiStyle.Gold);
        l.Bold = true;
        l.Outline = true;
    }

    /// <summary>
    /// Method line, points table and reward are children of the banner, so they scale and move with
    /// it. They stack downwards below its centre without overlap: method -114 to -70, points -342
    /// to -118, reward -426 to -370.
    /// </summary>
    private static void BuildBanner(SceneObject root, GameStatistics stats)
    {
        var banner = UiFactory.Node(root, "Banner", new Vector2(0, 150), new Vector2(720, 200));
        UiParts.Hide(banner);
        stats.finishimage = banner.RectTransform;
        stats.finishImage = banner.AddComponent<Image>();
        stats.finishImage.Sprite = FightUiPainter.BannerWin;
        stats.finishImage.RaycastTarget = false;
        // The plain and _CN fields share one sprite, so choosing between them does not change the
        // picture; the wording comes from finishtext.
        stats.WinSprite = stats.WinSprite_CN = FightUiPainter.BannerWin;
        stats.LoseSprite = stats.LoseSprite_CN = FightUiPainter.BannerLose;
        stats.finishtext = UiFactory.Label(banner, "Text", "", new Vector2(0, 26), new Vector2(560, 110), 80);
        stats.finishtext.Bold = true;
        stats.finishtext.Outline = true;
        stats.methodtext = UiFactory.Label(banner, "Method", "", new Vector2(0, -92), new Vector2(640, 44), 32, UiStyle.Text);
        stats.methodtext.Bold = true;
        stats.methodtext.Outline = true;
        BuildPoints(banner, stats);
        stats.rewardtext = UiFactory.Label(banner, "Reward", "", new Vector2(0, -398), new Vector2(500, 56), 40, UiStyle.Gold);
        stats.rewardtext.Bold = true;
        stats.rewardtext.Outline = true;
    }

    /// <summary>
    /// The order fixes the indexes in pointtexts, and the last entry is styled as the total, so a
    /// new figure belongs before "POINTS".
    /// </summary>
    private static readonly (string en, string cn)[] PointRows =
    {
        ("DAMAGE", "伤害"), ("HIT RATES", "命中率"), ("BEST COMBO", "最高连击"), ("POINTS", "总分"),
    };

    /// <summary>The points table under the banner: a heading row with both names, then one row per figure.</summary>
    private static void BuildPoints(SceneObject banner, GameStatistics stats)
    {
        // The height allows for five lines, one heading and four figures, plus 24 of padding: 224.
        // The heading sits at 80 and the figures at 40, 0, -40 and -80. The 5 and the top offset
        // do not follow PointRows, so adding a figure means changing them too.
        const float rowH = 40;
        var panel = UiFactory.Panel(banner, "Points", new Vector2(0, -230), new Vector2(620, 5 * rowH + 24), new Color(0.04f, 0.05f, 0.09f, 0.85f), 16);
        panel.RaycastTarget = false;
        panel.BorderColor = UiStyle.Gold.WithAlpha(0.6f);
        panel.BorderWidth = 2;
        var p = panel.Owner;
        stats.pointspanel = p;
        float top = 2 * rowH;
        var you = UiFactory.Label(p, "You", ZorKit.Text("YOU", "你"), new Vector2(90, top), new Vector2(180, rowH), UiStyle.FontBody, UiStyle.RedCorner);
        you.Bold = true;
        stats.pointsenemyname = UiFactory.Label(p, "Opponent", "", new Vector2(225, top), new Vector2(150, rowH), UiStyle.FontBody, UiStyle.BlueCorner);
        stats.pointsenemyname.Bold = true;
        stats.pointsenemyname.Overflow = TextOverflow.Shrink;
        // Holds player and enemy side by side: row i uses 2i and 2i + 1, so the hit rates are at 2
        // and 3 and the points at 6 and 7.
        stats.pointtexts = new Label[PointRows.Length * 2];
        for (int i = 0; i < PointRows.Length; i++)
        {
            float y = top - (i + 1) * rowH;
            bool total = i == PointRows.Length - 1;
            // Created before the row's texts so that it draws behind them.
            if (total) UiFactory.Panel(p, "TotalBack", new Vector2(0, y), new Vector2(596, rowH - 4), UiStyle.Gold.WithAlpha(0.16f), 8).RaycastTarget = false;
            var name = UiFactory.Label(p, "Row" + i, ZorKit.Text(PointRows[i].en, PointRows[i].cn), new Vector2(-160, y), new Vector2(260, rowH),
                UiStyle.FontSmall + 2, total ? UiStyle.Gold : UiStyle.TextDim, TextAlign.MiddleLeft);
            name.Bold = total;
            stats.pointtexts[i * 2] = Value(p, "Player" + i, new Vector2(90, y), rowH);
            stats.pointtexts[i * 2 + 1] = Value(p, "Enemy" + i, new Vector2(225, y), rowH);
        }
        // Switched off as inactive, not by scale, so showing the banner does not bring the table
        // with it; pointspanel has to be activated separately.
        p.SetActive(false);
    }

    /// <summary>
    /// At 130 wide, the columns centred on 90 and 225 span 25 to 155 and 160 to 290, leaving 5
    /// between them.
    /// </summary>
    private static Label Value(SceneObject parent, string name, Vector2 pos, float h)
    {
        var l = UiFactory.Label(parent, name, "0", pos, new Vector2(130, h), UiStyle.FontBody, UiStyle.Text);
        l.Bold = true;
        return l;
    }
}
