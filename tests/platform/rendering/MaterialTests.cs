/*
 * Checks who owns rendering data: which changes stay with one material, renderer or mesh and which
 * are shared. Materials are copied by value or cloned for a renderer, and blend shapes deform a
 * renderer's own vertices. Each test changes one side and then reads the other to show that it did
 * not move.
 */
using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Tests.Platform.Rendering;

public class MaterialTests
{
    [Fact]
    public void CopyPropertiesFromCopiesEveryKindAndKeepsTheShader()
    {
        var texture = new Texture(1, 1);
        var source = new Material("Shader Graphs/HairNew_v0.3_opaque");
        source.SetFloat("_Opacity", 0.25f);
        source.SetInt("_Mode", 2);
        source.SetColor("_BaseHairColor", Color.Hex("#FF8FB1"));
        source.SetVector("_clip", new Vector4(1, 2, 3, 4));
        source.SetTexture("_HairMask", texture);
        var target = new Material("Shader Graphs/HairShader_AlphaClip");
        // Set only on the target: copying merges into what is there, so this value must survive.
        target.SetFloat("_Shininess", 0.7f);

        target.CopyPropertiesFrom(source);

        Assert.Equal("Shader Graphs/HairShader_AlphaClip", target.ShaderName);
        Assert.Equal(0.25f, target.GetFloat("_Opacity"));
        Assert.Equal(2, target.GetInt("_Mode"));
        Assert.Equal(Color.Hex("#FF8FB1"), target.GetColor("_BaseHairColor"));
        Assert.Equal(new Vector4(1, 2, 3, 4), target.GetVector("_clip"));
        Assert.Same(texture, target.GetTexture("_HairMask"));
        Assert.Equal(0.7f, target.GetFloat("_Shininess"));

        // A later change to the source must not reach the target, as the values were copied and
        // not linked.
        source.SetFloat("_Opacity", 1f);
        Assert.Equal(0.25f, target.GetFloat("_Opacity"));
    }

    [Fact]
    public void RendererMaterialIsAPrivateCopyMadeOnFirstAccess()
    {
        var shared = new Material("Unlit");
        shared.SetFloat("_Opacity", 1f);
        var a = new SpriteRenderer { SharedMaterial = shared };
        var b = new SpriteRenderer { SharedMaterial = shared };

        // Reading Material is what makes the copy, and it replaces the renderer's shared material
        // too. Code that only wants to look should read SharedMaterial, which leaves the sharing
        // intact.
        var own = a.Material!;
        own.SetFloat("_Opacity", 0f);

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(1f, shared.GetFloat("_Opacity"));
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void BlendShapesDeformInProportionToTheirWeight()
    {
        var mesh = new Mesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new Vector2[3], new[] { 0, 1, 2 });
        mesh.AddBlendShape(new BlendShape("lift", new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY }));
        var renderer = new SkinnedMeshRenderer { Mesh = mesh };

        renderer.SetBlendShapeWeight(0, 50f);
        // Weights are percentages: at 50 the vertex (1, 0, 0) gets half of the offset (0, 1, 0).
        Assert.Equal(new Vector3(1f, 0.5f, 0f), renderer.CurrentVertices[1]);
        renderer.SetBlendShapeWeight(0, 250f);
        // 250 is held to 100, so vertex 2 moves by one full offset, from (0, 1, 0) to (0, 2, 0).
        Assert.Equal(100f, renderer.GetBlendShapeWeight(0));
        Assert.Equal(new Vector3(0f, 2f, 0f), renderer.CurrentVertices[2]);
        // The mesh keeps its rest shape, since other renderers may use it.
        Assert.Equal(Vector3.UnitX, mesh.Vertices[1]);
    }
}
