using Salon.Platform.Scene;

namespace Salon.Game.Phases.Washing;

/// <summary>What the washing builder hands to the play stage: the set at the basin, its panel and its two tools.</summary>
public sealed record WashingParts(SceneObject Set, SceneObject Panel, WashingStep Step, WashingHands Hands, ShowerHandle Shower);
