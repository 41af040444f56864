using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>The scene's shared pieces the screen states show and hide around their screens.</summary>
public sealed record ScreenSurroundings(SceneObject Coins, SceneObject HubScene, SceneObject? HubCamera, SceneObject MainCamera, SceneObject Fade);
