using Salon.Game.Flow;

namespace Salon.Game.Screens;

/// <summary>The tools screen: gloves, aprons and sprinklers.</summary>
public class ToolsState : State
{
}
