using System.Globalization;
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// One dress cut, ready to be made up in any fabric: its painted layers, kept as numbers, and the
/// sprites already made from them, one per fabric texture (shared by every customer in that dress).
/// </summary>
public sealed class DressShape
{
    private readonly int _width;
    private readonly int _height;
    private readonly Vector2 _pivot;
    private readonly float _pixelsPerUnit;
    private readonly float _tilePixels;
    private readonly Lazy<DressValues> _layers;
    private readonly Dictionary<Texture, Sprite> _made = new();
    private static readonly Dictionary<string, DressShape> Drawn = new();

    private DressShape(string name, int width, int height, Vector2 pivot, float pixelsPerUnit, float tilePixels, Func<DressLayers> draw)
    {
        Name = name;
        _width = width;
        _height = height;
        _pivot = pivot;
        _pixelsPerUnit = pixelsPerUnit;
        _tilePixels = tilePixels;
        _layers = new Lazy<DressValues>(() => new DressValues(draw()));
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
                shape = New(name, aroundJoint, tileUnits, draw, pixelsPerUnit);
                Drawn[name] = shape;
            }
            return shape;
        }
    }

    private static DressShape New(string name, RectF aroundJoint, float tileUnits, Action<DressLayers, Vector2> draw, float pixelsPerUnit)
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
        lock (_made)
        {
            if (_made.TryGetValue(fabric, out var sprite)) return sprite;
            var name = Name + " " + fabric.Name;
            var key = string.Create(CultureInfo.InvariantCulture, $"dress|{name}|{_width}x{_height}|{_tilePixels}|rgba8");
            sprite = new Sprite(ArtCache.Texture(key, name, () => Compose(fabric, name)), new RectInt(0, 0, _width, _height), _pivot, name, _pixelsPerUnit);
            _made[fabric] = sprite;
            return sprite;
        }
    }

    private Texture Compose(Texture fabric, string name)
    {
        var layers = _layers.Value;
        var texture = new Texture(_width, _height, name);
        var line = DeepShade(fabric);
        var pixels = texture.Pixels;
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                var i = y * _width + x;
                var colour = Vector4.Zero;
                var a = layers.Silhouette[i];
                if (a > 0f)
                {
                    var c = SampleWrapped(fabric, x / _tilePixels, y / _tilePixels) * layers.Shade[i];
                    colour = new Vector4(Vector3.Min(new Vector3(c.X, c.Y, c.Z), Vector3.One) * a, a);
                }
                colour = Over(colour, line * layers.Lines[i]);
                colour = Over(colour, Premultiplied(layers.Trim[i]));
                pixels[i] = Straight(colour);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>The outline colour: the fabric's average, deepened.</summary>
    private static Vector4 DeepShade(Texture fabric)
    {
        var sum = Vector3.Zero;
        foreach (var c in fabric.Pixels) sum += new Vector3(c.R, c.G, c.B) / 255f;
        var mean = sum / fabric.Pixels.Length;
        var deep = new Color(mean.X, mean.Y, mean.Z).Darker(0.55f);
        return new Vector4(deep.R, deep.G, deep.B, 1f);
    }

    private static Vector3 SampleWrapped(Texture t, float u, float v)
    {
        var fx = (u - MathF.Floor(u)) * t.Width - 0.5f;
        var fy = (v - MathF.Floor(v)) * t.Height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var bottom = Vector3.Lerp(Texel(t, x0, y0), Texel(t, x0 + 1, y0), tx);
        var top = Vector3.Lerp(Texel(t, x0, y0 + 1), Texel(t, x0 + 1, y0 + 1), tx);
        return Vector3.Lerp(bottom, top, ty);
    }

    private static Vector3 Texel(Texture t, int x, int y)
    {
        x = ((x % t.Width) + t.Width) % t.Width;
        y = ((y % t.Height) + t.Height) % t.Height;
        var c = t.Pixels[y * t.Width + x];
        return new Vector3(c.R, c.G, c.B) / 255f;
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
