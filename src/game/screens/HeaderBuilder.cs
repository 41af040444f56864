/*
 * Builds the coin pill on a canvas of its own and hands its label to HeaderUi, which writes the
 * balance into it.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Ui;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>Builds the coin counter in the top-right corner, over every screen that shows it.</summary>
public static class HeaderBuilder
{
    public const int SortingOrder = 30;

    public static SceneObject Build()
    {
        var root = UiKit.Canvas("Header", SortingOrder);
        var card = UiKit.Card(root, "Coins", new Vector2(1150f, 52f), new Vector2(196f, 60f));
        card.CornerRadius = 30f;
        var pill = card.SceneObject;
        UiKit.Picture(pill, "Coin", new Vector2(32f, 30f), new Vector2(CoinArt.Size, CoinArt.Size), HubArt.Shared.Coin);
        var header = root.AddComponent<HeaderUi>();
        // HeaderUi.Write does nothing while this field is null. Its last written figure starts at
        // -1, so even a balance of 0 counts as new.
        header.mCurrencyText = UiKit.Label(pill, "mCurrencyText", new Vector2(118f, 30f), new Vector2(130f, 44f), "0", 30f, bold: true, Palette.CoinGold.Darker(0.45f));
        return root;
    }
}
