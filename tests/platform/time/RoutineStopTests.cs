/*
 * Checks when switching off an object or component ends a running routine. The Ticker sits on a
 * child object, so it can be stopped through itself, its own object or the parent. Its routine
 * never finishes by itself, so a count that stands still means it was stopped from outside. Step
 * advances the world by whole frames.
 */
using System.Collections;
using Salon.Platform.Scene;
using Salon.Platform.Time;

namespace Salon.Tests.Platform.Time;

/// <summary>
/// A routine is ended both where its object is switched off and on every frame it would resume;
/// each case here is one that only one of the two can see.
/// </summary>
public class RoutineStopTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator Tick()
        {
            while (true)
            {
                // Counted before the yield, so starting the routine already gives one tick and
                // each later frame adds one.
                Ticks++;
                yield return null;
            }
        }
    }

    private readonly World _world = new();
    private readonly SceneObject _parent;
    private readonly Ticker _ticker;

    public RoutineStopTests()
    {
        _parent = _world.CreateObject("parent");
        var child = new SceneObject("child", _parent);
        _ticker = child.AddComponent<Ticker>();
    }

    [Theory]
    [InlineData("object off and on again within one frame")]       // seen only where it is switched off
    [InlineData("component disabled, then the object switched off")] // seen only when it would resume
    [InlineData("parent switched off")]
    public void ARoutineEndsForGoodWhenItsObjectIsSwitchedOff(string how)
    {
        var routine = _ticker.StartRoutine(_ticker.Tick());
        Step(3);
        // The count before switching off is the one that must still hold at the end.
        var ticks = _ticker.Ticks;
        var obj = _ticker.SceneObject;
        switch (how)
        {
            case "object off and on again within one frame":
                obj.SetActive(false);
                obj.SetActive(true);
                break;
            case "component disabled, then the object switched off":
                _ticker.Enabled = false;
                obj.SetActive(false);
                break;
            default:
                _parent.SetActive(false);
                break;
        }
        Step(3);
        // Everything is switched on again whichever case ran, so a routine that was merely paused
        // would tick in the next three frames and be caught.
        _parent.SetActive(true);
        obj.SetActive(true);
        _ticker.Enabled = true;
        Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(ticks, _ticker.Ticks);
    }

    [Fact]
    public void DisablingOnlyTheComponentLeavesItsRoutineRunning()
    {
        var routine = _ticker.StartRoutine(_ticker.Tick());
        _ticker.Enabled = false;
        Step(3);
        Assert.True(routine.IsRunning);
        // One tick from the start and three from the frames, all with the component disabled.
        Assert.Equal(4, _ticker.Ticks);
    }

    [Fact]
    public void ARoutineStartedOnASwitchedOffObjectHasEndedAndNeverRuns()
    {
        _parent.SetActive(false);
        // The object is inactive through its parent. The call still returns a routine, but one
        // that has ended, and its body has not run even up to the first yield.
        var routine = _ticker.StartRoutine(_ticker.Tick());
        _parent.SetActive(true);
        Step(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, _ticker.Ticks);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _world.Step(0.02f);
    }
}
