using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// The spectators' state machine: one idle whose motion is picked by the float "Blend"
/// (0 seated and swaying, 1 nodding along, 2 clapping on their feet, 3 jumping and cheering).
/// </summary>
public static class SpectatorAnimator
{
    private static readonly Lazy<AnimatorController> Shared = new(Create);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Create()
    {
        var c = new AnimatorController("Spectator").Param("Blend", AnimatorParameterType.Float);
        c.State("Idle").Blend = new BlendTree1D("Blend")
            .Add(0, Clip("Seated", new CrowdMotion(0.02f, 0.5f, 4f, 0f)))
            .Add(1, Clip("Nodding", new CrowdMotion(0.08f, 1.2f, 2f, 0.1f)))
            .Add(2, Clip("Clapping", new CrowdMotion(0.16f, 2.2f, 3f, 0.45f)))
            .Add(3, Clip("Cheering", new CrowdMotion(0.42f, 2.6f, 6f, 0.6f)));
        return c;
    }

    private static AnimationClip Clip(string name, CrowdMotion motion) => new(name, 1f, true) { PoseData = motion };
}
