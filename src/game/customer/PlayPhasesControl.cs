using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Phases.Finishing;
using Salon.Game.Phases.Washing;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Diagnostics;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// Serves one customer: takes the level's request, puts her hair model in the chair, shows a tab
/// per requested phase and runs the seven phases in order. A phase the request does not ask for
/// finishes inside its own entry, so the controller only counts it as skipped. It also carries the
/// per-customer choices the phases, the customer and the rewards share.
/// </summary>
public class PlayPhasesControl : State
{

    public static readonly PlayPhase[] PHASES =
    [
        PlayPhase.Trimming, PlayPhase.Coloring, PlayPhase.Washing, PlayPhase.Combing,
        PlayPhase.Accessory, PlayPhase.HairExtension, PlayPhase.HairProps,
    ];

    public event Action? OnAllPhasesComplete;
    public event Action? OnGameplayCanceled;

    /// <summary>A new customer has drawn her look: her other figures can get ready to wear it.</summary>
    public event Action<CustomerLook>? OnLookDrawn;
    // Trimming listens to it, but the game raises it nowhere.
#pragma warning disable CS0067
    public event Action? OnHairSpawned;
#pragma warning restore CS0067

    public SceneObject? CURR_HAIR;
    public SceneObject? hairHolder;
    public SceneObject? TrimmerStep;
    public CameraManager? cameraManager;
    public int starRatingCounter;
    public SpriteRenderer? mirror_hair_patch;
    public int CURR_DRESS_TEXTURE = 1;
    public int CURR_FOREHEAD;
    public int CURR_DRESS_COLOR;
    public int CURR_DRESS_NO;
    public int SELECTED_ACCESSORY = -1;
    public int SELECTED_EXTENSION = -1;
    public int SELECTED_HAIR_PROPS = -1;
    public int SUNGLASSES_NO;
    public int COLOR_FRAME;
    public int COLOR_EARING;
    public int COLOR_HANDBAG;
    public int COLOR_SCARF;
    public int COLOR_GEMS;
    public int EARING_TYPE;
    public int CHARACTER_NO;
    public int EYES_NO;
    public int DRESS_NO;
    public int BODY_COLOR_NO;
    public int VIP_DRESS_NO;
    public int CURR_MINI_TOOL;
    public HairStyle SELECTED_COLOR_STYLE;
    public CustomerRequest request;

    /// <summary>
    /// Her natural hair, taken with the rest of her look when she is drawn: her figures change hair
    /// together with her dress, not when her play starts.
    /// </summary>
    public BaseColor LookBaseColor { get; private set; }
    public bool LookStraightHair { get; private set; }
    public SceneObject? mGameplayUi;
    public PlayPhasesUi? mPlayPhasesUi;
    public IConfirmation? mConfirmationUi;
    public SceneObject? mChair;
    public SceneObject? mSalon;
    public SceneObject? fadeIn;

    public int mTotalPhaseCount;
    public int mCurrentPhaseNumber;
    public int mSkippedPhases;
    public int mPhaseCursor;

    private StateMachine<PlayPhase> mPlayPhasesStateMachine = null!;

    internal StateMachine<PlayPhase> PhaseMachine => mPlayPhasesStateMachine;

    public override void OnEnter()
    {
        SELECTED_ACCESSORY = -1;
        SELECTED_EXTENSION = -1;
        SELECTED_HAIR_PROPS = -1;
        StopFreePainting();
        VIP_DRESS_NO = -1;
        CURR_MINI_TOOL = 0;

        mGameplayUi?.SetActive(true);
        mSalon?.SetActive(false);
        mChair?.SetActive(true);
        cameraManager?.SetBaseCam();

        mCurrentPhaseNumber = 0;
        mSkippedPhases = 0;
        mPhaseCursor = 0;
        var progress = Progress.Instance;
        request = progress.GetNextCustomerRequest();
        TakeHairOf(request.baseColor, request.isStraightHair);
        var unasked = progress.IS_VIP_LEVEL ? 0 : UnaskedPhases(request);
        mTotalPhaseCount = PHASES.Length - mPhaseCursor;
        starRatingCounter = request.isColoring == 0 ? 1 : 0;
        SpawnHair();
        mPlayPhasesUi?.SetLevelProgressTabs(mTotalPhaseCount - unasked);
        BeginNextPhase();
    }

    /// <summary>The current phase is over (or, from inside its entry, does not play).</summary>
    public void _OnPhaseFinished()
    {
        // A late report after the customer is done or cancelled has no phase to finish.
        if (mPlayPhasesStateMachine.GetCurrentState() == null)
        {
            Log.Warning("A play phase reported finished while none was running");
            return;
        }
        if (IsPerformed(PHASES[mPhaseCursor])) mCurrentPhaseNumber += 1;
        else mSkippedPhases += 1;
        mPhaseCursor += 1;
        if (mCurrentPhaseNumber + mSkippedPhases != mTotalPhaseCount)
        {
            BeginNextPhase();
            return;
        }
        mGameplayUi?.SetActive(false);
        mPlayPhasesStateMachine.Reset();
        OnAllPhasesComplete?.Invoke();
    }

    public void StopPlay()
    {
        mGameplayUi?.SetActive(false);
        mPlayPhasesStateMachine.Reset();
        OnGameplayCanceled?.Invoke();
    }

