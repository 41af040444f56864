namespace Salon.Tests;

/// <summary>A visit on the main scene whose worlds are switched off after the test.</summary>
public abstract class SceneVisitTest : VisitTest, IDisposable
{
    private readonly List<MainSceneRig> _rigs = new();

    internal MainSceneRig NewRig()
    {
        var rig = new MainSceneRig();
        _rigs.Add(rig);
        return rig;
    }

    public new void Dispose()
    {
        // Tools leave the game-wide drag events as they are switched off, so later tests' pointers reach only their own.
        foreach (var rig in _rigs)
        {
            foreach (var root in rig.World.Roots.ToArray()) root.SetActive(false);
        }
        base.Dispose();
    }
}
