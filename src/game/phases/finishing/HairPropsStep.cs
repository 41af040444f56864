using System.Collections;
using Salon.Game.Services;
using Salon.Platform.Diagnostics;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// The surprise hair prop: one drawn at random for the visit, its picture shown between turning
/// rays; opening it puts it on the customer with a short show (4.1 s), skipping leaves her without.
/// </summary>
public class HairPropsStep : FinishingStep
{
    public const float SparkleSeconds = 0.1f;
    public const float RevealSeconds = 1f;
    public const float PraiseSeconds = 3f;

    /// <summary>Degrees each ray image turns per frame.</summary>
    public const float RayTurn = 1f;

    public SceneObject[] hairProps = [];
    public SceneObject? panelHairProps;
    public SceneObject? particleEffect;
    public int UNLOCKABLE_PROP;
    public Sprite[] sprite_props = [];
    public Image? img_props;
    public SceneObject? raysBlue;
    public SceneObject? raysPurple;

    protected override void OnEnable()
    {
        foreach (var prop in hairProps) prop.SetActive(false);
        panelHairProps?.SetActive(true);
        ShowRays(true);
        particleEffect?.SetActive(false);
        PraiseMessages.HideAll(endMessages);
        UNLOCKABLE_PROP = GameRandom.Shared.Range(0, hairProps.Length);
        if (img_props != null && UNLOCKABLE_PROP < sprite_props.Length) img_props.Sprite = sprite_props[UNLOCKABLE_PROP];
        Log.Debug("UNLOCKABLE_PROP " + UNLOCKABLE_PROP);
    }

    protected override void Update()
    {
        if (raysBlue != null) raysBlue.Transform.LocalRotation += RayTurn;
        if (raysPurple != null) raysPurple.Transform.LocalRotation -= RayTurn;
    }

    public void OpenSurprise()
    {
        AudioController.instance?.PauseBackgrndAudio();
        StartRoutine(DelayExtension());
        AudioController.instance?.ResumeBackgrndAudio();
    }

    public void Skip() => mPlayPhasesControl?._OnPhaseFinished();

    public IEnumerator DelayExtension()
    {
        var prop = UNLOCKABLE_PROP;
        if (prop < hairProps.Length) hairProps[prop].SetActive(true);
        if (mPlayPhasesControl != null) mPlayPhasesControl.SELECTED_HAIR_PROPS = prop;
        panelHairProps?.SetActive(false);
        ShowRays(false);
        particleEffect?.SetActive(true);
        yield return Wait.Seconds(SparkleSeconds);
        PlaySound();
        yield return Wait.Seconds(RevealSeconds);
        PraiseMessages.ShowOne(endMessages);
        yield return Wait.Seconds(PraiseSeconds);
        MoveToNextStep();
    }

    /// <summary>The phase's own copy goes; the customer's figures wear the chosen prop from here on.</summary>
    public void MoveToNextStep()
    {
        if (UNLOCKABLE_PROP < hairProps.Length) hairProps[UNLOCKABLE_PROP].SetActive(false);
        mPlayPhasesControl?._OnPhaseFinished();
    }

    /// <summary>The rays stand behind the offer's picture, so they go with it.</summary>
    private void ShowRays(bool shown)
    {
        raysBlue?.SetActive(shown);
        raysPurple?.SetActive(shown);
    }
}
