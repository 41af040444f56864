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
    private PlayPhasesControl? _heard;

    protected override void Awake()
    {
        figure ??= GetComponent<CustomerFigure>();
        mPlayPhasesControl ??= World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
        _heard = mPlayPhasesControl;
        // Her dress is made up for this figure while she walks in, long before it shows her.
        if (_heard != null) _heard.OnLookDrawn += Prepare;
    }

    protected override void OnDestroy()
    {
        if (_heard != null) _heard.OnLookDrawn -= Prepare;
        _heard = null;
    }

    private void Prepare(CustomerLook look) => figure?.PrepareDress(look);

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
