using Salon.Platform.Painting;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene.Toolkit;

/// <summary>Shows how many texels of a strand count as the marker's colour, and fills a bar with the share.</summary>
internal sealed class PaintedTexelLabel : Component
{
    private int _shown = -1;

    public PixelCounter? Counter { get; set; }
    public ColorMarker? Marker { get; set; }
    public Text? Label { get; set; }
    public Image? Bar { get; set; }

    /// <summary>The texels that can take paint at all.</summary>
    public int Paintable { get; set; } = 1;

    protected override void LateUpdate()
    {
        if (Counter == null || Marker == null) return;
        var count = Counter.GetCount(Marker);
        // The text is made again only when the number changes.
        if (count == _shown) return;
        _shown = count;
        if (Label != null) Label.Value = $"Painted texels: {count} / {Paintable}";
        if (Bar != null) Bar.FillAmount = (float)count / Paintable;
    }
}
