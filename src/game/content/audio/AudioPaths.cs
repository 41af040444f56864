/*
 * Holds the keys under which AudioResources registers sounds. Its table pairs each effect key with
 * the SoundSynth method that makes the clip, while Music is registered separately and first, so a
 * new effect constant also needs a table entry there before it is registered.
 */
namespace Salon.Game.Content.Audio;

/// <summary>Resource paths of the game's sounds.</summary>
public static class AudioPaths
{
    public const string Snip = "Audio/Sfx/Snip";
    public const string BrushStroke = "Audio/Sfx/BrushStroke";
    public const string HandRub = "Audio/Sfx/HandRub";
    public const string Water = "Audio/Sfx/Water";
    public const string Steam = "Audio/Sfx/Steam";
    public const string Snipping = "Audio/Sfx/Snipping";
    public const string IronHiss = "Audio/Sfx/IronHiss";
    public const string CoinFlight = "Audio/Sfx/CoinFlight";
    public const string Star = "Audio/Sfx/Star";
    public const string Unlock = "Audio/Sfx/Unlock";
    public const string LevelComplete = "Audio/Sfx/LevelComplete";
    public const string Click = "Audio/Sfx/Click";
    public const string Whoosh = "Audio/Sfx/Whoosh";
    public const string Praise = "Audio/Sfx/Praise";
    public const string Music = "Audio/Music/SalonMusic";
}
