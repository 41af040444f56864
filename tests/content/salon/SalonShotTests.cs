using System.Numerics;
using Salon.Game.Content.Salon;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Tests.Content.Art;

namespace Salon.Tests.Content.Salon;

/// <summary>The room as the hub camera sees it (saved as PNGs when SALON_PREVIEW_DIR is set).</summary>
public class SalonShotTests
{
    private const float HubSize = 3.6f;

    [Fact]
    public void TheHubViewIsFilledAtEveryLevelWithTheChairBeforeTheMirror()
    {
        var parent = new SceneObject("Hub");
        var room = SalonRoomBuilder.Build(parent, SalonLook.Fresh);
        // Drawing a shot is slow in a debug build: the plainest and the fullest room, or all when saving.
        int[] levels = ScenePreview.Saving ? [1, 2, 3, 4, 5] : [1, SalonLook.MaxWall];
        foreach (var level in levels)
        {
            room.Apply(new SalonLook(level, level, level + 1));
            var shot = ScenePreview.Render(parent, Vector2.Zero, HubSize, Color.Black);
            ScenePreview.SaveIfAsked(shot, $"salon-level{level}.png");

            // Wall and floor reach every edge: no background shows anywhere.
            Assert.DoesNotContain(shot.Pixels, p => p == new Color32(0, 0, 0));
            // The pink backrest sits in front of the mirror's middle.
            var back = room.Chair.FindChild("Back")!.Transform.Position + new Vector3(0f, 0.4f, 0f);
            var leather = ScenePreview.PixelAt(shot, back, Vector2.Zero, HubSize);
            Assert.True(leather.R > 200 && leather.G < 160, $"level {level}: {leather} is not the chair");
        }
        if (!ScenePreview.Saving) return;
        ScenePreview.SaveIfAsked(ScenePreview.Render(parent, new Vector2(0f, -1f), 1.8f, Color.Black), "salon-chair.png");
        ScenePreview.SaveIfAsked(ScenePreview.Render(parent, new Vector2(3.5f, -0.9f), 1.6f, Color.Black), "salon-basin.png");
    }
}
