/*
 * Checks timed calls (Invoke, InvokeRepeating) and routines against the world's clock. A single
 * Host component schedules them, and time moves when StepFor or Step is called, so due times are
 * exact to one step. Routines log their progress in Host.Log, while timed calls count in locals.
 * Further tests cover deactivation, destruction, frozen time and allocation.
 */
using System.Collections;
using Salon.Platform.Scene;
using Salon.Platform.Time;

namespace Salon.Tests.Platform.Time;

public class TimedCallTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Steps()
        {
            Log.Add("begin");
            yield return null;
            Log.Add("next frame");
            yield return Wait.Seconds(1f);
            Log.Add("after a second");
            yield return Inner();
            Log.Add("end");
        }

        private IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            Log.Add("inner");
        }
    }

    private readonly World _world = new();
    private readonly Host _host;

    public TimedCallTests() => _host = _world.CreateObject("host").AddComponent<Host>();

    private void StepFor(float seconds, float dt = 0.1f)
    {
        // The small tolerance keeps rounding in the summed t from adding a step. StepFor(0.4f)
        // makes four steps of 0.1, at t = 0, 0.1, 0.2 and 0.3.
        for (var t = 0f; t < seconds - 1e-4f; t += dt) _world.Step(dt);
    }

    [Fact]
    public void InvokeFiresOnceAtItsTime()
    {
        var calls = 0;
        _host.Invoke(() => calls++, 0.5f);
        StepFor(0.4f);
        Assert.Equal(0, calls);
        StepFor(0.1f);
        Assert.Equal(1, calls);
        StepFor(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void InvokeRepeatingFiresEveryIntervalUntilCancelled()
    {
        var calls = 0;
        // Kept in a variable because IsInvoking and CancelInvoke are given the same delegate that
        // was scheduled.
        Action tick = () => calls++;
        _host.InvokeRepeating(tick, 0.2f, 0.3f);
        StepFor(1.1f);
        Assert.Equal(4, calls); // 0.2, 0.5, 0.8, 1.1
        Assert.True(_host.IsInvoking(tick));
        _host.CancelInvoke(tick);
        StepFor(1f);
        Assert.Equal(4, calls);
        Assert.False(_host.IsInvoking());
    }

    [Fact]
    public void RoutineYieldsFramesSecondsAndNestedRoutines()
    {
        // The routine runs to its first yield inside this call. It resumes at 0.1 and waits until
        // 1.1, and the inner wait ends at 1.6, where "inner" and "end" are logged in the same
        // step.
        _host.StartRoutine(_host.Steps());
        Assert.Equal(new[] { "begin" }, _host.Log);
        _world.Step(0.1f);
        Assert.Equal("next frame", _host.Log[^1]);
        StepFor(0.9f);
        Assert.Equal("next frame", _host.Log[^1]);
        StepFor(0.1f);
        Assert.Equal("after a second", _host.Log[^1]);
        StepFor(0.5f);
        Assert.Equal(new[] { "begin", "next frame", "after a second", "inner", "end" }, _host.Log);
        Assert.Equal(0, _world.RunningRoutineCount);
    }

    [Fact]
    public void DeactivationStopsRoutinesButNotTimedCalls()
    {
        var calls = 0;
        _host.StartRoutine(_host.Steps());
        _host.Invoke(() => calls++, 0.3f);
        // The routine has logged "begin" and ends here for good, while the call still fires at 0.3
        // with the object switched off.
        _host.SceneObject.SetActive(false);
        StepFor(2f);
        _host.SceneObject.SetActive(true);
        StepFor(2f);

        Assert.Equal(new[] { "begin" }, _host.Log);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CallsThatScheduleTheNextOneFireOnTimeAndAllocateNothingOnceRunning()
    {
        // A blink: shut, then open again a moment later, then shut again, for as long as it plays.
        var fired = new List<float>(64);
        // The two actions refer to each other, so this one is declared first and assigned below;
        // open reads the variable when it runs, by which time it is set.
        Action shut = null!;
        Action open = () =>
        {
            fired.Add(_world.Clock.Time);
            _host.Invoke(shut, 0.3f);
        };
        shut = () =>
        {
            fired.Add(_world.Clock.Time);
            _host.Invoke(open, 0.1f);
        };
        // A call cancelled before it is due must stay silent even though its slot is reused.
        Action never = () => fired.Add(-1f);
        _host.Invoke(never, 0.15f);
        _host.CancelInvoke(never);
        _host.Invoke(shut, 0.3f);
        // The first second is a warm-up, so that storage built on first use is not counted in the
        // measurement.
        StepFor(1f);

        // The counter covers this thread alone. The fired list has room for 64 entries and
        // receives 14 over the whole test, so it does not grow while measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFor(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.DoesNotContain(-1f, fired);
        var expected = new List<float>();
        // Shut fires at 0.3, 0.7 and so on up to 2.7, and open 0.1 later each time, giving seven
        // pairs within the three seconds.
        for (var t = 0.3f; t < 3f - 1e-3f; t += 0.4f) expected.AddRange([t, t + 0.1f]);
        Assert.Equal(expected.Where(t => t < 3f - 1e-3f), fired, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    [Fact]
    public void DestroyCancelsTimedCalls()
    {
        var calls = 0;
        _host.Invoke(() => calls++, 0.3f);
        _host.SceneObject.Destroy();
        StepFor(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeButNotRealTime()
    {
        var calls = 0;
        _host.Invoke(() => calls++, 0.5f);
        _world.Clock.TimeScale = 0f;
        StepFor(2f);

        Assert.Equal(0, calls);
        Assert.Equal(0f, _world.Clock.Time);
        // Unscaled time is a sum of twenty float steps, so it is compared to three decimals.
        Assert.Equal(2f, _world.Clock.UnscaledTime, 3);

        _world.Clock.TimeScale = 1f;
        // The full half second is still needed after thawing, because none of the frozen time
        // counted towards the call.
        StepFor(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void RealTimeWaitsRunWhileTimeIsFrozen()
    {
        var done = false;
        IEnumerator Menu()
        {
            yield return Wait.RealSeconds(0.5f);
            done = true;
        }
        _world.Clock.TimeScale = 0f;
        _host.StartRoutine(Menu());
        // Runs one step past the half second, so rounding in the summed real time cannot leave the
        // wait just short.
        StepFor(0.6f);
        Assert.True(done);
    }
}
