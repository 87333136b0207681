/*
 * Detects contacts between trigger volumes, which add and remove themselves as they are enabled
 * and disabled. Step caches world shapes, tests pairs by segment distance against summed radii,
 * and compares the result with the pairs remembered from earlier steps. A new pair goes through
 * Begin, a vanished one through End, and both use Notify to reach the handlers. Handlers run
 * inside Step and may change the volume list.
 */
using System.Numerics;

namespace Ringside.Engine;

/// <summary>Finds touching trigger volumes each physics step and reports contact begin and end.</summary>
public sealed class PhysicsWorld
{
    private readonly List<TriggerVolume> _volumes = new();
    /// <summary>
    /// Each pair holds the volume that stands earlier in _volumes first. Removing a volume keeps
    /// the others' order and drops its pairs, so the same contact isn't stored reversed.
    /// </summary>
    private readonly HashSet<(TriggerVolume, TriggerVolume)> _touching = new();
    private readonly List<(TriggerVolume, TriggerVolume)> _ended = new();
    private readonly List<ITriggerHandler> _handlers = new();
    private readonly HashSet<(TriggerVolume, TriggerVolume)> _seen = new();
    // World shapes of this step, computed once per volume rather than once per pair.
    private Vector3[] _a = Array.Empty<Vector3>(), _b = Array.Empty<Vector3>();
    private float[] _r = Array.Empty<float>();

    public int VolumeCount => _volumes.Count;

    internal void Add(TriggerVolume v) { if (!_volumes.Contains(v)) _volumes.Add(v); }

    internal void Remove(TriggerVolume v)
    {
        _volumes.Remove(v);
        // Forgets the volume's contacts without calling OnTriggerExit on either side.
        _touching.RemoveWhere(p => p.Item1 == v || p.Item2 == v);
    }

    internal void Step()
    {
        _seen.Clear();
        int n = _volumes.Count;
        // The three arrays grow together, so one length check covers them; doubling leaves room
        // for more volumes before the next allocation.
        if (_r.Length < n)
        {
            _a = new Vector3[n * 2];
            _b = new Vector3[n * 2];
            _r = new float[n * 2];
        }
        for (int i = 0; i < n; i++) _volumes[i].WorldShape(out _a[i], out _b[i], out _r[i]);
        for (int i = 0; i < n; i++)
        {
            var a = _volumes[i];
            Vector3 a0 = _a[i], a1 = _b[i];
            float ar = _r[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = _volumes[j];
                if (a.Group != 0 && a.Group == b.Group) continue;
                Vector3 b0 = _a[j], b1 = _b[j];
                float br = _r[j];
                float d2 = SegmentDistanceSquared(a0, a1, b0, b1);
                // Compares squares to avoid a root; exact contact counts: radii 0.5 and 0.5 at
                // squared distance 1 touch.
                if (d2 > (ar + br) * (ar + br)) continue;
                var key = (a, b);
                _seen.Add(key);
                if (!_touching.Add(key)) continue;
                Begin(a, b);
                // A handler added or removed volumes: the cached shapes no longer line up; finish next step.
                if (_volumes.Count != n) return;
            }
        }
        // Seen pairs were also put in _touching, so equal counts mean that no contact ended.
        if (_touching.Count == _seen.Count) return;
        _ended.Clear();
        // Ended pairs are copied out first because the removals and exit handlers below change
        // _touching.
        foreach (var p in _touching) if (!_seen.Contains(p)) _ended.Add(p);
        foreach (var p in _ended)
        {
            _touching.Remove(p);
            End(p.Item1, p.Item2);
        }
    }

    private void Begin(TriggerVolume a, TriggerVolume b)
    {
        Notify(a, b, true);
        // The first handler may have disabled either volume, in which case the second side isn't
        // told.
        if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(b, a, true);
    }

    private void End(TriggerVolume a, TriggerVolume b)
    {
        Notify(a, b, false);
        Notify(b, a, false);
    }

    private void Notify(TriggerVolume mine, TriggerVolume other, bool begin)
    {
        // A handler set on the volume replaces the component lookup.
        if (mine.Handler != null)
        {
            if (begin) mine.Handler.OnTriggerEnter(mine, other); else mine.Handler.OnTriggerExit(mine, other);
            return;
        }
        _handlers.Clear();
        mine.Owner.GetComponents(_handlers);
        foreach (var h in _handlers)
            if (begin) h.OnTriggerEnter(mine, other); else h.OnTriggerExit(mine, other);
    }

    /// <summary>Squared distance between segments p1–q1 and p2–q2.</summary>
    public static float SegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-8f && e <= 1e-8f) return Vector3.DistanceSquared(p1, p2);
        if (a <= 1e-8f) { s = 0; t = MathUtil.Clamp01(f / e); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-8f) { t = 0; s = MathUtil.Clamp01(-c / a); }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                // Parallel segments give a zero denominator; s then starts at 0 and t follows from
                // it.
                s = denom != 0 ? MathUtil.Clamp01((b * f - c * e) / denom) : 0;
                t = (b * s + f) / e;
                // Clamping t moves the nearest point, so s is solved again for that end. For
                // (0,0,0)–(2,0,0) and (1,1,0)–(1,3,0), t is -0.5, becomes 0, s is 0.5 and the
                // result 1.
                if (t < 0) { t = 0; s = MathUtil.Clamp01(-c / a); }
                else if (t > 1) { t = 1; s = MathUtil.Clamp01((b - c) / a); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }
}
