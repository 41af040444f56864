/*
 * Checks the salon's drawn sprites texel by texel. SalonArt is used twice for the same look, once
 * with Prepare called first and once without, and the results are compared; its wall and floor are
 * also tested for full opacity. SpriteMaker.Trimmed is checked by mapping each visible texel to
 * its place relative to the pivot with Place, then back into the trimmed texture.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Salon;
using Salon.Platform.Rendering;

namespace Salon.Tests.Content.Salon;

public class SalonArtTests
{
    // Drawn side by side on worker threads, the sprites must come out exactly as drawn one by one.
    [Fact]
    public void PreparedSpritesMatchSpritesDrawnOneByOne()
    {
        var look = new SalonLook(3, 4, SalonLook.MaxInterior);
        var prepared = new SalonArt();
        prepared.Prepare(look);
        var single = new SalonArt();

        // The variant follows from the look's interior level, so both sides are asked for the same
        // pieces that Prepare was given.
        var variant = InteriorPiece.VariantFor(look.Interior);
        var pairs = new List<(Sprite Prepared, Sprite Single)>
        {
            (prepared.Wall(look.Wall), single.Wall(look.Wall)),
            (prepared.Floor(look.Floor), single.Floor(look.Floor)),
            (prepared.Mirror, single.Mirror),
            (prepared.MirrorShine, single.MirrorShine),
            (prepared.ChairBack, single.ChairBack),
        };
        foreach (var piece in InteriorPiece.All) pairs.Add((prepared.Interior(piece, variant), single.Interior(piece, variant)));

        Assert.All(pairs, pair =>
        {
            // Pixels is a flat array, so the width is compared too: 2 by 6 and 3 by 4 both hold 12
            // texels.
            Assert.Equal(pair.Single.Texture.Width, pair.Prepared.Texture.Width);
            Assert.Equal(pair.Single.Texture.Pixels, pair.Prepared.Texture.Pixels);
            Assert.Equal(pair.Single.Pivot, pair.Prepared.Pivot);
        });
    }

    [Fact]
    public void TheWallAndFloorCarryTheirLightAndAreOpaque()
    {
        var art = new SalonArt();
        Assert.All([art.Wall(1), art.Floor(1)], sprite => Assert.All(sprite.Texture.Pixels, texel => Assert.Equal(255, texel.A)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.2f, 0.9f)]
    public void ATrimmedSpriteKeepsEveryVisibleTexelWhereItWas(float pivotX, float pivotY)
    {
        var whole = SpriteMaker.Make("Dot", 100f, 80f, p => p.FillRect(RectF.FromEdges(60f, 10f, 80f, 30f), Color.White), new Vector2(pivotX, pivotY));
        var trimmed = SpriteMaker.Trimmed(whole);

        // Both sides must shrink, or a sprite returned untrimmed would pass the texel checks
        // below.
        Assert.True(trimmed.Texture.Width < whole.Texture.Width && trimmed.Texture.Height < whole.Texture.Height);
        for (var y = 0; y < whole.Texture.Height; y++)
        {
            for (var x = 0; x < whole.Texture.Width; x++)
            {
                var texel = whole.Texture.GetPixel(x, y);
                // Fully transparent texels may have been cut away, so they have no counterpart to
                // look up.
                if (texel.A == 0) continue;
                var at = Place(whole, x, y);
                // Reverses Place for the trimmed sprite, whose pivot may lie outside its texture.
                // Suppose the trimmed sprite is 20 texels wide with pivot X at -0.5: a texel
                // centre 10.5 texels right of the pivot gives 10.5 - 10 - 0.5 = 0, the first
                // column. Rounding before the cast absorbs small float errors.
                var tx = (int)MathF.Round(at.X * trimmed.PixelsPerUnit + trimmed.Pivot.X * trimmed.Texture.Width - 0.5f);
                var ty = (int)MathF.Round(at.Y * trimmed.PixelsPerUnit + trimmed.Pivot.Y * trimmed.Texture.Height - 0.5f);
                Assert.Equal(texel, trimmed.Texture.GetPixel(tx, ty));
            }
        }
    }

    // Where a texel's centre lands relative to the sprite's pivot, in world units.
    private static Vector2 Place(Sprite sprite, int x, int y) =>
        (new Vector2(x + 0.5f, y + 0.5f) - sprite.Pivot * new Vector2(sprite.Texture.Width, sprite.Texture.Height)) / sprite.PixelsPerUnit;
}
