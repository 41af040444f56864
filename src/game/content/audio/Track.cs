using Salon.Platform.Audio;

namespace Salon.Game.Content.Audio;

/// <summary>
/// A mixing buffer of mono samples. A circular track wraps whatever rings past its end back onto
/// its start, so a loop made on one flows from its last sample into its first without a seam.
/// </summary>
internal sealed class Track
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public Track(float seconds, bool circular = false)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        Circular = circular;
    }

    public float[] Samples { get; }
    public bool Circular { get; }
    public int Length => Samples.Length;

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if (index >= Samples.Length)
        {
            if (!Circular) return;
            // Notes ring for well under a loop's length, so one wrap is enough (and cheaper than %).
            index -= Samples.Length;
        }
        Samples[index] += value;
    }

    /// <summary>Adds <paramref name="samples"/> times <paramref name="gain"/> from <paramref name="start"/> on.</summary>
    public void Mix(int start, ReadOnlySpan<float> samples, float gain)
    {
        if (start >= Samples.Length)
        {
            if (!Circular) return;
            start -= Samples.Length;
        }
        var fits = Math.Min(samples.Length, Samples.Length - start);
        MixInto(Samples.AsSpan(start, fits), samples[..fits], gain);
        if (Circular) MixInto(Samples, samples[fits..], gain);
    }

    /// <summary>
    /// Folds the part past <paramref name="loopSeconds"/> back over the start with an equal-power
    /// crossfade of <paramref name="fadeSeconds"/>: the loop's last sample then runs straight into its
    /// first. The track must be at least loop plus fade long.
    /// </summary>
    public Track Seamless(float loopSeconds, float fadeSeconds)
    {
        var loop = new Track(loopSeconds, circular: true);
        var fade = ToSamples(fadeSeconds);
        Array.Copy(Samples, loop.Samples, loop.Length);
        for (var i = 0; i < fade; i++)
        {
            var angle = 0.5f * MathF.PI * i / fade;
            loop.Samples[i] = Samples[i] * MathF.Sin(angle) + Samples[loop.Length + i] * MathF.Cos(angle);
        }
        return loop;
    }

    /// <summary>
    /// Scales the mix so its loudest sample reaches <paramref name="peak"/> (never above 1), and wraps
    /// it as a clip. A one-shot gets a 5 ms fade at its end so a cut-off tail never clicks.
    /// </summary>
    public AudioClip ToClip(string name, float peak)
    {
        if (!Circular) FadeOutEnd(ToSamples(0.005f));
        var loudest = 0f;
        foreach (var s in Samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest > 0f)
        {
            var gain = MathF.Min(peak, 1f) / loudest;
            for (var i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        }
        return new AudioClip(name, Samples, Rate);
    }

    /// <summary>The samples up to the last one that is not silent.</summary>
    public ReadOnlySpan<float> Trimmed()
    {
        var end = Samples.Length;
        while (end > 0 && Samples[end - 1] == 0f) end--;
        return Samples.AsSpan(0, end);
    }

    private static void MixInto(Span<float> target, ReadOnlySpan<float> samples, float gain)
    {
        var n = Math.Min(target.Length, samples.Length);
        for (var i = 0; i < n; i++) target[i] += samples[i] * gain;
    }

    private void FadeOutEnd(int fade)
    {
        fade = Math.Min(fade, Samples.Length);
        for (var i = 0; i < fade; i++) Samples[Samples.Length - 1 - i] *= (float)i / fade;
    }
}
