/*
 * Holds the demo's current family, cut, colour and pose, and shows them on two models. Each change
 * goes through Change, which alters one field and then has Spawn rebuild both models and the
 * title. Update reads the keys and moves the strands' blend shapes a little each frame towards the
 * weights the pose asks for.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Input;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>
/// Runs the hair demo: a messy and a straight model of the chosen family and cut side by side,
/// posed as chosen (lifts animate at the colouring's pace), repainted from the keys or buttons.
/// </summary>
public sealed class HairDemoDriver : Component
{
    /// <summary>
    /// Blend shape weight per second; a full lift from 0 to 100 takes about 0.56 s.
    /// </summary>
    private const float LiftPerSecond = 180f;
    private const float GroupSeconds = 1.6f;
    /// <summary>
    /// Strand indices lifted together in the Groups pose, each pair for GroupSeconds, so a round
    /// takes 4.8 s.
    /// </summary>
    private static readonly int[][] Groups = [[0, 1], [2, 3], [4, 5]];

    /// <summary>
    /// Indexed by side, then strand. Entries are null until Spawn fills them, which Approach allows
    /// for.
    /// </summary>
    private readonly SkinnedMeshRenderer[][] _strands = [new SkinnedMeshRenderer[HairData.StrandCount], new SkinnedMeshRenderer[HairData.StrandCount]];
    private readonly HairData?[] _models = new HairData?[2];
    private HairFamily _family = HairFamily.Type1;
    private HairCut _cut = HairCut.SC;
    private BaseColor _colour = BaseColor.Color2;
    private HairDemoPose _pose = HairDemoPose.Cut;
    private float _groupClock;

    /// <summary>Where the messy model (0) and the straight one (1) sit.</summary>
    public SceneObject[] Holders { get; set; } = [];

    public Text? Title { get; set; }

    /// <summary>
    /// The modulo wraps from the last cut to the first, which relies on the enum values running
    /// from 0 without gaps.
    /// </summary>
    public void NextCut() => Change(() => _cut = (HairCut)(((int)_cut + 1) % Enum.GetValues<HairCut>().Length));
    public void NextFamily() => Change(() => _family = _family == HairFamily.Type1 ? HairFamily.Type2 : HairFamily.Type1);
    public void NextPose() => Change(() => _pose = (HairDemoPose)(((int)_pose + 1) % Enum.GetValues<HairDemoPose>().Length));
    public void NextColour() => Change(() => _colour = (BaseColor)(((int)_colour + 1) % Enum.GetValues<BaseColor>().Length));

    protected override void Start() => Spawn();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Right)) NextCut();
        if (Input.GetKeyDown(Key.Tab)) NextFamily();
        if (Input.GetKeyDown(Key.Space)) NextPose();
        if (Input.GetKeyDown(Key.Up)) NextColour();
        _groupClock += Clock.DeltaTime;
        var step = LiftPerSecond * Clock.DeltaTime;
        // At 4.0 s, 4.0 / 1.6 = 2.5 gives group 2; at 5.0 s, 3.125 truncates to 3 and wraps to
        // group 0.
        var group = (int)(_groupClock / GroupSeconds) % Groups.Length;
        foreach (var strands in _strands)
        {
            for (var i = 0; i < strands.Length; i++) Approach(strands[i], i, group, step);
        }
    }

    private void Approach(SkinnedMeshRenderer? strand, int index, int group, float step)
    {
        if (strand == null) return;
        var all = _pose == HairDemoPose.AllLifted ? 100f : 0f;
        var held = _pose == HairDemoPose.Groups && Array.IndexOf(Groups[group], index) >= 0 ? 100f : 0f;
        // Both shapes are driven every frame, with target 0 when not wanted, so one group sinks
        // while the next rises.
        Move(strand, HairBlendShapes.AllLifted, all, step);
        Move(strand, HairBlendShapes.GroupLifted, held, step);
    }

    private static void Move(SkinnedMeshRenderer strand, int shape, float target, float step)
    {
        var weight = strand.GetBlendShapeWeight(shape);
        // Min and Max stop the step at the target: with a step of 3, a weight of 99 becomes 100
        // and not 102.
        if (weight != target) strand.SetBlendShapeWeight(shape, weight < target ? MathF.Min(target, weight + step) : MathF.Max(target, weight - step));
    }

    private void Change(Action change)
    {
        change();
        Spawn();
    }

    private void Spawn()
    {
        var template = Resources.Load<SceneObject>((_family == HairFamily.Type1 ? HairResources.Type1Folder : HairResources.Type2Folder) + _cut);
        // With no template, the previous models and title stay as they are.
        if (template == null) return;
        for (var side = 0; side < _models.Length && side < Holders.Length; side++)
        {
            _models[side]?.SceneObject.Destroy();
            var model = World.Instantiate(template, Holders[side]).GetComponent<HairData>()!;
            // SetUp comes before ShowPose, which reads the model's request to choose the outline.
            model.SetUp(Request(straight: side == 1));
            ShowPose(model);
            _models[side] = model;
            for (var i = 0; i < HairData.StrandCount; i++) _strands[side][i] = model._meshToPaint!.GetChild(i).GetComponent<SkinnedMeshRenderer>()!;
        }
        // Restarts the Groups cycle at the first pair for the new models.
        _groupClock = 0f;
        if (Title != null) Title.Value = $"{_family}  {_cut}  {_colour}  {_pose}";
    }

    /// <summary>
    /// Both sides get the same request except for straightness. Trimming is asked for only in the
    /// Uncut pose, the one that also shows the guide line.
    /// </summary>
    private CustomerRequest Request(bool straight) => new(
        HairStyle.Balayage, HairColor.Pink, false, false, _colour, _cut,
        isTrimming: _pose == HairDemoPose.Uncut ? 1 : 0, isColoring: 1, isWashing: 1, isIroning: 0,
        isAccessory: 0, isExtension: 0, isProps: 0, isStraightHair: straight);

    private void ShowPose(HairData model)
    {
        model.blinkingLine?.SetActive(_pose == HairDemoPose.Uncut);
        var outline = model.request.isStraightHair ? model.outlineBotStraight : model.outlineBot;
        outline?.SetActive(_pose == HairDemoPose.AllLifted);
    }
}
