/*
 * Drives dyeing as a loop over strand groups, with the style number T choosing the groups.
 * PickStyle swaps the hair model and resets the state; the first PickColor starts the loop through
 * a delayed OnNextStrand, which lets go of the old group and lifts the next. PaintDelay opens the
 * lifted group to paint a second later, OnMeshPaint measures it, and FinishGroup schedules
 * OnNextStrand again. After a finished group the measurement rests until PickColor clears
 * strandPaintDone. When Lift finds no group left, MoveToNextStep hands over the materials and ends
 * the phase.
 */
using System.Collections;
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Painting;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// Runs the dyeing of one customer's hair: lifts the strand groups of the picked style one
/// after another, limits the paint to the part being dyed, measures how much of the group shows
/// the picked colour, and once everything is dyed hands the strand materials on to washing.
/// </summary>
public sealed class ColoringStep : Component
{
    /// <summary>The lifted pose of all six strands (single-colour styles), and of a strand within its group.</summary>
    public const int AllLiftedShape = 1;
    public const int GroupLiftedShape = 2;

    public const float PaintRadius = 0.12f;
    public const float FinishRadius = 5f;
    /// <summary>
    /// The share must exceed this: 9,501 of 10,000 pixels finish a group, 9,500 do not.
    /// </summary>
    public const float FinishRatio = 0.95f;
    /// <summary>
    /// Added per Update call, not per second, so the speed of a lift follows the frame rate.
    /// </summary>
    public const float BlendStep = 3f;
    public const string HandPull = "handPull";
    public const string ColorChange = "colorChange";
    public const string BrushTipColorProperty = "_BaseColor";

    /// <summary>
    /// The empty handlers let the events be raised without a null check. Being static, they keep
    /// their subscribers when this component goes away, so a listener has to unsubscribe itself.
    /// </summary>
    public static event Action colorStarted = delegate { };
    public static event Action colorFinished = delegate { };
    public static event Action<Material[]> onColoringDone = delegate { };

    public SpherePainter? paint;
    public PlayPhasesControl mPlayPhasesControl = null!;
    public ColoringUi? coloringUi;
    /// <summary>
    /// First strand of the group last lifted. ClearData sets it one step before the first group,
    /// since lifting advances it before use; curr_releaseStrand follows the same path one group
    /// behind.
    /// </summary>
    public int curr_pullStrand;
    public int curr_releaseStrand;
    public bool pullStrand;
    public bool releaseStrand;
    public float pull_blend_weight;
    public float release_blend_weight;
    public bool firstPull;
    public int noOfPull;
    public int noOfRelease;
    /// <summary>
    /// Sombre's progress: 0 before the lift, 1 while the top is dyed, 2 once the bottom has been
    /// opened.
    /// </summary>
    public int noOfDivision;
    public SceneObject[] pullHands = [];
    public SceneObject? paintTray;
    public bool isFirstColor;
    /// <summary>
    /// Counters of the group open to paint; when empty, OnMeshPaint reads the paint system's
    /// counters instead.
    /// </summary>
    public List<PixelCounter> counters = new();
    public List<ColorMarker> list_color = new();
    public Image? progressBar;
    /// <summary>
    /// Painted pixels credited to the current group, compared with TOTALPIXEL, the pixels the group
    /// has.
    /// </summary>
    public float count;
    public float TOTALPIXEL;
    /// <summary>
    /// Size of the Sombre part finished last, deducted when the second part gets the same dye.
    /// </summary>
    public float TOPPIXEL;
    public float lastCount;
    public bool strandPaintDone;
    public Texture? topMask;
    public Texture? bottomMask;
    public SceneObject? type1_colliders;
    public SceneObject? type2_colliders;
    public SceneObject? brushTip;
    public Color selectedColor;
    /// <summary>
    /// Starts with the hair's own base colour, then one entry per pick in order.
    /// </summary>
    public List<Color> list_selectedColors = new();
    public SceneObject? tutorial;
    public SceneObject[] endMessages = [];
    public CustomerRequest request;
    public HapticsManager? hapticsManager;
    public HairColor lastColor;
    /// <summary>
    /// Set by PickColor for Sombre, where paint from the top part would otherwise count towards the
    /// bottom.
    /// </summary>
    public bool isLastColorSame;

