using Raylib_cs;
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources through the sound device, following their state each frame:
/// clips are uploaded once, looping sources stream seamlessly, one-shots overlap. The device must
/// already be open; without one this does nothing at all.
/// </summary>
public sealed class AudioPresenter : IDisposable
{
    private readonly bool _enabled;
    private readonly SoundBank _bank = new();
    private readonly Dictionary<AudioSource, SourceVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    private float _masterVolume = -1f;
    private int _frame;

    public AudioPresenter() => _enabled = Raylib.IsAudioDeviceReady();

    public void Update(World world)
    {
        if (!_enabled) return;
        _frame++;
        if (AudioSettings.MasterVolume != _masterVolume) Raylib.SetMasterVolume(_masterVolume = AudioSettings.MasterVolume);
        var live = AudioSources.In(world);
        for (var i = 0; i < live.Count; i++) VoiceOf(live[i]).Follow(live[i]);
        SilenceTheRest();
    }

    public void Dispose()
    {
        if (!_enabled) return;
        foreach (var voice in _voices.Values) voice.Dispose();
        _voices.Clear();
        _bank.Dispose();
    }

    private SourceVoice VoiceOf(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new SourceVoice(_bank);
            _voices[source] = voice;
        }
        voice.SeenFrame = _frame;
        return voice;
    }

    /// <summary>Sources no longer live fall silent; those destroyed give their voices back.</summary>
    private void SilenceTheRest()
    {
        foreach (var (source, voice) in _voices)
        {
            if (voice.SeenFrame == _frame) continue;
            voice.Silence();
            if (source.IsDestroyed) _gone.Add(source);
        }
        foreach (var source in _gone)
        {
            _voices[source].Dispose();
            _voices.Remove(source);
        }
        _gone.Clear();
    }
}
