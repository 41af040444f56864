/*
 * Checks when an animator delivers clip events, in what order and to whom. The constructor puts an
 * animator and two recorders on one object; Play gives the animator a controller whose first state
 * holds the clip, and Frames steps the world. The recorders note the names as they arrive, and a
 * test can hook OnEvent to act from inside a handler, such as by switching state or hiding the
 * object. The last test uses templates and copies instead, to check that animators do not share
 * targets.
 */
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class AnimatorEventTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames meet event times such as 0.25
    /// and 1 without rounding error.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly World _world = new();
    private readonly SceneObject _obj;
    private readonly Animator _animator;
    private readonly EventRecorder _events;
    private readonly EventRecorder _second;

    public AnimatorEventTests()
    {
        _obj = _world.CreateObject("character");
        _animator = _obj.AddComponent<Animator>();
        _events = _obj.AddComponent<EventRecorder>();
        _second = _obj.AddComponent<EventRecorder>();
    }

    /// <summary>
    /// Extra states and transitions are added by the callback before the animator receives the
    /// controller; the clip's own state is first, at States[0].
    /// </summary>
    private void Play(AnimationClip clip, Action<AnimatorController>? more = null)
    {
        var controller = new AnimatorController();
        controller.AddState("main", clip);
        more?.Invoke(controller);
        _animator.Controller = controller;
    }

    private void Frames(int count, float frame = Frame)
    {
        for (var i = 0; i < count; i++) _world.Step(frame);
    }

    [Fact]
    public void EventsArriveWhenTheirTimeIsPassedAtEveryReceiver()
    {
        Play(new AnimationClip("walkIn").AddEvent(0f, "Start").AddEvent(0.3f, "Step").AddEvent(1f, "CharacterMovedIn"));

        // An event at time 0 belongs to the first frame, which runs from 0 to 0.125.
        Frames(1);
        Assert.Equal(new[] { "Start" }, _events.Names);
        // Three frames reach 0.375, past the event at 0.3.
        Frames(2);
        Assert.Equal(new[] { "Start", "Step" }, _events.Names);
        Frames(5);
        Assert.Equal(new[] { "Start", "Step", "CharacterMovedIn" }, _events.Names);
        // The clip does not loop, so its end is not reported again while the animator rests there.
        Frames(10);
        Assert.Equal(3, _events.Names.Count);
        Assert.Equal(_events.Names, _second.Names);
    }

    [Theory]
    [InlineData(1f, 0.3f)]   // the longest frame the clock allows
    [InlineData(20f, 0.125f)] // a fast animator: one frame covers 2.5 s of clip
    public void AFrameThatJumpsPastSeveralEventsCallsEachOnceInOrder(float speed, float frame)
    {
        Play(new AnimationClip("dip").AddEvent(0.1f, "OnBrushColorApplied").AddEvent(0.2f, "Middle").AddEvent(0.25f, "OnDipAnimationDone"));
        _animator.Speed = speed;

        Frames(1, frame);
        // The first frame already runs past the clip's end at 0.25; these three show that no event
        // repeats.
        Frames(3, frame);

        Assert.Equal(new[] { "OnBrushColorApplied", "Middle", "OnDipAnimationDone" }, _events.Names);
    }

    [Fact]
    public void ALoopingClipCallsItsEventsOnEveryRoundEvenWhenAFrameSpansRounds()
    {
        var clip = new AnimationClip("rub") { Loop = true, Length = 0.5f }.AddEvent(0.25f, "OnHandRubbing");
        Play(clip);

        Frames(4); // 0.5 s: one round
        Assert.Single(_events.Names);

        // 8 * 0.125 s = 1 s of clip in one frame, two rounds of 0.5 s, so two more events join the
        // first.
        _animator.Speed = 8f; // one frame is now two rounds
        Frames(1);
        Assert.Equal(3, _events.Names.Count);
    }

    [Fact]
    public void TheNextStatesEventsFireAfterATransition()
    {
        var first = new AnimationClip("handsIn").AddEvent(0.25f, "OnHandsIn");
        var second = new AnimationClip("handsOut").AddEvent(0f, "Out").AddEvent(0.25f, "Deactivate");
        // The first clip is 0.25 s long, from its event, so its exit time comes after two frames.
        // There is no condition on the transition.
        Play(first, c => c.States[0].AddTransition(c.AddState("out", second)).AfterExitTime());

        Frames(2);
        Assert.Equal(new[] { "OnHandsIn" }, _events.Names);
        Frames(1);
        Assert.Equal(new[] { "OnHandsIn", "Out" }, _events.Names);
        Frames(2);
        Assert.Equal(new[] { "OnHandsIn", "Out", "Deactivate" }, _events.Names);
    }

    [Fact]
    public void AHandlerThatSwitchesStateEndsTheOldClipsEvents()
    {
        var clip = new AnimationClip("a").AddEvent(0.1f, "Switch").AddEvent(0.2f, "Never");
        Play(clip, c => c.AddState("b"));
        _events.OnEvent = name =>
        {
            if (name == "Switch") _animator.Play("b");
        };

        // The first frame reaches 0.125 and fires Switch; without the change of state, the second
        // would reach 0.25 and pass the event at 0.2.
        Frames(4);

        Assert.Equal(new[] { "Switch" }, _events.Names);
        Assert.Equal("b", _animator.CurrentStateName);
    }

    [Fact]
    public void AHandlerThatHidesTheObjectStopsTheRest()
    {
        Play(new AnimationClip("pull").AddEvent(0.1f, "Deactivate").AddEvent(0.2f, "Later"));
        _events.OnEvent = name =>
        {
            if (name == "Deactivate") _obj.SetActive(false);
        };

        // One frame of 0.3 s covers both events, so hiding the object has to stop the delivery
        // part way through that frame.
        Frames(1, 0.3f);

        Assert.Equal(new[] { "Deactivate" }, _events.Names);
        Assert.False(_obj.ActiveSelf);
    }

    [Fact]
    public void ACopyOfATemplateAnimatesItsOwnChildren()
    {
        // The template is made outside the world, so stepping the world plays the copies and not
        // the template.
        var template = new SceneObject("hands");
        var finger = new SceneObject("finger", template);
        var animator = template.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddState("massage", new AnimationClip("massage").Add(Track.LocalPosition("finger", Key.At(0f, Vector3.Zero), Key.At(1f, new Vector3(0f, 8f, 0f)))));
        animator.Controller = controller;

        var first = _world.Instantiate(template);
        var second = _world.Instantiate(template);
        Frames(2);
        // Both copies are at 0.25 s here; Play sends the second back to the start even though it
        // is in that state already.
        second.GetComponent<Animator>()!.Play("massage");
        Frames(1);

        // The finger rises 8 per second: after 0.375 s the first copy's is at 3, and 0.125 s after
        // the restart the second's is at 1.
        Assert.Equal(3f, first.FindChild("finger")!.Transform.LocalPosition.Y);
        Assert.Equal(1f, second.FindChild("finger")!.Transform.LocalPosition.Y); // started over by Play
        // The track resolves its path within each copy, so the template's own finger stays where
        // it was.
        Assert.Equal(Vector3.Zero, finger.Transform.LocalPosition);
    }
}
