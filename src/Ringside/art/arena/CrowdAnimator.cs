using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// Moves one side of the crowd from the section's animator: the weighted motion of the "Blend"
/// clips sets how high and how fast people bob. The side is drawn as a few interleaved
/// batches that each move as a whole with their own phase, so neighbours never move in
/// lockstep and no batch is ever rebuilt (the renderer pays for every rebuild).
/// </summary>
public sealed class CrowdAnimator : Behaviour, IPoseReceiver
{
    private readonly List<SceneObject> _groups = new();
    private readonly List<float> _phase = new();
    private float _bounce, _rate, _sway, _rise;
    private float _beat;

    public Animator Animator { get; private set; } = null!;
    public int Count { get; private set; }
    public IReadOnlyList<SceneObject> Groups => _groups;

    internal void Setup(Animator animator) => Animator = animator;

    internal void AddGroup(SceneObject group, float phase)
    {
        _groups.Add(group);
        _phase.Add(phase);
    }

    internal void Counted(int n) => Count += n;

    public void ApplyPose(ReadOnlySpan<ClipSample> samples)
    {
        float b = 0, r = 0, s = 0, u = 0, w = 0;
        foreach (var sample in samples)
        {
            if (sample.Clip.PoseData is not CrowdMotion m) continue;
            b += m.Bounce * sample.Weight; r += m.Rate * sample.Weight;
            s += m.Sway * sample.Weight; u += m.Rise * sample.Weight;
            w += sample.Weight;
        }
        if (w <= 0) return;
        _bounce = b / w; _rate = r / w; _sway = s / w; _rise = u / w;
    }

    protected override void LateUpdate()
    {
        // The low graphics level keeps the crowd still: every moved batch is redrawn from new matrices.
        if (Process.Render.QualityLevel == 0) return;
        _beat += Clock.DeltaTime * _rate * MathF.Tau;
        for (int i = 0; i < _groups.Count; i++)
        {
            float ph = _beat + _phase[i];
            var t = _groups[i].Transform;
            t.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin(ph)) * _bounce + _rise * (0.7f + 0.3f * MathF.Sin(ph * 0.37f)), 0);
            t.LocalEuler = new Vector3(0, 0, MathF.Sin(ph * 0.5f) * _sway * 0.25f);
        }
    }
}
