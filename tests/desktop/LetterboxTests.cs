using System.Numerics;
using Salon.Desktop.Window;
using Salon.Platform.Ui;

namespace Salon.Tests.Desktop;

/// <summary>The 1280×720 picture placed in windows of other shapes, and the mouse mapped through it.</summary>
public class LetterboxTests
{
    // window size → scale, offsets, whether bars show
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f, false)]
    [InlineData(2560, 1440, 2f, 0f, 0f, false)]
    [InlineData(1920, 720, 1f, 320f, 0f, true)]    // bars left and right
    [InlineData(1281, 720, 1f, 0f, 0f, true)]      // one spare column: the bar is on the right only
    [InlineData(1280, 1080, 1f, 0f, 180f, true)]   // bars above and below
    [InlineData(1280, 721, 1f, 0f, 0f, true)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218f, true)]
    [InlineData(3000, 1440, 2f, 220f, 0f, true)]
    [InlineData(640, 360, 0.5f, 0f, 0f, false)]
    [InlineData(0, 0, 1f, -640f, -360f, false)]    // a minimised window keeps a usable scale
    public void ThePictureFitsAndCentresOnWholePixels(int width, int height, float scale, float x, float y, bool bars)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal(new Letterbox(scale, x, y), box);
        Assert.Equal(bars, box.HasBars(width, height));
    }

    // a window point → the canvas point it shows
    [Theory]
    [InlineData(1920, 720, 320f, 0f, 0f, 0f)]
    [InlineData(1920, 720, 1600f, 720f, 1280f, 720f)]
    [InlineData(1920, 720, 960f, 360f, 640f, 360f)]
    [InlineData(1920, 720, 100f, 50f, -220f, 50f)]        // in the left bar: off the canvas
    [InlineData(1920, 720, 1700f, 50f, 1380f, 50f)]       // in the right bar
    [InlineData(1280, 1080, 0f, 180f, 0f, 0f)]
    [InlineData(1280, 1080, 1280f, 900f, 1280f, 720f)]
    [InlineData(1280, 1080, 640f, 90f, 640f, -90f)]       // in the top bar
    [InlineData(1280, 1080, 640f, 1000f, 640f, 820f)]     // in the bottom bar
    [InlineData(2560, 1440, 2560f, 1440f, 1280f, 720f)]
    [InlineData(3000, 1440, 220f, 20f, 0f, 10f)]
    [InlineData(1000, 1000, 500f, 500f, 640f, 360.96f)]
    public void TheMouseMapsToTheCanvasAndBack(int width, int height, float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(width, height);
        var canvas = box.ToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 0.01f);
        Assert.Equal(cy, canvas.Y, 0.01f);
        var back = box.ToWindow(canvas);
        Assert.Equal(wx, back.X, 0.01f);
        Assert.Equal(wy, back.Y, 0.01f);
    }

    [Theory]
    [InlineData(1920, 720, 720, 320, 0, 1280, 720)]
    [InlineData(1280, 1080, 1080, 0, 180, 1280, 720)]
    [InlineData(1000, 1000, 1000, 0, 219, 1000, 563)]
    public void TheWholeCanvasScissorsToThePictureWithOriginBottomLeft(int width, int height, int framebufferHeight,
        int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal((x, y, w, h), box.Scissor(new UiRect(0, 0, 1280, 720), framebufferHeight));
    }

    [Fact]
    public void APartOfTheCanvasScissorsToTheWindowPixelsCoveringIt()
    {
        var box = Letterbox.Fit(1280, 1080);
        // canvas (10, 20)–(110, 70) is window (10, 200)–(110, 250); GL counts rows from the bottom
        Assert.Equal((10, 1080 - 250, 100, 50), box.Scissor(new UiRect(10, 20, 100, 50), 1080));
        // a fractional edge grows outwards to whole pixels
        var half = Letterbox.Fit(640, 360);
        Assert.Equal((0, 360 - 2, 2, 2), half.Scissor(new UiRect(1, 1, 2, 2), 360));
    }
}
