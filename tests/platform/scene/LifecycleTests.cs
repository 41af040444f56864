/*
 * Checks when components in a World receive their lifecycle calls and when destruction takes
 * effect. Probes write entries such as "a.Awake" into the shared _journal, so the order of entries
 * is the order of calls. Objects made through the world are live at once, objects made alone are
 * templates until they are added, and Step runs one frame. Tests often clear the journal after the
 * set-up so that the next comparison sees just the calls under test.
 */
using Salon.Platform.Scene;

namespace Salon.Tests.Platform.Scene;

public class LifecycleTests
{
    private readonly World _world = new();
    private readonly List<string> _journal = new();

    private Probe AddProbe(SceneObject obj, string label)
    {
        // Journal and Label are set before the probe is attached, because attaching to an active
        // object in the world runs Awake and OnEnable at once.
        var probe = new Probe { Journal = _journal, Label = label };
        return obj.AddComponent(probe);
    }

    [Fact]
    public void FirstFrameRunsAwakeEnableStartThenTheFrameInOrder()
    {
        AddProbe(_world.CreateObject("a"), "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _journal);

        // A frame of 0.02 seconds is as long as one fixed step, so FixedUpdate appears exactly
        // once.
        _world.Step(0.02f);

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, _journal);
    }

    [Fact]
    public void TemplatesRunNoLifecycleUntilPlacedInTheWorld()
    {
        var template = new SceneObject("t");
        AddProbe(template, "t");
        Assert.Empty(_journal);

        _world.Add(template);
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, _journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndReactivatingEnablesIt()
    {
        var parent = _world.CreateObject("parent");
        var child = new SceneObject("child", parent);
        var grandchild = new SceneObject("grandchild", child);
        AddProbe(grandchild, "g");
        _world.Step(0.016f);
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(grandchild.ActiveInHierarchy);
        // The grandchild's own flag stays set; its parent's state is what makes it inactive in the
        // hierarchy.
        Assert.True(grandchild.ActiveSelf);
        _world.Step(0.016f);
        Assert.Equal(new[] { "g.OnDisable" }, _journal);

        parent.SetActive(true);
        // Awake and Start are not repeated: switching back on adds OnEnable alone.
        Assert.Equal(new[] { "g.OnDisable", "g.OnEnable" }, _journal);
    }

    [Fact]
    public void AwakeWaitsForTheFirstActivationOfAnInactiveObject()
    {
        var parent = _world.CreateObject("parent");
        parent.SetActive(false);
        // The child's own flag is on, yet its parent holds back Awake until the whole chain is
        // active.
        var child = new SceneObject("child", parent);
        AddProbe(child, "c");
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, _journal);
    }

    [Fact]
    public void DestroyInsideAnUpdateIsDeferredToTheEndOfTheFrame()
    {
        var victim = _world.CreateObject("victim");
        AddProbe(victim, "v");
        var killer = AddProbe(_world.CreateObject("killer"), "k");
        killer.OnUpdate = _ => victim.Destroy();
        _world.Step(0.01f);

        Assert.True(victim.IsDestroyed);
        Assert.Contains("v.LateUpdate", _journal);
        // The journal after the killer's LateUpdate must hold exactly these two entries, so the
        // teardown comes after the late updates and OnDisable precedes OnDestroy.
        Assert.Equal(new[] { "v.OnDisable", "v.OnDestroy" }, _journal.Skip(_journal.IndexOf("k.LateUpdate") + 1));
        Assert.DoesNotContain(victim, _world.Roots);
        _journal.Clear();
        _world.Step(0.01f);
        Assert.DoesNotContain(_journal, e => e.StartsWith("v."));
    }

    [Fact]
    public void ComponentsAddedDuringAnUpdateStartOnTheNextFrame()
    {
        var host = _world.CreateObject("host");
        var spawner = AddProbe(host, "s");
        spawner.OnUpdate = p =>
        {
            // The check on the frame count adds a single probe; without it each update of "s"
            // would add another.
            if (p.Clock.FrameCount == 1) AddProbe(host, "n");
        };
        _world.Step(0.01f);
        Assert.DoesNotContain("n.Start", _journal);
        Assert.DoesNotContain("n.Update", _journal);

        _world.Step(0.01f);
        Assert.True(_journal.IndexOf("n.Start") < _journal.IndexOf("n.Update"));
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdates()
    {
        var probe = AddProbe(_world.CreateObject("a"), "a");
        _world.Step(0.01f);
        probe.Enabled = false;
        _journal.Clear();
        _world.Step(0.01f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void FindChildByNamePathAndIndex()
    {
        var root = _world.CreateObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        var deep = new SceneObject("deep", a);

        Assert.Same(b, root.FindChild("b"));
        Assert.Same(deep, root.FindChild("a/deep"));
        // A bare name is looked up among direct children, and "deep" is a grandchild. The path
        // form, FindDescendant and the world's Find do reach it.
        Assert.Null(root.FindChild("deep"));
        Assert.Same(deep, root.FindDescendant("deep"));
        Assert.Same(a, root.GetChild(0));
        Assert.Same(deep, _world.Find("deep"));
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyItAtTheEndOfTheFrame()
    {
        var obj = _world.CreateObject("host");
        var doomed = AddProbe(obj, "d");
        var keeper = AddProbe(obj, "k");
        var calls = 0;
        // The call is due at 0.05 seconds, after the component is destroyed in the first frame.
        // The later step of 0.1 passes that time, so calls staying at 0 shows that the pending
        // call went with its component.
        doomed.Invoke(() => calls++, 0.05f);
        keeper.OnUpdate = _ => doomed.Destroy();
        _world.Step(0.02f);

        Assert.True(doomed.IsDestroyed);
        // The doomed probe was added first, so the lookup must now pass over it and return the
        // keeper.
        Assert.Same(keeper, obj.GetComponent<Probe>());
        Assert.DoesNotContain(doomed, obj.Components);
        Assert.Contains(keeper, obj.Components);
        Assert.Equal(new[] { "d.OnDisable", "d.OnDestroy" }, _journal.Where(e => e.StartsWith("d.")).TakeLast(2));
        _journal.Clear();
        _world.Step(0.1f);
        Assert.DoesNotContain(_journal, e => e.StartsWith("d."));
        Assert.Equal(0, calls);
        Assert.False(obj.IsDestroyed);
    }
}
