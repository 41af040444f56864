using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Content.Finishing;
using Salon.Game.Customer;
using Salon.Game.Services;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

/// <summary>Pieces the finishing builders share: panels and their words, sparkles, pieces on the customer's head.</summary>
internal static class FinishingParts
{
    /// <summary>Above the hair models and the hands working on them.</summary>
    public const int PieceSorting = 62;
    public const int SparkleSorting = 70;

    /// <summary>The finer accessories and props are drawn at the walking figure's size; in the chair her head is this much larger.</summary>
    public const float ChairScale = 2.2f;

    /// <summary>Where the customer's head shows on the play screen under camera 4.</summary>
    public static readonly Vector2 HeadOnScreen = new(640f, 322f);

    /// <summary>The colours of the phases' buttons; their words are white or plum, whichever reads.</summary>
    public static readonly Color Go = Palette.Pink;
    public static readonly Color Pass = Palette.Lavender;

    /// <summary>Canvas pixels per world unit under camera 4 (it shows 3.8 units top to bottom).</summary>
    public const float PixelsPerUnitOnScreen = 720f / 3.8f;

    private static readonly string[] PraiseKeys = ["wow", "beautiful", "awesome"];

    public static SceneObject Group(SceneObject parent, string name, Vector3 position = default)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>A phase's panel: full screen, catching nothing itself, hidden until the phase shows it.</summary>
    public static SceneObject Panel(SceneObject playUi, string name)
    {
        var panel = UiElement.Create<UiElement>(playUi, name, new Vector2(640f, 360f), new Vector2(1280f, 720f));
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    public static Text Words(SceneObject parent, string name, Vector2 at, Vector2 size, string key, float fontSize, Color colour)
    {
        var text = UiKit.Label(parent, name, at, size, LocalisationManager.Localise(key), fontSize, bold: true, colour);
        text.OutlineColor = Color.White;
        text.OutlineWidth = 3f;
        text.AddComponent<LocalisedText>().key = key;
        return text;
    }

    /// <summary>The three praise words of the finishing shows.</summary>
    /// <summary>
    /// A titled card along the bottom with a horizontal scrolling row; returns the row that the
    /// list's items are placed in.
    /// </summary>
    public static UiElement ScrollingList(SceneObject group, string titleKey, float centreY, float height, string contentName)
    {
        Words(group, "Title", new Vector2(640f, 84f), new Vector2(700f, 50f), titleKey, UiKit.Title, Palette.Plum);
        var card = UiKit.Card(group, "List", new Vector2(640f, centreY), new Vector2(1220f, height));
        card.CornerRadius = 28f;
        var view = UiElement.Create<HorizontalScrollView>(card.SceneObject, "Scroll", new Vector2(610f, height / 2f), new Vector2(1180f, height - 10f));
        var content = UiElement.Create<UiElement>(view.SceneObject, contentName, Vector2.Zero, new Vector2(0f, height - 10f));
        content.Pivot = Vector2.Zero;
        content.AddComponent<HorizontalLayout>().Spacing = 14f;
        view.Content = content;
        return content;
    }

    public static SceneObject[] Praise(SceneObject panel) => PhaseWidgets.PraiseWords(panel, PraiseKeys);

    public static Button Pill(SceneObject parent, string name, Vector2 at, Vector2 size, Color colour, string key, Action onClick)
    {
        var button = UiKit.PillButton(parent, name, at, size, colour, onClick);
        var label = UiKit.Label(button.SceneObject, "Label", size / 2f, size, LocalisationManager.Localise(key), UiKit.Body, bold: true, Palette.TextOn(colour));
        label.AddComponent<LocalisedText>().key = key;
        return button;
    }

    /// <summary>A card button holding a picture ("img") and its option's id ("id", not shown).</summary>
    public static Button Option(SceneObject parent, string name, Vector2 at, Vector2 size, Sprite? picture)
    {
        var button = UiElement.Create<Button>(parent, name, at, size);
        button.Color = Color.White;
        button.CornerRadius = 22f;
        button.OutlineColor = Palette.Lavender;
        button.OutlineWidth = 3f;
        button.Shadow = true;
        var side = MathF.Min(size.X, size.Y) - 24f;
        UiKit.Picture(button.SceneObject, "img", new Vector2(size.X / 2f, side / 2f + 12f), new Vector2(side, side), picture);
        var id = UiKit.Label(button.SceneObject, "id", size / 2f, size, "", UiKit.SmallPrint);
        id.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>Twinkles bursting round the customer's head while shown.</summary>
    public static SceneObject Sparkles(SceneObject parent, Vector3 at, float radius)
    {
        var obj = new SceneObject("particleEffect", parent);
        obj.Transform.LocalPosition = at;
        var particles = obj.AddComponent<ParticleSystem>();
        particles.Sprite = OfferArt.Sparkle();
        particles.RateOverTime = 40f;
        particles.Bursts.Add(new ParticleBurst(0f, 30));
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = radius;
        particles.StartLifetime = new FloatRange(0.5f, 1.1f);
        particles.StartSpeed = new FloatRange(0.2f, 0.8f);
        particles.StartSize = new FloatRange(0.12f, 0.3f);
        particles.StartRotation = new FloatRange(0f, 90f);
        particles.AngularVelocity = new FloatRange(-90f, 90f);
        particles.StartColor = new ColorRange(Color.White, Palette.Sunshine);
        particles.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        particles.Gravity = new Vector2(0f, 0.3f);
        particles.SortingOrder = SparkleSorting;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Sprites drawn around the head's centre (accessories, props), one per choice, hidden, at the chair's size.</summary>
    public static SceneObject[] HeadPieces(SceneObject parent, string name, int count, Func<int, float, Sprite> sprite)
    {
        var pieces = new SceneObject[count];
        for (var i = 0; i < count; i++) pieces[i] = HeadPiece(parent, name + (i + 1), sprite(i, FinishingPictures.PiecePixelsPerUnit));
        return pieces;
    }

    public static SceneObject HeadPiece(SceneObject parent, string name, Sprite sprite)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalScale = new Vector3(ChairScale, ChairScale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = PieceSorting;
        obj.SetActive(false);
        return obj;
    }
}
