using Salon.Game.Content.Art;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>
/// The developer's readouts of a test build, on the floor in the bottom-left corner: the measured
/// frame rate and the letter of the A/B group. Other builds keep them hidden.
/// </summary>
public static class DebugReadoutBuilder
{
    public const string RootName = "DebugReadout";

    /// <summary>Over the game's screens, under the SDK's panels.</summary>
    public const int SortingOrder = SdkUseUiBuilder.SortingOrder - 1;

    public static DebugReadout Build()
    {
        var root = new SceneObject(RootName);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var fps = Readout(root, "Fps", 16f);
        var group = Readout(root, "Group", 136f);
        root.SetActive(SDKUseUI.IsTest());
        return new DebugReadout(root, fps, group);
    }

    private static Text Readout(SceneObject root, string name, float x)
    {
        var box = Widgets.Box(root, name, x, 620f, 108f, 36f, Palette.PanelWhite.WithAlpha(0.9f), 12f);
        return Widgets.Label(box.SceneObject, "Value", 0f, 0f, 108f, 36f, "", Widgets.SmallPrint, Palette.Plum, bold: true);
    }
}

/// <summary>The readouts' canvas and its two texts.</summary>
public sealed record DebugReadout(SceneObject Root, Text Fps, Text Group);
