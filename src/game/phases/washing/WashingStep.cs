/*
 * Builds two hairs at the basin and moves the scene from shampoo to shower to phase end. MyEnable
 * reads the customer request, on which the colour, texture and material helpers depend, then
 * spawns the foamy hair at once and the clean hair a second later. Both take their looks from
 * WashingLook, starting from the same strand materials. The WashingHands event leads to
 * OnShampooDone, which swaps the hairs and brings the shower; OnShowerDone starts the closing
 * routine, which reports to mPlayPhasesControl.
 */
using System.Collections;
using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// Runs the washing set: spawns the foamy and the clean hair at the basin, dresses them (and the
/// customer's straight hair, her final look) from what the colouring left, and leads from the
/// shampoo to the shower to the end of the phase with its praise and pauses.
/// </summary>
public sealed class WashingStep : Component
{
    public const string WashingHairPath = "Prefab/Hair/WashingHair/WASHING2";
    public const string WashingTextureFolder = "Prefab/Hair/WashingHair/Textures/";
    public const string WhiteTexture = "Color_white";
    public const string AlphaClipShader = "Shader Graphs/HairShader_AlphaClip";
    public const int StrandCount = HairData.StrandCount;

    // Nothing raises these; they are kept for listeners that treat washing like colouring.
#pragma warning disable CS0067
    public static event Action colorStarted = delegate { };
    public static event Action<float> ProgressChanged = delegate { };
    public static event Action colorFinished = delegate { };
#pragma warning restore CS0067

    public PlayPhasesControl? mPlayPhasesControl;
    public SceneObject? _washingHair;
    public SceneObject? _finalHair;
    public SceneObject? hairHolder_beforeBlend;
    public SceneObject? hairHolder_afterBlend;
    public Texture? ombre;
    public Texture? sombre;
    public Texture? ballayge;
    public Texture? halfNhalf;
    public Texture? global;
    public Texture? oneTwo;
    public Texture? text_messyHair;
    public Texture? text_straightHair;
    public WashingState? _washingState;
    public ColoringStep? _coloringStep;
    public SceneObject? showerHand;
    public CameraManager? cameraManager;
    public SceneObject[] endMessages1 = [];
    public SceneObject[] endMessages2 = [];
    /// <summary>
    /// Recorded once in Awake and restored by MyEnable, so a later customer finds the hands where
    /// the scene placed them.
    /// </summary>
    public Vector3 handParentStartPos;
    public SceneObject? handParent;
    public CustomerRequest request;
    public Texture? bottomMask;
    public Color defaultMaskColor;
    public float TotalFoamParticles;
    public SceneObject? tutorialLoop;
    public SceneObject? glitter;
    public SceneObject? tapParent;

    /// <summary>
    /// The request must be fetched first: both spawns choose textures, natural colour and strand
    /// materials from it, and a stale one would dress this customer like the last.
    /// </summary>
    public void MyEnable()
    {
        request = GameProgress.Instance.GetNextCustomerRequest();
        showerHand?.SetActive(false);
        if (handParent != null) handParent.Transform.Position = handParentStartPos;
        SpawnWashingHair();
        ClearMessages();
        // The delay also keeps an order: SpawnFinalHair changes the strand materials in place, so
        // the foamy hair has to copy them before that happens.
        Invoke(SpawnFinalHair, 1f);
        ShowSelectedTap();
    }

    public void SpawnWashingHair()
    {
        _washingHair = Respawn(_washingHair, hairHolder_beforeBlend);
        ApplyWashingMaterials(StrandMaterials());
    }

    public void SpawnFinalHair()
    {
        _finalHair = Respawn(_finalHair, hairHolder_afterBlend);
        ApplyFinalColors(StrandMaterials());
    }

    /// <summary>The foamy hair: copies of the six strand materials, in the style's foam look.</summary>
    public void ApplyWashingMaterials(Material[] mat)
    {
        var style = GameProgress.Instance.COLOR_STYLE_TYPE;
        var colours = Colours();
        var textures = Textures();
        // The array needs at least StrandCount entries, which StrandMaterials guarantees; a
        // shorter one would throw here.
        for (var i = 0; i < StrandCount; i++)
        {
            var w = new Material(AlphaClipShader, "WashingFoamy" + i);
            // Foam settings go onto a copy, since ApplyFinalColors still needs the strand material
            // without them.
            w.CopyPropertiesFrom(mat[i]);
            WashingLook.Foamy(w, i, style, colours, textures);
            SetMaterial(_washingHair, i, w);
        }
    }

