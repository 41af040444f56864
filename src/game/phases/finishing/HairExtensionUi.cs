using Salon.Game.Content.Finishing;
using Salon.Game.Customer;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// The extension offer. On ordinary days four different extensions, two shown and two surprises,
/// each for a video; on VIP days all eight, free, in a scrolling list. With no video ready the
/// phase is over as soon as the offer shows.
/// </summary>
public class HairExtensionUi : Component
{
    public const string VideoPosition = AdPositions.GiftMfzs;
    public const string StoredChoiceKey = "gamehair";
    public const int OptionCount = 4;
    public const int PicturedOptions = 2;

    private static readonly int ExtensionCount = Enum.GetValues<HairExtension>().Length;

    public HairExtensionStep? _hairExtensionStep;
    public SceneObject? pf;
    public SceneObject? extensionContent;
    public SceneObject? panel_normal;
    public SceneObject? panel_vip;
    public Button? btn_skip;
    public PlayPhasesControl? mPlayPhasesControl;
    public Button[] btn_options = [];
    public List<int> list_styles = new();
    public int adtype;
    public Text? txt_id;

    protected override void OnEnable()
    {
        panel_normal?.SetActive(false);
        panel_vip?.SetActive(false);
        btn_skip?.SceneObject.SetActive(true);
        if (Progress.Instance.IS_VIP_LEVEL) ShowVipList();
        else
        {
            list_styles.Clear();
            panel_normal?.SetActive(true);
            CreateList();
        }
        if (!SdkController.adReady(VideoPosition)) mPlayPhasesControl?._OnPhaseFinished();
    }

    protected override void OnDisable() => OptionList.Empty(extensionContent);

    /// <summary>Draws four different extensions for the ordinary offer.</summary>
    public void CreateList()
    {
        for (var i = 0; i < OptionCount && i < btn_options.Length; i++)
        {
            int value;
            do value = GameRandom.Shared.Range(0, ExtensionCount);
            while (list_styles.Contains(value));
            list_styles.Add(value);
            var option = btn_options[i];
            OptionList.SetId(option.SceneObject, value);
            if (i < PicturedOptions) OptionList.SetPicture(option.SceneObject, Picture((HairExtension)value));
            option.Interactable = true;
        }
    }

    public void OpenOption(Text txt) => onVedio(1, txt);

    public void OpenSurprise(Text txt) => onVedio(0, txt);

    public void onVedio(int id, Text txt)
    {
        adtype = id;
        txt_id = txt;
        RewardedVideo.Watch(VideoPosition, showReword);
    }

    /// <summary>The video was watched: the chosen extension goes on.</summary>
    public void showReword()
    {
        if (txt_id == null || !TryIndex(txt_id.Value, out var index)) return;
        if (adtype is 0 or 1)
        {
            StartShow(index);
            panel_normal?.SetActive(false);
        }
        KeyValueStore.Current.SetString(StoredChoiceKey, txt_id.Value);
    }

    public void SeletVipStyle(Text txt)
    {
        if (!TryIndex(txt.Value, out var index)) return;
        StartShow(index);
        panel_vip?.SetActive(false);
    }

    public void SkipExtension() => mPlayPhasesControl?._OnPhaseFinished();

    /// <summary>The show ends the phase itself, so the skip goes away (a second end would end the next phase).</summary>
    private void StartShow(int index)
    {
        btn_skip?.SceneObject.SetActive(false);
        _hairExtensionStep?.PickExtension(index);
    }

    private void ShowVipList()
    {
        panel_vip?.SetActive(true);
        if (extensionContent != null && pf != null) OptionList.Fill(extensionContent, pf, ExtensionCount, i => Picture((HairExtension)i), SeletVipStyle);
    }

    private static Sprite? Picture(HairExtension value) => Resources.Load<Sprite>(FinishingResources.ExtensionFolder + value);

    private static bool TryIndex(string text, out int index) => OptionList.TryIndex(text, ExtensionCount, out index);
}
