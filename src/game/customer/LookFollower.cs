using Salon.Platform.Scene;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// Dresses a figure that is not the walking customer herself (the seated one in the chair, the face
/// in the mirror) in the look the play-phase controller holds, and again whenever it changes.
/// </summary>
public class LookFollower : Component
{
    public CustomerFigure? figure;
    public PlayPhasesControl? mPlayPhasesControl;

    private CustomerLook? _worn;

    protected override void Awake()
    {
        figure ??= GetComponent<CustomerFigure>();
        mPlayPhasesControl ??= World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
    }

    protected override void LateUpdate()
    {
        if (mPlayPhasesControl == null || figure == null) return;
        var look = CustomerLook.Of(mPlayPhasesControl, Progress.Instance.IS_VIP_LEVEL);
        if (_worn == look) return;
        _worn = look;
        figure.Wear(look);
        figure.WearDress(look);
    }
}
