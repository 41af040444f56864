namespace Salon.Game.Content.Audio;

/// <summary>Noise textures shared by several sounds: swept bands (air, bristles, water) and bubbles (foam, water).</summary>
internal static class NoiseVoices
{
    /// <summary>
    /// Band-passed noise whose centre glides from <paramref name="fromHz"/> through
    /// <paramref name="peakHz"/> (half way) to <paramref name="toHz"/>, swelling in and out.
    /// </summary>
    public static void Swept(Track track, int start, float seconds, float fromHz, float peakHz, float toHz,
        float resonance, float gain, uint seed)
    {
        var noise = new SynthNoise(seed);
        var band = new BandPass(resonance);
        var length = Track.ToSamples(seconds);
        for (var i = 0; i < length; i++)
        {
            var u = (float)i / length;
            var centre = u < 0.5f ? Glide(fromHz, peakHz, u * 2f) : Glide(peakHz, toHz, u * 2f - 1f);
            var swell = MathF.Sin(MathF.PI * u);
            track.Add(start + i, band.Process(noise.Next(), centre) * swell * gain);
        }
    }

    /// <summary>Little rising chirps at random times between two moments: foam and water bubbles.</summary>
    public static void Bubbles(Track track, int count, float fromSeconds, float toSeconds, float lowHz, float highHz,
        float gain, uint seed)
    {
        var random = new SynthNoise(seed);
        var length = Track.ToSamples(0.04f);
        for (var b = 0; b < count; b++)
        {
            var start = Track.ToSamples(fromSeconds + random.NextUnit() * (toSeconds - fromSeconds));
            var frequency = lowHz + random.NextUnit() * (highHz - lowHz);
            var loudness = gain * (0.4f + 0.6f * random.NextUnit());
            var phase = 0f;
            for (var i = 0; i < length; i++)
            {
                var t = (float)i / Track.Rate;
                phase += MathF.Tau * frequency * (1f + 0.6f * t / 0.03f) / Track.Rate;
                var envelope = MathF.Min(1f, i / 40f) * MathF.Exp(-t / 0.01f);
                track.Add(start + i, MathF.Sin(phase) * envelope * loudness);
            }
        }
    }

    /// <summary>Moves between two frequencies evenly in pitch rather than in hertz.</summary>
    private static float Glide(float from, float to, float u) => from * MathF.Pow(to / from, u);
}
