using System.Numerics;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>
/// A fresh world holding a six-strand hair like the game's: ribbons 0.35 × 2.2 world units side
/// by side (overlapping a little), each with a skinned renderer and three blend shapes (0 sway,
/// 1 lift of all strands, 2 lift within a group), a receiver, a group-0 colour layer, a group-1
/// bump layer and a pixel counter; and a brush object carrying a sphere painter and a paint
/// emitter (switched off). The world has stepped one frame, so every layer is active.
/// </summary>
public sealed class StrandFixture
{
    public const float StrandWidth = 0.35f;
    public const float StrandHeight = 2.2f;
    public const float StrandSpacing = 0.3f;
    public const float RootY = 1.1f;
    public const int Columns = 4;
    public const int Rows = 24;
    public const int SwayShape = 0;
    public const int LiftAllShape = 1;
    public const int LiftGroupShape = 2;
    /// <summary>How far each shape moves the tip at weight 100 (the root stays; in between it scales with 1 − v).</summary>
    public static readonly Vector2 SwayTip = new(0.2f, 0f);
    public static readonly Vector2 LiftAllTip = new(0f, 1.2f);
    public static readonly Vector2 LiftGroupTip = new(0.25f, 1.6f);
    public static readonly Color BaseHairColor = Color.Hex("#6B4A2F");

    public StrandFixture(int textureWidth = 128, int textureHeight = 512, int strandCount = 6)
    {
        World = new World();
        Hair = World.CreateObject("Hair");
        Strands = new SceneObject[strandCount];
        Renderers = new SkinnedMeshRenderer[strandCount];
        Receivers = new PaintReceiver[strandCount];
        Textures = new PaintableTexture[strandCount];
        BumpTextures = new PaintableTexture[strandCount];
        Counters = new PixelCounter[strandCount];
        for (var i = 0; i < strandCount; i++) BuildStrand(i, textureWidth, textureHeight);
        Brush = World.CreateObject("Brush");
        Painter = Brush.AddComponent<SpherePainter>();
        Emitter = Brush.AddComponent<PaintEmitter>();
        Emitter.Enabled = false;
        Step();
    }

    public World World { get; }
    public SceneObject Hair { get; }
    public SceneObject[] Strands { get; }
    public SkinnedMeshRenderer[] Renderers { get; }
    public PaintReceiver[] Receivers { get; }
    /// <summary>Group 0, shown as "_MainTex": the layer the counters count.</summary>
    public PaintableTexture[] Textures { get; }
    /// <summary>Group 1, shown as "_BumpMap", half the colour layer's size.</summary>
    public PaintableTexture[] BumpTextures { get; }
    public PixelCounter[] Counters { get; }
    public SceneObject Brush { get; }
    public SpherePainter Painter { get; }
    public PaintEmitter Emitter { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    /// <summary>A swatch-like object carrying a colour marker.</summary>
    public ColorMarker AddMarker(Color color)
    {
        var marker = World.CreateObject("Marker").AddComponent<ColorMarker>();
        marker.Color = color;
        return marker;
    }

    /// <summary>The world point of texture coordinates (u, v) on a strand at rest.</summary>
    public Vector3 RestPoint(int strand, float u, float v)
    {
        var root = Strands[strand].Transform.Position;
        return new Vector3(root.X + (u - 0.5f) * StrandWidth, root.Y + (v - 1f) * StrandHeight, root.Z);
    }

    /// <summary>A mask as large as the colour layer, white where <paramref name="allows"/> holds for (u, v).</summary>
    public static Texture CreateMask(int width, int height, Func<float, float, bool> allows)
    {
        var mask = new Texture(width, height, "Mask");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var white = allows((x + 0.5f) / width, (y + 0.5f) / height);
                mask.Pixels[y * width + x] = white ? new Color32(255, 255, 255) : new Color32(0, 0, 0);
            }
        }
        mask.MarkChanged();
        return mask;
    }

    /// <summary>Lower half of the strand (v &lt; 0.5), the tips.</summary>
    public static Texture BottomMask(int width, int height) => CreateMask(width, height, (_, v) => v < 0.5f);

    /// <summary>Upper half of the strand (v ≥ 0.5), the roots.</summary>
    public static Texture TopMask(int width, int height) => CreateMask(width, height, (_, v) => v >= 0.5f);

    private void BuildStrand(int i, int width, int height)
    {
        var material = new Material("Shader Graphs/HairNew_v0.3_opaque", "Strand");
        material.SetColor("_BaseHairColor", BaseHairColor);
        var strand = PaintableStrand.Create(Hair, $"Strand{i}", CreateMesh(), material, StreakTexture(width, height, i));
        strand.Transform.LocalPosition = new Vector3((i - 2.5f) * StrandSpacing, RootY, 0f);
        var bump = strand.AddComponent<PaintableTexture>();
        bump.Group = 1;
        bump.PropertyName = "_BumpMap";
        bump.Texture = new Texture(Math.Max(1, width / 2), Math.Max(1, height / 2), "Bump");
        Strands[i] = strand;
        Renderers[i] = strand.GetComponent<SkinnedMeshRenderer>()!;
        Receivers[i] = strand.GetComponent<PaintReceiver>()!;
        Textures[i] = strand.GetComponent<PaintableTexture>()!;
        BumpTextures[i] = bump;
        Counters[i] = strand.GetComponent<PixelCounter>()!;
    }

    private static Mesh CreateMesh()
    {
        var mesh = PaintableStrand.CreateRibbonMesh(StrandWidth, StrandHeight, Columns, Rows, "Strand");
        mesh.AddBlendShape(TipShape(mesh, "Sway", SwayTip));
        mesh.AddBlendShape(TipShape(mesh, "LiftAll", LiftAllTip));
        mesh.AddBlendShape(TipShape(mesh, "LiftGroup", LiftGroupTip));
        return mesh;
    }

    private static BlendShape TipShape(Mesh mesh, string name, Vector2 tip)
    {
        var deltas = new Vector3[mesh.Vertices.Length];
        for (var k = 0; k < deltas.Length; k++)
        {
            var tipness = 1f - mesh.Uv[k].Y;
            deltas[k] = new Vector3(tip.X * tipness, tip.Y * tipness, 0f);
        }
        return new BlendShape(name, deltas);
    }

    /// <summary>Brown hair with lighter and darker streaks along its length, each strand a little different.</summary>
    private static Texture StreakTexture(int width, int height, int seed)
    {
        var texture = new Texture(width, height, $"Streaks{seed}");
        var brown = BaseHairColor.ToColor32();
        for (var x = 0; x < width; x++)
        {
            var streak = 0.8f + 0.4f * (((x * 7 + seed * 13) % 11) / 10f);
            var c = new Color32(Scale(brown.R, streak), Scale(brown.G, streak), Scale(brown.B, streak));
            for (var y = 0; y < height; y++) texture.Pixels[y * width + x] = c;
        }
        texture.MarkChanged();
        return texture;
    }

    private static byte Scale(byte channel, float by) => (byte)Math.Min(255f, channel * by);
}
