/*
 * Builds the swatch lists of the colouring phase and passes the player's picks to ColoringStep.
 * Each time the panel is enabled it reads the next customer request, clears what the last customer
 * left and fills the lists either for a VIP level or for a normal one. A swatch carries its enum
 * number as text in its "id" child, and the click listeners hand that Text on, so building and
 * picking meet only there. A pick by video takes a detour: the Text and its kind are kept in
 * fields until the reward callback reads them. Disabling the panel destroys the swatches again.
 */
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Diagnostics;
using Salon.Platform.Painting;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Platform.Ui;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// The colouring panel: the scrolling lists of styles and colours (the customer's wish first,
/// locked ones marked with their unlock Day, a video to try a locked colour), the request
/// bubble, and the colour list moving away after each pick until the next group needs a colour.
/// </summary>
public sealed class ColoringUi : Component
{
    public const string PopOut = "popOut";
    public const string MoreColors = "更多颜色";
    public const string GameColorKey = "gamecolor";
    /// <summary>
    /// Receives the id of a style picked by video; the colour's id goes under GameColorKey.
    /// </summary>
    public const string GameDyeKey = "gamedye";
    public const string RequestSwatchName = "pf_0";
    /// <summary>
    /// This and the next three constants are child positions inside a swatch template, so
    /// reordering the template's children breaks locking and the try button.
    /// </summary>
    public const int Decoration1 = 3;
    public const int Decoration2 = 4;
    public const int TryButton = 5;
    public const int LockLabel = 6;
    /// <summary>
    /// Upper limit for the extra video colours that OpenColorPanel mixes into the list.
    /// </summary>
    public const int ExtraSwatches = 7;
    public const string StyleSprites = "Prefab/Hair/_Styles/";
    public const string ColorSprites = "Prefab/Hair/_Colors/";

    public SceneObject? endMessagesParent;
    public SceneObject? pf_color;
    public SceneObject? colorContent;
    public SceneObject? color_selectionPanel;
    public SceneObject? pf_style;
    public SceneObject? styleContent;
    public SceneObject? style_selectionPanel;
    public ColoringStep? coloringStep;
    public SceneObject? customerRequestPanel;
    /// <summary>
    /// Read once in OnEnable and used until the next enable, so both lists and the delayed bubble
    /// speak of the same customer.
    /// </summary>
    public CustomerRequest request;
    /// <summary>
    /// The id Text of the swatch whose video was started last; showReword does nothing while it is
    /// null.
    /// </summary>
    public Text? adid;
    /// <summary>
    /// Tells showReword what adid refers to: 1 is a colour, any other value a style.
    /// </summary>
    public int unclock_type;

    /// <summary>The next-strand control: shown only while the group up can be skipped.</summary>
    public SceneObject? nextStrandButton;

    /// <summary>Every style's picture, made on a worker when the panel is built, in <see cref="HairStyle"/> order.</summary>
    public Task<object?[]>? stylePicturesAhead;

    /// <summary>
    /// Both delegates are set in Awake, which has to run before OnEnable or a video hands them on.
    /// </summary>
    private Action mCustomerRequestDelay = null!;
    private Action mShowReword = null!;

    private static GameProgress Progress => GameProgress.Instance;

    public void SelectStyle(Text txtId)
    {
        // Text that is not a whole number is ignored, so nothing is picked.
        if (int.TryParse(txtId.Value, out var style)) coloringStep?.PickStyle(style);
    }

    public void SelectColor(Text txt_id) => coloringStep?.PickColor(txt_id);

    public void TryLockedStyle(Text txt_id) => TryByVideo(0, txt_id);

    public void TryLockedColor(Text txt_id) => TryByVideo(1, txt_id);

    /// <summary>
    /// On a normal level the colour list is built only now; on a VIP level VipLevel has already
    /// filled it and it is just shown.
    /// </summary>
    public void OnStylePicked()
    {
        style_selectionPanel?.SetActive(false);
        OpenColorPanel();
    }

    public void OnColorPicked()
    {
        customerRequestPanel?.SetActive(false);
        SetPopOut(true);
    }

