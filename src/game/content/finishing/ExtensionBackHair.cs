using System.Numerics;
using Salon.Game.Content.Customer;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Finishing;

/// <summary>
/// The eight hair extensions as the customer in the chair wears them, seen from behind, around the
/// head's centre in the hair models' units: long and straight, long waves, a high ponytail, a
/// braid down the back, twin tails, ringlets, a top bun and a full layered mane. Each is one mesh
/// showing the part of the hair atlas of the dyed strand it wears (as the walking figure's does),
/// and the braid's plait runs down the strand as far as hers, so the two show the same dye.
/// </summary>
public static class ExtensionBackHair
{
    public const int Count = 8;

    /// <summary>Drawn in hundredths of a model unit, as long again along the texture as the chair's hair.</summary>
    private const float TextureLength = 435f;

    private const int Strand = 0;

    private static readonly Dictionary<int, Mesh> Built = new();

    /// <summary>Extension <paramref name="index"/>'s mesh; every figure shares it.</summary>
    public static Mesh Build(int index)
    {
        lock (Built)
        {
            if (Built.TryGetValue(index, out var mesh)) return mesh;
            mesh = Make(index);
            Built[index] = mesh;
            return mesh;
        }
    }

    private static Mesh Make(int index)
    {
        var m = new LockMesh(TextureLength, ExtensionHair.StrandOf(index));
        switch (index)
        {
            case 0: Hanging(m, 7, -300f, 0f, 1f); Crown(m); break;
            case 1: Hanging(m, 7, -285f, 16f, 1.1f); Crown(m); break;
            case 2: Ponytail(m); break;
            case 3: Braid(m); break;
            case 4: TwinTails(m); break;
            case 5: Ringlets(m); Crown(m); break;
            case 6: TopBun(m); break;
            default: Hanging(m, 9, -305f, 6f, 1.32f); Hanging(m, 7, -160f, 8f, 1.12f, 0.95f); Crown(m); break;
        }
        return m.Build($"ExtensionBack{index + 1}");
    }

    /// <summary>Locks fanning from the top of the head down over the back of the skull.</summary>
    private static void Crown(LockMesh m)
    {
        for (var k = 0; k <= 8; k++)
        {
            var x = -92f + 23f * k;
            var tipY = -70f + MathF.Abs(x) * 0.3f;
            m.AddCurve(new Vector2(x * 0.22f, 102f), new Vector2(x * 1.08f, 64f), new Vector2(x * 1.0f, tipY), 14f, 21f, 12f, Strand);
        }
    }

    /// <summary>A curtain of <paramref name="count"/> locks from the sides of the head down to <paramref name="tipY"/>.</summary>
    private static void Hanging(LockMesh m, int count, float tipY, float wave, float flare, float rootV = 1f)
    {
        for (var k = 0; k < count; k++)
        {
            var f = k / (count - 1f);
            var x = (-86f + 172f * f) * flare;
            var jag = k % 2 == 0 ? 0f : 14f;
            m.AddCurve(new Vector2(x * 0.8f, 30f), new Vector2(x * 1.08f, -90f), new Vector2(x * 0.98f, tipY + jag), 20f, 25f, 15f, Strand, rootV, wave, k * 1.3f);
        }
    }

    /// <summary>The hair swept up from the nape and sides to a tie high on the back of the head.</summary>
    private static void Gathered(LockMesh m, Vector2 tie)
    {
        for (var k = 0; k <= 8; k++)
        {
            var x = -92f + 23f * k;
            var from = new Vector2(x * 0.92f, -98f + MathF.Abs(x) * 0.45f);
            m.AddCurve(from, new Vector2(x * 1.12f, 10f), tie + new Vector2(x * 0.08f, -4f), 19f, 23f, 10f, Strand);
        }
    }

    private static void Ponytail(LockMesh m)
    {
        var tie = new Vector2(0f, 90f);
        for (var k = 0; k < 4; k++)
        {
            var spread = (k - 1.5f) * 9f;
            m.AddCurve(tie, new Vector2(34f + spread, 0f), new Vector2(spread * 2f - 8f, -250f + k * 10f), 20f, 30f, 8f, Strand, 1f, 10f, k);
        }
        Gathered(m, tie);
        Tie(m, tie);
    }

