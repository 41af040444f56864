/*
 * Checks how the audio controller's four channels obey two settings: SoundStatus gates effect
 * channels one to three, and SFXStatus starts and stops the music. NewController wires a
 * controller by hand and adds it to a World, which Run advances in fixed steps, so playback time
 * moves only when a test asks for it. The controller registers itself in a static instance, which
 * the constructor clears before each test.
 */
using Salon.Game.Services;
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Tests.Services;

public sealed class AudioControllerTests : FreshProgress
{
    private const float Frame = 0.02f;
    private static readonly AudioClip Snip = Clip("Snip", 0.1f);
    private static readonly AudioClip Praise = Clip("Praise", 0.3f);
    private static readonly AudioClip Tune = Clip("Tune", 2f);
    private readonly World _world = new();

    /// <summary>
    /// A leftover instance would make the controller under test count as a second one and remove
    /// itself.
    /// </summary>
    public AudioControllerTests() => AudioController.instance = null;

    /// <summary>
    /// Builds a silent clip, since only its length matters here: 0.1 s becomes a tenth of
    /// DefaultSampleRate samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    /// <summary>A controller with its four channels; the music channel lives on its own object so it can outlive the controller.</summary>
    private AudioController NewController(string name = "Audio")
    {
        var obj = new SceneObject(name);
        var controller = obj.AddComponent<AudioController>();
        controller.audioSource1 = Channel("Channel1", obj);
        controller.audioSource2 = Channel("Channel2", obj);
        controller.audioSource3 = Channel("Channel3", obj);
        var music = new SceneObject(name + "Music");
        controller.backgrndAudioSource = music.AddComponent<AudioSource>();
        controller.backgrndAudioSource.Clip = Tune;
        controller.backgrndAudioSource.Loop = true;
        // Added only after all the channels are wired. The tests expect the music to be playing as
        // soon as NewController returns, without a step, so the controller must find its source
        // and clip ready.
        _world.Add(music);
        _world.Add(obj);
        return controller;
    }

    private static AudioSource Channel(string name, SceneObject parent) =>
        new SceneObject(name, parent).AddComponent<AudioSource>();

    private void Run(float seconds)
    {
        // Rounded rather than truncated, because a float quotient just under a whole number would
        // lose a frame: 0.5 s is 25 frames, 0.12 s is 6.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) _world.Step(Frame);
    }