    private readonly HairStrands mStrands = new();
    private Action mOnMeshPaint = null!;
    private Action mOnNextStrand = null!;
    private Action mPaintDelay = null!;
    private bool mEnding;

    // Between a lift and its activation the counters still hold the group before.
    private bool mAwaitingStrands;

    /// <summary>The colour style in play: the style's value plus one (1 Global … 6 HalfNHalf).</summary>
    private static int T => GameProgress.Instance.COLOR_STYLE_TYPE;

    /// <summary>The customer's hair as it is painted now (refreshed when the model was replaced).</summary>
    private HairStrands Strands => mStrands.For(mPlayPhasesControl.CURR_HAIR);

    /// <summary>Whether the next-strand control may be used: a group is up and being painted, and the end has not begun.</summary>
    public bool CanSkipStrand => !firstPull && !strandPaintDone && !mEnding && !isFirstColor;

    /// <summary>The end routine has begun: every group is done.</summary>
    public bool IsColoringDone => mEnding;

    /// <summary>The strands of the group now open to paint, for whoever needs to know where to work.</summary>
    public void GetPaintableStrands(List<SceneObject> into)
    {
        // The caller's list is emptied first, so it can be reused between calls; strands without a
        // receiver are left out.
        into.Clear();
        var strands = Strands;
        for (var i = 0; i < strands.Count; i++)
        {
            if (strands.Receiver(i) is { Enabled: true }) into.Add(strands.Strand(i));
        }
    }

    public void PickStyle(int style)
    {
        var control = mPlayPhasesControl;
        control.CURR_HAIR?.Destroy();
        control.CURR_HAIR = null;
        var progress = GameProgress.Instance;
        // Style number and model must be in place before ClearData, which takes the start indexes
        // and colliders from T and the base colour from the new hair. If no template loads,
        // CURR_HAIR stays null.
        progress.COLOR_STYLE_TYPE = style + 1;
        var template = Resources.Load<SceneObject>(HairResources.FolderFor((HairStyle)style) + progress.CURRENT_HAIRCUT);
        if (template != null) control.CURR_HAIR = World.Instantiate(template, control.hairHolder);
        coloringUi?.OnStylePicked();
        ClearData();
        // Comes after ClearData because the outline depends on the request and noOfDivision set
        // there.
        ShowOutline();
    }

    /// <summary>Picks the dye of the swatch whose id text is <paramref name="id"/>.</summary>
    public void PickColor(Text id)
    {
        lastCount = count = 0f;
        strandPaintDone = false;
        isLastColorSame = false;
        SetRadius(PaintRadius);
        if (!int.TryParse(id.Value, out var n)) return;
        var colour = (HairColor)n;
        // lastColor outlives a customer, but a match on the first pick does no harm: TOPPIXEL is 0
        // then, so nothing is deducted.
        if (colour == lastColor && T == 3) isLastColorSame = true;
        selectedColor = GameProgress.Instance.GetHairHexColor(colour);
        if (T == 3) lastColor = colour;
        if (paint != null) paint.Color = selectedColor;
        // A hidden tray's animator would drop the trigger, and the brush would wait for a dip forever.
        if (isFirstColor) paintTray?.SetActive(true);
        paintTray?.GetComponent<Animator>()?.SetTrigger(ColorChange);
        paintTray?.GetComponent<PaintTrayAnimatorController>()?.OnDipStarted();
        // One marker at a time: the measurement counts the dye picked last and no earlier one.
        list_color.Clear();
        var marker = id.SceneObject.Parent?.GetComponent<ColorMarker>();
        if (marker != null) list_color.Add(marker);
        // The first pick has to start the lifting itself. For later picks OnNextStrand has already
        // raised the group, so starting it here again would skip one.
        if (isFirstColor)
        {
            isFirstColor = false;
            tutorial?.SetActive(true);
            Invoke(mOnNextStrand, 0.1f);
        }
        coloringUi?.OnColorPicked();
        list_selectedColors.Add(selectedColor);
        // Colours are compared, not ids, and each matching pick adds a point, so a style with
        // several groups can earn more than one.
        if (selectedColor == GameProgress.Instance.GetHairHexColor(request.hairColor)) mPlayPhasesControl.starRatingCounter += 1;
    }

