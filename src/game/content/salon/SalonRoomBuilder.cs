/*
 * Assembles a salon room as a tree of scene objects and hands back the SalonRoom that controls it.
 * Build places the fixed pieces under one root, hangs empty anchors on the door, mirror, chair and
 * basin, and has BuildInterior make one slot per upgrade. Those slots have no sprites until the
 * closing call to SalonRoom.Apply. Place and Anchor set positions relative to the parent, so
 * moving a piece carries its anchors along.
 */
using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Salon;

/// <summary>Creates the salon's scene objects under a parent, drawn for the given upgrade levels.</summary>
public static class SalonRoomBuilder
{
    /// <summary>
    /// Drawings are measured in hundredths of a world unit, so a drawing length of 75 becomes 0.75
    /// here. SceneLayout divides by the same 100 for its own seat, mirror and basin points.
    /// </summary>
    private const float Units = 100f;

    public static SalonRoom Build(SceneObject parent, SalonLook look) => Build(parent, look, SalonArt.Shared);

    public static SalonRoom Build(SceneObject parent, SalonLook look, SalonArt art)
    {
        art.Prepare(look);
        var root = new SceneObject("Salon", parent);
        var wall = Place(root, "Wall", art.Wall(look.Wall), new Vector2(0f, SalonLayout.FloorLineY), SalonSorting.Wall);
        var floor = Place(root, "Floor", art.Floor(look.Floor), new Vector2(0f, SalonLayout.FloorLineY), SalonSorting.Floor);
        Place(root, "Skirting", art.Skirting, new Vector2(0f, SalonLayout.FloorLineY), SalonSorting.Skirting);
        Place(root, "Sign", art.Sign, SalonLayout.Sign, SalonSorting.WallDecor);
        Place(root, "Poster", art.Poster, SalonLayout.Poster, SalonSorting.WallDecor);
        Place(root, "Clock", art.Clock, SalonLayout.Clock, SalonSorting.WallDecor);

        var door = Place(root, "Door", art.Door, SalonLayout.Door, SalonSorting.WallDecor).SceneObject;
        // Measured from the door, so the anchor lands on the walk line only while SalonLayout.Door
        // stands at the floor line's height.
        var doorAnchor = Anchor(door, "DoorAnchor", new Vector2(0f, SalonLayout.WalkLineY - SalonLayout.FloorLineY));
        var counter = Place(root, "Counter", art.Counter, SalonLayout.Counter, SalonSorting.FurnitureBack).SceneObject;

        var mirror = Place(root, "Mirror", art.Mirror, SalonLayout.Mirror, SalonSorting.WallDecor).SceneObject;
        Place(mirror, "Shine", art.MirrorShine, Vector2.Zero, SalonSorting.MirrorShine);
        // Turns a point counted from the drawing's lower left corner into an offset from its
        // centre. SceneLayout.PlayMirrorFace repeats this sum and must change with it.
        var face = Anchor(mirror, "MirrorFace", (MirrorArt.FaceCenter - new Vector2(MirrorArt.Width, MirrorArt.Height) / 2f) / Units);

        // The chair is split in two so that characters, at 100 to 199, draw over the base (60) and
        // under the backrest (200).
        var chair = new SceneObject("Chair", root);
        chair.Transform.LocalPosition = new Vector3(SalonLayout.Chair, 0f);
        Place(chair, "Base", art.ChairBase, Vector2.Zero, SalonSorting.Chair);
        Place(chair, "Back", art.ChairBack, new Vector2(0f, ChairArt.BackBottom / Units), SalonSorting.FurnitureFront);
        var seat = Anchor(chair, "SeatAnchor", new Vector2(0f, ChairArt.SeatHeight / Units));

        var basin = Place(root, "Basin", art.Basin, SalonLayout.Basin, SalonSorting.FurnitureBack).SceneObject;
        // Counted from the middle of the basin's foot, not from the drawing's centre as for the
        // mirror; SceneLayout.PlayBasin does the same.
        var basinAnchor = Anchor(basin, "BasinAnchor", (BasinArt.Bowl - new Vector2(BasinArt.Width / 2f, BasinArt.Foot)) / Units);

        var slots = BuildInterior(root);
        var parts = new SalonRoomParts(wall, floor, door, doorAnchor, counter, chair, seat, mirror, face, basin, basinAnchor);
        var room = new SalonRoom(art, root, parts, slots);
        // Gives the bought slots their art, switches the others off and records the look, which
        // starts as Fresh whatever was passed in.
        room.Apply(look);
        return room;
    }

    private static InteriorSlot[] BuildInterior(SceneObject root)
    {
        var interior = new SceneObject("Interior", root);
        var slots = new InteriorSlot[InteriorPiece.All.Count];
        // The order is a rule: SalonRoom.ApplyInterior shows slot i from level i + 2, so level 3
        // shows slots 0 and 1.
        for (var i = 0; i < slots.Length; i++)
        {
            var piece = InteriorPiece.All[i];
            var slot = new SceneObject(piece.Name, interior);
            slot.Transform.LocalPosition = new Vector3(piece.Position, 0f);
            var renderer = new SceneObject("Art", slot).AddComponent(new SpriteRenderer { SortingOrder = piece.SortingOrder });
            slots[i] = new InteriorSlot(piece, slot, renderer);
        }
        return slots;
    }

    private static SpriteRenderer Place(SceneObject parent, string name, Sprite sprite, Vector2 at, int sortingOrder)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder });
    }

    private static SceneObject Anchor(SceneObject parent, string name, Vector2 at)
    {
        var anchor = new SceneObject(name, parent);
        anchor.Transform.LocalPosition = new Vector3(at, 0f);
        return anchor;
    }
}
