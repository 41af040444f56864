using Salon.Game.Flow;

namespace Salon.Game.Autoplay;

/// <summary>
/// Starts the next customer: on the hub it takes a VIP customer's offer (by video) when one is
/// shown, declining it when the video does not pay in time, else taps the play area once the
/// customer has walked in; on the other screens (the salon after a finished Day, tools,
/// collection, settings) it starts the new Day or goes back to the hub.
/// </summary>
public sealed class StartDayAutoplay : IAutoplaySkill
{
    public const string PlayArea = "PlayArea";
    public const string VipOffer = "btn_rvVIP";
    public const string VipDecline = "btn_skipVIP";

    private const int WaitFrames = 6;

    private static readonly string[] WayBack = ["btn_startNewDay", "btn_back"];

    private float _offerTakenAt = -1f;

    public bool TryAct(AutoplayContext context)
    {
        if (context.OpenPopups > 0) return false;
        return context.Screen switch
        {
            null or GameplayState => false,
            HubState => TakeVipOffer(context) || context.Click(PlayArea),
            _ => context.Click(context.FindFirstButton(WayBack)),
        };
    }

    private bool TakeVipOffer(AutoplayContext context)
    {
        var offer = context.FindButton(VipOffer);
        var now = context.World.Clock.Time;
        if (offer == null)
        {
            _offerTakenAt = -1f;
            return false;
        }
        if (_offerTakenAt < 0f)
        {
            if (!context.Click(offer)) return false;
            _offerTakenAt = now;
            return true;
        }
        if (now - _offerTakenAt < RewardsAutoplay.VideoPatience)
        {
            context.Pointer.Wait(WaitFrames);
            return true;
        }
        return context.Click(VipDecline);
    }
}