    public void FadeIn() => fadeIn?.SetActive(true);

    /// <summary>
    /// The customer has gone: her hair leaves the chair at the end of the frame, so the figures
    /// that wear her look can still copy it until then.
    /// </summary>
    public void RemoveHair() => CURR_HAIR?.Destroy();

    public int ReturnCurrPhaseNumber() => mCurrentPhaseNumber;

    /// <summary>The per-phase analytics report, sent as a custom event; <paramref name="toolUsed"/> names the phase and is not sent.</summary>
    public void SendAnalyticsEvent(string eventName, string toolUsed, string missionIdText, int missionIdVal)
    {
        var parameters = new Dictionary<string, string>
        {
            [missionIdText] = missionIdVal.ToString(),
            ["miniLevelPosition"] = CURR_MINI_TOOL.ToString(),
        };
        EventContrl.Event(eventName, parameters);
    }

    protected override void Awake()
    {
        mGameplayUi?.SetActive(false);
        mPlayPhasesStateMachine = new StateMachine<PlayPhase>(
            (PlayPhase.Trimming, StateOf<TrimmingState>()),
            (PlayPhase.Coloring, StateOf<ColoringState>()),
            (PlayPhase.Washing, StateOf<WashingState>()),
            (PlayPhase.Combing, StateOf<CombingState>()),
            (PlayPhase.Accessory, StateOf<AccessoriesState>()),
            (PlayPhase.HairExtension, StateOf<HairExtensionState>()),
            (PlayPhase.HairProps, StateOf<HairPropsState>()));
        CURR_DRESS_TEXTURE = 1;
        CURR_FOREHEAD = 0;
    }

    private void BeginNextPhase()
    {
        // The tabs first: a phase that does not play finishes inside its entry and moves them on again.
        mPlayPhasesUi?.SetProgress(mCurrentPhaseNumber);
        mPlayPhasesStateMachine.SwitchState(PHASES[mPhaseCursor]);
    }

    private bool IsPerformed(PlayPhase phase) => RequestFlag(request, phase) != 0 || Progress.Instance.IS_VIP_LEVEL;

    private void SpawnHair()
    {
        CURR_HAIR?.Destroy();
        CURR_HAIR = null;
        var progress = Progress.Instance;
        var next = progress.GetNextCustomerRequest();
        StopFreePainting();
        progress.COLOR_STYLE_TYPE = (int)next.hairStyle + 1;
        progress.CURRENT_HAIRCUT = next.hairCut;
        string path;
        if (progress.IS_VIP_LEVEL)
        {
            var cut = GameRandom.Shared.Range(0, 2) == 1 ? HairCut.VC : HairCut.UC;
            progress.CURRENT_HAIRCUT = cut;
            path = VisitAhead.VipHairPath(cut);
        }
        else
        {
            path = VisitAhead.HairPath(next.hairStyle, next.hairCut);
        }
        CURR_HAIR = CreateHair(path);
        // The colour her hair shows, as the mirror's figure wears it (the flat table colour reads darker).
        if (mirror_hair_patch != null) mirror_hair_patch.Color = CustomerLook.Of(this, progress.IS_VIP_LEVEL).Hair;
    }

    /// <summary>Called by the customer who has just dressed for this level.</summary>
    public void LookDrawn(CustomerLook look)
    {
        TakeHairOf(look.BaseColor, look.StraightHair);
        VisitAhead.WalkIn(Progress.Instance.GetNextCustomerRequest(), Progress.Instance.IS_VIP_LEVEL);
        OnLookDrawn?.Invoke(look);
    }

    private void TakeHairOf(BaseColor baseColor, bool straight)
    {
        LookBaseColor = baseColor;
        LookStraightHair = straight;
    }

    /// <summary>A hair model from <paramref name="path"/> in the chair (the haircut choice spawns the chosen cut this way too).</summary>
    public SceneObject? CreateHair(string path)
    {
        var template = Resources.Load<SceneObject>(path);
        if (template == null)
        {
            Log.Warning($"No hair model at '{path}'");
            return null;
        }
        return World.Instantiate(template, hairHolder);
    }

    private static void StopFreePainting()
    {
        if (InputManager.mInstance != null) InputManager.mInstance.isFreePainting = 0;
    }

    private static int UnaskedPhases(CustomerRequest r)
    {
        var unasked = 0;
        foreach (var phase in PHASES)
        {
            if (RequestFlag(r, phase) == 0) unasked++;
        }
        return unasked;
    }

    /// <summary>The request flag that asks for <paramref name="phase"/>.</summary>
    internal static int RequestFlag(in CustomerRequest r, PlayPhase phase) => phase switch
    {
        PlayPhase.Trimming => r.isTrimming,
        PlayPhase.Coloring => r.isColoring,
        PlayPhase.Washing => r.isWashing,
        PlayPhase.Combing => r.isIroning,
        PlayPhase.Accessory => r.isAccessory,
        PlayPhase.HairExtension => r.isExtension,
        _ => r.isProps,
    };

    private State StateOf<T>() where T : State =>
        GetComponent<T>() ?? throw new InvalidOperationException(
            $"'{Name}' needs its {typeof(T).Name} before the play phases are built");
}
