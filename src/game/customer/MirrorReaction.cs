using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// The customer's face in the mirror reacts to the work: she smiles each time a phase is done and
/// beams when the last one is, then relaxes again.
/// </summary>
public class MirrorReaction : Component
{
    public const float SmileSeconds = 2.4f;
    public const float BeamSeconds = 4f;

    public FaceExpression? face;
    public PlayPhasesControl? mPlayPhasesControl;

    private int _phasesSeen;
    private Action? _relax;
    private Action? _beam;

    protected override void Awake()
    {
        _relax = Relax;
        _beam = Beam;
        mPlayPhasesControl ??= World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (mPlayPhasesControl == null) return;
        _phasesSeen = mPlayPhasesControl.mCurrentPhaseNumber;
        mPlayPhasesControl.OnAllPhasesComplete += _beam;
    }

    protected override void OnDisable()
    {
        if (mPlayPhasesControl != null) mPlayPhasesControl.OnAllPhasesComplete -= _beam;
    }

    protected override void LateUpdate()
    {
        if (mPlayPhasesControl == null) return;
        var done = mPlayPhasesControl.mCurrentPhaseNumber;
        if (done == _phasesSeen) return;
        // A new customer starts the count again without a smile.
        if (done > _phasesSeen) React(Expression.Smile, SmileSeconds);
        _phasesSeen = done;
    }

    private void Beam()
    {
        // The last phase's own smile is part of this.
        _phasesSeen = mPlayPhasesControl!.mCurrentPhaseNumber;
        React(Expression.Happy, BeamSeconds);
    }

    private void React(Expression expression, float seconds)
    {
        if (face == null) return;
        face.Show(expression);
        CancelInvoke(_relax);
        Invoke(_relax!, seconds);
    }

    private void Relax() => face?.Show(Expression.Neutral);
}
