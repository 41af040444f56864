using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// The fifth play phase: a free accessory. On VIP days it runs for the two-part styles,
/// the hair extension for the single-colour ones.
/// </summary>
public class AccessoriesState : FinishingPhaseState
{
    public SceneObject? accessory_step;
    public SceneObject? panel_accessories;

    protected override string ToolName => "accessory";

    protected override bool Plays => OffersFinishingTouch(request.isAccessory, vipDayGoesToTheOther: IsSingleColourStyle);

    protected override SceneObject? Step => accessory_step;

    protected override SceneObject? Panel => panel_accessories;
}
