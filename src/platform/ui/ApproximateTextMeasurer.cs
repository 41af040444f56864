namespace Salon.Platform.Ui;

/// <summary>
/// Widths without a font (tests, headless runs): Chinese and full-width characters are square,
/// everything else half as wide, bold a little wider.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Advance(int codepoint, float fontSize, bool bold)
    {
        var width = TextLayout.IsWide(codepoint) ? fontSize : fontSize * 0.5f;
        return bold ? width * 1.05f : width;
    }
}
