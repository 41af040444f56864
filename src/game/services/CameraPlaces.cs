using System.Numerics;

namespace Salon.Game.Services;

/// <summary>The world places the camera set-ups frame, handed down by the scene that lays them out.</summary>
/// <param name="HubRoom">The centre of the hub room.</param>
/// <param name="HubCameraSize">Half the hub camera's view height: the whole room.</param>
/// <param name="PlayHead">The centre of the seated customer's head.</param>
/// <param name="PlayBasin">The middle of the play stage basin's rim.</param>
/// <param name="PlayMirrorFace">Where her face shows in the play stage's mirror.</param>
/// <param name="Spotlight">The turning customer's spotlight.</param>
/// <param name="Photo">The photo after her turn.</param>
public readonly record struct CameraPlaces(
    Vector3 HubRoom, float HubCameraSize, Vector3 PlayHead, Vector3 PlayBasin, Vector3 PlayMirrorFace,
    Vector3 Spotlight, Vector3 Photo);
