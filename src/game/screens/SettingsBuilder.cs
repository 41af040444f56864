/*
 * Lays out the settings canvas in code and returns its SettingsUi, still hidden. Build creates the
 * SettingsUi first, because the buttons need its methods as handlers, then fills its fields from
 * what Switch and Links return, and attaches it to the canvas last. The switches and links act
 * through SettingsUi, while the sliders bypass it and read and write VolumeSettings directly. Rows
 * share one vertical grid, RowY, measured from the card's top.
 */
using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>
/// Builds the settings screen: a card with the three switches (vibration, sound effects, music),
/// the music and effects volume sliders under them, and the privacy policy and terms links; the
/// native advert takes the space below.
/// </summary>
public static class SettingsBuilder
{
    public const int SortingOrder = 14;
    private const float CardTop = 96f;
    private const float RowHeight = 64f;
    private static readonly Vector2 CardSize = new(560f, 400f);
    private static readonly Vector2 SwitchSize = new(96f, 48f);
    private static readonly Vector2 TrackSize = new(260f, 22f);

    public static SettingsUi Build()
    {
        var root = UiKit.Canvas("SettingsUi", SortingOrder);
        ScreenWidgets.Backdrop(root);
        var ui = new SettingsUi();
        ScreenWidgets.BackButton(root, ui._OnBackClicked);
        ScreenWidgets.Title(root, LocalisationManager.Localise("settings"));
        // Positions are centres, so half the height is added to the top edge: 96 + 200 = 296,
        // which puts the card's bottom at 496 and leaves the space under it free.
        var card = UiKit.Card(root, "Card", new Vector2(640f, CardTop + CardSize.Y / 2f), CardSize).SceneObject;
        card.GetComponent<Panel>()!.Shadow = true;
        ui.img_hapticsActive = Switch(card, 0, "振动", ui.HapticsToggle, out var haptics);
        ui.btnHaptics = haptics;
        // The effects play while the sound flag is on, the music while the SFX flag is.
        ui.img_soundActive = Switch(card, 1, "音效", ui.SoundToggle, out _);
        ui.img_sfxActive = Switch(card, 2, "音乐", ui.SFXToggle, out _);
        Slider(card, 3, "音乐音量", () => VolumeSettings.MusicVolume, v => VolumeSettings.MusicVolume = v);
        Slider(card, 4, "音效音量", () => VolumeSettings.EffectsVolume, v => VolumeSettings.EffectsVolume = v);
        ui.privacyPolicy = Links(card, ui);
        ui.privacySettings = UiKit.Group(root, "privacySettings");
        // Attached only after its fields are filled, since SettingsUi.Awake sets the on-marks from
        // them; hiding the canvas afterwards leaves it to SettingsState to show it.
        root.AddComponent(ui);
        root.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Centre of a row inside the card: row 0 is at 48, row 2 at 176 and row 4 at 304.
    /// </summary>
    private static float RowY(int row) => 48f + row * RowHeight;

    /// <summary>A labelled switch; its on-mark (returned) is the lit knob on the right.</summary>
    private static SceneObject Switch(SceneObject card, int row, string label, Action toggle, out SceneObject button)
    {
        UiKit.Label(card, "Label" + row, new Vector2(150f, RowY(row)), new Vector2(220f, 40f), label, 28f, bold: true);
        var face = UiElement.Create<Button>(card, "Switch" + row, new Vector2(420f, RowY(row)), SwitchSize);
        face.Color = Palette.DisabledGrey;
        face.CornerRadius = SwitchSize.Y / 2f;
        face.OnClick.AddListener(toggle);
        UiKit.Block(face.SceneObject, "Off", new Vector2(24f, 24f), new Vector2(38f, 38f), Color.White, 19f);
        // The on-mark covers the whole face, the off knob included, so showing or hiding this one
        // object flips the switch's look. Its knob at 72 mirrors the off knob at 24 across the 96
        // width. The press itself changes no visuals here; SettingsUi does that from the progress
        // flags.
        var on = UiKit.Block(face.SceneObject, "On", SwitchSize / 2f, SwitchSize, Palette.Leaf, SwitchSize.Y / 2f).SceneObject;
        UiKit.Block(on, "Knob", new Vector2(72f, 24f), new Vector2(38f, 38f), Color.White, 19f);
        button = face.SceneObject;
        return on;
    }

    private static void Slider(SceneObject card, int row, string label, Func<float> read, Action<float> write)
    {
        UiKit.Label(card, "Label" + row, new Vector2(150f, RowY(row)), new Vector2(220f, 40f), label, UiKit.Body, bold: true);
        // The pointer catches on a band taller than the bar, knob included.
        var track = UiElement.Create<Button>(card, "Slider" + row, new Vector2(400f, RowY(row)), new Vector2(TrackSize.X, 48f));
        track.Color = Color.Clear;
        var barAt = new Vector2(TrackSize.X / 2f, 24f);
        UiKit.Block(track.SceneObject, "Bar", barAt, TrackSize, Palette.Lavender.Lighter(0.6f), TrackSize.Y / 2f);
        var fill = UiKit.Block(track.SceneObject, "Fill", barAt, TrackSize, Palette.Pink, TrackSize.Y / 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Fill and knob both start out as full volume, the knob at the bar's right end;
        // VolumeSlider receives them together with the read and write functions, so one helper
        // serves both volumes.
        var knob = UiKit.Block(track.SceneObject, "Knob", new Vector2(TrackSize.X, 24f), new Vector2(34f, 34f), Color.White, 17f);
        knob.OutlineColor = Palette.Pink.Darker(0.2f);
        knob.OutlineWidth = 3f;
        track.SceneObject.AddComponent(new VolumeSlider { fill = fill, knob = knob, read = read, write = write });
    }

    private static SceneObject Links(SceneObject card, SettingsUi ui)
    {
        // Returned as a group so that SettingsUi can show both links through its single
        // privacyPolicy field.
        var links = UiKit.Group(card, "privacyPolicy");
        Link(links, "btn_privacy", 150f, LocalisationManager.Localise("privacy_settings"), ui.ShowPrivacyPolicy);
        Link(links, "btn_terms", 410f, LocalisationManager.Localise("terms_of_use"), ui.ShowTermsOfUse);
        return links;
    }

    private static void Link(SceneObject parent, string name, float x, string label, Action onClick)
    {
        // Centred at 400 - 44 = 356, a link spans 328 to 384, and the last slider's touch band
        // ends at 304 + 24 = 328. They just meet, so a further row or a taller link needs a taller
        // card.
        var button = UiKit.PillButton(parent, name, new Vector2(x, CardSize.Y - 44f), new Vector2(220f, 56f), Palette.Lavender, onClick);
        UiKit.Label(button.SceneObject, "Label", new Vector2(110f, 28f), new Vector2(200f, 40f), label, UiKit.Body, bold: true, Palette.TextOn(Palette.Lavender));
    }
}
