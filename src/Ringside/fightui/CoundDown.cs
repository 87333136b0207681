using System.Collections;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.FightUI;

/// <summary>
/// The knockdown count. A draw made when the count starts decides whether, and at which step,
/// the downed boxer gets up; a player counted out for the first time in a fight is offered one
/// revive; otherwise the count ends in the knock-out call.
/// </summary>
public sealed class CoundDown : Behaviour
{
    public const int StaysDown = 20;
    public const int ReviveSkillId = 1009;
    public const int HardToKeepDownAchievement = 1010;

    /// <summary>
    /// The count stands on this canvas point (its bottom edge) and grows upwards from it. The
    /// knockdown view puts the downed head just under the middle of the screen with the body
    /// below it, so the floor above the head is the one place the digit never covers the boxer;
    /// the height leaves room under the round clock, even at the swell of each step.
    /// </summary>
    public static readonly Vector2 DigitFoot = new(0, 48);
    public static readonly Vector2 DigitSize = new(144, 180);
    /// <summary>How far the fading ghost of each step swells: it stays clear of the round clock above.</summary>
    public const float EchoSwell = 1.35f;
    /// <summary>The knock-out call's middle: above the downed head like the count.</summary>
    public static readonly Vector2 CallCentre = new(0, 150);

    public static CoundDown? _instance;
    public int time = 9;
    public Image? backimage;
    public Image? countnumberimg;
    public Image? countnumberimg2;
    /// <summary>sprites[i] is shown while the count index is i.</summary>
    public string[] sprites = System.Array.Empty<string>();
    public Transform? KOTrans;
    public int restandtime;
    public int playerrestandcount;
    public int enemyrestandcount;
    public bool playerbeknockeddown;
    public PlayVedioForRePlay? playVedioForRePlay;
    public bool firstplayvedio = true;
    public Graphic? K_img;
    public Graphic? O_img;

    private Routine? _routine;
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color Transparent = Color.White.WithAlpha(0);

    static CoundDown()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        var registry = FightSceneScriptManager._instance;
        if (registry?.playVedioForRePlay != null) playVedioForRePlay = registry.playVedioForRePlay;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Show(bool player)
    {
        DrawGetUp(player);
        time = 9;
        SetNumber(time);
        Transform.LocalScale = Vector3.One;
        backimage?.DoColor(new Color(0, 0, 0, 0.3f), 1f);
        if (countnumberimg != null)
        {
            var t = countnumberimg.Transform;
            t.LocalScale = new Vector3(0.5f);
            t.DoScale(1.2f, 0.15f).OnComplete(() => t.DoScale(1f, 0.1f).OnComplete(StartCounting));
        }
        else StartCounting();
        Echo();
    }

    /// <summary>Decides whether, and at which step, the boxer now down gets up.</summary>
    public void DrawGetUp(bool player)
    {
        playerbeknockeddown = player;
        int n = player && HasReviveSkill() ? 7 : 5;
        restandtime = Random.Range(0, n) < 3 ? StaysDown : Random.Range(1, 5);
        if (player)
        {
            playerrestandcount++;
            if (playerrestandcount < 3) return;
            if (Random.Range(0, 3) == 1)
                ZorKit.Delay(this, 8f, () => PlayerInfo.playerinfo?.GetAchivementProgress(HardToKeepDownAchievement, 1));
            else restandtime = StaysDown;
        }
        else
        {
            enemyrestandcount++;
            if (enemyrestandcount >= 3 && Random.Range(0, 3) != 1) restandtime = StaysDown;
        }
    }

    private static bool HasReviveSkill()
    {
        var hud = FightSceneUIController._instance;
        return hud != null && (hud.skill1?.id == ReviveSkillId || hud.skill2?.id == ReviveSkillId);
    }

