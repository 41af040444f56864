/*
 * Reads the room's current look each frame, works out a changed copy from the keys, and applies it
 * only if it differs. The label is written from the room's look, so it is refreshed after the
 * change is applied.
 */
using Salon.Game.Content.Salon;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>Steps a room through its upgrade levels from the keyboard, for looking at every level.</summary>
public sealed class SalonLookKeys : Component
{
    public SalonRoom? Room;
    public Text? Label;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (Room == null) return;
        var look = Room.Look;
        // Levels run from 1 to the maximum and wrap: with a maximum of 4, level 4 gives 4 % 4 + 1
        // = 1.
        if (Input.GetKeyDown(Key.Right)) look = look with { Wall = look.Wall % SalonLook.MaxWall + 1 };
        // Stepping down adds the maximum first so the remainder can't go negative: with a maximum
        // of 4, level 1 gives (1 + 4 - 2) % 4 + 1 = 4.
        if (Input.GetKeyDown(Key.Left)) look = look with { Wall = (look.Wall + SalonLook.MaxWall - 2) % SalonLook.MaxWall + 1 };
        if (Input.GetKeyDown(Key.Up)) look = look with { Floor = look.Floor % SalonLook.MaxFloor + 1 };
        if (Input.GetKeyDown(Key.Down)) look = look with { Floor = (look.Floor + SalonLook.MaxFloor - 2) % SalonLook.MaxFloor + 1 };
        if (Input.GetKeyDown(Key.Space)) look = look with { Interior = look.Interior % SalonLook.MaxInterior + 1 };
        if (look == Room.Look) return;
        Room.Apply(look);
        Show();
    }

    private void Show()
    {
        if (Room != null && Label != null) Label.Value = $"wall {Room.Look.Wall} · floor {Room.Look.Floor} · interior {Room.Look.Interior}";
    }
}
