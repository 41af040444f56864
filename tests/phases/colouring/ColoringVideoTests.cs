/*
 * Presses the try button of an extra swatch at level 4, ends the video with a given result and
 * compares what the colouring step and the store kept. A success selects the colour for the
 * current customer and a failure leaves the selection as it was; the colour's own status stays
 * locked in both cases.
 */
using System.Numerics;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Tests.Phases.Colouring;

/// <summary>A colour tried by video from the list, pressed with the pointer.</summary>
public class ColoringVideoTests : VisitTest
{
    [Theory]
    [InlineData(AdResult.Success, true)]
    [InlineData(AdResult.Failed, false)]
    public void AWatchedVideoPicksTheColourForThisCustomerOnly(AdResult result, bool picked)
    {
        using var rig = new ColoringRig(4);
        rig.EnterColouring();
        // The first extra swatch, beside the first regular one: plum purple, offered by video.
        var extra = rig.Ui.colorContent!.GetChild(1);
        Assert.Equal(((int)HairColor.Plum_Purple).ToString(), extra.FindChild("id")!.GetComponent<Text>()!.Value);
        var at = extra.GetChild(ColoringUi.TryButton).GetComponent<Button>()!.Rect.Center;

        rig.Feed(input => input.FeedPointer(at, true));
        rig.Feed(input => input.FeedPointer(at, false), 2);
        Assert.Equal(AdPositions.DjMfzs, SdkController.VideoParm);
        Sdk.EndVideo(result);
        // The result is looked at only after two more frames, so the step has run since the video
        // ended.
        rig.Frames(2);

        var plum = Salon.Game.Progress.Progress.Instance.GetHairHexColor(HairColor.Plum_Purple);
        Assert.Equal(picked, rig.Step.list_selectedColors.Contains(plum));
        // A picked colour is stored as its enum number in text; a failed video leaves the key
        // reading as an empty string.
        Assert.Equal(picked ? ((int)HairColor.Plum_Purple).ToString() : "", Store.GetString(ColoringUi.GameColorKey));
        Assert.Equal(picked, !rig.Step.isFirstColor);
        Assert.Equal(ItemStatus.Locked, Salon.Game.Progress.Progress.Instance.GetHairColorStatus(HairColor.Plum_Purple));
    }
}
