using Salon.Game.Content.Tools;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Washing;

/// <summary>Dresses the washing hands (every sprite under it) in the glove chosen on the tools screen, each time they come out.</summary>
public sealed class WashingGloves : Component
{
    private IReadOnlyList<SpriteRenderer> mHands = [];

    protected override void Awake() => mHands = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnEnable()
    {
        var glove = WashingHandsArt.Hand(GameProgress.Instance.SelectedGlove);
        foreach (var hand in mHands) hand.Sprite = glove;
    }
}
