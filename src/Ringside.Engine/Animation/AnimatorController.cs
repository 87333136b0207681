/*
 * Collects a state machine's definition through chained calls; an Animator copies the parameters
 * when the controller is assigned to it, so they must be added before that, while states and
 * transitions are read from here as it runs.
 */
namespace Ringside.Engine;

/// <summary>The definition shared by every animator that uses it: parameters, states and transitions.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name) { Name = name; }

    public string Name { get; }
    public List<(string Name, AnimatorParameterType Type, float Default)> Parameters { get; } = new();
    public Dictionary<string, AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    public string DefaultState { get; set; } = "";

    public AnimatorController Param(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        Parameters.Add((name, type, defaultValue));
        return this;
    }

    public AnimatorState State(string name, AnimationClip? clip = null)
    {
        var s = new AnimatorState(name, clip);
        // Reusing a name replaces the earlier state.
        States[name] = s;
        // The first state added becomes the default unless one was already chosen.
        if (DefaultState.Length == 0) DefaultState = name;
        return s;
    }

    public AnimatorController Transition(AnimatorTransition t)
    {
        Transitions.Add(t);
        return this;
    }
}
