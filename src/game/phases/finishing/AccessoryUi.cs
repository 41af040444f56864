using System.Globalization;
using Salon.Game.Content.Finishing;
using Salon.Game.Screens;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>The scrolling list of the ten accessories; a pick closes the list, so one accessory is given per visit.</summary>
public class AccessoryUi : Component
{
    public SceneObject? pf;
    public SceneObject? accessoryContent;
    public SceneObject? accessory_selectionPanel;
    public AccessoryStep? accessoryStep;

    protected override void OnEnable()
    {
        accessory_selectionPanel?.SetActive(true);
        if (accessoryContent == null || pf == null) return;
        ScreenObjects.DestroyChildren(accessoryContent);
        foreach (var value in Enum.GetValues<Accessory>())
        {
            var item = World.Instantiate(pf, accessoryContent);
            var id = item.FindChild("id")?.GetComponent<Text>();
            if (id != null) id.Value = ((int)value).ToString(CultureInfo.InvariantCulture);
            var image = item.FindChild("img")?.GetComponent<Image>();
            if (image != null) image.Sprite = Resources.Load<Sprite>(FinishingResources.AccessoryFolder + value);
            if (id != null) item.GetComponent<Button>()?.OnClick.AddListener(() => Pick(id));
            item.SetActive(true);
        }
        var scroll = accessoryContent.Parent?.GetComponent<HorizontalScrollView>();
        if (scroll != null) scroll.NormalizedPosition = 0f;
    }

    private void Pick(Text id)
    {
        accessory_selectionPanel?.SetActive(false);
        accessoryStep?.PickAccessory(id);
    }
}
