using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Salon;

/// <summary>
/// The built room: the objects other parts of the game place things by, and the upgrade levels
/// it shows. Changing a level swaps sprites in place (drawn once, then cached).
/// </summary>
public sealed class SalonRoom
{
    private readonly SalonArt _art;
    private readonly InteriorSlot[] _slots;

    internal SalonRoom(SalonArt art, SceneObject root, SalonRoomParts parts, InteriorSlot[] slots)
    {
        _art = art;
        Root = root;
        Wall = parts.Wall;
        Floor = parts.Floor;
        Door = parts.Door;
        DoorAnchor = parts.DoorAnchor;
        Counter = parts.Counter;
        Chair = parts.Chair;
        ChairSeatAnchor = parts.ChairSeatAnchor;
        Mirror = parts.Mirror;
        MirrorFace = parts.MirrorFace;
        Basin = parts.Basin;
        BasinAnchor = parts.BasinAnchor;
        _slots = slots;
    }

    public SceneObject Root { get; }

    /// <summary>The back wall; its sprite follows the wall level.</summary>
    public SpriteRenderer Wall { get; }

    /// <summary>The floor; its sprite follows the floor level.</summary>
    public SpriteRenderer Floor { get; }

    public SceneObject Door { get; }

    /// <summary>On the walk line in front of the door: where customers appear and leave.</summary>
    public SceneObject DoorAnchor { get; }

    public SceneObject Counter { get; }
    public SceneObject Chair { get; }

    /// <summary>
    /// The top of the seat cushion, where the seated customer's hips go. The backrest, drawn in
    /// front of her, hides her back up to about 0.75 units above this point.
    /// </summary>
    public SceneObject ChairSeatAnchor { get; }

    public SceneObject Mirror { get; }

    /// <summary>Where the customer's face in the mirror goes (draw it at <see cref="SalonSorting.MirrorReflection"/>).</summary>
    public SceneObject MirrorFace { get; }

    public SceneObject Basin { get; }

    /// <summary>The middle of the bowl's rim, where the head rests for washing.</summary>
    public SceneObject BasinAnchor { get; }

    /// <summary>Where the back wall meets the floor.</summary>
    public float FloorLineY => SalonLayout.FloorLineY;

    /// <summary>The feet of characters walking through the room.</summary>
    public float WalkLineY => SalonLayout.WalkLineY;

    /// <summary>The five interior upgrades in upgrade order (slot i appears at interior level i + 2).</summary>
    public IReadOnlyList<InteriorSlot> InteriorSlots => _slots;

    public SalonLook Look { get; private set; } = SalonLook.Fresh;

    public InteriorSlot? Slot(string name)
    {
        foreach (var slot in _slots)
        {
            if (slot.Name == name) return slot;
        }
        return null;
    }

    public void Apply(SalonLook look)
    {
        ApplyWall(look.Wall);
        ApplyFloor(look.Floor);
        ApplyInterior(look.Interior);
    }

    public void ApplyWall(int level)
    {
        Wall.Sprite = _art.Wall(level);
        Look = Look with { Wall = level };
    }

    public void ApplyFloor(int level)
    {
        Floor.Sprite = _art.Floor(level);
        Look = Look with { Floor = level };
    }

    /// <summary>Shows the pieces bought by <paramref name="level"/>, each in the variant that level earns.</summary>
    public void ApplyInterior(int level)
    {
        var variant = InteriorPiece.VariantFor(level);
        for (var i = 0; i < _slots.Length; i++)
        {
            var bought = level >= i + 2;
            if (bought) _slots[i].Show(_art, variant);
            _slots[i].Object.SetActive(bought);
        }
        Look = Look with { Interior = level };
    }
}
