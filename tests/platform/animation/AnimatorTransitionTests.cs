/*
 * Checks how an Animator moves between the states of an AnimatorController: bool and trigger
 * conditions, exit times, any-state transitions, blending, Play, disabling and time scale. The
 * tests build a controller in code, assign it to the animator, change parameters and then step the
 * world, since transitions are taken during a step and not when a parameter is set. Results are
 * read back from the animator's state and from the object's local position, which the clips move
 * along x. xUnit creates a new instance per test, so world, object and animator start fresh.
 */
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class AnimatorTransitionTests
{
    /// <summary>
    /// An eighth of a second has an exact binary form, so sums of frames are exact and many
    /// assertions can compare floats without a tolerance.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly World _world = new();
    private readonly SceneObject _obj;
    private readonly Animator _animator;

    public AnimatorTransitionTests()
    {
        _obj = _world.CreateObject("scissors");
        _animator = _obj.AddComponent<Animator>();
    }

    /// <summary>
    /// Moves from zero to x at constant speed, so the position tells how long the clip has played:
    /// with x = 4 over one second, two frames (0.25 s) give 1.
    /// </summary>
    private static AnimationClip MoveTo(string name, float x, float seconds = 1f) =>
        new AnimationClip(name).Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero), Key.At(seconds, new Vector3(x, 0f, 0f))));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _world.Step(Frame);
    }

    [Fact]
    public void BoolConditionsSwitchBothWays()
    {
        var controller = new AnimatorController();
        var idle = controller.AddState("idle");
        var cutting = controller.AddState("cutting");
        idle.AddTransition(cutting).When("trim");
        cutting.AddTransition(idle).When("trim", false);
        _animator.Controller = controller;

        // "trim" has not been set yet and counts as false, so two steps leave the animator in its
        // first added state.
        Frames(2);
        Assert.Equal("idle", _animator.CurrentStateName);

        _animator.SetBool("trim", true);
        Frames(1);
        Assert.True(_animator.IsInState("cutting"));
        Assert.True(_animator.GetBool("trim"));

        _animator.SetBool("trim", false);
        Frames(1);
        Assert.Equal("idle", _animator.CurrentStateName);
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionItFires()
    {
        var controller = new AnimatorController();
        var open = controller.AddState("open", MoveTo("open", 1f));
        var gone = controller.AddState("gone");
        // Both states listen to the same trigger, so a trigger that survived its first use would
        // send the animator straight back on the next step.
        open.AddTransition(gone).OnTrigger("moveOut");
        gone.AddTransition(open).OnTrigger("moveOut");
        _animator.Controller = controller;
        Frames(1);

        _animator.SetTrigger("moveOut");
        Frames(3);

        Assert.Equal("gone", _animator.CurrentStateName); // once, not back and forth
        // GetBool reads triggers too, and false here shows that the transition consumed it.
        Assert.False(_animator.GetBool("moveOut"));
    }

    [Fact]
    public void ATriggerWaitsUntilAStateCanUseItOrIsReset()
    {
        var controller = new AnimatorController();
        var enter = controller.AddState("enter", MoveTo("enter", 1f, 0.5f));
        var idle = controller.AddState("idle");
        var turn = controller.AddState("turn");
        enter.AddTransition(idle).AfterExitTime();
        idle.AddTransition(turn).OnTrigger("turn");
        _animator.Controller = controller;

        _animator.SetTrigger("turn"); // set while "enter" cannot take it
        // "enter" lasts 0.5 s, so the fourth frame reaches its exit time and moves to "idle". The
        // pending trigger is not spent in that same step: one step takes one transition, and the
        // fifth frame goes on to "turn".
        Frames(4);
        Assert.Equal("idle", _animator.CurrentStateName);
        Frames(1);
        Assert.Equal("turn", _animator.CurrentStateName);

        // Play forces the state without a transition. Setting and resetting the trigger before any
        // step leaves nothing for "idle" to react to.
        _animator.Play("idle");
        _animator.SetTrigger("turn");
        _animator.ResetTrigger("turn");
        Frames(2);
        Assert.Equal("idle", _animator.CurrentStateName);
    }

    [Fact]
    public void ExitTimeLeavesWhenTheClipHasPlayedThatFar()
    {
        var controller = new AnimatorController();
        var walkIn = controller.AddState("walkIn", MoveTo("walkIn", 4f));
        var idle = controller.AddState("idle");
        walkIn.AddTransition(idle).AfterExitTime(1f);
        _animator.Controller = controller;

        // The clip lasts one second, or eight frames. After seven the normalized time is 0.875,
        // short of the exit time of 1, and the eighth frame reaches it and switches at once.
        Frames(7);
        Assert.Equal("walkIn", _animator.CurrentStateName);
        Assert.Equal(7f / 8f, _animator.NormalizedTime);
        Frames(1);
        Assert.Equal("idle", _animator.CurrentStateName);
        Assert.Equal(4f, _obj.Transform.LocalPosition.X); // the clip's end pose stays
    }

    [Fact]
    public void AnExitTimeTransitionAlsoWaitsForItsConditions()
    {
        var controller = new AnimatorController();
        var a = controller.AddState("a", MoveTo("a", 1f, 0.25f));
        var b = controller.AddState("b");
        a.AddTransition(b).AfterExitTime().When("go");
        _animator.Controller = controller;

        // The 0.25 s clip is over after two frames, so by the fourth only the missing "go" holds
        // the state back. Once it is set, the next step leaves, as the exit time has long passed.
        Frames(4);
        Assert.Equal("a", _animator.CurrentStateName);
        _animator.SetBool("go", true);
        Frames(1);
        Assert.Equal("b", _animator.CurrentStateName);
    }

    [Fact]
    public void AnyStateTransitionsComeFirstAndNeverRestartTheirTarget()
    {
        var controller = new AnimatorController();
        var loop = controller.AddState("loop", MoveTo("loop", 1f));
        var fade = controller.AddState("fadeOut", MoveTo("fade", 8f));
        var other = controller.AddState("other");
        // The state's own transition uses the same condition as the any-state one, so ending in
        // "fadeOut" proves that any-state transitions are tried first.
        loop.AddTransition(other).When("fadeOut");
        controller.AddAnyStateTransition(fade).When("fadeOut");
        _animator.Controller = controller;
        Frames(1);

        _animator.SetBool("fadeOut", true);
        Frames(1);
        Assert.Equal("fadeOut", _animator.CurrentStateName);
        Frames(3);
        // The switch frame adds no time to the new state, so three further frames give 0.375 s,
        // and 0.375 * 8 = 3. Restarting while the condition stays true would keep this at 0.
        Assert.Equal(3f, _animator.StateTime * 8f); // kept playing, not restarted each frame
    }

    [Fact]
    public void ATransitionDurationBlendsFromThePoseAtTheSwitch()
    {
        var controller = new AnimatorController();
        // Clips with a single key hold a constant pose, so any x between 2 and 10 can come only
        // from the blend.
        var rest = controller.AddState("rest", new AnimationClip("rest").Add(Track.LocalPosition("", Key.At(0f, new Vector3(2f, 0f, 0f)))));
        var press = controller.AddState("press", new AnimationClip("press").Add(Track.LocalPosition("", Key.At(0f, new Vector3(10f, 0f, 0f)))));
        rest.AddTransition(press).When("press").Over(0.5f);
        _animator.Controller = controller;
        Frames(1);
        Assert.Equal(2f, _obj.Transform.LocalPosition.X);

        _animator.SetBool("press", true);
        // On the switch frame the target is already the current state, but its weight is still 0
        // and the old pose shows. Two frames later 0.25 of 0.5 s has passed: 2 + 8 * 0.5 = 6.
        Frames(1);
        Assert.True(_animator.IsInTransition);
        Assert.Equal("press", _animator.CurrentStateName);
        Assert.Equal(2f, _obj.Transform.LocalPosition.X);
        Frames(2);
        Assert.Equal(6f, _obj.Transform.LocalPosition.X, 4);
        Frames(2);
        Assert.Equal(10f, _obj.Transform.LocalPosition.X);
        Assert.False(_animator.IsInTransition);
    }

    [Fact]
    public void PlayStartsAStateOverAndUnknownNamesOnlyWarn()
    {
        // The sink is static and has to be in place before the calls whose warnings are read back
        // below.
        Log.Sink = new MemoryLogSink();
        var controller = new AnimatorController();
        controller.AddState("idle");
        controller.AddState("coin_bounce", MoveTo("bounce", 4f));
        _animator.Controller = controller;
        Frames(1);

        _animator.Play("coin_bounce");
        Frames(4);
        Assert.Equal(2f, _obj.Transform.LocalPosition.X);
        _animator.Play("coin_bounce");
        // Starting over gives 0.25 s * 4 = 1, whereas playing on from 0.5 s would have given 3.
        Frames(2);
        Assert.Equal(1f, _obj.Transform.LocalPosition.X);

        _animator.Play("missing");
        _animator.SetBool("nope", true);
        Assert.Equal("coin_bounce", _animator.CurrentStateName);
        Assert.True(((MemoryLogSink)Log.Sink).Contains("no state 'missing'"));
        Assert.True(((MemoryLogSink)Log.Sink).Contains("no parameter 'nope'"));
    }

    [Fact]
    public void SwitchedOffAndOnItStartsOverUnlessToldToKeepItsState()
    {
        // "visible" is declared with a default of true, and the test sets it to false so that a
        // reset to defaults can be told from a reset to false.
        var controller = new AnimatorController().AddBool("visible", true);
        var loop = controller.AddState("loop");
        var hidden = controller.AddState("hidden");
        loop.AddTransition(hidden).When("fadeOut");
        _animator.Controller = controller;
        _animator.SetBool("fadeOut", true);
        _animator.SetBool("visible", false);
        Frames(1);
        Assert.Equal("hidden", _animator.CurrentStateName);

        _obj.SetActive(false);
        _obj.SetActive(true);
        // The reset happens on reactivation itself, with no step in between, and covers both the
        // state and the parameters.
        Assert.Equal("loop", _animator.CurrentStateName);
        Assert.False(_animator.GetBool("fadeOut"));
        Assert.True(_animator.GetBool("visible"));

        // With this flag the same off-and-on cycle keeps the state reached and the bool that led
        // there.
        _animator.KeepStateOnDisable = true;
        _animator.SetBool("fadeOut", true);
        Frames(1);
        _obj.SetActive(false);
        _obj.SetActive(true);
        Assert.Equal("hidden", _animator.CurrentStateName);
        Assert.True(_animator.GetBool("fadeOut"));
    }

    [Fact]
    public void StatesPlayInGameTimeUnlessToldOtherwise()
    {
        var controller = new AnimatorController();
        controller.AddState("move", MoveTo("move", 8f));
        _animator.Controller = controller;
        _world.Clock.TimeScale = 0f;

        Frames(2);
        Assert.Equal(0f, _obj.Transform.LocalPosition.X);

        _animator.UseUnscaledTime = true;
        // Frozen frames are not caught up on: two unscaled frames give 0.25 s * 8 = 2.
        Frames(2);
        Assert.Equal(2f, _obj.Transform.LocalPosition.X);
    }
}
