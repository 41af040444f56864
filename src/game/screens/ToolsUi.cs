/*
 * Fills three pages of tool cards once, then redraws a page's locks, claim buttons, equipped marks
 * and counter from its ToolFamily when its tab is shown or one of its tools is claimed or
 * equipped. Awake clones the cards through Fill, and Refresh later finds them by child position,
 * so the cards must stay in the family's order. A card press goes through Equip. A claim goes
 * through onvedio, which stores type and id in fields, and showReword, which reads them back. Both
 * paths change the family, save, and then refresh that family's page.
 */
using Salon.Game.Content.Ui;
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// The tools screen: a tab per family (gloves, aprons, sprinklers) with an item per tool, locked
/// until its day, then claimable for a video, then owned; an owned tool is equipped by pressing it.
/// </summary>
public class ToolsUi : Component
{
    public const int GloveType = 0;
    public const int ApronType = 1;
    public const int SprinklerType = 2;

    public event Action? OnBackClicked;

    /// <summary>
    /// Type and tool id of the pending claim; a second claim made before the callback runs replaces
    /// them, and showReword then acts on the later one.
    /// </summary>
    public int adType;
    public string rewordid = "";
    public SceneObject? panel_handGlove;
    public SceneObject? panel_apron;
    public SceneObject? panel_sprinkler;
    public SceneObject? pf_handGlove;
    public SceneObject? pf_apron;
    public SceneObject? pf_sprinkler;
    public SceneObject? content_handGlove;
    public SceneObject? content_apron;
    public SceneObject? content_sprinkler;
    public SceneObject? handGloveTab_active;
    public SceneObject? apronTab_active;
    public SceneObject? sprinklerTab_active;
    public SceneObject? progress_handGlove;
    public SceneObject? progress_apron;
    public SceneObject? progress_sprinkler;
    public int handGlove_progress;
    public int apron_progress;
    public int sprinkler_progress;
    /// <summary>
    /// Each flag is set by a refresh of its family and cleared in OnEnable, where the glove flag
    /// turns true again at once because GloveTab refreshes the gloves.
    /// </summary>
    public bool isHandGloveImpressionSent;
    public bool isApronImpressionSent;
    public bool isSprinklerImpressionSent;

    public void _OnBackClicked() => OnBackClicked?.Invoke();

    // The glove tab lights the object named after the aprons and the apron tab the one named after the gloves.
    public void GloveTab() => ShowTab(panel_handGlove, apronTab_active, progress_handGlove, UpdateHandGlove);
    public void ApronTab() => ShowTab(panel_apron, handGloveTab_active, progress_apron, UpdateApron);
    public void SprinklerTab() => ShowTab(panel_sprinkler, sprinklerTab_active, progress_sprinkler, UpdateSprinkler);

    public void UpdateHandGlove()
    {
        handGlove_progress = Refresh(ToolFamily.Gloves, content_handGlove, progress_handGlove, EquippedMarkOfGlove, logGloves: true);
        isHandGloveImpressionSent = true;
    }

    public void UpdateApron()
    {
        // FirstChild takes the mark by position, not by name: ToolsBuilder adds "equiped" to the
        // card before the other children, and a child placed ahead of it would be toggled here
        // instead.
        apron_progress = Refresh(ToolFamily.Aprons, content_apron, progress_apron, FirstChild, logGloves: false);
        isApronImpressionSent = true;
    }

    public void UpdateSprinkler()
    {
        sprinkler_progress = Refresh(ToolFamily.Sprinklers, content_sprinkler, progress_sprinkler, EquippedMarkOfGlove, logGloves: false);
        isSprinklerImpressionSent = true;
    }

    public void ClaimGlove(string id) => onvedio(GloveType, id);
    public void ClaimApron(string id) => onvedio(ApronType, id);
    public void ClaimSprinkler(string id) => onvedio(SprinklerType, id);

    public void onvedio(int type, string id)
    {
        adType = type;
        rewordid = id;
        SdkController.m_videoParm = AdPositions.ShopMfzs;
        SdkController.creatVideoAD(showReword);
    }

