/*
 * Runs the collection gallery on objects that CollectionBuilder has already placed in its fields.
 * Awake fills the cut and dye galleries once from their enums, since those lists are fixed. The
 * snapshot page is refreshed from disk whenever its tab is pressed or the screen is enabled with
 * that page open. Each tab method goes through ShowTab, which switches page, marker, counter and
 * backdrop together.
 */
using Salon.Game.Content.Ui;
using Salon.Game.Content.Hair;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// The collection gallery: every haircut, every dye, and the player's own finished customers,
/// on three tabs. The galleries show every member, whatever has been unlocked.
/// </summary>
public class CollectionUi : Component
{
    public event Action? OnBackClicked;

    public SceneObject? backgrnd_snaps;
    public SceneObject? panel_hairStyle;
    public SceneObject? panel_hairColor;
    public SceneObject? panel_snaps;
    public SceneObject? pf_hairColor;
    public SceneObject? pf_hairStyle;
    public SceneObject? pf_snaps;
    public SceneObject? content_hairStyle;
    public SceneObject? content_hairColor;

    /// <summary>The snapshot frames, newest first; each has a picture child "img".</summary>
    public SceneObject? content_snaps;
    public SceneObject? snapTab_active;
    public SceneObject? hairStyleTab_active;
    public SceneObject? hairColorTab_active;
    public SceneObject? progress_hairStyle;
    public SceneObject? progress_hairColor;
    public SceneObject? progress_snap;

    /// <summary>Says what the snapshot page is for while it has no picture yet.</summary>
    public SceneObject? noSnapsHint;
    public int hairColor_progress;
    public int hairStyle_progress;

    /// <summary>
    /// Sprites by file path, so a refresh does not decode the same PNG again. A file that failed to
    /// load is remembered as null and is not retried while its path stays among those shown.
    /// </summary>
    private readonly Dictionary<string, Sprite?> _snapshots = new(StringComparer.Ordinal);

    public void _OnBackClicked() => OnBackClicked?.Invoke();

    public void ColorTab() => ShowTab(panel_hairColor, false, hairColorTab_active, progress_hairColor);

    public void StyleTab() => ShowTab(panel_hairStyle, false, hairStyleTab_active, progress_hairStyle);

    public void SnapTab()
    {
        ShowTab(panel_snaps, true, snapTab_active, progress_snap);
        ShowSnapshots();
    }

    /// <summary>Fills the frames with the newest pictures; a missing or damaged file leaves its frame empty.</summary>
    public void ShowSnapshots()
    {
        if (content_snaps == null) return;
        // Saved waits for pictures still being written, so a customer celebrated a moment ago is
        // included, at the price of blocking here until the worker is done.
        var saved = CollectionSnapshots.Saved();
        for (var i = 0; i < content_snaps.ChildCount; i++)
        {
            var frame = content_snaps.GetChild(i);
            // With 5 pictures and 12 frames, frames 0 to 4 are shown and 5 to 11 are hidden with
            // their sprites cleared.
            frame.SetActive(i < saved.Count);
            var picture = frame.FindChild("img")?.GetComponent<Image>();
            if (picture != null) picture.Sprite = i < saved.Count ? Snapshot(saved[i]) : null;
        }
        // Each picture is one customer's: those no longer shown are let go of.
        var shown = saved.Take(content_snaps.ChildCount).ToHashSet(StringComparer.Ordinal);
        // The keys are copied to a list first, so the dictionary is not changed while it is being
        // enumerated. With 12 frames full, a new picture pushes the oldest one out of the cache
        // here.
        foreach (var path in _snapshots.Keys.Where(p => !shown.Contains(p)).ToList()) _snapshots.Remove(path);
        // Counts the saved files, not the frames, so it can read higher than the number of
        // pictures on the page.
        SetCounter(progress_snap, saved.Count.ToString());
        ScreenObjects.Show(noSnapsHint, saved.Count == 0);
    }

    protected override void Awake()
    {
        foreach (var cut in Enum.GetValues<HairCut>())
        {
            var item = Create(pf_hairStyle, content_hairStyle, cut.ToString());
            var picture = item?.GetComponent<Image>();
            // The resource path ends in the enum member's name, so renaming a member also changes
            // which picture is looked up.
            if (picture != null) picture.Sprite = Resources.Load<Sprite>(HairResources.CutPictureFolder + cut);
        }
        foreach (var color in Enum.GetValues<HairColor>())
        {
            var picture = Create(pf_hairColor, content_hairColor, color.ToString())?.FindChild("img")?.GetComponent<Image>();
            if (picture != null) picture.Sprite = Resources.Load<Sprite>(HairResources.DyePictureFolder + color);
        }
        SetCounter(progress_hairStyle, Enum.GetValues<HairCut>().Length.ToString());
        SetCounter(progress_hairColor, Enum.GetValues<HairColor>().Length.ToString());
    }

    protected override void OnEnable()
    {
        // Covers reopening the screen with the snapshot tab still selected, when no tab press
        // would bring in pictures taken meanwhile.
        if (panel_snaps?.ActiveSelf == true) ShowSnapshots();
    }

    private SceneObject? Create(SceneObject? template, SceneObject? content, string name)
    {
        if (template == null || content == null) return null;
        var item = World.Instantiate(template, content);
        item.Name = name;
        return item;
    }

    private Sprite? Snapshot(string path)
    {
        if (!_snapshots.TryGetValue(path, out var sprite))
        {
            var texture = CollectionSnapshots.Load(path);
            // The file name without its extension becomes the sprite's name, as in "snap_000012".
            sprite = texture == null ? null : new Sprite(texture, Path.GetFileNameWithoutExtension(path));
            _snapshots[path] = sprite;
        }
        return sprite;
    }

    private void ShowTab(SceneObject? page, bool snapBackground, SceneObject? marker, SceneObject? counter)
    {
        // Each list must hold the objects of all tabs: whatever is not the one passed in gets
        // hidden, and an object left out would keep its old state.
        foreach (var p in new[] { panel_hairStyle, panel_hairColor, panel_snaps }) ScreenObjects.Show(p, p == page);
        ScreenObjects.Show(backgrnd_snaps, snapBackground);
        foreach (var m in new[] { snapTab_active, hairStyleTab_active, hairColorTab_active }) ScreenObjects.Show(m, m == marker);
        foreach (var c in new[] { progress_hairStyle, progress_hairColor, progress_snap }) ScreenObjects.Show(c, c == counter);
    }

    private static void SetCounter(SceneObject? counter, string text)
    {
        // Accepts a counter that is itself a text or, like the cards from CollectionBuilder,
        // carries one in a child named "text"; with neither, nothing is written.
        var label = counter?.GetComponent<Text>() ?? counter?.FindChild("text")?.GetComponent<Text>();
        if (label != null) label.Value = text;
    }
}
