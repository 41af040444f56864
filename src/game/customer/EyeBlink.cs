using Salon.Platform.Random;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>Closes the eyes for a moment every few seconds, at irregular times.</summary>
public class EyeBlink : Component
{
    private const float ClosedSeconds = 0.13f;
    private static int smSeed = 17;

    public SceneObject? open;
    public SceneObject? closed;
    public float minInterval = 2.2f;
    public float maxInterval = 5f;

    private SeededRandom? _random;
    private float _changeAt;
    private bool _shut;

    /// <summary>Held shut (a happy squint); blinking waits while it is set.</summary>
    public bool Squinting { get; private set; }

    public void SetSquint(bool squint)
    {
        Squinting = squint;
        Show(!squint);
    }

    // Its own source, so blinking never shifts the game's shared random draws.
    protected override void Awake() => _random = new SeededRandom(smSeed++);

    protected override void OnEnable()
    {
        Show(!Squinting);
        _shut = false;
        _changeAt = Clock.Time + _random!.Range(minInterval, maxInterval);
    }

    // Timed in Update rather than by timed calls: every face in the scene blinks all the time.
    protected override void Update()
    {
        if (Clock.Time < _changeAt) return;
        _shut = !_shut;
        if (!Squinting) Show(!_shut);
        _changeAt = Clock.Time + (_shut ? ClosedSeconds : _random!.Range(minInterval, maxInterval));
    }

    private void Show(bool eyesOpen)
    {
        open?.SetActive(eyesOpen);
        closed?.SetActive(!eyesOpen);
    }
}
