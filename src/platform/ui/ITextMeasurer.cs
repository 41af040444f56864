namespace Salon.Platform.Ui;

/// <summary>How wide the font draws one character; the desktop answers from the loaded font.</summary>
public interface ITextMeasurer
{
    /// <summary>The horizontal advance of <paramref name="codepoint"/> at <paramref name="fontSize"/> canvas pixels.</summary>
    float Advance(int codepoint, float fontSize, bool bold);
}
