/*
 * Builds a bare view of the room: a camera, the room, and a canvas with a text label. The key
 * handler on the canvas is given the room and the label, and does the rest.
 */
using Salon.Game.Content.Salon;
using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>The salon room alone, as the hub frames it; the arrow keys and space step through its upgrade levels.</summary>
public sealed class SalonDemo : IDemoScene
{
    public string Name => "salon";
    public string Summary => "the salon room; left/right wall level, up/down floor level, space interior level";

    public void Build(World world, GameOptions options)
    {
        world.CreateObject("Main Camera").AddComponent<Camera>();
        // Wall and floor start at level 1 but the interior at its maximum, so the first press of
        // space wraps it round to 1.
        var room = SalonRoomBuilder.Build(world.CreateObject("Hub"), new SalonLook(1, 1, SalonLook.MaxInterior));
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;
        var label = UiElement.Create<Text>(canvas, "Look", new Vector2(640f, 690f), new Vector2(900f, 40f));
        label.FontSize = 18f;
        var keys = canvas.AddComponent<SalonLookKeys>();
        keys.Room = room;
        keys.Label = label;
    }
}
