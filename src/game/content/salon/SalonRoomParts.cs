using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Salon;

/// <summary>The fixed objects of a built room, handed from the builder to the room.</summary>
internal sealed record SalonRoomParts(
    SpriteRenderer Wall,
    SpriteRenderer Floor,
    SceneObject Door,
    SceneObject DoorAnchor,
    SceneObject Counter,
    SceneObject Chair,
    SceneObject ChairSeatAnchor,
    SceneObject Mirror,
    SceneObject MirrorFace,
    SceneObject Basin,
    SceneObject BasinAnchor);
