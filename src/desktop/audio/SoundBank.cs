using Raylib_cs;
using Salon.Platform.Audio;

namespace Salon.Desktop.Audio;

/// <summary>
/// Each clip uploaded once as a device sound; every voice plays it through its own alias, which
/// shares the samples, so one clip can sound on several sources at once.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);

    public Sound Alias(AudioClip clip) => Raylib.LoadSoundAlias(Upload(clip));

    public static void Release(Sound alias) => Raylib.UnloadSoundAlias(alias);

    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private Sound Upload(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (short* samples = clip.Pcm)
        {
            var wave = new Wave
            {
                // Raylib-cs names the frame count SampleCount; with one channel they are the same.
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            // The device converts the samples into its own format; the clip's array is not kept.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
