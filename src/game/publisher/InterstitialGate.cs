namespace Salon.Game.Publisher;

/// <summary>
/// The local SDK's per-level rule: interstitials from level 2 on, at most one per position per
/// level. The level is the one last asked about for the position, since opening names no level.
/// </summary>
public sealed class InterstitialGate
{
    public const int FirstLevel = 2;

    private readonly Dictionary<string, int> _asked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _shown = new(StringComparer.Ordinal);

    public bool MayOpen(string position, int level)
    {
        _asked[position] = level;
        return level >= FirstLevel && (!_shown.TryGetValue(position, out var shown) || shown != level);
    }

    /// <summary>Counts an interstitial shown at the position against the level last asked about.</summary>
    public void Opened(string position)
    {
        if (_asked.TryGetValue(position, out var level)) _shown[position] = level;
    }
}
