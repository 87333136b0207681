using System.Numerics;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The glow of an impact and the sweat thrown off a head, drawn by a few pooled shapes made by
/// the scene builder. Everything runs on real time: the hit-stop freezes the boxers, and the
/// flash blooming over that frozen frame is what sells the blow.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public enum Kind { Light, Heavy, Critical, Blocked }

    public const float FlashSeconds = 0.18f, SpraySeconds = 0.5f;

    /// <summary>Glow shapes, used in turn; and the sweat drops.</summary>
    public MeshRenderer[] glows = Array.Empty<MeshRenderer>();
    public MeshRenderer[] drops = Array.Empty<MeshRenderer>();

    private readonly float[] _glowAge = new float[8], _glowSize = new float[8];
    private readonly Color[] _glowColour = new Color[8];
    private readonly Vector3[] _dropVelocity = new Vector3[16];
    private float _sprayAge = -1f;
    private int _next;

    private static readonly Color LightColour = new(1f, 0.95f, 0.8f), HeavyColour = new(1f, 0.85f, 0.55f);
    private static readonly Color CriticalColour = new(1f, 0.5f, 0.15f), BlockedColour = new(0.6f, 0.7f, 0.85f);

    protected override void Awake()
    {
        for (int i = 0; i < _glowAge.Length; i++) _glowAge[i] = -1f;
        foreach (var g in glows) g.Owner.SetActive(false);
        foreach (var d in drops) d.Owner.SetActive(false);
    }

    public void Burst(Vector3 at, Kind kind)
    {
        if (glows.Length == 0) return;
        int i = _next++ % Math.Min(glows.Length, _glowAge.Length);
        _glowAge[i] = 0f;
        (_glowSize[i], _glowColour[i]) = kind switch
        {
            Kind.Critical => (1.9f, CriticalColour),
            Kind.Heavy => (1.4f, HeavyColour),
            Kind.Blocked => (0.7f, BlockedColour),
            _ => (1.0f, LightColour),
        };
        var g = glows[i];
        g.Transform.Position = at;
        g.Owner.SetActive(true);
        Animate(i, 0f);
    }

    /// <summary>Sweat flying off the head, away from the punch.</summary>
    public void Spray(Transform? head, Vector3 contact)
    {
        if (head == null || drops.Length == 0) return;
        var centre = head.Position;
        var away = centre - contact;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
        for (int i = 0; i < drops.Length && i < _dropVelocity.Length; i++)
        {
            // A fixed fan of directions: the same blow throws the same spray, and nothing is drawn at random.
            float a = i * 2.4f;
            var side = new Vector3(MathF.Cos(a), 0.6f + 0.4f * MathF.Sin(a * 1.7f), MathF.Sin(a));
            _dropVelocity[i] = (away * 3.2f + side * 1.6f) * (0.8f + 0.05f * (i % 5));
            drops[i].Transform.Position = centre + side * 0.2f;
            drops[i].Owner.SetActive(true);
        }
        _sprayAge = 0f;
    }

    protected override void Update()
    {
        float dt = Clock.UnscaledDeltaTime;
        int n = Math.Min(glows.Length, _glowAge.Length);
        for (int i = 0; i < n; i++)
        {
            if (_glowAge[i] < 0) continue;
            _glowAge[i] += dt;
            if (_glowAge[i] >= FlashSeconds)
            {
                _glowAge[i] = -1f;
                glows[i].Owner.SetActive(false);
                continue;
            }
            Animate(i, _glowAge[i] / FlashSeconds);
        }
        if (_sprayAge < 0) return;
        _sprayAge += dt;
        if (_sprayAge >= SpraySeconds)
        {
            _sprayAge = -1f;
            foreach (var d in drops) d.Owner.SetActive(false);
            return;
        }
        for (int i = 0; i < drops.Length && i < _dropVelocity.Length; i++)
        {
            _dropVelocity[i].Y -= 9f * dt;
            drops[i].Transform.Position += _dropVelocity[i] * dt;
            drops[i].Color = drops[i].Color.WithAlpha(0.8f * (1f - _sprayAge / SpraySeconds));
        }
    }

    /// <summary>Blooms fast, then shrinks and fades: t runs 0..1 over the flash.</summary>
    private void Animate(int i, float t)
    {
        float grow = t < 0.25f ? t / 0.25f : 1f;
        float size = _glowSize[i] * (0.5f + 0.5f * grow) * (1f - 0.3f * MathF.Max(0f, t - 0.25f));
        var g = glows[i];
        g.Transform.LocalScale = new Vector3(size);
        g.Color = _glowColour[i].WithAlpha(0.85f * (1f - t * t));
    }
}
