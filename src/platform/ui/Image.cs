using Salon.Platform.Rendering;

namespace Salon.Platform.Ui;

/// <summary>
/// A sprite stretched over the element's rectangle, tinted by <see cref="Color"/>. Without a sprite
/// it is a flat rounded rectangle with an optional outline and a soft drop shadow.
/// </summary>
public class Image : UiElement
{
    private float _fillAmount = 1f;

    public Image() => RaycastTarget = true;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>For radial fills: the sweep runs clockwise from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part, 0..1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float CornerRadius { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public bool Shadow { get; set; }
}
