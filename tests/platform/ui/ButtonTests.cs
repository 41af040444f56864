/*
 * Checks when a Button raises its click, which state it shows, and how its listeners are called
 * and copied. The constructor puts one button with a counting listener on a canvas, and the tests
 * feed pointer frames through UiScene, where one call is one world step. A click therefore takes
 * at least two frames, one held and one released. xUnit builds a new instance for each case, so
 * the counter starts at zero.
 */
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests.Platform.Ui;

public class ButtonTests
{
    private readonly UiScene _scene = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        var canvas = _scene.AddCanvas();
        // The rectangle spans 100..300 by 100..180, so (150, 150) is over the button and (500,
        // 500) is not.
        _button = UiScene.Add<Button>(canvas.SceneObject, "Play", 100, 100, 200, 80);
        _button.OnClick.AddListener(() => _clicks++);
    }

    public static TheoryData<(float X, float Y, bool Held)[], int> Presses => new()
    {
        // Down and up over the button.
        { new[] { (150f, 150f, true), (160f, 140f, false) }, 1 },
        // Held for a while, wandering off and back before the release.
        { new[] { (150f, 150f, true), (150f, 150f, true), (500f, 500f, true), (150f, 150f, true), (150f, 150f, false) }, 1 },
        // Released elsewhere.
        { new[] { (150f, 150f, true), (500f, 500f, false) }, 0 },
        // Pressed elsewhere, released over it.
        { new[] { (500f, 500f, true), (150f, 150f, true), (150f, 150f, false) }, 0 },
        // Only hovering.
        { new[] { (150f, 150f, false), (150f, 150f, false) }, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AClickNeedsPressAndReleaseOverTheButton((float X, float Y, bool Held)[] frames, int expected)
    {
        foreach (var (x, y, held) in frames) _scene.Pointer(x, y, held);
        Assert.Equal(expected, _clicks);
    }

    [Fact]
    public void ANonInteractableButtonIgnoresClicksAndLooksDisabled()
    {
        var hooked = 0;
        void Hook(Button b) => hooked++;
        // Clicked is static, so the hook would outlive this test and count the clicks of other
        // buttons if the finally block did not take it off.
        Button.Clicked += Hook;
        try
        {
            _button.Interactable = false;
            _scene.Click(150, 150);
            Assert.Equal(ButtonState.Disabled, _button.State);
            _button.Interactable = true;
            _scene.Click(150, 150);
        }
        finally
        {
            Button.Clicked -= Hook;
        }
        // Two clicks were fed, and only the second, made while interactable, reached the listener
        // and the hook.
        Assert.Equal(1, _clicks);
        Assert.Equal(1, hooked);
    }

    [Fact]
    public void TheClickHookRunsBeforeTheButtonsListeners()
    {
        var order = new List<string>();
        void Hook(Button b) => order.Add("hook " + b.Name);
        _button.OnClick.AddListener(() => order.Add("listener"));
        Button.Clicked += Hook;
        try
        {
            _scene.Click(150, 150);
        }
        finally
        {
            Button.Clicked -= Hook;
        }
        Assert.Equal(new[] { "hook Play", "listener" }, order);
    }

    [Fact]
    public void StatesFollowThePointer()
    {
        _scene.Pointer(500, 500, false);
        Assert.Equal(ButtonState.Normal, _button.State);
        _scene.Pointer(150, 150, false);
        Assert.Equal(ButtonState.Hover, _button.State);
        _scene.Pointer(150, 150, true);
        Assert.Equal(ButtonState.Pressed, _button.State);
        // The pointer is still held here, yet leaving the rectangle is enough to end the Pressed
        // look.
        _scene.Pointer(500, 500, true);
        Assert.Equal(ButtonState.Normal, _button.State);
    }

    [Fact]
    public void AnInactiveButtonCannotBeClicked()
    {
        _scene.Pointer(150, 150, true);
        // The press has already landed, so this shows that switching the object off before the
        // release drops the click.
        _button.SceneObject.SetActive(false);
        _scene.Pointer(150, 150, false);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void AnInstantiatedButtonHasItsOwnListeners()
    {
        var copy = _scene.World.Instantiate(_button.SceneObject, _button.SceneObject.Parent).GetComponent<Button>()!;
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);
        // Moves the copy to 600..800, clear of the template at 100..300, so the click below can
        // land only on the copy.
        copy.Position = new System.Numerics.Vector2(600, 100);

        _scene.Click(650, 150);

        // The template's listener came along, the copy's own did not go back to the template.
        Assert.Equal((1, 1), (_clicks, copyClicks));
        Assert.Equal(1, _button.OnClick.ListenerCount);
    }

    [Fact]
    public void AListenerRemovedWhileClickingStillRunsThisTimeOnly()
    {
        var once = 0;
        void Once()
        {
            once++;
            _button.OnClick.RemoveListener(Once);
        }
        _button.OnClick.AddListener(Once);
        _scene.Click(150, 150);
        _scene.Click(150, 150);
        // The first click runs both listeners and the second only the counting one, hence 1 and 2.
        Assert.Equal((1, 2), (once, _clicks));
    }
}
