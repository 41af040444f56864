using Salon.Game.Flow;
using Salon.Game.Scene;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>"MainScene" built on a fresh world, stepped in whole frames of a manual clock.</summary>
internal sealed class MainSceneRig
{
    public const float Frame = 0.02f;

    public MainSceneRig()
    {
        World = new World();
        Flow = MainScene.Build(World, new GameOptions());
    }

    public World World { get; }
    public GameFlow Flow { get; }

    public State? Screen => Flow.StateMachine.GetCurrentState();

    public T Get<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-4f));
}
