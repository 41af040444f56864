/*
 * Hands out the hub's sprites by pairing a name and a size with a drawing routine from the art
 * classes. Each property goes through Get, which paints on the first request and returns the
 * stored sprite afterwards. The four round buttons share RoundButtonArt and differ in face colour
 * and glyph.
 */
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The hub's sprites, each drawn the first time it is asked for and then shared.</summary>
public sealed class HubArt
{
    /// <summary>
    /// Belongs to the instance, so callers share sprites by going through Shared; another HubArt
    /// would paint its own set.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public static HubArt Shared { get; } = new();

    /// <summary>
    /// The name is the cache key and must be unique among these properties: a repeated one would
    /// return whichever sprite was made first, whatever its size or drawing.
    /// </summary>
    public Sprite SalonButton => Get("SalonButton", RoundButtonArt.Width, RoundButtonArt.Height, p => RoundButtonArt.Draw(p, Palette.Pink, HubGlyphs.Sofa));
    public Sprite ToolsButton => Get("ToolsButton", RoundButtonArt.Width, RoundButtonArt.Height, p => RoundButtonArt.Draw(p, Palette.Lavender, HubGlyphs.Scissors));
    public Sprite CollectionButton => Get("CollectionButton", RoundButtonArt.Width, RoundButtonArt.Height, p => RoundButtonArt.Draw(p, Palette.Mint.Darker(0.08f), HubGlyphs.Frame));
    public Sprite SettingsButton => Get("SettingsButton", RoundButtonArt.Width, RoundButtonArt.Height, p => RoundButtonArt.Draw(p, Palette.Sunshine.Darker(0.05f), HubGlyphs.Gear));
    public Sprite Badge => Get("Badge", BadgeArt.Size, BadgeArt.Size, BadgeArt.Draw);
    public Sprite Coin => Get("Coin", CoinArt.Size, CoinArt.Size, CoinArt.Draw);
    public Sprite VideoIcon => Get("VideoIcon", VideoIconArt.Width, VideoIconArt.Height, VideoIconArt.Draw);
    public Sprite Crown => Get("Crown", CrownArt.Width, CrownArt.Height, CrownArt.Draw);
    public Sprite TapHand => Get("TapHand", TapHandArt.Width, TapHandArt.Height, TapHandArt.Draw);
    public Sprite DaySlot => Get("DaySlot", DayMarkerArt.Size, DayMarkerArt.Size, DayMarkerArt.DrawSlot);
    public Sprite DayDone => Get("DayDone", DayMarkerArt.Size, DayMarkerArt.Size, DayMarkerArt.DrawDone);
    public Sprite BubbleTail => Get("BubbleTail", BubbleTailArt.Width, BubbleTailArt.Height, BubbleTailArt.Draw);
    public Sprite Padlock => Get("Padlock", PadlockArt.Width, PadlockArt.Height, PadlockArt.Draw);
    public Sprite VipPortraitDisc => Get("VipPortraitDisc", VipPortraitArt.Size, VipPortraitArt.Size, VipPortraitArt.Draw);

    /// <summary>
    /// The draw callback matters on a miss alone. A sprite is stored after Make returns, so if
    /// painting throws, nothing is cached and the next request tries again.
    /// </summary>
    private Sprite Get(string name, float width, float height, Action<TexturePainter> draw)
    {
        if (!_sprites.TryGetValue(name, out var sprite))
        {
            sprite = UiSprite.Make(name, width, height, draw);
            _sprites[name] = sprite;
        }
        return sprite;
    }
}
