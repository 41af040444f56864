using Salon.Game.Publisher;
using Salon.Game.Services;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// What every play phase shares: the controller on its own object, the request copied on entry,
/// the finish report and the mini-level bookkeeping of a phase that plays.
/// </summary>
public abstract class PlayPhaseState : State
{
    public CustomerRequest request;
    public CameraManager? cameraManager;
    public PlayPhasesControl mPlayPhasesControl = null!;

    protected static bool IsVipDay => Progress.Instance.IS_VIP_LEVEL;

    /// <summary>The tool's name in the phase's analytics reports.</summary>
    protected abstract string ToolName { get; }

    /// <summary>Whether the request taken on entry (and the day) asks for this phase.</summary>
    protected abstract bool Plays { get; }

    /// <summary>The single-colour styles (ombre and the like have a higher style type).</summary>
    protected static bool IsSingleColourStyle => Progress.Instance.COLOR_STYLE_TYPE <= 3;

    /// <summary>
    /// The accessory and the extension share one rule: asked for (or a VIP day), not replaced by
    /// the props offer, and on a VIP day not handed to the other of the two.
    /// </summary>
    protected bool OffersFinishingTouch(int asked, bool vipDayGoesToTheOther) =>
        (asked != 0 || IsVipDay)
        && !(request.isProps == 1 && IsPropsGroup)
        && !(IsVipDay && vipDayGoesToTheOther);

    /// <summary>Whether leaving the phase reports its mini level completed.</summary>
    protected virtual bool ReportsCompletion => Plays;

    /// <summary>
    /// A phase that is not asked for finishes inside its entry; one that is shows its set-up
    /// and counts its mini level, then finishes when its tool work is done.
    /// </summary>
    public override void OnEnter()
    {
        TakeRequest();
        if (!Plays)
        {
            FinishPhase();
            return;
        }
        BeginPhase();
        StartMiniLevel(ToolName);
    }

    public override void OnExit()
    {
        if (ReportsCompletion) MiniLevelReport.Completed(mPlayPhasesControl, ToolName);
    }

    /// <summary>Shows the phase's camera set-up and tool.</summary>
    protected virtual void BeginPhase() { }

    /// <summary>Players of these A/B groups get the hair-props offer instead of accessories and extensions.</summary>
    protected static bool IsPropsGroup => ABTest.GROUP_NO is 2 or 4;

    private void TakeRequest() => request = Progress.Instance.GetNextCustomerRequest();

    protected void FinishPhase() => mPlayPhasesControl._OnPhaseFinished();

    /// <summary>The phase plays: count it among the played ones and report it started.</summary>
    protected void StartMiniLevel(string toolUsed)
    {
        mPlayPhasesControl.CURR_MINI_TOOL += 1;
        Progress.Instance.CurrentMiniLevel += 1;
        MiniLevelReport.Started(mPlayPhasesControl, toolUsed);
    }

    protected override void Awake() =>
        mPlayPhasesControl = GetComponent<PlayPhasesControl>()
            ?? throw new InvalidOperationException($"'{Name}' needs the play phase controller on its object");
}
