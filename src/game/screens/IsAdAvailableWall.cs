using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>The wall line's video button watcher: idle once the line is complete.</summary>
public class IsAdAvailableWall : IsAdAvailable
{
    public SalonUi? salonUi;

    protected override bool IsIdle() => salonUi == null || salonUi.IsWallComplete;

    protected override void Refresh(Button? button)
    {
        salonUi!.isWallRewardImpression = true;
        SalonUi.Refresh(button);
    }
}
