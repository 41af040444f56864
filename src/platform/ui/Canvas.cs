using Salon.Platform.Scene;

namespace Salon.Platform.Ui;

/// <summary>
/// The root of a UI tree. Everything under it is laid out in canvas pixels (1280×720, origin
/// top-left, y down) and drawn over the world; canvases with a higher <see cref="SortingOrder"/>
/// are drawn over (and hit before) lower ones.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1280f;
    public const float Height = 720f;

    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => UiSystem.For(World).AddCanvas(this);

    protected internal override void OnDisable() => UiSystem.For(World).RemoveCanvas(this);
}
