using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>Switches scene extras by the graphics level: some only exist at High, some only below it.</summary>
public sealed class QualityController : Behaviour
{
    public readonly List<SceneObject> OnHighActive = new();
    public readonly List<SceneObject> OnHighHide = new();

    protected override void Awake()
    {
        if (QualitySelect.selectQuality != SelectQuality.High) return;
        foreach (var o in OnHighActive) o.SetActive(true);
        foreach (var o in OnHighHide) o.SetActive(false);
    }
}
