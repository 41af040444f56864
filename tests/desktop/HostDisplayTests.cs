/*
 * Pins down how a display verdict is reached from the display names and a probe handed in as a
 * callback, so the cases need no running X server. The message tests then check what a verdict is
 * turned into for the player.
 */
using Salon.Desktop.Host;

namespace Salon.Tests.Desktop;

public class HostDisplayTests
{
    // canOpen: what the X server answers for the named display (null: it must not be asked).
    [Theory]
    [InlineData(false, null, null, null, DisplayVerdict.Available)]
    [InlineData(true, null, null, null, DisplayVerdict.Missing)]
    [InlineData(true, "", "", null, DisplayVerdict.Missing)]
    [InlineData(true, ":0", null, true, DisplayVerdict.Available)]
    [InlineData(true, "garbage:xyz", null, false, DisplayVerdict.Unreachable)]
    [InlineData(true, ":99", "wayland-0", false, DisplayVerdict.Unreachable)]
    [InlineData(true, null, "wayland-0", null, DisplayVerdict.Available)]
    public void TheWindowIsOnlyOpenedOnADisplayThatOpens(bool usesDisplayServer, string? display, string? wayland, bool? canOpen, DisplayVerdict expected)
    {
        var asked = new List<string>();
        var verdict = HostDisplay.Decide(usesDisplayServer, display, wayland, name =>
        {
            asked.Add(name);
            // A case with no answer fails here if the probe runs: a Wayland name alone must give
            // Available unasked.
            return canOpen ?? throw new InvalidOperationException("the X server was asked");
        });

        Assert.Equal(expected, verdict);
        // The probe runs once, with the X name: ":99" beside "wayland-0" asks for ":99", and its
        // refusal stands despite the Wayland name.
        Assert.Equal(canOpen == null ? [] : [display!], asked);
    }

    [Fact]
    public void AnUnreachableDisplayIsNamedInTheMessage()
    {
        Assert.Contains("\"garbage:xyz\"", HostDisplay.Message(DisplayVerdict.Unreachable, "garbage:xyz"));
        Assert.Equal(HostDisplay.MissingMessage, HostDisplay.Message(DisplayVerdict.Missing, null));
    }
}
