using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>Moves its object up and down around where it was placed, like a hand tapping.</summary>
public class BobUpDown : Component
{
    public float height = 12f;
    public float period = 0.9f;

    private Vector3 _rest;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        var lift = height * (0.5f + 0.5f * MathF.Sin(Clock.Time * MathF.Tau / period));
        Transform.LocalPosition = _rest + new Vector3(0f, lift, 0f);
    }
}
