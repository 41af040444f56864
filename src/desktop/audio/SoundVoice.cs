using Raylib_cs;

namespace Salon.Desktop.Audio;

/// <summary>A clip played once through a sound alias. Device sounds cannot seek, so a start always begins at the top.</summary>
internal sealed class SoundVoice : IClipVoice
{
    private readonly Sound _alias;

    public SoundVoice(Sound alias) => _alias = alias;

    public void Start(float seconds)
    {
        Raylib.StopSound(_alias);
        Raylib.PlaySound(_alias);
    }

    public void Pause() => Raylib.PauseSound(_alias);
    public void Resume() => Raylib.ResumeSound(_alias);
    public void Stop() => Raylib.StopSound(_alias);
    public void SetVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);
    public void SetPitch(float pitch) => Raylib.SetSoundPitch(_alias, pitch);

    public void Pump() { }

    public void Dispose()
    {
        Raylib.StopSound(_alias);
        SoundBank.Release(_alias);
    }
}
