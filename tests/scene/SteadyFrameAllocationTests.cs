using Salon.Game.Autoplay;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Phases.Finishing;
using Salon.Game.Phases.Washing;
using Salon.Game.Publisher;
using Salon.Game.Rewards;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Tests.Autoplay;

namespace Salon.Tests.Scene;

/// <summary>
/// Each place the player spends a while in, reached as she plays and then held there: once the
/// scene has settled, a frame (the world's step and the draw list built from it) allocates nothing,
/// so a long session never makes the collector stop the game.
/// </summary>
public class SteadyFrameAllocationTests : VisitTest, IDisposable
{
    private readonly int _group = ABTest.GROUP_NO;

    /// <summary>A place in the game: where to start, when it is reached, how long it takes to settle, and that it still shows.</summary>
    public sealed record SteadyScene(
        string Name, int Level, int Seed, bool Plays, Func<SceneWatch, bool> Reached, int SettleFrames, Func<SceneWatch, bool> Holds)
    {
        /// <summary>A VIP customer is offered at the hub.</summary>
        public bool Vip { get; init; }

        /// <summary>The phases before this one are passed over, as if played.</summary>
        public Type? PassOverTo { get; init; }

        /// <summary>The offers group the finishing phases are shown for.</summary>
        public int Group { get; init; } = 1;

        /// <summary>How many frames are measured.</summary>
        public int Frames { get; init; } = 120;

        /// <summary>The player's hands stay off once it is reached (a screen that plays by itself, or waits for her).</summary>
        public bool HandsOff { get; init; }

        public override string ToString() => Name;
    }

