using Ringside.Data;

namespace Ringside.Fight;

/// <summary>
/// The animator names the fight code speaks, cached as strings so per-frame checks never
/// format an enum.
/// </summary>
public static class FightNames
{
    public const string Dead = "Dead";
    public const string MoveState = "MoveState";
    public const string Blend = "Blend";
    public const string Idle = "Idle";
    public const string Defence = "Defence";
    public const string Dizzy = "Dizzy";
    public const string KnockedToDizzy = "KnockedToDizzy";
    public const string LSway = "LSway";
    public const string RSway = "RSway";
    public const string ToIdle = "ToIdle";

    private static readonly string[] Params = BuildParams();

    /// <summary>Triggers of the six punches, by <see cref="HitType"/>.</summary>
    private static readonly string[] PunchTriggers = { "L_Jab", "L_Hook", "L_Uppercut", "R_Jab", "R_Hook", "R_Uppercut" };

    /// <summary>The clips that count as a punch in progress (the right jab plays "R_Straight").</summary>
    private static readonly string[] PunchClips = { "L_Hook", "R_Hook", "R_Straight", "L_Jab", "R_Uppercut", "L_Uppercut" };

    /// <summary>Cleared by StopAllAnim, in this order.</summary>
    public static readonly string[] ActionParams =
    {
        "L_Jab", "L_Hook", "L_Uppercut", "R_Jab", "R_Hook", "R_Uppercut",
        "Knocked_Back", "Knocked_Left", "Knocked_Rgitht", "Knocked_Def_L", "Knocked_Def_R",
        "LSway", "RSway", "Skill1", "Skill2", "Skill3", "Skill4",
        "Knocked_Left_Self", "Knocked_Rgitht_Self", "Knocked_Back_Self",
    };

    private static string[] BuildParams()
    {
        var values = (AnimParameter[])System.Enum.GetValues(typeof(AnimParameter));
        int max = 0;
        foreach (var v in values) max = System.Math.Max(max, (int)v);
        var names = new string[max + 1];
        foreach (var v in values) names[(int)v] = v.ToString();
        return names;
    }

    public static string Of(AnimParameter p) => Params[(int)p];

    public static string Trigger(HitType t) => PunchTriggers[(int)t];

    public static bool IsPunchClip(string clip)
    {
        for (int i = 0; i < PunchClips.Length; i++)
            if (string.Equals(PunchClips[i], clip, System.StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The animation parameter that requests a punch of this type.</summary>
    public static AnimParameter ParamOf(HitType t) => (AnimParameter)((int)t + 1);

    public static bool IsRightHand(HitType t) => t >= HitType.R_Jab;

    public static bool IsJab(HitType t) => t == HitType.L_Jab || t == HitType.R_Jab;

    public static bool IsHook(HitType t) => t == HitType.L_Hook || t == HitType.R_Hook;

    /// <summary>Raw damage of a landed punch from the attacker's strength.</summary>
    public static int RawDamage(HitType t, int strength)
    {
        if (IsJab(t)) return strength / 5;
        if (IsHook(t)) return strength / 2;
        return strength / 3;
    }

    /// <summary>Stamina a punch costs when it reaches its impact.</summary>
    public static int PunchCost(HitType t)
    {
        if (IsJab(t)) return 6;
        if (IsHook(t)) return 10;
        return 8;
    }
}
