using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Ui;
using Salon.Game.Publisher.Ui;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

/// <summary>The widgets the reward screens share, in the game's look.</summary>
internal static class RewardWidgets
{
    public static readonly Vector2 ContinueSize = new(250f, 76f);
    public static readonly Vector2 TextButtonSize = new(200f, 50f);

    /// <summary>Room left between a bottom-row control and the advert banner under it.</summary>
    private const float BannerGap = 12f;

    /// <summary>The continue button's place at the bottom right, on every screen that has one.</summary>
    public static readonly Vector2 WayOnAt = BottomRow(1100f, ContinueSize.Y);

    /// <summary>Where a control of <paramref name="height"/> stands on the bottom row, clear of the advert banner.</summary>
    public static Vector2 BottomRow(float x, float height) => new(x, Canvas.Height - BannerStrip.Height - BannerGap - height / 2f);

    /// <summary>Button colours deep enough for their white captions to read.</summary>
    public static readonly Color GoOn = Color.Hex("#237A6A");
    public static readonly Color Video = Color.Hex("#C23A72");
    public static readonly Color VipVideo = Color.Hex("#6A4FC7");

    /// <summary>A screen's root: the whole canvas, hidden until its phase shows it.</summary>
    public static SceneObject Screen(SceneObject ui, string name)
    {
        var screen = UiElement.Create<UiElement>(ui, name, new Vector2(640f, 360f), new Vector2(1280f, 720f)).SceneObject;
        screen.SetActive(false);
        return screen;
    }

    public static SceneObject Rays(SceneObject parent, string name, Vector2 at, float size, Sprite sprite, float degreesPerStep)
    {
        var rays = UiKit.Picture(parent, name, at, new Vector2(size, size), sprite).SceneObject;
        rays.AddComponent<TurningRays>().degreesPerStep = degreesPerStep;
        return rays;
    }

    /// <summary>A pill with the video icon and a label, wiggling until its "stopShake" is set.</summary>
    public static Button VideoButton(SceneObject parent, string name, Vector2 at, Vector2 size, Color colour, string label, Action onClick, float labelWidth = 0f)
    {
        var button = UiKit.PillButton(parent, name, at, size, colour, onClick);
        var face = button.SceneObject;
        UiKit.Picture(face, "VideoIcon", new Vector2(52f, size.Y / 2f), new Vector2(VideoIconArt.Width, VideoIconArt.Height), HubArt.Shared.VideoIcon);
        var width = labelWidth > 0f ? labelWidth : size.X - 100f;
        UiKit.Label(face, "Label", new Vector2(90f + width / 2f, size.Y / 2f), new Vector2(width, size.Y - 12f), label, 28f, bold: true, Color.White);
        face.AddComponent<Animator>().Controller = RewardAnimations.ShakeUntilStopped();
        return button;
    }

    /// <summary>A quiet text control: a way on without the video.</summary>
    public static SceneObject TextButton(SceneObject parent, string name, Vector2 at, string label, Action onClick)
    {
        var button = UiElement.Create<Button>(parent, name, at, TextButtonSize);
        button.Color = Color.White.WithAlpha(0.8f);
        button.CornerRadius = 25f;
        button.OnClick.AddListener(onClick);
        UiKit.Label(button.SceneObject, "Label", new Vector2(100f, 23f), new Vector2(190f, 40f), label, UiKit.Body, bold: true, Palette.Plum.Lighter(0.15f));
        return button.SceneObject;
    }

    public static SceneObject ContinueButton(SceneObject parent, string name, Vector2 at, Action onClick)
    {
        var button = UiKit.PillButton(parent, name, at, ContinueSize, GoOn, onClick);
        UiKit.Label(button.SceneObject, "Label", ContinueSize / 2f - new Vector2(0f, 3f), ContinueSize - new Vector2(20f, 16f), LocalisationManager.Localise("continue"), 32f, bold: true, Color.White);
        return button.SceneObject;
    }

    /// <summary>A big title with a white outline.</summary>
    public static Text Title(SceneObject parent, string name, Vector2 at, string value, float size = 52f)
    {
        var title = UiKit.Label(parent, name, at, new Vector2(900f, size + 20f), value, size, bold: true, Palette.Plum);
        title.OutlineColor = Color.White;
        title.OutlineWidth = 4f;
        return title;
    }

    /// <summary>The coin that flies, hidden: the flights copy it.</summary>
    public static SceneObject CoinTemplate(SceneObject screen)
    {
        var coin = UiKit.Picture(screen, "pf_coin", Vector2.Zero, new Vector2(CoinArt.Size, CoinArt.Size), HubArt.Shared.Coin).SceneObject;
        coin.SetActive(false);
        return coin;
    }

    /// <summary>An invisible point of the screen, for a flight's start or end.</summary>
    public static SceneObject Point(SceneObject screen, string name, Vector2 at) =>
        UiElement.Create<UiElement>(screen, name, at, Vector2.Zero).SceneObject;

    /// <summary>Wires a payout screen's coin flight: its coin, start, end and counter.</summary>
    public static void WireFlight(CoinFlightUi ui, SceneObject screen, Vector2 from, RewardScreenParts parts)
    {
        ui.pf_coin = CoinTemplate(screen);
        ui.coinsSpawnPos = Point(screen, "coinsSpawnPos", from);
        ui.coinTargetPosition = Point(screen, "coinTargetPosition", parts.CoinTarget);
        ui.coin_panel = parts.CoinPanel;
        ui.aud_coins = parts.CoinSound;
    }
}
