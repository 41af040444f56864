/*
 * Checks the playback state of AudioSource, which advances with world steps and needs no sound
 * device. A source holds one main clip with state, time and start count, plus a list of one-shots
 * that run beside it. AudioSources.In lists the active sources of a world. Most tests take a fresh
 * world and a one-second silent clip from NewSource, pass time with Run and then read the source.
 */
using System.Globalization;
using Salon.Platform.Audio;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// This step has no exact binary form, so times are compared to three decimals and no test
    /// checks a clip exactly on its end.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>A one-second clip on a source in a fresh world.</summary>
    private static (World World, AudioSource Source) NewSource()
    {
        var world = new World();
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Tone", new float[AudioClip.DefaultSampleRate]);
        return (world, source);
    }

    private static void Run(World world, float seconds)
    {
        // Rounding matters because the quotient can land just below a whole number, and a plain
        // cast would then drop a frame.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>Runs a script such as "play 0.5s pause 1s unpause" on a one-second clip.</summary>
    [Theory]
    [InlineData("play 0.5s", AudioSourceState.Playing, 0.5f, 1)]
    [InlineData("play 1.2s", AudioSourceState.Stopped, 0f, 1)]
    [InlineData("loop play 2.3s", AudioSourceState.Playing, 0.3f, 1)]
    [InlineData("play 0.4s pause 1s", AudioSourceState.Paused, 0.4f, 1)]
    [InlineData("play 0.4s pause 1s unpause 0.2s", AudioSourceState.Playing, 0.6f, 1)]
    [InlineData("play 0.4s pause 1s play 0.2s", AudioSourceState.Playing, 0.6f, 1)]
    [InlineData("play 0.4s play 0.2s", AudioSourceState.Playing, 0.2f, 2)]
    [InlineData("play 0.4s stop 1s", AudioSourceState.Stopped, 0f, 1)]
    [InlineData("play 0.4s stop play 0.1s", AudioSourceState.Playing, 0.1f, 2)]
    [InlineData("pause unpause 0.5s", AudioSourceState.Stopped, 0f, 0)]
    [InlineData("fast play 0.3s", AudioSourceState.Playing, 0.6f, 1)]
    [InlineData("fast play 0.6s", AudioSourceState.Stopped, 0f, 1)]
    [InlineData("frozen play 0.5s", AudioSourceState.Playing, 0.5f, 1)]
    [InlineData("play 0.4s newclip", AudioSourceState.Stopped, 0f, 1)]
    [InlineData("play 0.4s hide show", AudioSourceState.Stopped, 0f, 1)]
    public void FollowsPlayPauseStopAndLoopWithoutADevice(string script, AudioSourceState state, float time, int starts)
    {
        var (world, source) = NewSource();
        // Words take effect in order, and only a duration lets time pass, so "hide show" happens
        // between two frames. Settings such as "loop" or "fast" come before "play" in the scripts.
        foreach (var word in script.Split(' '))
        {
            switch (word)
            {
                case "loop": source.Loop = true; break;
                // Pitch scales clip time: 0.3 s at pitch 2 reaches 0.6, and 0.6 s would reach 1.2,
                // past the end, so the source stops.
                case "fast": source.Pitch = 2f; break;
                // Sources ignore the time scale, so this script still reaches 0.5 s.
                case "frozen": world.Clock.TimeScale = 0f; break;
                // Play resumes a paused source at its old time without a new start, but restarts a
                // playing one: "play 0.4s play 0.2s" ends at 0.2 with two starts.
                case "play": source.Play(); break;
                case "pause": source.Pause(); break;
                case "unpause": source.UnPause(); break;
                case "stop": source.Stop(); break;
                // Assigning another clip stops playback and sets the time back to 0.
                case "newclip": source.Clip = new AudioClip("Other", new float[100]); break;
                case "hide": source.SceneObject.SetActive(false); break;
                case "show": source.SceneObject.SetActive(true); break;
                // Durations such as "0.5s" lose their suffix and are parsed with a decimal point
                // whatever the machine's culture. A misspelt word also ends up here and fails the
                // test with a FormatException.
                default: Run(world, float.Parse(word.TrimEnd('s'), CultureInfo.InvariantCulture)); break;
            }
        }
        Assert.Equal(state, source.State);
        Assert.Equal(state == AudioSourceState.Playing, source.IsPlaying);
        Assert.Equal(time, source.Time, 3);
        // Starts count playbacks from the beginning. A loop passing its end adds none, so 2.3 s of
        // looping gives time 0.3 and one start.
        Assert.Equal(starts, source.PlayCount);
    }

    [Fact]
    public void ANonLoopingClipEndsByItselfWhenItRunsOut()
    {
        var (world, source) = NewSource();
        source.Play();
        // 48 frames stay inside the one-second clip, and three more bring it to 1.02 s, clear of
        // rounding at the end.
        Run(world, 0.96f);
        Assert.True(source.IsPlaying);
        Run(world, 0.06f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void NothingPlaysWithoutAClip()
    {
        var (_, source) = NewSource();
        source.Clip = null;
        source.Play();
        Assert.Equal(AudioSourceState.Stopped, source.State);
    }

    [Fact]
    public void ASourcePlayedWhileHiddenWaitsUnheardAndStartsWhenShown()
    {
        var world = new World();
        var obj = new SceneObject("Speaker");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = new AudioClip("Tone", new float[AudioClip.DefaultSampleRate]);
        // Play is called before the object belongs to a world, and the request is still in force
        // once it is added.
        source.Play();
        world.Add(obj);
        Assert.True(source.IsPlaying);

        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        // Hiding stopped the earlier playback, but a Play made while hidden is remembered. It
        // holds at time 0, outside the registry, and runs from there once shown.
        source.Play();
        Run(world, 0.5f);
        Assert.Equal(0f, source.Time);
        Assert.Empty(AudioSources.In(world));

        obj.SetActive(true);
        Run(world, 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.Equal(new[] { source }, AudioSources.In(world));
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheClipAndEndOnTheirOwn()
    {
        var (world, source) = NewSource();
        // A quarter of the sample rate makes a clip of 0.25 s.
        var blip = new AudioClip("Blip", new float[AudioClip.DefaultSampleRate / 4]);
        source.Play();
        source.PlayOneShot(blip, 0.5f);
        Run(world, 0.1f);
        source.PlayOneShot(blip, 2f);
        Assert.Equal(2, source.OneShots.Count);
        Assert.NotEqual(source.OneShots[0].Id, source.OneShots[1].Id);
        // The requested volume of 2 is limited to 1.
        Assert.Equal(1f, source.OneShots[1].Volume);
        Assert.Equal(0.1f, source.OneShots[0].Time, 3);

        // At 0.3 s the first one-shot has passed its 0.25 s, while the second, started at 0.1 s,
        // stands at 0.2.
        Run(world, 0.2f);
        Assert.Single(source.OneShots);
        source.Pause();
        // Pause holds one-shots as well, or this second would have ended the remaining one.
        Run(world, 1f);
        Assert.Single(source.OneShots);
        source.UnPause();
        Run(world, 0.1f);
        Assert.Empty(source.OneShots);
        Assert.True(source.IsPlaying);

        source.PlayOneShot(blip);
        source.Stop();
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void TheRegistryListsTheActiveSourcesOfEachWorld()
    {
        var (world, source) = NewSource();
        var other = world.CreateObject("Radio").AddComponent<AudioSource>();
        Assert.Equal(new[] { source, other }, AudioSources.In(world));
        Assert.Empty(AudioSources.In(new World()));

        source.SceneObject.SetActive(false);
        Assert.Equal(new[] { other }, AudioSources.In(world));
        other.SceneObject.Destroy();
        // Removal of a destroyed source is checked after the next step.
        world.Step(Frame);
        Assert.Empty(AudioSources.In(world));
    }

    [Fact]
    public void VolumeAndMasterVolumeStayWithinZeroAndOne()
    {
        var (_, source) = NewSource();
        source.Volume = 1.5f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        try
        {
            AudioSettings.MasterVolume = 2f;
            Assert.Equal(1f, AudioSettings.MasterVolume);
            AudioSettings.MasterVolume = 0.25f;
            Assert.Equal(0.25f, AudioSettings.MasterVolume);
        }
        finally
        {
            // The master volume is static, so it goes back to 1 even when an assertion throws, or
            // later tests would run with the changed value.
            AudioSettings.MasterVolume = 1f;
        }
    }
}
