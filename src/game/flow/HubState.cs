/*
 * Runs the hub screen: OnEnter shows its scene objects and schedules a customer, OnExit hides
 * them, and button events become screen switches through GameFlow. Whether a customer is due
 * depends on values kept in Progress, which GameplayState also changes when a customer has been
 * served or a VIP is offered. Spawning is delayed, with the visit prepared shortly before it. The
 * scene references must be assigned before Awake, which finds the hub screen, subscribes to its
 * events and hides it until the first OnEnter.
 */
using Salon.Game.Customer;
using Salon.Game.Publisher;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Flow;

using Salon.Game.Progress;

/// <summary>
/// The salon between customers. Entering it shows the hub, brings in the level's customer (or the
/// VIP customer when one is offered) once per level, lights the salon badge when an upgrade is
/// affordable, and on the very first level goes straight on to play.
/// </summary>
public class HubState : State
{
    /// <summary>
    /// The three maximum levels only decide the salon badge: an upgrade already at its maximum no
    /// longer counts, however much money there is.
    /// </summary>
    private const int MaxInterior = 6;
    private const int MaxWall = 5;
    private const int MaxFloor = 5;
    private const float FirstSpawnDelay = 0.5f;
    private const float SpawnDelaySeconds = 1f;

    /// <summary>Her visit is made ahead once the sweep that ends the last one is over, well before she comes in.</summary>
    private const float AheadDelaySeconds = 0.1f;

    public GameFlow mGameFlow = null!;
    public SceneObject? mHubUi;
    public HubUiEvents? mHubUiEvents;
    public SceneObject? mainHubScene;
    public SceneObject? hubCamera;
    public SceneObject? coinsObj;
    public SceneObject? fadeIn;
    public SceneObject? mainCamera;
    public CharacterHandler? characterHandler;
    public SceneObject? btn_salon;
    public SceneObject? btn_tools;
    public ConfirmationUi? mConfirmationUi;
    public CameraManager? cameraManager;
    public Texture[] baseHairTextures_messy = [];
    public Texture[] baseHairTextures_straight = [];
    public bool isFirstCharacterDone;
    public bool isVIPSpawned;
    public int lastLevelOfCharacterSpawning;
    public int lastMilestone;

    private HubUi? mHubScreen;

    /// <summary>
    /// Raised only when a customer is being brought in, so coming back to the hub on the same level
    /// does not raise it again.
    /// </summary>
    public event Action? OnHubEntered;

    public override void OnEnter()
    {
        Log.Debug("______ hub entered");
        cameraManager?.SetHubCam();
        cameraManager?.SetBlend(0);
        mHubUi?.SetActive(true);
        SdkController.OpenYsAdWhenRead(true);
        mainHubScene?.SetActive(true);
        // Must run before lastMilestone is updated below, because the spawn delay depends on
        // whether the milestone has risen since the previous entry.
        BringInCustomer();
        coinsObj?.SetActive(true);
        fadeIn?.SetActive(true);
        UpdateBadges();
        lastMilestone = Progress.Instance.CurrentMilestone;
        // Kept as the last step so the hub is fully set up before the flow leaves it. On level 1
        // the customer's delayed calls are already scheduled by then.
        if (Progress.Instance.CurrentLevel == 1) mGameFlow._SwitchState(GameState.Play);
    }

    public override void OnExit()
    {
        mHubUi?.SetActive(false);
        SdkController.OpenYsAdWhenRead(false);
        mainHubScene?.SetActive(false);
        coinsObj?.SetActive(false);
        fadeIn?.SetActive(false);
    }

