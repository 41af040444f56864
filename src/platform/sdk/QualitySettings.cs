using Salon.Platform.Particles;

namespace Salon.Platform.Sdk;

/// <summary>
/// The rendering quality level and the frame-rate cap. Level 0 is the low-quality mode for slow
/// machines: particles are drawn with hard edges and only half of each system's budget.
/// The desktop reads both every frame; only the start-up guards change them.
/// </summary>
public static class QualitySettings
{
    public const int Low = 0;
    public const int Normal = 1;

    /// <summary>Share of every particle budget kept at the low level.</summary>
    public const float LowParticleScale = 0.5f;

    public const int DefaultFrameRate = 60;

    private static int _level = Normal;

    /// <summary>The quality level, <see cref="Low"/> or <see cref="Normal"/> (other values are clamped).</summary>
    public static int Level
    {
        get => _level;
        set
        {
            _level = Math.Clamp(value, Low, Normal);
            ParticleQuality.MaxParticlesScale = _level == Low ? LowParticleScale : 1f;
        }
    }

    /// <summary>Frames per second the program aims for; 0 or less means as fast as the display allows.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Whether particles are drawn with soft, blended edges.</summary>
    public static bool SoftParticles => _level > Low;
}
