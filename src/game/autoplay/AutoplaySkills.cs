namespace Salon.Game.Autoplay;

/// <summary>The skills the player asks, in order: one line per phase or screen, then the generic ones.</summary>
public static class AutoplaySkills
{
    public static IAutoplaySkill[] All() =>
    [
        new AdvertAutoplay(),
        // Phases: one line each, in play order.
        new TrimmingAutoplay(),
        new ColoringAutoplay(),
        new WashingAutoplay(),
        new CombingAutoplay(),
        new AccessoryAutoplay(),
        new HairExtensionAutoplay(),
        new HairPropsAutoplay(),
        new RewardsAutoplay(),
        new ScreensAutoplay(),
        new StartDayAutoplay(),
        new DismissAutoplay(),
    ];
}