    protected override void Awake()
    {
        mGameFlow = GetComponent<GameFlow>() ?? throw new InvalidOperationException($"'{Name}' needs the game flow on its object");
        // Found before Subscribe, which hooks the VIP events only when this screen exists.
        mHubScreen = mHubUi?.GetComponent<HubUi>();
        Subscribe();
        mHubUi?.SetActive(false);
        SdkController.OpenYsAdWhenRead(false);
        lastLevelOfCharacterSpawning = 0;
        var progress = Progress.Instance;
        // The level in progress gets its customer again after a restart.
        progress.LastLevelOfCharacterSpawn = progress.LastLevelOfCharacterSpawn - 1;
        // BringInCustomer skips a VIP already marked as spawned, so clearing the mark lets a
        // pending one come in again after a restart. With no VIP pending, the progress flag is
        // cleared instead.
        if (progress.IS_VIP_LEVEL) progress.IS_VIP_SPAWNED = false;
        else progress.IS_VIP_PROGRESS = false;
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// Schedules at most one customer per level, or one per VIP offer. The marks are set before the
    /// delayed calls run, so re-entering the hub during the delay does not schedule a second
    /// customer.
    /// </summary>
    private void BringInCustomer()
    {
        var progress = Progress.Instance;
        if (!progress.IS_VIP_LEVEL)
        {
            // With a last spawn of 4 on level 5 the customer comes and the mark becomes 5; the
            // next entry on level 5 stops here. GameplayState resets the mark to -1 when the
            // levels wrap to 1, otherwise the old high value would block every customer of the new
            // round.
            if (progress.LastLevelOfCharacterSpawn >= progress.CurrentLevel) return;
            progress.LastLevelOfCharacterSpawn = progress.CurrentLevel;
            // The longer delay applies only to a later customer within the same milestone. If the
            // milestone went from 2 to 3 since the last entry, this is false and she comes after
            // 0.5 instead of 1 second.
            var again = isFirstCharacterDone && lastMilestone >= progress.CurrentMilestone;
            isFirstCharacterDone = true;
            OnHubEntered?.Invoke();
            Invoke(MakeVisitAhead, AheadDelaySeconds);
            Invoke(SpawnDelay, again ? SpawnDelaySeconds : FirstSpawnDelay);
            return;
        }
        // The VIP path leaves LastLevelOfCharacterSpawn alone, so the level's ordinary customer is
        // still due once the VIP has been served.
        if (progress.IS_VIP_SPAWNED) return;
        progress.IS_VIP_SPAWNED = true;
        var first = !isFirstCharacterDone;
        isFirstCharacterDone = true;
        OnHubEntered?.Invoke();
        Invoke(MakeVisitAhead, AheadDelaySeconds);
        Invoke(VipSpawnDelay, first ? FirstSpawnDelay : SpawnDelaySeconds);
        Log.Debug(first ? "first character" : "not a first character");
    }

    /// <summary>
    /// Runs 0.1 seconds after scheduling, ahead of both spawn delays (0.5 and 1 second), so the
    /// request and the figure are being prepared before the character is spawned.
    /// </summary>
    private void MakeVisitAhead()
    {
        VisitAhead.Begin(Progress.Instance.GetNextCustomerRequest(), Progress.Instance.IS_VIP_LEVEL);
        characterHandler?.ShowFigureAhead(Progress.Instance.IS_VIP_LEVEL);
    }

    private void UpdateBadges()
    {
        var p = Progress.Instance;
        // One upgrade that is both affordable and below its maximum is enough. With the interior
        // at level 6, only the wall and the floor can still light the badge.
        var upgradable = (p.CanAfford(p.GetInteriorPrice()) && p.InteriorLevel < MaxInterior)
            || (p.CanAfford(p.GetWallPrice()) && p.WallLevel < MaxWall)
            || (p.CanAfford(p.GetFloorPrice()) && p.FloorLevel < MaxFloor);
        ShowBadge(btn_salon, upgradable);
        ShowBadge(btn_tools, false);
    }

    /// <summary>
    /// The badge is taken to be the button's first child, so reordering the children would toggle
    /// the wrong object. A missing or childless button is ignored.
    /// </summary>
    private static void ShowBadge(SceneObject? button, bool shown)
    {
        if (button != null && button.ChildCount > 0) button.GetChild(0).SetActive(shown);
    }

    private void SpawnDelay() => characterHandler?.SpawnCharacter();

    private void VipSpawnDelay() => characterHandler?.SpawnVipCharacter();

    private void OnPlayClicked()
    {
        mHubUi?.SetActive(false);
        SdkController.isShowInad = false;
        SdkController.OpenYsAdWhenRead(false);
        mGameFlow._SwitchState(GameState.Play);
    }

    private void OnNailShapesClicked() => mGameFlow._SwitchState(GameState.Items);

    private void OnToolsClicked()
    {
        SdkController.creatAd(AdPositions.ExtraFail, Progress.Instance.CurrentLevel);
        mGameFlow._SwitchState(GameState.Tools);
    }

    private void OnSalonClicked()
    {
        SdkController.creatAd(AdPositions.ExtraFail, Progress.Instance.CurrentLevel);
        mGameFlow._SwitchState(GameState.Salon);
    }

    private void OnSettingsClicked() => mGameFlow._SwitchState(GameState.Settings);

    private void OnCollectionClicked() => mGameFlow._SwitchState(GameState.Collection);

    private void OnVipStarted() => mGameFlow._SwitchState(GameState.Play);

    // The hub screen has already cleared the VIP offer.
    private void OnVipSkipped()
    {
        characterHandler?.MoveCharacterOut();
        // Marks the level as served because the ordinary customer is scheduled right here; without
        // it, the next hub entry on this level would bring in another one.
        Progress.Instance.LastLevelOfCharacterSpawn = Progress.Instance.CurrentLevel;
        Invoke(SpawnDelay, SpawnDelaySeconds);
    }

    /// <summary>
    /// Must stay paired with Unsubscribe: a handler added in one and left out of the other would
    /// keep this state reachable from the event after it is destroyed.
    /// </summary>
    private void Subscribe()
    {
        if (mHubUiEvents != null)
        {
            mHubUiEvents.OnPlayClicked += OnPlayClicked;
            mHubUiEvents.OnNailShapesClicked += OnNailShapesClicked;
            mHubUiEvents.OnToolsClicked += OnToolsClicked;
            mHubUiEvents.OnSalonClicked += OnSalonClicked;
            mHubUiEvents.OnSettingsClicked += OnSettingsClicked;
            mHubUiEvents.OnCollectionClicked += OnCollectionClicked;
        }
        if (mHubScreen == null) return;
        mHubScreen.OnVipStarted += OnVipStarted;
        mHubScreen.OnVipSkipped += OnVipSkipped;
    }

    private void Unsubscribe()
    {
        if (mHubUiEvents != null)
        {
            mHubUiEvents.OnPlayClicked -= OnPlayClicked;
            mHubUiEvents.OnNailShapesClicked -= OnNailShapesClicked;
            mHubUiEvents.OnToolsClicked -= OnToolsClicked;
            mHubUiEvents.OnSalonClicked -= OnSalonClicked;
            mHubUiEvents.OnSettingsClicked -= OnSettingsClicked;
            mHubUiEvents.OnCollectionClicked -= OnCollectionClicked;
        }
        if (mHubScreen == null) return;
        mHubScreen.OnVipStarted -= OnVipStarted;
        mHubScreen.OnVipSkipped -= OnVipSkipped;
    }
}
