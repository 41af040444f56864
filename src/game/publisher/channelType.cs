namespace Salon.Game.Publisher;

/// <summary>On which store channel a channel-dependent widget is visible.</summary>
public enum channelType
{
    /// <summary>The widget is left as the scene has it.</summary>
    none = 0,

    /// <summary>Oppo or vivo.</summary>
    ov = 1,
    oppo = 2,
    vivo = 3,
}
