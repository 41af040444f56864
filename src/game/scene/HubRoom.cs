using System.Numerics;

namespace Salon.Game.Scene;

/// <summary>Places in the hub room, from its centre.</summary>
public static class HubRoom
{
    /// <summary>Where the customer anchor stands: the door, on the line customers walk along.</summary>
    public static readonly Vector3 CustomerAt = new(-5.35f, -2.95f, 0f);
}