    public void showReword()
    {
        // Needs a numeric id already stored by onvedio, since short.Parse throws on other text and
        // on numbers above 32767.
        var id = short.Parse(rewordid);
        var family = FamilyOf(adType);
        family.Claim(id);
        KeyValueStore.Current.SetInt(family.FlagKey + id, 1);
        family.Select(id);
        Progress.Instance.Save();
        RefreshFamily(adType);
        // Only the claimed family's entry carries the id: claiming apron 3 sends hand "0", apron
        // "3", sprinkler "0". Card ids start at 1, so "0" cannot be mistaken for one.
        EventContrl.Event("universal_skin_click", new Dictionary<string, string>
        {
            ["hand"] = adType == GloveType ? rewordid : "0",
            ["apron"] = adType == ApronType ? rewordid : "0",
            ["sprinkler"] = adType == SprinklerType ? rewordid : "0",
        });
    }

    public void EquipeGloves(string id) => Equip(GloveType, id);
    public void EquipeApron(string id) => Equip(ApronType, id);
    public void EquipeSprinkler(string id) => Equip(SprinklerType, id);

    /// <summary>The icons made ahead; held until the screen has its own.</summary>
    public Task<object?[]>? iconsAhead;

    protected override void Awake()
    {
        Fill(ToolFamily.Gloves, pf_handGlove, content_handGlove, EquipeGloves, ClaimGlove);
        Fill(ToolFamily.Aprons, pf_apron, content_apron, EquipeApron, ClaimApron);
        Fill(ToolFamily.Sprinklers, pf_sprinkler, content_sprinkler, EquipeSprinkler, ClaimSprinkler);
        // Let go only after the three Fill calls have loaded the pictures' sprites.
        iconsAhead = null;
    }

    protected override void OnEnable()
    {
        isHandGloveImpressionSent = false;
        isApronImpressionSent = false;
        isSprinklerImpressionSent = false;
        GloveTab();
    }

    /// <summary>
    /// Adds one card per tool and does nothing without a template or content. A second run would
    /// append another full set, and Refresh would update only the first family.Total cards.
    /// </summary>
    private void Fill(ToolFamily family, SceneObject? template, SceneObject? content, Action<string> equip, Action<string> claim)
    {
        if (template == null || content == null) return;
        for (var i = 0; i < family.Total; i++)
        {
            var item = World.Instantiate(template, content);
            item.Name = family.Names[i];
            var picture = item.FindChild("img")?.GetComponent<Image>();
            if (picture != null) picture.Sprite = Resources.Load<Sprite>(family.IconFolder + family.Names[i]);
            var idText = item.FindChild("id")?.GetComponent<Text>();
            // Ids count from 1 and the family's lists from 0, so Names[0] gets id "1". Being
            // declared inside the loop, id is separate for each card's listeners; capturing i
            // instead would give them all its final value, family.Total.
            var id = (i + 1).ToString();
            if (idText != null) idText.Value = id;
            item.GetComponent<Button>()?.OnClick.AddListener(() => equip(id));
            item.FindChild("btn_claim")?.GetComponent<Button>()?.OnClick.AddListener(() => claim(id));
        }
    }

