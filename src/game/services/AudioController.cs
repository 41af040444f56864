using Salon.Platform.Audio;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using ProgressStore = Salon.Game.Progress.Progress;

namespace Salon.Game.Services;

/// <summary>
/// The game's one sound player: the background music and three effect channels. The music
/// follows the record's <c>SFXStatus</c>, the effect channels its <c>SoundStatus</c>; with its
/// setting off every operation on a channel does nothing.
/// </summary>
public sealed class AudioController : Component
{
    public static AudioController? instance;

    /// <summary>Tool, scoring and coin sounds and other short effects.</summary>
    public AudioSource? audioSource1;

    /// <summary>Reward-phase, salon-upgrade and tool-unlock sounds.</summary>
    public AudioSource? audioSource2;

    /// <summary>The sounds of <see cref="Services.PlayAudio"/> objects.</summary>
    public AudioSource? audioSource3;

    /// <summary>The background music; its clip and looping are set up with the scene.</summary>
    public AudioSource? backgrndAudioSource;

    private static ProgressStore Settings => ProgressStore.Instance;

    public void PlayAudio(AudioClip? audioClip)
    {
        if (Settings.SoundStatus) PlayFromStart(audioSource1, audioClip);
    }

    public void PlayAudio2(AudioClip? audioClip)
    {
        Log.Debug("audio clip name " + audioClip?.Name);
        if (Settings.SoundStatus) PlayFromStart(audioSource2, audioClip);
    }

    public void PlayAudio3(AudioClip? audioClip)
    {
        Log.Debug("audio clip name " + audioClip?.Name);
        if (Settings.SoundStatus) PlayFromStart(audioSource3, audioClip);
    }

    public void StopAudio()
    {
        if (Settings.SoundStatus) audioSource1?.Stop();
    }

    public void PauseAudio()
    {
        if (Settings.SoundStatus) audioSource1?.Pause();
    }

    public void PauseeeAudio()
    {
        if (Settings.SoundStatus) audioSource1?.Stop();
    }

    public bool IsPlaying() => audioSource1 != null && audioSource1.IsPlaying;

    public void PauseBackgrndAudio()
    {
        if (Settings.SFXStatus) backgrndAudioSource?.Pause();
    }

    public void ResumeBackgrndAudio()
    {
        if (Settings.SFXStatus) StartMusic();
    }

    /// <summary>Runs on every change of <c>SFXStatus</c>: the music plays while it is on.</summary>
    public void UpdateSFX()
    {
        if (Settings.SFXStatus) StartMusic();
        else backgrndAudioSource?.Stop();
    }

    protected override void Awake()
    {
        var live = instance;
        if (live != null && live != this && !live.IsDestroyed && live.SceneObject.World == World)
        {
            // The first controller keeps serving; this one removes itself.
            Destroy();
            return;
        }
        Settings.OnSFXChanged += UpdateSFX;
        VolumeSettings.OnChanged += ApplyVolumes;
        UpdateSFX();
        ApplyVolumes();
        instance = this;
        // Worlds are never unloaded around it, so surviving scene loads is simply staying in the world.
    }

    protected override void OnDestroy()
    {
        Settings.OnSFXChanged -= UpdateSFX;
        VolumeSettings.OnChanged -= ApplyVolumes;
        if (instance == this) instance = null;
    }

    /// <summary>The music source plays at the music volume, every other source on this object (the effects and clicks) at the effects volume.</summary>
    public void ApplyVolumes()
    {
        foreach (var source in SceneObject.GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            source.Volume = source == backgrndAudioSource ? VolumeSettings.MusicVolume : VolumeSettings.EffectsVolume;
        }
    }

    private static void PlayFromStart(AudioSource? channel, AudioClip? clip)
    {
        if (channel == null) return;
        channel.Stop();
        channel.Clip = clip;
        channel.Play();
    }

    /// <summary>Resumes paused music where it was; music already playing carries on rather than restarting.</summary>
    private void StartMusic()
    {
        if (backgrndAudioSource != null && !backgrndAudioSource.IsPlaying) backgrndAudioSource.Play();
    }
}
