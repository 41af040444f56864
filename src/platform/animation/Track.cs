using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Ui;

namespace Salon.Platform.Animation;

/// <summary>
/// The tracks clips are made of: transform tweens (UI elements too), renderer and UI image colour and alpha, sprite swaps,
/// and colour, alpha or float tracks of any component given how to read and write the value.
/// </summary>
public static class Track
{
    private static readonly PropertyAccessor<Vector3> LocalPositionOf =
        PropertyAccessor<Vector3>.On(static o => o.Transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v);

    private static readonly PropertyAccessor<float> LocalRotationOf =
        PropertyAccessor<float>.On(static o => o.Transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v);

    private static readonly PropertyAccessor<Vector3> LocalScaleOf =
        PropertyAccessor<Vector3>.On(static o => o.Transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v);

    private static readonly PropertyAccessor<Color> RendererColorOf =
        PropertyAccessor<Color>.OnComponent<Renderer>(static r => r.Color, static (r, c) => r.Color = c);

    private static readonly PropertyAccessor<float> RendererAlphaOf =
        PropertyAccessor<float>.OnComponent<Renderer>(static r => r.Color.A, static (r, a) => r.Color = r.Color.WithAlpha(a));

    private static readonly PropertyAccessor<Sprite?> SpriteOf =
        PropertyAccessor<Sprite?>.OnComponent<SpriteRenderer>(static r => r.Sprite, static (r, s) => r.Sprite = s);

    private static readonly PropertyAccessor<Color> ImageColorOf =
        PropertyAccessor<Color>.OnComponent<Image>(static i => i.Color, static (i, c) => i.Color = c);

    private static readonly PropertyAccessor<float> ImageAlphaOf =
        PropertyAccessor<float>.OnComponent<Image>(static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a));

    public static ValueTrack<Vector3> LocalPosition(string path, params ReadOnlySpan<Keyframe<Vector3>> keys) =>
        new(path, LocalPositionOf, Mix.Vector3, keys);

    /// <summary>Degrees about the view axis.</summary>
    public static ValueTrack<float> LocalRotation(string path, params ReadOnlySpan<Keyframe<float>> keys) =>
        new(path, LocalRotationOf, Mix.Float, keys);

    public static ValueTrack<Vector3> LocalScale(string path, params ReadOnlySpan<Keyframe<Vector3>> keys) =>
        new(path, LocalScaleOf, Mix.Vector3, keys);

    /// <summary>The tint of the object's renderer (sprite, mesh or text).</summary>
    public static ValueTrack<Color> Color(string path, params ReadOnlySpan<Keyframe<Color>> keys) =>
        new(path, RendererColorOf, Mix.Color, keys);

    /// <summary>Only the alpha of the renderer's tint; its colour is left as it is.</summary>
    public static ValueTrack<float> Alpha(string path, params ReadOnlySpan<Keyframe<float>> keys) =>
        new(path, RendererAlphaOf, Mix.Float, keys);

    /// <summary>The tint of the object's UI image.</summary>
    public static ValueTrack<Color> ImageColor(string path, params ReadOnlySpan<Keyframe<Color>> keys) =>
        new(path, ImageColorOf, Mix.Color, keys);

    public static ValueTrack<float> ImageAlpha(string path, params ReadOnlySpan<Keyframe<float>> keys) =>
        new(path, ImageAlphaOf, Mix.Float, keys);

    /// <summary>Sprite swaps: each key's sprite shows until the next key.</summary>
    public static ValueTrack<Sprite?> Sprite(string path, params ReadOnlySpan<Keyframe<Sprite?>> keys) =>
        new(path, SpriteOf, null, keys);

    /// <summary>The colour of any component, e.g. a UI image: <c>Track.Color&lt;Image&gt;("", i =&gt; i.Color, (i, c) =&gt; i.Color = c, ...)</c>.</summary>
    public static ValueTrack<Color> Color<TComponent>(string path, Func<TComponent, Color> get, Action<TComponent, Color> set, params ReadOnlySpan<Keyframe<Color>> keys)
        where TComponent : class =>
        new(path, PropertyAccessor<Color>.OnComponent(get, set), Mix.Color, keys);

    /// <summary>The alpha of any component's colour.</summary>
    public static ValueTrack<float> Alpha<TComponent>(string path, Func<TComponent, Color> get, Action<TComponent, Color> set, params ReadOnlySpan<Keyframe<float>> keys)
        where TComponent : class =>
        new(path, PropertyAccessor<float>.OnComponent<TComponent>(c => get(c).A, (c, a) => set(c, get(c).WithAlpha(a))), Mix.Float, keys);

    /// <summary>Any float of a component, e.g. a blend-shape weight or a fill amount.</summary>
    public static ValueTrack<float> Float<TComponent>(string path, Func<TComponent, float> get, Action<TComponent, float> set, params ReadOnlySpan<Keyframe<float>> keys)
        where TComponent : class =>
        new(path, PropertyAccessor<float>.OnComponent(get, set), Mix.Float, keys);
}
