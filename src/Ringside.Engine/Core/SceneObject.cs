/*
 * Keeps the scene tree and tells components when their effective active state changes. An object
 * is linked either under a parent or in the world's root list, and SetParent moves it between the
 * two. SetActive and SetParent compare ActiveInHierarchy before and after the change, and call
 * PropagateActivation only if it differs. Destruction is queued through the world and carried out
 * by DestroyNow, children first. Creating an object needs a current GameProcess, whose world it
 * keeps.
 */
namespace Ringside.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a transform (and for UI a rect),
/// children and components. Objects belong to the scene that was loading when they were
/// created, unless marked <see cref="KeepAcrossScenes"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Behaviour> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null, bool ui = false)
    {
        Name = name;
        Transform = new Transform(this);
        // A child of a UI object gets a rect even when ui is false, so layout can follow the
        // parent chain.
        if (ui || parent?.Rect != null) Rect = new RectTransform(this);
        World = GameProcess.Current.World;
        // Parent is still null here, so SetParent calls RemoveRoot for an object that was never
        // added as a root; RemoveRoot has to tolerate that.
        if (parent != null) SetParent(parent);
        else World.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform? Rect { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Behaviour> Components => _components;
    public bool IsDestroyed { get; private set; }
    internal SceneWorld World { get; }
    internal int SceneId { get; set; }

    /// <summary>Survives scene loads; only valid on root objects.</summary>
    public bool KeepAcrossScenes
    {
        get => SceneId == SceneWorld.PersistentSceneId;
        set
        {
            // Setting false does nothing; this property cannot undo the mark.
            if (!value) return;
            // Climbs to the root first, so setting this on a child keeps the whole tree.
            var root = this;
            while (root.Parent != null) root = root.Parent;
            root.MarkPersistent();
        }
    }

    private void MarkPersistent()
    {
        SceneId = SceneWorld.PersistentSceneId;
        foreach (var c in _children) c.MarkPersistent();
    }

    public RectTransform RectTransform => Rect ?? throw new InvalidOperationException($"{Name} is not a UI object");

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// One inactive or destroyed ancestor is enough to make the object inactive, whatever its own
    /// flag says.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    /// <summary>
    /// Under an inactive parent only the flag changes: the object is inactive before and after, so
    /// its components hear nothing until the parent is activated.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    internal void PropagateActivation(bool nowActive)
    {
        // Works on copies because the handlers may add or remove components and children.
        foreach (var c in _components.ToArray())
        {
            if (nowActive) c.HandleBecameActive();
            else c.HandleBecameInactive();
        }
        // A child that is switched off itself was inactive before and stays so; its subtree is
        // skipped.
        foreach (var child in _children.ToArray())
            if (child._activeSelf) child.PropagateActivation(nowActive);
    }

    /// <summary>
    /// The new parent must not be this object or one of its descendants, since the walks up the
    /// Parent chain would then never end.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        // Both values must be read before relinking, because they depend on the old parent chain.
        var worldPos = Transform.Position;
        bool wasActive = ActiveInHierarchy;
        if (Parent != null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SceneId = parent.SceneId;
        }
        else World.AddRoot(this);
        // Only position is preserved; rotation and scale stay local and so follow the new parent.
        // Without the flag, the local position is kept instead.
        if (keepWorldPosition) Transform.Position = worldPos;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? World.RootIndex(this);

    /// <summary>Moves this object to the end of its parent's children, so it draws on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        // The index is clamped after removal: with three children, index 9 becomes 2, the last
        // place.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(new T());

    /// <summary>
    /// On an active object the activation handler runs before this returns, so values it needs must
    /// be set on the instance passed in. On an inactive object it waits for PropagateActivation.
    /// </summary>
    public T AddComponent<T>(T component) where T : Behaviour
    {
        component.Attach(this);
        _components.Add(component);
        World.Register(component);
        if (ActiveInHierarchy) component.HandleBecameActive();
        return component;
    }

    /// <summary>
    /// Returns the first match in the order components were added. T may be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    /// <summary>
    /// Appends to the list without clearing it, so callers that reuse a list must empty it first.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Looks at this object's own flag, not its ancestors', so a search may start below an
        // inactive parent.
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(into);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself and ignores active flags.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Child by path of names separated by '/', relative to this object.</summary>
    public SceneObject? Find(string path)
    {
        // Takes the first living match at each level and never backtracks: with two children named
        // A, "A/B" searches only the first. Inactive objects are found too.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>First descendant with this name, depth first.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            // A match deep under an earlier child wins over a later direct child.
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>An active object anywhere in the loaded scenes, by name or by path from a root.</summary>
    public static SceneObject? FindInWorld(string nameOrPath) => GameProcess.Current.World.Find(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => GameProcess.Current.World.FindWithTag(tag);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject obj) => obj.World.QueueDestroy(obj);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Read before anything is torn down, so that only components that were active get the
        // inactive call ahead of the destroyed one.
        bool wasActive = ActiveInHierarchy;
        // The copy is needed because each child removes itself from this list.
        foreach (var child in _children.ToArray()) child.DestroyNow();
        foreach (var c in _components.ToArray())
        {
            if (wasActive) c.HandleBecameInactive();
            c.HandleDestroyed();
        }
        // Set after the component handlers, so they do not yet see their object as destroyed.
        IsDestroyed = true;
        // Parent is left set on a destroyed child, so Path still gives its full location.
        if (Parent != null && !Parent.IsDestroyed) Parent._children.Remove(this);
        else if (Parent == null) World.RemoveRoot(this);
    }

    internal void RemoveComponent(Behaviour b) => _components.Remove(b);

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;
}
