namespace Salon.Game.Content.Hair;

/// <summary>
/// A piece of one strand to turn into mesh: per column across, the length where it starts and
/// where it ends; how wide it is against the strand (1 = the strand's own ribbon) and how much
/// it narrows towards its end.
/// </summary>
internal sealed record StrandRibbon(float[] Start, float[] End, int Rows, float WidthScale = 1f, float EndTaper = 0f)
{
    public int Columns => Start.Length - 1;

    /// <summary>The place across of column <paramref name="k"/> scaled about the strand's middle, narrowed by <paramref name="along"/> (0..1).</summary>
    public float Across(int k, float along)
    {
        var taper = 1f - EndTaper * along * along;
        return 0.5f + ((float)k / Columns - 0.5f) * WidthScale * taper;
    }

    public float S(int row, int k) => Smooth.Lerp(Start[k], End[k], (float)row / Rows);

    public static float[] Constant(int columns, float s)
    {
        var values = new float[columns + 1];
        Array.Fill(values, s);
        return values;
    }
}
