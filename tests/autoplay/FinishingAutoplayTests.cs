/*
 * Lets the autoplay player reach accessories, extensions and hair props and checks that a choice
 * was made, or that the visit still ends when no video pays. Choices are read from
 * PlayPhasesControl, and a result below 0 fails as no choice. The tests change static settings
 * such as the test group, which is saved per instance and put back in Dispose.
 */
using Salon.Game.Customer;
using Salon.Game.Phases.Finishing;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Game.Services;

namespace Salon.Tests.Autoplay;

/// <summary>The player gives accessories, extensions and hair props through the pointer alone.</summary>
public class FinishingAutoplayTests : VisitTest, IDisposable
{
    /// <summary>
    /// Read as the instance is created, before a test body can change the group.
    /// </summary>
    private readonly int _group = ABTest.GROUP_NO;

    public FinishingAutoplayTests() => InputManager.mInstance = null;

    [Fact]
    public void WithoutAVideoThatPaysThePlayerSkipsTheExtension()
    {
        using var rig = new AutoplayRig(level: 3, seed: 3);

        var served = rig.RunUntil(() => Progress.Instance.CurrentLevel == 4, seconds: 150f);

        Assert.True(served, rig.Screen.Describe());
        // Shows that the extension's video was asked for, so the level was not reached merely
        // because the offer never came up.
        Assert.Contains("video " + HairExtensionUi.VideoPosition, Sdk.Calls);
        Assert.Null(rig.Player.StalledOn);
    }

    [Fact]
    public void ThePlayerServesTheSecondCustomerOfAPropsGroupHerSurprise()
    {
        using var rig = new AutoplayRig(level: 2);
        ABTest.GROUP_NO = 2;
        var opened = -1;

        var served = rig.RunUntil(() =>
        {
            // Keeps the last value seen during the props phase; if the phase never comes, -1
            // remains and fails the range check below.
            if (rig.Screen.Phase is HairPropsState) opened = rig.World.FindObjectOfType<PlayPhasesControl>()!.SELECTED_HAIR_PROPS;
            return Progress.Instance.CurrentLevel == 3;
        }, seconds: 150f);

        Assert.True(served, rig.Screen.Describe());
        Assert.InRange(opened, 0, 5);
        Assert.Null(rig.Player.StalledOn);
    }

    [Fact]
    public void ThePlayerServesTheThirdCustomerFromHerDyeToHerExtension()
    {
        // Videos pay out at once, as with adverts off.
        SdkController.isAd = false;
        using var rig = new AutoplayRig(level: 3, seed: 3);
        var extension = -1;

        var served = rig.RunUntil(() =>
        {
            // Keeps the highest value seen, so a choice is not lost if the field drops back before
            // the level changes.
            extension = Math.Max(extension, rig.World.FindObjectOfType<PlayPhasesControl>()!.SELECTED_EXTENSION);
            return Progress.Instance.CurrentLevel == 4;
        }, seconds: 150f);

        Assert.True(served, rig.Screen.Describe());
        Assert.InRange(extension, 0, 7);
        Assert.Null(rig.Player.StalledOn);
    }

    public static TheoryData<int, bool, Type> Finishing => new()
    {
        // level, VIP day, the phase the player is left to play
        { 6, false, typeof(AccessoriesState) },
        { 3, false, typeof(HairExtensionState) },
        { 3, true, typeof(HairExtensionState) },
    };

    [Theory]
    [MemberData(nameof(Finishing))]
    public void ThePlayerChoosesAndPutsItOn(int level, bool vip, Type phase)
    {
        // Videos pay out at once, as with adverts off.
        SdkController.isAd = false;
        Progress.Instance.IS_VIP_LEVEL = vip;
        using var rig = new AutoplayRig(level);
        var control = rig.World.FindObjectOfType<PlayPhasesControl>()!;
        // The control can only pass phases over once one is up. The loop below also stops when no
        // phase is left, and the type check after it then fails.
        Assert.True(rig.RunUntil(() => rig.Screen.Phase != null, seconds: 30f), rig.Screen.Describe());
        // The phases before are not this test's: they are passed over.
        while (rig.Screen.Phase != null && rig.Screen.Phase.GetType() != phase) control._OnPhaseFinished();
        Assert.Equal(phase, rig.Screen.Phase?.GetType());

        Assert.True(rig.RunUntil(() => rig.Screen.Phase?.GetType() != phase, seconds: 30f), rig.Screen.Describe());

        // Both HairExtensionState rows, VIP or not, are judged by the extension; only the
        // accessories row reads the accessory.
        var chosen = phase == typeof(AccessoriesState) ? control.SELECTED_ACCESSORY : control.SELECTED_EXTENSION;
        Assert.True(chosen >= 0, rig.Screen.Describe());
        Assert.Null(rig.Player.StalledOn);
    }

    /// <summary>
    /// Hides the base method, and because the class lists IDisposable again, disposal through the
    /// interface lands here. The group is restored before the base clean-up runs.
    /// </summary>
    public new void Dispose()
    {
        ABTest.GROUP_NO = _group;
        base.Dispose();
    }
}
