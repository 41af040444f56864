/*
 * Compares two heights in screen pixels, counted downwards from the top: the highest visible texel
 * of her reflection, projected through the base camera, and the lowest edge of the phase bars.
 * Transparent margins in the sprites are left out.
 */
using Salon.Game.Customer;
using Salon.Game.Services;
using Salon.Platform.Input;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>The view at the chair: her face in the mirror stays clear of the phase tabs and progress bar along the top.</summary>
public class MirrorFaceFramingTests : VisitTest
{
    [Fact]
    public void TheBaseViewShowsHerReflectionBelowThePhaseBars()
    {
        var rig = new MainSceneRig();
        var view = rig.World.FindObjectOfType<CameraManager>(includeInactive: true)!.cam_base!.View;
        var face = rig.Play.mirror_hair_patch!.SceneObject.Parent!;
        var top = face.GetComponentsInChildren<SpriteRenderer>().Max(OpaqueTop);
        // World Y grows upwards and screen Y downwards. A point at the view's centre lands at half
        // the screen height, and one OrthographicSize above it lands at 0.
        var faceTopOnScreen = PointerInput.ScreenHeight / 2f - (top - view.Position.Y) * PointerInput.ScreenHeight / (2f * view.OrthographicSize);

        var bars = rig.World.Roots.SelectMany(r => r.GetComponentsInChildren<UiElement>(includeInactive: true)).Where(e => e.Name is "progBar" or "content_step").ToList();
        Assert.NotEmpty(bars);
        var barsBottom = bars.Max(b => b.Rect.Bottom);
        Assert.True(faceTopOnScreen >= barsBottom, $"her reflection's top at {faceTopOnScreen} px, the bars reach {barsBottom} px");
    }

    /// <summary>The world height of a sprite's highest opaque texel row.</summary>
    private static float OpaqueTop(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var region = sprite.Region;
        // Scans down from the top row, as row 0 is the sprite's bottom.
        var row = region.Height - 1;
        while (row > 0 && !RowHasInk(sprite.Texture, region, row)) row--;
        var scale = r.Transform.LossyScale.Y;
        // Uses the upper edge of the row: a fully opaque sprite with its pivot at 0.5 reaches half
        // its scaled height above its position.
        return r.Transform.Position.Y + ((row + 1) / (float)region.Height - sprite.Pivot.Y) * sprite.WorldSize.Y * scale;
    }

    private static bool RowHasInk(Texture texture, RectInt region, int row)
    {
        for (var x = 0; x < region.Width; x++)
            if (texture.GetPixel(region.X + x, region.Y + row).A > 8) return true;
        return false;
    }
}
