using System.Numerics;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Cutting;

/// <summary>
/// The heights between which a strand's "_clipVertical" runs from 1 to 0 where the hair hangs
/// (its texture's v follows height there), read off the strands of the hair itself.
/// </summary>
internal static class IroningRange
{
    /// <summary>Below this (in the hair's own space) the strands hang rather than cover the head.</summary>
    private const float HangingBelow = -0.5f;

    public static bool TryMeasure(HairData hair, out float top, out float bottom)
    {
        top = bottom = 0f;
        var strand = hair._meshToPaint is { ChildCount: > 0 } paint ? paint.GetChild(0).GetComponent<SkinnedMeshRenderer>() : null;
        if (strand?.Mesh is not { } mesh) return false;
        var (high, low) = HangingEnds(mesh);
        if (high < 0 || low < 0 || mesh.Uv[high].Y == mesh.Uv[low].Y) return false;
        var a = strand.Transform.TransformPoint(mesh.Vertices[high]);
        var b = strand.Transform.TransformPoint(mesh.Vertices[low]);
        var length = (a.Y - b.Y) / (mesh.Uv[high].Y - mesh.Uv[low].Y);
        top = a.Y + (1f - mesh.Uv[high].Y) * length;
        bottom = top - length;
        return true;
    }

    /// <summary>Puts the first mark of <paramref name="range"/> at the top and the last at the bottom.</summary>
    public static void Place(Transform[] range, float top, float bottom)
    {
        if (range.Length < 2) return;
        range[0].Position = range[0].Position with { Y = top };
        range[^1].Position = range[^1].Position with { Y = bottom };
    }

    /// <summary>The highest and the lowest vertex of the hanging part.</summary>
    private static (int High, int Low) HangingEnds(Mesh mesh)
    {
        int high = -1, low = -1;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var y = mesh.Vertices[i].Y;
            if (y > HangingBelow) continue;
            if (high < 0 || y > mesh.Vertices[high].Y) high = i;
            if (low < 0 || y < mesh.Vertices[low].Y) low = i;
        }
        return (high, low);
    }
}
