namespace Salon.Platform.Scene;

/// <summary>An engine package that needs to run at fixed points of every frame (physics, cameras, particles).</summary>
public interface IWorldSystem
{
    /// <summary>After the components' FixedUpdate, once per fixed step.</summary>
    void FixedStep(World world);

    /// <summary>After every component's LateUpdate.</summary>
    void LateStep(World world);
}
