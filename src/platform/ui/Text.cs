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
    private string _value = "";
    private int[] _codepoints = Array.Empty<int>();
    private bool _layoutDirty = true;
    private float _laidOutSize;
    private float _laidOutWidth;
    private bool _laidOutBold;
    private bool _laidOutWrap;
    private int _laidOutMeasurer;

    public string Value
    {
        get => _value;
        set
        {
            var text = value ?? "";
            if (text == _value) return;
            _value = text;
            _codepoints = TextLayout.ToCodepoints(text);
            _layoutDirty = true;
        }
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
    public ReadOnlySpan<int> Codepoints => _codepoints;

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
        TextLayout.Wrap(_codepoints, FontSize, Bold, WordWrap ? Size.X : 0f, Ui.TextMeasurer, _lines);
    }
}
