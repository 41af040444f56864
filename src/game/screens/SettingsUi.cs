using Salon.Game.Content.Ui;
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// The settings screen: the vibration, effects and music switches with their on-marks, the
/// privacy policy and terms links, and the native advert while it is open.
/// </summary>
public class SettingsUi : Component
{
    public event Action? OnBackClicked;

    public SceneObject? img_hapticsActive;
    public SceneObject? img_soundActive;
    public SceneObject? img_sfxActive;
    public SceneObject? privacyPolicy;
    public SceneObject? privacySettings;
    public SceneObject? btnHaptics;

    public void HapticsToggle() => Progress.Instance.HapticsStatus = !Progress.Instance.HapticsStatus;

    /// <summary>The effects switch: the audio service plays effects while this flag is on.</summary>
    public void SoundToggle() => Progress.Instance.SoundStatus = !Progress.Instance.SoundStatus;

    /// <summary>The music switch: the audio service plays the music while this flag is on.</summary>
    public void SFXToggle() => Progress.Instance.SFXStatus = !Progress.Instance.SFXStatus;

    public void UpdateHaptics() => ScreenObjects.Show(img_hapticsActive, Progress.Instance.HapticsStatus);
    public void UpdateSound() => ScreenObjects.Show(img_soundActive, Progress.Instance.SoundStatus);
    public void UpdateSFX() => ScreenObjects.Show(img_sfxActive, Progress.Instance.SFXStatus);

    public void ShowPrivacyPolicy() => SdkController.PrivacyPolicy();
    public void ShowTermsOfUse() => SdkController.UserAgreementBy();

    /// <summary>Nothing shows the privacy-settings group.</summary>
    public void ShowPrivacySettings() { }

    public void _OnBackClicked()
    {
        OnBackClicked?.Invoke();
        SdkController.creatYsAD(false);
    }

    protected override void Awake()
    {
        Log.Debug("TOVA_DEBUG:: Awake of SettingsUI");
        var progress = Progress.Instance;
        progress.OnHapticsChanged += UpdateHaptics;
        progress.OnSoundChanged += UpdateSound;
        progress.OnSFXChanged += UpdateSFX;
        UpdateHaptics();
        UpdateSound();
        UpdateSFX();
    }

    protected override void OnEnable()
    {
        Log.Debug("TOVA_DEBUG:: OnEnable of Privacy Settings");
        SdkController.creatYsAD(true);
        ScreenObjects.Show(privacySettings, false);
        ScreenObjects.Show(privacyPolicy, true);
    }

    protected override void OnDestroy()
    {
        var progress = Progress.Instance;
        progress.OnHapticsChanged -= UpdateHaptics;
        progress.OnSoundChanged -= UpdateSound;
        progress.OnSFXChanged -= UpdateSFX;
    }
}
