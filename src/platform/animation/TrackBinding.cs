namespace Salon.Platform.Animation;

/// <summary>One track tied to the object it animates for one animator.</summary>
internal abstract class TrackBinding
{
    /// <summary>Remembers the current value, the start of a blend into this track.</summary>
    public abstract void Capture();

    /// <summary>Writes the track's value at <paramref name="time"/>, mixed with the captured one by <paramref name="weight"/> below 1.</summary>
    public abstract void Apply(float time, float weight);
}
