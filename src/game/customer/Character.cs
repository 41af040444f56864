/*
 * Dresses a customer at random when she wakes, shows her in the finished look when the rewards
 * end, and destroys her once she has left. Awake finds the two controllers, reads the request,
 * then draws outfit, hair, dress and look in turn, copying the choices to PlayPhasesControl.
 * OnRewardsComplete reads the player's selections back from that same controller, changes her hair
 * and delays MoveCharaterOut. Animation clips report through OnAnimationEvent: the end of the walk
 * in reaches CharacterHandler on the parent, the end of the walk out destroys her. Either
 * controller may be null, and the code then goes on without it.
 */
using Salon.Game.Content.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Animation;
using Salon.Platform.Diagnostics;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// The customer of one level. Created under the hub's customer anchor, she dresses herself at
/// random (a VIP also gets sunglasses, earrings or gems, a handbag and a scarf), puts on the hair
/// her request calls for and walks in. When the rewards are over she wears the finished look,
/// walks out and removes herself. The random choices go to the play-phase controller so the
/// other figures of this customer can dress the same way.
/// </summary>
public class Character : Component, IAnimationEventReceiver
{
    /// <summary>
    /// The parameter name that the transitions in CustomerAnimations test, so both sides must use
    /// this constant.
    /// </summary>
    public const string WalkOutParameter = "walkOut";
    public const string MovedInEvent = nameof(CharacterMovedIn);
    public const string MovedOutEvent = nameof(CharacterMovedOut);
    public const string StandardLitShader = "Universal Render Pipeline/Lit";
    public const string BaseMapProperty = "_BaseMap";
    /// <summary>
    /// Passed to Invoke after the finished look is on, so she stands in it for a moment before
    /// leaving.
    /// </summary>
    private const float WalkOutDelay = 1f;

    public SceneObject[] topStyle = [];
    public SceneObject[] bottomStyle = [];
    public SceneObject[] hairStyle = [];
    public Color[] hairColor = [];
    public Color[] skinColor = [];
    public Color[] topsColor = [];
    public Color[] bottomsColor = [];
    public Material[] eyesMaterial = [];
    public Renderer? skinnedMeshRenderer;
    public Renderer? eyesMeshRenderer;
    public IRewardsEnd? mRewardPhasesControl;
    public PlayPhasesControl? mPlayPhasesControl;
    public SceneObject[] messyHair = [];
    public SceneObject[] forehead = [];
    public SceneObject[] dresses = [];
    public SceneObject[] accessories = [];
    public SceneObject[] extensions = [];
    public SceneObject[] props = [];
    public SceneObject? SC;
    public SceneObject? UC;
    public SceneObject? VC;
    public SceneObject? finalHair;
    public Texture? text_messyHair;
    public Texture? text_straightHair;
    public bool isSpawned;
    public int currMessyHairIndex;
    public CustomerRequest request;
    public SceneObject? earings;
    public SceneObject? gems;
    public SceneObject? handBag;
    public SceneObject? scarf;
    public SceneObject[] sunglasses = [];
    /// <summary>
    /// Paired by index with color_frame: DressVip draws one index from the frames and uses it here
    /// too, so this list must be at least as long.
    /// </summary>
    public string[] color_shade = [.. VipColours.Shades];
    public string[] color_frame = [.. VipColours.Frames];
    public string[] color_earing = [.. VipColours.Earrings];
    public string[] color_gems = [.. VipColours.Gems];
    /// <summary>
    /// The three handbag lists are read with one index drawn from this one's length, so they must
    /// stay equally long and in matching order.
    /// </summary>
    public string[] handbagTop = ["#FFFF43", "#8C5E47", "#0E41AC", "#E9D3C5", "#E03DCC"];
    public string[] handbagMid = ["#FFFF43", "#B98055", "#1149C0", "#8C5E47", "#E03DCC"];
    public string[] handbagBot = ["#FFFF43", "#4C4942", "#0D3A97", "#8B5032", "#7C0A6C"];
    public string[] color_scarf = ["#858585", "#858585", "#858585"];

    private Action? _walkOut;
    private bool _subscribed;
    /// <summary>
    /// Set by DressVip and read by DrawLook; it stays null for an ordinary customer.
    /// </summary>
    private VipPieces? _vip;
    /// <summary>
    /// Set once and not cleared; CharacterHandler.CurrentCustomer skips her from then on, and
    /// OnDisable destroys her.
    /// </summary>
    private bool _leaving;

