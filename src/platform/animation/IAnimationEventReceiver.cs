namespace Salon.Platform.Animation;

/// <summary>Components on an animator's object receive the names of the events its clips reach.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
