using Salon.Platform.Rendering;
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

    /// <summary>
    /// Whether the figure is on screen as the first customer of a pass dresses (the one in the chair:
    /// level 1 opens straight into play, and she dresses half a second later).
    /// </summary>
    public bool shownAtFirstDressing;

    private CustomerLook? _worn;
    private PlayPhasesControl? _heard;
    private Progress? _levels;
    private bool _preparedAll;

    protected override void Awake()
    {
        figure ??= GetComponent<CustomerFigure>();
        mPlayPhasesControl ??= World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
        _heard = mPlayPhasesControl;
        if (_heard == null) return;
        // Her dress is made up for this figure while she walks in, long before it shows her.
        _heard.OnLookDrawn += Prepare;
        if (!shownAtFirstDressing) return;
        _levels = Progress.Instance;
        _levels.OnCurrentLevelChanged += PrepareForFirstDressing;
        PrepareForFirstDressing();
    }

    protected override void OnDestroy()
    {
        if (_heard != null) _heard.OnLookDrawn -= Prepare;
        if (_levels != null) _levels.OnCurrentLevelChanged -= PrepareForFirstDressing;
        _heard = null;
        _levels = null;
    }

    private void Prepare(CustomerLook look) => figure?.PrepareDress(look);

    // On level 1 her look is drawn when it is already due here: every dress she may draw is made up ahead instead.
    private void PrepareForFirstDressing()
    {
        var first = _levels?.CurrentLevel == 1;
        if (first && !_preparedAll && figure != null && TexturesAhead.Presented) figure.PrepareEveryDress();
        _preparedAll = first;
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
