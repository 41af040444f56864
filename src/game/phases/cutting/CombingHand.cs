/*
 * Runs a hair-ironing tool through two passes driven by drag events. OnEnable measures the
 * vertical range for the current cut, collects the strand renderers and subscribes to input, so it
 * must run before a drag can count. Each drag event then moves the hand and calls IronHair, which
 * turns its height into progress, writes that to the strand materials and closes the pass near the
 * bottom. NextStep follows a second later: after the first pass it lets Update glide the hand to
 * its next start, after the second it starts the ending routine.
 */
using System.Collections;
using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Cutting;

using Salon.Game.Progress;

/// <summary>
/// The hand with the iron. Each drag event slides it down one half of the hair; the three
/// messy strands of that half get "_clipVertical" = the iron's remaining height fraction, and the
/// hair shader hides them above it, so the straight hair beneath shows where the iron has been.
/// Two passes (strands 0–2, then 3–5) with a glide between them.
/// </summary>
public sealed class CombingHand : Component
{
    public const string ClipVertical = "_clipVertical";
    public const string Press = "press";
    public const string MoveOut = "moveOut";
    public const int StrandsPerPass = 3;

    /// <summary>How far down the hand slides per second of dragging.</summary>
    public const float IroningSpeed = 0.6f;

    public PlayPhasesControl mPlayPhasesControl = null!;
    public Renderer?[] ironingHairRenderer = new Renderer?[HairData.StrandCount];
    public SceneObject? tutorialLoop;
    public Animator? straightnerAnimator;
    public float movement_speed;
    public float ironTransitionSpeed = 1f;
    public float step;
    /// <summary>
    /// Index of the current pass, 0 or 1, which also selects its strands; 2 means both passes are
    /// done.
    /// </summary>
    public int ironingStepCount;
    public bool dragInitiated;
    /// <summary>
    /// False from the end of a pass until the glide reaches its last point, so drags in between
    /// cannot iron.
    /// </summary>
    public bool readyForIron;
    public bool moveToNextPos;
    /// <summary>
    /// Points of the glide between the passes, visited in order; at least two are needed, because
    /// Update only hands control back at index 1.
    /// </summary>
    public Transform[] nextPosStartPoint = [];
    public Transform[] positionsSC = [];
    public Transform[] positionsUC = [];
    public Transform[] positionsVC = [];
    public int cursor_position;
    public CombingStep combingStep = null!;
    public Vector3 startPos;
    public float startRot;
    public ParticleSystem? particleSystem;
    public float progress;
    public float initialLength;
    public float currentLength;
    public float maxY;
    public float minY;
    public AudioClip? audioClip;
    public HapticsManager? hapticsManager;

    /// <summary>Shows how far both passes have got, for the player.</summary>
    public Image? progressBar;

    /// <summary>How close to the bottom of the range a pass ends: the short cut leaves more room below.</summary>
    public static float FinishThreshold(HairCut cut) => cut == HairCut.SC ? 0.3f : 0.15f;

    public void OnDragStarted(Vector2 position)
    {
        dragInitiated = true;
        straightnerAnimator?.SetBool(Press, true);
        tutorialLoop?.SetActive(false);
        particleSystem?.Play();
        AudioController.instance?.PlayAudio(audioClip);
    }

    /// <summary>
    /// The size of the delta is ignored: each event moves the hand by IroningSpeed times the frame
    /// time, 0.012 units at 0.02 s.
    /// </summary>
    public void OnDraged(Vector2 delta)
    {
        if (!readyForIron || !dragInitiated) return;
        // The slide runs against the hand's own right axis, so its rotation sets the direction: at
        // 90 degrees Right is (0, 1, 0) and the hand goes straight down.
        if (ironingStepCount is 0 or 1) Transform.Position += Right * (-IroningSpeed * Clock.DeltaTime);
        IronHair();
        hapticsManager?.Pulse();
    }

    public void OnDragEnded(Vector2 position) => ReleaseIron();

    public void IronHair()
    {
        currentLength = MathF.Abs(Transform.Position.Y - minY);
        // With a range from 2 down to -2 the length is 4; a hand at -1.5 has 0.5 left, so progress
        // is 0.125, under the 0.15 threshold, and the pass ends.
        progress = currentLength / initialLength;
        var first = ironingStepCount * StrandsPerPass;
        for (var i = first; i < first + StrandsPerPass && i < ironingHairRenderer.Length; i++)
        {
            ironingHairRenderer[i]?.SharedMaterial?.SetFloat(ClipVertical, progress);
        }
        // Each pass fills half the bar: at progress 0.4 the first pass shows (0 + 1 - 0.4) / 2 =
        // 0.3 and the second 0.8.
        if (progressBar != null) progressBar.FillAmount = Math.Clamp((ironingStepCount + 1f - progress) / 2f, 0f, 1f);
        if (progress >= FinishThreshold(Progress.Instance.CURRENT_HAIRCUT)) return;
        // Cleared before the pause, so further drag events cannot come back here and schedule a
        // second NextStep, which would skip a pass.
        readyForIron = false;
        ReleaseIron();
        Invoke(NextStep, 1f);
    }

