/*
 * Fills an animator controller with the boxer's state graph as a table of named transitions. The
 * constructor sorts the controller's existing state names into those that are falls and those that
 * are not, so states must be registered before it runs. AddAll then calls one method per group,
 * and the calling order sets the priority. Every group goes through Add, for moves that may start
 * at once, or AddTimed, for moves that wait for a point in the clip.
 */
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>
/// Wires the boxer's states. Transitions are listed by priority: the first whose conditions
/// hold wins, so falls come before reactions, reactions before blocks, blocks before punches.
/// </summary>
internal sealed class BoxerTransitions
{
    private readonly AnimatorController _c;
    /// <summary>
    /// Filled once in the constructor; a state registered later would get no fall or reaction
    /// transitions.
    /// </summary>
    private readonly List<string> _upright = new();
    private static readonly string[] Open = { "Idle", "Defence" };
    // A state left on its exit time must have raised all its events by then: a punch its
    // recovery, a slip its end (or the boxer would keep dodging), a reaction its settle event.
    private const float ChainAt = 0.85f, CounterAt = 0.75f;

    public BoxerTransitions(AnimatorController c)
    {
        _c = c;
        foreach (var name in c.States.Keys)
            if (Array.IndexOf(BoxerAnimator.Falls, name) < 0) _upright.Add(name);
    }

    public void AddAll()
    {
        // Reordering these calls changes which move wins when several parameters are set together.
        Falls();
        Reactions();
        Stun();
        Blocks();
        Attacks();
        Moves();
        Returns();
    }

    private void Falls()
    {
        // Added before the knockdowns, so Dead wins when both are set.
        foreach (var from in _upright) Add(from, "Dead", 0.1f, If("Dead"));
        foreach (var kd in new[] { "KD_Back", "KD_Left", "KD_Right" })
            foreach (var from in _upright) Add(from, kd, 0.1f, If(kd));
        foreach (var down in BoxerAnimator.Falls) Add(down, "ToIdle", 0.2f, If("ToIdle"), IfNot("Dead"));
    }

    private void Reactions()
    {
        // ToIdle is left out, so no reaction cuts into it, though the falls above still can.
        foreach (var r in BoxerAnimator.Reactions)
            foreach (var from in _upright)
                if (from != "ToIdle") Add(from, r, 0.05f, If(r), IfNot("Dead"));
    }

    private void Stun()
    {
        foreach (var from in new[] { "Idle", "Defence", "Dizzy", "LSway", "RSway", "Knocked_Def_L", "Knocked_Def_R" })
            Add(from, "KnockedToDizzy", 0.2f, If("KnockedToDizzy"));
        // 0.96 comes before the reaction's own return to Idle at 1, so a pending stun is taken
        // first.
        foreach (var r in BoxerAnimator.Reactions) AddTimed(r, "KnockedToDizzy", 0.96f, 0.15f, If("KnockedToDizzy"));
        // The stun has no timed way out here: it lasts while its parameter stays set.
        Add("KnockedToDizzy", "Idle", 0.25f, IfNot("KnockedToDizzy"));
    }

    private void Blocks()
    {
        foreach (var b in BoxerAnimator.Blocks)
            foreach (var from in new[] { "Idle", "Defence", "Knocked_Def_L", "Knocked_Def_R" })
                Add(from, b, 0.04f, If(b));
    }

    private void Attacks()
    {
        foreach (var p in BoxerAnimator.Punches)
        {
            foreach (var from in Open) Add(from, p, 0.06f, If(p));
            // The source list includes p itself, so the same punch can follow itself from 0.85 of
            // the clip.
            foreach (var from in BoxerAnimator.Punches) AddTimed(from, p, ChainAt, 0.06f, If(p));
            foreach (var from in BoxerAnimator.Sways) AddTimed(from, p, CounterAt, 0.06f, If(p));
        }
        foreach (var s in BoxerAnimator.Skills)
        {
            foreach (var from in Open) Add(from, s, 0.06f, If(s));
            foreach (var from in BoxerAnimator.Sways) AddTimed(from, s, CounterAt, 0.06f, If(s));
        }
        foreach (var sway in BoxerAnimator.Sways)
            foreach (var from in Open) Add(from, sway, 0.06f, If(sway));
        foreach (var from in Open) Add(from, "Dizzy", 0.15f, If("Dizzy"));
    }

    private void Moves()
    {
        Add("Idle", "Defence", 0.12f, If("Defence"));
        Add("Defence", "Idle", 0.15f, IfNot("Defence"));
        foreach (var from in new[] { "Defence", "Dizzy", "LSway", "RSway", "Knocked_Def_L", "Knocked_Def_R" })
        {
            // Two separate transitions make an either-or; both conditions in one transition would
            // have to hold together.
            Add(from, "Idle", 0.15f, If("Idle"));
            Add(from, "Idle", 0.15f, If("ToIdle"));
        }
    }

    private void Returns()
    {
        // With no condition, the exit time alone ends the state, so these come after the
        // conditional ways out.
        foreach (var p in BoxerAnimator.Punches) AddTimed(p, "Idle", 1f, 0.1f);
        foreach (var r in BoxerAnimator.Reactions) AddTimed(r, "Idle", 1f, 0.12f);
        foreach (var s in BoxerAnimator.Sways) AddTimed(s, "Idle", 1f, 0.12f);
        foreach (var b in BoxerAnimator.Blocks)
        {
            // Must precede the unconditional Idle below, which shares its exit time and would
            // otherwise win while the guard is held.
            AddTimed(b, "Defence", 1f, 0.1f, If("Defence"));
            AddTimed(b, "Idle", 1f, 0.12f);
        }
        AddTimed("Dizzy", "Idle", 1f, 0.2f);
        AddTimed("ToIdle", "Idle", 1f, 0.15f);
        for (int s = 0; s < BoxerAnimator.Combos.Length; s++)
        {
            int n = BoxerAnimator.Combos[s].Length;
            // With three steps this links 0 to 1 and 1 to 2 at 0.85 without any parameter, then
            // step 2 returns to Idle at its end. A combo needs at least one step, since n - 1 is
            // used as an index.
            for (int k = 0; k < n - 1; k++) AddTimed(BoxerAnimator.ComboState(s, k), BoxerAnimator.ComboState(s, k + 1), ChainAt, 0.05f);
            AddTimed(BoxerAnimator.ComboState(s, n - 1), "Idle", 1f, 0.12f);
        }
    }

    private static AnimatorCondition If(string p) => new(p, ConditionMode.If);
    private static AnimatorCondition IfNot(string p) => new(p, ConditionMode.IfNot);

    private void Add(string from, string to, float fade, params AnimatorCondition[] conditions) =>
        _c.Transition(new AnimatorTransition { From = from, To = to, Duration = fade, Conditions = new List<AnimatorCondition>(conditions) });

    private void AddTimed(string from, string to, float exitTime, float fade, params AnimatorCondition[] conditions) =>
        _c.Transition(new AnimatorTransition
        {
            From = from, To = to, Duration = fade, HasExitTime = true, ExitTime = exitTime,
            Conditions = new List<AnimatorCondition>(conditions),
        });
}
