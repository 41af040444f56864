using Salon.Game.Content.Rewards;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>
/// The tool reveal: a new glove, apron or shower head under turning rays, which a video claims
/// and equips at once; the skip control, shown after 2 s, leaves it for the tools screen.
/// </summary>
public class ToolsUnlockUi : Component
{
    public const float SkipSeconds = 2f;
    public const string GloveFlag = "unlocked_glove";
    public const string ApronFlag = "unlocked_apron";
    public const string SprinklerFlag = "unlocked_machines";

    public RewardPhasesControl? _rewardPhasesControl;
    public SceneObject? raysBlue;
    public SceneObject? raysPurple;
    public SceneObject? img_gloves;
    public SceneObject? img_apron;
    public Text? txt_unlockedTool;
    public AudioClip? audioClip;
    public Button? btn_watchAd;
    public SceneObject? btn_skip;
    public int unlockType;
    public int currentToolIndex;
    public Tool unlockedTool;

    private Action? _showRewordSuss;
    private Action? _activateSkip;

    public void ShowData(Tool tool)
    {
        unlockType = 0;
        unlockedTool = tool;
        string titleKey;
        if (tool.IsHand())
        {
            Show(1, (int)tool.hand + 1, gloves: true);
            Picture(img_gloves?.FindChild("img"), RewardResources.GloveIconFolder + tool.hand);
            titleKey = "hand_glove";
        }
        else if (tool.IsApron())
        {
            Show(2, (int)tool.Apron + 1, gloves: false);
            ShowApronChild(true);
            Picture(img_apron?.FindChild("img"), RewardResources.ApronIconFolder + tool.Apron);
            titleKey = "apron";
        }
        else if (tool.IsSprinkler())
        {
            Show(3, (int)tool.Sprinkler + 1, gloves: false);
            // The shower head's picture is the apron frame's own, not its child's.
            ShowApronChild(false);
            Picture(img_apron, RewardResources.SprinklerIconFolder + tool.Sprinkler);
            titleKey = "sprinkler";
        }
        else
        {
            AudioController.instance?.PlayAudio2(audioClip);
            return;
        }
        if (txt_unlockedTool != null) txt_unlockedTool.Value = LocalisationManager.Localise(titleKey);
        RewardAnimations.StartShaking(btn_watchAd);
        AudioController.instance?.PlayAudio2(audioClip);
    }

    /// <summary>The claim is not worth pausing the music for.</summary>
    public void WatchAd() => RewardedVideo.Watch(AdPositions.ShopMfzs, _showRewordSuss ??= showRewordSuss, pauseMusic: false);

    public void showRewordSuss()
    {
        RewardAnimations.StopShaking(btn_watchAd);
        Claim(unlockType, currentToolIndex);
        _rewardPhasesControl?._OnPhaseComplete();
    }

    public void ActivateSkip() => btn_skip?.SetActive(true);

    /// <summary>Unlocks and equips tool <paramref name="id"/> of the kind, and writes its flag.</summary>
    public static void Claim(int unlockType, int id)
    {
        var p = Progress.Instance;
        switch (unlockType)
        {
            case 1:
                p.GloveLevel += 1;
                Record(p.UnlockedHandGlove, GloveFlag, id);
                p.SelectedGlove = id;
                break;
            case 2:
                p.ApronLevel += 1;
                Record(p.UnlockedApron, ApronFlag, id);
                p.SelectedApron = id;
                break;
            case 3:
                p.SprinklerLevel += 1;
                Record(p.UnlockedSprinkler, SprinklerFlag, id);
                p.SelectedSprinkler = id;
                break;
        }
    }

    /// <summary>The id joins the unlocked list (saved with the selection that follows) and its write-only flag is set.</summary>
    private static void Record(List<int> unlocked, string flag, int id)
    {
        unlocked.Add(id);
        KeyValueStore.Current.SetInt(flag + id, 1);
    }

    protected override void OnEnable()
    {
        btn_skip?.SetActive(false);
        Invoke(_activateSkip ??= ActivateSkip, SkipSeconds);
    }

    private void Show(int type, int id, bool gloves)
    {
        unlockType = type;
        currentToolIndex = id;
        img_gloves?.SetActive(gloves);
        img_apron?.SetActive(!gloves);
    }

    /// <summary>The apron's picture is the frame's child; the frame's own stays empty unless it shows a shower head.</summary>
    private void ShowApronChild(bool shown)
    {
        img_apron?.FindChild("img")?.SetActive(shown);
        if (shown && img_apron?.GetComponent<Image>() is { } frame) frame.Sprite = null;
    }

    private static void Picture(SceneObject? holder, string path)
    {
        var image = holder?.GetComponent<Image>();
        if (image != null) image.Sprite = Resources.Load<Sprite>(path);
    }
}
