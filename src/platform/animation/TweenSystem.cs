using Salon.Platform.Scene;

namespace Salon.Platform.Animation;

/// <summary>Runs the tweens of one world after the frame's late updates; finished ones are dropped in place.</summary>
internal sealed class TweenSystem : IWorldSystem
{
    private static readonly Predicate<Tween> IsOver = static t => !t.IsPlaying || t.Owner.IsDestroyed;

    private readonly List<Tween> _tweens = new();

    public int Count => _tweens.Count;

    public static TweenSystem For(World world)
    {
        var system = world.GetSystem<TweenSystem>();
        if (system != null) return system;
        system = new TweenSystem();
        world.AddSystem(system);
        return system;
    }

    public void Add(Tween tween) => _tweens.Add(tween);

    public void FixedStep(World world) { }

    public void LateStep(World world)
    {
        // Tweens started by a completion wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsPlaying && !tween.Owner.IsDestroyed) tween.Advance(world.Clock);
        }
        _tweens.RemoveAll(IsOver);
    }
}
