using Salon.Platform.Ui;

namespace Salon.Tests.Platform.Ui;

/// <summary>
/// An unusable button is refused twice: its press is not taken, and its click does nothing.
/// Each case here gets past one of the two, so only the other can stop it.
/// </summary>
public class ButtonGuardTests
{
    private readonly UiScene _scene = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonGuardTests()
    {
        var canvas = _scene.AddCanvas();
        _button = UiScene.Add<Button>(canvas.SceneObject, "Play", 100, 100, 200, 80);
        _button.OnClick.AddListener(() => _clicks++);
    }

    [Theory]
    [InlineData(false, true)] // pressed while unusable, usable again at the release: only the press is refused
    [InlineData(true, false)] // pressed while usable, unusable at the release: only the click is refused
    public void AClickNeedsTheButtonUsableAtBothEnds(bool atPress, bool atRelease)
    {
        _button.Interactable = atPress;
        _scene.Pointer(150, 150, true);
        _button.Interactable = atRelease;
        _scene.Pointer(150, 150, false);
        _scene.Pointer(150, 150, false);
        Assert.Equal(0, _clicks);
    }

    [Theory]
    [InlineData("unusable")]
    [InlineData("object switched off")]
    [InlineData("component disabled")]
    public void AClickMadeWithoutThePointerIsRefusedToo(string how)
    {
        switch (how)
        {
            case "unusable": _button.Interactable = false; break;
            case "object switched off": _button.SceneObject.SetActive(false); break;
            default: _button.Enabled = false; break;
        }
        _button.Click();
        Assert.Equal(0, _clicks);
    }
}
