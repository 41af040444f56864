/*
 * Lets the screens demo play its scripted tour while recording which state the game flow is in,
 * then compares the visited order and checks the exit panel. The static store and resources are
 * reset first so the tour starts without saved progress.
 */
using Salon.Game.Flow;
using Salon.Game.Publisher;
using Salon.Game.Scene;
using Salon.Game.Screens;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Tests.Demo;

public class ScreensDemoTests
{
    [Fact]
    public void TheTourOpensEveryScreenGoesBackByTheBackKeyAndEndsOnTheExitPanel()
    {
        KeyValueStore.Current = new KeyValueStore();
        Resources.Clear();
        var world = new World();
        // Without adverts: an interstitial on top would take the back key first, as it should.
        Assert.True(DemoScenes.TryBuild("screens", world, new GameOptions { Demo = "screens", Channel = "common", DataFolder = Path.GetTempPath() }));
        var flow = world.FindObjectOfType<GameFlow>(includeInactive: true)!;
        var visited = new List<string>();

        // Allows one hold more than there are steps, so the last step still has time to take
        // effect.
        var seconds = ScreensDemoDirector.ArrivalSeconds + ScreensDemoDirector.HoldSeconds * (ScreensDemoDirector.Steps.Length + 1);
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            world.Step(1f / 60f);
            var screen = flow.StateMachine.GetCurrentState()?.GetType().Name ?? "none";
            // Records only changes: a screen that stays for many frames is entered once, while a
            // later return to the hub is entered again.
            if (visited.Count == 0 || visited[^1] != screen) visited.Add(screen);
        }

        Assert.Equal(
            [nameof(HubState), nameof(SalonState), nameof(HubState), nameof(ToolsState), nameof(HubState),
             nameof(CollectionState), nameof(HubState), nameof(SettingsState), nameof(HubState)],
            visited);
        // The panel opens over the hub without changing the state, so the visited list alone
        // cannot show it.
        Assert.True(SDKUseUI.Instance!.panelExit!.ActiveSelf);
    }
}
