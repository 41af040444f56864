/*
 * Keeps the customer demo going round without input. Update notices that the handler has no child
 * left and schedules Spawn; the handler's OnPlayerEntered event then leads to Arrived, which shows
 * the mirror and schedules two expressions and SendAway. Once the customer object is gone, Update
 * starts the next round.
 */
using Salon.Game.Customer;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using GameProgress = global::Salon.Game.Progress.Progress;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;


/// <summary>
/// Runs the customer demo from the customer anchor it sits on: brings the next customer in, shows
/// her in the mirror, makes her smile and sends her away.
/// </summary>
public class CustomerDemoDirector : Component
{
    private const float NextCustomerDelay = 0.8f;
    private const int VipEvery = 3;

    public SceneObject? mirror;
    public Text? label;

    private CharacterHandler? _handler;
    private int _served;
    /// <summary>
    /// True from scheduling a spawn until Spawn runs; without it Update would schedule another on
    /// each frame of the delay.
    /// </summary>
    private bool _waiting;
    /// <summary>
    /// The callbacks are kept in fields so that Invoke and CancelInvoke receive the same delegate.
    /// </summary>
    private Action? _spawn;
    private Action? _smile;
    private Action? _beam;
    private Action? _sendAway;

    /// <summary>
    /// The handler must be found before OnEnable, which skips the subscription when it is null.
    /// </summary>
    protected override void Awake()
    {
        _handler = GetComponent<CharacterHandler>();
        _spawn = Spawn;
        _smile = () => Face(Expression.Smile);
        _beam = () => Face(Expression.Happy);
        _sendAway = SendAway;
    }

    protected override void OnEnable()
    {
        if (_handler != null) _handler.OnPlayerEntered += Arrived;
    }

    protected override void OnDisable()
    {
        if (_handler != null) _handler.OnPlayerEntered -= Arrived;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) SendAway();
        if (_handler == null || _waiting || _handler.SceneObject.ChildCount > 0) return;
        _waiting = true;
        mirror?.SetActive(false);
        Invoke(_spawn!, NextCustomerDelay);
    }

    private void Spawn()
    {
        _waiting = false;
        _served++;
        var progress = GameProgress.Instance;
        // Levels run from 1 to 40 and wrap: customer 40 gets level 40, customer 41 level 1. The
        // level and VIP flag are set before spawning and before the request is read for the label.
        progress.CurrentLevel = (_served - 1) % 40 + 1;
        progress.IS_VIP_LEVEL = _served % VipEvery == 0;
        if (progress.IS_VIP_LEVEL) _handler!.SpawnVipCharacter();
        else _handler!.SpawnCharacter();
        var request = progress.GetNextCustomerRequest();
        if (label != null) label.Value = $"Customer {_served}{(progress.IS_VIP_LEVEL ? " (VIP)" : "")}: {(request.isStraightHair ? "straight" : "messy")} {request.baseColor} hair, cut {request.hairCut}";
    }

    private void Arrived()
    {
        var customer = _handler?.CurrentCustomer();
        if (customer == null || mirror == null) return;
        mirror.SetActive(true);
        var figure = mirror.GetComponent<CustomerFigure>()!;
        figure.Wear(customer.Look);
        figure.WearDress(customer.Look);
        Face(Expression.Neutral);
        // All three delays count from arrival: smile at 0.7 s, happy at 2.4 s, leaving at 4.6 s.
        Invoke(_smile!, 0.7f);
        Invoke(_beam!, 2.4f);
        Invoke(_sendAway!, 4.6f);
    }

    private void Face(Expression expression) => mirror?.GetComponent<FaceExpression>()?.Show(expression);

    private void SendAway()
    {
        // Pending steps are cancelled first, so leaving early by the space key can't let an old
        // timer change the face or dismiss the next customer.
        CancelInvoke(_smile);
        CancelInvoke(_beam);
        CancelInvoke(_sendAway);
        if (_handler?.CurrentCustomer() == null) return;
        // Her reflection goes the moment she turns from the mirror, not when she is out of the door.
        mirror?.SetActive(false);
        _handler.MoveCharacterOut();
    }
}
