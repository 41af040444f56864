using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The eight hair extensions as the walking customer wears them, around the head's centre: long and
/// straight, long waves, a high ponytail, a side braid, twin tails, curls, a top bun and a full
/// layered mane. Each has a cap over the head, hair behind her and, for the braid, a part in front.
/// The whole extension shows one strand's part of the hair atlas: extension 0 wears the second dyed
/// strand's material, the others the first's.
/// </summary>
internal static class ExtensionHair
{
    public const int Count = 8;

    /// <summary>How far down the strand (texture v) the plait of the braid starts, and where its end hangs.</summary>
    public const float PlaitTopV = 0.75f;
    public const float PlaitEndV = 0.3f;

    public readonly record struct Part(string Name, Mesh Mesh, int Order);

    /// <summary>Which dyed strand extension <paramref name="index"/> wears, on every figure of her: the first hangs from the second's dye.</summary>
    public static int StrandOf(int index) => index == 0 ? 1 : 0;

    public static Part[] Build(int index)
    {
        var strand = StrandOf(index);
        var cap = WalkingHair.FringeLocks(index % WalkingHair.FringeCount, strand);
        var back = new LockMesh();
        var front = new LockMesh();
        switch (index)
        {
            case 0: Long(back, strand, -190f, 0f, 1f); break;
            case 1: Long(back, strand, -180f, 9f, 1.08f); break;
            case 2: Ponytail(back, strand); break;
            case 3: Braid(back, front, strand); break;
            case 4: TwinTails(back, strand); break;
            case 5: Curls(back, strand); break;
            case 6: TopBun(back, cap, strand); break;
            default: Long(back, strand, -168f, 4f, 1.32f); break;
        }
        var parts = new List<Part>
        {
            new("Back", back.Build($"Extension{index + 1}Back"), CustomerSorting.ExtensionBack),
            new("Cap", cap.Build($"Extension{index + 1}Cap"), CustomerSorting.Fringe),
        };
        if (!front.IsEmpty) parts.Add(new Part("Front", front.Build($"Extension{index + 1}Front"), CustomerSorting.Scarf));
        return parts.ToArray();
    }

    private static void Long(LockMesh back, int strand, float tipY, float wave, float flare)
    {
        for (var i = 0; i < LockMesh.AtlasStrands; i++)
        {
            WalkingHair.AddStrand(back, i, tipY + (i % 2) * 8f, flare, wave, 17f, strand);
        }
    }

    private static void Ponytail(LockMesh back, int strand)
    {
        for (var i = 0; i < LockMesh.AtlasStrands; i++) WalkingHair.AddStrand(back, i, 0f, 1f, 0f, 13f, strand);
        // Gathered high at the back of the head, falling down her back.
        var root = new Vector2(-36f, 40f);
        for (var k = 0; k < 4; k++)
        {
            var spread = (k - 1.5f) * 5f;
            back.AddCurve(root, new Vector2(-66f + spread, 14f), new Vector2(-54f + spread * 1.8f, -104f + k * 6f), 10f, 14f, 3f, strand, 1f, 4f, k);
        }
        back.AddCurve(root + new Vector2(4f, 4f), root + new Vector2(-4f, -1f), root + new Vector2(-12f, -7f), 7f, 8f, 7f, strand, 0.7f);
    }

    private static void Braid(LockMesh back, LockMesh front, int strand)
    {
        Long(back, strand, -70f, 0f, 1f);
        // Lobes of the plait, alternating sides, from the near shoulder down over the chest.
        var start = new Vector2(34f, -22f);
        for (var k = 0; k < 9; k++)
        {
            var at = start + new Vector2(3f + k * 0.6f, -k * 13f);
            var side = k % 2 == 0 ? -1f : 1f;
            var half = 10f - k * 0.5f;
            front.AddCurve(at + new Vector2(side * half, 6f), at + new Vector2(side * half * 0.2f, 0f), at + new Vector2(-side * half * 0.6f, -10f), 6f, 7.5f, 3.5f, strand, PlaitTopV - k * 0.04f);
        }
        front.AddCurve(start + new Vector2(8f, -118f), start + new Vector2(10f, -128f), start + new Vector2(9f, -140f), 5f, 7f, 2f, strand, PlaitEndV, 3f);
    }

    private static void TwinTails(LockMesh back, int strand)
    {
        for (var i = 0; i < LockMesh.AtlasStrands; i++) WalkingHair.AddStrand(back, i, -10f, 1f, 0f, 13f, strand);
        foreach (var side in new[] { -1f, 1f })
        {
            var root = new Vector2(side * 46f, 34f);
            for (var k = 0; k < 3; k++)
            {
                back.AddCurve(root, root + new Vector2(side * 16f, -30f), root + new Vector2(side * (10f + k * 6f), -124f + k * 8f), 9f, 13f, 3f, strand, 0.95f, 5f, k + side);
            }
        }
    }

    private static void Curls(LockMesh back, int strand)
    {
        for (var i = 0; i < LockMesh.AtlasStrands; i++) WalkingHair.AddStrand(back, i, -150f + (i % 3) * 10f, 1.22f, 13f, 18f, strand);
        for (var k = 0; k < 4; k++)
        {
            var x = -60f + k * 38f;
            back.AddCurve(new Vector2(x * 0.6f, 0f), new Vector2(x * 1.1f, -60f), new Vector2(x, -140f), 8f, 12f, 4f, strand, 0.85f, 12f, k);
        }
    }

    private static void TopBun(LockMesh back, LockMesh cap, int strand)
    {
        Long(back, strand, -150f, 3f, 1.04f);
        // Locks wound round and round into a bun on top.
        var centre = new Vector2(-4f, 64f);
        for (var k = 0; k < 10; k++)
        {
            var a = k * MathF.PI * 2f / 10f;
            var radius = k % 2 == 0 ? 13f : 7f;
            var from = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var to = centre + new Vector2(MathF.Cos(a + 2f), MathF.Sin(a + 2f)) * radius;
            cap.AddCurve(from, centre + new Vector2(MathF.Cos(a + 1f), MathF.Sin(a + 1f)) * (radius + 8f), to, 9f, 11f, 8f, strand, 0.9f);
        }
    }
}
