using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>What the hub builder hands to the rest of the scene.</summary>
public sealed record HubScreen(SceneObject Root, HubUi Ui, HubUiEvents Events, SceneObject SalonButton, SceneObject ToolsButton);
