using Salon.Platform.Scene;

namespace Salon.Platform.Rendering;

/// <summary>
/// The view onto the world: centred on its object's position, showing
/// <see cref="OrthographicSize"/> world units from the centre to the top edge.
/// One world unit is 100 canvas pixels at the default size.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultOrthographicSize = 3.6f;

    public float OrthographicSize { get; set; } = DefaultOrthographicSize;
    public Color Background { get; set; } = Color.Hex("#FFF4E6");

    public float PixelsPerUnit => Salon.Platform.Input.PointerInput.ScreenHeight / (2f * OrthographicSize);

    protected internal override void OnEnable() => World.MainCamera ??= this;

    protected internal override void OnDisable()
    {
        if (World.MainCamera == this) World.MainCamera = null;
    }

    /// <summary>World point to canvas pixels (y down).</summary>
    public System.Numerics.Vector2 WorldToCanvas(System.Numerics.Vector3 world)
    {
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new System.Numerics.Vector2(
            Salon.Platform.Input.PointerInput.ScreenWidth / 2f + (world.X - c.X) * ppu,
            Salon.Platform.Input.PointerInput.ScreenHeight / 2f - (world.Y - c.Y) * ppu);
    }

    /// <summary>Canvas pixels (y down) to a world point on the view plane.</summary>
    public System.Numerics.Vector3 CanvasToWorld(System.Numerics.Vector2 canvas)
    {
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new System.Numerics.Vector3(
            c.X + (canvas.X - Salon.Platform.Input.PointerInput.ScreenWidth / 2f) / ppu,
            c.Y - (canvas.Y - Salon.Platform.Input.PointerInput.ScreenHeight / 2f) / ppu,
            0f);
    }
}
