using Salon.Platform.Input;
using Salon.Platform.Time;

namespace Salon.Platform.Scene;

/// <summary>
/// The running scene: root objects, the clock and input, and the frame loop.
/// <see cref="Step"/> advances one frame: starts, fixed steps, updates, timed calls, routines,
/// late updates, then the destroys requested during the frame.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component?> _behaviours = new();
    private readonly Dictionary<Component, int> _slots = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<IWorldSystem> _systems = new();
    private bool _hasHoles;

    public World()
    {
        Clock = new Clock();
        Input = new PointerInput();
        Timers = new TimerQueue();
        Routines = new RoutineRunner(Clock);
        Current = this;
    }

    /// <summary>The world being played; set by the newest world so static services can reach it.</summary>
    public static World? Current { get; set; }

    public Clock Clock { get; }
    public PointerInput Input { get; }
    internal TimerQueue Timers { get; }
    internal RoutineRunner Routines { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The camera the world is drawn through: the first one enabled.</summary>
    public Rendering.Camera? MainCamera { get; set; }
    public int ActiveBehaviourCount => _slots.Count;
    public int RunningRoutineCount => Routines.Count;

    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Add(obj);
        return obj;
    }

    /// <summary>Places a detached object (and its subtree) in this world as a root; its lifecycle begins.</summary>
    public SceneObject Add(SceneObject obj)
    {
        if (obj.World == this && obj.Parent == null) return obj;
        if (obj.Parent != null) obj.SetParent(null);
        AddRoot(obj);
        obj.AttachToWorld(this);
        return obj;
    }

    /// <summary>Clones <paramref name="template"/> with its subtree and components under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var clone = ObjectCloner.Clone(template);
        if (parent != null) clone.SetParent(parent);
        else Add(clone);
        return clone;
    }

    public void AddSystem(IWorldSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    /// <summary>The first component of type T in the world, searched depth-first from the roots.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name) return root;
            var found = root.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Advances one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        Current = this;
        Clock.BeginFrame(realDelta);
        RunStarts();
        while (Clock.TryConsumeFixedStep()) RunFixedStep();
        RunUpdates();
        Timers.Run(Clock.Time);
        Routines.Run();
        RunLateUpdates();
        // A system may bring in another while it steps (a click that starts a phase with colliders).
        for (var i = 0; i < _systems.Count; i++) _systems[i].LateStep(this);
        FlushDestroys();
        Compact();
        Resources.Resources.SweepIfAsked();
        Input.EndFrame();
    }

    /// <summary>
    /// Ends the scene: every object is destroyed at once, so its components leave the game-wide
    /// events and the single-instance services they held, and a later world starts clean.
    /// </summary>
    public void Unload()
    {
        foreach (var root in _roots.ToArray()) root.DestroyNow();
        FlushDestroys();
        Compact();
        if (Current == this) Current = null;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void Register(Component component)
    {
        if (_slots.ContainsKey(component)) return;
        _slots[component] = _behaviours.Count;
        _behaviours.Add(component);
        if (!component.Started) _pendingStart.Add(component);
    }

    internal void Unregister(Component component)
    {
        if (!_slots.Remove(component, out var slot)) return;
        _behaviours[slot] = null;
        _hasHoles = true;
    }

    internal void QueueDestroy(SceneObject obj) => _destroyQueue.Add(obj);

    internal void QueueDestroy(Component component) => _componentDestroyQueue.Add(component);

    private void RunStarts()
    {
        // Start may enable more components; they start at the beginning of the next frame.
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.IsEnabledInWorld) continue;
            c.Started = true;
            c.Start();
        }
        _pendingStart.RemoveRange(0, count);
        _pendingStart.RemoveAll(c => c.Started);
    }

    private void RunFixedStep()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _behaviours[i];
            if (c != null && c.Started) c.FixedUpdate();
        }
        for (var i = 0; i < _systems.Count; i++) _systems[i].FixedStep(this);
    }

    private void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _behaviours[i];
            if (c != null && c.Started) c.Update();
        }
    }

    private void RunLateUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _behaviours[i];
            if (c != null && c.Started) c.LateUpdate();
        }
    }

    private void FlushDestroys()
    {
        // Destroying may queue more destroys (OnDestroy handlers); run until none are left.
        for (var i = 0; i < _componentDestroyQueue.Count; i++) _componentDestroyQueue[i].SceneObject.RemoveComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++) _destroyQueue[i].DestroyNow();
        _destroyQueue.Clear();
    }

    private void Compact()
    {
        if (!_hasHoles) return;
        _behaviours.RemoveAll(c => c == null);
        for (var i = 0; i < _behaviours.Count; i++) _slots[_behaviours[i]!] = i;
        _hasHoles = false;
    }
}
