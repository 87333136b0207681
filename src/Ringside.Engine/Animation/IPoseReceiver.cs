namespace Ringside.Engine;

/// <summary>The rig that turns clip samples into joint transforms.</summary>
public interface IPoseReceiver
{
    void ApplyPose(ReadOnlySpan<ClipSample> samples);
}
