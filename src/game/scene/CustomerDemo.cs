using Salon.Game.Content.Customer;
using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Salon;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using GameProgress = global::Salon.Game.Progress.Progress;
using Salon.Platform.Storage;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;


/// <summary>Customers walking into the salon one after another (every third a VIP), with her face in the mirror reacting.</summary>
public sealed class CustomerDemo : IDemoScene
{
    /// <summary>Where the customer stands, left of the chair.</summary>
    public const float StandX = -1.35f;

    public string Name => "customer";
    public string Summary => "customers walk in, react in the mirror and walk out; space sends the customer away";

    public void Build(World world, GameOptions options)
    {
        // The demo changes the level and the VIP flag: it plays on a record of its own.
        KeyValueStore.Current = new KeyValueStore();
        GameProgress.ResetInstance();
        HairResources.Register(HairModelBuilder.Build);
        CustomerResources.Register();
        world.CreateObject("Main Camera").AddComponent<Camera>();
        var room = SalonRoomBuilder.Build(world.CreateObject("Hub"), new SalonLook(1, 1, SalonLook.MaxInterior));
        var anchor = world.CreateObject("CustomerAnchor");
        anchor.Transform.LocalPosition = new Vector3(StandX, SalonLayout.WalkLineY, 0f);
        var handler = anchor.AddComponent<CharacterHandler>();
        var distance = StandX - SalonLayout.Door.X;
        handler.pf_character = CustomerTemplate.Build(vip: false, distance);
        handler.pf_vipCharacter = CustomerTemplate.Build(vip: true, distance);
        var mirror = MirrorFaceBuilder.Build();
        mirror.SetParent(room.MirrorFace);
        mirror.SetActive(false);
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;
        var label = UiElement.Create<Text>(canvas, "Customer", new Vector2(640f, 690f), new Vector2(900f, 40f));
        label.FontSize = 18f;
        var director = anchor.AddComponent<CustomerDemoDirector>();
        director.mirror = mirror;
        director.label = label;
    }
}
