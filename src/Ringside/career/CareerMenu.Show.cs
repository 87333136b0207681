/*
 * Slides the career screen in and out, pays a finished career fight into the player and the
 * career, and switches between the news, match, statistics and ranking tabs. Show picks the long
 * intro or the short opening by firstshow; both end in Closing, which calls GetResult before it
 * settles the news list and the continue button. PayOut does the paying, and its order matters
 * because ApplyProgress changes the values the reward menu starts from. The tab methods share
 * nowmenu, which HideMenu keeps on the panel in view.
 */
using System.Collections;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>Opening and closing the screen, paying out a career fight, and the four tabs.</summary>
public sealed partial class CareerMenu
{
    public const float TabOutX = 1100f, TabInStartX = -400f, TabInX = 334.55f, TabSlideSeconds = 0.3f;
    public const float RowHeightNews = 112f, RowHeightMatch = 76f;

    /// <summary>
    /// Set while the first-time intro plays; its last callback or ResetLogo clears it.
    /// </summary>
    private Sequence? _intro;

    public bool Opening => _intro != null;

    public void Show()
    {
        career = CareerClass.Instance;
        // Hide ends by scaling the screen to zero, so without this a reopened screen would slide
        // in invisible.
        careermenutrans.Owner.Transform.LocalScale = Vector3.One;
        UpdateInfo();
        if (firstshow) ShowFirstTime();
        else ShowAgain();
    }

    private void ShowFirstTime()
    {
        firstshow = false;
        startlevelrotate = true;
        if (CareerImage != null) CareerImage.Color = Color.White;
        if (CareerText != null) CareerText.Color = Color.White;
        var icon = levelicontrans.Owner.Transform;
        var logo = CareerLogoRect.Owner.Transform;
        var seq = Tweens.Sequence();
        _intro = seq;
        seq.SetTarget(Owner);
        seq.Append(careermenutrans.DoAnchorPos(Vector2.Zero, 0.2f));
        seq.Append(icon.DoScale(6f, 2f)).Join(levelicontrans.DoAnchorPos(new Vector2(-476, -395), 1.2f));
        seq.AppendCallback(() => startlevelrotate = false);
        seq.AppendInterval(0.8f);
        // Runs as a callback so that the icon's Y is read after its move; read while building the
        // sequence, it would be the starting Y.
        seq.AppendCallback(() => CareerLogoRect.AnchoredPosition = CareerLogoRect.AnchoredPosition with { Y = levelicontrans.AnchoredPosition.Y });
        seq.Append(logo.DoScale(1f, 1.5f).SetEase(Ease.OutBack)).Join(levelicontrans.DoAnchorPos(new Vector2(-40, -395), 1.2f));
        seq.AppendInterval(0.8f);
        seq.AppendCallback(() => startlevelrotate = true);
        var clearWhite = new Color(1, 1, 1, 0);
        // With no image, a one-second delay takes the fade's place, so the joined tweens below
        // still have a step to run beside.
        if (CareerImage != null) seq.Append(CareerImage.DoColor(clearWhite, 1f));
        else seq.Append(Tweens.Delay(1f, static () => { }));
        if (CareerText != null) seq.Join(CareerText.DoColor(clearWhite, 1f));
        seq.Join(icon.DoScale(1f, 1f));
        seq.Join(Pop(DataRect));
        seq.Join(Pop(PlayerInfoRect));
        seq.Join(levelicontrans.DoAnchorPos(IconHome, 1f));
        seq.AppendCallback(() => startlevelrotate = false);
        seq.Append(contenttrans.DoAnchorPos(ContentTarget, 0.5f));
        seq.Join(continuebtnimage.Owner.Transform.DoScale(1.2f, 0.1f));
        seq.AppendCallback(() =>
        {
            // Cleared before ResetLogo, which would otherwise kill the very sequence this callback
            // is running in.
            _intro = null;
            ResetLogo();
            Closing(true);
        });
    }

    /// <summary>
    /// The intro's title and its gold lines belong to the intro only. Any opening that does not
    /// play the intro to its end (a later opening, or one straight after a fight) puts them away,
    /// so no half-faded title is ever left over the news.
    /// </summary>
    private void ResetLogo()
    {
        _intro?.Kill();
        _intro = null;
        CareerLogoRect.Owner.Transform.LocalScale = Vector3.Zero;
        if (CareerImage != null) CareerImage.Color = Color.White.WithAlpha(0);
        if (CareerText != null) CareerText.Color = Color.White.WithAlpha(0);
    }

    /// <summary>
    /// Asks for the news list at once, but the pay-out waits for the button's 0.3 second pop, so
    /// Closing may have to rebuild the list.
    /// </summary>
    private void ShowAgain()
    {
        ResetLogo();
        ShowNewsMenu(true);
        levelicontrans.AnchoredPosition = IconHome;
        careermenutrans.DoAnchorPos(Vector2.Zero, 0.5f);
        contenttrans.DoAnchorPos(ContentTarget, 0.5f);
        Pop(DataRect);
        Pop(PlayerInfoRect);
        continuebtnimage.Owner.Transform.DoScale(1.2f, 0.3f).OnComplete(() => Closing(false));
    }

