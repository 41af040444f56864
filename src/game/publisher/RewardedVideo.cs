using Salon.Game.Services;

namespace Salon.Game.Publisher;

/// <summary>
/// Every rewarded video the game offers goes through here: the music is paused while the video
/// plays and comes back however the video ends, watched, closed early or never shown.
/// </summary>
public static class RewardedVideo
{
    private static readonly Action ResumeMusic = () => AudioController.instance?.ResumeBackgrndAudio();

    /// <summary>Asks for the video at <paramref name="position"/>; <paramref name="reward"/> runs only when it was watched.</summary>
    public static void Watch(string position, Action reward, bool pauseMusic = true)
    {
        SdkController.m_videoParm = position;
        if (!pauseMusic)
        {
            SdkController.creatVideoAD(reward);
            return;
        }
        AudioController.instance?.PauseBackgrndAudio();
        SdkController.creatVideoAD(() =>
        {
            reward();
            ResumeMusic();
        }, ResumeMusic);
    }
}
