/*
 * Reads the scene's texts while a visit runs from the hub through play and rewards and then
 * through the other screens. Check does the reading and notes the current screen in _screens;
 * StepChecking repeats it frame by frame, so a text that is wrong for a single frame is caught
 * too.
 */
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Services;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>
/// Every text the scene holds, shown or hidden, read on each screen as it comes up: a key the
/// table lacks would show "notFound", and a shown text left empty is a label nobody filled.
/// </summary>
public class ScreenTextTests : SceneVisitTest
{
    private readonly HashSet<string> _screens = new();

    [Fact]
    public void EveryLocalisedKeyInTheSceneHasAText()
    {
        var rig = NewRig();
        // Reads the keys from the components, hidden ones included, so no screen has to be opened
        // for this.
        var keys = All<LocalisedText>(rig.World).Select(t => t.key).ToList();
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.NotEqual(LocalisationTable.NoEntry, LocalisationTable.GetloadText(key)));
    }

    [Theory]
    [InlineData(2)] // ends with a VIP offered in the hub
    [InlineData(3)] // ends the Day in the salon screen
    public void NoScreenShowsAMissingOrEmptyText(int level)
    {
        // Set before the rig is made, so the scene is built for this level.
        Progress.Instance.CurrentLevel = level;
        var rig = NewRig();
        Check(rig);
        rig.StepSeconds(1f);
        rig.Arrive();
        rig.HubEvents.PlayClicked();
        while (rig.Gameplay.PlayMachine!.GetCurrentState() is PlayPhasesControl)
        {
            StepChecking(rig, 30);
            rig.Play._OnPhaseFinished();
        }
        // The limit of 3000 frames, 60 seconds of game time, keeps a reward screen that does not
        // move on from hanging the test.
        for (var frame = 0; frame < 3000 && rig.Rewards.PhaseMachine.GetCurrentState() != null; frame++)
        {
            Check(rig);
            rig.WayOn()?.Click();
            rig.Step();
        }
        StepChecking(rig, 60);
        foreach (var screen in new[] { GameState.Items, GameState.Tools, GameState.Salon, GameState.Settings, GameState.Collection, GameState.Hub })
        {
            rig.Flow._SwitchState(screen);
            StepChecking(rig, 30);
        }
        // The first set must be contained in the second: these three screens have to have been
        // seen, and others may have been.
        Assert.Superset(new HashSet<string> { "HubState", "GameplayState", "SalonState" }, _screens);
    }

    private void StepChecking(MainSceneRig rig, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Check(rig);
            rig.Step();
        }
        // Looks once more after the last frame, so 30 frames make 31 checks.
        Check(rig);
    }

    private void Check(MainSceneRig rig)
    {
        var screen = rig.Screen?.GetType().Name ?? "no screen";
        _screens.Add(screen);
        // A missing key is an error even in a hidden text, while an empty value counts just when
        // the text is shown.
        foreach (var text in All<Text>(rig.World))
        {
            var path = Path(text.SceneObject);
            Assert.False(text.Value.Contains("notFound"), $"{path} on {screen} shows notFound");
            var shown = text.SceneObject.ActiveInHierarchy && text.Enabled;
            Assert.False(shown && string.IsNullOrWhiteSpace(text.Value), $"{path} on {screen} is shown empty");
        }
    }

    private static List<T> All<T>(World world) where T : class =>
        world.Roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true)).ToList();

    /// <summary>
    /// Builds the path from the root down, as in "Root/Panel/Label", so a failure tells which label
    /// is meant.
    /// </summary>
    private static string Path(SceneObject obj) => obj.Parent == null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;
}
