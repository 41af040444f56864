using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Cameras;

/// <summary>
/// Drives a camera (the one on its object, else the world's main camera) to the live set-up.
/// When the live set-up changes it blends from what the camera shows at that moment over
/// <see cref="DefaultBlendTime"/> as it stands then, easing in and out; zero or less cuts.
/// The first set-up it ever shows is a cut.
/// </summary>
public sealed class CameraBrain : Component
{
    private VirtualCamera? _live;
    private bool _hasShown;
    private CameraView _from;
    private float _blendDuration;
    private float _blendElapsed;

    /// <summary>Seconds the next switch blends over; it stays until set again.</summary>
    public float DefaultBlendTime { get; set; } = 2f;

    public VirtualCamera? ActiveCamera => _live;

    public bool IsBlending => _blendDuration > 0f;

    public Camera? DrivenCamera => GetComponent<Camera>() ?? SceneObject.World?.MainCamera;

    protected internal override void OnEnable() => VirtualCameraSystem.For(World).Register(this);

    protected internal override void OnDisable() => World.GetSystem<VirtualCameraSystem>()?.Unregister(this);

    internal void Tick(VirtualCamera? live, float deltaTime)
    {
        var camera = DrivenCamera;
        if (camera == null) return;
        if (live != _live) Switch(live, camera);
        else if (IsBlending) _blendElapsed += deltaTime;
        if (_live == null) return;
        Show(camera, CurrentView(_live.View));
    }

    private void Switch(VirtualCamera? live, Camera camera)
    {
        _live = live;
        _blendDuration = 0f;
        if (live == null) return;
        var cut = !_hasShown || DefaultBlendTime <= 0f;
        _hasShown = true;
        _from = new CameraView(camera.Transform.Position, camera.OrthographicSize);
        if (!cut) _blendDuration = DefaultBlendTime;
        _blendElapsed = 0f;
    }

    private CameraView CurrentView(CameraView target)
    {
        if (!IsBlending) return target;
        if (_blendElapsed >= _blendDuration)
        {
            _blendDuration = 0f;
            return target;
        }
        return CameraView.Lerp(_from, target, EaseInOut(_blendElapsed / _blendDuration));
    }

    private static void Show(Camera camera, CameraView view)
    {
        camera.Transform.Position = view.Position;
        camera.OrthographicSize = view.OrthographicSize;
    }

    private static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
