/*
 * Switches the washing scene on and off and carries the dyed strand materials from the colouring
 * to the washing. The static onColoringDone event fills hairMats whenever a colouring ends, so the
 * subscription made in Awake has to exist before that. BeginPhase activates the objects and then
 * calls WashingStep.MyEnable, which builds the hair and reads hairMats from here.
 */
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Washing;

/// <summary>The third play phase: shampoo with the hands, then rinse with the shower.</summary>
public class WashingState : PlayPhaseState
{
    public SceneObject? washing_step;
    public SceneObject? panel_washing;
    public SceneObject? step_washing;

    /// <summary>The six dyed strand materials, as the colouring last announced them.</summary>
    public Material[]? hairMats;

    protected override string ToolName => "washing";

    protected override bool Plays => request.isWashing != 0 || IsVipDay;

    public void OnColoringDone(Material[] mats) => hairMats = mats;

    public void DisableWashingStep()
    {
        washing_step?.SetActive(false);
        step_washing?.SetActive(false);
    }

    /// <summary>
    /// When completion is not reported, the set and panel stay as they are. Otherwise the panel
    /// goes at once and the set two seconds later.
    /// </summary>
    public override void OnExit()
    {
        base.OnExit();
        if (!ReportsCompletion) return;
        Invoke(DisableWashingStep, 2f);
        panel_washing?.SetActive(false);
        mPlayPhasesControl.FadeIn();
    }

    protected override void BeginPhase()
    {
        washing_step?.SetActive(true);
        panel_washing?.SetActive(true);
        step_washing?.SetActive(true);
        step_washing?.GetComponent<WashingStep>()?.MyEnable();
        cameraManager?.SetCam3_shampoo();
    }

    protected override void Awake()
    {
        base.Awake();
        ColoringStep.onColoringDone += OnColoringDone;
    }

    protected override void OnDestroy() => ColoringStep.onColoringDone -= OnColoringDone;
}
