using Salon.Platform.Scene;

namespace Salon.Game.Autoplay;

/// <summary>
/// Plays the game through its pointer, as a person would: once per frame, before the world
/// steps, it feeds the world's input. While a gesture is queued it plays it frame by frame;
/// when its hands are free it asks its skills (see <see cref="IAutoplaySkill"/>) in order what
/// to do on the screen showing.
/// </summary>
public sealed class AutoplayPlayer
{
    private readonly IAutoplaySkill[] _skills;
    private readonly StallWatch _stall = new();

    public AutoplayPlayer(World world, IAutoplaySkill[]? skills = null)
    {
        Context = new AutoplayContext(world);
        _skills = skills ?? AutoplaySkills.All();
    }

    public AutoplayContext Context { get; }

    /// <summary>What the screen showed when the player stopped getting anywhere; null while it plays on.</summary>
    public string? StalledOn => _stall.StalledOn;

    private void Decide()
    {
        foreach (var skill in _skills)
        {
            if (skill.TryAct(Context)) return;
        }
    }

    /// <summary>Feeds this frame's input; call once per frame before the world steps by <paramref name="deltaTime"/>.</summary>
    public void Step(float deltaTime)
    {
        if (!Context.Pointer.IsBusy) Decide();
        Context.Pointer.Feed(Context.World.Input);
        // Waiting is not getting anywhere; pressing, moving and letting go are.
        _stall.Observe(Context, Context.Pointer.Acted, deltaTime);
    }
}
