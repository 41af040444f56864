using System.Numerics;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Diagnostics;
using Salon.Platform.Particles;
using Salon.Platform.Physics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// The two shampooing hands. Every drag event walks them one fixed step along the massage path,
/// whatever the finger's speed; foam is left behind over the distance they travel, and the
/// stage is done when they reach the last waypoint.
/// </summary>
public sealed class WashingHands : Component, ITriggerReceiver
{
    public const string Massage = "massage";
    public const string FadeOut = "fadeOut";
    public const string FlowBool = "_FlowBool";
    private const float Arrived = 0.001f;
    private const float LongestFrame = 1f / 30f;

    public static event Action OnShampooDone = delegate { };

    public int cursor_position;
    public Transform[] positions = [];
    public float step;
    public float movement_speed;
    public float trimmingSpeed;
    public bool isShampooDone;
    public bool isWashingDone;
    public bool moveHandsOut;
    public SceneObject? tutorialHand;
    public Animator? finger1;
    public Animator? finger2;
    public Animator? handParent;
    public BoxCollider2D? handCollider;
    public Vector3 startPos;
    public Transform? outPos;
    public ParticleSystem? foam_particleSys;
    public int partcle_count;
    public WashingStep? _washingStep;
    public Image? progressBar;
    public AudioClip? audioClip;
    public HapticsManager? hapticsManager;
    public bool dragInitiated;
    public float num_temp = 500f;

    /// <summary>Foam per unit of travel: the measured frame rate scales the budget, never below the floor.</summary>
    public static float FoamRate(float fps, int parmNumTemp, int minLiziNum) => MathF.Max(fps / 60f * parmNumTemp, minLiziNum);

    /// <summary>The foam's width once <paramref name="cursor"/> waypoints are behind the hands.</summary>
    public static float FoamWidth(int cursor) => cursor <= 1 ? 0.3f : cursor <= 3 ? 0.4f : cursor <= 5 ? 0.5f : 0.6f;

    public void OnHandsIn()
    {
        tutorialHand?.SetActive(true);
        isShampooDone = false;
    }

    public void OnDragStarted(Vector2 position)
    {
        if (isShampooDone || !InSteppingWorld) return;
        foam_particleSys?.Play();
        FadeoutTutorialLoop();
        AudioController.instance?.PlayAudio(audioClip);
        // The hands lay foam on the patches they pass while the finger is down.
        if (handCollider != null) handCollider.Enabled = true;
        dragInitiated = true;
    }

    public void OnDraged(Vector2 delta)
    {
        if (isShampooDone || !dragInitiated || !InSteppingWorld) return;
        partcle_count = foam_particleSys?.ParticleCount ?? 0;
        // The foam alone fills the bar long before the hands are round: it never runs ahead of their path.
        if (progressBar != null) progressBar.FillAmount = MathF.Min(partcle_count / num_temp, (cursor_position + 1f) / (positions.Length + 1f));
        MoveHands(delta);
        hapticsManager?.Pulse();
    }

    public void OnDragEnded(Vector2 position) => ReleaseHand();

    // The drag events are game-wide: hands left in a scene that no longer steps (a finished test's) must not follow them.
    private bool InSteppingWorld => SceneObject.World == Salon.Platform.Scene.World.Current;

    /// <summary>One step towards the next waypoint; the drag itself only says that the finger moved.</summary>
    public void MoveHands(Vector2 delta)
    {
        if (cursor_position < positions.Length)
        {
            var target = positions[cursor_position];
            Transform.Position = MoveTowards(Transform.Position, target.Position, step);
            Transform.Rotation = LerpAngle(Transform.Rotation, target.Rotation, step * 10f);
            if (Vector3.Distance(Transform.Position, target.Position) <= Arrived) ReachWaypoint(target);
            if (cursor_position == positions.Length) FinishShampoo();
        }
        finger1?.SetBool(Massage, true);
        finger2?.SetBool(Massage, true);
    }

    public void ReleaseHand()
    {
        dragInitiated = false;
        finger1?.SetBool(Massage, false);
        finger2?.SetBool(Massage, false);
        if (handCollider != null) handCollider.Enabled = false;
        AudioController.instance?.StopAudio();
    }

    public void FadeoutTutorialLoop()
    {
        if (tutorialHand == null) return;
        tutorialHand.SetActive(false);
        tutorialHand.GetComponent<Animator>()?.SetBool(FadeOut, true);
    }

    public void MoveOutDelay()
    {
        if (foam_particleSys != null) foam_particleSys.RateOverDistance = 0f;
        moveHandsOut = true;
    }

    public void AnimateHair(int index) { }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Log.Debug("trigger activated");
        var patch = other.GetComponent<ShampooHandler>();
        if (patch == null || patch.foamActivated) return;
        patch.foamActivated = true;
        patch.PatchMaterial?.SetInt(FlowBool, 1);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? to : from + offset / distance * maxDistance;
    }

    protected override void Awake() => startPos = Transform.Position;

    protected override void Start()
    {
        trimmingSpeed = 130f;
        // The hands start on the frame the washing set is built, often a long one, and a paused
        // frame would leave them no step at all: take the frame's time within sensible limits.
        var frame = Clock.DeltaTime > 0f ? MathF.Min(Clock.DeltaTime, LongestFrame) : 1f / 60f;
        step = movement_speed / trimmingSpeed * frame;
    }

    protected override void OnEnable()
    {
        hapticsManager ??= World.FindObjectOfType<HapticsManager>(includeInactive: true);
        InputManager.MouseDragStarted += OnDragStarted;
        InputManager.MouseDragged += OnDraged;
        InputManager.MouseDragEnded += OnDragEnded;
        cursor_position = 0;
        isShampooDone = true;
        moveHandsOut = false;
        Transform.Position = startPos;
        if (handCollider != null) handCollider.Enabled = false;
        PrepareFoam();
        if (progressBar != null) progressBar.FillAmount = 0f;
    }

    protected override void OnDisable()
    {
        InputManager.MouseDragStarted -= OnDragStarted;
        InputManager.MouseDragged -= OnDraged;
        InputManager.MouseDragEnded -= OnDragEnded;
    }

    protected override void Update()
    {
        if (!moveHandsOut || outPos == null) return;
        Transform.Position = MoveTowards(Transform.Position, outPos.Position, step * 10f);
        if (Vector3.Distance(Transform.Position, outPos.Position) <= Arrived) moveHandsOut = false;
    }

    private void PrepareFoam()
    {
        num_temp = FoamRate(SdkController.fps, SDKUseUI.Instance?.parmNumTemp ?? 1300, SdkController.minLizi_num);
        if (foam_particleSys == null) return;
        foam_particleSys.Stop();
        // The last customer's rinsed-off remains do not belong on this one's hair.
        foam_particleSys.Clear();
        foam_particleSys.SceneObject.SetActive(true);
        foam_particleSys.RateOverDistance = num_temp;
    }

    private void ReachWaypoint(Transform target)
    {
        Transform.Rotation = target.Rotation;
        cursor_position += 1;
        if (foam_particleSys != null) foam_particleSys.ShapeScale = new Vector3(FoamWidth(cursor_position), 0.1f, 0.05f);
    }

    private void FinishShampoo()
    {
        isShampooDone = true;
        ReleaseHand();
        OnShampooDone();
        Invoke(MoveOutDelay, 0.1f);
        if (_washingStep != null) _washingStep.TotalFoamParticles = foam_particleSys?.ParticleCount ?? 0;
    }

    private static float LerpAngle(float from, float to, float t)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * Math.Clamp(t, 0f, 1f);
    }
}
