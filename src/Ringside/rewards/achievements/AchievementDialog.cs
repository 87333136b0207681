using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>
/// The small banner that slides in from the right edge when an achievement completes. It lives
/// on a top overlay kept across scenes, so a completion is announced in fights and on the hub alike.
/// </summary>
public sealed class AchievementDialog : Behaviour
{
    private const string TweenId = "achievement-dialog";
    // A margin from the window's edge: flush against it, the banner's border and corners are cut off.
    private static readonly Vector2 ShownPos = new(-200, -104);
    private static readonly Vector2 HiddenPos = new(200, -104);

    private static AchievementDialog? _instance;

    static AchievementDialog() => StaticReset.Register(() => _instance = null);

    public static AchievementDialog? Instance => _instance;

    public RectTransform thisrect = null!;
    public Label aname = null!;

    protected override void Awake()
    {
        _instance = this;
        AchievementClass.Completed += Show;
    }

    protected override void OnDestroy()
    {
        AchievementClass.Completed -= Show;
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows the pop-up; safe to call when no dialog exists in the process.</summary>
    public static void ShowIfPresent(AchievementClass achievement) => _instance?.Show(achievement);

    public void Show(AchievementClass achievement)
    {
        aname.Text = achievement.Title;
        Tweens.Kill(TweenId);
        // A dummy scale tween holds the banner off-screen for two seconds before it slides in.
        Transform.DoScale(Vector3.One, 2f).SetId(TweenId).OnComplete(SlideIn);
    }

    private void SlideIn()
    {
        var shown = FreePlace();
        thisrect.AnchoredPosition = shown with { X = HiddenPos.X };
        thisrect.DoAnchorPos(shown, 0.3f).SetId(TweenId).OnComplete(() =>
            Transform.DoScale(Vector3.One, 3f).SetId(TweenId).OnComplete(() =>
                thisrect.DoAnchorPos(shown with { X = HiddenPos.X }, 0.5f).SetId(TweenId).OnComplete(() =>
                    Transform.LocalScale = Vector3.Zero)));
    }

    /// <summary>
    /// The banner's place at the right edge: as high as it can go without covering a HUD bar, a
    /// prompt or a button of the screen it appears over.
    /// </summary>
    public Vector2 FreePlace()
    {
        var was = thisrect.AnchoredPosition;
        OverlayPlacer.Place(thisrect, ShownPos, new Vector2(0, -PlaceStep), bothWays: false);
        var at = thisrect.AnchoredPosition;
        thisrect.AnchoredPosition = was;
        return at;
    }

    private const float PlaceStep = 12f;
}