    /// <summary>Lets go of the group just painted and lifts the next one, or ends the colouring after the last.</summary>
    public void OnNextStrand()
    {
        // Undoes the wide radius FinishGroup set, so the next group is painted with the normal
        // brush.
        SetRadius(PaintRadius);
        LetGo();
        Lift();
    }

    /// <summary>
    /// PickColor stores the colour but leaves the tip as it is; the tip takes the new dye when this
    /// is called.
    /// </summary>
    public void ApplyBrushTipColor() => TintBrushTip(selectedColor);

    private void TintBrushTip(Color colour)
    {
        var material = brushTip?.GetComponent<Renderer>()?.Material;
        if (material == null) return;
        material.SetColor(BrushTipColorProperty, colour);
        // Sprites are drawn tinted by their material's colour.
        material.Color = colour;
    }

    public void IncreaseRadius() => SetRadius(5f);

    protected override void Awake()
    {
        hapticsManager ??= World.FindObjectOfType<HapticsManager>(includeInactive: true);
        // Kept in fields so that starting and cancelling a timer use the same delegate.
        mOnMeshPaint = OnMeshPaint;
        mOnNextStrand = OnNextStrand;
        mPaintDelay = PaintDelay;
    }

    protected override void OnEnable()
    {
        // Cancelled first, so enabling twice cannot leave two measurements running.
        CancelInvoke(mOnMeshPaint);
        InvokeRepeating(mOnMeshPaint, 0.02f, 0.01f);
        mEnding = false;
        mAwaitingStrands = false;
        ClearData();
        // A customer who asked for a style sees the outline after PickStyle; without such a wish
        // it shows at once for the current style. The request was loaded by ClearData just above.
        if (!request.isStyleInRequest) ShowOutline();
    }

    // Timed calls outlive deactivation; the measurement must not.
    protected override void OnDisable()
    {
        CancelInvoke(mOnMeshPaint);
        CancelInvoke(mOnNextStrand);
        CancelInvoke(mPaintDelay);
    }

    protected override void Update()
    {
        // Pull and release are independent, so the old group sinks while the next one rises.
        if (pullStrand)
        {
            pull_blend_weight += BlendStep;
            PullStrand();
        }
        if (releaseStrand)
        {
            release_blend_weight -= BlendStep;
            ReleaseStrand();
        }
    }

    private void ClearData()
    {
        list_selectedColors.Clear();
        // The counters of the last customer's strands would count her paint as this one's.
        counters.Clear();
        EnableBrushExtraCollider();
        var strands = Strands;
        // Without strands or a material the list starts with white, so its first entry exists
        // either way.
        list_selectedColors.Add(strands.Count > 0 ? strands.Material(0)?.GetColor(HairData.BaseHairColorProperty) ?? Color.White : Color.White);
        firstPull = true;
        noOfPull = noOfRelease = noOfDivision = 0;
        isFirstColor = true;
        strandPaintDone = false;
        count = TOPPIXEL = lastCount = 0f;
        isLastColorSame = false;
        paintTray?.SetActive(false);
        // A clean brush for each customer, not the last one's dye before a colour is chosen.
        TintBrushTip(Color.White);
        if (progressBar != null) progressBar.FillAmount = 0f;
        // One step before the first group: for T = 4, -2 + 2 gives strand 0, for T = 5, -1 + 1,
        // and for T = 6, -3 + 3. Styles up to 3 move all six strands and ignore the index.
        curr_pullStrand = curr_releaseStrand = T switch { <= 3 => 0, 4 => -2, 5 => -1, _ => -3 };
        foreach (var hand in pullHands) hand.SetActive(false);
        request = GameProgress.Instance.GetNextCustomerRequest();
        ClearMessages();
    }

