using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>
/// A volume slider: pressing or dragging on its track (the button on this object) sets the value
/// from where the pointer is along it; the fill and the knob show the value.
/// </summary>
public class VolumeSlider : Component
{
    public Image? fill;
    public UiElement? knob;
    public Func<float> read = () => 1f;
    public Action<float> write = _ => { };

    private Button? mTrack;

    public float Value => read();

    protected override void Awake() => mTrack = GetComponent<Button>();

    protected override void OnEnable() => Show(read());

    protected override void Update()
    {
        if (mTrack == null) return;
        var ui = UiSystem.For(World);
        ui.EnsureFrame();
        if (ui.PressedButton != mTrack || !Input.Held) return;
        var rect = mTrack.Rect;
        var value = Math.Clamp((Input.CanvasPosition.X - rect.X) / rect.Width, 0f, 1f);
        // Whole tenths near the ends, so the ends are easy to reach.
        value = value < 0.03f ? 0f : value > 0.97f ? 1f : value;
        if (value == read()) return;
        write(value);
        Show(value);
    }

    private void Show(float value)
    {
        if (fill != null) fill.FillAmount = value;
        if (knob != null && mTrack != null) knob.Position = new System.Numerics.Vector2(value * mTrack.Size.X, mTrack.Size.Y / 2f);
    }
}
