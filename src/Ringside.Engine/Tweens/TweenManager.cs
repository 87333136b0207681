/*
 * Creates value tweens from getter and setter pairs and drives all registered ones from Update.
 * New tweens wait in a second list and join the running list at the start of the next Update, so
 * callbacks can create tweens during the loop. Children of a Sequence are detached and advance
 * only through it. The calls by id, target or owner work on a snapshot from All, because killing
 * or restarting runs callbacks that may change the lists.
 */
using System.Numerics;

namespace Ringside.Engine;

/// <summary>Owns every running tween and advances them once per frame after the routines.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    /// <summary>
    /// The fixed seed makes shakes repeat from run to run when they draw in the same order.
    /// </summary>
    private readonly System.Random _shakeNoise = new(7);

    public int ActiveCount => _tweens.Count + _added.Count;

    internal void Add(Tween t)
    {
        // Restart can pass a tween that is still listed, and a second entry would advance it twice
        // per frame.
        if (!_added.Contains(t) && !_tweens.Contains(t)) _added.Add(t);
    }

    internal void Detach(Tween t)
    {
        _added.Remove(t);
        _tweens.Remove(t);
    }

    public Tween To(Func<float> getter, Action<float> setter, float target, float duration)
    {
        float from = 0;
        // The start value is filled in by the capture callback on the first run; the second
        // callback then blends from it.
        var t = new Tween(duration, () => from = getter(), k => setter(from + (target - from) * k));
        Add(t);
        return t;
    }

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 target, float duration)
    {
        Vector2 from = default;
        // Vector2.Lerp does not clamp, so easing beyond 1 still carries past the target.
        var t = new Tween(duration, () => from = getter(), k => setter(Vector2.Lerp(from, target, k)));
        Add(t);
        return t;
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 target, float duration)
    {
        Vector3 from = default;
        var t = new Tween(duration, () => from = getter(), k => setter(from + (target - from) * k));
        Add(t);
        return t;
    }

    public Tween To(Func<Color> getter, Action<Color> setter, Color target, float duration)
    {
        Color from = default;
        var t = new Tween(duration, () => from = getter(), k => setter(Color.Lerp(from, target, k)));
        Add(t);
        return t;
    }

    /// <summary>A tween that changes nothing; its completion serves as a timer.</summary>
    public Tween Delay(float seconds, Action onDone)
    {
        // Without callbacks to capture or apply, only the passing of time and OnComplete remain.
        var t = new Tween(seconds, null, null);
        t.OnComplete(onDone);
        Add(t);
        return t;
    }

    /// <summary>Shakes a position around where it starts and settles back there.</summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10)
    {
        Vector3 origin = default;
        Vector3 offset = default;
        int lastStep = -1;
        var t = new Tween(duration, () => origin = getter(), k =>
        {
            // Progress is cut into steps that each hold one random offset: 0.5 s with vibrato 10
            // gives 10 * 0.5 * 2 = 10 steps.
            int step = (int)(k * vibrato * Math.Max(duration, 0.01f) * 2);
            if (step != lastStep)
            {
                lastStep = step;
                offset = new Vector3(Noise() * strength.X, Noise() * strength.Y, Noise() * strength.Z);
            }
            // The offset fades with progress, to half strength at 0.5, and the end writes the
            // exact origin so no drift remains.
            setter(k >= 1 ? origin : origin + offset * (1 - k));
        });
        // The default ease would crowd the steps towards the start.
        t.SetEase(Ease.Linear);
        Add(t);
        return t;
    }

    private float Noise() => (float)(_shakeNoise.NextDouble() * 2 - 1);

    /// <summary>
    /// Registered at once, so it plays without a further call. Fill it before the next Update,
    /// where an empty sequence without a delay has length 0 and completes.
    /// </summary>
    public Sequence Sequence()
    {
        var s = new Sequence();
        Add(s);
        return s;
    }

    internal void Update(float dt, float unscaledDt)
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.InSequence) continue;
            t.Advance(t.Unscaled ? unscaledDt : dt);
        }
        // Goes by IsActive and not by the result of Advance, so a tween restarted in its own
        // OnComplete stays.
        _tweens.RemoveAll(static t => !t.IsActive || t.InSequence);
    }

    /// <summary>
    /// Ids are compared with Equals, so equal strings match. Children of a sequence are not in the
    /// lists and are not found. Returns how many were killed.
    /// </summary>
    public int Kill(object id, bool complete = false)
    {
        int n = 0;
        foreach (var t in All())
            if (Equals(t.Id, id) && t.IsActive) { t.Kill(complete); n++; }
        return n;
    }

    public void KillTarget(SceneObject target, bool complete = false)
    {
        foreach (var t in All())
            if (t.TargetObject == target && t.IsActive) t.Kill(complete);
    }

    /// <summary>Restarts tweens with this id, including scene-placed tween groups.</summary>
    public int Restart(object id)
    {
        int n = 0;
        foreach (var t in All())
            if (Equals(t.Id, id)) { t.Restart(); n++; }
        // Groups build new tweens from their factories, so they can replay after their earlier
        // tweens have left the lists.
        foreach (var g in GameProcess.Current.World.FindAll<TweenGroup>())
            if (Equals(g.Id, id)) { g.Restart(); n++; }
        return n;
    }

    /// <summary>Plays paused tweens with this id, and tween groups with it that are not running.</summary>
    public int Play(object id)
    {
        int n = 0;
        foreach (var t in All())
            if (Equals(t.Id, id) && t.IsActive) { t.Play(); n++; }
        // A matching group is counted even if it is already running and Play leaves it alone.
        foreach (var g in GameProcess.Current.World.FindAll<TweenGroup>())
            if (Equals(g.Id, id)) { g.Play(); n++; }
        return n;
    }

    public bool IsTweening(object id)
    {
        // A paused or delayed tween still counts, since it remains active.
        foreach (var t in All())
            if (Equals(t.Id, id) && t.IsActive) return true;
        return false;
    }

    internal void KillOwnedBy(Behaviour b)
    {
        foreach (var t in All())
            if (t.OwnerBehaviour == b && t.IsActive) t.Kill();
    }

    internal void KillSceneTweens()
    {
        foreach (var t in All())
        {
            // Either the tween's own flag or that of its target is enough to keep it.
            bool keep = t.KeepAcrossScenes || t.TargetObject != null && t.TargetObject.KeepAcrossScenes;
            if (!keep) t.Kill();
        }
    }

    private List<Tween> All()
    {
        var all = new List<Tween>(_tweens.Count + _added.Count);
        all.AddRange(_tweens);
        all.AddRange(_added);
        return all;
    }
}