    private void ShowOutline()
    {
        var data = Strands.Data;
        if (data == null) return;
        var straight = request.isStraightHair;
        // Styles above 3 have no outline, and Sombre's top outline is offered only before its
        // first lift.
        var outline = T switch
        {
            1 => straight ? data.outlineFullStraight : data.outlineFull,
            2 => straight ? data.outlineBotStraight : data.outlineBot,
            3 when noOfDivision == 0 => straight ? data.outlineTopStraight : data.outlineTop,
            _ => null,
        };
        outline?.SetActive(true);
    }

    private void EnableBrushExtraCollider()
    {
        var type2 = T > 3;
        type1_colliders?.SetActive(!type2);
        type2_colliders?.SetActive(type2);
    }

    private void ClearMessages()
    {
        for (var i = 0; i < 3 && i < endMessages.Length; i++) endMessages[i].SetActive(false);
    }

    private void ShowMessages()
    {
        if (endMessages.Length > 0) endMessages[GameRandom.Shared.Range(0, endMessages.Length)].SetActive(true);
    }

    private void LetGo()
    {
        // On the first call nothing is lifted yet, so there is nothing to release.
        if (firstPull)
        {
            firstPull = false;
            return;
        }
        var t = T;
        var data = Strands.Data;
        if (t == 1 && noOfRelease < 1)
        {
            LetGoWith(1, 5);
            Hide(data?.outlineBot, data?.outlineBotStraight, data?.outlineFull, data?.outlineFullStraight);
        }
        else if ((t == 2 && noOfRelease < 1) || (t == 3 && noOfDivision == 2))
        {
            LetGoWith(1, 5);
            Hide(data?.outlineBot, data?.outlineBotStraight);
        }
        else if (t == 4 && noOfRelease < 3)
        {
            LetGoWith(2, 3);
            // noOfRelease has just gone up, so the panel is told after the first and second pair
            // but not after the third, which leads to the end. The next two styles work alike.
            if (noOfRelease < 3) coloringUi?.OnNextStrand();
        }
        else if (t == 5 && noOfRelease < 4)
        {
            LetGoOneTwo();
            if (noOfRelease <= 3) coloringUi?.OnNextStrand();
        }
        else if (t == 6 && noOfRelease <= 1)
        {
            LetGoWith(3, 5);
            if (noOfRelease < 2) coloringUi?.OnNextStrand();
        }
    }

    private void LetGoWith(int step, int handOffset)
    {
        releaseStrand = true;
        noOfRelease += 1;
        release_blend_weight = 100f;
        // The hand is worked out from the index before it advances. For T = 4 that gives -2 + 3 =
        // 1, then 3, then 5; for T = 6 it gives 2, then 5.
        var slot = curr_releaseStrand + handOffset;
        curr_releaseStrand += step;
        ReleaseHand(slot);
    }

    /// <summary>One-two lets go of one strand, two, two, then one.</summary>
    private void LetGoOneTwo()
    {
        releaseStrand = true;
        release_blend_weight = 100f;
        var r = noOfRelease;
        var c = curr_releaseStrand;
        noOfRelease += 1;
        // From -1 the hands are 0, 2, 4, 5 and the first strands 0, 1, 3, 5, the same sequence
        // LiftOneTwo went through.
        var (slot, next) = r switch
        {
            0 => (c + 1, c + 1),
            1 => (c + 2, c + 1),
            2 => (c + 3, c + 2),
            _ => (c + 2, c + 2),
        };
        curr_releaseStrand = next;
        ReleaseHand(slot);
    }

