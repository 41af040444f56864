/*
 * Keeps the object tree and drives the component lifecycle from it. A change of activity, parent
 * or world first updates the tree and then goes through RefreshHierarchy, which visits the subtree
 * and lets RefreshComponentState compare what a component should be doing with what it last did,
 * calling Awake, OnEnable or OnDisable as needed. SetParent changes Parent and the child lists
 * together, and SetWorld passes a new world down the subtree before those callbacks run. Destroy
 * queues an object that is in a world, while DestroyNow does the teardown itself.
 */
namespace Salon.Platform.Scene;

/// <summary>
/// A node of the scene: a name, a transform, ordered children and components. An object made
/// without a parent is a detached template (no lifecycle runs on it) until it is placed in a
/// world with <see cref="World.Add"/>, instantiated, or parented under an object in a world.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public SceneObject(string name, SceneObject parent) : this(name) => SetParent(parent);

    public string Name { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public World? World { get; private set; }
    public bool ActiveSelf { get; private set; } = true;
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }

    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;

    /// <summary>
    /// Can be true for a detached template too, so RefreshComponentState checks World as well.
    /// </summary>
    public bool ActiveInHierarchy => ActiveSelf && (Parent == null || Parent.ActiveInHierarchy);

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>The direct child of that name, or a descendant when the name is a path "a/b".</summary>
    public SceneObject? FindChild(string name)
    {
        // Splits at the first slash: "a/b/c" looks up "a", then "b/c" from there, and a missing
        // step gives null. A child whose own name contains a slash is therefore not found here.
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            return FindChild(name[..slash])?.FindChild(name[(slash + 1)..]);
        }
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
        }
        return null;
    }

    /// <summary>Depth-first search of the whole subtree (this object excluded).</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// On an active object in a world, Awake and OnEnable run before this returns, so values they
    /// need must be set on the component beforehand. On a template they wait until it joins a
    /// world.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        RefreshComponentState(component);
        return component;
    }

    /// <summary>Adds a cloned component without running its lifecycle (the clone is still detached).</summary>
    internal void AttachClonedComponent(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    /// <summary>
    /// Gives the first match in the order added; T may be an interface. A component waiting in the
    /// destroy queue is still found until it is taken off.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing, which lets CollectInChildren gather a whole subtree in one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) into.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in _children) child.CollectInChildren(into, includeInactive);
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshHierarchy();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root of its world).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be parented under itself");
        // Read before the move, while the old parent still applies. Only position and rotation are
        // put back, not scale.
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        Detach();
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        var world = parent?.World ?? World;
        if (parent == null) world?.AddRoot(this);
        // The subtree gets its world, and this object its final pose, before RefreshHierarchy, so
        // Awake and OnEnable see both.
        SetWorld(world);
        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }
        RefreshHierarchy();
    }

    /// <summary>
    /// The index counts after this object is taken out: in [a, b, c], moving a to 2 leaves [b, c]
    /// and inserts at 2, giving [b, c, a]. Values out of range are clamped, and an object without a
    /// parent is left where it is.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?._children;
        if (siblings == null) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
        {
            if (p == ancestor) return true;
        }
        return false;
    }

    /// <summary>Destroys this object at the end of the frame (at once for a detached template).</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending) return;
        if (World == null)
        {
            DestroyNow();
            return;
        }
        DestroyPending = true;
        World.QueueDestroy(this);
    }

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Runs backwards because each child takes itself out of this list in Detach.
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyNow();
        // Going inactive first makes the refresh call OnDisable on components that were running,
        // ahead of their OnDestroy.
        ActiveSelf = false;
        RefreshOwnComponents();
        foreach (var c in _components)
        {
            // A component that never awoke gets no OnDestroy. Timers and routines are ended after
            // the callback, so those it starts there end too.
            if (c.Awoken) c.OnDestroy();
            c.IsDestroyed = true;
            if (World != null)
            {
                World.Timers.Cancel(c, null);
                World.Routines.StopAll(c);
            }
        }
        IsDestroyed = true;
        // Detach reads Parent to choose which list to leave, so Parent is cleared only afterwards.
        Detach();
        Parent = null;
    }

    /// <summary>Takes one component off this object: disabled, destroyed, its timed calls and routines ended.</summary>
    internal void RemoveComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        // Switching it off runs OnDisable through RefreshComponentState, which ignores destroyed
        // components, so IsDestroyed must be set later.
        component.Enabled = false;
        if (component.Awoken) component.OnDestroy();
        component.IsDestroyed = true;
        if (World != null)
        {
            World.Timers.Cancel(component, null);
            World.Routines.StopAll(component);
        }
        _components.Remove(component);
    }

    /// <summary>
    /// Brings one component in line with its object; a repeat call with nothing changed does
    /// nothing. Awake needs only an active object in a world, so it runs for a disabled component
    /// too.
    /// </summary>
    internal void RefreshComponentState(Component component)
    {
        if (component.IsDestroyed) return;
        var inWorld = World != null && ActiveInHierarchy;
        if (inWorld && !component.Awoken)
        {
            // Set before the call, so a refresh triggered inside Awake does not run it twice.
            component.Awoken = true;
            component.Awake();
        }
        var shouldRun = inWorld && component.Enabled && !component.IsDestroyed;
        if (shouldRun == component.IsEnabledInWorld) return;
        // Recorded before the callbacks: if OnEnable switches the component off, the nested
        // refresh sees it as running and calls OnDisable.
        component.IsEnabledInWorld = shouldRun;
        if (shouldRun)
        {
            World!.Register(component);
            component.OnEnable();
            return;
        }
        World?.Unregister(component);
        // Routines end when the object goes inactive, but survive when only the component is
        // disabled.
        if (World != null && !ActiveInHierarchy) World.Routines.StopAll(component);
        component.OnDisable();
    }

    internal void RefreshHierarchy()
    {
        RefreshOwnComponents();
        // Indexed rather than foreach, because lifecycle callbacks may add children or components
        // during the walk, which would make an enumerator throw.
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshHierarchy();
    }

    internal void AttachToWorld(World world)
    {
        Parent = null;
        SetWorld(world);
        RefreshHierarchy();
    }

    private void RefreshOwnComponents()
    {
        for (var i = 0; i < _components.Count; i++) RefreshComponentState(_components[i]);
    }

    private void SetWorld(World? world)
    {
        if (World == world) return;
        World = world;
        foreach (var child in _children) child.SetWorld(world);
    }

    /// <summary>
    /// Leaves the parent's list, or the world's roots when there is no parent. Parent and World
    /// keep their values, so the caller must update them.
    /// </summary>
    private void Detach()
    {
        if (Parent != null) Parent._children.Remove(this);
        else World?.RemoveRoot(this);
    }
}
