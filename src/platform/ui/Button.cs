using Salon.Platform.Rendering;

namespace Salon.Platform.Ui;

/// <summary>
/// A clickable image. A click is a press and a release both over the button while it is
/// interactable; dragging a scroll list that holds the button cancels the click. The face is
/// drawn over a darker bottom edge and sinks by <see cref="PressDepth"/> pixels while pressed;
/// a button that is not interactable is drawn grey.
/// </summary>
public sealed class Button : Image
{
    public const float PressDepth = 3f;
    public const float EdgeHeight = 6f;
    public static readonly Color DefaultColor = Color.Hex("#FF8FB1");
    public static readonly Color DisabledColor = Color.Hex("#C9C3D1");

    public Button()
    {
        Color = DefaultColor;
        CornerRadius = 18f;
    }

    /// <summary>Raised for every click of every button, before its own listeners (the click sound).</summary>
    public static event Action<Button>? Clicked;

    public UiEvent OnClick { get; private set; } = new();
    public bool Interactable { get; set; } = true;

    public ButtonState State
    {
        get
        {
            if (!Interactable) return ButtonState.Disabled;
            var ui = UiSystem.For(World);
            ui.EnsureFrame();
            if (ui.PressedButton == this) return ui.HoveredButton == this ? ButtonState.Pressed : ButtonState.Normal;
            return ui.HoveredButton == this && ui.PressedButton == null ? ButtonState.Hover : ButtonState.Normal;
        }
    }

    /// <summary>What a completed press does: nothing unless the button is interactable and active.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Clicked?.Invoke(this);
        OnClick.Invoke();
    }

    protected internal override void OnInstantiated() => OnClick = OnClick.Copy();
}
