namespace Salon.Game.Content.Hair;

/// <summary>
/// A piece of one strand to turn into mesh: per column across, the length where it starts and
/// where it ends; which part across the strand it covers (0 and 1 are the edges of the strand's
/// own ribbon, beyond them it reaches wider) and how much it narrows towards its end.
/// </summary>
internal sealed record StrandRibbon(float[] Start, float[] End, int Rows, float From = 0f, float To = 1f, float EndTaper = 0f)
{
    public int Columns => Start.Length - 1;

    /// <summary>The place across of column <paramref name="k"/>, narrowed about the middle by <paramref name="along"/> (0..1).</summary>
    public float Across(int k, float along)
    {
        var taper = 1f - EndTaper * along * along;
        var middle = (From + To) * 0.5f;
        return middle + (Smooth.Lerp(From, To, (float)k / Columns) - middle) * taper;
    }

    public float S(int row, int k) => Smooth.Lerp(Start[k], End[k], (float)row / Rows);

    public static float[] Constant(int columns, float s)
    {
        var values = new float[columns + 1];
        Array.Fill(values, s);
        return values;
    }
}
