/*
 * Turns drags into page changes on a horizontal strip. OnPointerDown records the starting points,
 * Update eases the strip after the pointer, and OnPointerUp picks a page and passes it to
 * ChangeIndex, which snaps the strip and publishes the choice in ChoseSceneMenu.selectindex.
 * canmove blocks new drags from release until the snap completes.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>
/// The strip holding the venue pages side by side. A drag follows the finger (clamped to the
/// strip's ends); on release a swipe of more than 30 pixels turns the page and the strip snaps.
/// </summary>
public sealed class ChooseMenuContent : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float SwipeThreshold = 30f;
    public const float PageWidth = 666f;
    /// <summary>
    /// Lies 34 units beyond page 1's resting place at -666, so that page can be pulled slightly too
    /// far before it snaps back.
    /// </summary>
    public const float MinX = -700f;

    public RectTransform rect = null!;
    public Vector2 InitPos;
    public bool clicking;
    public bool canmove = true;
    public Vector2 downpos, truepos;
    public float xoffset;
    public int sceneindex;
    public List<Toggle> togglelist = new();
    public Tween? tweener;

    protected override void Awake()
    {
        rect ??= Rect!;
        InitPos = rect.AnchoredPosition;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!canmove) return;
        tweener?.Kill();
        // Starts from wherever the strip is now, so catching it in mid-slide causes no jump.
        InitPos = rect.AnchoredPosition;
        xoffset = 0;
        clicking = true;
        downpos = Input.PointerScreen;
    }

    protected override void Update()
    {
        if (!clicking || !canmove) return;
        truepos = Input.PointerScreen;
        xoffset = truepos.X - downpos.X;
        // The offset is in screen pixels; the strip lives in canvas units.
        var info = Process.SystemInfo;
        float scale = CanvasSpace.ScaleFor(info.ScreenWidth, info.ScreenHeight);
        var target = InitPos + new Vector2(xoffset / scale, 0);
        // Covers a share of the remaining distance each frame: 0.02 seconds moves 20%, and 0.1
        // seconds or more goes all the way.
        var p = Vector2.Lerp(rect.AnchoredPosition, target, MathUtil.Clamp01(Clock.DeltaTime * 10));
        if (p.X > 0) p = Vector2.Zero;
        else if (p.X < MinX) p = new Vector2(MinX, 0);
        rect.AnchoredPosition = p;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!canmove || !clicking) return;
        canmove = false;
        clicking = false;
        xoffset = Input.PointerScreen.X - downpos.X;
        int index = sceneindex;
        // Measured in screen pixels without canvas scaling. Moving left goes to the next page;
        // exactly 30 either way stays put.
        if (xoffset < -SwipeThreshold) index++;
        else if (xoffset > SwipeThreshold) index--;
        // Swipes stay within pages 0 and 1, so going left from page 1 gives 2 and is cut back to
        // 1.
        ChangeIndex(Math.Clamp(index, 0, 1), true);
    }

    public void ChangeIndex(int index, bool fromthis)
    {
        sceneindex = Math.Clamp(index, 0, ChoseSceneMenu.VenueCount - 1);
        tweener?.Kill();
        tweener = rect.DoAnchorPos(new Vector2(sceneindex == 1 ? -PageWidth : 0, 0), 0.2f).SetEase(Ease.OutCubic)
            .OnComplete(() => canmove = true);
        // Marks the page's toggle without raising its change event, so a swipe does not set off
        // its listeners.
        if (fromthis && sceneindex < togglelist.Count) togglelist[sceneindex].SetIsOnWithoutNotify(true);
        ChoseSceneMenu.selectindex = sceneindex;
    }
}
