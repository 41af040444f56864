using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>The interior line's video button watcher: idle once the line is complete.</summary>
public class IsAdAvailableInterior : IsAdAvailable
{
    public SalonUi? salonUi;

    protected override bool IsIdle() => salonUi == null || salonUi.IsInteriorComplete;

    protected override void Refresh(Button? button)
    {
        salonUi!.isInteriorRewardImpression = true;
        SalonUi.Refresh(button);
    }
}
