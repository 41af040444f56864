/*
 * Checks tweens that animate a transform, renderer or UI image over time. A Tween call starts from
 * the target's current value, and each world step moves it on until it lands, calls back and
 * leaves the world's TweenSystem. The tests step in eighths of a second and compare values,
 * callback counts and the handle's IsPlaying, including early ends by Kill, Complete or destroying
 * the object.
 */
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

public class TweenTests
{
    private const float Frame = 0.125f;

    private readonly World _world = new();
    private readonly SceneObject _obj;

    public TweenTests() => _obj = _world.CreateObject("coin");

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _world.Step(Frame);
    }

    [Fact]
    public void MoveEasesAndLandsExactlyThenCallsBackOnce()
    {
        _obj.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        var done = 0;
        var tween = Tween.Move(_obj.Transform, new Vector3(9f, 1f, 0f), 1f, Ease.InOutQuad, () => done++);

        // Four frames are half of the second, where InOutQuad gives 0.5: 1 + 8 * 0.5 = 5. The
        // first frame after the call already counts as tween time.
        Frames(4);
        Assert.Equal(5f, _obj.Transform.Position.X, 5);
        Assert.True(tween.IsPlaying);

        Frames(4);
        Assert.Equal(new Vector3(9f, 1f, 0f), _obj.Transform.Position);
        Assert.Equal(1, done);
        Assert.False(tween.IsPlaying);

        // Stepping on past the end shows that the callback is not repeated.
        Frames(4);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ScaleRotateAndFadeTweenTheirOwnValues()
    {
        var renderer = _obj.AddComponent<SpriteRenderer>();
        Tween.Scale(_obj.Transform, new Vector3(3f, 3f, 1f), 0.5f, Ease.Linear);
        Tween.Rotate(_obj.Transform, 90f, 0.5f, Ease.Linear);
        Tween.Fade(renderer, 0f, 0.5f, Ease.Linear);

        // Half of 0.5 s has passed, so each value is midway from its start: scale 1 to 3 gives 2,
        // rotation 0 to 90 gives 45, alpha 1 to 0 gives 0.5.
        Frames(2);

        Assert.Equal(new Vector3(2f, 2f, 1f), _obj.Transform.LocalScale);
        Assert.Equal(45f, _obj.Transform.LocalRotation);
        Assert.Equal(Color.White.WithAlpha(0.5f), renderer.Color);
    }

    [Fact]
    public void UiImagesFadeAndTint()
    {
        var image = _obj.AddComponent<Image>();
        var icon = new SceneObject("icon", _obj).AddComponent<Image>();
        Tween.Fade(image, 0f, 0.5f, Ease.Linear);
        Tween.Tint(icon, Color.Black, 0.5f, Ease.Linear);

        Frames(4);

        Assert.Equal(Color.White.WithAlpha(0f), image.Color);
        Assert.Equal(Color.Black, icon.Color);
    }

    [Fact]
    public void KillStopsWithoutCallingBackAndCompleteJumpsToTheEnd()
    {
        var calls = 0;
        var killed = Tween.MoveLocal(_obj.Transform, new Vector3(8f, 0f, 0f), 1f, Ease.Linear, () => calls++);
        Frames(2);
        killed.Kill();
        Frames(8);
        // Two frames at 8 units per second reach 2, and a killed tween leaves the value there
        // instead of restoring or finishing it.
        Assert.Equal(2f, _obj.Transform.LocalPosition.X);
        Assert.Equal(0, calls);

        var completed = Tween.MoveLocal(_obj.Transform, Vector3.Zero, 1f, Ease.Linear, () => calls++);
        // Complete works inside the call: the end value and the callback are both there without
        // another step.
        completed.Complete();
        Assert.Equal(Vector3.Zero, _obj.Transform.LocalPosition);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ATweenEndsSilentlyWithItsObject()
    {
        var calls = 0;
        Tween.Move(_obj.Transform, Vector3.One, 1f, Ease.Linear, () => calls++);
        Frames(1);
        _obj.Destroy();
        Frames(10);

        Assert.Equal(0, calls);
        // The system must also drop the tween, or entries for destroyed objects would pile up.
        Assert.Equal(0, _world.GetSystem<TweenSystem>()!.Count);
    }

    [Fact]
    public void ACompletionMayStartTheNextTween()
    {
        Tween.MoveLocal(_obj.Transform, new Vector3(1f, 0f, 0f), 0.25f, Ease.Linear,
            () => Tween.MoveLocal(_obj.Transform, new Vector3(1f, 4f, 0f), 0.25f, Ease.Linear));

        // The second tween is created while the system is updating the first. Its y is still 0
        // here, so it does not advance in the frame that creates it and needs two frames of its
        // own.
        Frames(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), _obj.Transform.LocalPosition);
        Frames(2);
        Assert.Equal(new Vector3(1f, 4f, 0f), _obj.Transform.LocalPosition);
    }

    [Fact]
    public void UnscaledTweensRunWhileTheGameIsFrozen()
    {
        _world.Clock.TimeScale = 0f;
        var frozen = Tween.MoveLocal(_obj.Transform, new Vector3(8f, 0f, 0f), 1f, Ease.Linear);
        var panel = _world.CreateObject("panel");
        var live = Tween.MoveLocal(panel.Transform, new Vector3(8f, 0f, 0f), 1f, Ease.Linear);
        // The flag may be set after creation, as long as no frame has to count before it.
        live.UseUnscaledTime = true;

        Frames(4);

        Assert.Equal(0f, _obj.Transform.LocalPosition.X);
        Assert.Equal(4f, panel.Transform.LocalPosition.X);
        Assert.True(frozen.IsPlaying);
    }

    [Fact]
    public void TweeningATemplateOutsideAWorldIsAnError()
    {
        var template = new SceneObject("template");
        // The error comes from the call itself, as an object outside a world has nothing to step
        // its tween.
        Assert.Throws<InvalidOperationException>(() => Tween.Move(template.Transform, Vector3.One, 1f));
    }
}
