/*
 * Checks the synthesised sound clips for length, loudness, seamless looping and repeatability.
 * Load registers the audio resources and fetches a clip by path, Samples turns its PCM back into
 * floats, and Rms measures the average level that the loudness checks compare. The thresholds are
 * bounds on the signal and not exact samples, so a sound can be retuned within them.
 */
using Salon.Game.Content.Audio;
using Salon.Platform.Audio;
using Salon.Platform.Resources;

namespace Salon.Tests;

public class SoundSynthTests
{
    private static AudioClip Load(string path)
    {
        // Resources is static, so it is emptied and registered again to make each load independent
        // of what ran before. A path that yields no clip throws with the path as message.
        Resources.Clear();
        AudioResources.Register();
        return Resources.Load<AudioClip>(path) ?? throw new InvalidOperationException(path);
    }

    private static float[] Samples(AudioClip clip) => clip.Pcm.ToArray().Select(s => s / AudioClip.FullScale).ToArray();

    private static float Rms(ReadOnlySpan<float> samples)
    {
        // The sum is a double because the music adds up over 30 seconds of samples, where a float
        // would lose precision. An empty span gives 0 instead of dividing by zero.
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    [Theory]
    [InlineData(AudioPaths.Snip, 0.1f, 0.4f)]
    [InlineData(AudioPaths.BrushStroke, 0.3f, 1f)]
    [InlineData(AudioPaths.HandRub, 1f, 3f)]
    [InlineData(AudioPaths.Water, 1.5f, 4f)]
    [InlineData(AudioPaths.Steam, 0.8f, 2f)]
    [InlineData(AudioPaths.CoinFlight, 0.3f, 1f)]
    [InlineData(AudioPaths.Star, 0.5f, 1.5f)]
    [InlineData(AudioPaths.Unlock, 1f, 2.5f)]
    [InlineData(AudioPaths.LevelComplete, 1.5f, 3.5f)]
    [InlineData(AudioPaths.Click, 0.03f, 0.15f)]
    [InlineData(AudioPaths.Whoosh, 0.3f, 1f)]
    [InlineData(AudioPaths.Praise, 0.2f, 0.8f)]
    [InlineData(AudioPaths.Music, 30f, 40f)]
    public void EveryClipIsAudibleOfTheRightLengthAndNeverClips(string path, float minSeconds, float maxSeconds)
    {
        var clip = Load(path);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // The clip is named after the part of its path behind the last slash.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.Name);
        var peak = 0f;
        foreach (var s in Samples(clip)) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.5f, 1f);
        // A single loud sample would satisfy the peak check, so the RMS floor asks for sound over
        // the clip as a whole.
        Assert.True(Rms(Samples(clip)) > 0.05f);
    }

    [Theory]
    [InlineData(AudioPaths.Water)]
    [InlineData(AudioPaths.Music)]
    public void LoopsRunFromTheirLastSampleIntoTheirFirstWithoutASeam(string path)
    {
        ReadOnlySpan<float> samples = Samples(Load(path));
        var n = samples.Length;
        var typicalStep = 0f;
        // The average change between neighbouring samples near the end serves as the yardstick:
        // the jump from last to first may be at most twice that, plus a small allowance for nearly
        // flat ends.
        for (var i = n - 200; i < n; i++) typicalStep += MathF.Abs(samples[i] - samples[i - 1]) / 200f;

        Assert.True(MathF.Abs(samples[0] - samples[n - 1]) <= 2f * typicalStep + 1e-4f);
        // Not a fade to silence at either end: the loop keeps its level through the joint.
        var window = AudioClip.DefaultSampleRate / 20;
        // Levels are compared with the clip's own average, so the check does not depend on how
        // loud the loop is. Each window is a twentieth of a second.
        var level = Rms(samples);
        Assert.True(Rms(samples[..window]) > 0.3f * level);
        Assert.True(Rms(samples[(n - window)..]) > 0.3f * level);
    }

    [Fact]
    public void TheMusicNeverFallsSilent()
    {
        ReadOnlySpan<float> samples = Samples(Load(AudioPaths.Music));
        var window = AudioClip.DefaultSampleRate;
        var level = Rms(samples);
        // Steps through whole seconds that do not overlap, and the loop condition keeps each slice
        // inside the clip.
        for (var start = 0; start + window <= samples.Length; start += window)
        {
            Assert.True(Rms(samples.Slice(start, window)) > 0.4f * level, $"quiet second at {start / window} s");
        }
    }

    [Fact]
    public void SynthesisIsReproducible()
    {
        // Calling the synthesiser directly twice compares two separate runs, so any noise in these
        // sounds has to repeat sample for sample.
        Assert.Equal(SoundSynth.Snip().Pcm.ToArray(), SoundSynth.Snip().Pcm.ToArray());
        Assert.Equal(SoundSynth.Water().Pcm.ToArray(), SoundSynth.Water().Pcm.ToArray());
    }
}
