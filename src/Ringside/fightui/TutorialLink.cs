using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>
/// How the fight screens reach the scripted first fight: the tutorial sets these when it runs,
/// so the HUD can ask for its step and the start count can advance it without the screens
/// depending on the script.
/// </summary>
public static class TutorialLink
{
    /// <summary>The tutorial's step counter; -1 when no tutorial is running.</summary>
    public static Func<int>? Step;

    /// <summary>Advances the tutorial script by one step.</summary>
    public static Action? AddIndex;

    static TutorialLink()
    {
        StaticReset.Register(() => { Step = null; AddIndex = null; });
    }

    public static int CurrentStep => Step?.Invoke() ?? -1;

    public static void Advance() => AddIndex?.Invoke();
}
