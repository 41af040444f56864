/*
 * Runs StillRun frame by frame, without a window, over a small salon of four sprites built by Rig.
 * Each simulated frame yields a StillPlan: how many of the lowest items the backdrop shows, and
 * whether it must be drawn again. A plan depends on the frames before it, so how many frames run
 * before and after a change is part of what is tested. Length counts from the bottom of the draw
 * order, so an item's index is also the longest backdrop that leaves it out.
 */
using System.Numerics;
using Salon.Desktop.Rendering;
using Salon.Desktop.Window;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Desktop;

/// <summary>
/// Which bottom sprites the backdrop stands for. Whatever would change a pixel of an item in it
/// must take it out of the backdrop in the very frame it happens (else the picture lags behind
/// the game), and the backdrop must not be drawn again frame after frame while something moves.
/// </summary>
public class StillRunTests
{
    /// <summary>
    /// Frame counts here scale with this, except the blink of three frames, which only stays a
    /// blink while the value is above 3.
    /// </summary>
    private const int Settle = StillRun.FramesToSettle;

    // Each change is made to the salon's second sprite from the bottom ("counter"), or to what every sprite is seen through.
    public static TheoryData<string> Changes => new(Rig.Changes.Keys);

    /// <summary>
    /// TouchedFrom gives an upper bound, not an exact length: after a change to the counter at
    /// index 1 the plan may keep the wall (1) or nothing (0), so a change that reaches the wall
    /// too, such as tinting the shared material, passes with 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeTakesWhatItTouchesOutOfTheBackdropAtOnceAndItComesBackOnceStill(string change)
    {
        var rig = new Rig();
        rig.Settle();
        Rig.Changes[change](rig);
        var plan = rig.Frame();
        Assert.True(plan.Length <= rig.TouchedFrom(change), $"{change}: the backdrop still shows {plan.Length} items");
        // What is left of a shortened backdrop still has the removed items painted over it, so it
        // has to be redrawn in this same frame; with nothing left there is nothing to redraw.
        Assert.True(plan.Length == 0 || plan.Redraw, $"{change}: the backdrop shown as it was drawn before the change");
        var plans = rig.Frames(Settle);
        Assert.Equal(rig.Count, plans[^1].Length);
        // Only redraws at full length are counted: none or two would fail, while one at a shorter
        // length on the way would not.
        Assert.Single(plans, p => p.Redraw && p.Length == rig.Count);
    }

    [Fact]
    public void StillSpritesAreDrawnIntoTheBackdropOnceAndThenShownFromIt()
    {
        var rig = new Rig();
        var plans = rig.Frames(3 * Settle);
        Assert.All(plans.Take(Settle - 1), p => Assert.Equal(0, p.Length));
        Assert.Equal(new StillPlan(rig.Count, true), plans[Settle - 1]);
        Assert.All(plans.Skip(Settle), p => Assert.Equal(new StillPlan(rig.Count, false), p));
    }

    /// <summary>
    /// The backdrop is an unbroken run from the bottom and ends at the moving item: when the
    /// counter moves only the wall stays in, though the mirror and customer above are still too.
    /// </summary>
    [Theory]
    [InlineData("customer", 3, 3)]
    [InlineData("wall", 0, 0)]
    [InlineData("counter", 1, 1)]
    public void WhatMovesEveryFrameIsDrawnAsUsualAndNeverRedrawsTheBackdrop(string moving, int index, int still)
    {
        var rig = new Rig();
        var sprite = rig.Sprite(moving);
        var plans = new List<StillPlan>();
        for (var frame = 0; frame < 4 * Settle; frame++)
        {
            sprite.Transform.LocalPosition += new Vector3(0.01f, 0f, 0f);
            plans.Add(rig.Frame());
        }
        // IndexOf reads the list built by the last frame, so it is asked after the loop; it
        // confirms that moving has not changed the draw order the expected lengths rest on.
        Assert.Equal(index, rig.IndexOf(moving));
        Assert.All(plans.Skip(Settle), p => Assert.Equal(still, p.Length));
        Assert.True(plans.Count(p => p.Redraw) <= 1, $"the backdrop was drawn {plans.Count(p => p.Redraw)} times");
    }

