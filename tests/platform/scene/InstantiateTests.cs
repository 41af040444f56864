/*
 * Checks what World.Instantiate copies, redirects and shares when it turns a template into live
 * objects. A template is a SceneObject built without a world, so its components stay asleep while
 * the copy's wake. The first test fills a Linker with several kinds of reference and compares the
 * copy field by field; the others cover the active flag and renderer materials.
 */
using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Platform.Scene;

public class InstantiateTests
{
    /// <summary>
    /// Its fields give the copier a single object, a component, an array, a list, plain values and
    /// an asset to deal with.
    /// </summary>
    private sealed class Linker : Component
    {
        public SceneObject? Target;
        public Linker? Peer;
        public SceneObject[] Parts = Array.Empty<SceneObject>();
        public List<Transform> Points = new();
        public float[] Counts = Array.Empty<float>();
        public Texture? Shared;
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void CopyRemapsReferencesInsideTheTemplateAndSharesAssets()
    {
        var world = new World();
        var template = new SceneObject("hair");
        var strand = new SceneObject("strand", template);
        strand.Transform.LocalPosition = new Vector3(1, 2, 3);
        var outside = world.CreateObject("outside");
        var texture = new Texture(2, 2);
        var linker = template.AddComponent<Linker>();
        linker.Target = strand;
        // One element lies inside the template and one outside it: the first must point to the
        // copied strand, the second must stay the same object.
        linker.Parts = new[] { strand, outside };
        linker.Points = new List<Transform> { strand.Transform };
        linker.Counts = new[] { 5f };
        linker.Shared = texture;
        // A reference to itself must become the copy's reference to itself, and copying it must
        // not loop.
        linker.Peer = linker;
        Assert.Equal(0, linker.Awakes);

        var parent = world.CreateObject("chair");
        var copy = world.Instantiate(template, parent);
        var c = copy.GetComponent<Linker>()!;

        Assert.Same(parent, copy.Parent);
        Assert.NotSame(linker, c);
        Assert.Same(copy.FindChild("strand"), c.Target);
        Assert.Same(c, c.Peer);
        Assert.Same(copy.FindChild("strand"), c.Parts[0]);
        Assert.Same(outside, c.Parts[1]);
        Assert.Same(copy.FindChild("strand")!.Transform, c.Points[0]);
        // The array must be a new one, or a change to the copy's numbers would also change the
        // template's.
        Assert.NotSame(linker.Counts, c.Counts);
        Assert.Same(texture, c.Shared);
        Assert.Equal(new Vector3(1, 2, 3), c.Target!.Transform.LocalPosition);
        Assert.Equal(1, c.Awakes);
        Assert.Equal(0, linker.Awakes);
    }

    [Fact]
    public void InactiveChildrenStayInactiveInTheCopy()
    {
        var world = new World();
        var template = new SceneObject("t");
        new SceneObject("hidden", template).SetActive(false);
        var copy = world.Instantiate(template);
        // ActiveSelf is the child's own flag, so the result does not depend on its parent.
        Assert.False(copy.FindChild("hidden")!.ActiveSelf);
    }

    [Fact]
    public void RendererCopiesDoNotShareAMaterialInstance()
    {
        var world = new World();
        var template = new SceneObject("t");
        var shared = new Material("Sprites/Default");
        template.AddComponent<SpriteRenderer>().SharedMaterial = shared;

        var a = world.Instantiate(template).GetComponent<SpriteRenderer>()!;
        var b = world.Instantiate(template).GetComponent<SpriteRenderer>()!;
        // Setting a value through Material must give this renderer its own instance; written to
        // the shared material, it would show up in b and in later copies.
        a.Material!.SetFloat("_Opacity", 0.5f);

        Assert.NotSame(a.Material, b.Material);
        Assert.False(shared.HasProperty("_Opacity"));
        Assert.False(b.Material!.HasProperty("_Opacity"));
    }
}
