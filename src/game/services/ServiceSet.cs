using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>What the services builder hands to the rest of the scene.</summary>
public sealed record ServiceSet(SceneObject Root, CameraManager CameraManager, AudioController Audio, HapticsManager Haptics);
