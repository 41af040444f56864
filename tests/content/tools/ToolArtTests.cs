using Salon.Game.Content.Tools;
using Salon.Platform.Rendering;

namespace Salon.Tests.Content.Tools;

/// <summary>
/// The tools and the hands that hold them are drawn whole: nothing runs into the edge of its
/// picture and ends there cut straight. (The brush handle and the shower head are left out:
/// they end where the tip and the hose join them.)
/// </summary>
public class ToolArtTests
{
    public static TheoryData<string> Tools => new()
    {
        nameof(IronArt) + ".Hand", nameof(IronArt) + ".Lower", nameof(IronArt) + ".Upper", nameof(LiftHandArt) + ".Hand",
        nameof(ScissorsArt) + ".Upper", nameof(ScissorsArt) + ".Lower", nameof(DyeBrushArt) + ".Tip", nameof(WashingHandsArt) + ".Hand",
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void NothingIsCutByTheEdgeOfItsPicture(string tool)
    {
        var sprite = Picture(tool);
        var texture = sprite.Texture;
        var region = sprite.Region;
        var cut = new List<string>();
        for (var x = region.X; x < region.X + region.Width; x++)
        {
            foreach (var y in new[] { region.Y, region.Y + region.Height - 1 }) Check(x, y);
        }
        for (var y = region.Y; y < region.Y + region.Height; y++)
        {
            foreach (var x in new[] { region.X, region.X + region.Width - 1 }) Check(x, y);
        }
        Assert.Empty(cut);

        void Check(int x, int y)
        {
            if (texture.Pixels[y * texture.Width + x].A > 64) cut.Add($"({x},{y})");
        }
    }

    private static Sprite Picture(string tool) => tool switch
    {
        "IronArt.Hand" => IronArt.Hand,
        "IronArt.Lower" => IronArt.Lower,
        "IronArt.Upper" => IronArt.Upper,
        "LiftHandArt.Hand" => LiftHandArt.Hand,
        "ScissorsArt.Upper" => ScissorsArt.Upper,
        "ScissorsArt.Lower" => ScissorsArt.Lower,
        "DyeBrushArt.Tip" => DyeBrushArt.Tip,
        _ => WashingHandsArt.Hand(0),
    };
}