    private void ReleaseHand(int slot)
    {
        // A slot outside the array is ignored, so fewer hands than groups is no error.
        if (slot >= 0 && slot < pullHands.Length) pullHands[slot].GetComponent<Animator>()?.SetBool(HandPull, false);
    }

    private void Lift()
    {
        var t = T;
        var strands = Strands;
        var straight = request.isStraightHair;
        var data = strands.Data;
        if (t == 1 && noOfPull < 1)
        {
            LiftWith(1, 5);
            TOTALPIXEL = SumOf(0, 6, top: true, bottom: true);
            AwaitStrands();
            Show(straight ? data?.outlineFullStraight : data?.outlineFull);
            pull_blend_weight = 0f;
            return;
        }
        if (t == 2 && noOfPull < 1)
        {
            LiftWith(1, 5);
            // The total covers the bottom alone, matching the mask set below; counting the tops
            // too would put the finish out of reach.
            TOTALPIXEL = SumOf(0, 6, top: false, bottom: true);
            Show(straight ? data?.outlineBotStraight : data?.outlineBot);
            AddBottomMaskOnHair();
        }
        else if (t == 3 && noOfDivision < 2)
        {
            LiftSombre(straight, data);
        }
        else if (t == 4 && noOfPull < 3)
        {
            LiftWith(2, 3);
            // Reads curr_pullStrand after LiftWith moved it: the first lift sums strands 0 and 1,
            // not -2 and -1.
            TOTALPIXEL = SumOf(curr_pullStrand, 2, top: true, bottom: true);
        }
        else if (t == 5 && noOfPull < 4)
        {
            LiftOneTwo();
        }
        else if (t == 6 && noOfPull <= 1)
        {
            LiftWith(3, 5);
            TOTALPIXEL = SumOf(curr_pullStrand, 3, top: true, bottom: true);
        }
        else
        {
            // The style's lifts are used up, so the ending starts instead of another group.
            StartRoutine(MoveToNextStep());
            pull_blend_weight = 0f;
            return;
        }
        AwaitStrands();
        pull_blend_weight = 0f;
    }

    private void AwaitStrands()
    {
        // Holds the measurement until PaintDelay has swapped the counters; otherwise the old
        // group's paint would be weighed against the new total.
        mAwaitingStrands = true;
        Invoke(mPaintDelay, 1f);
    }

    /// <summary>Sombre: the top part of all six first, then (without a new lift) the bottom part.</summary>
    private void LiftSombre(bool straight, HairData? data)
    {
        lastCount = count = 0f;
        if (noOfDivision == 0)
        {
            LiftWith(1, 5);
            TOTALPIXEL = SumOf(0, 6, top: true, bottom: false);
            AddTopMaskOnHair();
            Show(straight ? data?.outlineTopStraight : data?.outlineTop);
        }
        else if (noOfDivision == 1)
        {
            // Raised by hand because the strands are already up, and the usual call comes at the
            // end of a lift.
            colorStarted();
            TOTALPIXEL = SumOf(0, 6, top: false, bottom: true);
            AddBottomMaskOnHair();
            coloringUi?.OnNextStrand();
            Hide(straight ? data?.outlineTopStraight : data?.outlineTop);
            Show(straight ? data?.outlineBotStraight : data?.outlineBot);
        }
        noOfDivision += 1;
    }

    private void LiftWith(int step, int handOffset)
    {
        pullStrand = true;
        // The count and index advance before MoveHand, which derives the group from both.
        noOfPull += 1;
        var slot = curr_pullStrand + handOffset;
        curr_pullStrand += step;
        MoveHand(slot);
    }

