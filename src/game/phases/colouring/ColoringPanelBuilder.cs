/*
 * Assembles the colouring panel in code and hands it back wired to a ColoringStep. Build lays a
 * root over the 1280 by 720 screen, hangs the bubble, button, praise words and two strips under
 * it, and stores them in the fields of one ColoringUi. The two swatch templates are built apart
 * from the root and kept in pf_style and pf_color. Names and child order matter to other code:
 * ColoringRequestBubble finds its pictures by name, and ColoringStep looks for a swatch's marker
 * on the parent of its id text. Bubble, button and strips start hidden.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Ui;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// The colouring panel on the play screen: the style and colour strips along the bottom with
/// their swatch templates, the request bubble, the progress bar under the phase tabs, the praise
/// words and the next-strand button.
/// </summary>
public static class ColoringPanelBuilder
{
    /// <summary>
    /// The swatch heights also set the strip heights in Build: 124 + 58 = 182 for colours and 156 +
    /// 60 = 216 for styles, so a taller swatch grows its strip.
    /// </summary>
    public static readonly Vector2 ColorSwatchSize = new(116f, 124f);
    public static readonly Vector2 StyleSwatchSize = new(136f, 156f);
    public static readonly string[] PraiseKeys = ["wow", "sweet", "great"];

    private const float StripWidth = 1240f;
    /// <summary>
    /// The homes are the strips' middles and differ because the heights do: 582 + 91 and 566 + 108
    /// put both lower edges at about 674.
    /// </summary>
    private static readonly Vector2 ColorPanelHome = new(640f, 582f);
    private static readonly Vector2 StylePanelHome = new(640f, 566f);

    public static ColoringUi Build(SceneObject playScreen, ColoringStep step)
    {
        // The root is centred on the screen and as large as it, so positions given to its direct
        // children read as screen positions.
        var root = UiElement.Create<UiElement>(playScreen, "panel_coloring", new Vector2(640f, 360f), new Vector2(1280f, 720f));
        var ui = root.AddComponent<ColoringUi>();
        ui.coloringStep = step;
        ui.customerRequestPanel = RequestBubble(root.SceneObject);
        // The button binds to a method of ui, so the component has to exist before this call.
        ui.nextStrandButton = NextStrandButton(root.SceneObject, ui);
        ui.endMessagesParent = UiKit.Group(root.SceneObject, "endMessages");
        PhaseWidgets.PraiseWords(ui.endMessagesParent, PraiseKeys);
        ui.style_selectionPanel = Strip(root.SceneObject, "style_selectionPanel", StylePanelHome, StyleSwatchSize.Y + 60f, "choose_a_style", out var styleContent);
        ui.styleContent = styleContent;
        ui.color_selectionPanel = Strip(root.SceneObject, "color_selectionPanel", ColorPanelHome, ColorSwatchSize.Y + 58f, "choose_a_color", out var colorContent);
        ui.colorContent = colorContent;
        // Strip has already placed the panel, so its LocalPosition is the resting place the
        // animation is built around.
        ui.color_selectionPanel.AddComponent<Animator>().Controller =
            ColoringAnimations.PopOut(ui.color_selectionPanel.Transform.LocalPosition);
        ui.pf_style = StyleTemplate();
        ui.pf_color = ColorTemplate();
        // Once drawn they are kept for the whole game: drawn now, on a worker, no style list waits
        // for them (the first list showing every style would otherwise draw half of them at once).
        ui.stylePicturesAhead = Resources.MakeAhead(StylePicturePaths());
        return ui;
    }

    /// <summary>
    /// One path per HairStyle value, prefix plus enum name, the same way ColoringRequestBubble
    /// builds its own. A new style therefore needs a picture of exactly that name.
    /// </summary>
    private static string[] StylePicturePaths() => Enum.GetValues<HairStyle>().Select(style => ColoringUi.StyleSprites + style).ToArray();

    /// <summary>
    /// Takes the children as they are at the call, so Build must have added the praise words first;
    /// without endMessagesParent this throws.
    /// </summary>
    public static SceneObject[] EndMessages(ColoringUi panel) => panel.endMessagesParent!.Children.ToArray();

    /// <summary>What the customer asked for: the style's picture and the dye's chip, filled when shown.</summary>
    private static SceneObject RequestBubble(SceneObject root)
    {
        var card = UiKit.Card(root, "customerRequestPanel", new Vector2(150f, 200f), ColoringRequestBubble.Size);
        var tail = UiKit.Picture(card.SceneObject, "Tail", new Vector2(180f, 176f), new Vector2(BubbleTailArt.Width, BubbleTailArt.Height), HubArt.Shared.BubbleTail);
        tail.Color = Color.White;
        // No sprite yet: ColoringRequestBubble looks up "img_style" and "img_color" by name when
        // enabled and fills them. It skips a child it can't find, so a renamed one would stay
        // unfilled without an error.
        UiKit.Picture(card.SceneObject, "img_style", ColoringRequestBubble.StyleAt, new Vector2(120f, 120f), null);
        // A corner radius of half the width, 28 for the 56 wide chip, makes it round.
        var chip = UiKit.Block(card.SceneObject, "img_color", ColoringRequestBubble.ChipAt, ColoringRequestBubble.ChipSize, Color.White, ColoringRequestBubble.ChipSize.X / 2f);
        chip.OutlineColor = Palette.Plum;
        chip.OutlineWidth = 3f;
        card.SceneObject.AddComponent<ColoringRequestBubble>();
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    private static SceneObject NextStrandButton(SceneObject root, ColoringUi ui)
    {
        var button = UiKit.PillButton(root, "btn_nextStrand", new Vector2(1168f, 150f), new Vector2(170f, 64f), Palette.Lavender.Darker(0.5f), ui.OnNextStrandClick);
        var label = UiKit.Label(button.SceneObject, "Label", new Vector2(85f, 30f), new Vector2(160f, 56f), "", UiKit.Body, bold: true, Color.White);
        // The label's text is left empty above because it comes from this key.
        label.AddComponent<LocalisedText>().key = "continue";
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// <summary>A strip along the bottom with a title and a scrolling row: scroll view, viewport, content.</summary>
    private static SceneObject Strip(SceneObject root, string name, Vector2 home, float height, string titleKey, out SceneObject content)
    {
        var panel = UiElement.Create<Panel>(root, name, home, new Vector2(StripWidth, height));
        var title = UiKit.Label(panel.SceneObject, "Title", new Vector2(StripWidth / 2f, -16f), new Vector2(420f, 40f), "", UiKit.Title, bold: true);
        title.OutlineWidth = 4f;
        title.AddComponent<LocalisedText>().key = titleKey;
        var viewSize = new Vector2(StripWidth - 24f, height - 16f);
        // For the 182 high colour strip the view is 1216 by 166 with its middle at 95, so it runs
        // from 12 to 178; the extra 4 moves it down, away from the title.
        var view = UiElement.Create<HorizontalScrollView>(panel.SceneObject, "ScrollView", new Vector2(StripWidth / 2f, height / 2f + 4f), viewSize);
        var viewport = UiElement.Create<UiElement>(view.SceneObject, "Viewport", Vector2.Zero, viewSize);
        // With a zero pivot the viewport hangs from its corner instead of its middle, so
        // Vector2.Zero lines it up with the view; the row below does the same.
        viewport.Pivot = Vector2.Zero;
        // The row has no swatches yet, hence the zero width; its height is that of the view.
        var row = UiElement.Create<UiElement>(viewport.SceneObject, "Content", Vector2.Zero, new Vector2(0f, viewSize.Y));
        row.Pivot = Vector2.Zero;
        row.AddComponent<HorizontalLayout>().Spacing = 14f;
        // The view scrolls the row, and the caller receives the same object through content to put
        // swatches in.
        view.Content = row;
        panel.SceneObject.SetActive(false);
        content = row.SceneObject;
        return panel.SceneObject;
    }

    private static SceneObject StyleTemplate()
    {
        // Child order is id, img, txt_name, so what FinishSwatch adds starts at index 3; another
        // child added here would shift those indexes.
        var swatch = Card("pf_style", StyleSwatchSize);
        var c = StyleSwatchSize / 2f;
        Picture(swatch, "img", c - new Vector2(0f, 14f), new Vector2(120f, 120f));
        UiKit.Label(swatch, "txt_name", new Vector2(c.X, StyleSwatchSize.Y - 20f), new Vector2(StyleSwatchSize.X - 8f, 28f), "", UiKit.SmallPrint, bold: true);
        FinishSwatch(swatch, StyleSwatchSize);
        return swatch;
    }

    private static SceneObject ColorTemplate()
    {
        var swatch = Card("pf_color", ColorSwatchSize);
        // The marker sits on the swatch itself because ColoringStep.PickColor goes from the id
        // text to its direct parent to find it.
        swatch.AddComponent<ColorMarker>();
        var c = ColorSwatchSize / 2f;
        Picture(swatch, "img", c - new Vector2(6f, 8f), HairPictures.LockSize(92f));
        var chip = UiKit.Block(swatch, "color", new Vector2(ColorSwatchSize.X - 28f, ColorSwatchSize.Y - 32f), new Vector2(36f, 36f), Color.White, 18f);
        chip.OutlineColor = Color.White;
        chip.OutlineWidth = 3f;
        chip.Shadow = true;
        FinishSwatch(swatch, ColorSwatchSize);
        return swatch;
    }

    /// <summary>A white card button with its id text first (hidden: it only carries the number).</summary>
    private static SceneObject Card(string name, Vector2 size)
    {
        var swatch = new SceneObject(name);
        var button = swatch.AddComponent<Button>();
        button.Size = size;
        button.Color = Color.White;
        button.CornerRadius = 20f;
        button.Shadow = true;
        // PickColor parses this text as the number of a HairColor, so a colour swatch needs its
        // own number here before it is used.
        var id = UiKit.Label(swatch, "id", Vector2.Zero, Vector2.One, "0");
        id.SceneObject.SetActive(false);
        return swatch;
    }

    /// <summary>Children 3 to 6: two decorations, the try-by-video button over the whole card, the lock label.</summary>
    private static void FinishSwatch(SceneObject swatch, Vector2 size)
    {
        var ring = UiKit.Block(swatch, "ring", size / 2f, size - new Vector2(8f, 8f), Color.Clear, 16f);
        ring.OutlineColor = Palette.Pink.WithAlpha(0.7f);
        ring.OutlineWidth = 3f;
        UiKit.Block(swatch, "sparkle", new Vector2(18f, 18f), new Vector2(14f, 14f), Palette.Sunshine, 7f);

        // Clear and as large as the card, the button covers the swatch while active. The badge is
        // its child, so both appear and vanish together.
        var tryButton = UiElement.Create<Button>(swatch, "btn_try", size / 2f, size);
        tryButton.Color = Color.Clear;
        tryButton.CornerRadius = 20f;
        var badge = UiKit.Block(tryButton.SceneObject, "Badge", new Vector2(size.X - 26f, 20f), new Vector2(44f, 30f), Palette.Pink.Darker(0.2f), 15f);
        UiKit.Picture(badge.SceneObject, "Video", new Vector2(22f, 15f), new Vector2(VideoIconArt.Width * 0.6f, VideoIconArt.Height * 0.6f), HubArt.Shared.VideoIcon);
        tryButton.SceneObject.SetActive(false);

        var label = UiKit.Block(swatch, "lock", new Vector2(size.X / 2f, size.Y - 18f), new Vector2(size.X - 4f, 30f), Palette.Plum.WithAlpha(0.88f), 12f);
        // The text's middle is 8 to the right of the card's, which leaves room for the padlock at
        // the left end.
        UiKit.Label(label.SceneObject, "Text", new Vector2(size.X / 2f + 8f, 15f), new Vector2(size.X - 20f, 28f), "", UiKit.SmallPrint, bold: true, Color.White);
        UiKit.Picture(label.SceneObject, "Padlock", new Vector2(12f, 14f), new Vector2(PadlockArt.Width * 0.4f, PadlockArt.Height * 0.4f), HubArt.Shared.Padlock);
        label.SceneObject.SetActive(false);
    }

    private static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size) =>
        UiKit.Picture(parent, name, position, size, null);
}
