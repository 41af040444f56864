/*
 * Makes saves fail and succeed again through a recording file system, and checks that the notice
 * card and the exit panel's hint follow the latest save each time. The exit panel is reached by
 * feeding keys and pointer presses to the sandbox world, so each check opens the panel and leaves
 * it again. The SDK, store and log are static, so the sandbox puts them back after each test.
 */
using System.Numerics;
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Game.Screens;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Platform.Ui;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

/// <summary>While saves fail the player is told so, and the exit panel does not claim the progress is safe.</summary>
[Collection(GlobalLogCollection.Name)]
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _sandbox.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheNoticeAndTheExitPanelFollowTheLastSave()
    {
        var files = new RecordingFileSystem(_folder.Path);
        var store = FileKeyValueStore.Open(_folder.Path, files);
        KeyValueStore.Current = store;
        // ExitPanelHint casts the SDK to this type to reach its overlays, so a recording SDK would
        // not do here.
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        var ui = SdkUseUiBuilder.Build(_sandbox.World);
        var notice = SaveNoticeBuilder.Build();
        _sandbox.World.Add(notice);
        var card = notice.FindChild("Card")!;

        store.SetInt("_level", 1);
        _sandbox.Step();
        Assert.False(card.ActiveInHierarchy);
        Assert.Equal(SDKUseUI.SavedHint, ExitPanelHint(ui));

        // One failed save is enough to raise the warning, and one good save further down clears it
        // again.
        files.DiskFull = true;
        store.SetInt("_level", 2);
        _sandbox.Step();
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal(SaveNotice.ShownFolder(_folder.Path), card.FindChild("Folder")!.GetComponent<Text>()!.Value);
        Assert.Equal(SDKUseUI.UnsavedHint, ExitPanelHint(ui));

        files.DiskFull = false;
        store.SetInt("_level", 3);
        _sandbox.Step();
        Assert.False(card.ActiveInHierarchy);
        Assert.Equal(SDKUseUI.SavedHint, ExitPanelHint(ui));
    }

    /// <summary>
    /// The 35-character path fits as it is; the 59-character one keeps its last 43 behind an
    /// ellipsis, 44 in all.
    /// </summary>
    [Theory]
    [InlineData("/home/player/.local/share/SalonDays", "/home/player/.local/share/SalonDays")]
    [InlineData("/media/an/extremely/long/mount/point/for/the/data/SalonDays", "…ely/long/mount/point/for/the/data/SalonDays")]
    public void ALongFolderKeepsItsEnd(string folder, string shown)
    {
        Assert.Equal(shown, SaveNotice.ShownFolder(folder));
        Assert.True(shown.Length <= SaveNotice.MaxFolderChars);
    }

    // The exit panel as the player reaches it: the back key, past the advert it opens, then stay.
    private string ExitPanelHint(SDKUseUI ui)
    {
        _sandbox.World.Input.FeedKey(Key.Escape, true);
        _sandbox.Step();
        _sandbox.World.Input.FeedKey(Key.Escape, false);
        var overlays = ((LocalPublisherSdk)SdkController.Sdk).Overlays!;
        _sandbox.Run(InterstitialOverlay.CloseAfterSeconds + 0.1f);
        Click(overlays.Interstitial.CloseButton.SceneObject);
        var hint = ui.panelExit!.FindChild("Panel/Hint")!.GetComponent<Text>()!.Value;
        // Staying closes the panel, so the next call starts from the same state.
        Click(ui.panelExit.FindChild("Panel/Stay")!);
        return hint;
    }

    private void Click(SceneObject target)
    {
        var point = target.GetComponent<UiElement>()!.Rect.Center;
        // Press and release go in separate frames, so that the world sees both.
        foreach (var held in new[] { true, false })
        {
            _sandbox.World.Input.FeedPointer(point, held);
            _sandbox.Step();
        }
    }
}
