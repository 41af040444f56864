using System.Globalization;
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Customer;

/// <summary>
/// One dress cut, ready to be made up in any fabric: its painted layers, kept as numbers, and the
/// sprites already made from them, one per fabric texture (shared by every customer in that dress;
/// after the sweep that follows a customer, only while one wears it). Making one up takes
/// milliseconds, so it can be done ahead on a worker thread (<see cref="Prepare"/>); whoever needs
/// it first waits for it or makes it, and every caller gets the same sprite. The layers' numbers
/// are needed only for a fabric the texture cache lacks: they are let go of once a making-up run
/// is done and at every sweep, and drawn again if still wanted after the collector took them.
/// </summary>
public sealed class DressShape
{
    private readonly int _width;
    private readonly int _height;
    private readonly Vector2 _pivot;
    private readonly float _pixelsPerUnit;
    private readonly float _tilePixels;
    private readonly Func<DressLayers> _draw;
    private readonly Lock _valuesGate = new();
    private DressValues? _values;
    // Held through sweeps and other callers while a run one by one needs them.
    private volatile bool _kept;
    private WeakReference<DressValues>? _letGo;
    private readonly SweptCache<Texture, Sprite> _made = new();
    private static readonly Dictionary<string, DressShape> Drawn = new();

    static DressShape() => Resources.Unloading += LetEveryValueGo;

    private DressShape(string name, int width, int height, Vector2 pivot, float pixelsPerUnit, float tilePixels, Func<DressLayers> draw)
    {
        Name = name;
        _width = width;
        _height = height;
        _pivot = pivot;
        _pixelsPerUnit = pixelsPerUnit;
        _tilePixels = tilePixels;
        _draw = draw;
    }

    public string Name { get; }

    /// <summary>
    /// A cut around its joint (drawing units, a hundredth of a world unit); the fabric repeats
    /// every <paramref name="tileUnits"/>. Each name is one cut, shared. Its layers are drawn only
    /// when a fabric is made up that the texture cache does not hold.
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
        var joint = new Vector2(-aroundJoint.Left, -aroundJoint.Bottom);
        var pivot = new Vector2(joint.X / aroundJoint.Width, joint.Y / aroundJoint.Height);
        return new DressShape(name, w, h, pivot, pixelsPerUnit, tileUnits * scale, () =>
        {
            var layers = new DressLayers(w, h, scale);
            draw(layers, joint);
            return layers;
        });
    }

    /// <summary>This cut made up in <paramref name="fabric"/> (a repeating texture); made once per fabric.</summary>
    public Sprite In(Texture fabric)
    {
        var sprite = MadeIn(fabric);
        LetValuesGo();
        return sprite;
    }

    /// <summary>Whether this cut is already made up in <paramref name="fabric"/>.</summary>
    public bool IsMadeIn(Texture fabric) => _made.Contains(fabric);

    /// <summary>
    /// Makes up each cut in each fabric (taken, and so woven, on the worker), one after another on
    /// a worker thread, skipping those made already; a piece wanted before its turn is made by
    /// whoever wants it.
    /// </summary>
    /// <param name="withPixels">
    /// Also reads back the pixels of a drawing the texture cache serves from disk, so that showing
    /// it soon costs only its upload (for one dress about to be worn, not for a whole wardrobe).
    /// </param>
    /// <param name="oneByOne">
    /// Waits for each drawing before starting the next and lets its pixels go (they stay on disk), the
    /// cuts' layers held throughout: a long run ahead takes one worker, not every core.
    /// </param>
    public static Task Prepare(IReadOnlyCollection<DressShape> shapes, IEnumerable<Texture> fabrics, bool withPixels = false, bool oneByOne = false) => Task.Run(() =>
    {
        foreach (var shape in shapes) shape._kept |= oneByOne;
        foreach (var fabric in fabrics)
        {
            foreach (var shape in shapes)
            {
                var texture = shape.MadeIn(fabric).Texture;
                var held = texture.PixelsHeld;
                if (withPixels || oneByOne) _ = texture.Pixels;
                if (oneByOne && !held) texture.ReleasePixels();
            }
        }
        foreach (var shape in shapes)
        {
            if (oneByOne) shape._kept = false;
            shape.LetValuesGo();
        }
    });

    private Sprite MadeIn(Texture fabric) => _made.GetOrMake(fabric, Make);

    private Sprite Make(Texture fabric)
    {
        var name = Name + " " + fabric.Name;
        var key = string.Create(CultureInfo.InvariantCulture, $"dress|{name}|{_width}x{_height}|{_tilePixels}|rgba8");
        return new Sprite(ArtCache.Texture(key, name, _width, _height, () => Compose(fabric, name)), new RectInt(0, 0, _width, _height), _pivot, name, _pixelsPerUnit);
    }

    private Texture Compose(Texture fabric, string name)
    {
        var values = Values();
        var texture = new Texture(_width, _height, name);
        var sampler = FabricSampler.Of(fabric);
        var pixels = texture.Pixels;
        // Where each column falls in the tile is the same on every row.
        var columns = new FabricSampler.Tap[_width];
        for (var x = 0; x < _width; x++) columns[x] = sampler.Column(x / _tilePixels);
        for (var y = 0; y < _height; y++) ComposeRow(y, values, sampler, columns, pixels);
        texture.MarkChanged();
        return texture;
    }

    private void ComposeRow(int y, DressValues values, FabricSampler sampler, FabricSampler.Tap[] columns, Color32[] pixels)
    {
        var line = sampler.DeepShade;
        var row = sampler.Row(y / _tilePixels);
        for (var x = 0; x < _width; x++)
        {
            var i = y * _width + x;
            var a = values.Silhouette[i];
            var l = values.Lines[i];
            var trim = values.Trim[i];
            // Outside the cut, its lines and its trim nothing shows.
            if (a <= 0f && l <= 0f && trim.A == 0) continue;
            var colour = Vector4.Zero;
            if (a > 0f)
            {
                var c = sampler.Sample(columns[x], row) * values.Shade[i];
                colour = new Vector4(Vector3.Min(c, Vector3.One) * a, a);
            }
            colour = Over(colour, line * l);
            colour = Over(colour, Premultiplied(trim));
            pixels[i] = Straight(colour);
        }
    }

    private DressValues Values()
    {
        lock (_valuesGate)
        {
            if (_values != null) return _values;
            if (_letGo != null && _letGo.TryGetTarget(out var kept)) return _values = kept;
            return _values = new DressValues(_draw());
        }
    }

    // Never waits: the gate is held only while the values are drawn, and whoever draws them lets them go when done.
    private void LetValuesGo()
    {
        if (_kept || !_valuesGate.TryEnter()) return;
        try
        {
            if (_values == null) return;
            _letGo = new WeakReference<DressValues>(_values);
            _values = null;
        }
        finally
        {
            _valuesGate.Exit();
        }
    }

    private static void LetEveryValueGo()
    {
        lock (Drawn)
        {
            foreach (var shape in Drawn.Values) shape.LetValuesGo();
        }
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
