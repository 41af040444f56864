using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Cutting;

/// <summary>The fourth play phase: the iron straightens the hair in two passes.</summary>
public class CombingState : PlayPhaseState
{
    public SceneObject? combing_step;
    public SceneObject? panel_combing;
    public SceneObject? step_combing;

    protected override string ToolName => "combing";

    protected override bool Plays => request.isIroning != 0 || IsVipDay;

    protected override void BeginPhase()
    {
        FitIroningRanges();
        combing_step?.SetActive(true);
        panel_combing?.SetActive(true);
        step_combing?.SetActive(true);
        cameraManager?.SetCam4();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (!Plays) return;
        combing_step?.SetActive(false);
        panel_combing?.SetActive(false);
        step_combing?.SetActive(false);
    }

    /// <summary>The two hair families hang to different lengths: the range marks are set to the hair in the chair before the hand reads them.</summary>
    private void FitIroningRanges()
    {
        var hand = combing_step?.GetComponentInChildren<CombingHand>(includeInactive: true);
        var hair = mPlayPhasesControl.CURR_HAIR?.GetComponent<HairData>();
        if (hand == null || hair == null || !IroningRange.TryMeasure(hair, out var top, out var bottom)) return;
        foreach (var range in new[] { hand.positionsSC, hand.positionsUC, hand.positionsVC }) IroningRange.Place(range, top, bottom);
    }
}
