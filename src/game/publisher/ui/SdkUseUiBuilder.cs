/*
 * Assembles the publisher's canvas and returns its SDKUseUI component with the references filled
 * in. That component is created before the panels because their fields and click handlers need it,
 * and the root joins the world only after the wiring is done. Both panels start inactive, and
 * their buttons call into SDKUseUI, a debugScript component or SdkController.
 */
using Salon.Game.Content.Art;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>
/// Builds the SDK's user-interface object: the exit panel, the debug button and panel, and the two
/// rectangles the native adverts are laid out in (under the exit panel, and beside the hub).
/// </summary>
public static class SdkUseUiBuilder
{
    public const string RootName = "SDKUseUI";

    /// <summary>Above the game's screens, below the adverts.</summary>
    public const int SortingOrder = 900;

    /// <summary>
    /// Limits typed characters of every kind, the minus sign included: "-12345" is already full.
    /// </summary>
    private const int MaxDigits = 6;

    public static SDKUseUI Build(World world)
    {
        var root = new SceneObject(RootName);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var ui = root.AddComponent<SDKUseUI>();
        ui.realTrans = Area(root, "RealTrans", SDKUseUI.DefaultLoadMsgRect);
        ui.content = Area(root, "Content", SDKUseUI.DefaultMiniVideoRect);
        ui.panelExit = BuildExitPanel(root, ui);
        ui.debugpenl = BuildDebugPanel(root);
        ui.debugBtn = Widgets.Button(root, "DebugButton", 16f, 16f, 96f, 44f, "调试", ui.onDebugClick, Widgets.SmallPrint, Palette.Lavender).SceneObject;
        world.Add(root);
        return ui;
    }

    /// <summary>
    /// An area has no picture of its own; it only carries a position and a size.
    /// </summary>
    private static UiElement Area(SceneObject root, string name, UiRect rect) =>
        Widgets.Add<UiElement>(root, name, rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Besides returning the panel, this stores the hint label in ui.exitHint, so the text can be
    /// changed later without searching the tree.
    /// </summary>
    private static SceneObject BuildExitPanel(SceneObject root, SDKUseUI ui)
    {
        var exit = new SceneObject("PanelExit", root);
        Widgets.Blocker(exit);
        var panel = Widgets.Add<Panel>(exit, "Panel", 390f, 150f, 500f, 320f).SceneObject;
        Widgets.Label(panel, "Title", 0f, 50f, 500f, 60f, "要离开游戏吗？", Widgets.Title, Palette.Plum, bold: true);
        ui.exitHint = Widgets.Label(panel, "Hint", 0f, 120f, 500f, 40f, SDKUseUI.SavedHint, Widgets.Body, Palette.Plum.WithAlpha(0.75f));
        Widgets.Button(panel, "Leave", 50f, 210f, 180f, 68f, "离开", () => ui.OnExitPanelClick(true), fill: Palette.Lavender);
        Widgets.Button(panel, "Stay", 270f, 210f, 180f, 68f, "继续", () => ui.OnExitPanelClick(false));
        exit.SetActive(false);
        return exit;
    }

    private static SceneObject BuildDebugPanel(SceneObject root)
    {
        var debug = new SceneObject("DebugPanel", root);
        Widgets.Blocker(debug);
        var panel = Widgets.Add<Panel>(debug, "Panel", 440f, 90f, 400f, 540f).SceneObject;
        Widgets.Label(panel, "Title", 0f, 20f, 400f, 50f, "泡沫数量 1–899", Widgets.Title * 0.85f, Palette.Plum, bold: true);
        var field = Widgets.Box(panel, "Field", 60f, 80f, 280f, 56f, Palette.Cream, 12f);
        field.OutlineColor = Palette.Lavender;
        field.OutlineWidth = 2f;
        var input = Widgets.Label(field.SceneObject, "Input", 0f, 0f, 280f, 56f, "", Widgets.Title, Palette.Plum, bold: true);
        var script = debug.AddComponent<debugScript>();
        // The script gets the very label the keypad edits, so typed text needs no copying between
        // them.
        script.input_debug = input;
        AddKeypad(panel, input);
        Widgets.Button(panel, "Ok", 60f, 448f, 130f, 60f, "确定", script.onOkBtnClick);
        Widgets.Button(panel, "SdkDebug", 210f, 448f, 130f, 60f, "SDK", SdkController.OnClickOpenDaemonScreenDebugDialog, fill: Palette.Lavender);
        Widgets.CloseButton(panel, 372f, -20f, () => debug.SetActive(false));
        debug.SetActive(false);
        return debug;
    }

    // There is no keyboard text entry: the panel types with its own keys.
    private static void AddKeypad(SceneObject panel, Text input)
    {
        string[] keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "-", "0", "←"];
        for (var i = 0; i < keys.Length; i++)
        {
            // The loop variable is shared by the closures, so each pass copies its key. A handler
            // reading keys[i] on a press would find i at 12, past the end of the array.
            var key = keys[i];
            Action press = key == "←" ? () => Erase(input) : () => Type(input, key);
            // Three keys to a row, with integer division giving the row: "8" has i = 7, so column
            // 1 and row 2, at x 60 + 96 = 156 and y 156 + 140 = 296. The fourth row ends at 426,
            // above the buttons at 448.
            Widgets.Button(panel, "Key " + key, 60f + i % 3 * 96f, 156f + i / 3 * 70f, 88f, 60f, key, press, Widgets.Title * 0.8f, Palette.Mint);
        }
    }

    private static void Type(Text input, string key)
    {
        if (input.Value.Length < MaxDigits) input.Value += key;
    }

    private static void Erase(Text input)
    {
        // Slicing the last character off an empty string would throw, so erasing an empty field
        // does nothing.
        if (input.Value.Length > 0) input.Value = input.Value[..^1];
    }
}
