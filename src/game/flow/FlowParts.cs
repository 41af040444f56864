using Salon.Game.Customer;
using Salon.Game.Rewards;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Scene;

namespace Salon.Game.Flow;

/// <summary>The pieces of the scene the game-flow object's states are wired to.</summary>
public sealed record FlowParts(
    HubScreen Hub,
    SceneObject HubScene,
    SceneObject Coins,
    SceneObject Fade,
    CharacterHandler? CharacterHandler,
    ConfirmationUi? Confirmation,
    CameraManager Cameras,
    SceneObject MainCamera,
    PlayPhasesControl PlayPhases,
    RewardPhasesControl Rewards,
    ScreenSet Screens);
