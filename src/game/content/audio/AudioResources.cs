using Salon.Platform.Audio;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Audio;

/// <summary>Registers every sound under its path, each synthesised at once on a worker thread and shared.</summary>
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

    /// <summary>
    /// The music, the longest to make, first; then the rest, side by side while the game loads
    /// (the scene's build takes most of them: made there and then, they held up the loading screen).
    /// </summary>
    public static void Register()
    {
        Resources.RegisterAhead(AudioPaths.Music, SoundSynth.Music);
        foreach (var (path, make) in All) Resources.RegisterAhead(path, make);
    }
}
