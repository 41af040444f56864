/*
 * Assembles the reward part of the scene in one Build call: a canvas, one object carrying the
 * controller and its phase states, and the screens wired into those states. ScreenParts gathers
 * the controller, coin counter and sounds first, because the builders called after it read them.
 * No phase starts here; that happens when RewardPhasesControl.OnEnter shows the canvas and
 * switches to the first phase.
 */
using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Audio;
using Salon.Game.Customer;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>
/// Builds the reward controller with its five phase states, the reward screens under one root,
/// and the stage the finished customer turns and poses on. The coins fly into the header's
/// counter, which the rewards make bounce.
/// </summary>
public static class RewardsBuilder
{
    public const int SortingOrder = 20;

    public static RewardsParts Build(SceneObject? header = null, CameraManager? cameras = null, PlayPhasesControl? play = null)
    {
        var ui = UiKit.Canvas("RewardUi", SortingOrder);
        var root = new SceneObject("RewardPhases");
        // The states and the controller look each other up in Awake and throw when one is missing,
        // so they must share this object and be added before Awake runs.
        var celebration = root.AddComponent<CelebrationState>();
        var scoring = root.AddComponent<ScoringState>();
        var items = root.AddComponent<ItemUnlockState>();
        var tools = root.AddComponent<ToolUnlockState>();
        var tipJar = root.AddComponent<TipJarState>();
        var control = root.AddComponent<RewardPhasesControl>();
        control.mRewardUi = ui;
        control.audio_levelComplete = Resources.Load<AudioClip>(AudioPaths.LevelComplete);
        var parts = ScreenParts(control, header);

        // One figure template serves both the celebration and the photo.
        var figure = TurningCharacterTemplate.Build();
        celebration.pf_characterTurning = figure;
        celebration.cameraManager = cameras;
        celebration.mPlayPhasesControl = play;
        celebration.coinsObj = header;
        celebration.mCelebrationUi = CelebrationBuilder.BuildScreen(ui, control);
        scoring.pf_photoCharacter = figure;
        scoring.mScoringUi = ScoringBuilder.Build(ui, parts, play).SceneObject;
        scoring.cameraFlash = ScoringBuilder.Flash(ui);
        items.mItemUnlockUi = UnlockRevealBuilder.BuildItem(ui, parts).SceneObject;
        tools.mToolUnlockUi = UnlockRevealBuilder.BuildTool(ui, parts).SceneObject;
        tipJar.mTipJarUi = TipJarBuilder.Build(ui, parts).SceneObject;
        var stage = CelebrationBuilder.BuildStage(celebration, scoring);
        return new RewardsParts(control, root, ui, stage);
    }

    private static RewardScreenParts ScreenParts(RewardPhasesControl control, SceneObject? header)
    {
        var coins = header?.FindChild("Coins");
        coins?.AddComponent<Animator>().Controller = RewardAnimations.Bounce();
        // Positions are centres, and a child's is measured from its parent's top left corner.
        // Subtracting half the card's size gives that corner, and adding the coin's position gives
        // the canvas point the flight needs. Without a header or its coin, a fixed point stands
        // in.
        var target = coins?.FindChild("Coin")?.GetComponent<Salon.Platform.Ui.UiElement>() is { } coin && coins.GetComponent<Salon.Platform.Ui.UiElement>() is { } card
            ? card.Position - card.Size / 2f + coin.Position
            : new Vector2(1080f, 52f);
        return new RewardScreenParts(
            control,
            header?.GetComponent<HeaderUi>(),
            coins,
            target,
            Resources.Load<AudioClip>(AudioPaths.CoinFlight),
            Resources.Load<AudioClip>(AudioPaths.Star),
            Resources.Load<AudioClip>(AudioPaths.Unlock));
    }
}