    /// <summary>
    /// Swells a block to 1.1 and settles it at 1. The sequence is returned so the intro can join it
    /// to its own timeline.
    /// </summary>
    private Sequence Pop(RectTransform block)
    {
        var tr = block.Owner.Transform;
        var s = Tweens.Sequence();
        s.SetTarget(block.Owner);
        return s.Append(tr.DoScale(1.1f, 0.3f)).Append(tr.DoScale(1f, 0.1f));
    }

    private void Closing(bool first)
    {
        showing = true;
        // Compares the last item, not the count: MakeNews drops old items from a full list, so
        // adding a report can leave the count unchanged.
        var newest = career.newslist.Count > 0 ? career.newslist[^1] : null;
        GetResult();
        // The pay-out appends the fight report after the list was built for this opening.
        bool reported = career.newslist.Count > 0 && career.newslist[^1] != newest;
        if (first) ShowNewsMenu(true);
        else if (reported) ShowNewsMenu(false);
        // Comes after the pay-out, which clears the scheduled opponent and starts a new wait.
        GetContinueModel();
        continuebtnimage.Owner.Transform.DoScale(1f, 0.1f);
    }

    public void Hide()
    {
        showing = false;
        continuebtnimage.Owner.Transform.DoScale(0f, 0.1f);
        Shrink(DataRect);
        Shrink(PlayerInfoRect);
        // The resets wait until the slide has ended, so nothing jumps or vanishes while the screen
        // is still in view.
        careermenutrans.DoAnchorPos(HiddenPosition, 0.3f).OnComplete(() =>
        {
            ResetLogo();
            levelicontrans.AnchoredPosition = IconHidden;
            careermenutrans.Owner.Transform.LocalScale = Vector3.Zero;
        });
    }

    private void Shrink(RectTransform block)
    {
        var tr = block.Owner.Transform;
        var s = Tweens.Sequence();
        s.SetTarget(block.Owner);
        s.Append(tr.DoScale(1.1f, 0.1f)).Append(tr.DoScale(0f, 0.3f));
    }

    /// <summary>
    /// Pays the waiting career fight into the boxer and the career. Runs on every opening; the
    /// result's paid flag and the game mode make sure a fight is paid once.
    /// </summary>
    public void GetResult()
    {
        if (GameModel.gamemodel == GameModelEnum.Career && !GameResult.got) PayOut(GameResult.result);
        UpdateInfo();
    }

    private void PayOut(GameResult r)
    {
        // Looked up before nextenemyid is zeroed below. It may still be null; the match is then
        // listed with an empty name and no report is made.
        var opponent = r.enemy ?? CareerClass.RoleOf(career.nextenemyid);
        GameModel.gamemodel = GameModelEnum.Normal;
        career.nextenemyid = 0;
        GameResult.got = true;

        var player = PlayerInfo.playerinfo;
        if (player != null)
        {
            player.GetGold(r.rewardgold);
            r.AddCountsTo(player);
        }
        r.AddCountsTo(career);
        career.matchlist.Add(new MatchClass { date = career.date, enemyname = opponent?.name ?? "", level = r.level.ToString(), win = r.win });
        career.days = 0;
        // Waits run 12 to 29 days: endorsement offers come on day 20 of a wait, so a wait that
        // always ended by day 19 would never see one.
        career.finishday = Random.Range(12, 30);
        if (opponent != null) career.newslist.Add(career.GetFightNews(opponent, r.win));

        // Rank and progress are copied before ApplyProgress moves them, so the reward menu
        // receives the values from before the fight.
        var el = career.level;
        int ep = career.progress;
        rewardmenu.earlylevel = career.level;
        ApplyProgress(r, player);
        rewardmenu.Show(ep, el);
        // Saved last, so the gold, counts, match, news and new rank are all in place.
        SaveInfo();
    }

    /// <summary>
    /// A win adds 8 minus the grade and any other result takes the grade away: at grade 3 that is
    /// +5 or -3. The career moves even when there is no player.
    /// </summary>
    private void ApplyProgress(GameResult r, RoleInfoClass? player)
    {
        int grade = (int)r.level;
        if (r.win)
        {
            int v = 8 - grade;
            // AddProgress drops any surplus on promotion: 97 + 5 gives the next rank at 0, not 2.
            career.AddProgress(v);
            if (player == null) return;
            player.careerscore = Saturating.Add(player.careerscore, v);
            player.liansheng = Saturating.Add(player.liansheng, 1);
            // True from the fifth straight win, and again on each further win of the streak.
            if (player.liansheng > 4) player.GetAchivementProgress(1014, 1);
            player.GetAchivementProgress(1002, 1);
            return;
        }
        if (player != null)
        {
            player.liansheng = 0;
            // The score stops at zero: 2 points less a grade of 3 leaves 0.
            player.careerscore = Math.Max(0, player.careerscore - grade);
        }
        // Falling below zero costs a rank and restarts at 90, except for a Novice, who stays at 0.
        career.AddProgress(-grade);
    }