    /// <summary>
    /// The clean hair and the final look: each strand material is changed in place, the straight
    /// hair of the customer's model takes a copy of it, and the clean hair a copy of it as it was.
    /// </summary>
    public void ApplyFinalColors(Material[] mat)
    {
        var style = GameProgress.Instance.COLOR_STYLE_TYPE;
        var colours = Colours();
        var textures = Textures();
        var straight = CurrentHairData()?._meshToStraight;
        for (var i = 0; i < StrandCount; i++)
        {
            var m = mat[i];
            var o = new Material(HairData.OpaqueHairShader, "FinalLook" + i);
            var g = new Material(AlphaClipShader, "WashingClean" + i);
            // Copied before WashingLook.Strand alters m, so the clean hair starts from the
            // colouring's result. The straight hair's copy is taken after that call and therefore
            // inherits the final textures and colours. Swapping either copy with the call would
            // mix up the two looks.
            g.CopyPropertiesFrom(m);
            g.SetFloat(WashingLook.Opacity, 1f);
            // For a style outside 1–6 this is false: the customer's straight hair keeps its
            // present material, while the clean hair still receives g, a plain copy with its
            // opacity and shininess set.
            if (WashingLook.Strand(m, i, style, colours, textures))
            {
                o.CopyPropertiesFrom(m);
                o.SetFloat(WashingLook.Shininess, 0.5f);
                SetMaterial(straight, i, o);
                WashingLook.Straight(o, style, textures);
                WashingLook.Clean(g, i, style, colours, textures);
            }
            // Reads the material back from the renderer, so it also reaches the existing one when
            // no new material was assigned above.
            StrandRenderer(straight, i)?.Material?.SetFloat(WashingLook.NStrength, 0f);
            g.SetFloat(WashingLook.Shininess, 0.85f);
            SetMaterial(_finalHair, i, g);
        }
    }

    /// <summary>
    /// Foamy hair is removed and the holder of the clean hair shown in the same call, so the basin
    /// does not show both. Clearing the field keeps Respawn from destroying the same object again.
    /// </summary>
    public void OnShampooDone()
    {
        cameraManager?.SetCam3_washing();
        _washingHair?.Destroy();
        _washingHair = null;
        hairHolder_afterBlend?.SetActive(true);
        ShowMessages1();
        StartRoutine(ShowShower());
    }

    public void OnShowerDone() => StartRoutine(FinishShower());

    public void ShowMessages1() => ShowOne(endMessages1);

    public void ShowMessages2() => ShowOne(endMessages2);

    public void ClearMessages()
    {
        HideFirstThree(endMessages1);
        HideFirstThree(endMessages2);
    }

    public void AdFinished()
    {
        AudioController.instance?.ResumeBackgrndAudio();
        mPlayPhasesControl?._OnPhaseFinished();
    }

    protected override void Awake()
    {
        if (handParent != null) handParentStartPos = handParent.Transform.Position;
        WashingHands.OnShampooDone += OnShampooDone;
    }

    /// <summary>
    /// The event is static and would otherwise keep this component reachable and call it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => WashingHands.OnShampooDone -= OnShampooDone;

    /// <summary>
    /// Hiding the afterBlend holder lets SpawnFinalHair place the clean hair under it unseen;
    /// OnShampooDone reveals it.
    /// </summary>
    protected override void OnEnable()
    {
        hairHolder_afterBlend?.SetActive(false);
        tutorialLoop?.SetActive(false);
        ClearMessages();
        glitter?.SetActive(false);
    }

