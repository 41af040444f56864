using System.Collections;
using Salon.Platform.Input;
using Salon.Platform.Time;

namespace Salon.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Awake once when the object is first active
/// in a world, OnEnable/OnDisable each time it becomes active/inactive, Start before its first
/// Update, then Update, FixedUpdate (fixed steps), LateUpdate, and OnDestroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public World World => SceneObject.World ?? throw new InvalidOperationException($"'{Name}' is not in a world");
    public Clock Clock => World.Clock;
    public PointerInput Input => World.Input;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool IsEnabledInWorld { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Switching a component off stops its updates and calls OnDisable, like deactivating it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.RefreshComponentState(this);
        }
    }

    /// <summary>Enabled, and its object active in a world.</summary>
    public bool IsActiveAndEnabled => IsEnabledInWorld;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>
    /// Removes this component (not its object): it stops running at once and is taken off its
    /// object at the end of the frame (at once on a template).
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        Enabled = false;
        if (SceneObject.World == null) SceneObject.RemoveComponentNow(this);
        else World.QueueDestroy(this);
    }

    /// <summary>Called on a copy made by Instantiate, after its references were remapped and before Awake.</summary>
    protected internal virtual void OnInstantiated() { }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.Awoken = false;
        copy.Started = false;
        copy.IsEnabledInWorld = false;
        copy.IsDestroyed = false;
        return copy;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) =>
        World.Timers.Add(this, action, Clock.Time + seconds, 0f);

    public void InvokeRepeating(Action action, float first, float every) =>
        World.Timers.Add(this, action, Clock.Time + first, Math.Max(every, 1e-4f));

    /// <summary>Cancels this component's timed calls of <paramref name="action"/>, or all of them.</summary>
    public void CancelInvoke(Action? action = null)
    {
        if (SceneObject.World != null) World.Timers.Cancel(this, action);
    }

    public bool IsInvoking(Action? action = null) => SceneObject.World != null && World.Timers.IsInvoking(this, action);

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) World.Routines.Stop(routine);
    }

    public void StopAllRoutines()
    {
        if (SceneObject.World != null) World.Routines.StopAll(this);
    }
}
