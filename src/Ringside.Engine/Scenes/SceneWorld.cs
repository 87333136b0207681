/*
 * Holds the root objects and a flat list of registered components, which the lookups search by
 * walking the trees or scanning that list. Roots are stamped with the current scene's id, so a
 * scene switch can destroy the old scene's roots and leave persistent ones. Destruction is either
 * queued until FlushDestroyed or done at once by DestroyScene; both then purge destroyed
 * components. SceneManager flushes, destroys the old scene and moves CurrentSceneId before it runs
 * the new builder.
 */
namespace Ringside.Engine;

/// <summary>Every live object and component of the process, in creation order.</summary>
public sealed class SceneWorld
{
    /// <summary>
    /// Can't match a current scene: that id starts at 0 and the manager then hands out 1, 2, 3 and
    /// so on.
    /// </summary>
    internal const int PersistentSceneId = -1;

    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private int _registrations;

    /// <summary>The scene new objects join; the scene manager moves it on every load.</summary>
    internal int CurrentSceneId { get; set; }

    public IReadOnlyList<SceneObject> Roots => _roots;
    internal List<Behaviour> Behaviours => _behaviours;

    internal void AddRoot(SceneObject o)
    {
        // A persistent object keeps its mark; any other joins the current scene, whatever id it
        // had before.
        if (o.SceneId != PersistentSceneId) o.SceneId = CurrentSceneId;
        _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    internal void Register(Behaviour b)
    {
        // Numbers only count up and aren't reused when components are removed.
        b.RegistrationOrder = _registrations++;
        _behaviours.Add(b);
    }

    internal void QueueDestroy(SceneObject o)
    {
        // Queuing an object twice has no further effect.
        if (!o.IsDestroyed && !_destroyQueue.Contains(o)) _destroyQueue.Add(o);
    }

    internal void FlushDestroyed()
    {
        if (_destroyQueue.Count > 0)
        {
            // The count is read again each turn, so objects queued while others are being
            // destroyed go in the same pass.
            for (int i = 0; i < _destroyQueue.Count; i++) _destroyQueue[i].DestroyNow();
            _destroyQueue.Clear();
        }
        // Runs even with an empty queue, to drop components that were marked destroyed in another
        // way.
        _behaviours.RemoveAll(b => b.IsDestroyed);
    }

    internal void DestroyScene(int sceneId)
    {
        // Loops over a copy so that roots can leave the list during destruction.
        foreach (var root in _roots.ToArray())
            if (root.SceneId == sceneId) root.DestroyNow();
        _behaviours.RemoveAll(b => b.IsDestroyed);
    }

    /// <summary>
    /// Finds active objects only, by plain name or by a path that starts at a root.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "Ring/Post/Lamp" looks for a root "Ring" and asks it for "Post/Lamp"; if that fails,
            // the next root named "Ring" is tried.
            int slash = nameOrPath.IndexOf('/');
            string rootName = nameOrPath[..slash];
            foreach (var r in _roots)
                if (r.Name == rootName && r.ActiveInHierarchy)
                {
                    var found = r.Find(nameOrPath[(slash + 1)..]);
                    if (found != null && found.ActiveInHierarchy) return found;
                }
            return null;
        }
        foreach (var r in _roots)
        {
            if (!r.ActiveSelf || r.IsDestroyed) continue;
            if (r.Name == nameOrPath) return r;
            // Searches a root's whole tree before the next root, so a deep match here beats a
            // later root of that name.
            var found = FindActive(r, nameOrPath);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/> but also sees inactive objects; for tests and builders.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var r in _roots)
        {
            if (r.IsDestroyed) continue;
            if (r.Name == name) return r;
            var found = r.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject o, string name)
    {
        foreach (var c in o.Children)
        {
            // An inactive child hides its whole subtree.
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            if (c.Name == name) return c;
            var d = FindActive(c, name);
            if (d != null) return d;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in _roots)
        {
            var f = FindTag(r, tag);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>
    /// Tests the object itself before its children, parents first, and skips inactive branches.
    /// </summary>
    private static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        if (o.Tag == tag) return o;
        foreach (var c in o.Children)
        {
            var f = FindTag(c, tag);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>All live components of a type in active objects (a fresh list; not for per-frame use).</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Results follow registration order; T may be an interface that components implement.
        foreach (var b in _behaviours)
            if (b is T t && !b.IsDestroyed && (includeInactive || b.Owner.ActiveInHierarchy)) list.Add(t);
        return list;
    }

    internal Camera? FindMainCamera()
    {
        Camera? best = null;
        // Only a strictly greater depth replaces the best, so ties go to the camera registered
        // first: of depths 0, 5, 5 the second wins.
        foreach (var b in _behaviours)
            if (b is Camera c && c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
        return best;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        // Stops at the earliest registered match, without building a list as FindAll does.
        foreach (var b in _behaviours)
            if (b is T t && !b.IsDestroyed && (includeInactive || b.Owner.ActiveInHierarchy)) return t;
        return null;
    }
}
