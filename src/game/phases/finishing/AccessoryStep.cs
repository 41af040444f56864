using System.Collections;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// Shows the picked accessory waiting beside the customer with a hint to touch; the next touch
/// sends it to its place, and the phase ends 2 s after it arrives.
/// </summary>
public class AccessoryStep : FinishingStep
{
    public const float PraiseDelay = 1f;
    public const float EndDelay = 1f;

    /// <summary>Child i is the model of <see cref="Salon.Game.Progress.Accessory"/> value i, each with its <see cref="AccessoryMove"/>.</summary>
    public SceneObject? accessoryHolder;
    public SceneObject? tutorialHand;

    protected override void OnEnable()
    {
        if (accessoryHolder != null)
        {
            for (var i = 0; i < accessoryHolder.ChildCount; i++) accessoryHolder.GetChild(i).SetActive(false);
        }
        PraiseMessages.HideAll(endMessages);
        tutorialHand?.SetActive(false);
    }

    public void PickAccessory(Text txt_id)
    {
        if (accessoryHolder == null || !OptionList.TryIndex(txt_id.Value, accessoryHolder.ChildCount, out var index)) return;
        accessoryHolder.GetChild(index).SetActive(true);
        if (mPlayPhasesControl != null) mPlayPhasesControl.SELECTED_ACCESSORY = index;
        tutorialHand?.SetActive(true);
    }

    public void OnAccessoryPlaced()
    {
        PlaySound();
        StartRoutine(Delays());
        tutorialHand?.SetActive(false);
    }

    public IEnumerator Delays()
    {
        yield return Wait.Seconds(PraiseDelay);
        PraiseMessages.ShowOne(endMessages);
        yield return Wait.Seconds(EndDelay);
        ShowInterstitial();
    }
}
