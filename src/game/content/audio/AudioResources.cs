using Salon.Platform.Audio;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Audio;

/// <summary>Registers every sound under its path. A clip is synthesised the first time it is loaded (the music ahead), then shared.</summary>
public static class AudioResources
{
    private static readonly (string Path, Func<AudioClip> Make)[] All =
    [
        (AudioPaths.Snip, SoundSynth.Snip),
        (AudioPaths.BrushStroke, SoundSynth.BrushStroke),
        (AudioPaths.HandRub, SoundSynth.HandRub),
        (AudioPaths.Water, SoundSynth.Water),
        (AudioPaths.Steam, SoundSynth.Steam),
        (AudioPaths.Snipping, SoundSynth.Snipping),
        (AudioPaths.IronHiss, SoundSynth.IronHiss),
        (AudioPaths.CoinFlight, SoundSynth.CoinFlight),
        (AudioPaths.Star, SoundSynth.Star),
        (AudioPaths.Unlock, SoundSynth.Unlock),
        (AudioPaths.LevelComplete, SoundSynth.LevelComplete),
        (AudioPaths.Click, SoundSynth.Click),
        (AudioPaths.Whoosh, SoundSynth.Whoosh),
        (AudioPaths.Praise, SoundSynth.Praise),
    ];

    public static IEnumerable<string> Paths => All.Select(entry => entry.Path).Append(AudioPaths.Music);

    /// <summary>The music, the longest to make, is synthesised at once on a worker thread while the rest loads.</summary>
    public static void Register()
    {
        foreach (var (path, make) in All) Resources.Register(path, make);
        Resources.RegisterAhead(AudioPaths.Music, SoundSynth.Music);
    }
}
