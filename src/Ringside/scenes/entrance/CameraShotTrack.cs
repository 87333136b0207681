using System.Numerics;
using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>
/// The broadcast camera: keyed positions, look-at points and fields of view, eased between keys
/// so the moves start and settle gently. A look-at point may follow a moving object.
/// </summary>
public sealed class CameraShotTrack : IntroTrack
{
    public readonly struct Key
    {
        public Key(float time, Vector3 position, Vector3 target, float fov, Transform? follow = null)
        {
            Time = time; Position = position; Target = target; Fov = fov; Follow = follow;
        }

        public float Time { get; }
        public Vector3 Position { get; }
        /// <summary>The look-at point, or an offset from <see cref="Follow"/> when it is set.</summary>
        public Vector3 Target { get; }
        public float Fov { get; }
        public Transform? Follow { get; }
        public Vector3 LookAt => Follow != null ? Follow.Position + Target : Target;
    }

    private readonly Camera _camera;
    private readonly Key[] _keys;
    private readonly float[] _times;

    public CameraShotTrack(Camera camera, params Key[] keys)
    {
        _camera = camera;
        _keys = keys;
        _times = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++) _times[i] = keys[i].Time;
    }

    public override void Evaluate(float t)
    {
        int i = Segment(_times, t);
        var a = _keys[i];
        var b = _keys[Math.Min(i + 1, _keys.Length - 1)];
        float k = Smooth(Ramp(t, a.Time, b.Time));
        var tr = _camera.Transform;
        tr.LocalPosition = Vector3.Lerp(a.Position, b.Position, k);
        tr.LookAt(Vector3.Lerp(a.LookAt, b.LookAt, k));
        _camera.FieldOfView = a.Fov + (b.Fov - a.Fov) * k;
    }
}
