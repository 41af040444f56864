/*
 * Moves the shower head with the player's drags, washes the foam away and ends the stage. The drag
 * handlers, subscribed in OnEnable and removed in OnDisable, run the water and shift
 * _currentPosition; Update then clamps it, derives the height from the depth and writes it to the
 * transform, in that order. dragInitiated makes movement count only between a start and a release.
 * Once showerEnded is set, drags are ignored and Update takes the head out and drains the basin.
 */
using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Particles;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// The shower head. A drag pushes it across (x) and into the depth (z) of its bounds, a little
/// beyond them if pushed, and it glides back inside; the deeper it goes the lower it hangs. While
/// the finger is down the water runs and washes off the foam it reaches; the stage is done when
/// fewer than 200 foam particles are left.
/// </summary>
public sealed class ShowerHandle : Component
{
    public const float _overshootAmount = 0.3f;
    public const float _dumpedSpeed = 3.0f;
    public const float _sensitivity = 4.0f;
    public const float _moveDownAmount = 2.5f;
    public const int FoamLeftWhenDone = 200;
    public const float ProgressOffset = 135f;
    public const float BasinRise = 0.0005f;
    public const float BasinDrain = 0.001f;
    public const float LeaveDistance = 10f;
    private const float DragTurn = -15f;

    public static event Action<Vector2> NormalizedPositionChanged = delegate { };

    public Transform _transformCached = null!;
    public Vector3 _currentPosition;
    public SceneObject? tutorialLoop;
    /// <summary>
    /// X is the lowest value and Y the highest; they must differ, as Fraction divides by their
    /// distance.
    /// </summary>
    public Vector2 _horizontalBounds;
    public Vector2 _verticalBounds;
    public bool _finished;
    public float _baseHeight;
    /// <summary>
    /// Receives OnShowerDone, while _washingStep below supplies TotalFoamParticles for the bar; the
    /// builder points both at the same step.
    /// </summary>
    public WashingStep? washingStep;
    public ParticleSystem? particleSys_shower;
    public SceneObject? particle_collider;
    public ParticleSystem? foam_particleSys;
    public int partcle_count;
    public Image? progressBar;
    public WashingStep? _washingStep;
    public bool showerEnded;
    public AudioClip? audioClip;
    public HapticsManager? hapticsManager;
    public Transform? waterStartPos;
    public Transform? waterEndPos;
    public SceneObject? waterBasin;
    public Transform? outPos;
    public bool dragInitiated;

    private bool mTaken;

    /// <summary>Where <paramref name="value"/> lies between a bound's min (0) and max (1), not clamped.</summary>
    public static float Fraction(float value, Vector2 bounds) => (value - bounds.X) / (bounds.Y - bounds.X);

    public void OnDragStarted(Vector2 position)
    {
        if (showerEnded) return;
        mTaken = true;
        FadeoutTutorialLoop();
        particleSys_shower?.Play();
        particle_collider?.SetActive(true);
        AudioController.instance?.PlayAudio(audioClip);
        dragInitiated = true;
    }

    public void OnDraged(Vector2 delta)
    {
        if (!dragInitiated || showerEnded) return;
        partcle_count = foam_particleSys?.ParticleCount ?? 0;
        // Without a foam system the count is 0, so the first drag ends the stage. EndShower runs
        // once, because the test above turns away later drags, but this event still moves the head
        // and fills the bar.
        if (partcle_count < FoamLeftWhenDone) EndShower();
        Move(delta);
        hapticsManager?.Pulse();
        if (progressBar != null && _washingStep != null)
        {
            // With 2000 bubbles at the start, 2000 left gives 1 - 1865 / 2000 = 0.07 and 199 left
            // gives 1 - 64 / 2000 = 0.97, so the bar is nearly full when the stage ends.
            progressBar.FillAmount = 1f - (partcle_count - ProgressOffset) / _washingStep.TotalFoamParticles;
        }
        RaiseBasin();
        KeepWaterRunning();
    }

    public void OnDragEnded(Vector2 position) => ReleaseShower();

    /// <summary>The drag, turned a little to match the view, pushes the head across and into the depth.</summary>
    public void Move(Vector2 delta)
    {
        // A drag of (0.1, 0) turns into h = 0.097 and v = -0.026, which the sensitivity makes 0.39
        // across and -0.10 in depth.
        var (sin, cos) = MathF.SinCos(DragTurn * (MathF.PI / 180f));
        var h = delta.X * cos - delta.Y * sin;
        var v = delta.X * sin + delta.Y * cos;
        _currentPosition += new Vector3(h * _sensitivity, 0f, v * _sensitivity);
    }

    public void ReleaseShower()
    {
        dragInitiated = false;
        particleSys_shower?.Stop();
        particle_collider?.SetActive(false);
        AudioController.instance?.StopAudio();
    }

