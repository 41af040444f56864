using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Audio;
using Salon.Game.Content.Salon;
using Salon.Game.Content.Tools;
using Salon.Game.Content.Ui;
using Salon.Game.Services;
using Salon.Platform.Audio;
using Salon.Platform.Cameras;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>
/// Builds the salon upgrades screen: a column of three upgrade cards on the right, the back
/// control (or, on a new Day, the start-new-day control), the camera that shows the room beside
/// them, and a sparkle on every interior piece of the hub's room.
/// </summary>
public static class SalonBuilder
{
    public const int SortingOrder = 12;
    private static readonly Vector2 CardSize = new(352f, 150f);
    private const float CardX = 1082f;
    // The cards stand between the coin header and the start-new-day button, clear of both.
    private static readonly float[] CardY = [176f, 332f, 488f];
    private static readonly Vector2 StartNewDayAt = new(CardX, 614f);

    /// <summary>
    /// A little wider than the hub's view and set against the room's right and bottom edges (just
    /// inside them, so no edge of the drawing shows), the cards over its right end.
    /// </summary>
    private const float CameraSize = 3.7f;
    private const float EdgeMargin = 0.01f;
    private static readonly Vector3 CameraAt = new(
        SalonLayout.HalfWidth - EdgeMargin - CameraSize * 16f / 9f, SalonLayout.Bottom + EdgeMargin + CameraSize, 0f);

    public static SalonScreen Build(SceneObject cameraParent, SalonRoom hubRoom, SalonRoom playRoom)
    {
        var art = ScreenArt.Shared;
        var root = UiKit.Canvas("SalonUi", SortingOrder);
        var ui = new SalonUi();
        ui.btn_back = ScreenWidgets.BackButton(root, ui._OnBackClicked);
        ui.btn_startNewDay = StartNewDay(root, ui);
        var interior = Line(root, 0, "interior", ui._OnInteriorClicked, ui.WatchAdForInterior, art);
        (ui.mInteriorName, ui.mInteriorLevel, ui.btn_buyInterior, ui.btn_watchAdInterior, ui.bouncingArrowInterior) = interior;
        root.AddComponent(ui);
        interior.Video.SceneObject.AddComponent(new IsAdAvailableInterior { salonUi = ui });
        var wall = Line(root, 1, "wall", ui._OnWallClicked, ui.WatchAdForWall, art);
        (ui.mWallName, ui.mWallLevel, ui.btn_buyWall, ui.btn_watchAdWall, ui.bouncingArrowWall) = wall;
        wall.Video.SceneObject.AddComponent(new IsAdAvailableWall { salonUi = ui });
        var floor = Line(root, 2, "floor", ui._OnFloorClicked, ui.WatchAdForFloor, art);
        (ui.mFloorName, ui.mFloorLevel, ui.btn_buyFloor, ui.btn_watchAdFloor, ui.bouncingArrowFloor) = floor;
        floor.Video.SceneObject.AddComponent(new IsAdAvailableFloor { salonUi = ui });
        foreach (var slot in hubRoom.InteriorSlots) Sparkle(slot.Renderer.SceneObject);
        return new SalonScreen(ui, Camera(cameraParent), [hubRoom, playRoom], Resources.Load<AudioClip>(AudioPaths.Unlock));
    }