    /// <summary>
    /// Serves both a lifted finger and a finished pass; clearing dragInitiated means the next pass
    /// needs a new drag start.
    /// </summary>
    public void ReleaseIron()
    {
        dragInitiated = false;
        straightnerAnimator?.SetBool(Press, false);
        particleSystem?.Stop();
        AudioController.instance?.StopAudio();
    }

    public void NextStep()
    {
        progress = 1f;
        ironingStepCount += 1;
        if (ironingStepCount == 1) moveToNextPos = true;
        else if (ironingStepCount == 2) StartRoutine(OnIroningDone());
    }

    public IEnumerator OnIroningDone()
    {
        // The step's own ending runs on combingStep alongside this routine, which waits a second
        // before sending the iron out.
        combingStep.StartRoutine(combingStep.CombingEndDelay());
        yield return Wait.Seconds(1f);
        straightnerAnimator?.SetTrigger(MoveOut);
    }

    protected override void Awake()
    {
        startPos = Transform.LocalPosition;
        startRot = Transform.LocalRotation;
        // Taken once from the frame time at this moment; Update reuses the same value for every
        // frame of the glide.
        step = ToolMotion.StepPerEvent(movement_speed / ironTransitionSpeed, Clock.DeltaTime);
        hapticsManager ??= World.FindObjectOfType<HapticsManager>();
    }

    protected override void OnEnable()
    {
        var range = Progress.Instance.CURRENT_HAIRCUT switch
        {
            HairCut.SC => positionsSC,
            HairCut.UC => positionsUC,
            HairCut.VC => positionsVC,
            _ => null,
        };
        if (range is { Length: > 0 })
        {
            maxY = range[0].Position.Y;
            minY = range[^1].Position.Y;
        }
        // Divisor of progress in IronHair, so the first and last range points must differ in
        // height. A cut without points keeps the earlier maxY and minY.
        initialLength = MathF.Abs(maxY - minY);
        progress = 1f;
        // Removing a handler that is not attached does nothing, so this guarantees a single
        // subscription and one slide per event.
        Unsubscribe();
        InputManager.MouseDragStarted += OnDragStarted;
        InputManager.MouseDragged += OnDraged;
        InputManager.MouseDragEnded += OnDragEnded;
        Transform.LocalPosition = startPos;
        Transform.LocalRotation = startRot;
        FillIroningRenderers();
        readyForIron = true;
        ironingStepCount = 0;
        tutorialLoop?.SetActive(true);
        if (progressBar != null) progressBar.FillAmount = 0f;
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        progress = 0f;
        // A pause that was running when the phase was left has no pass to move on to.
        CancelInvoke(NextStep);
        moveToNextPos = false;
    }

    protected override void Update()
    {
        if (!moveToNextPos || cursor_position >= nextPosStartPoint.Length) return;
        var target = nextPosStartPoint[cursor_position];
        Transform.Position = ToolMotion.MoveTowards(Transform.Position, target.Position, step * 5f);
        Transform.Rotation = ToolMotion.BlendAngle(Transform.Rotation, target.Rotation, step * 500f);
        if (Vector3.Distance(Transform.Position, target.Position) >= 0.001f) return;
        // Index 1 is the second pass's start: the rotation is snapped exactly, since only the
        // distance was tested, and ironing opens again.
        if (cursor_position == 1)
        {
            Transform.Rotation = target.Rotation;
            readyForIron = true;
            moveToNextPos = false;
            return;
        }
        cursor_position += 1;
    }

    /// <summary>The hand's own right axis in the world (rotation about the view axis, counter-clockwise).</summary>
    private Vector3 Right
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Transform.Rotation * (MathF.PI / 180f));
            return new Vector3(cos, sin, 0f);
        }
    }

    /// <summary>
    /// Looked up on each enable because the current hair may have changed. Slots without a matching
    /// child become null, which IronHair skips.
    /// </summary>
    private void FillIroningRenderers()
    {
        var paint = mPlayPhasesControl.CURR_HAIR?.GetComponent<HairData>()?._meshToPaint;
        for (var i = 0; i < ironingHairRenderer.Length; i++)
        {
            ironingHairRenderer[i] = paint != null && i < paint.ChildCount ? paint.GetChild(i).GetComponent<Renderer>() : null;
        }
    }

    private void Unsubscribe()
    {
        InputManager.MouseDragStarted -= OnDragStarted;
        InputManager.MouseDragged -= OnDraged;
        InputManager.MouseDragEnded -= OnDragEnded;
    }
}
