using System.Collections;
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Platform.Scene;
using Salon.Platform.Time;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// Puts the chosen extension on the customer with a short show: magic hands, sparkles, the new
/// hair in place of her own, a word of praise, then the phase ends (5.1 s from the choice).
/// </summary>
public class HairExtensionStep : FinishingStep
{
    public const float HandsSeconds = 1f;
    public const float SparkleSeconds = 0.1f;
    public const float RevealSeconds = 1f;
    public const float PraiseSeconds = 3f;

    /// <summary>Child i is the extension model of <see cref="HairExtension"/> value i.</summary>
    public SceneObject? extensionHolder;
    public SceneObject? particleEffect;
    public SceneObject? magicalHands;

    protected override void OnEnable()
    {
        particleEffect?.SetActive(false);
        magicalHands?.SetActive(false);
        HideAllExtension();
        ApplyCurrentMats();
        PraiseMessages.HideAll(endMessages);
    }

    public void PickExtension(int index) => StartRoutine(DelayExtension(index));

    public IEnumerator DelayExtension(int index)
    {
        magicalHands?.SetActive(true);
        yield return Wait.Seconds(HandsSeconds);
        particleEffect?.SetActive(true);
        yield return Wait.Seconds(SparkleSeconds);
        HideAllExtension();
        if (extensionHolder != null && index >= 0 && index < extensionHolder.ChildCount) extensionHolder.GetChild(index).SetActive(true);
        if (mPlayPhasesControl != null)
        {
            mPlayPhasesControl.SELECTED_EXTENSION = index;
            mPlayPhasesControl.CURR_HAIR?.SetActive(false);
        }
        PlaySound();
        yield return Wait.Seconds(RevealSeconds);
        PraiseMessages.ShowOne(endMessages);
        yield return Wait.Seconds(PraiseSeconds);
        MoveToNextStep();
    }

    public void HideAllExtension()
    {
        if (extensionHolder == null) return;
        for (var i = 0; i < extensionHolder.ChildCount; i++) extensionHolder.GetChild(i).SetActive(false);
    }

    /// <summary>Every extension wears her first final strand, the first extension her second (as she wears them when she turns and leaves).</summary>
    public void ApplyCurrentMats()
    {
        if (extensionHolder == null) return;
        for (var i = 0; i < extensionHolder.ChildCount; i++)
        {
            FinalHair.Wear(extensionHolder.GetChild(i), FinalHair.StrandMaterial(mPlayPhasesControl, ExtensionHair.StrandOf(i)));
        }
    }

    public void MoveToNextStep()
    {
        if (Progress.Instance.IS_VIP_LEVEL || Progress.Instance.CurrentLevel < 2)
        {
            mPlayPhasesControl?._OnPhaseFinished();
            return;
        }
        ShowInterstitial();
    }
}