    public void OnNextStrand() => SetPopOut(false);

    public void OnNextStrandClick()
    {
        // After the last group, another step would start the end a second time.
        if (coloringStep != null && coloringStep.CanSkipStrand) coloringStep.OnNextStrand();
    }

    public void ShowEndMessage()
    {
        // The pattern rejects a missing parent and one without children, so a random index is
        // never asked of an empty list.
        if (endMessagesParent is { ChildCount: > 0 } parent) parent.GetChild(GameRandom.Shared.Range(0, parent.ChildCount)).SetActive(true);
    }

    protected override void Awake()
    {
        mCustomerRequestDelay = CustomerRequestDelay;
        mShowReword = showReword;
    }

    protected override void OnEnable()
    {
        // Both panels start hidden because the level methods below open just one of them.
        style_selectionPanel?.SetActive(false);
        color_selectionPanel?.SetActive(false);
        request = Progress.GetNextCustomerRequest();
        if (endMessagesParent != null)
        {
            // Hides the message ShowEndMessage left visible for the previous customer.
            foreach (var child in endMessagesParent.Children) child.SetActive(false);
        }
        customerRequestPanel?.SetActive(false);
        Invoke(mCustomerRequestDelay, 0.1f);
        coloringStep?.list_color.Clear();
        // The request must be stored before this, since NormalLevel chooses its panel from it.
        if (Progress.IS_VIP_LEVEL) VipLevel();
        else NormalLevel();
        // Done after filling, so the lists start at the beginning with their new content in place.
        ScrollToStart(colorContent);
        ScrollToStart(styleContent);
    }

    // The swatches are this customer's: the next one gets her own.
    protected override void OnDisable()
    {
        Clear(styleContent);
        Clear(colorContent);
    }

    protected override void Update()
    {
        // Without a coloring step this is false, which hides the control; SetActive is called only
        // when the state really changes.
        var usable = coloringStep != null && coloringStep.CanSkipStrand;
        if (nextStrandButton != null && nextStrandButton.ActiveSelf != usable) nextStrandButton.SetActive(usable);
    }

    private void CustomerRequestDelay()
    {
        if ((request.isStyleInRequest || request.isColorInRequest) && !Progress.IS_VIP_LEVEL) customerRequestPanel?.SetActive(true);
    }

    private void NormalLevel()
    {
        // With a style wish the colours wait until OnStylePicked; otherwise the style list is left
        // out and the colours open at once.
        if (request.isStyleInRequest) OpenStylePanel();
        else OpenColorPanel();
    }

    private void OpenStylePanel()
    {
        Clear(styleContent);
        style_selectionPanel?.SetActive(true);
        if (Progress.IS_VIP_LEVEL) return;
        // With a wish, its swatch is pf_0 and the others start at pf_2; without one they start at
        // pf_1. The wished style is skipped before the counter moves, so the numbers have no gap
        // there.
        var number = 1;
        if (request.isStyleInRequest)
        {
            // Built outside the loop, so the wished style is never marked locked, whatever its
            // status.
            StyleSwatch(request.hairStyle, RequestSwatchName, withName: true);
            number = 2;
        }
        foreach (var style in Enum.GetValues<HairStyle>())
        {
            if (request.isStyleInRequest && style == request.hairStyle) continue;
            var swatch = StyleSwatch(style, "pf_" + number++, withName: true);
            if (Progress.GetHairStyleStatus(style) != ItemStatus.Locked) continue;
            MarkLocked(swatch, LocalisationManager.Localise("unlock_on_day") + Progress.GetStyleUnlockAtLevel(style));
            var tryButton = swatch.GetChild(TryButton);
            tryButton.SetActive(true);
            // The try button of a locked style is visible but cannot be pressed, unlike that of a
            // locked colour.
            tryButton.GetComponent<Button>()!.Interactable = false;
        }
    }

