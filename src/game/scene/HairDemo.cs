/*
 * Sets up the stage for comparing hair models: camera, two seated mannequins, a paint brush and a
 * canvas with a title and four buttons. It creates no hair itself. HairDemoDriver gets the holders
 * and the title, loads models into the holders on Start, and replaces them whenever a button or
 * key changes the choice.
 */
using Salon.Game.Content.Hair;
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>
/// Every hair model on a plain seated figure, messy and straight side by side: cut, family,
/// natural colour and pose (grown out with the guide line, cut, all lifted with the outline,
/// lifted group by group) from the buttons or the keys; drag on a strand to paint it.
/// </summary>
public sealed class HairDemo : IDemoScene
{
    private static readonly Vector2 ButtonSize = new(190f, 64f);

    public string Name => "hair";
    public string Summary => "hair models of every cut and family, messy and straight, at rest and lifted; drag to paint";

    public void Build(World world, GameOptions options)
    {
        // Registration comes first because the driver loads its templates through Resources when
        // it spawns.
        HairResources.Register(HairModelBuilder.Build);
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        camera.OrthographicSize = 3.9f;
        camera.Background = Palette.Cream;
        // The order matters: the driver puts the messy model in holder 0 and the straight one in
        // holder 1.
        var holders = new[] { Seat(world, "Messy", -3.1f, Palette.Lavender), Seat(world, "Straight", 3.1f, Palette.Mint) };
        var brush = world.CreateObject("Brush");
        brush.AddComponent<SpherePainter>().Color = Palette.Pink;
        brush.AddComponent<ScreenPainter>();

        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;
        var driver = canvas.AddComponent<HairDemoDriver>();
        driver.Holders = holders;
        driver.Title = Title(canvas);
        AddButton(canvas, "Cut", 0, driver.NextCut);
        AddButton(canvas, "Family", 1, driver.NextFamily);
        AddButton(canvas, "Pose", 2, driver.NextPose);
        AddButton(canvas, "Colour", 3, driver.NextColour);
    }

    /// <summary>
    /// Returns an empty holder beside the mannequin under the same seat, so the driver can destroy
    /// and replace the hair while the figure stays.
    /// </summary>
    private static SceneObject Seat(World world, string name, float x, Color dress)
    {
        var seat = world.CreateObject(name);
        seat.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        MannequinBuilder.Build(dress).SetParent(seat);
        return new SceneObject("HairHolder", seat);
    }

    private static Text Title(SceneObject canvas)
    {
        var panel = UiElement.Create<Panel>(canvas, "Header", new Vector2(640f, 52f), new Vector2(620f, 76f));
        // The header only shows text, so it is taken out of pointer hits.
        panel.RaycastTarget = false;
        // Child positions are relative to the panel: (310, 38) is the middle of its 620 by 76
        // area.
        var title = UiElement.Create<Text>(panel.SceneObject, "Title", new Vector2(310f, 38f), new Vector2(600f, 44f));
        title.FontSize = 30f;
        title.Bold = true;
        return title;
    }

    private static void AddButton(SceneObject canvas, string label, int slot, Action onClick)
    {
        // Centres four slots on x = 640, with 1.5 as the middle of slots 0 to 3. The pitch is 190
        // + 24 = 214, giving 319, 533, 747 and 961; another button would need a new middle value.
        var x = 640f + (slot - 1.5f) * (ButtonSize.X + 24f);
        var button = UiElement.Create<Button>(canvas, label, new Vector2(x, 660f), ButtonSize);
        button.Shadow = true;
        var text = UiElement.Create<Text>(button.SceneObject, "Label", ButtonSize / 2f, ButtonSize);
        text.Value = label;
        text.Bold = true;
        text.Color = Color.White;
        button.OnClick.AddListener(onClick);
    }
}
