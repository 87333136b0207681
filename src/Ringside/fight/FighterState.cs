using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// What the player's and the opponent's fight states share: health, stamina and rage with
/// their bars, the stun bookkeeping and the rage bonus. The two sides differ in the balance
/// rules, which stay in <see cref="PlayerState"/> and <see cref="EnemyState"/>.
/// </summary>
public abstract class FighterState : Behaviour
{
    public const int MaxRage = 100;
    public const float RageTick = 0.2f;
    public const float StunSeconds = 5f;

    public int hp = 500, maxhp = 500;
    public float maxstamina;
    public float stamina;
    public int rage;
    public FillTween hpbartweener = new();
    public FillTween hpbartweener2 = new();
    public int dizzybehittimes = 2;
    public float stopdizzytimer = StunSeconds;
    public Image? healthbar, healthbar2, staminabar, RageBar;
    public bool ragestate;
    public bool baoji;
    public bool stuning;

    protected readonly FillTween staminatweener = new();
    protected readonly FillTween ragetweener = new();
    private StrengthBonus? _rageBonus;

    /// <summary>This boxer's shared record.</summary>
    protected abstract RoleInfoClass? Record { get; }

    /// <summary>This boxer's animation driver, for state tests and stun bools.</summary>
    protected abstract Animator? Anim { get; }

    protected static FightSceneController? Referee => FightSceneController._instance;

    protected void InitVitals()
    {
        var r = Record;
        int health = r?.Health ?? 1;
        hp = maxhp = Math.Max(1, health) * 20;
        maxstamina = stamina = Math.Max(1, r?.Stamina ?? 1) / 1.5f;
        SetFill(healthbar, 1);
        SetFill(healthbar2, 1);
        SetFill(staminabar, 1);
        SetFill(RageBar, 0);
        InvokeRepeating(InvokeRageSub, 0f, RageTick);
    }

    protected static void SetFill(Image? img, float v)
    {
        if (img != null) img.FillAmount = v;
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime, udt = Clock.UnscaledDeltaTime;
        hpbartweener.Tick(dt, udt);
        hpbartweener2.Tick(dt, udt);
        staminatweener.Tick(dt, udt);
        ragetweener.Tick(dt, udt);
    }

    protected override void FixedUpdate()
    {
        AutoAddStamina();
        if (!stuning) return;
        stopdizzytimer -= Clock.FixedDeltaTime;
        if (stopdizzytimer <= 0) StopDizzy();
    }

    protected abstract bool InGuardOrIdle();

    public void AutoAddStamina()
    {
        if (!InGuardOrIdle()) return;
        stamina = Math.Min(maxstamina, stamina + 0.1f);
        staminatweener.Kill();
        SetFill(staminabar, StaminaRatio);
    }

    public float StaminaRatio => maxstamina > 0 ? stamina / maxstamina : 0;

    protected void TweenHealthBars(float trailSeconds)
    {
        float ratio = maxhp > 0 ? hp / (float)maxhp : 0;
        hpbartweener.Kill();
        hpbartweener2.Kill();
        hpbartweener.Start(healthbar, ratio, 0.3f);
        hpbartweener2.Start(healthbar2, ratio, trailSeconds);
    }

    protected void TweenRageBar() => ragetweener.Start(RageBar, rage / (float)MaxRage, 0.1f);

    public void GetHealth(int health)
    {
        hp = Math.Min(maxhp, hp + health);
        TweenHealthBars(0.3f);
    }

    public void NextGroundHp()
    {
        hp = Math.Min(maxhp, hp + maxhp / 2);
        TweenHealthBars(0.3f);
    }

    /// <summary>Adds rage from a hit taken; a full bar starts rage mode.</summary>
    protected void GainRage(int amount)
    {
        if (ragestate) return;
        rage = Math.Clamp(rage + amount, 0, MaxRage);
        if (rage >= MaxRage) StartRage();
        TweenRageBar();
    }

    private void StartRage()
    {
        ragestate = true;
        var r = Record;
        // Rage doubles the boxer's own strength; the bonus is lent so its end takes back only itself.
        if (r != null) _rageBonus = TransientStrength.Add(r, r.basestrength);
    }

    public void InvokeRageSub()
    {
        if (!ragestate || FightSceneController.gamestop) return;
        rage = Math.Max(0, rage - 1);
        TweenRageBar();
        if (rage <= 0) StopRage();
    }

    public void StopRage()
    {
        rage = 0;
        ragetweener.Start(RageBar, 0, 0.1f);
        ragestate = false;
        TransientStrength.Remove(_rageBonus);
        _rageBonus = null;
    }

    public void StopDizzy()
    {
        stuning = false;
        dizzybehittimes = -3;
        stopdizzytimer = StunSeconds;
        Anim?.SetBool(FightNames.KnockedToDizzy, false);
    }

    protected void StartStun()
    {
        stuning = true;
        dizzybehittimes = 3;
        Anim?.SetBool(FightNames.KnockedToDizzy, true);
    }

    /// <summary>After a hit: a stunned boxer counts down its remaining hits, others count up towards the next stun.</summary>
    protected void StunBookkeeping()
    {
        if (stuning)
        {
            dizzybehittimes--;
            if (dizzybehittimes <= 0) StopDizzy();
        }
        else dizzybehittimes++;
    }

    /// <summary>Clamps, tweens the bars and handles a knock-down; returns true when the boxer went down.</summary>
    protected bool AfterDamage(int rageGain)
    {
        hp = Math.Clamp(hp, 0, maxhp);
        if (hp == 0 && GameModel.gamemodel == GameModelEnum.Tutorials && KeepsTutorialHealth) hp = 100;
        GainRage(rageGain);
        TweenHealthBars(2f);
        if (hp == 0)
        {
            StopDizzy();
            StopRage();
            Anim?.SetBool(FightNames.Dead, true);
            return true;
        }
        StunBookkeeping();
        return false;
    }

    /// <summary>The tutorial opponent never drops to 0 while the lessons run.</summary>
    protected virtual bool KeepsTutorialHealth => false;

    /// <summary>The combined clamp both sides apply after the combo multiplier.</summary>
    protected static int Finish(int d, int defenderStrength, bool critical)
    {
        d -= defenderStrength / 20;
        d = Math.Min(d, 200);
        return critical ? d * 2 : d;
    }
}
