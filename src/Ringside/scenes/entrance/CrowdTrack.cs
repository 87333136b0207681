using Ringside.Art.Arena;
using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>The crowd warms up as the boxers come out and is on its feet for the face-off, flashes popping.</summary>
public sealed class CrowdTrack : IntroTrack
{
    private readonly List<CrowdAnimator> _crowd;
    private readonly CameraFlashes? _flashes;
    private float _lastBlend = -1;

    public CrowdTrack(List<CrowdAnimator> crowd, CameraFlashes? flashes)
    {
        _crowd = crowd;
        _flashes = flashes;
    }

    public override void Evaluate(float t)
    {
        float blend = t < 3.4f ? 1f : t < 15.4f ? 2f : 3f;
        if (_flashes != null) _flashes.Rate = t < 3.4f ? 2f : t < 15.4f ? 6f : 14f;
        if (blend == _lastBlend) return;
        _lastBlend = blend;
        foreach (var c in _crowd) c.Animator?.SetFloat("Blend", blend);
    }
}
