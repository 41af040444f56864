using Salon.Game.Content.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// The finished customer on her own, for the celebration and the photo: dressed from the choices
/// the play-phase controller kept for her, wearing the dyed hair, the accessory, the extension and
/// the prop of the visit. She removes herself when the rewards are over.
/// </summary>
public class TurningCharacter : Component
{
    public const string TurnTrigger = "turn";
    /// <summary>The child of a cut that covers the back of the head (see <see cref="FigureTurn"/>).</summary>
    public const string BackFillName = "BackFill";
    public const int StrandGroups = HairData.StrandCount;
    private const string SetAccessoryLog = "Set accessory ";

    public SceneObject? SC;
    public SceneObject? UC;
    public SceneObject? VC;
    public SceneObject? currHair;
    public SceneObject[] foreHead = [];
    public SceneObject[] dresses = [];
    public SceneObject[] accessories = [];
    public SceneObject[] extensions = [];
    public SceneObject[] hairProps = [];
    public PlayPhasesControl? mPlayPhasesControl;
    public IRewardsEnd? mRewardPhasesControl;
    public SceneObject? earings;
    public SceneObject? gems;
    public SceneObject? handBag;
    public SceneObject? scarf;
    public SceneObject[] sunglasses = [];
    public Color[] color_shade = [];
    public Color[] color_frame = [];
    public Color[] color_earing = [];
    public Color[] color_gems = [];
    public Color[] handbagTop = [];
    public Color[] handbagMid = [];
    public Color[] handbagBot = [];
    public Color[] color_scarf = [];

    private bool _subscribed;

    /// <summary>The dress is put on when she is made; this one has nothing left to do.</summary>
    public void SetDress() { }

    /// <summary>The six strand groups of the cut, and the fringe, wear the dyed straight hair.</summary>
    public void SetFinalHair()
    {
        var dyed = DyedHair;
        if (currHair != null)
        {
            FigureDressing.WearDyedStrands(currHair, dyed);
            foreach (var back in currHair.Children)
            {
                if (back.Name == BackFillName) FigureDressing.WearDyedStrands(back, dyed);
            }
        }
        var fringe = FigureDressing.At(foreHead, Control?.CURR_FOREHEAD ?? 0);
        if (fringe == null) return;
        fringe.SetActive(true);
        if (fringe.GetComponent<Renderer>() is { } renderer) renderer.SharedMaterial = FigureDressing.StrandMaterial(dyed, 0);
    }

    public void SetAccessory()
    {
        var index = Control?.SELECTED_ACCESSORY ?? -1;
        if (index < 0) return;
        Log.Debug(SetAccessoryLog + index);
        FigureDressing.At(accessories, index)?.SetActive(true);
    }

    /// <summary>The first extension hangs from the second strand's dye, the others from the first's.</summary>
    public void SetHairExtension()
    {
        var index = Control?.SELECTED_EXTENSION ?? -1;
        var model = FigureDressing.At(extensions, index);
        if (model == null) return;
        model.SetActive(true);
        FigureDressing.WearEverywhere(model, FigureDressing.StrandMaterial(DyedHair, ExtensionHair.StrandOf(index)));
    }

    public void SetHairProps() => FigureDressing.At(hairProps, Control?.SELECTED_HAIR_PROPS ?? -1)?.SetActive(true);

    public void OnRewardsComplete() => SceneObject.Destroy();

    protected override void Awake()
    {
        FillColourTables();
        mPlayPhasesControl = World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
        mRewardPhasesControl = World.FindObjectOfType<IRewardsEnd>(includeInactive: true);
        Dress();
        if (mRewardPhasesControl == null) return;
        mRewardPhasesControl.OnRewardsComplete += OnRewardsComplete;
        _subscribed = true;
    }

    protected override void OnEnable()
    {
        mPlayPhasesControl = World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
        var control = mPlayPhasesControl;
        if (control == null) return;
        if (control.SELECTED_EXTENSION < 0)
        {
            currHair = ShowCut(Progress.Instance.CURRENT_HAIRCUT);
            SetFinalHair();
        }
        SetAccessory();
        SetHairExtension();
        SetHairProps();
    }

