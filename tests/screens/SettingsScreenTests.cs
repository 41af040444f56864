/*
 * Drives the settings screen inside a full MainSceneRig and checks what its switches and sliders
 * change in the saved record, the sound and the screen flow. OpenSettings brings up the screen
 * with a step before and after the state switch; the tests then call SettingsUi handlers directly,
 * or feed pointer and key input and step the rig so it is handled. Results are read from Store,
 * Sdk.Calls, the audio controller and rig.Screen.
 */
using System.Numerics;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Input;
using Salon.Platform.Ui;

namespace Salon.Tests;

public class SettingsScreenTests : VisitTest
{
    private MainSceneRig OpenSettings()
    {
        // Set before the rig is built, so whatever the scene reads while starting already sees
        // level 2.
        Progress.Instance.CurrentLevel = 2;
        var rig = new MainSceneRig();
        rig.Step();
        rig.Flow._SwitchState(GameState.Settings);
        rig.Step();
        return rig;
    }

    [Fact]
    public void AFreshRecordShowsEveryMarkAndTogglingTwiceSavesEachTime()
    {
        var rig = OpenSettings();
        var ui = rig.Get<SettingsUi>();
        Assert.All(new[] { ui.img_hapticsActive!, ui.img_soundActive!, ui.img_sfxActive! }, m => Assert.True(m.ActiveSelf));

        // The whole saved text is compared, so the second toggle must restore every field exactly,
        // not just the sound flag.
        var fresh = Store.GetString(Progress.PROGRESS_KEY);
        ui.SoundToggle();
        var off = Store.GetString(Progress.PROGRESS_KEY);
        Assert.NotEqual(fresh, off);
        Assert.False(ui.img_soundActive!.ActiveSelf);
        Assert.True(ui.img_sfxActive!.ActiveSelf);
        ui.SoundToggle();
        Assert.Equal(fresh, Store.GetString(Progress.PROGRESS_KEY));
        Assert.True(ui.img_soundActive.ActiveSelf);
        Assert.True(Reopen().SoundStatus);
    }

    [Fact]
    public void TheMusicSwitchStopsTheMusicAndTheEffectsSwitchLeavesIt()
    {
        var rig = OpenSettings();
        var ui = rig.Get<SettingsUi>();
        var music = rig.Get<AudioController>().backgrndAudioSource!;
        Assert.True(music.IsPlaying);
        ui.SoundToggle(); // effects
        Assert.True(music.IsPlaying);
        ui.SFXToggle(); // music
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void TheNativeAdvertOpensOnceAndBackClosesIt()
    {
        var rig = OpenSettings();
        // The screen is already open; entering it again must not load a second advert. The filter
        // drops the close call because "close load_msg" also contains "load_msg".
        rig.Flow._SwitchState(GameState.Settings);
        Assert.Single(Sdk.Calls, c => c.Contains("load_msg") && !c.StartsWith("close"));
        rig.Get<SettingsUi>()._OnBackClicked();
        Assert.IsType<HubState>(rig.Screen);
        Assert.Contains("close load_msg", Sdk.Calls);
    }

    [Fact]
    public void TheVolumeSlidersFollowThePointerApplyAtOnceAndSurviveARestart()
    {
        var rig = OpenSettings();
        var slider = rig.World.Find("SettingsUi")!.GetComponentsInChildren<VolumeSlider>()[0];
        var track = slider.GetComponent<Button>()!.Rect;
        var y = track.Y + track.Height / 2f;
        // Press 4 pixels inside the right end, drag to a quarter of the track, release. Each state
        // gets its own step, and the expected value of 0.25 has 0.05 of tolerance either way.
        rig.World.Input.FeedPointer(new Vector2(track.Right - 4f, y), held: true);
        rig.Step();
        rig.World.Input.FeedPointer(new Vector2(track.X + track.Width * 0.25f, y), held: true);
        rig.Step();
        rig.World.Input.FeedPointer(new Vector2(track.X + track.Width * 0.25f, y), held: false);
        rig.Step();

        Assert.InRange(VolumeSettings.MusicVolume, 0.2f, 0.3f);
        Assert.Equal(VolumeSettings.MusicVolume, rig.Get<AudioController>().backgrndAudioSource!.Volume);
        // The effects volume still at 1 shows that only the first slider's setting moved.
        Assert.Equal(1f, VolumeSettings.EffectsVolume);
        // Beside the record, not in it.
        Assert.DoesNotContain("volume", Store.GetString(Progress.PROGRESS_KEY));
        var restarted = new MainSceneRig();
        Assert.InRange(restarted.Get<AudioController>().backgrndAudioSource!.Volume, 0.2f, 0.3f);
    }

    [Theory]
    [InlineData(GameState.Settings)]
    [InlineData(GameState.Tools)]
    [InlineData(GameState.Collection)]
    [InlineData(GameState.Salon)]
    public void EscapeLeavesAScreenForTheHubWithoutAskingToQuit(GameState screen)
    {
        var rig = OpenSettings();
        Salon.Game.Publisher.Ui.SdkUseUiBuilder.Build(rig.World);
        // Going through the hub makes each case enter its screen from there, including Settings,
        // which OpenSettings had already opened.
        rig.Flow._SwitchState(GameState.Hub);
        rig.Flow._SwitchState(screen);
        rig.Step();
        rig.World.Input.FeedKey(Key.Escape, held: true);
        rig.Step();
        // The release is stepped too, so neither half of the key press may reach the hub and ask
        // to quit.
        rig.World.Input.FeedKey(Key.Escape, held: false);
        rig.Step();
        Assert.IsType<HubState>(rig.Screen);
        Assert.DoesNotContain(Sdk.Calls, c => c.Contains("exit_game"));
    }
}
