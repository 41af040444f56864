/*
 * Checks the room that SalonRoomBuilder hangs under a parent object: where its parts stand, in
 * which layers they draw, and what the wall, floor and interior levels change. Each test gets a
 * room of its own through Build, then reads it or switches levels on it. Sprites are compared by
 * reference where a drawing must be reused, and pixel by pixel through DifferingShare where two
 * drawings must look different.
 */
using System.Numerics;
using Salon.Game.Content.Salon;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Salon;

public class SalonRoomBuilderTests
{
    private static SalonRoom Build(SalonLook look, out SceneObject parent)
    {
        parent = new SceneObject("Hub");
        return SalonRoomBuilder.Build(parent, look);
    }

    [Fact]
    public void BuildsEveryAnchorWhereTheRoomNeedsIt()
    {
        var room = Build(SalonLook.Fresh, out var parent);

        SceneObject[] anchors = [room.Door, room.DoorAnchor, room.Counter, room.Chair, room.ChairSeatAnchor, room.Mirror, room.MirrorFace, room.Basin, room.BasinAnchor];
        Assert.All(anchors, a => Assert.True(a.IsDescendantOf(parent), a.Name));
        Assert.Equal(room.Mirror, room.MirrorFace.Parent);
        Assert.Equal(room.Chair, room.ChairSeatAnchor.Parent);

        var seat = room.ChairSeatAnchor.Transform.Position;
        // Y grows upwards here: the seat is at least 0.5 above the chair's own position, yet no
        // higher than the floor line.
        Assert.InRange(seat.Y, room.Chair.Transform.Position.Y + 0.5f, room.FloorLineY);
        Assert.Equal(room.WalkLineY, room.DoorAnchor.Transform.Position.Y, 3);
        Assert.True(room.WalkLineY < room.FloorLineY);
        Assert.True(room.Door.Transform.Position.X < room.Chair.Transform.Position.X);
        Assert.True(room.Basin.Transform.Position.X > room.Chair.Transform.Position.X);
        Assert.True(room.BasinAnchor.Transform.Position.Y > room.FloorLineY);

        // The face in the mirror lies on the glass, above the seated head, and the chair faces the mirror.
        var mirror = room.Mirror.GetComponent<SpriteRenderer>()!;
        var face = room.MirrorFace.Transform.Position;
        var half = mirror.DrawSize / 2f;
        Assert.InRange(face.X, mirror.Transform.Position.X - half.X, mirror.Transform.Position.X + half.X);
        // The lower bound comes from the seat and not from the glass, so the face stays at least
        // one unit above the seat; the top of the glass is the upper limit.
        Assert.InRange(face.Y, seat.Y + 1f, mirror.Transform.Position.Y + half.Y);
        Assert.Equal(room.Chair.Transform.Position.X, room.Mirror.Transform.Position.X, 3);

        // The order counts as well as the names, because a rising interior level switches the
        // slots on from the front of this list.
        Assert.Equal(["Plants", "Lamp", "Sofa", "Shelves", "Chandelier"], room.InteriorSlots.Select(s => s.Name));
        Assert.All(room.InteriorSlots, s => Assert.Same(s, room.Slot(s.Name)));
        Assert.Null(room.Slot("Aquarium"));
    }

