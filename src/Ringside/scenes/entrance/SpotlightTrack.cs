using System.Numerics;
using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>
/// The rig of moving spotlights: sweeping over the crowd during the opening, picking up each
/// boxer on the walk in, meeting in the ring for the face-off and strobing at the end.
/// </summary>
public sealed class SpotlightTrack : IntroTrack
{
    public float opponentIn = 3.4f, playerIn = 9.6f, faceOff = 15.4f, finale = 18.5f;

    private readonly Light[] _spots;
    private readonly Transform _player, _opponent;
    private readonly Vector3 _ringCentre;
    private readonly Color _warm = new(1f, 0.9f, 0.72f), _red = new(1f, 0.78f, 0.68f), _blue = new(0.78f, 0.86f, 1f);
    // A follow spot adds to the venue's own key light: kept moderate, so skin under it stays skin.
    private const float Follow = 1.1f, Side = 0.7f;

    public SpotlightTrack(Light[] spots, Transform player, Transform opponent, Vector3 ringCentre)
    {
        _spots = spots;
        _player = player;
        _opponent = opponent;
        _ringCentre = ringCentre;
    }

    public override void Evaluate(float t)
    {
        for (int i = 0; i < _spots.Length; i++)
        {
            var light = _spots[i];
            float phase = i * 1.7f;
            Vector3 sweep = _ringCentre + new Vector3(MathF.Sin(t * 0.9f + phase) * 24f, 0, MathF.Cos(t * 0.7f + phase) * 22f);
            Vector3 aim;
            Color colour = _warm;
            float intensity = 1.2f;
            if (t < opponentIn)
            {
                aim = sweep;
                intensity = 0.8f + 0.5f * Ramp(t, 0, 1.5f);
            }
            else if (t < playerIn)
            {
                bool follow = i % 2 == 0;
                aim = follow ? _opponent.Position : sweep;
                colour = follow ? _blue : _warm;
                intensity = follow ? Follow : Side;
            }
            else if (t < faceOff)
            {
                bool follow = i % 2 == 1;
                aim = follow ? _player.Position : (i == 0 ? _opponent.Position : sweep);
                colour = follow ? _red : _warm;
                intensity = follow ? Follow : Side;
            }
            else
            {
                var mid = (_player.Position + _opponent.Position) * 0.5f;
                float k = Smooth(Ramp(t, faceOff, faceOff + 1.2f));
                aim = Vector3.Lerp(sweep, i % 2 == 0 ? _opponent.Position : _player.Position, k);
                if (t >= finale) aim = mid + new Vector3(MathF.Sin(t * 3f + phase) * 3f, 0, MathF.Cos(t * 2.5f + phase) * 3f);
                intensity = t >= finale && ((int)(t * 8) + i) % 3 == 0 ? 2f : Follow;
            }
            light.Transform.LookAt(aim);
            light.Color = colour;
            light.Intensity = intensity;
        }
    }
}
