using Ringside.Data;
using Ringside.FightUI;

namespace Ringside.Fight;

/// <summary>What the fight asks of the scripted first fight: whether it runs, its step, and advancing it.</summary>
public static class FightTutorial
{
    public static bool Active => GameModel.gamemodel == GameModelEnum.Tutorials;

    /// <summary>The script's step counter; -1 when no script is attached.</summary>
    public static int Step => TutorialLink.CurrentStep;

    public static void AddIndex() => TutorialLink.Advance();

    /// <summary>Sets the script's step counter (the dodge lesson repeats from an earlier step); the script attaches it.</summary>
    public static Action<int>? StepSetter;

    static FightTutorial()
    {
        Engine.StaticReset.Register(() => StepSetter = null);
    }

    public static void SetStep(int step) => StepSetter?.Invoke(step);
}
