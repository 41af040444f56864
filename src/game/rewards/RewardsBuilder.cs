using Salon.Game.Content.Audio;
using Salon.Game.Screens;
using Salon.Platform.Audio;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>Builds the reward controller with its five phase states and the root of the reward screens.</summary>
public static class RewardsBuilder
{
    public const int SortingOrder = 20;

    public static RewardsParts Build()
    {
        var ui = UiKit.Canvas("RewardUi", SortingOrder);
        var root = new SceneObject("RewardPhases");
        root.AddComponent<CelebrationState>();
        root.AddComponent<ScoringState>();
        root.AddComponent<ItemUnlockState>();
        root.AddComponent<ToolUnlockState>();
        root.AddComponent<TipJarState>();
        var control = root.AddComponent<RewardPhasesControl>();
        control.mRewardUi = ui;
        control.audio_levelComplete = Resources.Load<AudioClip>(AudioPaths.LevelComplete);
        return new RewardsParts(control, root, ui);
    }
}