    private static void Braid(LockMesh m)
    {
        var nape = new Vector2(0f, -72f);
        for (var k = 0; k <= 8; k++)
        {
            var x = -92f + 23f * k;
            m.AddCurve(new Vector2(x * 0.22f, 102f), new Vector2(x * 1.18f, -20f), nape + new Vector2(x * 0.12f, 0f), 16f, 24f, 12f, Strand);
        }
        // Lobes of the plait, alternating sides, down the middle of her back.
        for (var k = 0; k < 12; k++)
        {
            var at = nape + new Vector2(0f, -12f - k * 18f);
            var side = k % 2 == 0 ? -1f : 1f;
            var half = 20f - k * 0.7f;
            m.AddCurve(at + new Vector2(side * half * 1.3f, 14f), at + new Vector2(side * half * 0.3f, 2f), at + new Vector2(-side * half, -14f), 13f, 16f, 8f, Strand, ExtensionHair.PlaitTopV - k * 0.03f);
        }
        var end = nape + new Vector2(0f, -230f);
        m.AddCurve(end, end + new Vector2(6f, -20f), end + new Vector2(-4f, -46f), 8f, 11f, 3f, Strand, ExtensionHair.PlaitEndV, 4f);
        Tie(m, end);
    }

    private static void TwinTails(LockMesh m)
    {
        Crown(m);
        foreach (var side in new[] { -1f, 1f })
        {
            var tie = new Vector2(side * 74f, 34f);
            for (var k = 0; k <= 4; k++)
            {
                var x = side * (6f + k * 21f);
                m.AddCurve(new Vector2(side * 4f, 102f), new Vector2(x * 1.1f, 70f - k * 10f), tie + new Vector2(0f, k * 4f - 30f + 40f * (1f - k / 4f)), 13f, 19f, 10f, Strand);
            }
            for (var k = 0; k < 3; k++)
            {
                m.AddCurve(tie, tie + new Vector2(side * (44f + k * 8f), -70f), tie + new Vector2(side * (26f + k * 12f), -250f + k * 14f), 18f, 28f, 7f, Strand, 1f, 8f, k + side);
            }
            Tie(m, tie);
        }
        for (var k = 0; k <= 4; k++)
        {
            var x = -60f + 30f * k;
            m.AddCurve(new Vector2(x * 0.9f, 20f), new Vector2(x, -30f), new Vector2(x * 0.95f, -82f), 16f, 18f, 10f, Strand);
        }
    }

    private static void Ringlets(LockMesh m)
    {
        for (var k = 0; k < 9; k++)
        {
            var f = k / 8f;
            var x = -100f + 200f * f;
            var length = -210f - (k % 3) * 16f;
            m.AddCurve(new Vector2(x * 0.8f, 20f), new Vector2(x * 1.15f, -80f), new Vector2(x * 1.05f, length), 18f, 20f, 12f, Strand, 1f, 22f, k * 2.1f);
        }
    }

    private static void TopBun(LockMesh m)
    {
        var centre = new Vector2(0f, 126f);
        Gathered(m, centre + new Vector2(0f, -22f));
        // Locks wound round and round into a bun on top.
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.PI * 2f / 12f;
            var radius = k % 2 == 0 ? 40f : 24f;
            var from = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var to = centre + new Vector2(MathF.Cos(a + 2f), MathF.Sin(a + 2f)) * radius;
            m.AddCurve(from, centre + new Vector2(MathF.Cos(a + 1f), MathF.Sin(a + 1f)) * (radius + 24f), to, 18f, 22f, 15f, Strand, 0.9f);
        }
    }

    /// <summary>A band of hair wound round where the locks are gathered.</summary>
    private static void Tie(LockMesh m, Vector2 at) =>
        m.AddCurve(at + new Vector2(-16f, 2f), at + new Vector2(0f, 8f), at + new Vector2(16f, 2f), 6f, 7f, 6f, Strand, 0.2f);
}
