using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>The hub's buttons call these; the hub state turns the events into screen switches.</summary>
public class HubUiEvents : Component
{
    public event Action? OnPlayClicked;
    public event Action? OnNailShapesClicked;
    public event Action? OnToolsClicked;
    public event Action? OnSalonClicked;
    public event Action? OnSettingsClicked;
    public event Action? OnCollectionClicked;
    // Declared for the VIP button's binding; the game raises it nowhere.
#pragma warning disable CS0067
    public event Action? OnVipClicked;
#pragma warning restore CS0067
    public event Action? OnVipSkipped;

    public void PlayClicked()
    {
        OnPlayClicked?.Invoke();
        HubUi.ReportLevelStarted();
    }

    public void NailShapesClicked() => OnNailShapesClicked?.Invoke();

    public void ToolsClicked() => OnToolsClicked?.Invoke();

    public void SalonClicked() => OnSalonClicked?.Invoke();

    public void CollectionClicked() => OnCollectionClicked?.Invoke();

    public void VipSkipped() => OnVipSkipped?.Invoke();

    public void SettingsClicked()
    {
        Log.Debug("TOVA_DEBUG:: Settings button clicked");
        OnSettingsClicked?.Invoke();
    }
}
