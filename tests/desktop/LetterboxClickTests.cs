using System.Numerics;
using Salon.Desktop.Window;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Salon.Tests.Platform.Ui;

namespace Salon.Tests.Desktop;

/// <summary>Clicks on window pixels of a window of any size, mapped through its letterbox as the desktop maps the mouse.</summary>
public class LetterboxClickTests
{
    private static readonly Vector2 Away = new(10f, 700f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1100, 800)]
    [InlineData(1003, 601)]
    [InlineData(900, 900)]
    [InlineData(1700, 400)]
    [InlineData(640, 360)]
    [InlineData(1920, 1061)]
    [InlineData(2560, 1440)]
    public void EveryPixelOverAButtonClicksItOnceAndTheNextClickStillGetsThrough(int width, int height)
    {
        var scene = new UiScene();
        // Where the play phases put their pill buttons, top right.
        var button = UiScene.Add<Button>(scene.AddCanvas().SceneObject, "Next", 1083f, 118f, 170f, 64f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var box = Letterbox.Fit(width, height);
        var topLeft = box.ToWindow(new Vector2(1083f, 118f));
        var bottomRight = box.ToWindow(new Vector2(1253f, 182f));
        var expected = 0;
        for (var y = (int)MathF.Ceiling(topLeft.Y) + 1; y < bottomRight.Y - 1; y += 3)
        {
            for (var x = (int)MathF.Ceiling(topLeft.X) + 1; x < bottomRight.X - 1; x += 5)
            {
                // A press and release between two frames, as a quick click arrives from the window system.
                var at = box.ToCanvas(new Vector2(x, y));
                scene.World.Input.Enqueue(InputEvent.PointerDown(at));
                scene.World.Input.Enqueue(InputEvent.PointerUp(at));
                for (var frame = 0; frame < 3; frame++) Step(scene.World);
                expected++;
                Assert.False(scene.World.Input.Held, $"the pointer is still held after a click at window pixel ({x}, {y})");
                Assert.Equal(expected, clicks);
            }
        }
        Assert.True(expected > 20);
    }

    private static void Step(World world)
    {
        world.Input.FeedQueued(Away);
        world.Step(UiScene.Frame);
    }
}