    private static SceneObject Camera(SceneObject parent)
    {
        var obj = new SceneObject("cam_salon", parent);
        obj.Transform.LocalPosition = CameraAt;
        obj.AddComponent<VirtualCamera>().OrthographicSize = CameraSize;
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject StartNewDay(SceneObject root, SalonUi ui)
    {
        var button = UiKit.PillButton(root, "btn_startNewDay", StartNewDayAt, new Vector2(352f, 84f), Palette.Pink, ui._OnBackClicked);
        var caption = Palette.TextOn(Palette.Pink);
        UiKit.Label(button.SceneObject, "Day", new Vector2(176f, 26f), new Vector2(320f, 30f), "", UiKit.Body, bold: true, caption);
        UiKit.Label(button.SceneObject, "Label", new Vector2(176f, 58f), new Vector2(320f, 34f), LocalisationManager.Localise("start_a_new_day"), 28f, bold: true, caption);
        button.SceneObject.AddComponent<PulseScale>().amount = 0.04f;
        button.SceneObject.AddComponent<BackControl>();
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// <summary>One upgrade card: the line's title, the next piece's name and the level on the left, buy or video on the right.</summary>
    private static SalonLine Line(SceneObject root, int row, string key, Action buy, Action watch, ScreenArt art)
    {
        var card = UiKit.Card(root, key + "Line", new Vector2(CardX, CardY[row]), CardSize).SceneObject;
        card.GetComponent<Panel>()!.Shadow = true;
        UiKit.Label(card, "Title", new Vector2(92f, 30f), new Vector2(160f, 36f), LocalisationManager.Localise(key), UiKit.Title, bold: true);
        var name = UiKit.Label(card, "Name", new Vector2(92f, 78f), new Vector2(170f, 30f), "", UiKit.Body, color: Palette.Plum.Lighter(0.2f));
        var level = UiKit.Label(card, "Level", new Vector2(92f, 116f), new Vector2(170f, 30f), "", UiKit.Body, bold: true, Palette.Pink.Darker(0.3f));

        var buttonAt = new Vector2(262f, 92f);
        var buttonSize = new Vector2(150f, 70f);
        var buyButton = UiKit.PillButton(card, "btn_buy", buttonAt, buttonSize, Palette.Mint.Darker(0.12f), buy);
        // First child: the price with its coin, hidden once the line is complete.
        var price = UiKit.Label(buyButton.SceneObject, "btn", new Vector2(92f, 35f), new Vector2(100f, 44f), "", 30f, bold: true, Palette.TextOn(Palette.Mint.Darker(0.12f)));
        UiKit.Picture(price.SceneObject, "Coin", new Vector2(-6f, 22f), new Vector2(CoinArt.Size, CoinArt.Size) * 0.8f, HubArt.Shared.Coin);
        var video = UiKit.PillButton(card, "btn_watchAd", buttonAt, buttonSize, Palette.Pink, watch);
        var face = UiKit.Group(video.SceneObject, "Face");
        UiKit.Picture(face, "VideoIcon", new Vector2(38f, 35f), new Vector2(VideoIconArt.Width, VideoIconArt.Height), HubArt.Shared.VideoIcon);
        UiKit.Label(face, "Free", new Vector2(100f, 35f), new Vector2(90f, 60f), LocalisationManager.Localise("free"), 22f, bold: true, Palette.TextOn(Palette.Pink));
        var arrow = UiKit.Picture(card, "bouncingArrow", buttonAt + new Vector2(0f, -66f), new Vector2(ScreenArt.ArrowWidth, ScreenArt.ArrowHeight), art.Arrow).SceneObject;
        arrow.AddComponent<BobUpDown>().height = 8f;
        return new SalonLine(name, level, buyButton, video, arrow);
    }

    /// <summary>A burst of sparkles around a new piece, played when it is bought.</summary>
    private static void Sparkle(SceneObject art)
    {
        var obj = new SceneObject("Sparkle", art);
        var sparkle = obj.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 1f,
            RateOverTime = 0f,
            Shape = ParticleShape.Circle,
            ShapeRadius = 0.8f,
            StartLifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(0.3f, 0.9f),
            StartSize = new FloatRange(0.12f, 0.26f),
            StartColor = new ColorRange(Palette.Sunshine, Color.White),
            ColorOverLifetimeEnd = Color.White.WithAlpha(0f),
            Sprite = IronArt.Sparkle,
            SortingOrder = SalonSorting.Chandelier + 1,
        });
        sparkle.Bursts.Add(new ParticleBurst(0f, 28));
    }
}
