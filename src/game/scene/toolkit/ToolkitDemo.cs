/*
 * Builds a scene with no game flow or player record in it, one helper per exhibit. The world
 * objects come first because the canvas needs what they hand back: the close-up camera for the
 * zoom button, the brush and marker for the swatches, and the counter with its paintable total for
 * the label. After the build, components such as the pointer follower, the sweeps and the texel
 * label run by themselves, and the buttons' click handlers change the shared camera, brush and
 * marker.
 */
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Cameras;
using Salon.Platform.Painting;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene.Toolkit;

/// <summary>
/// The engine packages side by side: a strand to paint with the mouse and its texel count, a
/// swatch strip to scroll and pick the brush colour from, fills, an animated disc, sparkles
/// following the pointer and a camera that blends to a close-up and back.
/// </summary>
public sealed class ToolkitDemo : IDemoScene
{
    /// <summary>
    /// The streak texture and the count of paintable texels both use this size; if they differed,
    /// the label's total would not fit the strand being painted. The total can be at most 64 × 256
    /// = 16384.
    /// </summary>
    private const int StrandTextureWidth = 64;
    private const int StrandTextureHeight = 256;

    /// <summary>
    /// The first colour is also the one the brush and marker start with, so reordering the list
    /// changes the starting paint.
    /// </summary>
    private static readonly string[] Swatches =
    {
        "#FF8FB1", "#B9A6FF", "#8FE3CF", "#FFD166", "#F5B700", "#FF6B6B", "#4D96FF", "#6BCB77",
        "#C77DFF", "#FF9F1C", "#2EC4B6", "#E71D36", "#8338EC", "#3A86FF", "#FB5607", "#FFBE0B",
        "#06D6A0", "#118AB2", "#EF476F", "#073B4C",
    };

    public string Name => "toolkit";
    public string Summary => "scroll list, buttons, fills, animation, particles, camera blend, strand painting";

    public void Build(World world, GameOptions options)
    {
        var cameras = BuildCameras(world);
        var brush = BuildStrandAndBrush(world, out var counter, out var marker, out var paintable);
        BuildMaskedStrand(world);
        BuildAnimatedDisc(world);
        BuildSparkles(world);

        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;
        var status = BuildHeader(canvas);
        // The label component sits on the status text's own object and is handed everything it
        // reads here. It does nothing while the counter or the marker is null.
        var label = status.AddComponent<PaintedTexelLabel>();
        label.Counter = counter;
        label.Marker = marker;
        label.Paintable = paintable;
        label.Label = status.GetComponent<Text>();
        label.Bar = BuildBar(canvas);
        BuildTimer(canvas);
        BuildPraise(canvas);
        BuildButtons(canvas, cameras);
        BuildSwatchStrip(canvas, brush, marker);
    }

    /// <summary>
    /// Sets up two virtual cameras for the brain on the main camera to blend between, and returns
    /// the close one so that the zoom button can switch it on and off.
    /// </summary>
    private static VirtualCamera BuildCameras(World world)
    {
        var main = world.CreateObject("Main Camera");
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>().DefaultBlendTime = 1.2f;
        world.CreateObject("Wide").AddComponent<VirtualCamera>();
        var close = world.CreateObject("Close");
        // The same x as the paintable strand, so the close-up is centred across it.
        close.Transform.LocalPosition = new Vector3(-3.4f, 0.6f, 0f);
        var closeCamera = close.AddComponent<VirtualCamera>();
        closeCamera.OrthographicSize = 2f;
        closeCamera.Priority = 1;
        // Starts switched off so the demo opens on the wide view; the zoom button makes it active.
        close.SetActive(false);
        return closeCamera;
    }

