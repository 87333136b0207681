/*
 * Keeps the player's vitals during a fight on top of the shared FighterState: Start runs Init,
 * which fills missing references and picks the record, and Update then gives health back on a
 * timer. An opponent's punch enters through GetDamage, which scales it by the referee's hit count,
 * passes it through Finish and takes the result from hp. The item buttons spend counts held in the
 * role record, which is the same object as PlayerInfo's when one exists, so the spending shows
 * there too.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;

namespace Ringside.Fight;

/// <summary>The player's live fight state: the damage taken, stamina, rage, stun, health regain and the two items.</summary>
public sealed class PlayerState : FighterState
{
    public const int RegainSkill = 1005, CriticalSkill = 1008, RageSkill = 1010;
    public const float RegainSeconds = 3f;

    public RoleInfoClass role = new();
    public EnemyState? enemystate;
    public PlayerAnim? playeranim;
    public EnemyAnim? enemyanim;
    public EnemyAI? enemyai;
    public Label? HealthPackCount, BatteryCount, playername;
    public bool substaminahalf;
    public float replayhptimer = RegainSeconds;

    protected override RoleInfoClass? Record => role;
    protected override Animator? Anim => playeranim?.anim;

    protected override void Start() => Init();

    /// <summary>The shipped boxer is called "Player" until the player names one; in Chinese that reads 玩家.</summary>
    public static string ShownName(string? name) =>
        name is null or "" or "Player" ? ZorKit.Text("Player", "玩家") : name;

    public void Init()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg != null)
        {
            enemystate ??= reg.enemystate;
            playeranim ??= reg.playeranim;
            enemyanim ??= reg.enemyanim;
            enemyai ??= reg.enemyai;
        }
        role = PlayerInfo.playerinfo ?? role;
        InitVitals();
        if (playername != null) playername.Text = ShownName(role.name);
        UpdateItemTexts();
        if (GameModel.gamemodel != GameModelEnum.Tutorials) return;
        rage = 20;
        SetFill(RageBar, 0.2f);
    }

    /// <summary>A skill counts when it sits in either fight slot.</summary>
    public bool HasSkill(int id) => role.skill1id == id || role.skill2id == id;

    private void UpdateItemTexts()
    {
        if (HealthPackCount != null) HealthPackCount.Text = role.healpackcount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (BatteryCount != null) BatteryCount.Text = role.batterycount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override bool InGuardOrIdle() =>
        playeranim != null && (playeranim.GetAnimPlayState(AnimParameter.Idle) || playeranim.GetAnimPlayState(AnimParameter.Defence));

    protected override void Update()
    {
        base.Update();
        // The timer also runs down while the fight is stopped, so overdue health arrives on the
        // first update after it resumes.
        replayhptimer -= Clock.DeltaTime;
        if (replayhptimer > 0 || FightSceneController.gamestop) return;
        replayhptimer = RegainSeconds;
        hp = Math.Clamp(hp + (HasSkill(RegainSkill) ? 15 : 5), 0, maxhp);
        TweenHealthBars(2f);
    }

    /// <summary>An opponent's punch landed on the player with this raw damage.</summary>
    public void GetDamage(int damage, HitType type)
    {
        if (GameModel.gamemodel == GameModelEnum.Tutorials || FightSceneController.tutorialing) return;
        // Cleared before the checks below, so a punch they turn away still drops the flag.
        EnemyAnim.cantrigger = false;
        if (enemyanim == null || !enemyanim.IsinAttack() || FightSceneController.gamestop) return;
        var referee = Referee;
        if (referee == null) return;
        referee.AddEnemyHitCount();
        int c = referee.enemy_hitcount;
        // The hit count sets the factor: a raw 20 gives 20 at count 1, 30 at 2, 40 at 3 and 60 at
        // 4. The 1.5 case drops any fraction.
        int d = c > 2 ? damage * (c - 1) : c == 2 ? (int)(damage * 1.5f) : damage;
        enemyai?.Attack(false);
        d = Finish(d, role.Strength, enemystate != null && enemystate.baoji);
        // hp is still the value before this hit, so a player at 100 or less bleeds from any punch
        // that gets here.
        if (d >= 100 || hp <= 100 || c > 2) BleedBehavior.BloodAmount = 0.5f;
        // Training leaves hp alone, yet the referee's damage total below still grows.
        if (GameModel.gamemodel != GameModelEnum.Training) hp -= d;
        referee.enemydamage += d;
        AfterDamage(HasSkill(RageSkill) ? 10 : 5);
    }

    public void SubStamina(int s)
    {
        // Integer halving rounds down: a cost of 15 takes 7, and a cost of 1 takes nothing.
        stamina -= substaminahalf ? s / 2 : s;
        stamina = Math.Clamp(stamina, 0, maxstamina);
        // Unscaled, so the bar still moves in hit-stop and in the dodge's slow motion.
        staminatweener.Start(staminabar, StaminaRatio, 0.3f, unscaled: true);
    }

    /// <summary>A buff raises the stamina ceiling and fills the bar to it.</summary>
    public void RaiseStaminaCap(int amount)
    {
        maxstamina += amount;
        stamina = maxstamina;
        staminatweener.Kill();
        SetFill(staminabar, 1f);
    }

    /// <summary>The buff's end lowers the ceiling again; the next cost clamps the stamina.</summary>
    public void LowerStaminaCap(int amount) => maxstamina -= amount;

    /// <summary>
    /// Needs a referee enemyhitcount of at least 3, no stun already running and a dizzybehittimes
    /// that is not negative; even then a draw of 3 or more spares the player.
    /// </summary>
    public void IFStunning()
    {
        var referee = Referee;
        if (referee == null || referee.enemyhitcount < 3 || stuning || dizzybehittimes < 0) return;
        if (Random.Range(0, 10) >= 3) return;
        StartStun();
    }

    public bool IfMaxHp() => hp == maxhp;

    public void OnHealthBtnClick()
    {
        if (GameModel.gamemodel == GameModelEnum.Tutorials && FightTutorial.Step < 18) return;
        // Refused with no packs left or at zero hp, before anything is spent.
        if (role.healpackcount <= 0 || hp == 0) return;
        role.healpackcount--;
        UpdateItemTexts();
        hp = Math.Min(maxhp, hp + 100);
        TweenHealthBars(0.3f);
    }

    public void OnBattryBtnClick()
    {
        bool tutorial = GameModel.gamemodel == GameModelEnum.Tutorials;
        if (tutorial && FightTutorial.Step < 18) return;
        if (role.batterycount <= 0) return;
        role.batterycount--;
        UpdateItemTexts();
        stamina = maxstamina;
        staminatweener.Start(staminabar, 1f, 0.5f);
        // At tutorial step 18 this press also sets the time scale to 1 and advances the step;
        // later steps just refill.
        if (!tutorial || FightTutorial.Step != 18) return;
        Clock.TimeScale = 1f;
        FightTutorial.AddIndex();
    }
}
