using Salon.Game.Flow;

namespace Salon.Game.Autoplay;

/// <summary>
/// Starts the next customer: on the hub it takes a VIP customer's offer (by video) when one is
/// shown, else taps the play area once the customer has walked in;
/// on the other screens (the salon after a finished Day, tools, collection, settings) it starts
/// the new Day or goes back to the hub.
/// </summary>
public sealed class StartDayAutoplay : IAutoplaySkill
{
    public const string PlayArea = "PlayArea";
    public const string VipOffer = "btn_rvVIP";

    private static readonly string[] WayBack = ["btn_startNewDay", "btn_back"];

    public bool TryAct(AutoplayContext context)
    {
        if (context.OpenPopups > 0) return false;
        return context.Screen switch
        {
            null or GameplayState => false,
            HubState => context.Click(VipOffer) || context.Click(PlayArea),
            _ => context.Click(context.FindFirstButton(WayBack)),
        };
    }
}
