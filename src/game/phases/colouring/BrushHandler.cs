/*
 * Moves its object by the pointer's change in position between updates, and separately raises a
 * clip value on the mesh's material while the key is held.
 */
using Salon.Platform.Input;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// A stand-alone mover: starts at a hair model's first guide position and follows the finger's
/// movement slowly; holding the jump key clips the model's material further.
/// </summary>
public sealed class BrushHandler : Component
{
    public const string ClipProperty = "Vector1_E5E54EB";
    public const Key JumpKey = Key.Space;

    public System.Numerics.Vector2 touch;
    public float speedModifier;
    public SceneObject? mesh;
    public float clip_value;
    public float step;
    public float movement_speed;
    public float filingSpeed;

    protected override void Start()
    {
        speedModifier = 0.001f;
        var first = mesh?.GetComponent<HairData>()?.positions;
        // With no mesh, hair data or guide positions, the object stays where it was placed.
        if (first is { Length: > 0 }) Transform.Position = first[0].Position;
        movement_speed = 30f;
        filingSpeed = 200f;
        step = Clock.DeltaTime * 0.15f;
    }

    protected override void Update()
    {
        if (Salon.Platform.Ui.Ui.IsPointerOverUi) return;
        var input = Input;
        // The press update only records the position; otherwise the jump from the previous touch
        // point would move the object. After that, a drag of 100 moves it by 0.1.
        if (input.Held && !input.WentDown)
        {
            var delta = input.Position - touch;
            var p = Transform.Position;
            Transform.Position = p with { X = p.X + delta.X * speedModifier, Y = p.Y + delta.Y * speedModifier };
        }
        touch = input.Position;
        if (!input.GetKey(JumpKey)) return;
        // Grows per update, not per second: 50 updates with the key held add about 0.5.
        clip_value += 0.01f;
        mesh?.GetComponent<Renderer>()?.Material?.SetFloat(ClipProperty, clip_value);
    }
}