    /// <summary>
    /// Makes the strand and the tool that paints it. The counter comes from the strand, the marker
    /// from the tool, and the label later puts the two together to get its number.
    /// </summary>
    private static SpherePainter BuildStrandAndBrush(World world, out PixelCounter counter, out ColorMarker marker, out int paintable)
    {
        var hair = world.CreateObject("Hair");
        hair.Transform.LocalPosition = new Vector3(-3.4f, 2.4f, 0f);
        var mesh = PaintableStrand.CreateRibbonMesh(1.1f, 3.6f, 6, 24, "Strand");
        var material = new Material("Shader Graphs/HairShader_AlphaClip", "Strand");
        material.SetColor("_BaseHairColor", Color.Hex("#6B4226"));
        material.SetFloat("_Shininess", 0.75f);
        var strand = PaintableStrand.Create(hair, "Strand", mesh, material, DemoArt.Streaks(StrandTextureWidth, StrandTextureHeight));
        counter = strand.GetComponent<PixelCounter>()!;
        // Counted from the mesh at the texture's own size, as the whole against which the painted
        // share is measured.
        paintable = PaintableTexture.CountPaintableTexels(mesh, StrandTextureWidth, StrandTextureHeight, null);

        var tool = world.CreateObject("Brush");
        var brush = tool.AddComponent<SpherePainter>();
        brush.Color = Color.Hex(Swatches[0]);
        brush.Radius = 0.18f;
        tool.AddComponent<ScreenPainter>();
        marker = tool.AddComponent<ColorMarker>();
        // Brush and marker must hold the same colour: the brush lays it down, while the marker
        // says which colour is counted. With different colours, fresh paint would not be what the
        // label looks for.
        marker.Color = brush.Color;
        return brush;
    }

    /// <summary>The opaque hair shader with an ombre mask: base colour at the root, the mask colour towards the tip.</summary>
    private static void BuildMaskedStrand(World world)
    {
        var hair = world.CreateObject("Ombre");
        hair.Transform.LocalPosition = new Vector3(-1.9f, 1.9f, 0f);
        var renderer = hair.AddComponent<MeshRenderer>();
        renderer.Mesh = PaintableStrand.CreateRibbonMesh(1.1f, 3.2f, 6, 24, "Ombre");
        var material = new Material("Shader Graphs/HairNew_v0.3_opaque", "Ombre");
        material.MainTexture = DemoArt.Streaks(StrandTextureWidth, StrandTextureHeight);
        // The mask varies only along v, so 8 texels across are enough. It is black from v = 0.75
        // up and white from 0.25 down; at v = 0.5 the fade is (0.75 - 0.5) / 0.5 = 0.5, which
        // smoothing leaves at half grey.
        material.SetTexture("_HairMask", DemoArt.OmbreMask(8, 64));
        material.SetColor("_BaseHairColor", Color.Hex("#6B4226"));
        material.SetColor("_MaskColor", Color.Hex("#FF8FB1"));
        material.SetFloat("_Shininess", 0.5f);
        renderer.SharedMaterial = material;
    }

