using System.Numerics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Customer;

/// <summary>
/// A praise word that pops in with a bounce each time it is shown, holds, fades and then hides
/// itself, so showing the same word again plays it again.
/// </summary>
public sealed class PraiseWord : Component
{
    public const float PopSeconds = 0.35f;
    public const float HoldSeconds = 0.9f;
    public const float FadeSeconds = 0.45f;

    private Text[] mTexts = [];
    private float mShownFor;

    protected override void Awake() => mTexts = SceneObject.GetComponentsInChildren<Text>(includeInactive: true).ToArray();

    protected override void OnEnable()
    {
        mShownFor = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        mShownFor += Clock.DeltaTime;
        if (mShownFor >= PopSeconds + HoldSeconds + FadeSeconds)
        {
            SceneObject.SetActive(false);
            return;
        }
        Apply(mShownFor);
    }

    private void Apply(float t)
    {
        var pop = Math.Clamp(t / PopSeconds, 0f, 1f);
        // Overshoots to about 1.1 before settling, the usual back-out bounce.
        var back = 1f + 2.7f * MathF.Pow(pop - 1f, 3f) + 1.7f * MathF.Pow(pop - 1f, 2f);
        Transform.LocalScale = new Vector3(back, back, 1f);
        var alpha = 1f - Math.Clamp((t - PopSeconds - HoldSeconds) / FadeSeconds, 0f, 1f);
        foreach (var text in mTexts) text.Color = text.Color.WithAlpha(alpha);
    }
}
