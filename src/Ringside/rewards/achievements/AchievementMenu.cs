/*
 * Builds the achievement rows and fades the whole menu in and out. UpdateInfo starts FillList,
 * which sorts the player's achievements, clears the container, adds the rows one by one and then
 * gathers their graphics. Show and Hide fade only what imagelist and textlist hold, so new rows
 * take part once CollectGraphics has run after them.
 */
using System.Collections;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Rewards;

/// <summary>The hub's achievements list: claimable ones first, each row collecting its gold.</summary>
public sealed class AchievementMenu : Behaviour, IHubMenu
{
    private static AchievementMenu? _instance;

    static AchievementMenu() => StaticReset.Register(() => _instance = null);

    public static AchievementMenu? Instance => _instance;

    /// <summary>Makes one empty row under the given container; the scene builder supplies it.</summary>
    public Func<SceneObject, AchievementUI> rowtemplate = null!;
    public SceneObject achievement_trans_parent = null!;
    public RectTransform contentrect = null!;
    public Image? background;
    public string? back_cn;
    public bool showing { get; private set; }
    public MainSceneMenu Menu => MainSceneMenu.AchievementMenu;
    public readonly List<Image> imagelist = new();
    public readonly List<Label> textlist = new();

    private Routine? _listRoutine;
    /// <summary>Panels fade back to the tint the builder gave them rather than to plain white.</summary>
    private readonly AuthoredColors _colors = new();

    protected override void Awake()
    {
        _instance = this;
        CollectGraphics();
        if (!ZorKit.IFEnglish && background != null && back_cn != null) background.Sprite = back_cn;
    }

    protected override void OnDestroy()
    {
        // A newer menu may already have registered itself in Awake, and its reference must survive
        // the removal of this one.
        if (_instance == this) _instance = null;
    }

    private void CollectGraphics()
    {
        imagelist.Clear();
        textlist.Clear();
        // Refilling the list destroys old rows, so their stored colours are dropped before the
        // current graphics are collected.
        _colors.DropDestroyed();
        _colors.Collect(Owner, imagelist, textlist);
    }

    public void Show()
    {
        foreach (var t in textlist) _colors.FadeIn(t, 0.3f);
        foreach (var i in imagelist)
        {
            // An image on an object named "BtnMask" is not faded in, though its scale is still
            // reset. Renaming that object would change this.
            if (i.Owner.Name != "BtnMask") _colors.FadeIn(i, 0.3f);
            i.Transform.LocalScale = Vector3.One;
        }
        Transform.LocalScale = Vector3.Zero;
        // The flag turns true only when the half-second growth ends, while Hide clears it at once.
        Transform.DoScale(Vector3.One, 0.5f).OnComplete(() => showing = true);
    }

    public void Hide()
    {
        showing = false;
        foreach (var t in textlist) _colors.FadeOut(t, 0.3f);
        foreach (var i in imagelist) _colors.FadeOut(i, 0.3f);
        Transform.DoScale(new Vector3(1.1f), 0.3f).OnComplete(() => Transform.LocalScale = Vector3.Zero);
    }

    public void OnCloseBtnClick() => SoundEffectAudioController.PlaySound(8);

    public void UpdateInfo()
    {
        // Two fills running together would both add rows to the same container.
        StopRoutine(_listRoutine);
        _listRoutine = StartRoutine(FillList());
    }

    private IEnumerator FillList()
    {
        var player = PlayerInfo.playerinfo;
        if (player == null) yield break;
        // Sorts the player's own list in place, so the stored order changes and not just the
        // display.
        SortList(player.achievementlist);
        ToolKits.ClearChild(achievement_trans_parent);
        yield return new WaitForSeconds(0.3f);
        // The loop keeps its enumerator across the waits, so adding to, removing from or sorting
        // this list before it ends would make the next step throw. UpdateInfo stops the old run
        // before a new one sorts.
        foreach (var a in player.achievementlist)
        {
            rowtemplate(achievement_trans_parent).UpdateInfo(a);
            yield return new WaitForSeconds(0.01f);
        }
        contentrect.AnchoredPosition = Vector2.Zero;
        // Has to follow the loop, since only now do all the rows exist for later fades.
        CollectGraphics();
        contentrect.DoAnchorPos(Vector2.Zero, 1f);
    }

    /// <summary>
    /// Claimable achievements first, then completed and collected, then those in progress. The
    /// exact exchange loop matters: the order inside each group is what these swaps leave.
    /// </summary>
    public static List<AchievementClass> SortList(List<AchievementClass> list)
    {
        int n = list.Count;
        for (int i = 0; i < n - 1; i++)
            for (int j = i + 1; j < n; j++)
            {
                var a = list[i];
                var b = list[j];
                // And binds tighter than or: swap if a is unfinished, whatever b is, or if a is
                // collected and b is claimable. With P in progress, C collected and R claimable, P
                // C R becomes C P R, then R P C, then R C P. Two unfinished entries also trade
                // places, so sorting again can reorder a group.
                if (!a.completed || a.gotreward && b.completed && !b.gotreward)
                    (list[i], list[j]) = (b, a);
            }
        return list;
    }
}