    /// <summary>
    /// Shows a sprite driven wholly by a looping clip with position, scale and colour tracks.
    /// </summary>
    private static void BuildAnimatedDisc(World world)
    {
        var disc = world.CreateObject("Bouncer");
        disc.Transform.LocalPosition = new Vector3(1.2f, 0.3f, 0f);
        var sprite = disc.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(DemoArt.Disc(120), "disc");
        sprite.Color = Color.Hex("#B9A6FF");
        // Each track ends at 1.2 s on the value it began with, so the loop has no jump; change a
        // first key and its last key must follow. The position keys repeat the disc's own starting
        // place, so moving the disc means changing them too.
        var clip = new AnimationClip("Bounce") { Loop = true }
            .Add(Track.LocalPosition("",
                Salon.Platform.Animation.Key.At(0f, new Vector3(1.2f, 0.3f, 0f), Ease.OutQuad),
                Salon.Platform.Animation.Key.At(0.6f, new Vector3(1.2f, 1.3f, 0f), Ease.InQuad),
                Salon.Platform.Animation.Key.At(1.2f, new Vector3(1.2f, 0.3f, 0f))))
            .Add(Track.LocalScale("",
                Salon.Platform.Animation.Key.At(0f, new Vector3(1.2f, 0.8f, 1f), Ease.OutBack),
                Salon.Platform.Animation.Key.At(0.25f, Vector3.One),
                Salon.Platform.Animation.Key.At(1.1f, Vector3.One),
                Salon.Platform.Animation.Key.At(1.2f, new Vector3(1.2f, 0.8f, 1f))))
            .Add(Track.Color("",
                Salon.Platform.Animation.Key.At(0f, Color.Hex("#B9A6FF")),
                Salon.Platform.Animation.Key.At(0.6f, Color.Hex("#FF8FB1")),
                Salon.Platform.Animation.Key.At(1.2f, Color.Hex("#B9A6FF"))));
        var controller = new AnimatorController("Bouncer");
        // Bounce is made the default state, so the demo sets no trigger or parameter to start it.
        controller.DefaultState = controller.AddState("Bounce", clip);
        disc.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>
    /// The emitter follows the pointer, and the sparkles come from that movement.
    /// </summary>
    private static void BuildSparkles(World world)
    {
        var emitter = world.CreateObject("Sparkles");
        emitter.AddComponent<FollowPointer>();
        var particles = emitter.AddComponent<ParticleSystem>();
        particles.RateOverTime = 0f;
        // With the rate over time at zero, only distance travelled emits: a move of 2 world units
        // gives about 50 sparkles, and a resting pointer none.
        particles.RateOverDistance = 25f;
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 0.1f;
        particles.StartLifetime = new FloatRange(0.4f, 0.9f);
        particles.StartSpeed = new FloatRange(0.3f, 1.2f);
        particles.StartSize = new FloatRange(0.06f, 0.16f);
        particles.StartColor = new ColorRange(Color.Hex("#FFD166"), Color.Hex("#FF8FB1"));
        // The end colour has zero alpha, so sparkles fade out over their life instead of vanishing
        // at full strength.
        particles.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        particles.Gravity = new Vector2(0f, -1.5f);
        particles.SortingOrder = 100;
    }

    /// <summary>
    /// Returns the status text's object and leaves its value unset, since the texel label writes
    /// it. The hint hangs from the canvas, not the panel, so its position is in canvas units.
    /// </summary>
    private static SceneObject BuildHeader(SceneObject canvas)
    {
        var panel = UiElement.Create<Panel>(canvas, "Header", new Vector2(640f, 64f), new Vector2(560f, 104f));
        var title = UiElement.Create<Text>(panel.SceneObject, "Title", new Vector2(280f, 26f), new Vector2(520f, 40f));
        title.Value = "Toolkit";
        title.FontSize = 34f;
        title.Bold = true;
        var status = UiElement.Create<Text>(panel.SceneObject, "Status", new Vector2(280f, 62f), new Vector2(520f, 28f));
        status.FontSize = 18f;
        var hint = UiElement.Create<Text>(canvas, "Hint", new Vector2(640f, 528f), new Vector2(900f, 28f));
        hint.Value = "Drag on the strand to paint, pick a colour below (drag or wheel to scroll).";
        hint.FontSize = 18f;
        return status.SceneObject;
    }

    /// <summary>
    /// Returns the inner fill, not the grey back, because the fill amount is what the texel label
    /// drives: 4096 painted texels of 16384 would set it to 0.25.
    /// </summary>
    private static Image BuildBar(SceneObject canvas)
    {
        var back = UiElement.Create<Image>(canvas, "Bar", new Vector2(640f, 136f), new Vector2(400f, 22f));
        back.Color = Color.Hex("#C9C3D1");
        back.CornerRadius = 11f;
        // A child is placed within its parent, so half the bar's size, (200, 11), centres a fill
        // of the same size over it.
        var fill = UiElement.Create<Image>(back.SceneObject, "Fill", new Vector2(200f, 11f), new Vector2(400f, 22f));
        fill.Color = Color.Hex("#8FE3CF");
        fill.CornerRadius = 11f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// Makes two radial fills that differ in shape, direction and period.
    /// </summary>
    private static void BuildTimer(SceneObject canvas)
    {
        var back = UiElement.Create<Image>(canvas, "Timer", new Vector2(1180f, 70f), new Vector2(84f, 84f));
        back.Color = Color.White.WithAlpha(0.95f);
        // Half the 84-unit side, which turns the square into a disc; the sweep inside does the
        // same with 34 of 68.
        back.CornerRadius = 42f;
        back.Shadow = true;
        var sweep = UiElement.Create<Image>(back.SceneObject, "Sweep", new Vector2(42f, 42f), new Vector2(68f, 68f));
        sweep.Color = Color.Hex("#FFD166");
        sweep.CornerRadius = 34f;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillOrigin = FillOrigin.Top;
        // Keeps the default period of 3 s while the square takes 5 s, so at clock time 7 the round
        // one stands at a third and the square one at 0.4.
        sweep.AddComponent<RadialSweep>();
        var square = UiElement.Create<Image>(canvas, "Square sweep", new Vector2(1080f, 70f), new Vector2(64f, 64f));
        square.Color = Color.Hex("#B9A6FF");
        square.FillMethod = FillMethod.Radial360;
        square.FillOrigin = FillOrigin.Top;
        square.FillClockwise = false;
        square.AddComponent<RadialSweep>().Period = 5f;
    }

    private static void BuildPraise(SceneObject canvas)
    {
        var praise = UiElement.Create<Text>(canvas, "Praise", new Vector2(760f, 420f), new Vector2(360f, 90f));
        praise.Value = "完美！";
        praise.FontSize = 64f;
        praise.Bold = true;
        praise.Color = Color.Hex("#FF8FB1");
        praise.OutlineWidth = 4f;
    }

    /// <summary>
    /// One button that works and one that is disabled.
    /// </summary>
    private static void BuildButtons(SceneObject canvas, VirtualCamera close)
    {
        var zoom = LabelledButton(canvas, "Zoom", "Zoom", new Vector2(1130f, 420f), Color.Hex("#B9A6FF"));
        // The state is read at the moment of the click, so each press reverses whatever the camera
        // is then, and the brain blends to or from it over its default 1.2 s.
        zoom.OnClick.AddListener(() => close.SceneObject.SetActive(!close.SceneObject.ActiveSelf));
        var locked = LabelledButton(canvas, "Locked", "Locked", new Vector2(1130f, 330f), Button.DefaultColor);
        locked.Interactable = false;
    }

    /// <summary>
    /// Fills a scrolling row with one round button per colour. Each button changes the brush and
    /// marker passed in, which are the ones the strand and the label already use.
    /// </summary>
    private static void BuildSwatchStrip(SceneObject canvas, SpherePainter brush, ColorMarker marker)
    {
        var strip = UiElement.Create<Panel>(canvas, "Strip", new Vector2(640f, 630f), new Vector2(1200f, 140f));
        var view = UiElement.Create<HorizontalScrollView>(strip.SceneObject, "Swatches", new Vector2(600f, 70f), new Vector2(1160f, 120f));
        // The content starts with no width and the swatches all at zero; the layout component is
        // what places them in a row.
        var content = UiElement.Create<UiElement>(view.SceneObject, "Content", Vector2.Zero, new Vector2(0f, 120f));
        content.Pivot = Vector2.Zero;
        content.AddComponent<HorizontalLayout>().Spacing = 20f;
        view.Content = content;
        foreach (var hex in Swatches)
        {
            // Declared inside the loop so that each click handler keeps its own colour.
            var colour = Color.Hex(hex);
            var swatch = UiElement.Create<Button>(content.SceneObject, "Swatch " + hex, Vector2.Zero, new Vector2(92f, 92f));
            swatch.Color = colour;
            swatch.CornerRadius = 46f;
            swatch.OnClick.AddListener(() =>
            {
                brush.Color = colour;
                // Set together with the brush, so that the count goes over to the newly picked
                // colour.
                marker.Color = colour;
            });
        }
        // Done after the loop, when all the swatches exist. Twenty of 92 with 19 gaps of 20 come
        // to 2220 units, wider than the 1160 view, which is why the strip has to scroll.
        content.GetComponent<HorizontalLayout>()!.Rebuild();
    }

    /// <summary>
    /// The label is as large as the button and centred at half its size, (90, 32), so a change to
    /// the button's size must be carried over to both. The click handler is left to the caller.
    /// </summary>
    private static Button LabelledButton(SceneObject canvas, string name, string text, Vector2 position, Color colour)
    {
        var button = UiElement.Create<Button>(canvas, name, position, new Vector2(180f, 64f));
        button.Color = colour;
        button.Shadow = true;
        var label = UiElement.Create<Text>(button.SceneObject, "Label", new Vector2(90f, 32f), new Vector2(180f, 64f));
        label.Value = text;
        label.Bold = true;
        label.Color = Color.White;
        return button;
    }
}
