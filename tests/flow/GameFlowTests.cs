/*
 * Checks how GameFlow ties the game's screens to the state components beside it on one object.
 * FlowObject assembles that object outside any world; adding it to the world makes GameFlow
 * register the screens or refuse, and the first Step enters the hub. A test that needs a current
 * state therefore has to step first.
 */
using Salon.Game.Flow;
using Salon.Game.Screens;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class GameFlowTests
{
    private sealed class CountingHubState : HubState
    {
        public int Enters { get; private set; }

        /// <summary>
        /// The base method is not called, so the hub's own entry work is left out and entries are
        /// only counted.
        /// </summary>
        public override void OnEnter() => Enters++;
    }

    private readonly World _world = new();

    /// <summary>
    /// GameFlow can come before or after the states, so a flow that relied on one order of
    /// components would fail in the other.
    /// </summary>
    private static SceneObject FlowObject(bool flowFirst = false)
    {
        var obj = new SceneObject("GameFlow");
        if (flowFirst) obj.AddComponent<GameFlow>();
        obj.AddComponent<CountingHubState>();
        obj.AddComponent<GameplayState>();
        obj.AddComponent<ItemsState>();
        obj.AddComponent<ToolsState>();
        obj.AddComponent<SalonState>();
        obj.AddComponent<SettingsState>();
        obj.AddComponent<CollectionState>();
        if (!flowFirst) obj.AddComponent<GameFlow>();
        return obj;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHubIsEnteredOnceOnTheFirstFrame(bool flowFirst)
    {
        var obj = _world.Add(FlowObject(flowFirst));
        var flow = obj.GetComponent<GameFlow>()!;
        var hub = obj.GetComponent<CountingHubState>()!;
        Assert.Null(flow.StateMachine.GetCurrentState());

        // The first step enters the hub; the second shows that it is not entered again.
        _world.Step(1 / 60f);
        _world.Step(1 / 60f);

        Assert.Same(hub, flow.StateMachine.GetCurrentState());
        Assert.Equal(1, hub.Enters);
    }

    [Fact]
    public void TheScreensAreRegisteredInTheirOrder()
    {
        var flow = _world.Add(FlowObject()).GetComponent<GameFlow>()!;
        // FlowObject adds the components in another order (tools before salon, for example), so
        // this one cannot come from the object.
        Assert.Equal(
            [GameState.Play, GameState.Hub, GameState.Items, GameState.Salon, GameState.Collection, GameState.Tools, GameState.Settings],
            flow.StateMachine.RegisteredIds);
    }

    [Theory]
    [InlineData(GameState.Hub, typeof(CountingHubState))]
    [InlineData(GameState.Play, typeof(GameplayState))]
    [InlineData(GameState.Items, typeof(ItemsState))]
    [InlineData(GameState.Tools, typeof(ToolsState))]
    [InlineData(GameState.Salon, typeof(SalonState))]
    [InlineData(GameState.Settings, typeof(SettingsState))]
    [InlineData(GameState.Collection, typeof(CollectionState))]
    public void EachScreenIsTheStateOfItsClassOnTheFlowObject(GameState screen, Type stateClass)
    {
        var obj = _world.Add(FlowObject());
        var flow = obj.GetComponent<GameFlow>()!;
        _world.Step(1 / 60f);

        flow._SwitchState(screen);

        var current = flow.StateMachine.GetCurrentState();
        // IsType wants the exact class, hence CountingHubState and not HubState for the hub.
        Assert.IsType(stateClass, current);
        Assert.Same(obj, current!.SceneObject);
    }

    [Fact]
    public void AFlowObjectWithoutItsScreensIsRefused()
    {
        var obj = new SceneObject("GameFlow");
        obj.AddComponent<HubState>();
        obj.AddComponent<GameFlow>();
        var error = Assert.Throws<InvalidOperationException>(() => _world.Add(obj));
        Assert.Contains(nameof(GameplayState), error.Message);
    }
}
