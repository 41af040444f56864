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
    /// <summary>Call as the celebration begins, before the level moves on (the reveals read the level just served).</summary>
    public static void Show(Progress progress)
    {
        if (!TexturesAhead.Presented || progress.IS_VIP_PROGRESS) return;
        var art = RewardArt.Shared;
        var pictures = new List<Texture>();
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
        if (pictures.Count > 0) Resources.MakeAhead(() => pictures.ForEach(TexturesAhead.Made));
    }
}
