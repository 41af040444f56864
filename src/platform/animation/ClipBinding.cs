/*
 * Resolves a clip's tracks against a root object once, so Capture and Apply only walk the
 * resulting bindings. Capture has to run before an Apply with weight below 1, which mixes from the
 * captured values.
 */
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Platform.Animation;

/// <summary>A clip's tracks tied to the objects under one animator; tracks whose object is missing are skipped.</summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Same order as the clip's tracks; null marks a track that found no target.
    /// </summary>
    private readonly TrackBinding?[] _tracks;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        _tracks = new TrackBinding?[clip.Tracks.Count];
        for (var i = 0; i < _tracks.Length; i++)
        {
            var track = clip.Tracks[i];
            _tracks[i] = track.Bind(root);
            if (_tracks[i] == null) Log.Warning($"Clip '{clip.Name}' on '{root.Name}': nothing to animate at '{track.Path}'");
        }
    }

    public int TrackCount => _tracks.Length;

    public void Capture()
    {
        foreach (var track in _tracks) track?.Capture();
    }

    public void Apply(float time, float weight)
    {
        foreach (var track in _tracks) track?.Apply(time, weight);
    }
}
