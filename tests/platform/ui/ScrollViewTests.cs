/*
 * Checks a horizontal scroll view together with the layout that sizes its content: clamping,
 * dragging, gliding after a release, the wheel, and how a drag and an item's click exclude each
 * other. Offset grows from 0 to MaxOffset as the content moves left, so dragging the pointer left
 * raises it. Each Pointer call is one frame of a sixtieth of a second, and glides advance only
 * while such frames are fed.
 */
using Salon.Platform.Ui;

namespace Salon.Tests.Platform.Ui;

public class ScrollViewTests
{
    private readonly UiScene _scene = new();
    private readonly HorizontalScrollView _view;
    private readonly Button _item;
    private int _clicks;

    /// <summary>A 400 px view along the bottom over a row of ten 100 px items with 20 px gaps.</summary>
    public ScrollViewTests()
    {
        var canvas = _scene.AddCanvas();
        _view = UiScene.Add<HorizontalScrollView>(canvas.SceneObject, "View", 100, 600, 400, 100);
        // The width starts at 0 because Rebuild works it out from the items, so the items must be
        // added before that call.
        var content = UiScene.Add<UiElement>(_view.SceneObject, "Content", 0, 0, 0, 100);
        var layout = content.AddComponent<HorizontalLayout>();
        layout.Spacing = 20f;
        layout.PaddingLeft = layout.PaddingRight = 10f;
        for (var i = 0; i < 10; i++) UiScene.Add<Button>(content.SceneObject, "Item" + i, 0, 0, 100, 80);
        layout.Rebuild();
        _view.Content = content;
        _item = content.SceneObject.GetChild(0).GetComponent<Button>()!;
        _item.OnClick.AddListener(() => _clicks++);
        // Runs one frame with the pointer released and away from the view, so each test starts
        // from a known pointer place.
        _scene.Pointer(0, 0, false);
    }

    [Fact]
    public void TheLayoutRowsTheItemsAndSizesTheContent()
    {
        // 10 + 10×100 + 9×20 + 10
        Assert.Equal(1200f, _view.Content!.Size.X);
        // 1200 px of content less the 400 px the view shows.
        Assert.Equal(800f, _view.MaxOffset);
        var second = _view.Content.SceneObject.GetChild(1).GetComponent<Button>()!;
        // x is 100 + 10 + 100 + 20 = 230. The 80 px item is centred in the 100 px height, which
        // puts y at 600 + 10.
        Assert.Equal(new UiRect(230, 610, 100, 80), second.Rect);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void NormalizedPositionIsClamped(float set, float expected)
    {
        _view.NormalizedPosition = set;
        Assert.Equal(expected, _view.NormalizedPosition, 4);
        // The content moves the opposite way to the offset: 0.25 of 800 puts it at -200.
        Assert.Equal(-expected * 800f, _view.Content!.Position.X, 3);
    }

    [Fact]
    public void DraggingFollowsThePointerAndStopsAtTheEnds()
    {
        _scene.Pointer(400, 650, true);
        _scene.Pointer(300, 650, true);
        Assert.Equal(100f, _view.Offset, 3);
        // The pointer is now 1300 px left of the press, but the offset stops at 800.
        _scene.Pointer(-900, 650, true);
        Assert.Equal(800f, _view.Offset, 3);
        _scene.Pointer(1500, 650, true);
        Assert.Equal(0f, _view.Offset, 3);
        _scene.Pointer(1500, 650, false);
        Assert.Equal(0f, _view.Velocity);
    }

    [Fact]
    public void AfterAFlingTheStripGlidesThenStops()
    {
        _scene.Pointer(450, 650, true);
        for (var x = 440f; x >= 380f; x -= 10f) _scene.Pointer(x, 650, true);
        _scene.Pointer(380, 650, false);
        var released = _view.Offset;
        Assert.True(_view.Velocity > 0f);

        // The cap turns a glide that does not end into a failed assertion instead of a hanging
        // test.
        var frames = 0;
        while (_view.Velocity != 0f && frames < 1000)
        {
            _scene.Pointer(380, 650, false);
            frames++;
        }
        Assert.True(frames < 1000, "the glide never stopped");
        Assert.True(_view.Offset > released);
        var stopped = _view.Offset;
        _scene.Pointer(380, 650, false);
        Assert.Equal(stopped, _view.Offset);
        Assert.InRange(_view.Offset, 0f, _view.MaxOffset);
    }

    [Fact]
    public void AGlideThatReachesTheEndStopsThere()
    {
        // The offset starts at 720 and the drag covers 50 px, so the end at 800 is left for the
        // glide to reach.
        _view.NormalizedPosition = 0.9f;
        _scene.Pointer(450, 650, true);
        for (var x = 440f; x >= 400f; x -= 10f) _scene.Pointer(x, 650, true);
        _scene.Pointer(400, 650, false);
        Assert.True(_view.Offset < 800f && _view.Velocity > 0f);

        // Sixty frames are one second of gliding.
        for (var i = 0; i < 60; i++) _scene.Pointer(400, 650, false);
        Assert.Equal((800f, 0f), (_view.Offset, _view.Velocity));
    }

    [Fact]
    public void TheWheelScrollsOnlyOverTheView()
    {
        _scene.Pointer(300, 650, false, scroll: -2f);
        Assert.Equal(2 * HorizontalScrollView.WheelStep, _view.Offset, 3);
        // Five steps back against the two made before must stop at 0.
        _scene.Pointer(300, 650, false, scroll: 5f);
        Assert.Equal(0f, _view.Offset);
        _scene.Pointer(300, 300, false, scroll: -2f);
        Assert.Equal(0f, _view.Offset);
    }

    [Fact]
    public void ADragThatStartsOnAnItemScrollsInsteadOfClicking()
    {
        _scene.Pointer(150, 650, true);
        _scene.Pointer(140, 650, true);
        _scene.Pointer(120, 650, true);
        // Back where the press began and over the same item, so only the drag in between can
        // cancel the click.
        _scene.Pointer(150, 650, true);
        _scene.Pointer(150, 650, false);
        Assert.Equal(0, _clicks);

        // A press that stays within the drag threshold is still a click.
        _scene.Pointer(150, 650, true);
        _scene.Pointer(155, 652, true);
        _scene.Pointer(155, 652, false);
        Assert.Equal(1, _clicks);
    }
}
