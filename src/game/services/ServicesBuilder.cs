/*
 * Assembles the shared services on a single root object and returns the root with the three
 * services that later builders are handed directly. The text and input managers are left out of
 * the returned set because they are reached through static members. Audio wires the sound sources,
 * each on an object of its own made by Channel.
 */
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>
/// The services that exist once: input, sound, haptics, texts and the cameras, on one object built
/// before everything that uses them.
/// </summary>
public static class ServicesBuilder
{
    public static ServiceSet Build(CameraPlaces cameraPlaces, ServiceClips clips)
    {
        var root = new SceneObject("Services");
        root.AddComponent<LocalisationManager>();
        root.AddComponent<InputManager>();
        var haptics = root.AddComponent<HapticsManager>();
        var audio = Audio(root, clips);
        var cameras = CameraRigBuilder.Build(root, cameraPlaces);
        return new ServiceSet(root, cameras, audio, haptics);
    }

    private static AudioController Audio(SceneObject root, ServiceClips clips)
    {
        var audio = root.AddComponent<AudioController>();
        audio.audioSource1 = Channel(root, "audioSource1");
        audio.audioSource2 = Channel(root, "audioSource2");
        audio.audioSource3 = Channel(root, "audioSource3");
        var music = Channel(root, "backgrndAudioSource");
        music.Clip = clips.Music;
        music.Loop = true;
        audio.backgrndAudioSource = music;
        // The click voice is a separate source given to ButtonClickSound, not one of the four
        // assigned to the controller above.
        var clicks = root.AddComponent<ButtonClickSound>();
        clicks.voice = Channel(root, "clickAudioSource");
        clicks.click = clips.Click;
        return audio;
    }

    private static AudioSource Channel(SceneObject root, string name) => new SceneObject(name, root).AddComponent<AudioSource>();
}
