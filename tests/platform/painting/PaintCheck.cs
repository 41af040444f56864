using System.Numerics;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;

namespace Salon.Tests;

/// <summary>Assertions shared by the painting tests: texel-by-texel comparisons against the oracle.</summary>
internal static class PaintCheck
{
    /// <summary>Every texel's counted colour, or a transparent one where unpainted.</summary>
    public static Color32[] Snapshot(PaintableTexture texture)
    {
        var layer = texture.PaintLayer!;
        var colors = new Color32[layer.Width * layer.Height];
        for (var y = 0; y < layer.Height; y++)
        {
            for (var x = 0; x < layer.Width; x++)
            {
                texture.TryGetPaintedColor(x, y, out colors[y * layer.Width + x]);
            }
        }
        return colors;
    }

    /// <summary>
    /// After one stamp: texels clearly inside the disc that the mask allows carry its colour,
    /// texels outside or masked kept what they had; texels on the rim may go either way.
    /// Returns how many texels changed.
    /// </summary>
    public static int StampEffect(TexelWorldMap map, Color32[] before, Color32[] after, Vector2 centre, float radius,
        Texture? mask, Color color)
    {
        var paint = Rgb(color.ToColor32());
        var changed = 0;
        for (var y = 0; y < map.Height; y++)
        {
            for (var x = 0; x < map.Width; x++)
            {
                var i = y * map.Width + x;
                if (before[i] != after[i]) changed++;
                var allowed = mask == null || mask.Sample((x + 0.5f) / map.Width, (y + 0.5f) / map.Height).R >= 128;
                var side = allowed ? map.Side(x, y, centre, radius) : -1;
                if (side > 0) Assert.True(after[i] == paint, $"texel ({x}, {y}) inside the disc was not painted");
                else if (side < 0) Assert.True(after[i] == before[i], $"texel ({x}, {y}) outside the disc or mask changed");
                else Assert.True(after[i] == before[i] || after[i] == paint, $"rim texel ({x}, {y}) took a third colour");
            }
        }
        return changed;
    }

    /// <summary>Every strand's colour layer as counted now.</summary>
    public static Color32[][] SnapshotAll(StrandFixture hair) => Array.ConvertAll(hair.Textures, Snapshot);

    /// <summary><see cref="StampEffect"/> over every strand of the hair (strands overlap); returns the texels changed.</summary>
    public static int StampEffectOnAll(StrandFixture hair, Color32[][] before, Vector3 centre, float radius, Color color)
    {
        var changed = 0;
        for (var s = 0; s < hair.Strands.Length; s++)
        {
            var texture = hair.Textures[s];
            var layer = texture.PaintLayer!;
            var map = new TexelWorldMap(hair.Renderers[s], layer.Width, layer.Height);
            changed += StampEffect(map, before[s], Snapshot(texture), Xy(centre), radius, texture.LocalMask, color);
        }
        return changed;
    }

    /// <summary>Texels whose counted colour is <paramref name="color"/>, found by looking at every texel.</summary>
    public static int Recount(PaintableTexture texture, Color color)
    {
        var wanted = Rgb(color.ToColor32());
        var count = 0;
        foreach (var c in Snapshot(texture))
        {
            if (c == wanted) count++;
        }
        return count;
    }

    public static Color32 Rgb(Color32 c) => new(c.R, c.G, c.B);

    public static Vector2 Xy(Vector3 p) => new(p.X, p.Y);
}
