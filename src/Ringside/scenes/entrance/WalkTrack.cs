using System.Numerics;
using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>
/// A boxer's walk to the ring: keyed points on the way, facing the way it walks, with the walk
/// blend of its animator following its speed; at the last key it turns to face its opponent.
/// </summary>
public sealed class WalkTrack : IntroTrack
{
    private const float FullWalkSpeed = 3f;
    private readonly Transform _boxer;
    private readonly Animator? _animator;
    private readonly float[] _times;
    private readonly Vector3[] _points;
    private readonly float _finalYaw;

    public WalkTrack(Transform boxer, Animator? animator, float[] times, Vector3[] points, float finalYaw)
    {
        _boxer = boxer;
        _animator = animator;
        _times = times;
        _points = points;
        _finalYaw = finalYaw;
    }

    public override void Evaluate(float t)
    {
        int i = Segment(_times, t);
        float k = Ramp(t, _times[i], _times[i + 1]);
        var from = _points[i];
        var to = _points[i + 1];
        _boxer.LocalPosition = Vector3.Lerp(from, to, k);
        bool walking = t > _times[0] && t < _times[^1];
        float speed = walking ? Vector3.Distance(from, to) / Math.Max(0.01f, _times[i + 1] - _times[i]) : 0;
        float yaw = _finalYaw;
        if (walking)
        {
            var d = to - from;
            if (d.X * d.X + d.Z * d.Z > 1e-4f) yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        }
        else if (t <= _times[0])
        {
            var d = _points[1] - _points[0];
            yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        }
        _boxer.LocalEuler = new Vector3(0, yaw, 0);
        _animator?.SetFloat("MoveState", Math.Clamp(speed / FullWalkSpeed, 0f, 1f));
    }
}