    /// <summary>One-two lifts one strand, two, two, then one.</summary>
    private void LiftOneTwo()
    {
        var p = noOfPull;
        noOfPull += 1;
        pullStrand = true;
        var old = curr_pullStrand;
        int hand;
        // Traced from -1, the lifts take strand 0, then 1 and 2, then 3 and 4, then 5, with hands
        // 0, 2, 4 and 5.
        switch (p)
        {
            case 0:
                curr_pullStrand = old + 1;
                hand = curr_pullStrand;
                TOTALPIXEL = SumOf(curr_pullStrand, 1, top: true, bottom: true);
                break;
            case 1:
                curr_pullStrand = old + 1;
                TOTALPIXEL = SumOf(curr_pullStrand, 2, top: true, bottom: true);
                hand = curr_pullStrand + 1;
                break;
            case 2:
                curr_pullStrand = old + 2;
                TOTALPIXEL = SumOf(curr_pullStrand, 2, top: true, bottom: true);
                hand = curr_pullStrand + 1;
                break;
            default:
                curr_pullStrand = old + 2;
                hand = curr_pullStrand;
                TOTALPIXEL = SumOf(curr_pullStrand, 1, top: true, bottom: true);
                break;
        }
        MoveHand(hand);
        // Closes the previous strands to paint at once; ActivateStrand opens the new ones a second
        // later.
        Strands.EnableReceivers(0, 6, false);
    }

    private void MoveHand(int hand)
    {
        if (hand < 0 || hand >= pullHands.Length) return;
        var obj = pullHands[hand];
        // noOfPull already includes this lift, so in One-two the numbers 1 and 4 mean a single
        // strand, 2 and 3 a pair.
        var group = LiftedGroup(curr_pullStrand, noOfPull);
        obj.GetComponent<LiftingHand>()?.HoldAt(Strands, group.First, group.Count, group.Shape);
        obj.SetActive(true);
        obj.GetComponent<Animator>()?.SetBool(HandPull, true);
    }

    private void AddTopMaskOnHair() => Strands.SetLocalMasks(topMask);

    private void AddBottomMaskOnHair() => Strands.SetLocalMasks(bottomMask);

    private void PaintDelay()
    {
        mAwaitingStrands = false;
        lastCount = count = 0f;
        if (progressBar != null) progressBar.FillAmount = 0f;
        ActivateStrand();
    }

    private void ActivateStrand()
    {
        var strands = Strands;
        // All six are closed before the group is opened, so paint lands on the lifted strands
        // alone. The counters are rebuilt from the same range to keep the measurement in step.
        strands.EnableReceivers(0, 6, false);
        counters.Clear();
        var group = LiftedGroup(curr_pullStrand, noOfPull);
        strands.EnableReceivers(group.First, group.Count, true);
        for (var i = group.First; i < group.First + group.Count; i++)
        {
            var counter = strands.Counter(i);
            if (counter != null) counters.Add(counter);
        }
    }

    private void PullStrand()
    {
        // The weights applied are 3, 6 and so on to 99; the next value, 102, ends the lift and
        // raises colorStarted.
        if (pull_blend_weight <= 100f)
        {
            var group = LiftedGroup(curr_pullStrand, noOfPull);
            Strands.SetWeight(group.First, group.Count, group.Shape, pull_blend_weight);
            return;
        }
        colorStarted();
        pullStrand = false;
    }

    private void ReleaseStrand()
    {
        // Runs from 97 down to 1 and stops at -2. The group comes from the release indexes, as the
        // pull indexes may already point to the next one.
        if (release_blend_weight >= 0f)
        {
            var group = LiftedGroup(curr_releaseStrand, noOfRelease);
            Strands.SetWeight(group.First, group.Count, group.Shape, release_blend_weight);
            return;
        }
        releaseStrand = false;
    }

