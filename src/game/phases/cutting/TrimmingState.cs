using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Platform.Animation;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Cutting;

using Salon.Game.Progress;

/// <summary>The first play phase: from the second level a haircut choice, then the scissors along the hair ends.</summary>
public class TrimmingState : PlayPhaseState
{
    public SceneObject? trimming_step;
    public SceneObject? panel_trimming;

    protected override string ToolName => "trimming";

    protected override bool Plays => request.isTrimming != 0 || IsVipDay;

    protected override void BeginPhase()
    {
        panel_trimming?.SetActive(true);
        if (Progress.Instance.CurrentLevel > 2) SetHairMoving(true);
        Invoke(DelayCam1, 0.5f);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (!Plays) return;
        trimming_step?.SetActive(false);
        panel_trimming?.SetActive(false);
    }

    /// <summary>Half a second in: the hair stops swaying and the cameras blend over a second from now on.</summary>
    public void DelayCam1()
    {
        if (Progress.Instance.CurrentLevel > 2) SetHairMoving(false);
        cameraManager?.SetBlend(1);
    }

    private void SetHairMoving(bool moving) =>
        mPlayPhasesControl.CURR_HAIR?.GetComponent<Animator>()?.SetBool(HairAnimations.Move, moving);
}
