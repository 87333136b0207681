/*
 * Runs the countdown that precedes the bout. Show starts a one-second ticker on SubTime, which
 * steps through the number sprites and then hands over to PlayFightCall. That fades the call in
 * and out and ends in Release, which hides this object and clears FightSceneController.gamestop.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.FightUI;

/// <summary>The 3-2-1 count and the fight call before every round; its end releases the bout.</summary>
public sealed class ReadyFight : Behaviour
{
    public int timer = 4;
    /// <summary>Element i shows the number i + 1.</summary>
    public string[] number_sprite = System.Array.Empty<string>();
    public Image? numberimg;
    /// <summary>The fight call; transparent while not shown.</summary>
    public Graphic? fightimg;
    /// <summary>The Chinese fight call, shown instead of the English one in Chinese.</summary>
    public string fight_cn = "开打！";

    private TimerHandle? _ticker;

    protected override void Awake()
    {
        if (!ZorKit.IFEnglish && fightimg is Label call) call.Text = fight_cn;
    }

    public void Show()
    {
        if (numberimg != null) numberimg.Color = Color.White;
        // One above the first number, because SubTime subtracts before it draws: the ticks give 3,
        // 2, 1, and the fourth gives 0 and ends the count.
        timer = 4;
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.FightStart);
        // Drops a count still running, so a second Show does not leave two tickers lowering the
        // same timer.
        CancelInvoke(_ticker);
        _ticker = InvokeRepeating(SubTime, 0f, 1f);
    }

    public void SubTime()
    {
        timer--;
        if (timer >= 1)
        {
            Transform.DoScale(1.1f, 0.2f).OnComplete(() => Transform.DoScale(1f, 0.1f));
            if (numberimg != null && timer - 1 < number_sprite.Length) numberimg.Sprite = number_sprite[timer - 1];
            return;
        }
        CancelInvoke(_ticker);
        _ticker = null;
        if (numberimg != null) numberimg.Color = Color.White.WithAlpha(0);
        PlayFightCall();
    }

    private void PlayFightCall()
    {
        if (fightimg == null) { Release(); return; }
        var call = fightimg;
        // After the 0.6 second fade-in, the second tween to the same white merely holds the call
        // for 0.7 seconds.
        call.DoColor(Color.White, 0.6f).OnComplete(() =>
            call.DoColor(Color.White, 0.7f).OnComplete(() =>
            {
                Transform.DoScale(1.1f, 0.3f);
                call.DoColor(Color.White.WithAlpha(0), 0.5f).OnComplete(Release);
            }));
    }

    private void Release()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        // A fight decided during the count stays stopped; gamestop is left as it is.
        if (GameStatistics.FightOver) return;
        FightSceneController.gamestop = false;
        if (GameModel.gamemodel == GameModelEnum.Tutorials) TutorialLink.Advance();
    }
}
