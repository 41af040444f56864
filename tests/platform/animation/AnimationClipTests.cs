/*
 * Checks tracks and clips on their own, without a world or an animator. A track turns a time into
 * a value from its keys, whose easing shapes the way into the key that carries it. A clip turns
 * elapsed time into a time within its length, and takes that length from its keys and events
 * unless one is set.
 */
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class AnimationClipTests
{
    [Fact]
    public void ValuesFollowTheLaterKeysEasingBetweenKeys()
    {
        var track = Track.LocalPosition("",
            Key.At(1f, new Vector3(0f, 0f, 0f)),
            Key.At(0f, new Vector3(-4f, 0f, 0f)),          // keys may come in any order
            Key.At(2f, new Vector3(10f, 0f, 0f), Ease.InQuad));

        // Outside the keys the nearest one holds: -4 before the first in time, although it was
        // passed second, and 10 after the last.
        Assert.Equal(-4f, track.Evaluate(-1f).X);
        Assert.Equal(-2f, track.Evaluate(0.5f).X);          // linear into the key at 1
        Assert.Equal(2.5f, track.Evaluate(1.5f).X, 5);      // quad in: a quarter of the way at half time
        Assert.Equal(10f, track.Evaluate(5f).X);
    }

    [Fact]
    public void SpritesHoldUntilTheNextKey()
    {
        var a = new Sprite(new Texture(1, 1, "a"));
        var b = new Sprite(new Texture(1, 1, "b"));
        var track = Track.Sprite("", Key.At(0f, (Sprite?)a), Key.At(0.5f, (Sprite?)b));

        // Sprites cannot be blended, so the first stays right up to the key at 0.5.
        Assert.Same(a, track.Evaluate(0.49f));
        Assert.Same(b, track.Evaluate(0.5f));
    }

    [Theory]
    [InlineData(false, 2.5f, 2f)]
    [InlineData(false, -1f, 0f)]
    [InlineData(true, 2.5f, 0.5f)]
    [InlineData(true, 4f, 0f)]
    public void SampleHoldsOrWrapsPastTheEnd(bool loop, float time, float expected)
    {
        var clip = new AnimationClip("c") { Loop = loop }.Add(Track.LocalRotation("", Key.At(0f, 0f), Key.At(2f, 90f)));
        // The length is 2, from the last key. Looping wraps 2.5 to 0.5 and 4 to 0; without a loop,
        // time is clamped to 0 and 2.
        Assert.Equal(expected, clip.Sample(time), 5);
    }

    [Fact]
    public void LengthIsTheLastKeyOrEventUnlessSet()
    {
        var clip = new AnimationClip("c")
            .Add(Track.Alpha("", Key.At(0f, 1f), Key.At(0.5f, 0f)))
            .AddEvent(0.8f, "Done")
            .AddEvent(0.2f, "Early");
        // The event at 0.8 lies past the last key at 0.5, so it sets the length.
        Assert.Equal(0.8f, clip.Length);
        // Events are ordered by time, not by the order in which they were added.
        Assert.Equal(new[] { "Early", "Done" }, clip.Events.Select(e => e.Name));

        clip.Length = 2f;
        Assert.Equal(2f, clip.Length);
    }

    [Fact]
    public void ATrackNeedsAKey()
    {
        // The track refuses an empty key list when it is made, before a clip or animator uses it.
        Assert.Throws<ArgumentException>(() => Track.Alpha(""));
    }
}
