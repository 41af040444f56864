namespace Salon.Platform.Ui;

/// <summary>One laid-out line: a range of a text's code points and its drawn width.</summary>
public readonly record struct TextLine(int Start, int Count, float Width);
