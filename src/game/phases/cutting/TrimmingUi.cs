using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Services;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Cutting;

using Salon.Game.Progress;

/// <summary>
/// The trimming panel: from the second level on it offers three haircuts, the chosen one
/// replacing the customer's hair; on the very first level the hair she came with is trimmed.
/// </summary>
public sealed class TrimmingUi : Component
{
    public SceneObject?[] endMessgaes = [];
    public SceneObject? hairCutSelectionPanel;
    public PlayPhasesControl mPlayPhasesControl = null!;
    public CameraManager? cameraManager;
    public TrimmingStep trimmingStep = null!;
    public Trimmer trimmer = null!;
    public SceneObject? type1;
    public SceneObject? type2;

    /// <summary>Bound to the haircut buttons: 1 SC, 2 UC, 3 VC; any other index keeps the current cut.</summary>
    public void SelectHairCut(int index)
    {
        var progress = Progress.Instance;
        mPlayPhasesControl.CURR_HAIR?.Destroy();
        progress.CURRENT_HAIRCUT = index switch
        {
            3 => HairCut.VC,
            2 => HairCut.UC,
            1 => HairCut.SC,
            _ => progress.CURRENT_HAIRCUT,
        };
        var request = progress.GetNextCustomerRequest();
        VisitAhead.CutChosen(request, progress.CURRENT_HAIRCUT);
        mPlayPhasesControl.CURR_HAIR = mPlayPhasesControl.CreateHair(VisitAhead.HairPath((HairStyle)(progress.COLOR_STYLE_TYPE - 1), progress.CURRENT_HAIRCUT));
        hairCutSelectionPanel?.SetActive(false);
        StartTrimming();
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < 3 && i < endMessgaes.Length; i++) endMessgaes[i]?.SetActive(false);
        var progress = Progress.Instance;
        if (progress.CurrentLevel + progress.LevelMultiplier * Config.TOTAL_LEVELS > 1)
        {
            hairCutSelectionPanel?.SetActive(true);
            type1?.SetActive(true);
            type2?.SetActive(false);
            return;
        }
        hairCutSelectionPanel?.SetActive(false);
        StartTrimming();
    }

    /// <summary>The scissors' view, the guide line along the hair ends, and the trimmer armed on the current hair.</summary>
    private void StartTrimming()
    {
        if (mPlayPhasesControl.CURR_HAIR?.GetComponent<HairData>() is not { } hair) return;
        cameraManager?.SetCam1();
        hair.blinkingLine?.SetActive(true);
        trimmingStep.SceneObject.SetActive(true);
        trimmingStep._onHairSpawned();
        trimmer.OnHairSpawned();
    }
}
