using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>Plays its clip on the controller's third channel each time its object becomes active, cutting off the current tool sound.</summary>
public sealed class PlayAudio : Component
{
    public AudioClip? audioClip;

    protected override void OnEnable()
    {
        var controller = AudioController.instance;
        if (controller == null) return;
        controller.StopAudio();
        controller.PlayAudio3(audioClip);
    }
}