    private void OpenColorPanel()
    {
        color_selectionPanel?.SetActive(true);
        // Returns before Clear on purpose of order: the VIP swatches made in VipLevel would
        // otherwise be destroyed and not rebuilt.
        if (Progress.IS_VIP_LEVEL) return;
        Clear(colorContent);
        var number = 1;
        if (request.isColorInRequest)
        {
            ColorSwatch(request.hairColor, RequestSwatchName);
            // Loads the paint with the wished colour before the player has picked anything.
            if (coloringStep?.paint != null) coloringStep.paint.Color = Progress.GetHairHexColor(request.hairColor);
            number = 2;
        }
        var extras = 0;
        var colours = Enum.GetValues<HairColor>();
        foreach (var colour in colours)
        {
            if (request.isColorInRequest && colour == request.hairColor) continue;
            var name = "pf_" + number++;
            var swatch = ColorSwatch(colour, name);
            if (Progress.GetHairColorStatus(colour) == ItemStatus.Locked)
            {
                var day = Progress.GetColorUnlockAtLevel(colour);
                // An unlock day of 0 means there is no day to show, so the general text is used
                // instead.
                MarkLocked(swatch, day != 0 ? LocalisationManager.Localise("unlock_on_day") + day : MoreColors);
                swatch.GetChild(TryButton).SetActive(true);
            }
            // From level 2 on, one extra follows each regular swatch until the limit is reached.
            if (extras < ExtraSwatches && Progress.CurrentLevel >= 2)
            {
                extras++;
                // Counts back from the last colour: with 20 colours the extras get ids 19, 18 and
                // so on down to 13. This relies on the enum running from 0 without gaps. The extra
                // shares its name with the regular swatch before it.
                AddExtraSwatch((HairColor)(colours.Length - extras), name);
            }
        }
    }

    /// <summary>A colour offered by video beside the regular ones, whatever its status.</summary>
    private void AddExtraSwatch(HairColor colour, string name)
    {
        var extra = ColorSwatch(colour, name);
        var label = extra.GetChild(LockLabel);
        label.SetActive(true);
        var text = label.GetChild(0).GetComponent<Text>();
        if (text != null) text.Value = MoreColors;
        extra.GetChild(TryButton).SetActive(true);
        Log.Debug("new colors " + colour);
    }

    /// <summary>
    /// Fills both lists in enum order with no wish first and no lock marks, then shows the styles;
    /// the colour panel opens after a style is picked.
    /// </summary>
    private void VipLevel()
    {
        Clear(styleContent);
        Clear(colorContent);
        var number = 1;
        foreach (var style in Enum.GetValues<HairStyle>()) StyleSwatch(style, "pf_" + number++, withName: false);
        number = 1;
        foreach (var colour in Enum.GetValues<HairColor>()) ColorSwatch(colour, "pf_" + number++);
        style_selectionPanel?.SetActive(true);
    }

    private SceneObject StyleSwatch(HairStyle style, string name, bool withName)
    {
        var swatch = Create(pf_style, styleContent, name, (int)style);
        if (withName) SetText(swatch, "txt_name", style.ToString());
        // The path ends in the enum member's name, so renaming a member also changes which picture
        // is loaded.
        SetSprite(swatch, "img", Resources.Load<Sprite>(StyleSprites + style));
        var id = IdText(swatch);
        // The listeners hold the Text, not the style, and read its value when clicked.
        Bind(swatch, () => SelectStyle(id), () => TryLockedStyle(id));
        return swatch;
    }

    private SceneObject ColorSwatch(HairColor colour, string name)
    {
        var swatch = Create(pf_color, colorContent, name, (int)colour);
        // One colour feeds the chip, the marker and the tint of the picture, so the three agree.
        var shown = Progress.GetHairHexColor(colour);
        var chip = swatch.FindChild("color")?.GetComponent<Image>();
        if (chip != null) chip.Color = shown;
        var marker = swatch.GetComponent<ColorMarker>();
        if (marker != null) marker.Color = shown;
        SetSprite(swatch, "img", Resources.Load<Sprite>(ColorSprites + colour));
        // The light lock shows the dye on hair.
        var picture = swatch.FindChild("img")?.GetComponent<Image>();
        if (picture != null) picture.Color = shown;
        var id = IdText(swatch);
        Bind(swatch, () => SelectColor(id), () => TryLockedColor(id));
        return swatch;
    }

