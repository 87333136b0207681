using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Rewards;

/// <summary>
/// The slot machine: when the reward countdown has run out, a pull of the lever spins three
/// reels and the sum of the numbers they stop on is offered in the gold reward box.
/// </summary>
public sealed class TimeReward : Behaviour, IHubMenu
{
    public static bool scrolling;

    static TimeReward()
    {
        StaticReset.Register(() => scrolling = false);
    }

    public int finishcount;
    public int gold;
    public List<RewardTextScroll> rewardrextscrolllist = new();
    public Transform? Glitter;
    public bool rotaglitter;
    public SceneObject? timerMask;
    public Tween? tweener;
    public List<Image> images = new();
    public List<Label> texts = new();
    /// <summary>The sum of the last finished spin, kept after the box opened (what the player was offered).</summary>
    public int lastreward;

    private readonly AuthoredColors _colors = new();

    public MainSceneMenu Menu => MainSceneMenu.TimeRewardMenu;
    public bool showing { get; private set; }
    public bool CanClose => !scrolling;

    protected override void Awake()
    {
        scrolling = false;
        _colors.Collect(Owner, images, texts);
        foreach (var reel in rewardrextscrolllist) reel.timereward = this;
        timerMask?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // A new hub must not inherit a spin that was cut off by leaving the scene.
        scrolling = false;
    }

    public void OnStartScroll()
    {
        scrolling = true;
        timerMask?.SetActive(true);
    }

    public void OnStopScroll()
    {
        scrolling = false;
        timerMask?.SetActive(false);
    }

    public void OnScrollExit(int gold)
    {
        this.gold += gold;
        finishcount++;
        if (finishcount < rewardrextscrolllist.Count) return;
        OnStopScroll();
        finishcount = 0;
        GetReward();
    }

    public void GetReward()
    {
        foreach (var reel in rewardrextscrolllist) reel.stop = true;
        ShowRewardBox();
    }

    public void ShowRewardBox()
    {
        lastreward = gold;
        GetRewardMenu._instance?.Show(gold);
        gold = 0;
        MainMenuUIController._instance?.mainmenu.Update2Second();
    }

    public void OnCloseBtnClick() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);

    public void Show()
    {
        showing = true;
        Tweens.Kill(this);
        foreach (var img in images)
            if (img.Owner.Name != "BtnMask") _colors.Restore(img);
        foreach (var t in texts) _colors.Restore(t);
        tweener = Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetId(this).OnComplete(() => Glitter?.Owner.SetActive(true));
        rotaglitter = true;
    }

    public void Hide()
    {
        showing = false;
        tweener?.Kill();
        Tweens.Kill(this);
        Glitter?.Owner.SetActive(false);
        foreach (var img in images)
            if (img.Owner.Name != "BtnMask") img.DoColor(new Color(0, 0, 0, 0), 0.3f).SetId(this);
        foreach (var t in texts) t.DoColor(new Color(0, 0, 0, 0), 0.3f).SetId(this);
        Transform.DoScale(1.2f, 0.3f).SetId(this).OnComplete(() => Transform.LocalScale = Vector3.Zero);
        rotaglitter = false;
    }

    protected override void Update()
    {
        if (rotaglitter && Glitter != null) Glitter.LocalEuler += new Vector3(0, 0, 1);
    }
}
