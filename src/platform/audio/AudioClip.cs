namespace Salon.Platform.Audio;

/// <summary>
/// A sound as mono 16-bit PCM at a fixed rate: made from float samples in -1..1, kept at half
/// their size (16 bits is what a sound card plays anyway). The clip owns its samples; they never change.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>The PCM value of full scale (1.0).</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] _pcm;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // A broken synthesis is refused here rather than played as a click.
            if (!float.IsFinite(samples[i])) throw new ArgumentException($"clip '{name}' has a sample that is not a number at {i}", nameof(samples));
            _pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        }
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, full scale at ±<see cref="FullScale"/>.</summary>
    public ReadOnlySpan<short> Pcm => _pcm;

    public int SampleCount => _pcm.Length;

    /// <summary>Seconds.</summary>
    public float Length => (float)_pcm.Length / SampleRate;

    public override string ToString() => Name;
}
