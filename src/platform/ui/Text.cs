using Salon.Platform.Rendering;

namespace Salon.Platform.Ui;

/// <summary>
/// A text drawn inside the element's rectangle, word-wrapped to its width. The string is
/// <see cref="Value"/> (a member cannot share the class's name). Lines are laid out again only
/// when the text, the size or the width changes.
/// </summary>
public sealed class Text : UiElement
{
    public static readonly Color DefaultColor = Color.Hex("#3D2C5C");

    private readonly List<TextLine> _lines = new();
    // Null while the text was set from characters and nobody has asked for it as a string.
    private string? _value = "";
    private int[] _codepoints = Array.Empty<int>();
    private int _length;
    private bool _layoutDirty = true;
    private float _laidOutSize;
    private float _laidOutWidth;
    private bool _laidOutBold;
    private bool _laidOutWrap;
    private int _laidOutMeasurer;

    public string Value
    {
        get => _value ??= TextLayout.ToText(Codepoints);
        set
        {
            var text = value ?? "";
            if (_value != null && text == _value) return;
            Show(text);
            _value = text;
        }
    }

    /// <summary>
    /// Shows <paramref name="chars"/> (formatted by the caller into a stack buffer) without making a
    /// string: a label that changes every frame, such as a counter, costs no allocation.
    /// </summary>
    public void Set(ReadOnlySpan<char> chars)
    {
        if (TextLayout.SameCodepoints(chars, Codepoints)) return;
        Show(chars);
        _value = null;
    }

    /// <summary>Shows a whole number, with <paramref name="suffix"/> after it ("45%"), without making a string.</summary>
    public void SetNumber(int number, ReadOnlySpan<char> suffix = default)
    {
        Span<char> chars = stackalloc char[32];
        if (!number.TryFormat(chars, out var written, provider: System.Globalization.CultureInfo.InvariantCulture) ||
            !suffix.TryCopyTo(chars[written..]))
        {
            Value = string.Concat(number.ToString(System.Globalization.CultureInfo.InvariantCulture), suffix);
            return;
        }
        Set(chars[..(written + suffix.Length)]);
    }

    /// <summary>Line height in canvas pixels.</summary>
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = DefaultColor;
    public bool Bold { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;
    public bool WordWrap { get; set; } = true;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>An outline drawn around every glyph (praise words); zero width draws none.</summary>
    public Color OutlineColor { get; set; } = Color.White;
    public float OutlineWidth { get; set; }

    /// <summary>The text as code points, the form the font draws.</summary>
    public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, _length);

    /// <summary>The lines as laid out for the current width (in unscaled canvas pixels).</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            if (IsLayoutStale()) Layout();
            return _lines;
        }
    }

    public float LineHeight => FontSize * LineSpacing;

    protected internal override void OnInstantiated()
    {
        // The copy got its own list object but must lay out for itself.
        _layoutDirty = true;
    }

    private void Show(ReadOnlySpan<char> chars)
    {
        _length = TextLayout.CopyCodepoints(chars, ref _codepoints);
        _layoutDirty = true;
    }

    private bool IsLayoutStale() =>
        _layoutDirty || _laidOutSize != FontSize || _laidOutBold != Bold || _laidOutWrap != WordWrap ||
        _laidOutMeasurer != Ui.MeasurerVersion || (WordWrap && _laidOutWidth != Size.X);

    private void Layout()
    {
        _laidOutSize = FontSize;
        _laidOutBold = Bold;
        _laidOutWrap = WordWrap;
        _laidOutWidth = Size.X;
        _laidOutMeasurer = Ui.MeasurerVersion;
        _layoutDirty = false;
        TextLayout.Wrap(Codepoints, FontSize, Bold, WordWrap ? Size.X : 0f, Ui.TextMeasurer, _lines);
    }
}