    // Tabs.

    public void HideMenu(CareerMenuEnum showmenu)
    {
        // For the tab already in view, old and next would be the same panel, pulled by two
        // opposing slides.
        if (showmenu == nowmenu) return;
        var old = Panel(nowmenu);
        old.DoAnchorPos(new Vector2(TabOutX, 0), TabSlideSeconds);
        TabImage(nowmenu).Sprite = TabSprites(nowmenu)[0];
        var next = Panel(showmenu);
        next.AnchoredPosition = new Vector2(TabInStartX, 0);
        next.DoAnchorPos(new Vector2(TabInX, 0), TabSlideSeconds);
        TabImage(showmenu).Sprite = TabSprites(showmenu)[1];
        // Updated last, because the lookups above still need the old tab.
        nowmenu = showmenu;
    }

    /// <summary>
    /// Panel, TabImage and TabSprites must agree on each tab; a value without its own case falls
    /// through to the ranking tab in all three.
    /// </summary>
    private RectTransform Panel(CareerMenuEnum m) => m switch
    {
        CareerMenuEnum.NewsMenu => NewsMenu,
        CareerMenuEnum.MatchMenu => MatchStatsMenu,
        CareerMenuEnum.DataStatsMenu => DataStatsMenu,
        _ => RankMenu,
    };

    private Image TabImage(CareerMenuEnum m) => m switch
    {
        CareerMenuEnum.NewsMenu => newsbtnimage,
        CareerMenuEnum.MatchMenu => matchbtnimage,
        CareerMenuEnum.DataStatsMenu => databtnimage,
        _ => RankBtnImage,
    };

    private string[] TabSprites(CareerMenuEnum m) => m switch
    {
        CareerMenuEnum.NewsMenu => NewsSprites,
        CareerMenuEnum.MatchMenu => MatchSprites,
        CareerMenuEnum.DataStatsMenu => DataSprites,
        _ => RankSprites,
    };

    public void OnNewsBtnClick() => ShowNewsMenu(false);

    /// <summary>
    /// Empties the list before switching tabs; first delays the refill by 0.3 seconds, otherwise
    /// the rows are built at once.
    /// </summary>
    public void ShowNewsMenu(bool first)
    {
        ToolKits.ClearChild(news_content.Owner);
        HideMenu(CareerMenuEnum.NewsMenu);
        if (first) StartRoutine(IEShowNewsMenu());
        else FillNews();
    }

    public IEnumerator IEShowNewsMenu()
    {
        yield return new WaitForSeconds(0.3f);
        // Cleared again because a direct refill during the wait would leave its rows here and show
        // each item twice.
        ToolKits.ClearChild(news_content.Owner);
        FillNews();
    }

    /// <summary>
    /// Walks the list backwards so the newest item lands in row 0. The caller must have cleared the
    /// old rows.
    /// </summary>
    private void FillNews()
    {
        var list = career.newslist;
        int row = 0;
        for (int i = list.Count - 1; i >= 0; i--, row++)
        {
            var ui = newsrowtemplate(news_content.Owner);
            PlaceRow(ui.Owner.RectTransform, row, RowHeightNews);
            ui.UpdateInfo(list[i]);
        }
        FitContent(news_content, row, RowHeightNews);
    }

    public void ShowMatchStatsMenu()
    {
        HideMenu(CareerMenuEnum.MatchMenu);
        ToolKits.ClearChild(match_content.Owner);
        var list = career.matchlist;
        int row = 0;
        for (int i = list.Count - 1; i >= 0; i--, row++)
        {
            var ui = matchrowtemplate(match_content.Owner);
            PlaceRow(ui.Owner.RectTransform, row, RowHeightMatch);
            ui.UpdateInfo(list[i]);
        }
        FitContent(match_content, row, RowHeightMatch);
        // The optional empty-list notice shows only when no row was placed.
        nomatches?.Owner.SetActive(row == 0);
    }

    public void ShowDataStatsMenu() => HideMenu(CareerMenuEnum.DataStatsMenu);

    public void ShowRankingList()
    {
        rankmenu.Show();
        HideMenu(CareerMenuEnum.RankMenu);
    }

    /// <summary>
    /// Hangs a row from the top centre of its parent: row 2 at height 112 sits at Y -224.
    /// </summary>
    private static void PlaceRow(RectTransform row, int index, float height)
    {
        row.Anchor = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.AnchoredPosition = new Vector2(0, -index * height);
    }

    /// <summary>
    /// Sizes the content to its rows, at least 1 high when the list is empty, and moves it back to
    /// its origin.
    /// </summary>
    private static void FitContent(RectTransform content, int rows, float height)
    {
        content.Size = content.Size with { Y = Math.Max(rows * height, 1) };
        content.AnchoredPosition = Vector2.Zero;
    }
}
