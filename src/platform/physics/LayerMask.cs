namespace Salon.Platform.Physics;

/// <summary>Layer masks are int bit masks: bit n set means layer n is included.</summary>
public static class LayerMask
{
    public const int Everything = -1;
    public const int Nothing = 0;

    public static int GetMask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
