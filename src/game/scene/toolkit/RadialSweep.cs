using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene.Toolkit;

/// <summary>Runs a radial fill round and round, like a timer.</summary>
internal sealed class RadialSweep : Component
{
    public float Period { get; set; } = 3f;

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image != null) image.FillAmount = Clock.Time % Period / Period;
    }
}
