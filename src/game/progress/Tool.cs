/*
 * Holds one of three kinds of tool: each constructor fills its own nullable field and leaves the
 * other two null, so the Is methods tell which getter can be read without an exception.
 */
namespace Salon.Game.Progress;

/// <summary>One unlockable tool: a hand glove, an apron or a sprinkler. The default value is the empty tool.</summary>
public readonly record struct Tool
{
    public readonly HandGlove? mHand;
    public readonly Apron? mApron;
    /// <summary>
    /// Null, not 0, marks an absent kind: SprinklerA is 0 and still makes a valid tool.
    /// </summary>
    public readonly Sprinker? mSprinkler;

    public Tool(HandGlove hand) => mHand = hand;

    public Tool(Apron sticker) => mApron = sticker;

    public Tool(Sprinker sprinkler) => mSprinkler = sprinkler;

    public HandGlove hand => mHand ?? throw new InvalidOperationException("The tool is not a hand glove");

    public Apron Apron => mApron ?? throw new InvalidOperationException("The tool is not an apron");

    public Sprinker Sprinkler => mSprinkler ?? throw new InvalidOperationException("The tool is not a sprinkler");

    public bool IsValid() => IsHand() || IsApron() || IsSprinkler();

    public bool IsHand() => mHand.HasValue;

    public bool IsApron() => mApron.HasValue;

    public bool IsSprinkler() => mSprinkler.HasValue;
}
