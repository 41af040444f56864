/*
 * Fills the accessory list when the panel is enabled, empties it when disabled, and passes the
 * picked item's id label on to AccessoryStep, which turns it into an index.
 */
using Salon.Game.Content.Finishing;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>The scrolling list of the ten accessories; a pick closes the list, so one accessory is given per visit.</summary>
public class AccessoryUi : Component
{
    private static readonly int Count = Enum.GetValues<Accessory>().Length;

    public SceneObject? pf;
    public SceneObject? accessoryContent;
    public SceneObject? accessory_selectionPanel;
    public AccessoryStep? accessoryStep;

    protected override void OnEnable()
    {
        accessory_selectionPanel?.SetActive(true);
        if (accessoryContent != null && pf != null) OptionList.Fill(accessoryContent, pf, Count, Picture, Pick);
    }

    protected override void OnDisable() => OptionList.Empty(accessoryContent);

    /// <summary>
    /// The cast makes the enum member's name the end of the resource path, so Accessory values must
    /// run from 0 without gaps and match the picture names.
    /// </summary>
    private static Sprite? Picture(int index) => Resources.Load<Sprite>(FinishingResources.AccessoryFolder + (Accessory)index);

    private void Pick(Text id)
    {
        accessory_selectionPanel?.SetActive(false);
        accessoryStep?.PickAccessory(id);
    }
}
