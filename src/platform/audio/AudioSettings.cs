namespace Salon.Platform.Audio;

/// <summary>Process-wide output level, applied by the desktop on top of every source's volume.</summary>
public static class AudioSettings
{
    private static float _masterVolume = 1f;

    public static float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }
}
