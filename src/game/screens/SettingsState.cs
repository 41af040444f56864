using Salon.Game.Flow;

namespace Salon.Game.Screens;

/// <summary>The settings screen.</summary>
public class SettingsState : State
{
}
