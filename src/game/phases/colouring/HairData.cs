/*
 * Prepares a hair model for one customer. Awake looks up the phase control and passes the next
 * request to SetUp, which chooses the messy or straight objects and texture folders and then calls
 * SetupBaseColor to put textures and natural colour on them. That order matters, because the
 * dressing works only from the mesh and folder fields SetUp has just filled. The stored request
 * later decides which set of strand counts is returned.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// The data of a spawned hair model: which variant (messy or straight) the customer has, the
/// meshes the play phases work on, the per-strand texel counts the colouring measures against,
/// and the base-colour dressing of the model's materials. Set up when the model is created.
/// </summary>
public sealed class HairData : Component
{
    /// <summary>
    /// Sizes the count arrays and caps the dressing loop, so strands beyond the sixth are not
    /// dressed.
    /// </summary>
    public const int StrandCount = 6;
    public const string OpaqueHairShader = HairMaterials.OpaqueShader;
    public const string StraightFolder = HairResources.StraightFolder;
    public const string MessyFolder = HairResources.MessyFolder;
    public const string CutPartStraightFolder = HairResources.CutPartStraightFolder;
    public const string CutPartMessyFolder = HairResources.CutPartMessyFolder;
    public const string BaseHairColorProperty = "_BaseHairColor";

    public SceneObject? trimHairMessy;
    public SceneObject? trimHairStraight;
    public SceneObject? messyHair;
    public SceneObject? straightHair;
    public SceneObject? staticPatchHair;
    /// <summary>
    /// This and _meshToPaint point at the variant in use; _meshToStraight is the straight hair in
    /// either case.
    /// </summary>
    public SceneObject? _meshToTrim;
    public SceneObject? _meshToPaint;
    public SceneObject? _meshToStraight;
    /// <summary>
    /// Transforms of the trim mesh's children, in child order, refilled by each SetUp.
    /// </summary>
    public Transform[] positions = [];
    public float clipping_speed;
    public int[] topStrandCntr = new int[StrandCount];
    public int[] bottomStrandCntr = new int[StrandCount];
    public int[] topStrandStraightCntr = new int[StrandCount];
    public int[] bottomStrandStraightCntr = new int[StrandCount];
    public SceneObject? blinkingLine;
    /// <summary>
    /// The folder defaults fit messy hair; SetUp replaces them to suit the request.
    /// </summary>
    public string location = MessyFolder;
    public string location_straight = StraightFolder;
    public string locationCutPart = CutPartMessyFolder;
    public CustomerRequest request;
    public SceneObject? outlineTop;
    public SceneObject? outlineBot;
    public SceneObject? outlineTopStraight;
    public SceneObject? outlineBotStraight;
    public SceneObject? outlineFull;
    public SceneObject? outlineFullStraight;
    public PlayPhasesControl? mPlayPhasesControl;

    /// <summary>
    /// Stays white until SetupBaseColor runs, and SetMainTexture copies it into each material it
    /// dresses.
    /// </summary>
    private Color mNaturalColor = Color.White;

    /// <summary>
    /// Uses the same test as SetUp, so the counts belong to the mesh being painted. With the
    /// default arrays the index runs from 0 to 5.
    /// </summary>
    public int ReturnTopStrandCntr(int index) => request.isStraightHair ? topStrandStraightCntr[index] : topStrandCntr[index];

    public int ReturnBottomStrandCntr(int index) => request.isStraightHair ? bottomStrandStraightCntr[index] : bottomStrandCntr[index];

    /// <summary>
    /// Dresses the model's materials with the base-colour textures of <paramref name="request"/>.
    /// Every material dressed here also takes the natural colour as "_BaseHairColor": the hair
    /// shader shades the strands' grey streaks with it, and the colouring reads it back as the
    /// hair's colour before dyeing.
    /// </summary>
    public void SetupBaseColor(CustomerRequest request)
    {
        // Has to come before any SetMainTexture call, which would otherwise write the previous
        // colour.
        mNaturalColor = GameProgress.Instance.GetBaseHairHexColor(request.baseColor);
        var colour = request.baseColor.ToString();
        var cutPart = Resources.Load<Texture>(locationCutPart + colour);
        // Ends at six strands or at the last child, whichever comes first: a mesh with four
        // children gets four passes, a missing mesh none.
        for (var i = 0; i < StrandCount && _meshToPaint != null && i < _meshToPaint.ChildCount; i++)
        {
            var strand = _meshToPaint.GetChild(i).GetComponent<Renderer>();
            if (strand == null) continue;
            // Swapped in before the texture is set, so texture and natural colour land on the
            // material the strand ends up with.
            if (request.isColoring == 0) strand.Material = OpaqueCopy(strand.SharedMaterial);
            // For hair that is already straight, this is the same renderer as the strand, and the
            // cut texture on the next line then replaces this one.
            if (request.isIroning == 1) SetMainTexture(StraightStrand(i), Resources.Load<Texture>(location_straight + colour));
            SetMainTexture(strand, cutPart);
            // The paint layers start from the full hair texture, while the strand's own main
            // texture is the cut-part one.
            SetStartingTextures(strand.SceneObject, Resources.Load<Texture>(location + colour));
        }
        SetMainTexture(_meshToTrim?.GetComponent<Renderer>(), cutPart);
        SetMainTexture(staticPatchHair?.GetComponent<Renderer>(), Resources.Load<Texture>(location + colour));
    }

    /// <summary>The base-coloured textures a model dressed for <paramref name="request"/> loads.</summary>
    public static IEnumerable<string> TexturePaths(CustomerRequest request)
    {
        // Repeats the folder choices of SetUp and SetupBaseColor without needing a model, so a
        // change there must be made here too. Straight hair that is also ironed yields the same
        // straight path twice.
        var colour = request.baseColor.ToString();
        var straight = request.isStraightHair;
        yield return (straight ? CutPartStraightFolder : CutPartMessyFolder) + colour;
        yield return (straight ? StraightFolder : MessyFolder) + colour;
        if (request.isIroning == 1) yield return StraightFolder + colour;
    }

    /// <summary>Picks the variant for <paramref name="request"/>, hides what is not used yet and dresses the model.</summary>
    public void SetUp(CustomerRequest request)
    {
        this.request = request;
        location_straight = StraightFolder;
        var straight = request.isStraightHair;
        // All four objects are switched explicitly, so a second SetUp with the other variant
        // leaves nothing of the first visible.
        trimHairStraight?.SetActive(straight);
        straightHair?.SetActive(straight);
        trimHairMessy?.SetActive(!straight);
        messyHair?.SetActive(!straight);
        _meshToTrim = straight ? trimHairStraight : trimHairMessy;
        _meshToPaint = straight ? straightHair : messyHair;
        locationCutPart = straight ? CutPartStraightFolder : CutPartMessyFolder;
        location = straight ? StraightFolder : MessyFolder;
        _meshToStraight = straightHair;
        // Without a phase control the model counts as being in its first phase.
        var afterFirstPhase = mPlayPhasesControl != null && mPlayPhasesControl.mCurrentPhaseNumber > 0;
        // On a VIP level in phase 0 the trim mesh stays visible even if isTrimming is 0; from
        // phase 1 on it is hidden in every case. This must follow the activation above, which
        // would show it again.
        if ((request.isTrimming == 0 && !GameProgress.Instance.IS_VIP_LEVEL) || afterFirstPhase) _meshToTrim?.SetActive(false);
        blinkingLine?.SetActive(false);
        positions = GuidePositions(_meshToTrim);
        // Comes last because it reads the meshes and folders assigned above.
        SetupBaseColor(request);
    }

    protected override void Awake()
    {
        // Found before SetUp, which needs the current phase number, and searched for among
        // inactive objects too.
        mPlayPhasesControl = World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
        SetUp(GameProgress.Instance.GetNextCustomerRequest());
    }

    /// <summary>The paint layers of group 0 start from the base-coloured hair.</summary>
    private static void SetStartingTextures(SceneObject strand, Texture? texture)
    {
        foreach (var component in strand.Components)
        {
            // Layers of other groups keep their texture.
            if (component is PaintableTexture { Group: 0 } layer) layer.Texture = texture;
        }
    }

    private static Transform[] GuidePositions(SceneObject? trim)
    {
        if (trim == null) return [];
        var result = new Transform[trim.ChildCount];
        for (var i = 0; i < result.Length; i++) result[i] = trim.GetChild(i).Transform;
        return result;
    }

    /// <summary>
    /// An index past the last straight strand gives null, which SetMainTexture skips.
    /// </summary>
    private Renderer? StraightStrand(int index) =>
        _meshToStraight != null && index < _meshToStraight.ChildCount ? _meshToStraight.GetChild(index).GetComponent<Renderer>() : null;

    private static Material OpaqueCopy(Material? current)
    {
        // A new material is made so that the shared one keeps its shader; with no current material
        // the copy has an empty name and the shader's own defaults.
        var material = new Material(OpaqueHairShader, current?.Name ?? "");
        if (current != null) material.CopyPropertiesFrom(current);
        return material;
    }

    /// <summary>
    /// Sets texture and natural colour together so that they match; a missing renderer or material
    /// is passed over, but a null texture is still assigned.
    /// </summary>
    private void SetMainTexture(Renderer? renderer, Texture? texture)
    {
        var material = renderer?.Material;
        if (material == null) return;
        material.MainTexture = texture;
        material.SetColor(BaseHairColorProperty, mNaturalColor);
    }
}