    /// <summary>The strands a lift or let-go moves: by the style, its first strand <paramref name="c"/> and how many came before (<paramref name="n"/>).</summary>
    private static StrandGroup LiftedGroup(int c, int n) => T switch
    {
        <= 3 => new StrandGroup(0, 6, AllLiftedShape),
        4 => new StrandGroup(c, 2, GroupLiftedShape),
        5 when n is 1 or 4 => new StrandGroup(c, 1, GroupLiftedShape),
        5 when n is 2 or 3 => new StrandGroup(c, 2, GroupLiftedShape),
        5 => new StrandGroup(c, 0, GroupLiftedShape),
        _ => new StrandGroup(c, 3, GroupLiftedShape),
    };

    /// <summary>Measures the painted share of the group, a hundred times a second.</summary>
    private void OnMeshPaint()
    {
        if (strandPaintDone || mAwaitingStrands) return;
        var set = counters.Count > 0 ? (IReadOnlyList<PixelCounter>)counters : PaintSystem.For(World).Counters;
        var sum = 0;
        for (var m = 0; m < list_color.Count; m++) sum += PixelCounter.GetCount(set, list_color[m]);
        // A reading below count is ignored. With the same dye on both Sombre parts the top is
        // taken off: 5,000 counted with a top of 4,000 credits 1,000 to the bottom.
        if (sum >= count) count = isLastColorSame ? sum - TOPPIXEL : sum;
        // A total of zero gives a ratio of 0 instead of a division by zero, and such a group is
        // not finished by the measurement.
        var ratio = TOTALPIXEL > 0f ? count / TOTALPIXEL : 0f;
        if (progressBar != null) progressBar.FillAmount = ratio;
        if (ratio > FinishRatio) FinishGroup();
        // The device pulses only while fresh paint is being added.
        if (count > lastCount) hapticsManager?.Pulse();
        lastCount = count;
    }

    private void FinishGroup()
    {
        // The wide brush covers what is left during the second before OnNextStrand.
        SetRadius(FinishRadius);
        if (progressBar != null) progressBar.FillAmount = 1f;
        if (T == 3) TOPPIXEL = TOTALPIXEL;
        // Stops the measurement, so the group cannot finish twice and schedule a second
        // OnNextStrand.
        strandPaintDone = true;
        Invoke(mOnNextStrand, 1f);
        colorFinished();
    }

    private IEnumerator MoveToNextStep()
    {
        // Nothing is left to paint: the measurement stops, so nothing can start the end a second time.
        mEnding = true;
        strandPaintDone = true;
        Strands.EnableReceivers(0, 6, false);
        ShowMessages();
        yield return Wait.Seconds(2f);
        // The materials go out before the phase is reported finished, after two seconds in which
        // the praise word can be seen.
        onColoringDone(Strands.Materials());
        ShowInterstitial();
    }

    private void ShowInterstitial()
    {
        AudioController.instance?.PauseBackgrndAudio();
        if (!SdkController.isShowInad) SdkController.creatAd(AdPositions.GameWin, GameProgress.Instance.CurrentLevel);
        // Called whether or not an ad was requested, so the music resumes and the phase ends
        // either way.
        AdFinished();
    }

    private void AdFinished()
    {
        AudioController.instance?.ResumeBackgrndAudio();
        mPlayPhasesControl._OnPhaseFinished();
    }

    private int SumOf(int first, int strandCount, bool top, bool bottom)
    {
        var data = Strands.Data;
        if (data == null) return 0;
        var sum = 0;
        for (var i = first; i < first + strandCount; i++)
        {
            // Indexes outside the six strands add nothing, and hair without data totals 0.
            if (i < 0 || i >= HairData.StrandCount) continue;
            if (top) sum += data.ReturnTopStrandCntr(i);
            if (bottom) sum += data.ReturnBottomStrandCntr(i);
        }
        return sum;
    }

    private void SetRadius(float radius)
    {
        if (paint != null) paint.Radius = radius;
    }

    private static void Show(SceneObject? outline) => outline?.SetActive(true);

    private static void Hide(params ReadOnlySpan<SceneObject?> outlines)
    {
        foreach (var outline in outlines) outline?.SetActive(false);
    }
}
