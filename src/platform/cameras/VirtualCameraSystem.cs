using Salon.Platform.Scene;

namespace Salon.Platform.Cameras;

/// <summary>
/// The live set-ups and brains of one world. Brains update after every component's late update,
/// so a switch made anywhere in a frame is seen, with the blend time of that moment, in the same frame.
/// </summary>
internal sealed class VirtualCameraSystem : IWorldSystem
{
    private readonly List<VirtualCamera> _cameras = new();
    private readonly List<CameraBrain> _brains = new();
    private long _switches;

    public static VirtualCameraSystem For(World world)
    {
        var system = world.GetSystem<VirtualCameraSystem>();
        if (system != null) return system;
        system = new VirtualCameraSystem();
        world.AddSystem(system);
        return system;
    }

    public void Register(VirtualCamera camera)
    {
        camera.LiveSince = ++_switches;
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    public void Unregister(VirtualCamera camera) => _cameras.Remove(camera);

    public void Register(CameraBrain brain)
    {
        if (!_brains.Contains(brain)) _brains.Add(brain);
    }

    public void Unregister(CameraBrain brain) => _brains.Remove(brain);

    /// <summary>The set-up to show: highest priority, then the one switched on last.</summary>
    public VirtualCamera? Live()
    {
        VirtualCamera? best = null;
        foreach (var camera in _cameras)
        {
            if (best == null || camera.Priority > best.Priority ||
                (camera.Priority == best.Priority && camera.LiveSince > best.LiveSince))
            {
                best = camera;
            }
        }
        return best;
    }

    public void FixedStep(World world) { }

    public void LateStep(World world)
    {
        var live = Live();
        for (var i = 0; i < _brains.Count; i++) _brains[i].Tick(live, world.Clock.DeltaTime);
    }
}
