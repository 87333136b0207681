using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>Photo flashes popping in the stands: a fixed pool of bright specks, each lit for a blink at random moments.</summary>
public sealed class CameraFlashes : Behaviour
{
    private readonly List<Vector3> _spots = new();
    private float[] _life = Array.Empty<float>();
    private InstancedRenderer? _renderer;
    // Cosmetic, so it never draws from the game's random stream that fights and tests rely on.
    private readonly System.Random _rng = new(7);

    /// <summary>Flashes per second across the whole hall.</summary>
    public float Rate { get; set; } = 3f;
    public float Size { get; set; } = 0.75f;
    private const float Blink = 0.09f;

    internal void Setup(InstancedRenderer renderer, IReadOnlyList<Vector3> spots)
    {
        _renderer = renderer;
        _spots.AddRange(spots);
        _life = new float[_spots.Count];
        for (int i = 0; i < _spots.Count; i++) renderer.Instances.Add(Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(_spots[i]));
    }

    public int Lit
    {
        get
        {
            int n = 0;
            foreach (var l in _life) if (l > 0) n++;
            return n;
        }
    }

    protected override void Update()
    {
        if (_renderer == null || _spots.Count == 0) return;
        float dt = Clock.DeltaTime;
        if (_rng.NextDouble() < Rate * dt) _life[_rng.Next(_spots.Count)] = Blink;
        var list = _renderer.Instances;
        bool changed = false;
        for (int i = 0; i < _life.Length; i++)
        {
            if (_life[i] <= 0) continue;
            _life[i] -= dt;
            float k = _life[i] > 0 ? Size * (0.6f + _life[i] / Blink) : 0;
            list[i] = Matrix4x4.CreateScale(k) * Matrix4x4.CreateTranslation(_spots[i]);
            changed = true;
        }
        if (changed) _renderer.Version++;
    }
}
