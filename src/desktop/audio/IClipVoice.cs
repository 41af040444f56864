namespace Salon.Desktop.Audio;

/// <summary>One clip on the sound device, driven by the state of the source that plays it.</summary>
internal interface IClipVoice : IDisposable
{
    /// <summary>Starts from <paramref name="seconds"/> into the clip where the voice can seek, else from the start.</summary>
    void Start(float seconds);

    void Pause();
    void Resume();
    void Stop();
    void SetVolume(float volume);
    void SetPitch(float pitch);

    /// <summary>Called every frame while playing (streams refill their buffers here).</summary>
    void Pump();
}
