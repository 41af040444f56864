namespace Salon.Platform.Animation;

/// <summary>
/// Tracks and events over time, shared by every animator that plays it. Its length is the
/// last key or event unless set. A looping clip starts over at its end; otherwise it holds its
/// last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>In time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public float Length
    {
        get => _length ?? NaturalLength();
        set => _length = Math.Max(0f, value);
    }

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new AnimationEvent(time, name));
        return this;
    }

    /// <summary>The clip time that shows at <paramref name="time"/> seconds of playing.</summary>
    public float Sample(float time)
    {
        var length = Length;
        if (length <= 0f) return 0f;
        if (!Loop) return Math.Clamp(time, 0f, length);
        var wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    private float NaturalLength()
    {
        var length = 0f;
        foreach (var track in _tracks) length = Math.Max(length, track.Duration);
        foreach (var e in _events) length = Math.Max(length, e.Time);
        return length;
    }
}