    private void StartCounting()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(SubTime());
    }

    /// <summary>The count itself: one step a second until the boxer gets up or the count runs out.</summary>
    public IEnumerator SubTime()
    {
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.Count);
        yield return new WaitForSeconds(1f);
        while (true)
        {
            time--;
            SetNumber(time);
            if (time == restandtime)
            {
                SoundEffectAudioController._instance.Stop();
                _routine = null;
                ReStand(false);
                yield break;
            }
            if (time <= 0)
            {
                _routine = null;
                if (playerbeknockeddown && firstplayvedio)
                {
                    firstplayvedio = false;
                    AskPlayVedio();
                }
                else BeKO();
                yield break;
            }
            Pulse();
            yield return new WaitForSeconds(1f);
        }
    }

    private void Pulse()
    {
        if (countnumberimg != null)
        {
            var t = countnumberimg.Transform;
            t.DoScale(1.2f, 0.15f).OnComplete(() => t.DoScale(1f, 0.1f));
        }
        Echo();
    }

    /// <summary>The ghost of the number that swells and fades at each step.</summary>
    private void Echo()
    {
        if (countnumberimg2 == null) return;
        var img = countnumberimg2;
        img.Color = Color.White;
        img.Transform.LocalScale = new Vector3(0.5f);
        img.Transform.DoScale(1.2f, 0.15f).OnComplete(() =>
        {
            img.Transform.DoScale(EchoSwell, 0.5f);
            img.DoColor(Transparent, 0.5f);
        });
    }

    private void SetNumber(int index)
    {
        if (index < 0 || index >= sprites.Length) return;
        if (countnumberimg != null) countnumberimg.Sprite = sprites[index];
        if (countnumberimg2 != null) countnumberimg2.Sprite = sprites[index];
    }

    public void ReStand(bool playvedio)
    {
        if (!GameStatistics.FightOver) FightSceneController._instance?.RoleReStand(playvedio);
        StopSubTime();
    }

    public void StopSubTime()
    {
        Transform.LocalScale = Vector3.Zero;
        if (backimage != null) backimage.Color = Clear;
        if (countnumberimg != null) countnumberimg.Transform.LocalScale = Vector3.Zero;
        StopRoutine(_routine);
        _routine = null;
    }

    /// <summary>Drops a running count and knock-out call without a verdict (the player gave up meanwhile).</summary>
    public void Cancel()
    {
        foreach (var g in new Graphic?[] { K_img, O_img, countnumberimg, countnumberimg2 })
            if (g != null) Tweens.KillTarget(g.Owner);
        if (KOTrans != null)
        {
            Tweens.KillTarget(KOTrans.Owner);
            KOTrans.LocalScale = Vector3.Zero;
        }
        playVedioForRePlay?.Hide();
        StopSubTime();
    }

    public void AskPlayVedio()
    {
        if (countnumberimg != null) countnumberimg.Transform.LocalScale = Vector3.Zero;
        if (countnumberimg2 != null) countnumberimg2.Color = Transparent;
        playVedioForRePlay?.Show();
    }

    public void BeKO()
    {
        if (countnumberimg != null) countnumberimg.Transform.LocalScale = Vector3.Zero;
        if (countnumberimg2 != null) countnumberimg2.Color = Transparent;
        if (KOTrans == null || K_img == null || O_img == null)
        {
            EndByKnockOut();
            return;
        }
        KOTrans.LocalScale = Vector3.One;
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.KnockOut);
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.Roar);
        var k = K_img;
        var o = O_img;
        foreach (var g in new[] { k, o })
        {
            g.Color = Transparent;
            g.Transform.LocalScale = new Vector3(3f);
        }
        k.DoColor(Color.White, 0.3f);
        k.Transform.DoScale(0.9f, 0.45f).OnComplete(() =>
        {
            k.Transform.DoScale(1f, 0.2f);
            o.DoColor(Color.White, 0.3f);
            o.Transform.DoScale(0.9f, 0.45f).OnComplete(() =>
            {
                o.Transform.DoScale(1f, 0.2f);
                KOTrans.DoScale(KOTrans.LocalScale, 2f).OnComplete(EndByKnockOut);
            });
        });
    }

    private void EndByKnockOut()
    {
        if (KOTrans != null) KOTrans.LocalScale = Vector3.Zero;
        StopSubTime();
        if (GameStatistics.FightOver) return;
        // On a screen, the knock-out is shown once more before the statistics; headless runs go straight on.
        var replay = KnockoutReplay._instance;
        if (!Process.Headless && replay != null && replay.Play(ShowResult)) return;
        ShowResult();
    }

    private static void ShowResult()
    {
        if (!GameStatistics.FightOver) FightSceneController._instance?.KO();
    }
}