    protected override void OnDestroy()
    {
        if (_subscribed && mRewardPhasesControl != null) mRewardPhasesControl.OnRewardsComplete -= OnRewardsComplete;
        _subscribed = false;
    }

    private PlayPhasesControl? Control => mPlayPhasesControl;

    private SceneObject? DyedHair => Control?.CURR_HAIR?.GetComponent<HairData>()?._meshToStraight;

    /// <summary>
    /// The celebration makes her while the VIP flag of the level just served is still up; the
    /// photo after it, once the flag has become the VIP payout's.
    /// </summary>
    private static bool IsVip => Progress.Instance.IS_VIP_LEVEL || Progress.Instance.IS_VIP_PROGRESS;

    private void Dress()
    {
        var control = Control;
        if (control == null) return;
        var vip = IsVip;
        var look = CustomerLook.Of(control, vip);
        if (GetComponent<CustomerFigure>() is { } figure)
        {
            figure.Wear(look);
            figure.WearDress(look);
            if (FigureDressing.At(dresses, look.DressNo) is { } dress) DressSurface.RefreshAll(dress);
        }
        if (vip) DressVip(control);
    }

    private void DressVip(PlayPhasesControl control)
    {
        var glasses = FigureDressing.At(sunglasses, control.SUNGLASSES_NO);
        if (glasses != null)
        {
            glasses.SetActive(true);
            // Coloured by the frame colour drawn for her, as the walking customer's are, so both figures agree.
            FigureDressing.ColourSlot(glasses, 0, Entry(color_frame, control.COLOR_FRAME));
            FigureDressing.ColourSlot(glasses, 1, Entry(color_shade, control.COLOR_FRAME));
        }
        if (control.EARING_TYPE != 0) FigureDressing.ShowPair(gems, Entry(color_gems, control.COLOR_GEMS));
        else FigureDressing.ShowPair(earings, Entry(color_earing, control.COLOR_EARING));
        if (handBag != null)
        {
            handBag.SetActive(true);
            FigureDressing.ColourSlot(handBag, 0, Entry(handbagTop, control.COLOR_HANDBAG));
            FigureDressing.ColourSlot(handBag, 1, Entry(handbagBot, control.COLOR_HANDBAG));
            FigureDressing.ColourSlot(handBag, 2, Entry(handbagMid, control.COLOR_HANDBAG));
        }
        if (scarf == null) return;
        scarf.SetActive(true);
        FigureDressing.ColourSlot(scarf, 0, Entry(color_scarf, control.COLOR_SCARF));
    }

    /// <summary>Shows exactly the cut <paramref name="cut"/> of the three.</summary>
    private SceneObject? ShowCut(HairCut cut)
    {
        SceneObject? shown = null;
        foreach (var (model, which) in new[] { (SC, HairCut.SC), (UC, HairCut.UC), (VC, HairCut.VC) })
        {
            model?.SetActive(which == cut);
            if (which == cut) shown = model;
        }
        return shown;
    }

    private void FillColourTables()
    {
        var p = Progress.Instance;
        color_shade = Colours(p, "#7C3BE3", "#EA8644", "#6B7D82");
        color_frame = Colours(p, "#666666", "#666666");
        color_earing = Colours(p, "#F8D71B", "#F8D71B");
        color_gems = Colours(p, "#CBDDFF", "#CBDDFF");
        handbagTop = Colours(p, "#FFFF43", "#8C5E47", "#0E41AC", "#E9D3C5", "#E03DCC");
        handbagMid = Colours(p, "#FFFF43", "#B98055", "#1149C0", "#8C5E47", "#E03DCC");
        handbagBot = Colours(p, "#FFFF43", "#4C4942", "#0D3A97", "#8B5032", "#7C0A6C");
        color_scarf = Colours(p, "#858585", "#858585", "#858585");
    }

    private static Color[] Colours(Progress progress, params string[] hex) => Array.ConvertAll(hex, progress.GetHexColor);

    private static Color Entry(Color[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];
}
