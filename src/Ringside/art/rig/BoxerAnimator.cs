using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>
/// The boxers' shared state machine. Parameter and state names are the fight's animation
/// contract; punches start only from the stance or the guard (or chain at the end of a punch
/// or a slip), reactions interrupt anything upright, and a knockdown waits on the canvas for
/// "Dead" to clear and "ToIdle" to fire.
/// </summary>
public static class BoxerAnimator
{
    public static readonly string[] Punches = { "L_Jab", "L_Hook", "L_Uppercut", "R_Jab", "R_Hook", "R_Uppercut" };
    public static readonly string[] Reactions = { "Knocked_Back", "Knocked_Left", "Knocked_Rgitht", "Knocked_Left_Self", "Knocked_Rgitht_Self", "Knocked_Back_Self" };
    public static readonly string[] Blocks = { "Knocked_Def_L", "Knocked_Def_R" };
    public static readonly string[] Sways = { "LSway", "RSway" };
    public static readonly string[] Falls = { "Dead", "KD_Back", "KD_Left", "KD_Right" };
    public static readonly string[] Skills = { "Skill1", "Skill2", "Skill3", "Skill4" };

    /// <summary>The punches of each skill combination, thrown back to back.</summary>
    public static readonly string[][] Combos =
    {
        new[] { "L_Jab", "R_Jab", "L_Hook" },
        new[] { "L_Jab", "L_Jab", "R_Jab", "R_Uppercut" },
        new[] { "L_Hook", "R_Hook", "L_Uppercut", "R_Uppercut" },
        new[] { "L_Jab", "R_Jab", "L_Hook", "R_Hook", "R_Uppercut" },
    };

    public const float ComboSpeed = 1.25f;

    private static readonly Lazy<AnimatorController> Shared = new(Create);
    private static readonly Lazy<AnimatorController> Showcase = new(CreateShowcase);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>
    /// For a boxer shown up close out of the ring (the hub's podium): one idle state standing
    /// easy, so the gloves do not hide the face. Fights always use <see cref="Controller"/>.
    /// </summary>
    public static AnimatorController ShowcaseController => Showcase.Value;

    /// <summary>
    /// Shows a rig up close: the showcase idle, posed at once before its animator first runs,
    /// and the finer sculpted meshes.
    /// </summary>
    public static void StandAtEase(BoxerRig rig)
    {
        rig.Parts.UseCloseUpMeshes();
        rig.Animator.Controller = ShowcaseController;
        rig.ApplyPose(new[] { new ClipSample(ShowcaseController.States["Idle"].Clip!, 0, 1) });
    }

    private static AnimatorController CreateShowcase()
    {
        var c = new AnimatorController("BoxerShowcase");
        AddParameters(c);
        c.State("Idle", BoxerClips.StandEasy());
        c.DefaultState = "Idle";
        return c;
    }

    /// <summary>The standing clip, for posing a rig before its animator first runs.</summary>
    public static AnimationClip IdleClip => Controller.States["Idle"].Blend!.Children[1].Clip;

    /// <summary>Name of the k-th state (from 0) of a skill's combination.</summary>
    public static string ComboState(int skill, int k) => k == 0 ? Skills[skill] : Skills[skill] + "_" + (k + 1);

    private static AnimatorController Create()
    {
        var c = new AnimatorController("Boxer");
        AddParameters(c);
        var punchClips = new Dictionary<string, AnimationClip>
        {
            ["L_Jab"] = BoxerClips.Jab(true), ["R_Jab"] = BoxerClips.Jab(false),
            ["L_Hook"] = BoxerClips.HookClip(true), ["R_Hook"] = BoxerClips.HookClip(false),
            ["L_Uppercut"] = BoxerClips.UppercutClip(true), ["R_Uppercut"] = BoxerClips.UppercutClip(false),
        };
        // The stand clip is also the state's own clip, so the state reports "Idle" whatever the walk blend.
        var stand = BoxerClips.Stand();
        c.State("Idle", stand).Blend = new BlendTree1D("MoveState")
            .Add(-1, BoxerClips.Walk("WalkBack", -1)).Add(0, stand).Add(1, BoxerClips.Walk("WalkForward", 1));
        c.DefaultState = "Idle";
        c.State("Defence", BoxerClips.Guard());
        foreach (var p in Punches) c.State(p, punchClips[p]);
        int[] sides = { 0, -1, 1, -1, 1, 0 };
        for (int i = 0; i < Reactions.Length; i++) c.State(Reactions[i], BoxerClips.Reaction(Reactions[i], sides[i]));
        c.State("Knocked_Def_L", BoxerClips.Block("Knocked_Def_L", -1));
        c.State("Knocked_Def_R", BoxerClips.Block("Knocked_Def_R", 1));
        c.State("LSway", BoxerClips.Sway("LSway", -1));
        c.State("RSway", BoxerClips.Sway("RSway", 1));
        c.State("Dizzy", BoxerClips.Dazed("Dizzy", false));
        c.State("KnockedToDizzy", BoxerClips.Dazed("KnockedToDizzy", true));
        c.State("Dead", BoxerClips.Knockdown("Dead", 0));
        c.State("KD_Back", BoxerClips.Knockdown("KD_Back", 0));
        c.State("KD_Left", BoxerClips.Knockdown("KD_Left", -1));
        c.State("KD_Right", BoxerClips.Knockdown("KD_Right", 1));
        c.State("ToIdle", BoxerClips.GetUp());
        for (int s = 0; s < Combos.Length; s++)
            for (int k = 0; k < Combos[s].Length; k++)
                c.State(ComboState(s, k), punchClips[Combos[s][k]]).Speed = ComboSpeed;
        new BoxerTransitions(c).AddAll();
        return c;
    }

    private static void AddParameters(AnimatorController c)
    {
        // Every fight parameter is a trigger except the two held states, the guard and the stun.
        foreach (var p in Enum.GetValues<AnimParameter>())
        {
            bool held = p is AnimParameter.Defence or AnimParameter.KnockedToDizzy;
            c.Param(p.ToString(), held ? AnimatorParameterType.Bool : AnimatorParameterType.Trigger);
        }
        c.Param("Dead", AnimatorParameterType.Bool);
        c.Param("MoveState", AnimatorParameterType.Float);
    }
}
