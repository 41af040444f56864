using Salon.Platform.Animation;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Washing;

/// <summary>A hand that puts itself away when its animation says so.</summary>
public sealed class PullHand : Component, IAnimationEventReceiver
{
    public const string DeactivateEvent = "Deactivate";

    public void Deactivate() => SceneObject.SetActive(false);

    public void OnAnimationEvent(string name)
    {
        if (name == DeactivateEvent) Deactivate();
    }
}
