using Salon.Platform.Animation;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Flow;

/// <summary>
/// A full-screen veil that fades away each time its object is shown, then hides the object again
/// so the next showing plays the fade once more.
/// </summary>
public class ScreenFade : Component
{
    public float duration = 0.6f;

    private Image? mVeil;
    private Tween? mTween;

    protected override void Awake() => mVeil = GetComponent<Image>();

    protected override void OnEnable()
    {
        if (mVeil == null) return;
        mVeil.Color = mVeil.Color.WithAlpha(1f);
        mTween = Tween.Fade(mVeil, 0f, duration, Ease.OutQuad, Hide);
    }

    protected override void OnDisable()
    {
        mTween?.Kill();
        mTween = null;
    }

    private void Hide() => SceneObject.SetActive(false);
}
