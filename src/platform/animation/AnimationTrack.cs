using Salon.Platform.Scene;

namespace Salon.Platform.Animation;

/// <summary>
/// One animated value of a clip. <see cref="Path"/> names the object it animates relative to the
/// animator's object ("" for that object itself, "Hand/Finger" for a descendant), so one clip
/// serves every copy of a template.
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>Time of the last key.</summary>
    public abstract float Duration { get; }

    internal TrackBinding? Bind(SceneObject root)
    {
        var obj = Path.Length == 0 ? root : root.FindChild(Path);
        return obj == null ? null : BindTo(obj);
    }

    internal abstract TrackBinding? BindTo(SceneObject obj);
}
