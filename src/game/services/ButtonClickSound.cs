using Salon.Platform.Audio;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Services;

using ProgressStore = Salon.Game.Progress.Progress;

/// <summary>
/// Every button press clicks, on a voice of its own so it never cuts a tool's or a reward's
/// sound, and only while the effect sounds are switched on.
/// </summary>
public sealed class ButtonClickSound : Component
{
    public AudioSource? voice;
    public AudioClip? click;

    protected override void OnEnable() => Button.Clicked += OnClicked;

    protected override void OnDisable() => Button.Clicked -= OnClicked;

    private void OnClicked(Button button)
    {
        if (voice != null && click != null && ProgressStore.Instance.SoundStatus) voice.PlayOneShot(click);
    }
}
