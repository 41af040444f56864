using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Diagnostics;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Cutting;

using Salon.Game.Progress;

/// <summary>
/// The scissors. Each drag event moves them one <see cref="step"/> along the guide positions,
/// whatever way the finger goes; the trim layer's "_clipHorizontal" follows their remaining way
/// along x (1 at the first guide, 0 at the last), and the hair shader hides the part they have
/// passed, so the hair shortens behind them.
/// </summary>
public sealed class Trimmer : Component
{
    public const string ClipHorizontal = "_clipHorizontal";
    public const string TintColor = "_TintColor";
    public const string Trim = "trim";
    public const string IsCutting = "isCutting";

    public SceneObject? trimHair;
    public float step;
    public float clip_ratio;
    public float movement_speed;
    public float trimmingSpeed;
    public ParticleSystem? particle_system;
    public bool isTrimmingDone;
    public bool isTrimmingStarted;
    public Transform[] positions = [];
    public int cursor_position;
    public Transform? outPos;
    public bool moveTrimmerOut;
    public Image? progressBar;
    public Animator? scissor_animator;
    public Animator? scissor_parent;
    public TrimmingStep? trimmingStep;
    public SceneObject? tutorialSign;
    public SceneObject? currHair;
    public CustomerRequest request;
    public float progress;
    public float initialLength;
    public float currentLength;
    public float maxX;
    public float minX;
    public AudioClip? audioClip;
    public HapticsManager? hapticsManager;
    public bool dragInitiated;

    public void OnHairSpawned()
    {
        request = Progress.Instance.GetNextCustomerRequest();
        maxX = positions[0].Position.X;
        minX = positions[^1].Position.X;
        initialLength = MathF.Abs(maxX - minX);
        progress = 1f;
        clip_ratio = 0f;
        Unsubscribe();
        InputManager.MouseDragStarted += OnDragStarted;
        InputManager.MouseDragged += OnDraged;
        InputManager.MouseDragEnded += OnDragEnded;
        cursor_position = 0;
        isTrimmingDone = false;
        particle_system?.Stop();
        if (progressBar != null) progressBar.FillAmount = 0f;
        tutorialSign?.SetActive(true);
        var c = Progress.Instance.GetBaseHairHexColor(request.baseColor);
        Log.Debug("color " + c);
        if (particle_system == null) return;
        particle_system.Material?.SetColor(TintColor, c);
        particle_system.StartColor = c;
    }

    public void OnDragStarted(Vector2 position)
    {
        if (isTrimmingDone) return;
        if (!isTrimmingStarted)
        {
            isTrimmingStarted = true;
            tutorialSign?.SetActive(false);
        }
        dragInitiated = true;
        AudioController.instance?.PlayAudio(audioClip);
    }

    /// <summary>Only that the finger moves counts, not where: the completion test sees the position the previous event reached.</summary>
    public void OnDraged(Vector2 delta)
    {
        if (isTrimmingDone || !dragInitiated) return;
        currentLength = MathF.Abs(Transform.Position.X - minX);
        progress = currentLength / initialLength;
        clip_ratio = 1f - progress;
        trimHair?.GetComponent<Renderer>()?.Material?.SetFloat(ClipHorizontal, progress);
        if (progressBar != null) progressBar.FillAmount = clip_ratio;
        if (clip_ratio > 0.99f && cursor_position >= positions.Length - 1) Finish();
        MoveTrimmer();
        if (!isTrimmingDone) scissor_animator?.SetBool(Trim, true);
        scissor_parent?.SetBool(IsCutting, true);
        SetHairMoving(true);
        particle_system?.Play();
        hapticsManager?.Pulse();
    }

    public void OnDragEnded(Vector2 position) => ReleaseTrimmer();

    /// <summary>
    /// Towards the guide at the cursor; past the last one the scissors stay on it. The guides
    /// sway with the hair while it is cut, so the last one can be reached a little short of the
    /// x the path was measured with: following it lets the path end when the sway brings it back.
    /// </summary>
    public void MoveTrimmer()
    {
        if (positions.Length == 0) return;
        var target = positions[Math.Min(cursor_position, positions.Length - 1)];
        Transform.Position = ToolMotion.MoveTowards(Transform.Position, target.Position, step);
        Transform.Rotation = ToolMotion.BlendAngle(Transform.Rotation, target.Rotation, step * 10f);
        if (cursor_position < positions.Length && Vector3.Distance(Transform.Position, target.Position) < 0.001f) cursor_position += 1;
    }

    public void ReleaseTrimmer()
    {
        dragInitiated = false;
        scissor_animator?.SetBool(Trim, false);
        scissor_parent?.SetBool(IsCutting, false);
        SetHairMoving(false);
        particle_system?.Stop();
        AudioController.instance?.StopAudio();
    }

    protected override void Awake() => hapticsManager ??= World.FindObjectOfType<HapticsManager>();

    protected override void Start()
    {
        trimmingSpeed = 100f;
        step = ToolMotion.StepPerEvent(movement_speed / trimmingSpeed, Clock.DeltaTime);
    }

    protected override void Update()
    {
        if (moveTrimmerOut && outPos != null) Transform.Position = ToolMotion.MoveTowards(Transform.Position, outPos.Position, step * 10f);
    }

    /// <summary>Hidden once the scissors have left (or the phase was cut short): the hair stops swaying and the clippings stop.</summary>
    protected override void OnDisable()
    {
        Unsubscribe();
        clip_ratio = 0f;
        progress = 0f;
        if (progressBar != null) progressBar.FillAmount = clip_ratio;
        if (isTrimmingDone || dragInitiated) ReleaseTrimmer();
    }

    private void Finish()
    {
        isTrimmingDone = true;
        isTrimmingStarted = false;
        SetHairMoving(false);
        scissor_animator?.SetBool(Trim, false);
        trimmingStep?.OnTrimmingEnd();
        AudioController.instance?.StopAudio();
        ReleaseTrimmer();
    }

    private void SetHairMoving(bool moving) => currHair?.GetComponent<Animator>()?.SetBool(HairAnimations.Move, moving);

    private void Unsubscribe()
    {
        InputManager.MouseDragStarted -= OnDragStarted;
        InputManager.MouseDragged -= OnDraged;
        InputManager.MouseDragEnded -= OnDragEnded;
    }
}