    public void FadeoutTutorialLoop() => tutorialLoop?.GetComponent<Animator>()?.SetBool(WashingHands.FadeOut, true);

    /// <summary>The hint comes out unless the player has already taken the shower.</summary>
    public void TutorialDelay()
    {
        if (!mTaken) tutorialLoop?.SetActive(true);
    }

    public void HandlePositionClamp()
    {
        var glide = _dumpedSpeed * Clock.DeltaTime;
        _currentPosition.X = Clamp(_currentPosition.X, _horizontalBounds, glide);
        _currentPosition.Z = Clamp(_currentPosition.Z, _verticalBounds, glide);
    }

    /// <summary>
    /// Depth 0 gives 0.85 and depth 1.6 gives 0.85 - 2.5 = -1.65 with the builder's values; it must
    /// follow the clamp, or the height would come from a depth out of reach.
    /// </summary>
    public void HandleMoveDown() =>
        _currentPosition.Y = _baseHeight - _moveDownAmount * Fraction(_currentPosition.Z, _verticalBounds);

    public void HandleMovement()
    {
        // In the overshoot the fractions leave 0 to 1: x = -0.9 in bounds of -0.65 to 0.65 gives
        // about -0.19.
        NormalizedPositionChanged(new Vector2(
            Fraction(_currentPosition.X, _horizontalBounds), Fraction(_currentPosition.Z, _verticalBounds)));
        _transformCached.LocalPosition = _currentPosition;
    }

    public void OnShowerDone() => washingStep?.OnShowerDone();

    protected override void Awake() => _transformCached = Transform;

    protected override void OnEnable()
    {
        hapticsManager ??= World.FindObjectOfType<HapticsManager>(includeInactive: true);
        if (waterBasin != null && waterStartPos != null) waterBasin.Transform.Position = waterStartPos.Position;
        InputManager.MouseDragStarted += OnDragStarted;
        InputManager.MouseDragged += OnDraged;
        InputManager.MouseDragEnded += OnDragEnded;
        _currentPosition = Vector3.Zero;
        if (progressBar != null) progressBar.FillAmount = 0f;
        showerEnded = false;
        mTaken = false;
        // EndShower switches the foam object off, so a new round has to switch it on again.
        foam_particleSys?.SceneObject.SetActive(true);
        Invoke(TutorialDelay, 1f);
    }

    protected override void OnDisable()
    {
        InputManager.MouseDragStarted -= OnDragStarted;
        InputManager.MouseDragged -= OnDraged;
        InputManager.MouseDragEnded -= OnDragEnded;
    }

    protected override void Update()
    {
        if (_finished) return;
        HandlePositionClamp();
        HandleMoveDown();
        HandleMovement();
        if (showerEnded) Leave();
    }

    /// <summary>Hard stop just past a bound; past it, a damped glide back inside.</summary>
    private static float Clamp(float value, Vector2 bounds, float glide)
    {
        // With glide 0.05 (a frame of 1/60 s), -1.2 against a lower bound of -0.65 is first cut to
        // -0.95 and then drawn to -0.935.
        value = Math.Clamp(value, bounds.X - _overshootAmount, bounds.Y + _overshootAmount);
        if (value < bounds.X) return value + (bounds.X - value) * glide;
        if (value > bounds.Y) return value + (bounds.Y - value) * glide;
        return value;
    }

    private void EndShower()
    {
        showerEnded = true;
        washingStep?.OnShowerDone();
        ReleaseShower();
        foam_particleSys?.SceneObject.SetActive(false);
    }

    private void RaiseBasin()
    {
        if (waterBasin == null || waterEndPos == null) return;
        var surface = waterBasin.Transform.Position;
        if (surface.Y < waterEndPos.Position.Y) waterBasin.Transform.Position = surface + new Vector3(0f, BasinRise, 0f);
    }

    /// <summary>The water sound is a short loop: start it again while the water still runs.</summary>
    private void KeepWaterRunning()
    {
        var audio = AudioController.instance;
        if (audio != null && dragInitiated && !audio.IsPlaying()) audio.PlayAudio(audioClip);
    }

    private void Leave()
    {
        // Tests before it lowers, so the water comes to rest up to one step below its start.
        if (waterBasin != null && waterStartPos != null && waterBasin.Transform.Position.Y >= waterStartPos.Position.Y)
        {
            waterBasin.Transform.Position -= new Vector3(0f, BasinDrain, 0f);
        }
        // HandleMovement has just put the head back at its drag position, so this step must span
        // the whole way in one frame; with a LeaveDistance shorter than that the head would hang
        // part way out.
        if (outPos != null) Transform.Position = WashingHands.MoveTowards(Transform.Position, outPos.Position, LeaveDistance);
    }
}
