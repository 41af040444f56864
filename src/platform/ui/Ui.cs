namespace Salon.Platform.Ui;

/// <summary>Questions about the UI of the current world, and the font metrics used to lay text out.</summary>
public static class Ui
{
    private static ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;

    /// <summary>
    /// True when an active raycast-target element is under the pointer this frame, and through a
    /// whole press (release frame included) that started on one.
    /// </summary>
    public static bool IsPointerOverUi
    {
        get
        {
            var world = Scene.World.Current;
            return world?.GetSystem<UiSystem>()?.IsPointerOverUi ?? false;
        }
    }

    /// <summary>Set by the desktop to the loaded font; texts lay out again when it changes.</summary>
    public static ITextMeasurer TextMeasurer
    {
        get => _measurer;
        set
        {
            _measurer = value;
            MeasurerVersion++;
        }
    }

    internal static int MeasurerVersion { get; private set; }
}
