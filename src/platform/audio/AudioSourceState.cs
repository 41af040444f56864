namespace Salon.Platform.Audio;

/// <summary>Where a source's main clip stands.</summary>
public enum AudioSourceState
{
    Stopped,
    Playing,
    Paused,
}
