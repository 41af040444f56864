/*
 * Prepares the hair each time the combing step is enabled and ends the phase once ironing is over.
 * OnEnable hides the glitter, puts the object back at the position Awake recorded and swaps the
 * static patch for the straight mesh. CombingEndDelay then runs the ending as a coroutine, and
 * both of its paths reach _OnPhaseFinished once.
 */
using System.Collections;
using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Services;
using Salon.Platform.Random;
using Salon.Platform.Scene;
using Salon.Platform.Time;

namespace Salon.Game.Phases.Cutting;

using Salon.Game.Progress;

/// <summary>Shows the straight hair under the messy strands for the iron, and closes the phase with glitter and praise.</summary>
public sealed class CombingStep : Component
{
    public SceneObject?[] endMessages1 = [];
    public PlayPhasesControl mPlayPhasesControl = null!;
    public Vector3 startPos;
    public SceneObject? glitter;

    public void ReadyStraightHair()
    {
        var hair = mPlayPhasesControl.CURR_HAIR?.GetComponent<HairData>();
        hair?._meshToStraight?.SetActive(true);
        hair?.staticPatchHair?.SetActive(false);
    }

    /// <summary>
    /// Glitter shows at 0 s, one praise word at 0.3 s, and the phase closes at 1.3 s.
    /// </summary>
    public IEnumerator CombingEndDelay()
    {
        glitter?.SetActive(true);
        yield return Wait.Seconds(0.3f);
        ShowMessages1();
        yield return Wait.Seconds(1f);
        if (Progress.Instance.IS_VIP_LEVEL)
        {
            // VIP levels finish here directly; without the break, ShowInterstitial would finish
            // the phase a second time.
            mPlayPhasesControl._OnPhaseFinished();
            yield break;
        }
        ShowInterstitial();
    }

    public void ShowMessages1()
    {
        if (endMessages1.Length == 0) return;
        endMessages1[GameRandom.Shared.Range(0, endMessages1.Length)]?.SetActive(true);
    }

    /// <summary>No advert here: the music only pauses and resumes.</summary>
    public void ShowInterstitial()
    {
        AudioController.instance?.PauseBackgrndAudio();
        AdFinished();
    }

    public void AdFinished()
    {
        AudioController.instance?.ResumeBackgrndAudio();
        mPlayPhasesControl._OnPhaseFinished();
    }

    /// <summary>
    /// Has to run before the first OnEnable, which writes startPos back to the transform.
    /// </summary>
    protected override void Awake() => startPos = Transform.LocalPosition;

    protected override void OnEnable()
    {
        glitter?.SetActive(false);
        Transform.LocalPosition = startPos;
        ReadyStraightHair();
    }
}