    private IEnumerator ShowShower()
    {
        yield return Wait.Seconds(1f);
        showerHand?.SetActive(true);
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// The waits add up to 2.9 seconds: glitter at 0.4, praise at 0.9, then two seconds to read it
    /// before the shower goes and the phase ends.
    /// </summary>
    private IEnumerator FinishShower()
    {
        yield return Wait.Seconds(0.4f);
        glitter?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        ShowMessages2();
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(1f);
        showerHand?.SetActive(false);
        var progress = GameProgress.Instance;
        // A VIP level finishes directly, as does level 1 or lower outside groups 3 and 4. For
        // example, group 1 at level 1 takes this branch, while group 3 at level 1 and group 1 at
        // level 2 go on to AdFinished. Either way _OnPhaseFinished is called once, hence the yield
        // break.
        if (progress.IS_VIP_LEVEL || (ABTest.GROUP_NO is not (3 or 4) && progress.CurrentLevel < 2))
        {
            mPlayPhasesControl?._OnPhaseFinished();
            yield break;
        }
        AudioController.instance?.PauseBackgrndAudio();
        AdFinished();
    }

    /// <summary>
    /// The strand materials the colouring announced, or, when it did not run for this customer,
    /// those of her hair in the chair as they are.
    /// </summary>
    private Material[] StrandMaterials()
    {
        var announced = _washingState?.hairMats;
        // Checking ColouringRan matters because hairMats is not cleared between customers: without
        // it, someone who skipped colouring would get the previous customer's dye. A null or too
        // short array also falls through to the hair in the chair.
        if (ColouringRan && announced is { Length: >= StrandCount }) return announced;
        var strands = CurrentHairData()?._meshToPaint;
        var materials = new Material[StrandCount];
        for (var i = 0; i < StrandCount; i++)
        {
            // A missing hair, child or renderer yields a blank material, so callers can index each
            // strand without null checks.
            materials[i] = StrandRenderer(strands, i)?.Material ?? new Material(AlphaClipShader, "WashingStrand" + i);
        }
        return materials;
    }

    private bool ColouringRan => request.isColoring != 0 || GameProgress.Instance.IS_VIP_LEVEL;

    /// <summary>
    /// Selected colours are withheld when colouring did not run, since the list may still hold an
    /// earlier customer's choice.
    /// </summary>
    private DyeColours Colours() => new(
        ColouringRan ? _coloringStep?.list_selectedColors : null,
        GameProgress.Instance.GetBaseHairHexColor(request.baseColor));

    /// <summary>The washing textures of <paramref name="cut"/> for hair of <paramref name="natural"/> colour, where the cut has them: white, then natural.</summary>
    public static string[] CutTexturePaths(HairCut cut, BaseColor natural) =>
        cut is HairCut.SC or HairCut.UC or HairCut.VC ? [$"{WashingTextureFolder}{cut}/{WhiteTexture}", $"{WashingTextureFolder}{cut}/{natural}"] : [];

    private WashingTextures Textures()
    {
        // Enum names become resource names: cut SC with Color2 loads SC/Color_white and SC/Color2
        // below the washing folder, so renaming a member breaks the lookup. Other cuts give an
        // empty array and null textures, which WashingLook treats as "keep the strand's texture".
        var cutTextures = CutTexturePaths(GameProgress.Instance.CURRENT_HAIRCUT, request.baseColor);
        var natural = request.baseColor.ToString();
        var straightHair = request.isStraightHair;
        return new WashingTextures(
            White: cutTextures.Length > 0 ? Resources.Load<Texture>(cutTextures[0]) : null,
            CutBase: cutTextures.Length > 0 ? Resources.Load<Texture>(cutTextures[1]) : null,
            Hair: straightHair ? text_straightHair : text_messyHair,
            OppositeHair: straightHair ? text_messyHair : text_straightHair,
            StraightHair: text_straightHair,
            BaseHair: Resources.Load<Texture>((straightHair ? HairData.StraightFolder : HairData.MessyFolder) + natural),
            StraightBase: Resources.Load<Texture>(HairData.StraightFolder + natural),
            Masks: new StyleMasks(global, ombre, sombre, ballayge, oneTwo, halfNhalf, bottomMask));
    }

    private HairData? CurrentHairData() => mPlayPhasesControl?.CURR_HAIR?.GetComponent<HairData>();

    /// <summary>
    /// Destroys the earlier hair first, so repeated phases do not stack copies under the holder. If
    /// the prefab cannot be loaded the result is null, and SetMaterial then does nothing.
    /// </summary>
    private SceneObject? Respawn(SceneObject? previous, SceneObject? holder)
    {
        previous?.Destroy();
        var template = Resources.Load<SceneObject>(WashingHairPath);
        return template == null ? null : World.Instantiate(template, holder);
    }

    /// <summary>
    /// Strand number equals child index, so the prefab's child order decides which strand gets
    /// which dye.
    /// </summary>
    private static Renderer? StrandRenderer(SceneObject? hair, int index) =>
        hair != null && index < hair.ChildCount ? hair.GetChild(index).GetComponent<Renderer>() : null;

    private static void SetMaterial(SceneObject? hair, int index, Material material)
    {
        var renderer = StrandRenderer(hair, index);
        if (renderer != null) renderer.Material = material;
    }

    private void ShowSelectedTap()
    {
        if (tapParent == null) return;
        // SelectedSprinkler counts from 1 and children from 0: selection 3 shows child 2. A value
        // of 0 gives -1, which matches no child and hides every tap.
        var selected = GameProgress.Instance.SelectedSprinkler - 1;
        for (var i = 0; i < tapParent.ChildCount; i++) tapParent.GetChild(i).SetActive(i == selected);
    }

    private static void ShowOne(SceneObject[] messages)
    {
        if (messages.Length > 0) messages[GameRandom.Shared.Range(0, messages.Length)].SetActive(true);
    }

    private static void HideFirstThree(SceneObject[] messages)
    {
        for (var i = 0; i < 3 && i < messages.Length; i++) messages[i].SetActive(false);
    }
}
