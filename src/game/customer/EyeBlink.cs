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
    private Action? _close;
    private Action? _reopen;

    /// <summary>Held shut (a happy squint); blinking waits while it is set.</summary>
    public bool Squinting { get; private set; }

    public void SetSquint(bool squint)
    {
        Squinting = squint;
        Show(!squint);
    }

    protected override void Awake()
    {
        // Its own source, so blinking never shifts the game's shared random draws.
        _random = new SeededRandom(smSeed++);
        _close = Close;
        _reopen = Reopen;
    }

    protected override void OnEnable()
    {
        Show(!Squinting);
        Schedule();
    }

    protected override void OnDisable() => CancelInvoke();

    private void Schedule() => Invoke(_close!, _random!.Range(minInterval, maxInterval));

    private void Close()
    {
        if (!Squinting) Show(false);
        Invoke(_reopen!, ClosedSeconds);
    }

    private void Reopen()
    {
        if (!Squinting) Show(true);
        Schedule();
    }

    private void Show(bool eyesOpen)
    {
        open?.SetActive(eyesOpen);
        closed?.SetActive(!eyesOpen);
    }
}
