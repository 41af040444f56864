/*
 * Turns the names of animation events into calls on the hands or the sound player.
 * OnAnimationEvent compares the name exactly, so the two constants must equal the event names the
 * clips send; any other name is ignored.
 */
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Washing;

/// <summary>Passes the hands' animation events on: arrival to the hands, each rub to the sound.</summary>
public sealed class WashingAnimationEvenHandler : Component, IAnimationEventReceiver
{
    public const string HandsInEvent = "OnHandsIn";
    public const string HandRubbingEvent = "OnHandRubbing";

    public WashingHands? washingHands;
    public AudioClip? audioClip;

    public void OnHandsIn() => washingHands?.OnHandsIn();

    public void OnHandRubbing() => AudioController.instance?.PlayAudio(audioClip);

    public void OnAnimationEvent(string name)
    {
        if (name == HandsInEvent) OnHandsIn();
        else if (name == HandRubbingEvent) OnHandRubbing();
    }
}
