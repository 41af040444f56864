using Salon.Platform.Scene;
using Salon.Game.Publisher;

namespace Salon.Game.Rewards;

/// <summary>
/// The second reward phase: the photo of the finished customer with its flash, the stars and the
/// day's coins. The finished customer poses in the photo until the rewards are over.
/// </summary>
public class ScoringState : RewardPhaseState
{
    public SceneObject? mScoringUi;
    public SceneObject? cameraFlash;

    /// <summary>The customer's template and where she stands in the photo.</summary>
    public SceneObject? pf_photoCharacter;
    public SceneObject? photoParent;
    public SceneObject? photoCharacter;

    public override void OnEnter()
    {
        photoCharacter?.Destroy();
        if (pf_photoCharacter != null && photoParent != null) photoCharacter = World.Instantiate(pf_photoCharacter, photoParent);
        mScoringUi?.SetActive(true);
        cameraFlash?.SetActive(true);
    }

    public override void OnExit()
    {
        mScoringUi?.SetActive(false);
        mScoringUi?.GetComponent<ScoringUi>()?.DisableAnimation();
        cameraFlash?.SetActive(false);
        // Its place suits this screen only; the unlock screen opens its own.
        SdkController.creatYsAD(false);
    }

    protected override void Awake()
    {
        base.Awake();
        mScoringUi?.SetActive(false);
    }
}
