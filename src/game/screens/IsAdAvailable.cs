using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>Makes its video button usable again every half second, so one spent on a reward comes back.</summary>
public class IsAdAvailable : Component
{
    public float timeSpent;
    public float timeCheckDuration = 0.5f;
    public bool isReady;

    protected override void Update()
    {
        if (IsIdle()) return;
        if (timeSpent < timeCheckDuration)
        {
            timeSpent += Clock.DeltaTime;
            return;
        }
        timeSpent = 0f;
        Refresh(GetComponent<Button>());
    }

    /// <summary>True while there is nothing to watch for.</summary>
    protected virtual bool IsIdle() => false;

    protected virtual void Refresh(Button? button)
    {
        if (button != null) button.Interactable = true;
    }
}
