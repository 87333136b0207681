using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>
/// The slot machine's lever: held, its handle follows the touch up and down along the rod;
/// let go below the pivot while the reward is available, it spins the reels. The spin button
/// pulls it for the player.
/// </summary>
public sealed class PullRod : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float HandleX = 551.125f, Top = 89, Bottom = -80;
    public static readonly Vector2 HandleRest = new(0, 72);
    public const float AutoPullSeconds = 0.7f;
    public const string ShakeId = "TimerRewardShake";

    public RectTransform pullrod = null!;
    public Transform ganzi = null!;
    public SceneObject Father = null!, root = null!;
    public List<RewardTextScroll> rewardscrolllist = new();
    public bool drag;
    public Label? time_button;
    public Button? time_button1;
    public SceneObject? time_button2;
    public bool isCanChange;
    public TimeReward? timereward;

    protected override void Start()
    {
        var caption = time_button1?.Owner.Children.Count > 0 ? time_button1.Owner.Children[0].GetComponent<Label>() : null;
        if (caption != null) caption.Text = ZorKit.Text("SPIN", "开始抽奖");
        if (time_button1 != null) time_button1.Clicked += OnClick;
    }

    private Tween? _springHandle, _springRod;

    public void OnPointerDown(PointerEvent e) => Grab();

    /// <summary>Takes hold of the lever; a spring-back still running must not fight the touch.</summary>
    private void Grab()
    {
        _springHandle?.Kill();
        _springRod?.Kill();
        Owner.SetParent(root);
        drag = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        AnalyticsEvents.Send(AnalyticsEvents.SlotLever);
        Release();
    }

    /// <summary>The handle's height above the lever's pivot.</summary>
    public float HandleHeight => pullrod.AnchoredPosition.Y;

    private int _shownMin = -1, _shownSec = -1;

    protected override void Update()
    {
        if (drag) Follow(Input.PointerCanvas);
        if (time_button != null && (GameTimer.min != _shownMin || GameTimer.second != _shownSec))
        {
            _shownMin = GameTimer.min;
            _shownSec = GameTimer.second;
            time_button.Text = MainMenuUIController.CountdownText(_shownMin, _shownSec);
        }
        if (!isCanChange && time_button != null && time_button.Text == "00:00:00")
        {
            time_button1?.Owner.SetActive(true);
            time_button2?.SetActive(false);
            isCanChange = true;
        }
    }

    /// <summary>Puts the handle at the height of a canvas point, on the rod, within its travel.</summary>
    public void Follow(Vector2 canvasPoint)
    {
        var local = Rect != null ? Rect.CanvasToLocal(canvasPoint) : canvasPoint;
        SetHandle(local.Y);
    }

    public void SetHandle(float height)
    {
        float h = Math.Clamp(height, Bottom, Top);
        pullrod.AnchoredPosition = new Vector2(0, h);
        ganzi.LocalScale = new Vector3(1, h > 0 ? h / Top : h / -Bottom, 1);
    }

    public void OnClick()
    {
        if (!isCanChange) return;
        AnalyticsEvents.Send(AnalyticsEvents.SlotButton);
        Grab();
        StartRoutine(Change());
    }

    public System.Collections.IEnumerator Change()
    {
        yield return new WaitForSeconds(AutoPullSeconds);
        Release();
    }

    /// <summary>Lets go of the lever: it springs back, and a pull below the pivot spins the reels if the reward is ready.</summary>
    public void Release()
    {
        if (!drag) return;
        Owner.SetParent(Father);
        time_button1?.Owner.SetActive(false);
        time_button2?.SetActive(true);
        float h = HandleHeight;
        _springHandle = pullrod.DoAnchorPos(HandleRest, 0.1f);
        _springRod = ganzi.DoScale(1f, 0.1f);
        drag = false;
        if (h >= 0) return;
        if (GameTimer.cangetreward)
        {
            // Offer the spin button again when the next countdown runs out.
            isCanChange = false;
            timereward?.OnStartScroll();
            foreach (var reel in rewardscrolllist) reel.StartScroll();
            GameTimer.ReSetTime();
            SoundEffectAudioController.PlaySound(SoundEffectAudioController.Reels);
        }
        else Tweens.Restart(ShakeId);
    }
}
