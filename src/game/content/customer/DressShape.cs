using System.Runtime.CompilerServices;
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// One dress cut, ready to be made up in any fabric: its painted layers, kept as numbers, and the
/// sprites already made from them, one per fabric texture (shared by every customer in that dress
/// while one wears it; a fabric nobody wears any more is let go of and made up again when next worn).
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
    // Keyed by the fabric itself, so a fabric let go of takes its entry with it.
    private readonly ConditionalWeakTable<Texture, WeakReference<Sprite>> _made = new();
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
    public Sprite In(Texture fabric)
    {
        lock (_made)
        {
            if (_made.TryGetValue(fabric, out var made) && made.TryGetTarget(out var sprite)) return sprite;
            sprite = new Sprite(Compose(fabric), new RectInt(0, 0, _width, _height), _pivot, Name + " " + fabric.Name, _pixelsPerUnit);
            _made.AddOrUpdate(fabric, new WeakReference<Sprite>(sprite));
            return sprite;
        }
    }

    private Texture Compose(Texture fabric)
    {
        var texture = new Texture(_width, _height, Name + " " + fabric.Name);
        var line = DeepShade(fabric);
        var pixels = texture.Pixels;
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                var i = y * _width + x;
                var colour = Vector4.Zero;
                var a = _silhouette[i];
                if (a > 0f)
                {
                    var c = SampleWrapped(fabric, x / _tilePixels, y / _tilePixels) * _shade[i];
                    colour = new Vector4(Vector3.Min(new Vector3(c.X, c.Y, c.Z), Vector3.One) * a, a);
                }
                colour = Over(colour, line * _lines[i]);
                colour = Over(colour, Premultiplied(_trim[i]));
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