    private void Settings(bool sound, bool sfx)
    {
        Game.Progress.Progress.Instance.SoundStatus = sound;
        Game.Progress.Progress.Instance.SFXStatus = sfx;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void EffectsFollowSoundStatusAndTheMusicFollowsSfxStatus(bool sound, bool sfx)
    {
        // Set before the controller exists, so its start-up has to read the setting; no change
        // event reaches it.
        Settings(sound, sfx);
        var audio = NewController();
        Assert.Equal(sfx, audio.backgrndAudioSource!.IsPlaying);

        audio.PlayAudio(Snip);
        audio.PlayAudio2(Praise);
        audio.PlayAudio3(Tune);

        Assert.Equal(sound, audio.audioSource1!.IsPlaying);
        Assert.Equal(sound, audio.audioSource2!.IsPlaying);
        Assert.Equal(sound, audio.audioSource3!.IsPlaying);
        Assert.Equal(sound, audio.IsPlaying());
        // The clip names are expected in all four cases, so channels two and three log the request
        // even when sound is off and nothing plays.
        Assert.True(Logs.Contains("audio clip name Praise"));
        Assert.True(Logs.Contains("audio clip name Tune"));
        Assert.Equal(sfx, audio.backgrndAudioSource.IsPlaying);
    }

    [Fact]
    public void EachPlayStartsItsClipFromTheBeginning()
    {
        var audio = NewController();
        audio.PlayAudio(Praise);
        Run(0.1f);
        // Paused at 0.1 s of a 0.3 s clip. Merely resuming would leave Time at 0.1, so the 0 below
        // proves a restart.
        audio.PauseAudio();
        audio.PlayAudio(Praise);
        Assert.True(audio.audioSource1!.IsPlaying);
        Assert.Equal(0f, audio.audioSource1.Time);
        Assert.Same(Praise, audio.audioSource1.Clip);
    }

    /// <summary>
    /// Despite its name, PauseeeAudio stops the channel, and its position is not held as
    /// PauseAudio's is.
    /// </summary>
    [Theory]
    [InlineData("StopAudio", AudioSourceState.Stopped)]
    [InlineData("PauseAudio", AudioSourceState.Paused)]
    [InlineData("PauseeeAudio", AudioSourceState.Stopped)]
    public void StoppingAndPausingChannelOneOnlyActWhileSoundIsOn(string operation, AudioSourceState whenOn)
    {
        var audio = NewController();
        void Apply()
        {
            switch (operation)
            {
                case "StopAudio": audio.StopAudio(); break;
                case "PauseAudio": audio.PauseAudio(); break;
                default: audio.PauseeeAudio(); break;
            }
        }

        audio.PlayAudio(Praise);
        Apply();
        Assert.Equal(whenOn, audio.audioSource1!.State);

        audio.PlayAudio(Snip);
        // Switched off while Snip is already playing: the operation must now do nothing, and the
        // 0.1 s clip runs out by itself within the 0.12 s that follow.
        Game.Progress.Progress.Instance.SoundStatus = false;
        Apply();
        Assert.True(audio.IsPlaying());
        Run(0.12f);
        Assert.False(audio.IsPlaying());
    }

    [Fact]
    public void WithSfxOffPausingAndResumingTheMusicDoNothingAndSwitchingItOnStartsTheMusic()
    {
        var audio = NewController();
        var music = audio.backgrndAudioSource!;
        Assert.True(music.IsPlaying);

        // The flag without its event: the gate alone decides.
        Game.Progress.Progress.Instance.mData.isSFXOn = false;
        audio.PauseBackgrndAudio();
        Assert.True(music.IsPlaying);

        // The property notifies the controller even though the flag is already false. The music is
        // stopped, not paused, and the resume below is ignored while the setting is off.
        Game.Progress.Progress.Instance.SFXStatus = false;
        Assert.Equal(AudioSourceState.Stopped, music.State);
        audio.ResumeBackgrndAudio();
        Assert.Equal(AudioSourceState.Stopped, music.State);

        Game.Progress.Progress.Instance.SFXStatus = true;
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void AnAdvertPauseHoldsTheMusicsPlaceAndResumeCarriesOnFromIt()
    {
        var audio = NewController();
        var music = audio.backgrndAudioSource!;
        Run(0.5f);
        audio.PauseBackgrndAudio();
        // A full second passes while paused, yet the position must stay at 0.5 s.
        Run(1f);
        Assert.Equal(AudioSourceState.Paused, music.State);
        Assert.Equal(0.5f, music.Time, 3);

        audio.ResumeBackgrndAudio();
        Run(0.2f);
        // Resuming music that is already playing must not restart it: 0.5 s plus 0.2 s gives 0.7
        // s, and the play count stays at 1.
        audio.ResumeBackgrndAudio();
        Assert.True(music.IsPlaying);
        Assert.Equal(0.7f, music.Time, 3);
        Assert.Equal(1, music.PlayCount);
    }

    [Fact]
    public void ASecondControllerRemovesItselfAndDoesNotFollowTheSetting()
    {
        var first = NewController();
        var second = NewController("AudioAgain");

        Assert.Same(first, AudioController.instance);
        // Removal takes effect during the next world step, so the destroyed state is checked only
        // after it.
        _world.Step(Frame);
        Assert.True(second.IsDestroyed);
        Assert.False(second.backgrndAudioSource!.IsPlaying);

        // Off and on again raises the change twice. If the second controller had subscribed, its
        // own music would start here.
        Game.Progress.Progress.Instance.SFXStatus = false;
        Game.Progress.Progress.Instance.SFXStatus = true;
        Assert.False(second.backgrndAudioSource.IsPlaying);
        Assert.True(first.backgrndAudioSource!.IsPlaying);
    }

    [Fact]
    public void ADestroyedControllerStopsFollowingTheSetting()
    {
        var audio = NewController();
        var music = audio.backgrndAudioSource!;
        // Only the controller's object goes. The music source sits on a separate object, so it
        // plays on and shows whether anyone still reacts to the setting.
        audio.SceneObject.Destroy();
        _world.Step(Frame);
        Assert.Null(AudioController.instance);

        Game.Progress.Progress.Instance.SFXStatus = false;
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayAudioObjectCutsTheToolSoundAndPlaysOnChannelThreeEachTimeItIsShown(bool sound)
    {
        var audio = NewController();
        audio.PlayAudio(Praise);
        // Changed after Praise has started, so channel one is playing in both cases and only the
        // new object can cut it.
        Game.Progress.Progress.Instance.SoundStatus = sound;
        var obj = new SceneObject("PraiseMessage");
        obj.AddComponent<PlayAudio>().audioClip = Snip;

        // Entering the world counts as being shown, and the component acts at once, without a
        // step. With sound off it leaves channel one alone and only logs the clip.
        _world.Add(obj);

        Assert.Equal(!sound, audio.audioSource1!.IsPlaying);
        Assert.Equal(sound, audio.audioSource3!.IsPlaying);
        Assert.True(Logs.Contains("audio clip name Snip"));
        if (!sound) return;
        Assert.Same(Snip, audio.audioSource3.Clip);
        // Hiding and showing the object again plays the clip a second time, hence the play count
        // of 2.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(2, audio.audioSource3.PlayCount);
    }
}
