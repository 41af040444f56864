using Salon.Platform.Rendering;

namespace Salon.Platform.Ui;

/// <summary>The background of a dialog or a bar: white at 95 %, rounded, with a soft shadow.</summary>
public sealed class Panel : Image
{
    public static readonly Color DefaultColor = Color.White.WithAlpha(0.95f);

    public Panel()
    {
        Color = DefaultColor;
        CornerRadius = 20f;
        Shadow = true;
    }
}
