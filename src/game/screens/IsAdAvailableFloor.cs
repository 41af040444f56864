using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>The floor line's video button watcher: idle once the line is complete.</summary>
public class IsAdAvailableFloor : IsAdAvailable
{
    public SalonUi? salonUi;

    protected override bool IsIdle() => salonUi == null || salonUi.IsFloorComplete;

    protected override void Refresh(Button? button)
    {
        salonUi!.isFloorRewardImpression = true;
        SalonUi.Refresh(button);
    }
}
