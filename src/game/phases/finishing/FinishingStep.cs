using Salon.Game.Customer;
using Salon.Game.Services;
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// What the finishing steps share: the controller, the sound of the moment the piece is worn, the
/// praise messages, and the close of the phase where an interstitial would run.
/// </summary>
public abstract class FinishingStep : Component
{
    public PlayPhasesControl? mPlayPhasesControl;
    public AudioClip? audioClip;
    public HapticsManager? hapticsManager;
    public SceneObject[] endMessages = [];

    protected override void Awake() => hapticsManager ??= World.FindObjectOfType<HapticsManager>(includeInactive: true);

    /// <summary>No advert is shown here: the music pauses and resumes around where one would be.</summary>
    public void ShowInterstitial()
    {
        AudioController.instance?.PauseBackgrndAudio();
        AdFinished();
    }

    public void AdFinished()
    {
        AudioController.instance?.ResumeBackgrndAudio();
        mPlayPhasesControl?._OnPhaseFinished();
    }

    protected void PlaySound() => AudioController.instance?.PlayAudio(audioClip);
}
