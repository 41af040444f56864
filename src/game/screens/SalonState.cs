/*
 * Runs the upgrade screen as a state of the game flow. A buy click goes through `Pay` and then the
 * matching update method, while a rewarded video calls the same update method directly and costs
 * nothing. Each update plays the sound, raises the stored level by one and redraws both rooms from
 * it. `Awake` subscribes to the screen and restores the rooms, so the screen, rooms, walls and
 * floors must be assigned before it runs.
 */
using Salon.Game.Content.Ui;
using Salon.Game.Content.Salon;
using Salon.Game.Flow;
using Salon.Game.Services;
using Salon.Platform.Audio;
using Salon.Platform.Cameras;
using Salon.Platform.Diagnostics;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// The salon upgrades screen: buys the next interior, wall or floor with coins (or takes it for a
/// video) and changes both copies of the room at once; the room is rebuilt from the stored levels
/// when the scene starts.
/// </summary>
public class SalonState : State
{
    /// <summary>
    /// Camera blend times written to `mainCamera`. The short one stays in force after leaving,
    /// until this state is entered again.
    /// </summary>
    private const float BlendIn = 1.2f;
    private const float BlendOut = 0.1f;

    public GameFlow mGameFlow = null!;
    public SalonUi? mSalonUi;
    public SceneObject? coinsObj;
    public SceneObject? mainHubScene;
    public SceneObject? salonCamera;
    public SceneObject? hubCamera;
    public CameraBrain? mainCamera;

    /// <summary>The back walls of both rooms (the hub's and the play stage's).</summary>
    public SpriteRenderer[] walls = [];

    /// <summary>The hub room's floor and the play stage's.</summary>
    public SpriteRenderer? salonFloor;
    public SpriteRenderer? inGameFloor;

    /// <summary>The hub room's five pieces: piece i is shown from interior level i + 2 on; its first child sparkles when bought.</summary>
    public SceneObject[] interior = [];

    /// <summary>Both rooms: each shows the pieces bought so far, in the finish the interior level earns.</summary>
    public SalonRoom[] rooms = [];

    public AudioClip? audioClip;
    /// <summary>
    /// The last Day this screen has taken note of. It lives only in memory and starts at the
    /// current Day, so a Day counts as new only if it began after the scene started.
    /// </summary>
    public int lastMilestone;
    public SceneObject? fadeIn;

    public override void OnEnter()
    {
        if (mainCamera != null) mainCamera.DefaultBlendTime = BlendIn;
        mSalonUi?.SceneObject.SetActive(true);
        var milestone = ProgressUtils.GetMilestoneFromLevel(Progress.Instance.CurrentLevel);
        // With `lastMilestone` 3 and the level now in Day 4, the start-new-day button replaces the
        // back button for this visit; the next visit on Day 4 shows the back button again.
        var newDay = lastMilestone < milestone;
        if (newDay) lastMilestone = milestone;
        ScreenObjects.Show(mSalonUi?.btn_startNewDay, newDay);
        ScreenObjects.Show(mSalonUi?.btn_back?.SceneObject, !newDay);
        foreach (var obj in new[] { coinsObj, mainHubScene, salonCamera, fadeIn }) ScreenObjects.Show(obj, true);
        ScreenObjects.Show(hubCamera, false);
    }

    public override void OnExit()
    {
        // The coins are not in this list, so they stay visible after the screen closes.
        foreach (var obj in new[] { mSalonUi?.SceneObject, mainHubScene, salonCamera, fadeIn }) ScreenObjects.Show(obj, false);
        if (mainCamera != null) mainCamera.DefaultBlendTime = BlendOut;
    }

    public override bool OnBackButtonPressed()
    {
        GoBack();
        return true;
    }

    /// <summary>
    /// `OnExit` turns the salon camera off but does not turn the hub camera on, so that is done
    /// here before the switch. Leaving by another way would need the same step.
    /// </summary>
    public void GoBack()
    {
        ScreenObjects.Show(hubCamera, true);
        mGameFlow._SwitchState(GameState.Hub);
    }

    /// <summary>
    /// The price is read and paid before `UpdateInterior` raises the level, so the player pays for
    /// the step being bought and not the one after it.
    /// </summary>
    public void OnInteriorUpgradeClicked()
    {
        if (Pay(Progress.Instance.GetInteriorPrice(), "Interior")) UpdateInterior();
    }

    public void OnWallUpgradeClicked()
    {
        if (Pay(Progress.Instance.GetWallPrice(), "Wall")) UpdateWall();
    }

    public void OnFloorUpgradeClicked()
    {
        if (Pay(Progress.Instance.GetFloorPrice(), "Floor")) UpdateFloor();
    }