    private static readonly SteadyScene[] Scenes =
    [
        // The hub with nobody pressing anything: the customer walks in, then waits in the chair, blinking.
        new("hub, customer walking in", 3, 1, false, w => w.CustomerShown, 70, w => !w.CustomerArrived),
        new("hub, customer waiting", 3, 1, false, w => w.CustomerArrived, 360, w => w.Ui.Screen is HubState),
        new("VIP hub", 7, 1, false, w => w.CustomerArrived, 360, w => w.Ui.Screen is HubState) { Vip = true },
        new("colouring, painting", 1, 1, true, w => w.Ui.Phase is ColoringState, 240, w => w.Ui.Phase is ColoringState),
        new("washing, foam", 1, 1, true, w => w.Rubbing, 60, w => w.Rubbing),
        new("trimming", 2, 1, true, w => w.Trimming, 10, w => w.Trimming),
        new("ironing", 2, 1, true, w => w.Ui.Phase is CombingState, 240, w => w.Ui.Phase is CombingState),
        new("finishing touches: extension", 3, 3, true, w => w.Ui.Phase is HairExtensionState, 240, w => w.Ui.Phase is HairExtensionState),
        // The list of accessories and the box of props wait for the player's choice.
        new("finishing touches: accessories", 6, 1, true, w => w.Ui.Phase is AccessoriesState, 120, w => w.Ui.Phase is AccessoriesState)
        {
            PassOverTo = typeof(AccessoriesState), HandsOff = true,
        },
        new("finishing touches: props", 2, 1, true, w => w.Ui.Phase is HairPropsState, 120, w => w.Ui.Phase is HairPropsState)
        {
            Group = 2, HandsOff = true,
        },
        new("turning customer", 2, 1, true, w => w.Ui.Reward is CelebrationState, 10, w => w.Ui.Reward is CelebrationState) { HandsOff = true },
        // From the first pair leaving the payout, before the payout is counted in (and saved).
        new("coin flight", 2, 1, true, w => w.CoinsFlying, 0, w => w.CoinsFlying) { HandsOff = true, Frames = 50 },
    ];

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var scene in Scenes) data.Add(scene.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ASteadyFrameAllocatesNothing(string name)
    {
        var scene = Array.Find(Scenes, s => s.Name == name)!;
        InputManager.mInstance = null;
        if (scene.Vip)
        {
            Progress().CurrentVipLevel = 2;
            Progress().IS_VIP_LEVEL = true;
        }
        using var rig = new AutoplayRig(scene.Level, scene.Seed, scene.Plays ? null : []);
        ABTest.GROUP_NO = scene.Group;
        var watch = new SceneWatch(rig);
        if (scene.PassOverTo != null) PassOver(rig, scene.PassOverTo);
        Assert.True(rig.RunUntil(() => scene.Reached(watch), seconds: 180f), $"{name} was never reached: {rig.Screen.Describe()}");
        for (var frame = 0; frame < scene.SettleFrames; frame++) Step(rig, scene);
        Assert.True(scene.Holds(watch), $"{name} was over before it settled: {rig.Screen.Describe()}");

        // The list grows to the scene once.
        var drawList = new DrawList();
        drawList.Build(rig.World);
        var allocating = new List<string>();
        long allocated = 0;
        for (var frame = 0; frame < scene.Frames; frame++)
        {
            // The player's hands are the test's, not the game's: only the frame itself is measured.
            if (!scene.HandsOff) rig.Player.Step(AutoplayRig.Frame);
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.World.Step(AutoplayRig.Frame);
            drawList.Build(rig.World);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0) allocating.Add($"frame {frame}: {bytes} B");
        }

        Assert.True(scene.Holds(watch), $"{name} ended while it was measured: {rig.Screen.Describe()}");
        Assert.False(drawList.Items.IsEmpty);
        Assert.True(allocated == 0, $"{name}: {allocated} bytes over {scene.Frames} frames ({string.Join(", ", allocating)})");
    }

    public new void Dispose()
    {
        ABTest.GROUP_NO = _group;
        base.Dispose();
    }

    // Hands off, only the world steps: the screen is left waiting for the player.
    private static void Step(AutoplayRig rig, SteadyScene scene)
    {
        if (scene.HandsOff) rig.World.Step(AutoplayRig.Frame);
        else rig.Step();
    }

    // The phases before are not the case's: they are reported finished as they come up.
    private static void PassOver(AutoplayRig rig, Type phase)
    {
        Assert.True(rig.RunUntil(() => rig.Screen.Phase != null, seconds: 30f), rig.Screen.Describe());
        var control = rig.World.FindObjectOfType<PlayPhasesControl>()!;
        while (rig.Screen.Phase != null && rig.Screen.Phase.GetType() != phase) control._OnPhaseFinished();
    }

    private static Salon.Game.Progress.Progress Progress() => Salon.Game.Progress.Progress.Instance;

    /// <summary>What the cases look at: the screen, and whether the hub's customer has shown up or sat down.</summary>
    public sealed class SceneWatch
    {
        private readonly CharacterHandler _anchor;

        internal SceneWatch(AutoplayRig rig)
        {
            Ui = rig.Screen;
            _anchor = rig.World.FindObjectOfType<CharacterHandler>(includeInactive: true)!;
            _anchor.OnPlayerEntered += () => CustomerArrived = true;
        }

        public AutoplayContext Ui { get; }
        public bool CustomerShown => _anchor.CurrentCustomer() != null;
        public bool CustomerArrived { get; private set; }

        /// <summary>The hands are rubbing in the shampoo, which is not done yet.</summary>
        public bool Rubbing => Find<WashingHands>() is { dragInitiated: true, isShampooDone: false };

        /// <summary>The scissors are cutting, and the cut is not finished.</summary>
        public bool Trimming => Find<Trimmer>() is { dragInitiated: true, isTrimmingDone: false };

        /// <summary>Coins of the payout are on their way to the counter.</summary>
        public bool CoinsFlying => Find<ScoringUi>() is { moving_coins.Count: > 0 };

        private T? Find<T>() where T : class => Ui.World.FindObjectOfType<T>();
    }
}
