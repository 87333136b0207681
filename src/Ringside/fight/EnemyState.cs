/*
 * Picks the opponent for the bout and carries its health, stamina and stuns. Awake settles the
 * shared role record, in career mode replacing the random pick, before Start fills the references
 * and sets up the vitals. During the fight EnemyAnim calls in: GetDamage for a landed punch,
 * SubStamina for the cost of the opponent's own, and IFStunning from the hit reaction's clip
 * event.
 */
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;

namespace Ringside.Fight;

/// <summary>The opponent's live fight state; its record is shared with the whole scene.</summary>
public sealed class EnemyState : FighterState
{
    public const int FirstPoolId = 1002, LastPoolId = 1013;
    public const int ThirdStunAchievement = 1003;

    public static RoleInfoClass? role;
    public PlayerState? playerstate;
    public EnemyAnim? enemyanim;
    public PlayerAnim? playeranim;
    public Label? enemyname;
    public int stuncount;

    static EnemyState()
    {
        StaticReset.Register(() => role = null);
    }

    protected override RoleInfoClass? Record => role;
    protected override Animator? Anim => enemyanim?.anim;
    protected override bool KeepsTutorialHealth => true;

    protected override void Awake()
    {
        int id = Random.Range(FirstPoolId, LastPoolId + 1);
        role = GameDataReader.roledict.TryGetValue(id, out var r) ? r : FirstAvailable();
        InitCareer();
        ShowName();
    }

    private static RoleInfoClass FirstAvailable()
    {
        foreach (var kv in GameDataReader.roledict)
            if (kv.Key != RoleInfoClass.PlayerId) return kv.Value;
        return new RoleInfoClass { id = FirstPoolId, name = "Sparring Partner", basestrength = 40, basestamina = 40, basehealth = 40, level = 1 };
    }

    public void InitCareer()
    {
        if (role == null) return;
        if (GameModel.gamemodel != GameModelEnum.Career)
        {
            // role is the very record held in roledict, so bonuses from an earlier career bout
            // would still be there if they were not zeroed.
            role.otherstrength = 0;
            role.otherhealth = 0;
            role.otherstamina = 0;
            return;
        }
        var career = CareerClass.Instance;
        if (GameDataReader.roledict.TryGetValue(career.nextenemyid, out var next)) role = next;
        else Log.Write("fight: no career opponent " + career.nextenemyid + ", keeping " + role.id);
        (int lo, int hi) = career.level switch
        {
            CareerLevel.Novice => (0, 9),
            CareerLevel.Amateur => (20, 39),
            _ => (50, 59),
        };
        // The upper bound is exclusive, hence hi + 1: a novice opponent gets 0 to 9 in each
        // attribute, rolled separately.
        role.otherstrength = Random.Range(lo, hi + 1);
        role.otherhealth = Random.Range(lo, hi + 1);
        role.otherstamina = Random.Range(lo, hi + 1);
    }

    private void ShowName()
    {
        if (enemyname != null && role != null) enemyname.Text = role.name ?? "";
    }

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg != null)
        {
            playerstate ??= reg.playerstate;
            enemyanim ??= reg.enemyanim;
            playeranim ??= reg.playeranim;
        }
        UpdateRoleTexture._instance?.UpdateEnemyMaterial();
        ShowName();
        InitVitals();
    }

    protected override bool InGuardOrIdle() =>
        enemyanim != null && (enemyanim.GetAnimPlayState(AnimParameter.Idle) || enemyanim.GetAnimPlayState(AnimParameter.Defence));

    /// <summary>A punch of the player landed on the opponent with this raw damage.</summary>
    public void GetDamage(int damage, HitType type)
    {
        bool counter = PlayerHitTrigger.fanji;
        EnemyAnim.cantrigger = false;
        if (playeranim == null || !playeranim.IsinAttack() || FightSceneController.gamestop) return;
        var referee = Referee;
        if (referee == null || role == null) return;
        // Counted first so that this punch is part of its own combo, since the bonus below reads
        // the new count.
        referee.AddHitCount();
        int c = referee.hitcount;
        int d = damage + (counter ? 100 : 0);
        // The second hit in a row multiplies by 1.5, the third by 2, the fourth by 2.5: raw damage
        // 30 with a counter is 130, and as a third hit 260 before Finish.
        if (c > 1) d = (int)(d * ((c - 2) * 0.5f + 1.5f));
        d = Finish(d, role.Strength, playerstate != null && playerstate.baoji);
        // Training leaves hp alone but still adds the punch to playerdamage.
        if (GameModel.gamemodel != GameModelEnum.Training) hp -= d;
        referee.playerdamage += d;
        FightRumble.Landed(counter || playerstate != null && playerstate.baoji);
        AfterDamage(5);
    }

    public void SubStamina(int s)
    {
        stamina = Math.Clamp(stamina - s, 0, maxstamina);
        staminatweener.Start(staminabar, StaminaRatio, 0.3f);
    }

    /// <summary>
    /// Needs a running combo of at least three hits, so a block, which resets the count, rules out
    /// a stun. After that 0, 1 and 2 out of 0 to 9 succeed, three chances in ten.
    /// </summary>
    public void IFStunning()
    {
        var referee = Referee;
        if (referee == null || referee.hitcount < 3 || stuning || dizzybehittimes < 0) return;
        if (Random.Range(0, 10) >= 3) return;
        StartStun();
        stuncount++;
        // Tested for equality so that the fourth and later stuns don't report it again.
        if (stuncount == 3) PlayerInfo.playerinfo?.GetAchivementProgress(ThirdStunAchievement, 1);
    }
}
