/*
 * Measures the hub's layout in canvas pixels and checks that widgets, the VIP portrait and the
 * small video slot keep off the furniture, and that captions and the native card's tagline can be
 * read. Furniture and portrait live in the room, so OnScreen projects them through the hub camera,
 * while widgets already have canvas rectangles. Both routes trim sprites to their solid pixels
 * with OpaqueWorldBounds, and Overlap then compares the results. Sprites count y upwards and the
 * canvas downwards, so each conversion flips y once.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Game.Services;
using Salon.Platform.Cameras;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests.Screens;

/// <summary>The hub at 1280×720: its cards, offers and buttons stand in free wall and floor space, and read.</summary>
public sealed class HubLayoutTests : FreshProgress
{
    /// <summary>
    /// Names of scene objects in the hub room; FurnitureOnScreen matches them against a sprite's
    /// own object or its parent.
    /// </summary>
    private static readonly string[] Furniture = ["Mirror", "Clock", "Chair", "Basin", "Poster"];

    /// <summary>
    /// Each path is a root object, a slash, and the path below that root, the form Find splits.
    /// </summary>
    public static TheoryData<string> Widgets => new()
    {
        "HubUi/DayCard", "HubUi/progress", "HubUi/customerRequest", "HubUi/vipMessage",
        "HubUi/btn_rvVIP", "HubUi/btn_skipVIP", "HubUi/btn_settings", "HubUi/btn_salon", "HubUi/btn_tools",
        "HubUi/btn_collection", "HubUi/tapToStart/Hint", "Header/Coins",
    };

    [Theory]
    [MemberData(nameof(Widgets))]
    public void NothingOfTheHubCoversTheFurniture(string path)
    {
        var rig = new MainSceneRig();
        var widget = SolidRect(Find(rig.World, path).GetComponent<UiElement>()!);
        foreach (var (name, rect) in FurnitureOnScreen(rig))
        {
            Assert.False(Overlap(widget, rect), $"{path} {widget} covers the {name} {rect}");
        }
    }

    /// <summary>
    /// Being clear of everything would still let the portrait drift to another free spot, so its
    /// centre is also held within 6 pixels of x = 851.
    /// </summary>
    [Fact]
    public void TheVipPortraitStandsClearOfTheFurnitureAndHerWords()
    {
        var rig = new MainSceneRig();
        var camera = rig.Get<CameraManager>().cam_Hub!;
        var portrait = OnScreen(camera, rig.Hub.vipHead!.FindChild("Disc")!.GetComponent<SpriteRenderer>()!);
        foreach (var (name, rect) in FurnitureOnScreen(rig)) Assert.False(Overlap(portrait, rect), $"the portrait {portrait} covers the {name} {rect}");
        Assert.False(Overlap(portrait, Find(rig.World, "HubUi/vipMessage").GetComponent<UiElement>()!.Rect));
        Assert.InRange(portrait.Center.X, 845f, 857f);
    }

    [Fact]
    public void TheSmallVideoSlotStandsClearOfTheFurnitureAndTheUnlockCard()
    {
        var rig = new MainSceneRig();
        var slot = SDKUseUI.DefaultMiniVideoRect;
        foreach (var (name, rect) in FurnitureOnScreen(rig)) Assert.False(Overlap(slot, rect), $"the video slot covers the {name} {rect}");
        Assert.False(Overlap(slot, Find(rig.World, "HubUi/progress").GetComponent<UiElement>()!.Rect));
        Assert.False(Overlap(slot, Find(rig.World, "HubUi/btn_collection").GetComponent<UiElement>()!.Rect));
    }

    /// <summary>
    /// The publisher's windows are built in a world of their own and searched together with the
    /// rig's, inactive ones included, so windows that are closed at the start are checked too.
    /// Buttons with a sprite or a fully transparent colour are left out, as their Color is not the
    /// flat ground behind the caption. Only direct Text children count as captions.
    /// </summary>
    [Fact]
    public void EveryCaptionReadsOnItsButton()
    {
        var world = new World();
        SdkUseUiBuilder.Build(world);
        var rig = new MainSceneRig();
        var captions = rig.World.Roots.Concat(world.Roots)
            .SelectMany(root => root.GetComponentsInChildren<Button>(includeInactive: true))
            .Where(b => b.Sprite == null && b.Color.A > 0f)
            .SelectMany(b => b.SceneObject.Children.Select(c => (Button: b, Text: c.GetComponent<Text>())))
            .Where(pair => pair.Text != null)
            .ToList();

        // Assert.All passes on an empty list, so this keeps the test from succeeding when the
        // search finds nothing.
        Assert.NotEmpty(captions);
        Assert.All(captions, pair => Assert.True(Palette.Contrast(pair.Text!.Color, pair.Button.Color) >= Palette.ReadableContrast,
            $"'{pair.Text!.Value}' on {pair.Button.SceneObject.Name}: {Palette.Contrast(pair.Text.Color, pair.Button.Color):F2}"));
    }

    /// <summary>
    /// A square and a wide card are built, so that the tagline keeps at least the body size in both
    /// shapes.
    /// </summary>
    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(500f, 150f)]
    public void TheNativeCardsTaglineIsBodyText(float width, float height)
    {
        var root = new SceneObject("Root");
        SponsorCard.Build(root, 0f, 0f, width, height, Sponsor.All[0]);
        var tagline = root.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.SceneObject.Name == "Tagline");
        Assert.True(tagline.FontSize >= Salon.Game.Publisher.Ui.Widgets.Body, $"tagline at {tagline.FontSize}");
        Assert.True(Palette.Contrast(tagline.Color, Sponsor.All[0].Background) >= Palette.ReadableContrast);
    }

    /// <summary>A widget's rectangle, or for a widget drawn by its sprite (the round buttons) the sprite's solid part.</summary>
    private static UiRect SolidRect(UiElement element)
    {
        var rect = element.Rect;
        if (element is not Image { Sprite: { } sprite }) return rect;
        var solid = OpaqueWorldBounds(sprite, Vector2.One);
        // Solid bounds are in fractions of the sprite from its pivot, y up; the canvas runs y down.
        var left = solid.X + sprite.Pivot.X;
        // For a 100×100 sprite solid in columns 10 to 89 and rows 20 to 79, left is 0.1 and the
        // solid top lies at 0.8 from below, so top becomes 0.2. A 50×50 widget at the origin then
        // gives x 5, y 10, width 40, height 30.
        var top = 1f - (solid.Y + solid.Height + sprite.Pivot.Y);
        return new UiRect(rect.X + left * rect.Width, rect.Y + top * rect.Height, solid.Width * rect.Width, solid.Height * rect.Height);
    }

    /// <summary>
    /// The split stops after the first slash, so "HubUi/tapToStart/Hint" becomes "HubUi" and
    /// "tapToStart/Hint". A missing root or child throws, so a renamed widget fails the test by its
    /// path.
    /// </summary>
    private static SceneObject Find(World world, string path)
    {
        var parts = path.Split('/', 2);
        return world.Find(parts[0])?.FindChild(parts[1]) ?? throw new InvalidOperationException($"No {path}");
    }

    /// <summary>The hub room's furniture as the hub camera shows it, in canvas pixels.</summary>
    private static IEnumerable<(string Name, UiRect Rect)> FurnitureOnScreen(MainSceneRig rig)
    {
        var camera = rig.Get<CameraManager>().cam_Hub!;
        var room = rig.World.Find("HubScene")!;
        foreach (var name in Furniture)
        {
            // A piece may be drawn by several sprites under one parent; each active one yields its
            // own rectangle, which keeps the gaps between them free.
            var piece = room.GetComponentsInChildren<SpriteRenderer>(includeInactive: false)
                .Where(r => r.SceneObject.Name == name || r.SceneObject.Parent?.Name == name);
            foreach (var sprite in piece) yield return (name, OnScreen(camera, sprite));
        }
    }

    /// <summary>The solid part of a sprite in the room as <paramref name="camera"/> shows it, in canvas pixels.</summary>
    private static UiRect OnScreen(VirtualCamera camera, SpriteRenderer sprite)
    {
        // OrthographicSize is half the visible height in world units: a size of 5 shows 10 units
        // over 720 pixels, or 72 pixels per unit. The camera's centre falls on (640, 360), so a
        // top edge one unit above it lands at y = 288.
        var ppu = 720f / (2f * camera.OrthographicSize);
        var centre = camera.Transform.Position;
        var p = sprite.SceneObject.Transform.Position;
        var world = OpaqueWorldBounds(sprite.Sprite!, sprite.DrawSize);
        return new UiRect(
            640f + (p.X + world.X - centre.X) * ppu,
            360f - (p.Y + world.Y + world.Height - centre.Y) * ppu,
            world.Width * ppu, world.Height * ppu);
    }

    /// <summary>Where the sprite is solid (outlines and soft shadows left out), in world units from its pivot, y up.</summary>
    private static UiRect OpaqueWorldBounds(Sprite sprite, Vector2 size)
    {
        var r = sprite.Region;
        // The bounds start inside out so that the first solid pixel replaces all four; the sprite
        // must have at least one.
        int left = r.Width, right = -1, bottom = r.Height, top = -1;
        for (var y = 0; y < r.Height; y++)
        {
            for (var x = 0; x < r.Width; x++)
            {
                if (sprite.Texture.GetPixel(r.X + x, r.Y + y).A < 128) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                bottom = Math.Min(bottom, y);
                top = Math.Max(top, y);
            }
        }
        var sx = size.X / r.Width;
        var sy = size.Y / r.Height;
        // Both end columns and rows are inclusive, hence the + 1. With a region 100 wide, its
        // pivot in the middle and a drawn width of 2, solid columns 10 to 89 give x = (10 - 50) ×
        // 0.02 = -0.8 and a width of 1.6.
        return new UiRect((left - sprite.Pivot.X * r.Width) * sx, (bottom - sprite.Pivot.Y * r.Height) * sy,
            (right - left + 1) * sx, (top - bottom + 1) * sy);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
