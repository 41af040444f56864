using System.Numerics;
using Salon.Game.Phases.Washing;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Autoplay;

/// <summary>
/// Plays the washing as a person would, through the pointer only: once the hands are in, holds a
/// finger down and rubs until the massage path is done; then steers the shower with drags so its
/// water passes over the foam that is left, lifting and putting the finger down again whenever it
/// would leave the screen, until the foam is gone.
/// </summary>
public sealed class WashingAutoplay : IAutoplaySkill
{
    /// <summary>Farthest the pointer moves in one frame, in canvas pixels.</summary>
    public const float MaxStep = 24f;

    /// <summary>Canvas pixels of finger travel per world unit the shower should go.</summary>
    private const float PixelsPerUnit = 150f;

    private static readonly Vector2 Rest = new(640f, 420f);
    private Vector2 _pointer = Rest;
    private bool _held;
    private int _frame;

    /// <summary>Queues this frame's pointer while the washing is on screen; false when it is not this skill's turn.</summary>
    public bool TryAct(AutoplayContext context)
    {
        if (context.Phase is not WashingState) return false;
        var world = context.World;
        var hands = world.FindObjectOfType<WashingHands>();
        var shower = world.FindObjectOfType<ShowerHandle>();
        var input = context.Pointer;
        if (shower != null && !shower.showerEnded)
        {
            Rinse(world, shower, input);
            return true;
        }
        if (hands != null && !hands.isShampooDone)
        {
            Rub(input);
            return true;
        }
        // Waiting for the hands to come in or for the shower.
        if (_held) Release(input);
        else input.Wait(1);
        return true;
    }

    private void Rub(PointerScript input)
    {
        _frame++;
        if (!_held)
        {
            Press(input, Rest);
            return;
        }
        _pointer = Rest + new Vector2(_frame % 2 == 0 ? 12f : -12f, 0f);
        input.Move(_pointer, true);
    }

    private void Rinse(World world, ShowerHandle shower, PointerScript input)
    {
        var spray = shower.particle_collider;
        var foam = shower.foam_particleSys;
        if (spray == null || foam == null || foam.ParticleCount == 0)
        {
            Release(input);
            return;
        }
        var at = Flat(spray.Transform.Position);
        var want = Nearest(foam.Particles, at) - at;
        var move = new Vector2(want.X, -want.Y) * PixelsPerUnit;
        if (move.Length() > MaxStep) move = Vector2.Normalize(move) * MaxStep;
        var next = _pointer + move;
        if (!_held || !OnCanvas(next) || UiSystem.For(world).HitTest(next) != null)
        {
            // Lift the finger and put it down again in the middle: the shower stays where it is.
            if (_held) Release(input);
            else Press(input, Rest);
            return;
        }
        _pointer = next;
        input.Move(_pointer, true);
    }

    private static Vector2 Nearest(ReadOnlySpan<Salon.Platform.Particles.Particle> particles, Vector2 from)
    {
        var best = from;
        var bestDistance = float.MaxValue;
        foreach (ref readonly var p in particles)
        {
            var point = new Vector2(p.Position.X, p.Position.Y);
            var d = Vector2.DistanceSquared(point, from);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = point;
        }
        return best;
    }

    private void Press(PointerScript input, Vector2 at)
    {
        _pointer = at;
        input.Move(_pointer, true);
        _held = true;
    }

    private void Release(PointerScript input)
    {
        input.Move(_pointer, false);
        _held = false;
    }

    private static bool OnCanvas(Vector2 p) =>
        p.X > 20f && p.Y > 120f && p.X < PointerInput.ScreenWidth - 20f && p.Y < PointerInput.ScreenHeight - 70f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