    [Fact]
    public void AChangeThatComesBackWithinTheSettlingTimeRedrawsOnlyWhenStillAgain()
    {
        // A blink: the eyes close for a few frames and open again.
        var rig = new Rig();
        rig.Settle();
        var counter = rig.Sprite("counter");
        var open = counter.Sprite;
        // The new sprite keeps the old texture, because Frame looks up the scan by texture and
        // would throw for one the rig has not registered.
        counter.Sprite = new Sprite(open!.Texture, "closed");
        var plans = rig.Frames(3);
        counter.Sprite = open;
        plans.AddRange(rig.Frames(2 * Settle));
        // Opening again restarts the wait: the three closed frames and the first Settle - 1 open
        // ones may show the wall at most.
        Assert.All(plans.Take(3 + Settle - 1), p => Assert.True(p.Length <= 1));
        Assert.Equal(rig.Count, plans[^1].Length);
        Assert.True(plans.Count(p => p.Redraw) <= 2, $"the backdrop was drawn {plans.Count(p => p.Redraw)} times");
    }

    private sealed class Rig
    {
        /// <summary>
        /// Listed from bottom to top: the position becomes the SortingOrder, and the indexes
        /// expected by the tests and by TouchedFrom rely on it.
        /// </summary>
        private static readonly string[] Names = ["wall", "counter", "mirror", "customer"];

        private readonly World _world = new();
        private readonly DrawList _list = new();
        private readonly StillRun _run = new();
        /// <summary>
        /// Bare objects have nothing to compare but their identity, so putting a new one in for a
        /// texture is how a fresh scan is shown to StillRun.
        /// </summary>
        private readonly Dictionary<Texture, object> _scans = new();
        private readonly SceneObject _salon;

        public Rig()
        {
            _salon = _world.Add(new SceneObject("salon"));
            for (var i = 0; i < Names.Length; i++)
            {
                var obj = new SceneObject(Names[i], _salon);
                var texture = new Texture(8, 8, Names[i]);
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.Sprite = new Sprite(texture, Names[i]);
                renderer.SortingOrder = i;
                _scans[texture] = new object();
            }
            // Every sprite but the customer shares one material, as the salon's pieces do.
            var shared = new Material("Sprites/Default");
            foreach (var name in Names.SkipLast(1)) Sprite(name).SharedMaterial = shared;
        }

        /// <summary>
        /// One world unit is 100 pixels in this matrix, with y turned over, so the 0.01 step of the
        /// moving sprites is one pixel a frame.
        /// </summary>
        public StillView View { get; set; } = new(Matrix3x2.CreateScale(100f, -100f), Color.White, Letterbox.Fit(1280, 720), 1280, 720, 1280, 720);

        /// <summary>
        /// Taken from the list last built, so it needs a Frame first and follows items that a
        /// change adds.
        /// </summary>
        public int Count => _list.Items.Length;

