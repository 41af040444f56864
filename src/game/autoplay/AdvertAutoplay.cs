using Salon.Game.Publisher.Ui;

namespace Salon.Game.Autoplay;

/// <summary>
/// Adverts lie over everything: a rewarded video is watched to the end (closing it early forgoes
/// the reward), an interstitial is closed as soon as its close button works. Asked first.
/// </summary>
public sealed class AdvertAutoplay : IAutoplaySkill
{
    private const int LookEveryFrames = 30;
    private const int WatchFrames = 15;

    private AdvertOverlays? _overlays;
    private int _sinceLook = LookEveryFrames;

    public bool TryAct(AutoplayContext context)
    {
        var overlays = Overlays(context);
        if (overlays == null) return false;
        if (overlays.Video.IsOpen)
        {
            context.Pointer.Wait(WatchFrames);
            return true;
        }
        if (!overlays.Interstitial.IsOpen) return false;
        if (!context.Click(overlays.Interstitial.CloseButton)) context.Pointer.Wait(WatchFrames);
        return true;
    }

    // The SDK makes its overlays in the world on first use; looked for now and then until then.
    private AdvertOverlays? Overlays(AutoplayContext context)
    {
        if (_overlays is { IsDestroyed: false } && _overlays.SceneObject.World == context.World) return _overlays;
        _overlays = null;
        if (++_sinceLook < LookEveryFrames) return null;
        _sinceLook = 0;
        _overlays = context.World.FindObjectOfType<AdvertOverlays>(includeInactive: true);
        return _overlays;
    }
}
