using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>Gently swells and shrinks its object, to draw the eye to a button or a hint.</summary>
public class PulseScale : Component
{
    public float amount = 0.06f;
    public float period = 1.2f;

    protected override void Update()
    {
        var s = 1f + amount * (0.5f + 0.5f * MathF.Sin(Clock.Time * MathF.Tau / period));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
