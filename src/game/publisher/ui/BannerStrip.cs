using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>The banner: a thin sponsor strip along the bottom edge of the canvas; presses on it stay on it.</summary>
public sealed class BannerStrip : Component
{
    /// <summary>Screens keep their bottom controls above this many pixels while the banner shows.</summary>
    public const float Height = 48f;

    public bool IsOpen => SceneObject.ActiveSelf;

    public static BannerStrip Build(SceneObject canvas, Sponsor sponsor)
    {
        var root = new SceneObject("Banner", canvas);
        var banner = root.AddComponent<BannerStrip>();
        SponsorCard.Build(root, 0f, Canvas.Height - Height, Canvas.Width, Height, sponsor);
        Widgets.AdvertTag(root, Canvas.Width - 64f, Canvas.Height - Height + 11f);
        root.SetActive(false);
        return banner;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
