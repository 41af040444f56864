namespace Salon.Platform.Particles;

/// <summary>Global particle budget; low quality mode lowers it so slow machines draw fewer particles.</summary>
public static class ParticleQuality
{
    private static float _maxParticlesScale = 1f;

    /// <summary>Multiplies every system's maximum count, 0..1.</summary>
    public static float MaxParticlesScale
    {
        get => _maxParticlesScale;
        set => _maxParticlesScale = Math.Clamp(value, 0f, 1f);
    }
}
