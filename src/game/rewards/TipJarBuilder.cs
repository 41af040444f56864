/*
 * Lays out the tip jar screen in 1280 by 720 coordinates and wires it to its controller, a
 * TipJarUi created up front so that widgets can be stored in its fields and bound to its methods
 * as they are built. The card shows the tip that TipJarState pays, while the amount on the video
 * button is left for TipJarUi to fill in.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Rewards;
using Salon.Game.Content.Ui;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>Builds the tip jar screen: the Day's title, the jar under turning rays, the 300-coin video and the continue control.</summary>
internal static class TipJarBuilder
{
    /// <summary>
    /// Shared by both rays, the jar and the coin flight, so they move together; the title, card and
    /// buttons have positions of their own.
    /// </summary>
    private static readonly Vector2 JarAt = new(640f, 330f);

    public static TipJarUi Build(SceneObject ui, RewardScreenParts parts)
    {
        var screen = RewardWidgets.Screen(ui, "TipJarUi");
        UiKit.Block(screen, "Dim", new Vector2(640f, 360f), new Vector2(1280f, 720f), Palette.Plum.WithAlpha(0.55f), 0f);
        var jar = new TipJarUi { _rewardPhasesControl = parts.Control, coinCounter = parts.Header };
        jar.rays1 = RewardWidgets.Rays(screen, "rays1", JarAt, 560f, RewardArt.Shared.RaysGold, 1f);
        jar.rays2 = RewardWidgets.Rays(screen, "rays2", JarAt, 440f, RewardArt.Shared.RaysPink, -1f);
        UiKit.Picture(screen, "Jar", JarAt, new Vector2(RewardArt.JarWidth, RewardArt.JarHeight), RewardArt.Shared.TipJar);
        jar.txt_dayNumber = RewardWidgets.Title(screen, "txt_dayNumber", new Vector2(640f, 90f), "");
        jar.txt_dayNumber.Color = Color.White;
        jar.txt_dayNumber.OutlineColor = Palette.Plum;
        var tip = UiKit.Card(screen, "Tip", new Vector2(640f, 490f), new Vector2(220f, 60f)).SceneObject;
        UiKit.Picture(tip, "Coin", new Vector2(50f, 30f), new Vector2(CoinArt.Size, CoinArt.Size), HubArt.Shared.Coin);
        UiKit.Label(tip, "Amount", new Vector2(134f, 30f), new Vector2(140f, 48f), "+" + TipJarState.Tip, 36f, bold: true, Palette.CoinGold.Darker(0.4f));
        var watch = RewardWidgets.VideoButton(screen, "btn_watchAd", new Vector2(640f, 580f), new Vector2(330f, 84f), RewardWidgets.Video,
            LocalisationManager.Localise("claim"), jar.WatchAd, labelWidth: 90f);
        // The bonus on the button: a coin and "300".
        UiKit.Picture(watch.SceneObject, "Coin", new Vector2(218f, 42f), new Vector2(CoinArt.Size * 0.8f, CoinArt.Size * 0.8f), HubArt.Shared.Coin);
        // Left empty here: TipJarUi.OnEnable writes 300 into it whenever the screen is enabled.
        jar.txt_coins = UiKit.Label(watch.SceneObject, "txt_coins", new Vector2(276f, 42f), new Vector2(80f, 44f), "", 30f, bold: true, Color.White);
        jar.btn_watchAd = watch;
        // The advert call comes before the phase completes, while this screen's phase is still the
        // current one.
        jar.btn_skip = RewardWidgets.ContinueButton(screen, "btn_skip", RewardWidgets.WayOnAt, () =>
        {
            jar.onCountion();
            parts.Control._OnPhaseComplete();
        });
        jar.btn_skip.AddComponent<BackControl>();
        RewardWidgets.WireFlight(jar, screen, JarAt, parts);
        // Attached last, when the fields that OnEnable reads have been filled.
        screen.AddComponent(jar);
        return jar;
    }
}
