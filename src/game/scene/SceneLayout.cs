using System.Numerics;

namespace Salon.Game.Scene;

/// <summary>
/// Where the scene's places are in the world. The hub room is seen whole around the origin; the
/// play stage, a second copy of the room where the customer sits in the chair, lies below it, out
/// of the hub camera's sight, so what is left in the chair never shows in the hub.
/// </summary>
public static class SceneLayout
{
    public static readonly Vector3 HubRoom = Vector3.Zero;
    public static readonly Vector3 PlayStage = new(0f, -12f, 0f);

    /// <summary>The turning customer's spotlight and the photo after her.</summary>
    public static readonly Vector3 Spotlight = new(24f, 0f, 0f);
    public static readonly Vector3 Photo = new(24f, -12f, 0f);
}
