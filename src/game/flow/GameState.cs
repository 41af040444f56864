/*
 * Names the screens that GameFlow maps to states, starting with Hub.
 */
namespace Salon.Game.Flow;

/// <summary>The top-level screens.</summary>
public enum GameState
{
    Hub = 0,
    Play = 1,
    Items = 2,
    Tools = 3,
    Salon = 4,
    Settings = 5,
    Collection = 6,
}
