using System.Numerics;
using Salon.Game.Progress;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The walking customer's hair, around the head's centre: six strands from the crown framing the
/// face and falling behind the shoulders (straight, or cut to a U or a V), two messy variants and
/// three fringes that cover the top of the head.
/// </summary>
internal static class WalkingHair
{
    public const int MessyCount = 2;
    public const int FringeCount = 3;

    /// <summary>The fringe wears the first dyed strand's material, so it shows that strand's part of the atlas.</summary>
    private const int FringeStrand = 0;

    private static readonly Vector2[] Leave = [new(-45f, 6f), new(-41f, 25f), new(-31f, 39f), new(27f, 40f), new(38f, 26f), new(44f, 7f)];
    private static readonly float[] Hang = [-53f, -43f, -32f, 31f, 40f, 49f];

    /// <summary>How far below the head's centre each strand ends, by cut.</summary>
    public static float[] TipsFor(HairCut cut) => cut switch
    {
        HairCut.UC => [-92f, -104f, -113f, -113f, -104f, -92f],
        HairCut.VC => [-86f, -104f, -126f, -126f, -104f, -86f],
        _ => [-86f, -86f, -86f, -86f, -86f, -86f],
    };

    /// <summary>Strand <paramref name="strand"/> of a sleek cut, as its own mesh.</summary>
    public static Mesh Strand(HairCut cut, int strand)
    {
        var mesh = new LockMesh();
        AddStrand(mesh, strand, TipsFor(cut)[strand], flare: 1f, wave: 0f, halfWidth: 15f);
        return mesh.Build($"{cut}Strand{strand}");
    }

    /// <summary>Messy hair in one mesh: 0 wavy and long, 1 fluffy and full.</summary>
    public static Mesh Messy(int variant)
    {
        var mesh = new LockMesh();
        for (var i = 0; i < LockMesh.AtlasStrands; i++)
        {
            var jag = (i % 2 == 0 ? -6f : 4f) + (i == 2 || i == 3 ? -8f : 0f);
            if (variant == 0) AddStrand(mesh, i, -96f + jag, flare: 1.06f, wave: 5.5f, halfWidth: 16f);
            else AddStrand(mesh, i, -84f + jag * 0.7f, flare: 1.2f, wave: 3.5f, halfWidth: 18.5f);
        }
        // A few stray locks stick out at the ends.
        mesh.AddCurve(new Vector2(-50f, -30f), new Vector2(-64f, -52f), new Vector2(-62f, -78f), 5f, 4f, 1.5f, 1, 0.62f);
        mesh.AddCurve(new Vector2(48f, -34f), new Vector2(60f, -52f), new Vector2(58f, -74f + variant * 8f), 5f, 4f, 1.5f, 4, 0.6f);
        return mesh.Build($"MessyHair{variant}");
    }

    /// <summary>Fringe 0 blunt bangs, 1 swept to the side, 2 parted in the middle.</summary>
    public static Mesh Fringe(int variant) => FringeLocks(variant, FringeStrand).Build($"Fringe{variant}");

    /// <summary>A fringe's locks showing <paramref name="strand"/>'s part of the atlas, to build on.</summary>
    public static LockMesh FringeLocks(int variant, int strand)
    {
        var mesh = new LockMesh();
        Crown(mesh, strand);
        switch (variant)
        {
            case 0:
                for (var i = 0; i < 8; i++)
                {
                    var x = -35f + i * 10.5f;
                    var edge = MathF.Abs(x - 4f) / 44f;
                    var tipY = 17f - 22f * edge * edge;
                    mesh.AddCurve(new Vector2(x * 0.5f - 4f, 52f), new Vector2(x * 1.02f, 44f), new Vector2(x * 1.06f + 2f, tipY), 9f, 8.5f, 6f, strand, 1f);
                }
                break;
            case 1:
                for (var i = 0; i < 8; i++)
                {
                    var f = i / 7f;
                    var tip = new Vector2(-4f + f * 50f, 20f - f * 20f);
                    mesh.AddCurve(new Vector2(-20f + f * 6f, 53f), new Vector2(-2f + f * 30f, 48f - f * 6f), tip, 8f, 9f, 2.2f, strand, 1f);
                }
                mesh.AddCurve(new Vector2(-20f, 52f), new Vector2(-40f, 44f), new Vector2(-44f, 12f), 8f, 9f, 6f, strand, 1f);
                break;
            default:
                for (var side = -1; side <= 1; side += 2)
                {
                    for (var i = 0; i < 4; i++)
                    {
                        var f = i / 3f;
                        var tip = new Vector2(4f + side * (18f + f * 24f), 18f - f * 18f);
                        mesh.AddCurve(new Vector2(4f + side * 2f, 54f), new Vector2(4f + side * (10f + f * 22f), 48f), tip, 7f, 9.5f, 2.2f, strand, 1f);
                    }
                }
                break;
        }
        return mesh;
    }

    /// <summary>Locks over the top and back of the skull, under the fringe's own locks.</summary>
    private static void Crown(LockMesh mesh, int strand)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = (200f - i * 44f) * MathF.PI / 180f;
            var tip = new Vector2(MathF.Cos(a) * 44f, MathF.Sin(a) * 40f + 8f);
            mesh.AddCurve(new Vector2(-4f, 52f), new Vector2(tip.X * 0.9f, 54f), tip, 12f, 16f, 10f, strand, 1f);
        }
    }

    /// <summary>One of the six strands of the main hair, from the crown down to <paramref name="tipY"/>.</summary>
    internal static void AddStrand(LockMesh mesh, int i, float tipY, float flare, float wave, float halfWidth, int? atlasStrand = null)
    {
        var root = new Vector2(-16f + 6.4f * i, 51f);
        var leave = Leave[i] * new Vector2(flare, 1f);
        var hang = Hang[i] * flare;
        var side = MathF.Sign(hang);
        const int steps = 26;
        Span<Vector2> centre = stackalloc Vector2[steps + 1];
        Span<float> widths = stackalloc float[steps + 1];
        for (var k = 0; k <= steps; k++)
        {
            var t = k / (float)steps;
            Vector2 p;
            if (t < 0.3f)
            {
                // Over the skull, bulging outwards from the head.
                var f = t / 0.3f;
                var bulge = new Vector2(side * 14f, 12f) * (f * (1f - f) * 1.6f);
                p = Vector2.Lerp(root, leave, f) + bulge;
            }
            else
            {
                var f = (t - 0.3f) / 0.7f;
                var x = leave.X + (hang - leave.X) * MathF.Sin(f * MathF.PI / 2f) + side * 3f * f * f;
                p = new Vector2(x, leave.Y + (tipY - leave.Y) * f);
                if (wave != 0f) p.X += wave * f * MathF.Sin(f * MathF.PI * 3.2f + i * 1.3f);
            }
            centre[k] = p;
            widths[k] = t < 0.3f ? 8f + (halfWidth - 8f) * (t / 0.3f) : halfWidth * (1f - 0.35f * MathF.Pow((t - 0.3f) / 0.7f, 2f));
        }
        mesh.Add(centre, widths, atlasStrand ?? i);
    }
}
