/*
 * Plays small clips on scene objects and checks what the tracks write to transforms, sprite
 * renderers, UI images and a custom component. Each test builds an object, gives it an animator
 * through Playing and steps the world, so values arrive by the same path as in the game. The empty
 * path means the animated object itself, and a name means a child of it. Keys mostly span one
 * second, so the stepped time is also the fraction of the way.
 */
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

public class AnimationTrackTargetTests
{
    private readonly World _world = new();

    /// <summary>
    /// Makes a controller with a single state, which the animator enters without a Play call. The
    /// clip starts moving with the first step after this.
    /// </summary>
    private Animator Playing(SceneObject obj, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState("main", clip);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void TransformTracksWriteLocalPositionRotationAndScale()
    {
        var obj = _world.CreateObject("tray");
        Playing(obj, new AnimationClip("dip")
            .Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero), Key.At(1f, new Vector3(4f, 2f, 1f))))
            .Add(Track.LocalRotation("", Key.At(0f, 0f), Key.At(1f, 90f)))
            .Add(Track.LocalScale("", Key.At(0f, Vector3.One), Key.At(1f, new Vector3(3f, 3f, 1f)))));

        // The two steps add up to 0.5 s, half way through the clip: 4 becomes 2, 90 degrees become
        // 45, and a scale from 1 to 3 reads 2.
        _world.Step(0.25f);
        _world.Step(0.25f);

        Assert.Equal(new Vector3(2f, 1f, 0.5f), obj.Transform.LocalPosition);
        Assert.Equal(45f, obj.Transform.LocalRotation);
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.Transform.LocalScale);
    }

    [Fact]
    public void RendererColourAlphaAndSpriteTracks()
    {
        var obj = _world.CreateObject("hint");
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(1f, 0f, 0f);
        var open = new Sprite(new Texture(1, 1, "open"));
        var shut = new Sprite(new Texture(1, 1, "shut"));
        Playing(obj, new AnimationClip("snip")
            .Add(Track.Alpha("", Key.At(0f, 1f), Key.At(1f, 0f)))
            .Add(Track.Sprite("", Key.At(0f, (Sprite?)open), Key.At(0.5f, (Sprite?)shut))));

        _world.Step(0.25f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.75f), renderer.Color); // the tint's colour is kept
        Assert.Same(open, renderer.Sprite);
        _world.Step(0.25f);
        // The second step lands exactly on the key at 0.5, and a sprite key counts from its own
        // time on.
        Assert.Same(shut, renderer.Sprite);
    }

    [Fact]
    public void ColourTracksReachAnyComponentThroughItsAccessors()
    {
        var obj = _world.CreateObject("image");
        var swatch = obj.AddComponent<Swatch>();
        // The accessors let a track reach a component type the animation code does not know. Both
        // tracks share one property: the alpha track reads the tint, changes its alpha and writes
        // it back.
        Playing(obj, new AnimationClip("flash")
            .Add(Track.Color<Swatch>("", s => s.Tint, (s, c) => s.Tint = c, Key.At(0f, Color.Black), Key.At(1f, Color.White)))
            .Add(Track.Alpha<Swatch>("", s => s.Tint, (s, c) => s.Tint = c, Key.At(0f, 1f), Key.At(1f, 0.5f))));

        _world.Step(0.25f);
        _world.Step(0.25f);

        // Half way from black to white is 0.5 grey, and half way from 1 to 0.5 is alpha 0.75. The
        // colour track writes an opaque tint, so 0.75 survives only if the alpha is applied after
        // it.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.75f), swatch.Tint);
    }

    [Fact]
    public void UiImageTracksTintAndFadeTheImageUnderThePath()
    {
        var panel = _world.CreateObject("panel");
        // The image sits on a child, while the animator goes on the panel and finds it through the
        // path "icon".
        var image = new SceneObject("icon", panel).AddComponent<Image>();
        image.Color = new Color(0f, 0f, 1f);
        Playing(panel, new AnimationClip("pop")
            .Add(Track.ImageAlpha("icon", Key.At(0f, 0f), Key.At(1f, 1f, Ease.InQuad))));

        _world.Step(0.25f);
        _world.Step(0.25f);
        // Quad in at half time gives 0.5 * 0.5 = 0.25, and the image keeps its blue.
        Assert.Equal(new Color(0f, 0f, 1f, 0.25f), image.Color);

        var other = _world.CreateObject("flash");
        var flash = other.AddComponent<Image>();
        Playing(other, new AnimationClip("flash").Add(Track.ImageColor("", Key.At(0f, Color.Black), Key.At(1f, Color.White))));
        _world.Step(0.25f);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), flash.Color);
    }

    [Fact]
    public void ATrackWhoseTargetIsMissingIsSkipped()
    {
        var obj = _world.CreateObject("hands");
        // The object has no renderer for the colour track and no child called "nowhere". The scale
        // track comes last, so its result shows that the two misses did not stop the rest.
        Playing(obj, new AnimationClip("in")
            .Add(Track.Color("", Key.At(0f, Color.Black)))
            .Add(Track.LocalPosition("nowhere", Key.At(0f, Vector3.One)))
            .Add(Track.LocalScale("", Key.At(0f, new Vector3(2f, 2f, 2f)))));

        _world.Step(0.1f);

        Assert.Equal(new Vector3(2f, 2f, 2f), obj.Transform.LocalScale);
    }
}