    /// <summary>
    /// Returns how many tools count as owned. Without content it returns 0 and leaves the counter
    /// as it was. It only updates existing cards, so it can be repeated.
    /// </summary>
    private static int Refresh(ToolFamily family, SceneObject? content, SceneObject? counter, Func<SceneObject, SceneObject?> equippedMark, bool logGloves)
    {
        if (content == null) return 0;
        var everyToolOwned = SDKUseUI.IsCommon() || SDKUseUI.IsChannel();
        var count = 0;
        // The second bound keeps GetChild in range when the page holds fewer cards than the family
        // has tools, as before Fill has run.
        for (var i = 0; i < family.Total && i < content.ChildCount; i++)
        {
            var item = content.GetChild(i);
            var id = i + 1;
            var button = item.GetComponent<Button>();
            var lockLine = item.FindChild("text");
            var claim = item.FindChild("btn_claim");
            // For a tool with status Unlocked, ownership comes from the family alone;
            // everyToolOwned decides only for the rest, whose cards it makes pressable and
            // counted.
            var owned = family.Status(i) == ItemStatus.Unlocked ? family.Owns(i) : everyToolOwned;
            if (family.Status(i) == ItemStatus.Unlocked)
            {
                if (button != null) button.Interactable = true;
                ScreenObjects.Show(lockLine, false);
                ScreenObjects.Show(claim, !owned);
                var claimButton = claim?.GetComponent<Button>();
                if (claimButton != null && !owned) claimButton.Interactable = true;
                if (owned && logGloves)
                {
                    Log.Debug("equipping " + i);
                    Log.Debug("SelectedGlove " + family.Selected);
                }
            }
            else
            {
                ScreenObjects.Show(claim, false);
                ScreenObjects.Show(lockLine, !everyToolOwned);
                var line = lockLine?.GetComponent<Text>();
                // Reads "unlocks on day N" and is written even while the line is hidden. Like
                // Status and Owns, UnlockDay takes the index i, not the id.
                if (line != null) line.Value = "第 " + family.UnlockDay(i) + " 天解锁";
                if (button != null) button.Interactable = everyToolOwned;
            }
            if (owned) count++;
            var mark = equippedMark(item);
            // Selected is compared with the id, so the card at index 4 is marked when Selected is
            // 5. An unowned card is touched only if its mark is showing, and then the mark is
            // hidden.
            if (owned || mark?.ActiveSelf == true) ScreenObjects.Show(mark, owned && family.Selected == id);
        }
        ShowCounter(counter, count, family.Total);
        return count;
    }

    private static void ShowCounter(SceneObject? counter, int count, int total)
    {
        var text = counter?.FindChild("text")?.GetComponent<Text>();
        if (text != null) text.Value = count + "/" + total;
        var fill = counter?.FindChild("progress")?.GetComponent<Image>();
        // The cast keeps the division from being done in integers: 3 of 12 fills 0.25 of the bar,
        // where int division would give 0.
        if (fill != null) fill.FillAmount = (float)count / total;
    }

    private static SceneObject? EquippedMarkOfGlove(SceneObject item) => item.FindChild("equiped");

    private static SceneObject? FirstChild(SceneObject item) => item.ChildCount > 0 ? item.GetChild(0) : null;

    /// <summary>
    /// Sets all three pages, markers and counters by comparing references, so the previous tab need
    /// not be remembered. The refresh comes last, for the page just shown.
    /// </summary>
    private void ShowTab(SceneObject? page, SceneObject? marker, SceneObject? counter, Action refresh)
    {
        foreach (var p in new[] { panel_handGlove, panel_apron, panel_sprinkler }) ScreenObjects.Show(p, p == page);
        foreach (var m in new[] { handGloveTab_active, apronTab_active, sprinklerTab_active }) ScreenObjects.Show(m, m == marker);
        foreach (var c in new[] { progress_handGlove, progress_apron, progress_sprinkler }) ScreenObjects.Show(c, c == counter);
        refresh();
    }

    /// <summary>
    /// Refreshing the whole page also takes the mark off the previously selected card.
    /// </summary>
    private void Equip(int type, string id)
    {
        FamilyOf(type).Select(short.Parse(id));
        Progress.Instance.Save();
        RefreshFamily(type);
    }

    /// <summary>
    /// Types other than glove and apron fall to the sprinklers, as in FamilyOf; a new type needs a
    /// case in both, or its changes would go to one family and the redraw to another.
    /// </summary>
    private void RefreshFamily(int type)
    {
        switch (type)
        {
            case GloveType: UpdateHandGlove(); break;
            case ApronType: UpdateApron(); break;
            default: UpdateSprinkler(); break;
        }
    }

    private static ToolFamily FamilyOf(int type) => type switch
    {
        GloveType => ToolFamily.Gloves,
        ApronType => ToolFamily.Aprons,
        _ => ToolFamily.Sprinklers,
    };
}
