using Salon.Platform.Animation;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>Writes down the animation events its object receives, with the clock time they came at.</summary>
public sealed class EventRecorder : Component, IAnimationEventReceiver
{
    public List<string> Names { get; } = new();

    public Action<string>? OnEvent { get; set; }

    public void OnAnimationEvent(string name)
    {
        Names.Add(name);
        OnEvent?.Invoke(name);
    }
}
