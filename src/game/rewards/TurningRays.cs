using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>A light-ray decoration that turns steadily about its depth axis, a degree each physics step.</summary>
public class TurningRays : Component
{
    /// <summary>Degrees per physics step; negative turns the other way.</summary>
    public float degreesPerStep = 1f;

    protected override void FixedUpdate() => Transform.LocalRotation += degreesPerStep;
}
