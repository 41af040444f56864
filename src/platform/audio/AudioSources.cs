using System.Runtime.CompilerServices;
using Salon.Platform.Scene;

namespace Salon.Platform.Audio;

/// <summary>The audio sources that are active in each world, for the desktop to play.</summary>
public static class AudioSources
{
    private static readonly ConditionalWeakTable<World, List<AudioSource>> Live = new();
    private static readonly IReadOnlyList<AudioSource> None = Array.Empty<AudioSource>();

    /// <summary>The sources active in <paramref name="world"/>, in the order they became active.</summary>
    public static IReadOnlyList<AudioSource> In(World world) => Live.TryGetValue(world, out var list) ? list : None;

    internal static void Add(World world, AudioSource source)
    {
        var list = Live.GetOrCreateValue(world);
        if (!list.Contains(source)) list.Add(source);
    }

    internal static void Remove(World world, AudioSource source)
    {
        if (Live.TryGetValue(world, out var list)) list.Remove(source);
    }
}
