using Salon.Game.Content.Rewards;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>
/// The unlock reveals that follow a celebration show large rays: while she turns, those of the
/// reveals this level will bring are copied to the screen on a worker thread, so the frame a
/// reveal opens does not read them.
/// </summary>
public static class RevealsAhead
{
    /// <summary>
    /// The rays of the reveals the level just served brings (none headless or after a VIP); ask as
    /// the celebration begins, before the level moves on.
    /// </summary>
    public static List<Texture> Due(Progress progress)
    {
        var pictures = new List<Texture>();
        if (!TexturesAhead.Presented || progress.IS_VIP_PROGRESS) return pictures;
        var art = RewardArt.Shared;
        if (ProgressUtils.GetItemToUnlockOnLevel(progress.CurrentLevel, progress.LevelMultiplier).IsValid())
        {
            pictures.Add(art.RaysGold.Texture);
            pictures.Add(art.RaysPink.Texture);
        }
        if (ProgressUtils.GetToolsToUnlockOnLevel(progress.CurrentLevel, progress.LevelMultiplier).IsValid())
        {
            pictures.Add(art.RaysBlue.Texture);
            pictures.Add(art.RaysPurple.Texture);
        }
        return pictures;
    }

    /// <summary>Has <paramref name="pictures"/> read and copied to the screen, a few a frame, from a worker thread.</summary>
    public static void Show(IReadOnlyList<Texture> pictures) => Resources.MakeAhead(() =>
    {
        foreach (var picture in pictures) TexturesAhead.Made(picture);
    });
}
