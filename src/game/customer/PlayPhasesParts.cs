using Salon.Game.Content.Salon;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>What the play-phase builder hands to the rest of the scene.</summary>
public sealed record PlayPhasesParts(PlayPhasesControl Control, SceneObject Root, SceneObject Ui, SceneObject Stage, SalonRoom Room);
