using Salon.Platform.Storage;

namespace Salon.Game.Services;

/// <summary>
/// The music and effects volumes (0 to 1, full at first), kept beside the progress record in the
/// key-value store and saved on every change; the audio controller applies them at once.
/// </summary>
public static class VolumeSettings
{
    public const string MusicKey = "music_volume";
    public const string EffectsKey = "effects_volume";

    public static event Action? OnChanged;

    public static float MusicVolume
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value);
    }

    public static float EffectsVolume
    {
        get => Read(EffectsKey);
        set => Write(EffectsKey, value);
    }

    // A damaged entry (out of range, not a number) plays at full volume rather than silently.
    private static float Read(string key)
    {
        var value = KeyValueStore.Current.GetFloat(key, 1f);
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    private static void Write(string key, float value)
    {
        var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        if (KeyValueStore.Current.HasKey(key) && Read(key) == clamped) return;
        KeyValueStore.Current.SetFloat(key, clamped);
        OnChanged?.Invoke();
    }
}
