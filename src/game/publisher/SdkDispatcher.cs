using Salon.Platform.Scene;

namespace Salon.Game.Publisher;

/// <summary>
/// Runs the SDK's callbacks on the main thread, from the world's update after they were posted,
/// so a completion never runs inside the call that asked for it.
/// </summary>
public sealed class SdkDispatcher : Component
{
    private readonly Queue<Action> _posted = new();

    /// <summary>Called every frame (the analytics writer's tick).</summary>
    public Action? EveryFrame;

    public void Post(Action callback) => _posted.Enqueue(callback);

    protected override void Update()
    {
        // Callbacks posted while these run wait for the next frame.
        for (var count = _posted.Count; count > 0; count--) _posted.Dequeue()();
        EveryFrame?.Invoke();
    }
}
