using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Game.Scene.Toolkit;

/// <summary>Keeps its object under the pointer, in the world, through the main camera.</summary>
internal sealed class FollowPointer : Component
{
    protected override void Update()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        var point = camera.CanvasToWorld(Input.CanvasPosition);
        Transform.Position = new Vector3(point.X, point.Y, Transform.Position.Z);
    }
}
