/*
 * Ties a track to one target object: Apply evaluates the track, blends from the captured value
 * when weight is below 1, and writes the result through the track's accessor.
 */
namespace Salon.Platform.Animation;

internal sealed class ValueTrackBinding<T> : TrackBinding
{
    private readonly ValueTrack<T> _track;
    private readonly object _target;
    /// <summary>
    /// Holds the type's default until Capture runs.
    /// </summary>
    private T _captured = default!;

    public ValueTrackBinding(ValueTrack<T> track, object target)
    {
        _track = track;
        _target = target;
    }

    public override void Capture() => _captured = _track.Property.Get(_target);

    public override void Apply(float time, float weight)
    {
        var value = _track.Evaluate(time);
        if (weight < 1f) value = _track.Blend(_captured, value, weight);
        _track.Property.Set(_target, value);
    }
}
