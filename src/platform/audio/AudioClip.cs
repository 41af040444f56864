namespace Salon.Platform.Audio;

/// <summary>A sound as mono PCM: float samples in -1..1 at a fixed rate. The clip owns its samples; they never change.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => _samples;
    public int SampleCount => _samples.Length;

    /// <summary>Seconds.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    public override string ToString() => Name;
}
