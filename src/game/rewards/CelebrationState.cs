using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Publisher;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>
/// The first reward phase: the finished customer turns under the spotlight with confetti, and the
/// level is reported. The celebration screen's continue control ends it.
/// </summary>
public class CelebrationState : RewardPhaseState
{
    public const string DayTextKey = "daytext";
    public const string DayMenKey = "daymen";
    public const string GameHairKey = "gamehair";
    public const string InGameEvent = "self_inGame";

    private const float RevealsAheadDelay = 0.5f;

    public SceneObject? mCelebrationUi;
    public SceneObject? coinsObj;
    public CameraManager? cameraManager;
    public SceneObject? pf_characterTurning;
    public SceneObject? characterParent;
    public SceneObject? character;
    public PlayPhasesControl? mPlayPhasesControl;
    public SceneObject? particleEffect;

    public override void OnEnter()
    {
        mCelebrationUi?.SetActive(true);
        cameraManager?.SetCutSceneCam();
        character?.Destroy();
        character = null;
        if (pf_characterTurning != null && characterParent != null)
        {
            character = World.Instantiate(pf_characterTurning, characterParent);
            character.GetComponent<Animator>()?.SetTrigger(TurningCharacter.TurnTrigger);
        }
        particleEffect?.SetActive(true);
        // Her entry frame is busy enough: the reveals' pictures follow once she has begun to turn.
        var reveals = RevealsAhead.Due(Progress.Instance);
        if (reveals.Count > 0) Invoke(() => RevealsAhead.Show(reveals), RevealsAheadDelay);
        // The snapshot's number and the level report's keys go to disk in one save, not six.
        KeyValueStore.Current.SaveTogether(() =>
        {
            // Her finished look, still in the chair, for the collection's snapshots.
            CollectionSnapshots.Take(mPlayPhasesControl?.hairHolder);
            leveEvent();
        });
    }

    public override void OnExit()
    {
        // The snapshot reads her textures: it is drawn before she leaves the chair.
        CollectionSnapshots.Finish();
        mCelebrationUi?.SetActive(false);
        coinsObj?.SetActive(true);
        particleEffect?.SetActive(false);
        cameraManager?.SetInstaCam();
    }

    /// <summary>The level-finished report and "self_inGame" with the day's level counter and the video unlocks.</summary>
    public void leveEvent()
    {
        var p = Progress.Instance;
        SdkController.Sdk.LevelFinished(p.CurrentLevel.ToString(), "0");
        var store = KeyValueStore.Current;
        var day = ProgressUtils.GetMilestoneFromLevel(p.CurrentLevel + p.LevelMultiplier * Config.TOTAL_LEVELS);
        if (day == store.GetInt(DayTextKey))
        {
            store.SetInt(DayMenKey, store.GetInt(DayMenKey) + 1);
        }
        else
        {
            store.SetInt(DayMenKey, 1);
            store.SetInt(DayTextKey, day);
        }
        EventContrl.Event(InGameEvent, new Dictionary<string, string>
        {
            ["level"] = day + "_" + store.GetInt(DayMenKey),
            ["dye"] = store.GetString(ColoringUi.GameDyeKey),
            ["color"] = store.GetString(ColoringUi.GameColorKey),
            ["hair"] = store.GetString(GameHairKey),
        });
        foreach (var key in (ReadOnlySpan<string>)[ColoringUi.GameDyeKey, ColoringUi.GameColorKey, GameHairKey]) store.SetString(key, "0");
    }

    protected override void Awake()
    {
        base.Awake();
        mCelebrationUi?.SetActive(false);
    }
}
