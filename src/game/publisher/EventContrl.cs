namespace Salon.Game.Publisher;

/// <summary>Analytics custom events, handed to the SDK as they are.</summary>
public static class EventContrl
{
    public static void Event(string _event, IReadOnlyDictionary<string, string> dic) =>
        SdkController.Sdk.CustomEvent(_event, dic);

    public static void Event_0(string _event) => SdkController.Sdk.CustomEvent(_event);
}
