using Salon.Platform.Scene;

namespace Salon.Game.Publisher;

/// <summary>
/// A scene being built in the background: its builder runs one step per frame, each step yielding
/// the progress so far (0 to 1). When the builder is done the scene it replaces is destroyed.
/// </summary>
public sealed class AsyncSceneLoad : Component
{
    private IEnumerator<float>? _steps;
    private SceneObject? _replaced;

    public string SceneName { get; private set; } = "";

    /// <summary>How far the build is, 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Starts building <paramref name="sceneName"/> into <paramref name="world"/>; the first step runs next frame.</summary>
    public static AsyncSceneLoad Begin(World world, string sceneName, Func<World, IEnumerable<float>> build, SceneObject? replaced)
    {
        var load = world.CreateObject("Loading " + sceneName).AddComponent<AsyncSceneLoad>();
        load.SceneName = sceneName;
        load._steps = build(world).GetEnumerator();
        load._replaced = replaced;
        return load;
    }

    protected override void Update()
    {
        if (IsDone || _steps == null) return;
        if (_steps.MoveNext())
        {
            Progress = Math.Clamp(_steps.Current, Progress, 1f);
            return;
        }
        _steps.Dispose();
        _steps = null;
        Progress = 1f;
        IsDone = true;
        _replaced?.Destroy();
        SceneObject.Destroy();
    }
}