        /// <summary>
        /// The key is the test case, the failure message and the input of TouchedFrom, which goes
        /// by exact names and by the prefixes camera, window and full; any other new key is taken
        /// to touch nothing below index 1. The "own material" entry only reads Material: that read
        /// is itself expected to count as the change.
        /// </summary>
        public static readonly Dictionary<string, Action<Rig>> Changes = new()
        {
            ["moved"] = r => r.Sprite("counter").Transform.LocalPosition = new Vector3(0.5f, 0f, 0f),
            ["turned"] = r => r.Sprite("counter").Transform.LocalRotation = 1f,
            ["scaled"] = r => r.Sprite("counter").Transform.LocalScale = new Vector3(1.01f, 1f, 1f),
            ["its parent moved"] = r => r._salon.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f),
            ["another sprite"] = r => r.Sprite("counter").Sprite = new Sprite(r.Sprite("counter").Sprite!.Texture, "other"),
            ["another region"] = r => r.Sprite("counter").Sprite = new Sprite(r.Sprite("counter").Sprite!.Texture, new RectInt(0, 0, 4, 8), new Vector2(0.5f, 0.5f)),
            ["no sprite"] = r => r.Sprite("counter").Sprite = null,
            ["stretched"] = r => r.Sprite("counter").Size = new Vector2(2f, 1f),
            ["flipped"] = r => r.Sprite("counter").FlipX = true,
            ["tinted"] = r => r.Sprite("counter").Color = new Color(1f, 1f, 1f, 0.5f),
            ["painted"] = r => r.Sprite("counter").Sprite!.Texture.SetPixel(1, 1, new Color32(255, 0, 0, 255)),
            ["sampled nearest"] = r => r.Sprite("counter").Sprite!.Texture.Smooth = false,
            ["its texels scanned"] = r => r._scans[r.Sprite("counter").Sprite!.Texture] = new object(),
            ["shared material tinted"] = r => r.Sprite("counter").SharedMaterial!.SetColor(Material.ColorProperty, new Color(1f, 0.9f, 0.9f)),
            ["shader changed"] = r => r.Sprite("counter").SharedMaterial!.ShaderName = "Other",
            ["own material"] = r => _ = r.Sprite("counter").Material,
            ["material taken off"] = r => r.Sprite("counter").SharedMaterial = null,
            ["switched off"] = r => r.Sprite("counter").Enabled = false,
            ["object hidden"] = r => r.Sprite("counter").SceneObject.SetActive(false),
            ["drawn later"] = r => r.Sprite("counter").SortingOrder = 10,
            ["a sprite put under it"] = r => r.AddBelow("counter"),
            ["camera moved"] = r => r.View = r.View with { View = r.View.View * Matrix3x2.CreateTranslation(1f, 0f) },
            ["camera zoomed"] = r => r.View = r.View with { View = r.View.View * Matrix3x2.CreateScale(1.5f) },
            ["background"] = r => r.View = r.View with { Background = new Color(0.5f, 0.5f, 0.5f) },
            ["window resized"] = r => r.View = r.View with { Letterbox = Letterbox.Fit(1000, 700), ScreenWidth = 1000, ScreenHeight = 700, RenderWidth = 1000, RenderHeight = 700 },
            ["full screen"] = r => r.View = r.View with { ScreenWidth = 1920, ScreenHeight = 1080, RenderWidth = 1920, RenderHeight = 1080, Letterbox = Letterbox.Fit(1920, 1080) },
            ["letterbox only"] = r => r.View = r.View with { Letterbox = new Letterbox(1f, 1f, 0f) },
        };

        /// <summary>The index of the lowest item a change touches: what the backdrop may still show.</summary>
        public int TouchedFrom(string change) => change switch
        {
            "its parent moved" or "background" or "letterbox only" => 0,
            _ when change.StartsWith("camera") || change.StartsWith("window") || change.StartsWith("full") => 0,
            _ => 1,
        };

        public SpriteRenderer Sprite(string name) => _world.Find(name)!.GetComponent<SpriteRenderer>()!;

        public int IndexOf(string name)
        {
            var items = _list.Items;
            for (var i = 0; i < items.Length; i++)
            {
                if (items[i].Renderer.Name == name) return i;
            }
            return -1;
        }

        /// <summary>
        /// With the same sorting order as the named sprite, only the z of 1 against 0 is left to
        /// put the new one underneath. Its texture needs a scan entry before the next Frame looks
        /// it up.
        /// </summary>
        public void AddBelow(string name)
        {
            var obj = new SceneObject("under " + name, _salon);
            var texture = new Texture(8, 8, obj.Name);
            _scans[texture] = new object();
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite(texture);
            renderer.SortingOrder = Sprite(name).SortingOrder;
            obj.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        }

        /// <summary>
        /// The extra frame leaves a backdrop that is already being reused, not one drawn in the
        /// last frame.
        /// </summary>
        public void Settle() => Frames(StillRun.FramesToSettle + 1);

        public List<StillPlan> Frames(int count)
        {
            var plans = new List<StillPlan>();
            for (var i = 0; i < count; i++) plans.Add(Frame());
            return plans;
        }

        // What the world drawer does each frame, here for sprites that are all plain.
        public StillPlan Frame()
        {
            _list.Build(_world);
            _run.BeginFrame(View);
            var items = _list.Items;
            for (var i = 0; i < items.Length; i++)
            {
                var renderer = (SpriteRenderer)items[i].Renderer;
                var scan = renderer.Sprite is { } sprite ? _scans[sprite.Texture] : null;
                // Indexes run from 0 in draw order without gaps, so the resulting length can be
                // read as a count of the lowest items.
                _run.Observe(i, StillSprite.Of(renderer, items[i].World, scan));
            }
            return _run.EndFrame(items.Length);
        }
    }
}
