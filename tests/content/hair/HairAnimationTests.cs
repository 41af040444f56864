/*
 * Checks the two hair animations by stepping a world at 60 frames a second: the sway of the whole
 * model and the blinking guide line. Spawn puts a fresh copy of one model into the world, a test
 * sets a flag or trigger on an Animator, and Run lets time pass. The effect is then read from the
 * model's rotation or the line's alpha.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Hair;

public class HairAnimationTests : FreshProgress
{
    private readonly World _world = new();

    public HairAnimationTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
    }

    /// <summary>
    /// Instantiates a copy, so the animations do not alter the template that Resources holds.
    /// </summary>
    private HairData Spawn() =>
        _world.Instantiate(Resources.Load<SceneObject>(HairResources.Type1Folder + "VC")!, _world.CreateObject("Holder")).GetComponent<HairData>()!;

    private void Run(float seconds)
    {
        // Steps until the summed time reaches the given seconds, so asking for 1/60 makes exactly
        // one step. Longer spans may get one step more through float rounding.
        for (var t = 0f; t < seconds; t += 1f / 60f) _world.Step(1f / 60f);
    }

    [Fact]
    public void TheHairSwaysWhileMovingAndSettlesAfter()
    {
        var hair = Spawn();
        var animator = hair.GetComponent<Animator>()!;
        Run(0.2f);
        Assert.Equal(0f, hair.Transform.LocalRotation);

        animator.SetBool(HairAnimations.Move, true);
        var widest = 0f;
        // Looks after each of 60 steps, because a single reading at the end could catch the hair
        // as it swings through zero.
        for (var i = 0; i < 60; i++)
        {
            Run(1f / 60f);
            widest = MathF.Max(widest, MathF.Abs(hair.Transform.LocalRotation));
        }
        Assert.InRange(widest, 0.8f, 2f);

        animator.SetBool(HairAnimations.Move, false);
        Run(0.5f);
        Assert.Equal(0f, hair.Transform.LocalRotation, 3);
    }

    [Fact]
    public void TheGuideLineBlinksOnceShownAndFadesOutOnItsTrigger()
    {
        var hair = Spawn();
        var line = hair.blinkingLine!;
        Run(0.1f);
        // The line is switched on only after the world has run, so its blinking has to start from
        // being shown and not from the spawn.
        line.SetActive(true);
        var renderer = line.GetComponent<Renderer>()!;
        var dimmest = 1f;
        for (var i = 0; i < 60; i++)
        {
            Run(1f / 60f);
            dimmest = MathF.Min(dimmest, renderer.Color.A);
        }
        Assert.InRange(dimmest, 0.2f, 0.6f);

        line.GetComponent<Animator>()!.SetTrigger(HairAnimations.FadeOut);
        Run(0.6f);
        Assert.Equal(0f, renderer.Color.A, 3);
    }
}
