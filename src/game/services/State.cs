using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>A screen or phase of the game: entered and left by its state machine.</summary>
public abstract class State : Component
{
    /// <summary>Called when this state becomes current.</summary>
    public virtual void OnEnter() { }

    /// <summary>Called when this state stops being current.</summary>
    public virtual void OnExit() { }

    /// <summary>True when the state consumed the back request.</summary>
    public virtual bool OnBackButtonPressed() => false;
}
