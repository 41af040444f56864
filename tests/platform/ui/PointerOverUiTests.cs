/*
 * Checks what IsPointerOverUi tells a component that asks during its Update. The probe adds one
 * answer per world step to a list shared with the test, so each Pointer call yields one entry and
 * the list reads as a frame by frame record. A press that began on a widget keeps the answer true
 * through its release frame, while a press begun elsewhere does not.
 */
using Salon.Platform.Scene;
using Salon.Platform.Ui;
// This namespace ends in Ui too, which would hide the class.
using UiQuery = Salon.Platform.Ui.Ui;

namespace Salon.Tests.Platform.Ui;

public class PointerOverUiTests
{
    private readonly UiScene _scene = new();
    private readonly List<bool> _seen = new();

    public PointerOverUiTests()
    {
        var canvas = _scene.AddCanvas();
        UiScene.Add<Button>(canvas.SceneObject, "Button", 100, 100, 200, 80);
        // The title covers (650, 40) but is not a raycast target, so it must not count.
        UiScene.Add<Text>(canvas.SceneObject, "Title", 600, 0, 200, 80);
        // What a tool sees in its update, frame by frame.
        _scene.World.CreateObject("Probe").AddComponent(new Probe(_seen));
    }

    [Theory]
    [InlineData(150, 150, true)]
    [InlineData(650, 40, false)]
    [InlineData(900, 500, false)]
    public void OnlyRaycastTargetsUnderThePointerCount(float x, float y, bool expected)
    {
        _scene.Pointer(x, y, false);
        Assert.Equal(new[] { expected }, _seen);
        Assert.Equal(expected, UiQuery.IsPointerOverUi);
    }

    [Fact]
    public void APressOnAWidgetCountsUntilItsRelease()
    {
        _scene.Pointer(150, 150, true);
        _scene.Pointer(900, 500, true);
        _scene.Pointer(900, 500, false);
        _scene.Pointer(900, 500, false);
        // The third entry is the release frame, which still belongs to the press. Only the frame
        // after it is free.
        Assert.Equal(new[] { true, true, true, false }, _seen);
    }

    [Fact]
    public void APressOutsideCountsOnlyWhileOverAWidget()
    {
        _scene.Pointer(900, 500, true);
        _scene.Pointer(150, 150, true);
        _scene.Pointer(900, 500, true);
        _scene.Pointer(900, 500, false);
        Assert.Equal(new[] { false, true, false, false }, _seen);
    }

    [Fact]
    public void AWorldWithoutCanvasesIsNeverOverTheUi()
    {
        var world = new World();
        world.Input.FeedPointer(new System.Numerics.Vector2(150, 150), true);
        // The query is static and takes no world, so a step of a world without canvases must leave
        // it false.
        world.Step(UiScene.Frame);
        Assert.False(UiQuery.IsPointerOverUi);
    }

    private sealed class Probe : Component
    {
        private readonly List<bool> _seen;

        public Probe(List<bool> seen) => _seen = seen;

        protected internal override void Update() => _seen.Add(UiQuery.IsPointerOverUi);
    }
}
