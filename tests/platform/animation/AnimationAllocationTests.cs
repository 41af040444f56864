/*
 * Measures that stepping a world with 20 animators and a running tween allocates no managed
 * memory. The animators share one controller whose two states swap back and forth, so key
 * evaluation, events and cross-fades are part of the measured frames. A warm-up of 60 frames runs
 * first, and the thread's allocation counter is compared around the next 240.
 */
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class AnimationAllocationTests
{
    [Fact]
    public void PlayingAnimatorsAndTweensAllocateNothingPerFrame()
    {
        var world = new World();
        var clip = new AnimationClip("loop") { Loop = true }
            .Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero), Key.At(0.5f, Vector3.One, Ease.OutBack), Key.At(1f, Vector3.Zero)))
            .Add(Track.Color("", Key.At(0f, Color.White), Key.At(1f, Color.Black)))
            .AddEvent(0.5f, "Half");
        var controller = new AnimatorController();
        var a = controller.AddState("a", clip);
        var b = controller.AddState("b", clip);
        a.AddTransition(b).When("swap").Over(0.2f);
        b.AddTransition(a).When("swap", false).Over(0.2f);
        var animators = new List<Animator>();
        for (var i = 0; i < 20; i++)
        {
            var obj = world.CreateObject("o" + i);
            obj.AddComponent<SpriteRenderer>();
            // Room for the names is reserved up front, so that a growing list in the recorder is
            // not counted as the animator's allocation.
            obj.AddComponent<EventRecorder>().Names.Capacity = 1000;
            var animator = obj.AddComponent<Animator>();
            animator.Controller = controller;
            animators.Add(animator);
        }
        var mover = world.CreateObject("mover");
        // At 1000 s the tween outlasts the 5 s of play and stays active throughout.
        Tween.Move(mover.Transform, new Vector3(100f, 0f, 0f), 1000f);

        // Lets first-use costs such as compilation pass; it includes a swap each way, at frames 0
        // and 30.
        for (var i = 0; i < 60; i++) Frame(world, animators, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 60; i < 300; i++) Frame(world, animators, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Frame(World world, List<Animator> animators, int frame)
    {
        // Flips the parameter every half second: true at 0, 60, 120, false at 30, 90. The 0.2 s
        // transition has time to finish in between.
        if (frame % 30 == 0)
        {
            foreach (var animator in animators) animator.SetBool("swap", frame % 60 == 0);
        }
        world.Step(1f / 60f);
    }
}
