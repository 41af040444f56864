/*
 * Checks the popup stack, the back button and the popups that fill themselves from the game's
 * tables. xUnit creates the class anew for each case, so the constructor gives every one a fresh
 * scene at level 2. Tests push and pop through PopupManager, then inspect the popups that the
 * PopupManagerConfig on the same object refers to.
 */
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class PopupTests : VisitTest
{
    private readonly MainSceneRig _rig;
    private readonly PopupManager _manager;
    private readonly PopupManagerConfig _config;

    public PopupTests()
    {
        Progress.Instance.CurrentLevel = 2;
        _rig = new MainSceneRig();
        // The scene gets one frame to start before the manager's static Instance is read.
        _rig.Step();
        _manager = PopupManager.Instance!;
        _config = _manager.GetComponent<PopupManagerConfig>()!;
    }

    private bool Shows(Popup? popup) => popup!.SceneObject.ActiveSelf;

    [Fact]
    public void OnlyTheTopPopupShowsOverTheBackdrop()
    {
        _manager.PushPopup(PopupId.Items);
        _manager.PushPopup(PopupId.Confirmation);
        Assert.True(Shows(_config.mConfirmationPopup));
        Assert.False(Shows(_config.mItemsPopup));

        _manager.PopPopup();
        // The items popup was only hidden beneath the confirmation, so popping the top brings it
        // back without another push.
        Assert.True(Shows(_config.mItemsPopup));
        Assert.True(_manager.mHolder!.ActiveSelf);

        _manager.PopPopup();
        Assert.False(_manager.mHolder.ActiveSelf);
        _manager.PopPopup(); // nothing open: ignored
        Assert.Equal(0, _manager.OpenCount);
    }

    [Fact]
    public void TheBackButtonAnswersNoOnce()
    {
        // False tells the caller that no popup used the press.
        Assert.False(_manager.OnBackButtonPressed());
        var yes = 0;
        var no = 0;
        _config.mConfirmationPopup!.ShowConfirmation(() => yes++, () => no++);
        _manager.PushPopup(PopupId.Confirmation);

        Assert.True(_manager.OnBackButtonPressed());
        // The second press is still reported as handled, but neither it nor the later yes click
        // may run a callback again.
        Assert.True(_manager.OnBackButtonPressed());
        _config.mConfirmationPopup._YesClicked();

        Assert.Equal((0, 1), (yes, no));
    }

    [Fact]
    public void TheItemsPopupListsTheUnlockDays()
    {
        _manager.PushPopup(PopupId.Items);

        var lines = _config.mItemsPopup!.mText!.Value.Split('\n');
        // Every entry ends with a newline, so Split yields one more, empty piece after the last.
        Assert.Equal(Config.ITEM_UNLOCK_LEVELS.Length + 1, lines.Length);
        Assert.Equal("Global on Day 1", lines[0]);
        Assert.Equal("Ombre on Day 1", lines[9]);
        Assert.Equal("Icy_Silver on Day 9", lines[20]);
        Assert.Equal("", lines[^1]);
    }

    [Fact]
    public void TheItemsStateGoesBackToTheHub()
    {
        _rig.Flow._SwitchState(GameState.Items);
        Assert.True(_rig.Screen!.OnBackButtonPressed());
        Assert.IsType<HubState>(_rig.Screen);
    }

    [Theory]
    [InlineData(5, false, true)] // row 4: Sombre not shown, Lime shown
    [InlineData(3, true, false)] // row 2: Ombre shown, Pink not shown
    [InlineData(6, true, true)] // row 5: Balayage and Blue
    public void TheRequestBubbleShowsTheAskedStyleAndColour(int level, bool style, bool colour)
    {
        Progress.Instance.CurrentLevel = level;
        var bubble = _rig.Hub.customerRequest!;
        var popup = bubble.GetComponent<CustomerRequestPopup>()!;

        // Activating the bubble makes it read the request, so the level has to be set before this.
        // Level 5 uses row 4, as rows count from zero.
        bubble.SetActive(true);

        var request = Config.CUSTOMER_REQUESTS[level - 1];
        Assert.Equal(request, popup.customerRequest);
        var stylePicture = Salon.Platform.Resources.Resources.Load<Sprite>("Prefab/Hair/_Styles/" + request.hairStyle);
        // Without this check a missing picture could match an empty image, null against null.
        Assert.NotNull(stylePicture);
        Assert.Same(style ? stylePicture : popup.defaultStyle, popup.img_style!.Sprite);
        Assert.Equal(colour ? Progress.Instance.GetHairHexColor(request.hairColor) : Color.White, popup.img_color!.Color);
    }
}
