namespace Salon.Platform.Audio;

/// <summary>A clip fired by <see cref="AudioSource.PlayOneShot"/>, playing beside the source's own clip. <paramref name="Id"/> tells shots apart.</summary>
public readonly record struct AudioOneShot(AudioClip Clip, float Volume, float Time, int Id);
