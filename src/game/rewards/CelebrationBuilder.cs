using System.Numerics;
using Salon.Game.Content.Salon;
using Salon.Game.Content.Art;
using Salon.Game.Content.Rewards;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>
/// Builds the rewards' stage in the world, away from the salon: the spotlight where the finished
/// customer turns with confetti falling round her, and the wall she poses against for the photo;
/// and the celebration screen with its title and continue control.
/// </summary>
internal static class CelebrationBuilder
{
    /// <summary>How much larger than in the hub she is drawn on the stage and in the photo.</summary>
    public const float FigureScale = 1.45f;
    public const int BackdropOrder = 20;
    public const int ConfettiOrder = 200;

    /// <summary>Her feet, below the middle of each camera's view.</summary>
    private static readonly Vector3 FeetBelowCentre = new(0f, -2.3f, 0f);

    public static SceneObject BuildStage(CelebrationState celebration, ScoringState scoring)
    {
        var stage = new SceneObject("RewardStage");
        Backdrop(stage, "SpotlightStage", SceneLayout.Spotlight, StageArt.Spotlight());
        celebration.characterParent = Place(stage, "characterParent", SceneLayout.Spotlight + FeetBelowCentre);
        celebration.particleEffect = Confetti(stage);
        Backdrop(stage, "PhotoWall", SceneLayout.Photo, StageArt.PhotoWall());
        // The photo's window is the phone frame on the left of the scoring screen.
        var photoX = (ScoringBuilder.PhotoAt.X - 640f) / 120f;
        scoring.photoParent = Place(stage, "photoParent", SceneLayout.Photo + FeetBelowCentre + new Vector3(photoX, -0.1f, 0f));
        return stage;
    }

    public static SceneObject BuildScreen(SceneObject ui, RewardPhasesControl control)
    {
        var screen = RewardWidgets.Screen(ui, "CelebrationUi");
        RewardWidgets.Title(screen, "Title", new Vector2(640f, 64f), LocalisationManager.Localise("awesome_work"), 56f);
        // The screen's only control: Escape goes on, as it does on the tip jar, rather than asking to leave the game.
        RewardWidgets.ContinueButton(screen, "btn_continue", RewardWidgets.WayOnAt, control._OnPhaseComplete).AddComponent<BackControl>();
        return screen;
    }

    private static void Backdrop(SceneObject stage, string name, Vector3 at, Sprite sprite)
    {
        var obj = new SceneObject(name, stage);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = BackdropOrder;
    }

    private static SceneObject Place(SceneObject stage, string name, Vector3 at)
    {
        var place = new SceneObject(name, stage);
        place.Transform.LocalPosition = at;
        place.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        return place;
    }

    /// <summary>Paper confetti drifting down over the whole stage, in the game's colours.</summary>
    private static SceneObject Confetti(SceneObject stage)
    {
        var obj = new SceneObject("particleEffect", stage);
        obj.Transform.LocalPosition = SceneLayout.Spotlight + new Vector3(0f, 3.3f, 0f);
        var confetti = obj.AddComponent<ParticleSystem>();
        confetti.Sprite = RewardArt.Shared.Confetti;
        confetti.SortingOrder = ConfettiOrder;
        confetti.Shape = ParticleShape.Box;
        confetti.ShapeScale = new Vector3(10f, 0.2f, 1f);
        confetti.RateOverTime = 40f;
        confetti.MaxParticles = 240;
        confetti.StartLifetime = new FloatRange(3.5f, 5f);
        confetti.StartSpeed = 0f;
        confetti.StartVelocity = new Vector2Range(new Vector2(-0.6f, -1.6f), new Vector2(0.6f, -0.8f));
        confetti.StartSize = new FloatRange(0.12f, 0.2f);
        confetti.StartRotation = new FloatRange(0f, 360f);
        confetti.AngularVelocity = new FloatRange(-240f, 240f);
        confetti.StartColor = new ColorRange(Palette.Pink, Palette.Sunshine);
        confetti.ColorOverLifetimeEnd = Color.White.WithAlpha(0.6f);
        obj.SetActive(false);
        return obj;
    }
}
