namespace Salon.Game.Content.Audio;

/// <summary>The instruments of the background tune.</summary>
internal enum MusicVoice
{
    Lead,
    Keys,
    Bass,
    Kick,
    Snare,
    Hat,
}
