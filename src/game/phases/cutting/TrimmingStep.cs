using System.Collections;
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Diagnostics;
using Salon.Platform.Random;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Cutting;

using Salon.Game.Progress;

/// <summary>
/// Readies the trimmer on the hair in the chair and, once the path is cut, sends the scissors
/// away, praises, fades the guide, takes the cut-off hair away and finishes the phase.
/// </summary>
public sealed class TrimmingStep : Component
{
    public PlayPhasesControl mPlayPhasesControl = null!;
    public Trimmer trimmer = null!;
    public SceneObject?[] endMessages = [];
    public Animator? anim_scissorParent;
    public SceneObject? tutSign;
    public Image? progBar;
    public Transform? restPos;
    public SceneObject? pf_trimmer;

    private HairData? Hair => mPlayPhasesControl.CURR_HAIR?.GetComponent<HairData>();

    // The controller never raises it; the haircut panel calls the handler itself.
    protected override void Awake() => mPlayPhasesControl.OnHairSpawned += _onHairSpawned;

    protected override void OnDestroy() => mPlayPhasesControl.OnHairSpawned -= _onHairSpawned;

    public void _onHairSpawned()
    {
        Log.Debug("on hair spawned");
        var hair = Hair;
        if (restPos != null && hair is { positions.Length: > 0 }) restPos.Position = hair.positions[0].Position;
        SpawnTrimmer();
    }

    public void SpawnTrimmer()
    {
        var hair = Hair;
        trimmer.moveTrimmerOut = false;
        trimmer.trimHair = hair?._meshToTrim;
        trimmer.positions = hair?.positions ?? [];
        if (trimmer.positions.Length > 0)
        {
            trimmer.Transform.Position = trimmer.positions[0].Position;
            trimmer.Transform.Rotation = trimmer.positions[0].Rotation;
        }
        trimmer.currHair = mPlayPhasesControl.CURR_HAIR;
        trimmer.scissor_parent = anim_scissorParent;
        trimmer.trimmingStep = this;
        trimmer.tutorialSign = tutSign;
        trimmer.progressBar = progBar;
        trimmer.SceneObject.SetActive(true);
    }

    /// <summary>The path is cut: the closing sequence runs on from here.</summary>
    public void OnTrimmingEnd() => StartRoutine(DestroyTrimElements());

    public IEnumerator DestroyTrimElements()
    {
        yield return Wait.Seconds(0.5f);
        trimmer.moveTrimmerOut = true;
        yield return Wait.Seconds(0.5f);
        ShowMessages();
        var hair = Hair;
        hair?.blinkingLine?.GetComponent<Animator>()?.SetTrigger(HairAnimations.FadeOut);
        hair?._meshToTrim?.Destroy();
        yield return Wait.Seconds(1f);
        trimmer.SceneObject.SetActive(false);
        if (Progress.Instance.CurrentLevel < 1)
        {
            mPlayPhasesControl._OnPhaseFinished();
            yield break;
        }
        ShowInterstitial();
    }

    public void ShowMessages()
    {
        if (endMessages.Length == 0) return;
        endMessages[GameRandom.Shared.Range(0, endMessages.Length)]?.SetActive(true);
    }

    /// <summary>The mid-level advert is asked for, but the phase does not wait for it.</summary>
    public void ShowInterstitial()
    {
        AudioController.instance?.PauseBackgrndAudio();
        SdkController.isShowInad = true;
        SdkController.creatAd(AdPositions.GameWin, Progress.Instance.CurrentLevel);
        AdFinished();
    }

    public void AdFinished()
    {
        AudioController.instance?.ResumeBackgrndAudio();
        mPlayPhasesControl._OnPhaseFinished();
    }
}
