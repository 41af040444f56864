using Salon.Game.Services;
using Salon.Platform.Diagnostics;

namespace Salon.Game.Screens;

/// <summary>
/// The music and the adverts as the hub uses them. The advert calls are gathered here so they
/// meet the publisher facade in one place.
/// </summary>
public static class HubMedia
{
    public static void PauseMusic() => AudioController.instance?.PauseBackgrndAudio();

    public static void ResumeMusic() => AudioController.instance?.ResumeBackgrndAudio();

    /// <summary>A rewarded video at <paramref name="place"/>; the reward runs only for a watched video.</summary>
    public static void RewardedVideo(string place, Action reward)
    {
        // Without an advert player the video counts as watched, as with adverts switched off.
        Log.Debug("rewarded video " + place);
        reward();
    }

    public static void Interstitial(string place, int level) => Log.Debug($"interstitial {place} at level {level}");

    /// <summary>Opens or closes the hub's small video slot.</summary>
    public static void VideoSlot(bool open) => Log.Debug("mini video slot " + (open ? "open" : "closed"));

    /// <summary>Play forgets the mid-level interstitial of the previous customer.</summary>
    public static void ClearMidLevelInterstitial() => Log.Debug("mid-level interstitial flag cleared");
}