    /// <summary>She has been told to walk out (she may still be on her way).</summary>
    public bool IsLeaving => _leaving;

    /// <summary>Who she is, as the seated figure and the mirror show her too.</summary>
    public CustomerLook Look { get; private set; }

    /// <summary>Called by the walk-in animation at its end.</summary>
    public void CharacterMovedIn()
    {
        // The handler is looked for on the direct parent, because CharacterHandler.Spawn places
        // her right under its own object.
        var handler = SceneObject.Parent?.GetComponent<CharacterHandler>();
        if (handler == null)
        {
            Log.Warning($"Customer '{Name}' arrived without a customer anchor to tell");
            return;
        }
        handler.PlayerEntered();
    }

    public void MoveCharaterOut()
    {
        // Set before either way out, so the anchor no longer counts her as its current customer
        // while she walks.
        _leaving = true;
        // Sent away while the hub is hidden (the hub went straight on to play), she is gone before anyone looks.
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.Destroy();
            return;
        }
        // The walk-out clip ends with MovedOutEvent, which destroys her; both WalkIn and Idle
        // react to this parameter, so she can be sent off before she has arrived.
        GetComponent<Animator>()?.SetBool(WalkOutParameter, true);
    }

    /// <summary>Called by the walk-out animation at its end.</summary>
    public void CharacterMovedOut() => SceneObject.Destroy();

    /// <summary>An alternative random outfit from the style and colour lists; nothing in the game calls it.</summary>
    public void SetCharacter()
    {
        var random = GameRandom.Shared;
        var top = ShowOneOf(topStyle, random);
        var bottom = ShowOneOf(bottomStyle, random);
        var hair = ShowOneOf(hairStyle, random);
        TintFirstRenderer(hair, hairColor, random);
        if (eyesMeshRenderer != null && eyesMaterial.Length > 0)
        {
            eyesMeshRenderer.SharedMaterial = eyesMaterial[random.Range(0, eyesMaterial.Length)];
        }
        // A VIP keeps the colours of the chosen top and bottom; her hair and eyes are already
        // changed by now.
        if (GameProgress.IS_VIP_LEVEL) return;
        TintFirstRenderer(top, topsColor, random);
        TintFirstRenderer(bottom, bottomsColor, random);
    }

    public void OnAnimationEvent(string name)
    {
        if (name == MovedInEvent) CharacterMovedIn();
        else if (name == MovedOutEvent) CharacterMovedOut();
    }

    /// <summary>
    /// The order matters: the request must be read before the hair, fringe and look that use it,
    /// the controllers must be found before the draws are copied to them, and the dress must be
    /// finished before DrawLook, which needs its texture number and the VIP pieces.
    /// </summary>
    protected override void Awake()
    {
        _walkOut = MoveCharaterOut;
        // Both searches include inactive objects, so a controller in a hidden part of the scene is
        // found too.
        mRewardPhasesControl = World.FindObjectOfType<IRewardsEnd>(includeInactive: true);
        mPlayPhasesControl = World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
        request = GameProgress.GetNextCustomerRequest();
        var random = GameRandom.Shared;
        var outfit = DrawOutfit(random);
        SetHair(random);
        SetForehead(outfit.Forehead);
        isSpawned = true;
        Subscribe();
        var dress = PrepareDress(outfit.DressNo);
        var vip = GameProgress.IS_VIP_LEVEL;
        var dressTexture = vip ? DressVip(dress, outfit.VipDressTexture, random) : DressOrdinary(dress, random);
        Look = DrawLook(random, outfit.DressNo, vip, dressTexture);
        GetComponent<CustomerFigure>()?.Wear(Look);
        mPlayPhasesControl?.LookDrawn(Look);
    }

    // By the time the hub is shown again she would be long out of the door.
    protected override void OnDisable()
    {
        if (_leaving) SceneObject.Destroy();
    }

    /// <summary>
    /// Without this the rewards event would keep a reference to her and call her after she is gone.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    private static Progress GameProgress => Progress.Instance;

    /// <summary>
    /// Range leaves out its upper bound, as the array draws here rely on, so the numbers are 1 to
    /// 5, 0 to 2, 0 to 2 and 1 to 2. They are drawn for each customer, VIP or not, and
    /// DressOrdinary later replaces the first with a draw of its own.
    /// </summary>
    private Outfit DrawOutfit(IRandom random)
    {
        var outfit = new Outfit(
            DressTexture: random.Range(1, 6),
            DressNo: random.Range(0, 3),
            Forehead: random.Range(0, 3),
            VipDressTexture: random.Range(1, 3));
        if (mPlayPhasesControl != null)
        {
            mPlayPhasesControl.CURR_DRESS_TEXTURE = outfit.DressTexture;
            mPlayPhasesControl.CURR_DRESS_NO = outfit.DressNo;
            mPlayPhasesControl.CURR_FOREHEAD = outfit.Forehead;
            mPlayPhasesControl.CURR_DRESS_COLOR = outfit.VipDressTexture;
        }
        return outfit;
    }

    private void SetHair(IRandom random)
    {
        // Drawn even for straight hair. The index is kept because WearExtension uses it to hide
        // the style again.
        currMessyHairIndex = random.Range(0, messyHair.Length);
        var colour = request.baseColor.ToString();
        if (request.isStraightHair)
        {
            SC?.SetActive(true);
            var texture = Resources.Load<Texture>(HairData.StraightFolder + colour);
            ForEachStrandRenderer(SC, (renderer, _) => SetMainTexture(renderer, texture));
            return;
        }
        if (messyHair.Length == 0) return;
        var messy = messyHair[currMessyHairIndex];
        messy.SetActive(true);
        SetMainTexture(messy.GetComponent<Renderer>(), Resources.Load<Texture>(HairData.MessyFolder + colour));
    }

    private void SetForehead(int index)
    {
        // The draw runs from 0 to 2, so a model with fewer fringes may arrive without one.
        if (index >= forehead.Length) return;
        var fringe = forehead[index];
        fringe.SetActive(true);
        var folder = request.isStraightHair ? HairData.StraightFolder : HairData.MessyFolder;
        SetMainTexture(fringe.GetComponent<Renderer>(), Resources.Load<Texture>(folder + request.baseColor));
    }

    /// <summary>The chosen dress gets a material of its own, so its texture is this customer's only.</summary>
    private SceneObject? PrepareDress(int dressNo)
    {
        // A model with too few dresses wears none: ShowDress does nothing with null, though the
        // texture number is still reported.
        if (dressNo >= dresses.Length) return null;
        var dress = dresses[dressNo];
        var renderer = dress.GetComponent<Renderer>();
        if (renderer == null) return dress;
        var material = new Material(StandardLitShader, renderer.SharedMaterial?.Name ?? dress.Name);
        // Copied before the assignment below, while the renderer still holds the shared material;
        // ShowDress then sets the texture on the copy and leaves other wearers alone.
        if (renderer.SharedMaterial != null) material.CopyPropertiesFrom(renderer.SharedMaterial);
        renderer.SharedMaterial = material;
        return dress;
    }

    /// <summary>Returns the dress texture number worn.</summary>
    private int DressOrdinary(SceneObject? dress, IRandom random)
    {
        // Gives 1 to 8 and overwrites the number DrawOutfit stored, so the controller holds the
        // texture she really wears.
        var texture = random.Range(1, 9);
        if (mPlayPhasesControl != null) mPlayPhasesControl.CURR_DRESS_TEXTURE = texture;
        ShowDress(dress, CustomerLook.DressTexturePath(vip: false, texture));
        return texture;
    }

    /// <summary>
    /// Each choice is drawn and stored in the controller even where the model lacks the piece, so
    /// the other figures can still rebuild it. The dress texture was drawn earlier, in DrawOutfit.
    /// </summary>
    private int DressVip(SceneObject? dress, int dressTexture, IRandom random)
    {
        var control = mPlayPhasesControl;
        var glasses = random.Range(0, 2);
        var frame = random.Range(0, color_frame.Length);
        if (control != null)
        {
            control.SUNGLASSES_NO = glasses;
            control.COLOR_FRAME = frame;
        }
        if (glasses < sunglasses.Length)
        {
            sunglasses[glasses].SetActive(true);
            ColourSlot(sunglasses[glasses], 0, color_frame[frame]);
            ColourSlot(sunglasses[glasses], 1, color_shade[frame]);
        }
        var (gemsWorn, earColour) = DressEars(control, random);
        _vip = new VipPieces(glasses, GameProgress.GetHexColor(color_frame[frame]), GameProgress.GetHexColor(color_shade[frame]),
            gemsWorn, GameProgress.GetHexColor(earColour));
        var bag = random.Range(0, handbagTop.Length);
        if (control != null) control.COLOR_HANDBAG = bag;
        if (handBag != null)
        {
            handBag.SetActive(true);
            // Slots run top, bottom, middle, unlike the order of the lists. Index 1 gives #8C5E47,
            // #4C4942 and #B98055 for slots 0, 1 and 2.
            ColourSlot(handBag, 0, handbagTop[bag]);
            ColourSlot(handBag, 1, handbagBot[bag]);
            ColourSlot(handBag, 2, handbagMid[bag]);
        }
        Log.Debug("mPlayPhasesControl.CURR_DRESS_COLOR " + dressTexture);
        ShowDress(dress, CustomerLook.DressTexturePath(vip: true, dressTexture));
        var scarfColour = random.Range(0, color_scarf.Length);
        if (control != null) control.COLOR_SCARF = scarfColour;
        if (scarf != null)
        {
            scarf.SetActive(true);
            ColourSlot(scarf, 0, color_scarf[scarfColour]);
        }
        return dressTexture;
    }

    /// <summary>Gems or hoops; returns which, and their colour.</summary>
    private (bool Gems, string Colour) DressEars(PlayPhasesControl? control, IRandom random)
    {
        var type = random.Range(0, 2);
        if (control != null) control.EARING_TYPE = type;
        // 1 means gems, 0 means hoops. Only the matching colour number is stored, so the other of
        // COLOR_GEMS and COLOR_EARING keeps whatever it held; EARING_TYPE tells which to read.
        if (type == 1)
        {
            var gem = random.Range(0, color_gems.Length);
            if (control != null) control.COLOR_GEMS = gem;
            ShowPair(gems, color_gems[gem]);
            return (true, color_gems[gem]);
        }
        var earing = random.Range(0, color_earing.Length);
        if (control != null) control.COLOR_EARING = earing;
        ShowPair(earings, color_earing[earing]);
        return (false, color_earing[earing]);
    }

    private static void ShowPair(SceneObject? pair, string hex) => FigureDressing.ShowPair(pair, GameProgress.GetHexColor(hex));

    private static void ShowDress(SceneObject? dress, string texturePath)
    {
        if (dress == null) return;
        dress.GetComponent<Renderer>()?.SharedMaterial?.SetTexture(BaseMapProperty, Resources.Load<Texture>(texturePath));
        dress.SetActive(true);
    }

    /// <summary>Skin and eye colour are drawn last, after the choices the other figures rebuild.</summary>
    private CustomerLook DrawLook(IRandom random, int dressNo, bool vip, int dressTexture)
    {
        var look = new CustomerLook(
            SkinTone: random.Range(0, CustomerLook.SkinTones.Length),
            EyeColour: random.Range(0, CustomerLook.EyeColours.Length),
            BaseColor: request.baseColor,
            DressNo: dressNo,
            VipDress: vip,
            DressTexture: dressTexture)
        {
            StraightHair = request.isStraightHair,
            Vip = vip ? _vip : null,
        };
        if (mPlayPhasesControl != null)
        {
            mPlayPhasesControl.BODY_COLOR_NO = look.SkinTone;
            mPlayPhasesControl.EYES_NO = look.EyeColour;
        }
        return look;
    }

    private void Subscribe()
    {
        // The flag keeps a second call from adding the handler twice, which would dress her and
        // start the walk twice.
        if (mRewardPhasesControl == null || _subscribed) return;
        mRewardPhasesControl.OnRewardsComplete += OnRewardsComplete;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (mRewardPhasesControl == null || !_subscribed) return;
        mRewardPhasesControl.OnRewardsComplete -= OnRewardsComplete;
        _subscribed = false;
    }

    /// <summary>
    /// Hair comes first: a selected extension replaces the cut, and an accessory is worn only with
    /// a cut. Props go with either. For example, SELECTED_EXTENSION 2 with SELECTED_ACCESSORY 1
    /// shows extension 2 and no accessory.
    /// </summary>
    private void OnRewardsComplete()
    {
        var control = mPlayPhasesControl;
        var dyed = control?.CURR_HAIR?.GetComponent<HairData>()?._meshToStraight;
        var extension = control?.SELECTED_EXTENSION ?? -1;
        if (extension < 0)
        {
            WearFinalCut(dyed);
            var accessory = control?.SELECTED_ACCESSORY ?? -1;
            if (accessory >= 0 && accessory < accessories.Length) accessories[accessory].SetActive(true);
        }
        else
        {
            WearExtension(extension, dyed);
        }
        var prop = control?.SELECTED_HAIR_PROPS ?? -1;
        if (prop >= 0 && prop < props.Length) props[prop].SetActive(true);
        Invoke(_walkOut!, WalkOutDelay);
    }

    /// <summary>She leaves in the cut she was given in the chair (a new trim or a VIP's cut), like the turning figure.</summary>
    private void WearFinalCut(SceneObject? dyed)
    {
        // Any haircut other than these three leaves her hair as she arrived.
        switch (GameProgress.CURRENT_HAIRCUT)
        {
            case HairCut.VC:
                // The straight hair she may have come in is hidden first, or it would show
                // together with the new cut.
                SC?.SetActive(false);
                SetFinalHair(VC, dyed);
                break;
            case HairCut.UC:
                SC?.SetActive(false);
                SetFinalHair(UC, dyed);
                break;
            case HairCut.SC:
                SetFinalHair(SC, dyed);
                break;
        }
    }

    private void WearExtension(int extension, SceneObject? dyed)
    {
        // Her messy style, fringe and straight hair are hidden first, so they do not show together
        // with the extension.
        if (currMessyHairIndex < messyHair.Length) messyHair[currMessyHairIndex].SetActive(false);
        if (CurrentForehead is { } fringe) fringe.SetActive(false);
        SC?.SetActive(false);
        if (extension >= extensions.Length) return;
        var model = extensions[extension];
        model.SetActive(true);
        // The whole model wears one dyed strand's material, the strand that ExtensionHair names
        // for this extension.
        FigureDressing.WearEverywhere(model, StrandMaterial(dyed, ExtensionHair.StrandOf(extension)));
    }

    /// <summary>The finished cut: each of its six strand groups wears the matching dyed strand's material.</summary>
    private void SetFinalHair(SceneObject? hCut, SceneObject? dyed)
    {
        if (hCut == null) return;
        hCut.SetActive(true);
        FigureDressing.WearDyedStrands(hCut, dyed);
        if (CurrentForehead is { } fringe)
        {
            fringe.SetActive(true);
            var renderer = fringe.GetComponent<Renderer>();
            // The fringe has no strand group of its own here, so it takes strand 0's material.
            if (renderer != null) renderer.SharedMaterial = StrandMaterial(dyed, 0);
        }
        for (var i = 0; i < messyHair.Length && i < 2; i++) messyHair[i].SetActive(false);
    }

    private SceneObject? CurrentForehead
    {
        get
        {
            // Read back from the controller, where DrawOutfit stored it; without a controller
            // index 0 is used.
            var index = mPlayPhasesControl?.CURR_FOREHEAD ?? 0;
            return index >= 0 && index < forehead.Length ? forehead[index] : null;
        }
    }

    private static Material? StrandMaterial(SceneObject? dyed, int strand) => FigureDressing.StrandMaterial(dyed, strand);

    private static void ForEachStrandRenderer(SceneObject? cut, Action<Renderer, int> action) => FigureDressing.ForEachStrandRenderer(cut, action);

    private static void SetMainTexture(Renderer? renderer, Texture? texture)
    {
        var material = renderer?.Material;
        if (material != null) material.MainTexture = texture;
    }

    private static void ColourSlot(SceneObject obj, int slot, string hex) => FigureDressing.ColourSlot(obj, slot, GameProgress.GetHexColor(hex));

    private static SceneObject? ShowOneOf(SceneObject[] choices, IRandom random)
    {
        // An empty list gives null, which TintFirstRenderer ignores. Only the chosen object is
        // switched on; the others keep the state they had.
        if (choices.Length == 0) return null;
        var chosen = choices[random.Range(0, choices.Length)];
        chosen.SetActive(true);
        return chosen;
    }

    private static void TintFirstRenderer(SceneObject? obj, Color[] colours, IRandom random)
    {
        var material = obj?.GetComponentInChildren<Renderer>(includeInactive: true)?.Material;
        if (material != null && colours.Length > 0) material.Color = colours[random.Range(0, colours.Length)];
    }

    private readonly record struct Outfit(int DressTexture, int DressNo, int Forehead, int VipDressTexture);
}