    /// <summary>
    /// Also the handler for the rewarded video, so it must not charge anything itself.
    /// </summary>
    public void UpdateInterior()
    {
        AudioController.instance?.PlayAudio(audioClip);
        var progress = Progress.Instance;
        progress.InteriorLevel += 1;
        // The piece has to be shown before its sparkle is played, as the sparkle sits beneath it.
        ShowInterior(progress.InteriorLevel);
        // Level 2 gives index 0, the first piece, and level 6 gives index 4. With five pieces,
        // level 7 gives 5 and is past the end: the rooms are still redrawn, but nothing sparkles.
        var index = progress.InteriorLevel - 2;
        if (index < 0 || index >= interior.Length || interior[index].ChildCount == 0) return;
        foreach (var sparkle in interior[index].GetChild(0).GetComponentsInChildren<ParticleSystem>(includeInactive: true)) sparkle.Play();
    }

    public void UpdateWall()
    {
        AudioController.instance?.PlayAudio(audioClip);
        Progress.Instance.WallLevel += 1;
        ApplyWall(Progress.Instance.WallLevel);
    }

    public void UpdateFloor()
    {
        AudioController.instance?.PlayAudio(audioClip);
        Progress.Instance.FloorLevel += 1;
        ApplyFloor(Progress.Instance.FloorLevel);
    }

    /// <summary>Draws the rooms for the stored levels.</summary>
    public void RestoreSalonState()
    {
        // Redraws without sound or sparkle. Wall and floor levels of 1 or below keep the sprites
        // the renderers already have, while the interior is applied at every level.
        var progress = Progress.Instance;
        ShowInterior(progress.InteriorLevel);
        if (progress.WallLevel > 1) ApplyWall(progress.WallLevel);
        if (progress.FloorLevel >= 2) ApplyFloor(progress.FloorLevel);
    }

    protected override void Awake()
    {
        // Throws at once when the game flow is missing from this object, before any handler is
        // attached, because `GoBack` cannot work without it.
        mGameFlow = GetComponent<GameFlow>() ?? throw new InvalidOperationException($"'{Name}' needs the game flow on its object");
        mSalonUi?.SceneObject.SetActive(false);
        if (mSalonUi != null)
        {
            mSalonUi.OnInteriorUpgradeClicked += OnInteriorUpgradeClicked;
            mSalonUi.OnWallUpgradeClicked += OnWallUpgradeClicked;
            mSalonUi.OnFloorUpgradeClicked += OnFloorUpgradeClicked;
            mSalonUi.OnInteriorUpgradeRewarded += UpdateInterior;
            mSalonUi.OnWallUpgradeRewarded += UpdateWall;
            mSalonUi.OnFloorUpgradeRewarded += UpdateFloor;
            mSalonUi.OnBackClicked += GoBack;
        }
        // Taken from the current level so that the first visit does not announce a Day already
        // under way as new.
        lastMilestone = ProgressUtils.GetMilestoneFromLevel(Progress.Instance.CurrentLevel);
        RestoreSalonState();
    }

    protected override void OnDestroy()
    {
        // Without a screen `Awake` attached nothing, so there is nothing to detach.
        if (mSalonUi == null) return;
        mSalonUi.OnInteriorUpgradeClicked -= OnInteriorUpgradeClicked;
        mSalonUi.OnWallUpgradeClicked -= OnWallUpgradeClicked;
        mSalonUi.OnFloorUpgradeClicked -= OnFloorUpgradeClicked;
        mSalonUi.OnInteriorUpgradeRewarded -= UpdateInterior;
        mSalonUi.OnWallUpgradeRewarded -= UpdateWall;
        mSalonUi.OnFloorUpgradeRewarded -= UpdateFloor;
        mSalonUi.OnBackClicked -= GoBack;
    }

    /// <summary>
    /// Takes the price only if the coins cover it; exactly enough is accepted, so 100 coins at a
    /// price of 100 leave 0. On refusal the balance stays untouched and the caller must not
    /// upgrade. `line` serves only the log.
    /// </summary>
    private static bool Pay(int price, string line)
    {
        var progress = Progress.Instance;
        if (progress.Currency < price)
        {
            Log.Debug(line + "---> Not enough money ");
            return false;
        }
        progress.Currency -= price;
        return true;
    }

    private void ShowInterior(int level)
    {
        foreach (var room in rooms) room.ApplyInterior(level);
    }

    private void ApplyWall(int level)
    {
        // A level past the last member has no look, and leaves the wall as it is.
        var sprite = Resources.Load<Sprite>(SalonResources.WallFolder + Enum.GetName((Wall)level));
        if (sprite == null) return;
        foreach (var wall in walls) wall.Sprite = sprite;
    }

    /// <summary>
    /// The sprite is found by the `Floor` member's name, so members and picture files must keep
    /// matching names. A level without a member yields no name, only the folder path, and with no
    /// sprite found both floors stay as they are.
    /// </summary>
    private void ApplyFloor(int level)
    {
        var sprite = Resources.Load<Sprite>(SalonResources.FloorFolder + Enum.GetName((Floor)level));
        if (sprite == null) return;
        // Each floor is checked separately, so one missing renderer does not keep the other from
        // changing.
        foreach (var floor in new[] { salonFloor, inGameFloor }) if (floor != null) floor.Sprite = sprite;
    }
}