    private SceneObject Create(SceneObject? template, SceneObject? content, string name, int id)
    {
        var swatch = World.Instantiate(template!, content);
        swatch.Name = name;
        // Lets a template that is kept inactive still produce visible copies.
        swatch.SetActive(true);
        // Written as a number, not a name, because SelectStyle parses it back to an int.
        IdText(swatch).Value = id.ToString();
        return swatch;
    }

    /// <summary>
    /// The "id" child and its Text are required: a template without them fails as soon as Create
    /// runs.
    /// </summary>
    private static Text IdText(SceneObject swatch) => swatch.FindChild("id")!.GetComponent<Text>()!;

    /// <summary>
    /// Meant for a freshly created swatch; calling it twice on one would run each action twice per
    /// click.
    /// </summary>
    private static void Bind(SceneObject swatch, Action pick, Action tryIt)
    {
        swatch.GetComponent<Button>()?.OnClick.AddListener(pick);
        swatch.GetChild(TryButton).GetComponent<Button>()?.OnClick.AddListener(tryIt);
    }

    /// <summary>A locked swatch: no decorations, cannot be picked, its unlock text shown.</summary>
    private static void MarkLocked(SceneObject swatch, string label)
    {
        swatch.GetChild(Decoration1).SetActive(false);
        swatch.GetChild(Decoration2).SetActive(false);
        var button = swatch.GetComponent<Button>();
        if (button != null) button.Interactable = false;
        var lockLabel = swatch.GetChild(LockLabel);
        lockLabel.SetActive(true);
        // The label sits where a style's name does: the name would peek out from under it.
        swatch.FindChild("txt_name")?.SetActive(false);
        // Inactive children are searched too, so the text is found even if the template keeps it
        // hidden.
        var text = lockLabel.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.Value = label;
    }

    private void TryByVideo(int type, Text txt_id) => onVedio(type, txt_id);

    private void onVedio(int type, Text txt_id)
    {
        // Both fields are set before Watch because the callback takes no arguments and may only
        // look here.
        adid = txt_id;
        unclock_type = type;
        RewardedVideo.Watch(AdPositions.DjMfzs, mShowReword);
    }

    private void showReword()
    {
        if (adid == null) return;
        if (unclock_type == 1)
        {
            // The colour's key is written before the pick, so code reached from PickColor already
            // sees the new id; in the style branch the pick comes first.
            KeyValueStore.Current.SetString(GameColorKey, adid.Value);
            coloringStep?.PickColor(adid);
        }
        else
        {
            SelectStyle(adid);
            KeyValueStore.Current.SetString(GameDyeKey, adid.Value);
        }
    }

    /// <summary>
    /// True sends the colour list away after a pick, false brings it back for the next strand;
    /// without an Animator nothing happens.
    /// </summary>
    private void SetPopOut(bool value) => color_selectionPanel?.GetComponent<Animator>()?.SetBool(PopOut, value);

    private static void Clear(SceneObject? content)
    {
        if (content == null) return;
        // Runs backwards so that the remaining indexes stay valid even if a child leaves the list
        // during the loop.
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i);
            // Gone from the row at once, though it is removed only at the end of the frame.
            child.SetActive(false);
            child.Destroy();
        }
    }

    private static void ScrollToStart(SceneObject? content)
    {
        // The scroll view is expected two levels above the content; with any other nesting the
        // call has no effect.
        var view = content?.Parent?.Parent?.GetComponent<HorizontalScrollView>();
        if (view != null) view.NormalizedPosition = 0f;
    }

    private static void SetText(SceneObject swatch, string child, string value)
    {
        var text = swatch.FindChild(child)?.GetComponent<Text>();
        if (text != null) text.Value = value;
    }

    private static void SetSprite(SceneObject swatch, string child, Sprite? sprite)
    {
        var image = swatch.FindChild(child)?.GetComponent<Image>();
        // A null sprite is assigned as well, replacing whatever picture the template had.
        if (image != null) image.Sprite = sprite;
    }
}