    [Fact]
    public void LayersKeepTheCharacterGapFreeAndTheBackrestInFront()
    {
        var room = Build(new SalonLook(1, 1, SalonLook.MaxInterior), out var parent);
        var orders = parent.GetComponentsInChildren<SpriteRenderer>().Select(r => r.SortingOrder).ToList();

        // The band is closed at both ends, so a sprite on its first or last order fails too. A
        // room sprite inside it could draw between the parts of a customer.
        Assert.DoesNotContain(orders, o => o >= SalonSorting.CharactersFirst && o <= SalonSorting.CharactersLast);
        Assert.True(room.Wall.SortingOrder < SalonSorting.WallDecor);
        Assert.True(SalonSorting.WallDecor < SalonSorting.FurnitureBack && SalonSorting.FurnitureBack < SalonSorting.Chair);
        Assert.True(SalonSorting.Chair < SalonSorting.CharactersFirst);
        Assert.Equal(SalonSorting.Chair, room.Chair.FindChild("Base")!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(SalonSorting.FurnitureFront, room.Chair.FindChild("Back")!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.All(parent.GetComponentsInChildren<SpriteRenderer>(), r => Assert.NotNull(r.Sprite));
    }

    [Fact]
    public void EveryWallAndFloorLevelLooksDifferentAndSwitchingBackReusesTheDrawing()
    {
        var room = Build(SalonLook.Fresh, out _);
        var walls = new List<Sprite>();
        var floors = new List<Sprite>();
        // Floors are stepped up to the wall's maximum, so this loop needs each level up to MaxWall
        // to be a valid floor as well.
        for (var level = 1; level <= SalonLook.MaxWall; level++)
        {
            room.ApplyWall(level);
            room.ApplyFloor(level);
            walls.Add(room.Wall.Sprite!);
            floors.Add(room.Floor.Sprite!);
        }

        foreach (var looks in new[] { walls, floors })
        {
            for (var a = 0; a < looks.Count; a++)
            {
                Assert.Equal(255, looks[a].Texture.GetPixel(looks[a].Texture.Width / 2, 10).A);
                for (var b = a + 1; b < looks.Count; b++)
                {
                    Assert.True(DifferingShare(looks[a].Texture, looks[b].Texture) > 0.3f, $"levels {a + 1} and {b + 1} look alike");
                }
            }
        }
        // Levels start at 1 and the lists at 0, so level 2 is walls[1] and level 4 is floors[3].
        // The interior, which nothing here touches, must still be 1 in the final look.
        room.ApplyWall(2);
        room.ApplyFloor(4);
        Assert.Same(walls[1], room.Wall.Sprite);
        Assert.Same(floors[3], room.Floor.Sprite);
        Assert.Equal(new SalonLook(2, 4, 1), room.Look);
    }

    /// <summary>
    /// A level shows one piece fewer than its number, and where pieces show, the variant is half
    /// the level: level 4 shows slots 0 to 2 in variant 2. Hidden slots have no variant checked.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(4, 3, 2)]
    [InlineData(6, 5, 3)]
    public void InteriorLevelShowsItsPiecesInTheVariantItEarns(int level, int shown, int variant)
    {
        var room = Build(new SalonLook(1, 1, level), out _);

        for (var i = 0; i < room.InteriorSlots.Count; i++)
        {
            var slot = room.InteriorSlots[i];
            Assert.Equal(i < shown, slot.Object.ActiveSelf);
            Assert.Same(slot.Renderer, slot.Object.GetChild(0).GetComponent<SpriteRenderer>());
            if (i < shown) Assert.Equal(variant, slot.Variant);
        }
    }

    [Fact]
    public void InteriorVariantsAreDifferentDrawings()
    {
        var room = Build(new SalonLook(1, 1, 2), out _);
        var plants = room.Slot("Plants")!;
        // The texture is taken before the level changes, since the same renderer gets another
        // sprite afterwards.
        var small = plants.Renderer.Sprite!.Texture;

        room.ApplyInterior(6);

        var lush = plants.Renderer.Sprite!.Texture;
        Assert.NotSame(small, lush);
        Assert.True(DifferingShare(small, lush) > 0.1f);
        Assert.True(room.Slot("Chandelier")!.Object.ActiveSelf);
    }

    private static float DifferingShare(Texture a, Texture b)
    {
        // Pixels are paired by their index, which only means the same spot when both sizes agree.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            // The four channel differences are added up, and small ones are ignored: 8 each on
            // red, green and blue make 24 and do not count, while 9, 8 and 8 make 25 and do.
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A) > 24) differing++;
        }
        return differing / (float)a.Pixels.Length;
    }
}
