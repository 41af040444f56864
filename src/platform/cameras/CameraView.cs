using System.Numerics;

namespace Salon.Platform.Cameras;

/// <summary>What a camera shows: where it stands and how much it takes in (half the view height).</summary>
public readonly record struct CameraView(Vector3 Position, float OrthographicSize)
{
    public static CameraView Lerp(CameraView from, CameraView to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        from.OrthographicSize + (to.OrthographicSize - from.OrthographicSize) * t);
}
