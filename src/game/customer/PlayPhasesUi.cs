using Salon.Game.Screens;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// One progress tab per phase the customer asked for. A tab's child 0 marks the phase being
/// played, child 1 a phase done.
/// </summary>
public class PlayPhasesUi : Component
{
    private const int CurrentMark = 0;
    private const int DoneMark = 1;

    public SceneObject? pf_step;
    public SceneObject? content_step;

    // Destroying is deferred to the end of the frame, so the new tabs are counted here, not as children.
    private readonly List<SceneObject> mTabs = new();

    internal IReadOnlyList<SceneObject> Tabs => mTabs;

    public void SetLevelProgressTabs(int totalPhaseCount)
    {
        if (pf_step == null || content_step == null) return;
        ScreenObjects.DestroyChildren(content_step);
        mTabs.Clear();
        for (var i = 0; i < totalPhaseCount; i++)
        {
            var tab = World.Instantiate(pf_step, content_step);
            tab.Name = "step" + (i + 1);
            tab.SetActive(true);
            mTabs.Add(tab);
        }
        if (mTabs.Count > 0) Mark(mTabs[0], CurrentMark, true);
    }

    public void SetProgress(int currentPhaseNumber)
    {
        if (currentPhaseNumber >= mTabs.Count) return;
        Mark(mTabs[currentPhaseNumber], CurrentMark, true);
        if (currentPhaseNumber <= 0) return;
        Mark(mTabs[currentPhaseNumber - 1], DoneMark, true);
        Mark(mTabs[currentPhaseNumber - 1], CurrentMark, false);
    }

    private static void Mark(SceneObject tab, int child, bool shown)
    {
        if (tab.ChildCount > child) tab.GetChild(child).SetActive(shown);
    }
}
