using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// One dress cut, ready to be made up in any fabric: its painted layers, kept as numbers, and the
/// sprites already made from them, one per fabric texture (shared by every customer in that dress).
/// Making one up takes milliseconds, so it can be done ahead on a worker thread (<see cref="Prepare"/>);
/// whoever needs it first waits for it or makes it, and every caller gets the same sprite.
/// </summary>
public sealed class DressShape
{
    private readonly int _width;
    private readonly int _height;
    private readonly Vector2 _pivot;
    private readonly float _pixelsPerUnit;
    private readonly float _tilePixels;
    private readonly float[] _silhouette;
    private readonly float[] _shade;
    private readonly float[] _lines;
    private readonly Color32[] _trim;
    private readonly Dictionary<Texture, Lazy<Sprite>> _made = new();
    private static readonly Dictionary<string, DressShape> Drawn = new();

    private DressShape(string name, DressLayers layers, Vector2 pivot, float pixelsPerUnit, float tilePixels)
    {
        Name = name;
        _width = layers.Silhouette.Texture.Width;
        _height = layers.Silhouette.Texture.Height;
        _pivot = pivot;
        _pixelsPerUnit = pixelsPerUnit;
        _tilePixels = tilePixels;
        var n = _width * _height;
        _silhouette = new float[n];
        _shade = new float[n];
        _lines = new float[n];
        _trim = layers.Trim.Texture.Pixels;
        var silhouette = layers.Silhouette.Texture.Pixels;
        var shade = layers.Shade.Texture.Pixels;
        var lines = layers.Lines.Texture.Pixels;
        for (var i = 0; i < n; i++)
        {
            _silhouette[i] = silhouette[i].A / 255f;
            _shade[i] = shade[i].R / 255f / DressLayers.Neutral.R;
            _lines[i] = lines[i].A / 255f;
        }
    }

    public string Name { get; }

    /// <summary>
    /// Draws a cut around its joint (drawing units, a hundredth of a world unit); the fabric repeats
    /// every <paramref name="tileUnits"/>. Each name is one cut, drawn once and shared.
    /// </summary>
    internal static DressShape Draw(string name, RectF aroundJoint, float tileUnits, Action<DressLayers, Vector2> draw,
        float pixelsPerUnit = FigureGeometry.PixelsPerUnit)
    {
        lock (Drawn)
        {
            if (!Drawn.TryGetValue(name, out var shape))
            {
                shape = DrawNew(name, aroundJoint, tileUnits, draw, pixelsPerUnit);
                Drawn[name] = shape;
            }
            return shape;
        }
    }

    private static DressShape DrawNew(string name, RectF aroundJoint, float tileUnits, Action<DressLayers, Vector2> draw, float pixelsPerUnit)
    {
        var scale = pixelsPerUnit / SpriteMaker.UnitsPerWorldUnit;
        var w = Math.Max(1, (int)MathF.Ceiling(aroundJoint.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(aroundJoint.Height * scale));
        var layers = new DressLayers(w, h, scale);
        var joint = new Vector2(-aroundJoint.Left, -aroundJoint.Bottom);
        draw(layers, joint);
        var pivot = new Vector2(joint.X / aroundJoint.Width, joint.Y / aroundJoint.Height);
        return new DressShape(name, layers, pivot, pixelsPerUnit, tileUnits * scale);
    }

    /// <summary>This cut made up in <paramref name="fabric"/> (a repeating texture); made once per fabric.</summary>
    public Sprite In(Texture fabric) => Making(fabric).Value;

    /// <summary>Whether this cut is already made up in <paramref name="fabric"/>.</summary>
    public bool IsMadeIn(Texture fabric) => Making(fabric).IsValueCreated;

    /// <summary>
    /// Makes up each cut in each fabric (taken, and so woven, on the worker), one after another on
    /// a worker thread, skipping those made already; a piece wanted before its turn is made by
    /// whoever wants it.
    /// </summary>
    public static Task Prepare(IReadOnlyCollection<DressShape> shapes, IEnumerable<Texture> fabrics) => Task.Run(() =>
    {
        foreach (var fabric in fabrics)
        {
            foreach (var shape in shapes) _ = shape.In(fabric);
        }
    });

    private Lazy<Sprite> Making(Texture fabric)
    {
        lock (_made)
        {
            if (!_made.TryGetValue(fabric, out var making))
            {
                making = new Lazy<Sprite>(() => Make(fabric), LazyThreadSafetyMode.ExecutionAndPublication);
                _made[fabric] = making;
            }
            return making;
        }
    }

    private Sprite Make(Texture fabric) =>
        new(Compose(fabric), new RectInt(0, 0, _width, _height), _pivot, Name + " " + fabric.Name, _pixelsPerUnit);

    private Texture Compose(Texture fabric)
    {
        var texture = new Texture(_width, _height, Name + " " + fabric.Name);
        var sampler = FabricSampler.Of(fabric);
        var line = sampler.DeepShade;
        var pixels = texture.Pixels;
        for (var y = 0; y < _height; y++)
        {
            var v = y / _tilePixels;
            for (var x = 0; x < _width; x++)
            {
                var i = y * _width + x;
                var a = _silhouette[i];
                var l = _lines[i];
                var trim = _trim[i];
                // Outside the cut, its lines and its trim nothing shows.
                if (a <= 0f && l <= 0f && trim.A == 0) continue;
                var colour = Vector4.Zero;
                if (a > 0f)
                {
                    var c = sampler.Sample(x / _tilePixels, v) * _shade[i];
                    colour = new Vector4(Vector3.Min(c, Vector3.One) * a, a);
                }
                colour = Over(colour, line * l);
                colour = Over(colour, Premultiplied(trim));
                pixels[i] = Straight(colour);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static Vector4 Over(Vector4 dst, Vector4 src) => src + dst * (1f - src.W);

    private static Vector4 Premultiplied(Color32 c)
    {
        var a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    private static Color32 Straight(Vector4 c)
    {
        if (c.W <= 0f) return default;
        var inv = 1f / c.W;
        return new Color32(ToByte(c.X * inv), ToByte(c.Y * inv), ToByte(c.Z * inv), ToByte(c.W));
    }

    private static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);
}
