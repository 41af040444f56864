using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>Writes down the trigger events its object receives, as "enter:Name" / "exit:Name".</summary>
public sealed class TriggerRecorder : Component, ITriggerReceiver
{
    public List<string> Events { get; } = new();

    public Action<Collider2D>? OnEnter { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Events.Add("enter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => Events.Add("exit:" + other.Name);
}
