using Salon.Game.Content.Tools;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Washing;

/// <summary>Dresses the washing hands in the glove chosen on the tools screen, each time they come out.</summary>
public sealed class WashingGloves : Component
{
    public SpriteRenderer[] hands = [];

    protected override void OnEnable()
    {
        var glove = WashingHandsArt.Hand(GameProgress.Instance.SelectedGlove);
        foreach (var hand in hands) hand.Sprite = glove;
    }
}
