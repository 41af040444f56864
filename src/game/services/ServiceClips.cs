using Salon.Platform.Audio;

namespace Salon.Game.Services;

/// <summary>The sounds the services play themselves, loaded by the scene and handed down.</summary>
public sealed record ServiceClips(AudioClip? Music, AudioClip? Click);
