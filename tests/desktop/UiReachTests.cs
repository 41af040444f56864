using System.Numerics;
using Salon.Desktop.Rendering;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Image = Salon.Platform.Ui.Image;

namespace Salon.Tests.Desktop;

/// <summary>
/// An element wholly outside its clip is not drawn at all, so how far its drawing may reach must
/// hold all of it: its shadow, lines wider than their box.
/// </summary>
public class UiReachTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(true, 20f)]
    public void AnImagesReachHoldsItsShadow(bool shadow, float radius)
    {
        var image = new SceneObject("Card").AddComponent<Image>();
        image.Shadow = shadow;
        image.CornerRadius = radius;
        var rect = new UiRect(100f, 100f, 110f, 125f);

        var reach = UiDrawer.Reach(image, rect, Vector2.One);

        Assert.True(Holds(reach, rect));
        if (shadow) Assert.True(Holds(reach, Shapes.ShadowReach(rect, radius)));
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void ATextsReachHoldsLinesWiderThanItsBox(TextAlignment alignment)
    {
        var text = new SceneObject("Label").AddComponent<Text>();
        text.FontSize = 20f;
        text.OutlineWidth = 3f;
        text.Alignment = alignment;
        text.Size = new Vector2(40f, 20f);
        text.Value = "a label much wider than its box";
        var rect = new UiRect(300f, 200f, 40f, 20f);
        var widest = text.Lines.Max(line => line.Width);

        foreach (var scale in new[] { 1f, 1.5f })
        {
            var reach = UiDrawer.Reach(text, rect, new Vector2(scale, scale));
            var across = widest * scale + text.OutlineWidth * scale;
            // However it is aligned, the line lies within its width of the box on either side.
            var outline = text.OutlineWidth * scale;
            Assert.True(Holds(reach, new UiRect(rect.X - across, rect.Y - outline, rect.Width + 2f * across, rect.Height + 2f * outline)));
        }
    }

    private static bool Holds(in UiRect outer, in UiRect inner) =>
        outer.X <= inner.X + 0.001f && outer.Y <= inner.Y + 0.001f && outer.Right >= inner.Right - 0.001f && outer.Bottom >= inner.Bottom - 0.001f;
}
