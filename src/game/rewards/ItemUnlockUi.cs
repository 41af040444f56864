/*
 * Fills the reveal screen for one item and brings in its continue control after a short delay.
 * ShowData is the way in: it sets picture and texts through ShowStyle or ShowColor, hides the
 * control, then schedules invokeFun, which shows it and calls SdkController.creatYsAD(true).
 * ItemUnlockState makes the matching call with false when the phase is left.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Audio;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>The item reveal: a new hair style or colour under turning rays, with its name and the continue control.</summary>
public class ItemUnlockUi : Component
{
    public const float NextButtonDelay = 0.2f;
    private const string NativeLog = "打开原生";

    public Text? txt_msg;
    public SceneObject? ray1;
    public SceneObject? ray2;
    public SceneObject? img_hairStyle;
    public Image? img_hairColor;
    public Text? txt_unlockedItem;
    public AudioClip? audioClip;
    public SceneObject? next_btn;

    /// <summary>
    /// Keeps the delegate after the first reveal, so later ones schedule the same object instead of
    /// creating another.
    /// </summary>
    private Action? _invokeFun;

    public void ShowData(Item item)
    {
        if (item.IsStyle()) ShowStyle(item.Style);
        else ShowColor(item.Color);
        // An earlier reveal leaves the control shown, so it is hidden again before the delay
        // starts.
        next_btn?.SetActive(false);
        Invoke(_invokeFun ??= invokeFun, NextButtonDelay);
        AudioController.instance?.PlayAudio2(audioClip);
    }

    public void invokeFun()
    {
        next_btn?.SetActive(true);
        Log.Debug(NativeLog);
        SdkController.creatYsAD(true);
    }

    private void ShowStyle(HairStyle style)
    {
        // The screen is reused between reveals, so each kind must also hide the other's picture.
        img_hairStyle?.SetActive(true);
        img_hairColor?.SceneObject.SetActive(false);
        var picture = img_hairStyle?.FindChild("img")?.GetComponent<Image>();
        // The style's own name completes the resource path, so renaming a style means renaming its
        // picture too.
        if (picture != null) picture.Sprite = Resources.Load<Sprite>(HairResources.StylePictureFolder + style);
        ShowNames(style.ToString(), "new_style_unlocked");
    }

    private void ShowColor(HairColor color)
    {
        img_hairStyle?.SetActive(false);
        if (img_hairColor != null)
        {
            img_hairColor.SceneObject.SetActive(true);
            img_hairColor.Sprite = Resources.Load<Sprite>(HairResources.ColorSwatchFolder + color);
            img_hairColor.Color = Progress.Instance.GetHairHexColor(color);
        }
        ShowNames(color.ToString(), "new_color_unlocked");
    }

    private void ShowNames(string enumName, string headlineKey)
    {
        if (txt_unlockedItem != null) txt_unlockedItem.Value = LocalisationManager.GetLocalisedName(enumName);
        if (txt_msg != null) txt_msg.Value = LocalisationManager.Localise(headlineKey);
    }
}
