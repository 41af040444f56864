using System.Numerics;

namespace Salon.Platform.Rendering;

/// <summary>
/// A shader name and its properties. The desktop finds the GLSL program by the shader name and
/// passes it the properties by name; unknown names are simply not used by that program.
/// </summary>
public sealed class Material
{
    public const string MainTexProperty = "_MainTex";
    public const string ColorProperty = "_Color";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public Material(string shaderName, string name = "")
    {
        ShaderName = shaderName;
        Name = name;
    }

    /// <summary>A new material with the same shader and a copy of every property.</summary>
    public Material(Material source) : this(source.ShaderName, source.Name) => CopyPropertiesFrom(source);

    public string Name { get; set; }
    public string ShaderName { get; set; }

    /// <summary>Grows with every property change, so a presenter can cache what it derived.</summary>
    public int Version { get; private set; }

    /// <summary>Grows only when a property name is set for the first time.</summary>
    public int NamesVersion { get; private set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTexProperty);
        set => SetTexture(MainTexProperty, value);
    }

    public Color Color
    {
        get => GetColor(ColorProperty, Color.White);
        set => SetColor(ColorProperty, value);
    }

    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, int> Ints => _ints;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    public void SetFloat(string name, float value) => Set(_floats, name, value);
    public void SetInt(string name, int value) => Set(_ints, name, value);
    public void SetColor(string name, Color value) => Set(_colors, name, value);
    public void SetVector(string name, Vector4 value) => Set(_vectors, name, value);
    public void SetTexture(string name, Texture? value) => Set(_textures, name, value);

    public float GetFloat(string name, float fallback = 0f) => _floats.GetValueOrDefault(name, fallback);
    public int GetInt(string name, int fallback = 0) => _ints.GetValueOrDefault(name, fallback);
    public Color GetColor(string name, Color fallback = default) => _colors.GetValueOrDefault(name, fallback);
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);
    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _ints.ContainsKey(name) || _colors.ContainsKey(name) ||
        _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>Copies every property of <paramref name="source"/> over this material's (the shader stays).</summary>
    public void CopyPropertiesFrom(Material source)
    {
        CopyInto(source._floats, _floats);
        CopyInto(source._ints, _ints);
        CopyInto(source._colors, _colors);
        CopyInto(source._vectors, _vectors);
        CopyInto(source._textures, _textures);
        Version++;
    }

    /// <summary>Every property name set on this material, of every kind.</summary>
    public IEnumerable<string> PropertyNames =>
        _floats.Keys.Concat(_ints.Keys).Concat(_colors.Keys).Concat(_vectors.Keys).Concat(_textures.Keys);

    private void Set<T>(Dictionary<string, T> bag, string name, T value)
    {
        if (!bag.ContainsKey(name)) NamesVersion++;
        bag[name] = value;
        Version++;
    }

    private void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var pair in from)
        {
            if (!to.ContainsKey(pair.Key)) NamesVersion++;
            to[pair.Key] = pair.Value;
        }
    }
}
