using Salon.Platform.Rendering;
using Salon.Platform.Ui;

namespace Salon.Desktop.Rendering;

/// <summary>
/// The code points and lines of each world text, made again only when its string changes.
/// Lines are measured at one reference size and scaled, so zooming the camera costs nothing.
/// Entries of texts that were not drawn in a frame are dropped.
/// </summary>
internal sealed class WorldTextCache
{
    public const float LayoutSize = 100f;

    private readonly Dictionary<TextRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextRenderer> _unused = new();
    private int _frame;

    public Entry Get(TextRenderer renderer)
    {
        if (!_entries.TryGetValue(renderer, out var entry))
        {
            entry = new Entry();
            _entries.Add(renderer, entry);
        }
        entry.Refresh(renderer.Text, renderer.Bold);
        entry.LastDrawn = _frame;
        return entry;
    }

    public void EndFrame()
    {
        foreach (var pair in _entries)
        {
            if (pair.Value.LastDrawn != _frame) _unused.Add(pair.Key);
        }
        foreach (var renderer in _unused) _entries.Remove(renderer);
        _unused.Clear();
        _frame++;
    }

    internal sealed class Entry
    {
        private readonly List<TextLine> _lines = new();
        private string? _source;
        private bool _bold;
        private int[] _codepoints = Array.Empty<int>();

        public int LastDrawn { get; set; }
        public ReadOnlySpan<int> Codepoints => _codepoints;
        public IReadOnlyList<TextLine> Lines => _lines;

        /// <summary>The widest line at <see cref="LayoutSize"/>.</summary>
        public float Width { get; private set; }

        public void Refresh(string text, bool bold)
        {
            if (ReferenceEquals(text, _source) && bold == _bold) return;
            if (text != _source) _codepoints = TextLayout.ToCodepoints(text);
            _source = text;
            _bold = bold;
            TextLayout.Wrap(_codepoints, LayoutSize, bold, 0f, Ui.TextMeasurer, _lines);
            Width = 0f;
            foreach (var line in _lines) Width = MathF.Max(Width, line.Width);
        }
    }
}
