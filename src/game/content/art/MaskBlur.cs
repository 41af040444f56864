namespace Salon.Game.Content.Art;

/// <summary>Three box blurs in each direction, close to a Gaussian, over one region of a coverage mask.</summary>
internal static class MaskBlur
{
    private const int Passes = 3;

    /// <summary>Softens the mask so that an edge fades over about <paramref name="radius"/> pixels each side.</summary>
    public static void Apply(float[] mask, int stride, PixelBounds region, float radius, ref float[] scratch)
    {
        var k = Math.Max(1, (int)MathF.Round(radius / Passes));
        var longest = Math.Max(region.Width, region.Height);
        if (scratch.Length < longest) scratch = new float[longest];
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var y = region.Y0; y < region.Y1; y++) BoxLine(mask, y * stride + region.X0, 1, region.Width, k, scratch);
            for (var x = region.X0; x < region.X1; x++) BoxLine(mask, region.Y0 * stride + x, stride, region.Height, k, scratch);
        }
    }

    // Sliding-window mean of width 2k + 1; outside the line counts as empty.
    private static void BoxLine(float[] mask, int start, int step, int count, int k, float[] line)
    {
        for (var i = 0; i < count; i++) line[i] = mask[start + i * step];
        var scale = 1f / (2 * k + 1);
        var sum = 0f;
        for (var i = 0; i < Math.Min(k, count); i++) sum += line[i];
        for (var i = 0; i < count; i++)
        {
            var enter = i + k;
            var leave = i - k - 1;
            if (enter < count) sum += line[enter];
            if (leave >= 0) sum -= line[leave];
            mask[start + i * step] = MathF.Max(0f, sum * scale);
        }
    }
}
