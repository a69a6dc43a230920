/*
 * Keeps a tree of nodes whose effective activation is cached, not computed, so SetActive and
 * SetParent both end in SetHierarchyActive, which pushes the new value down and notifies
 * components. Attach binds a component, lists it and activates it at once when the node is active.
 * Destruction takes two steps: MarkDestroyed flags the whole subtree while its lists stay intact,
 * and Teardown later sends the notices and unlinks the top node. Component lookups skip destroyed
 * components in between.
 */
namespace Furlong.Engine;

/// <summary>
/// A node of the scene graph: name, tag, layer, activation, ordered children (the last child is drawn
/// on top) and components. Objects are created through <see cref="Runtime.CreateObject"/> or
/// <see cref="CreateChild"/>. A destroyed object tests as gone at once (<see cref="Alive.IsAlive"/>);
/// its teardown (disable and destroy notices, removal from the graph) happens at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    /// <summary>
    /// This object's own switch, kept while an ancestor is off, so switching the ancestor back on
    /// restores the earlier state.
    /// </summary>
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this switch and those of the ancestors; a change must go through
    /// SetHierarchyActive, or components miss their notices.
    /// </summary>
    private bool _activeInHierarchy;
    private bool _keepAcrossScenes;

    internal SceneObject(Runtime runtime, string name, SceneObject? parent)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
            // Set directly, without notices, because a new object has no components or children to
            // tell.
            _activeInHierarchy = parent._activeInHierarchy;
            // Copied once at creation; a later SetParent leaves the layer as it is.
            Layer = parent.Layer;
        }
        else
        {
            runtime.AddRoot(this);
            _activeInHierarchy = true;
        }
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>
    /// The list itself, not a copy: re-parenting or reordering children inside a foreach over it
    /// makes the enumerator throw. The same holds for Components.
    /// </summary>
    public IReadOnlyList<SceneObject> Children => _children;
    internal List<SceneObject> ChildList => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Kept alive when a scene is loaded (root objects only; children follow their root).</summary>
    public bool KeepsAcrossScenes => Root._keepAcrossScenes;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public SceneObject CreateChild(string name) => new(Runtime, name, this);

    /// <summary>
    /// Under an inactive parent, SetActive(true) only records the switch: the combined value stays
    /// false, so SetHierarchyActive returns without a notice.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        bool parentActive = Parent == null || Parent._activeInHierarchy;
        SetHierarchyActive(parentActive && value);
    }

    /// <summary>
    /// Updates this object, then its components, then its children, so a component's handler
    /// already sees the new ActiveInHierarchy value while the children still hold the old one.
    /// </summary>
    private void SetHierarchyActive(bool active)
    {
        if (_activeInHierarchy == active) return;
        _activeInHierarchy = active;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (active) c.HandleObjectActivated(); else c.HandleObjectDeactivated();
            // The nested call has already notified components and children with the newer value;
            // going on would send them stale notices.
            if (_activeInHierarchy != active) return; // a notice changed the activation again
        }
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            // A child that is switched off itself is inactive either way, so its whole subtree can
            // be skipped.
            if (child._activeSelf) child.SetHierarchyActive(active);
        }
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the root), appended last.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || IsDestroyed) return;
        // The walk starts at the new parent itself, so passing this object is refused as well as
        // passing a descendant. Nothing has been changed yet when it throws.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        // Read before relinking, since these getters go through the current parent and would give
        // different values afterwards.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = Transform.LossyScale;

        if (Parent != null) Parent._children.Remove(this); else Runtime.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this); else Runtime.AddRoot(this);
        // The cached matrices of this object and its descendants were built on the old parent.
        // With worldPositionStays false, no setter below would invalidate them.
        Transform.MarkDirtyForced();

        if (worldPositionStays)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
            var parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            // LossyScale multiplies local scales axis by axis, so dividing by the parent's
            // restores it: world 2 under a parent of 4 gives local 0.5, and 4 * 0.5 is 2 again.
            Transform.LocalScale = new System.Numerics.Vector3(
                SafeDiv(worldScale.X, parentScale.X), SafeDiv(worldScale.Y, parentScale.Y), SafeDiv(worldScale.Z, parentScale.Z));
        }

        // Done last, so handlers see the new parent and placement. Notices go out only if the
        // combined value changes, as when an active object moves under an inactive parent.
        bool parentActive = parent == null || parent._activeInHierarchy;
        SetHierarchyActive(parentActive && _activeSelf);
    }

    /// <summary>
    /// Avoids infinity or NaN for a flattened parent axis: SafeDiv(2, 0) gives 2, the world value
    /// unchanged.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>Moves this object to the end of its parent's children, so it is drawn on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) { Runtime.MoveRootLast(this); return; }
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    /// <summary>
    /// Has no effect on a root object, unlike SetAsLastSibling.
    /// </summary>
    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    /// <summary>
    /// Found by a linear search; -1 for a root object.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    /// <summary>Moves this object to sit at <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        // The index counts positions after the removal, so it is the final one: in A, B, C, D,
        // moving A to 2 gives B, C, A, D. Out-of-range values go to the nearest end.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("MaskImage/ProfileImage").</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            // The first live match is final, with no backtracking: if two children are named A and
            // only the second has a B, "A/B" gives null.
            for (int i = 0; i < current._children.Count; i++)
                if (current._children[i].Name == part && !current._children[i].IsDestroyed) { next = current._children[i]; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant (depth first, including inactive ones) with this name.</summary>
    public SceneObject? FindDeep(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child beats a direct second child.
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// True at any depth, but false for the object itself, as the walk starts at its parent.
    /// </summary>
    public bool IsChildOf(SceneObject ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        c.Bind(this);
        // Listed before the activation notice, so a handler that looks up components here finds
        // the new one too. On an inactive object the notice waits for SetHierarchyActive.
        _components.Add(c);
        if (_activeInHierarchy) c.HandleObjectActivated();
    }

    /// <summary>
    /// Returns the earliest added match. T may be an interface or base class, since the test is a
    /// type pattern.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing the list, which CollectInChildren relies on to gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Checks this object first, then each child's subtree in order.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } own) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var hit = _children[i].GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        // Descendants of an inactive or destroyed object are so too, hence the whole branch can be
        // dropped here.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        GetComponents(results);
        for (int i = 0; i < _children.Count; i++) _children[i].CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts with this object, then climbs; inactive objects count as well.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Moves this object and every descendant to a physics layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (int i = 0; i < _children.Count; i++) _children[i].SetLayerRecursively(layer);
    }

    public void Destroy() => Runtime.Destroy(this);

    public void KeepAcrossScenes()
    {
        if (Parent != null) throw new InvalidOperationException($"Only root objects survive scene changes ('{Name}' has a parent).");
        _keepAcrossScenes = true;
    }

    /// <summary>
    /// Leaves _activeInHierarchy as it was, because Teardown still has to tell components whether
    /// they were active; the public ActiveInHierarchy already reads false.
    /// </summary>
    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++) _components[i].MarkDestroyed();
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDestroyed();
    }

    /// <summary>End-of-frame teardown: disable and destroy notices, children first, then detach.</summary>
    internal void Teardown(bool detach)
    {
        // Children are not detached one by one: only the top object leaves its parent's list, and
        // the subtree goes with it.
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].Teardown(detach: false);
        // Runs from last added to first, and must come before the flag is cleared below, as it
        // passes the old value on.
        for (int i = _components.Count - 1; i >= 0; i--) _components[i].Teardown(_activeInHierarchy);
        _activeInHierarchy = false;
        if (!detach) return;
        if (Parent != null) Parent._children.Remove(this); else Runtime.RemoveRoot(this);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
