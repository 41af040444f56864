using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// The sixth play phase: an extension hair model, for a video on ordinary days and free on VIP
/// days, where it runs for the single-colour styles only.
/// </summary>
public class HairExtensionState : FinishingPhaseState
{
    public SceneObject? extension_step;
    public SceneObject? panel_extension;

    protected override string ToolName => "hairStyling";

    protected override bool Plays => OffersFinishingTouch(request.isExtension, vipDayGoesToTheOther: !IsSingleColourStyle);

    protected override SceneObject? Step => extension_step;

    protected override SceneObject? Panel => panel_extension;
}
