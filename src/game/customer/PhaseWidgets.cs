using System.Numerics;
using Salon.Game.Content.Art;
using AudioPaths = Salon.Game.Content.Audio.AudioPaths;
using Salon.Game.Content.Ui;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Customer;

/// <summary>
/// The pieces every hands-on phase shows on its panel: the progress bar under the phase tabs,
/// the praise words, and the tutorial hand that shows the gesture until the first drag.
/// None of them catches the pointer, so drags over them still reach the tools.
/// </summary>
public static class PhaseWidgets
{
    public const string HintSwipe = "HintSwipe";
    private static readonly Vector2 BarSize = new(380f, 24f);
    private static readonly Vector2 BarCentre = new(640f, 74f);
    private const float PraiseSize = 60f;
    private const float OutlineWidth = 3f;
    private static readonly Lazy<Sprite> Hand = new(() => UiSprite.Make("TutorialHand", TapHandArt.Width, TapHandArt.Height, TapHandArt.Draw));

    /// <summary>A rounded bar whose returned fill grows from the left as the phase gets on.</summary>
    public static Image ProgressBar(SceneObject panel)
    {
        var track = UiKit.Block(panel, "progBar", BarCentre, BarSize, Color.White.WithAlpha(0.92f), BarSize.Y / 2f);
        track.OutlineColor = Palette.Lavender;
        track.OutlineWidth = 2.5f;
        track.Shadow = true;
        var fill = UiKit.Block(track.SceneObject, "Fill", BarSize / 2f, BarSize - new Vector2(8f, 8f), Palette.Pink, (BarSize.Y - 8f) / 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>One hidden praise word per localisation key, big in the upper middle of the screen, each with its chime.</summary>
    public static SceneObject[] PraiseWords(SceneObject panel, params string[] keys)
    {
        var chime = Resources.Load<AudioClip>(AudioPaths.Praise);
        var words = new SceneObject[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var word = UiElement.Create<UiElement>(panel, "Praise_" + keys[i], new Vector2(640f, 250f), new Vector2(520f, 100f)).SceneObject;
            // The white outline is the word drawn eight times around itself, under the word.
            for (var n = 0; n < 8; n++)
            {
                var (sin, cos) = MathF.SinCos(n * MathF.PI / 4f);
                Word(word, "Outline" + n, new Vector2(260f + cos * OutlineWidth, 50f + sin * OutlineWidth), keys[i], Color.White);
            }
            Word(word, "Word", new Vector2(260f, 50f), keys[i], Palette.Pink.Darker(0.35f));
            word.AddComponent<PraiseWord>();
            word.AddComponent<PlayAudio>().audioClip = chime;
            word.SetActive(false);
            words[i] = word;
        }
        return words;
    }

    /// <summary>The pointing hand gliding from <paramref name="from"/> to <paramref name="to"/> and back, over and over.</summary>
    public static SceneObject TutorialHand(SceneObject panel, string name, Vector2 from, Vector2 to)
    {
        var hand = UiKit.Picture(panel, name, from, new Vector2(TapHandArt.Width, TapHandArt.Height), Hand.Value);
        hand.SceneObject.AddComponent<Animator>().Controller = Swipe(from, to);
        return hand.SceneObject;
    }

    /// <summary>The tutorial hand's glide from <paramref name="from"/> to <paramref name="to"/> and back, for a hand whose gesture depends on the moment.</summary>
    public static AnimatorController Swipe(Vector2 from, Vector2 to)
    {
        var controller = new AnimatorController(HintSwipe);
        var glide = new AnimationClip(HintSwipe) { Loop = true }.Add(Track.LocalPosition("",
            Key.At(0f, new Vector3(from, 0f), Ease.InOutQuad), Key.At(0.9f, new Vector3(to, 0f), Ease.InOutQuad), Key.At(1.5f, new Vector3(from, 0f))));
        controller.DefaultState = controller.AddState(HintSwipe, glide);
        return controller;
    }

    private static void Word(SceneObject parent, string name, Vector2 position, string key, Color color)
    {
        var text = UiKit.Label(parent, name, position, new Vector2(520f, 100f), "", PraiseSize, bold: true, color);
        text.RaycastTarget = false;
        text.SceneObject.AddComponent<LocalisedText>().key = key;
    }
}
