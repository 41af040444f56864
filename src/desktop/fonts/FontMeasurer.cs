using Salon.Platform.Ui;

namespace Salon.Desktop.Fonts;

/// <summary>Gives the UI's text layout the widths of the loaded font.</summary>
internal sealed class FontMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public FontMeasurer(FontLibrary fonts) => _fonts = fonts;

    public float Advance(int codepoint, float fontSize, bool bold) => _fonts.Face(fontSize, bold).Advance(codepoint, fontSize);
}
