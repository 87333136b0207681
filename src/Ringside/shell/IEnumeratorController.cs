using System.Collections;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// Runs timed routines that must outlive the scene that started them (a fight buff still
/// ticking when the fight scene is left). One per process, created by the loader.
/// Partial so the fight code can keep its own routines next to the fight rules.
/// </summary>
public sealed partial class IEnumeratorController : Behaviour
{
    public static IEnumeratorController? _instance;

    static IEnumeratorController()
    {
        StaticReset.Register(() => _instance = null);
    }

    public static IEnumeratorController? Instance => _instance;

    protected override void Awake()
    {
        _instance = this;
        Owner.KeepAcrossScenes = true;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Starts a routine that keeps running across scene loads.</summary>
    public Routine Run(IEnumerator routine) => StartRoutine(routine);
}
