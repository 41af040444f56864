/*
 * Checks the main scene as a whole: that its parts refer to the same shared objects, how play
 * begins on a fresh install, how customers follow one another, and that building it in steps
 * works. Most tests make a MainSceneRig and look at it before or after stepping its clock by hand.
 * Nothing moves until the rig is stepped, so an unstepped rig shows the scene just as it was
 * built.
 */
using System.Numerics;
using Salon.Game.Content.Salon;
using Salon.Game.Phases.Colouring;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Game.Content.Customer;
using Salon.Platform.Cameras;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class MainSceneTests : VisitTest
{
    [Fact]
    public void TheSceneHoldsEveryPieceWiredToTheOthers()
    {
        var rig = new MainSceneRig();
        var hub = rig.Get<HubState>();
        var cameras = rig.Get<CameraManager>();

        Assert.Same(rig.Hub.SceneObject, hub.mHubUi);
        Assert.Same(rig.Anchor, hub.characterHandler);
        Assert.Same(rig.Anchor, rig.Hub.characterHandler);
        Assert.Same(rig.Play, rig.Gameplay.mPlayPhasesControl);
        Assert.Same(rig.Rewards, rig.Gameplay.mRewardPhasesControl);
        // The hub, the gameplay state and the play phases have to share one fade object.
        Assert.Same(hub.fadeIn, rig.Gameplay.fadeIn);
        Assert.Same(hub.fadeIn, rig.Play.fadeIn);
        Assert.NotNull(PopupManager.Instance);
        Assert.Equal(10, rig.World.Find("Services")!.GetComponentsInChildren<VirtualCamera>(includeInactive: true).Count);
        Assert.Same(cameras, hub.cameraManager);
        Assert.Same(cameras, rig.Play.cameraManager);
        var stage = rig.World.Find("PlayStage")!;
        Assert.All(stage.GetComponentsInChildren<LookFollower>(includeInactive: true), f => Assert.Same(rig.Play, f.mPlayPhasesControl));
        Assert.All(stage.GetComponentsInChildren<MirrorReaction>(includeInactive: true), r => Assert.Same(rig.Play, r.mPlayPhasesControl));
        Assert.True(rig.Play.mirror_hair_patch!.SceneObject.IsDescendantOf(stage));
    }

    [Fact]
    public void TheHairSitsOnTheHeadInTheChairAtItsOwnScale()
    {
        var rig = new MainSceneRig();
        var holder = rig.Play.hairHolder!.Transform;

        Assert.True(Vector3.Distance(SceneLayout.PlayHead, holder.Position) < 1e-4f);
        // This is the scale in the world, so the scales of the chair and its other parents must
        // cancel out to one.
        Assert.True(Vector3.Distance(Vector3.One, holder.LossyScale) < 1e-4f);
        Assert.True(rig.Play.hairHolder.IsDescendantOf(rig.Play.mChair!));
    }

    [Fact]
    public void OnAFreshInstallPlayStartsAtOnceAndTheCustomerComesHalfASecondLater()
    {
        var rig = new MainSceneRig();
        var entered = 0;
        // Subscribed before the first step, because that single step already passes through the
        // hub into play.
        rig.Get<HubState>().OnHubEntered += () => entered++;

        rig.Step();

        Assert.IsType<GameplayState>(rig.Screen);
        Assert.Equal(1, entered);
        Assert.IsType<ColoringState>(rig.Play.PhaseMachine.GetCurrentState()); // row 0 asks for no trimming
        Assert.Same(rig.Play.hairHolder, rig.Play.CURR_HAIR!.Parent);
        // At 0.02 a frame this makes 23 frames, 24 with the one above, or 0.48 seconds. The next 3
        // frames bring it to 0.54, so the half second falls between the two checks.
        rig.StepSeconds(0.46f);
        Assert.Empty(rig.Customers);
        rig.StepSeconds(0.06f);
        Assert.Equal([MainSceneRig.Ordinary], rig.Customers);
    }

    [Fact]
    public void TheFirstCustomerDressesWhilePlayRunsAndWalksOutWhenTheNextComes()
    {
        var rig = new MainSceneRig();
        rig.Anchor.pf_character = Resources.Load<SceneObject>(CustomerResources.CustomerPath);
        rig.Step();
        rig.StepSeconds(0.6f);
        var first = Assert.Single(rig.Anchor.SceneObject.Children).GetComponent<Character>()!;
        Assert.True(first.isSpawned);
        Assert.Equal(first.Look.DressNo, rig.Play.CURR_DRESS_NO);

        rig.Serve();
        rig.StepSeconds(1.1f);

        Assert.True(first.IsLeaving);
        // The first customer is still walking out and not yet destroyed, so two are counted.
        // Children are in order of arrival, which makes the second one the newcomer.
        var waiting = rig.Anchor.SceneObject.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<Character>()!).ToList();
        Assert.Equal(2, waiting.Count);
        Assert.Same(waiting[1], rig.Anchor.CurrentCustomer());
    }

    [Fact]
    public void TheSceneRunsThreeHundredFramesOfPointerPlayWithoutAnError()
    {
        var rig = new MainSceneRig();

        for (var frame = 0; frame < 300; frame++)
        {
            // The pointer moves right by 3 a frame and is held for 20 frames, then released for
            // 20, so presses, drags and releases all occur.
            rig.World.Input.FeedPointer(new Vector2(200 + frame * 3, 300 + frame % 90), held: frame % 40 < 20);
            rig.Step();
        }

        Assert.DoesNotContain(Logs.Lines, l => l.Level == Salon.Platform.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void TheSceneCanBeBuiltStepByStepForTheLoadingBar()
    {
        var world = new Salon.Platform.Scene.World();

        var steps = Salon.Game.Scene.MainScene.BuildSteps(world, new Salon.Game.Scene.GameOptions()).ToList();

        Assert.Equal(1f, steps[^1]);
        // Pairing the list with itself shifted by one compares neighbours: 0.2, 0.5, 1 gives (0.2,
        // 0.5) and (0.5, 1). Progress must rise at each step, so a repeated value fails.
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        Assert.NotNull(world.FindObjectOfType<GameFlow>());
    }

    [Fact]
    public void EveryScreenCanvasIsHiddenOutsideItsState()
    {
        // The rig is not stepped, so even the hub, the first screen, must still be hidden.
        var rig = new MainSceneRig();
        Assert.False(rig.Play.mGameplayUi!.ActiveSelf);
        Assert.False(rig.Rewards.mRewardUi!.ActiveSelf);
        Assert.False(rig.Hub.SceneObject.ActiveSelf);
        Assert.False(rig.Get<PopupManager>().mHolder!.ActiveSelf);
    }
}
