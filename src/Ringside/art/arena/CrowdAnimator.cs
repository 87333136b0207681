using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>
/// Moves every spectator of one instanced crowd section from the section's animator: the
/// weighted motion of the "Blend" clips sets how high and how fast people bob, each person
/// with their own phase and vigour so the stands never move in lockstep.
/// </summary>
public sealed class CrowdAnimator : Behaviour, IPoseReceiver
{
    private readonly List<Matrix4x4> _seats = new();
    private readonly List<float> _phase = new();
    private readonly List<float> _vigour = new();
    private InstancedRenderer? _renderer;
    private float _bounce, _rate, _sway, _rise;
    private float _beat;
    private float _sinceUpload;

    /// <summary>
    /// Seconds between pose refreshes. The renderer rebuilds a section's batch whenever it
    /// changes, so the stands move at a brisk 15 updates a second rather than every frame.
    /// </summary>
    public float UpdateInterval { get; set; } = 1f / 15f;

    public Animator Animator { get; private set; } = null!;
    public int Count => _seats.Count;

    internal void Setup(InstancedRenderer renderer, Animator animator, float stagger)
    {
        _renderer = renderer;
        Animator = animator;
        // Sections refresh on different frames so no frame rebuilds the whole crowd.
        _sinceUpload = stagger;
    }

    internal void AddSpectator(Matrix4x4 seat, Color tint, float phase, float vigour)
    {
        _seats.Add(seat);
        _phase.Add(phase);
        _vigour.Add(vigour);
        _renderer!.Instances.Add(seat);
        _renderer.Colors.Add(tint);
    }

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
        if (_renderer == null) return;
        _beat += Clock.DeltaTime * _rate * MathF.Tau;
        _sinceUpload += Clock.DeltaTime;
        if (_sinceUpload < UpdateInterval) return;
        _sinceUpload = 0;
        var list = _renderer.Instances;
        for (int i = 0; i < _seats.Count; i++)
        {
            float v = _vigour[i], ph = _beat + _phase[i];
            float hop = MathF.Abs(MathF.Sin(ph)) * _bounce * v + _rise * v;
            float tilt = MathF.Sin(ph * 0.5f) * _sway * v * (MathF.PI / 180f);
            list[i] = Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(0, hop, 0) * _seats[i];
        }
        _renderer.Version++;
    }
}
