using Salon.Platform.Audio;

namespace Salon.Tests.Platform.Audio;

/// <summary>Clips keep their samples as 16-bit PCM: full scale maps to the PCM limits, louder is clipped, a broken sample is refused.</summary>
public class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    public void SamplesBecomePcmAtFullScaleAndLouderOnesAreClipped(float sample, short pcm)
    {
        var clip = new AudioClip("Tone", [0.1f, sample]);

        Assert.Equal(pcm, clip.Pcm[1]);
        Assert.Equal((2, 2f / AudioClip.DefaultSampleRate), (clip.SampleCount, clip.Length));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ASampleThatIsNotANumberIsRefused(float sample)
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("Broken", [0f, sample, 0f]));
    }
}
