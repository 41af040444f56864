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

    // Made once, one per phase a customer can ask for; each customer shows as many as she asked for.
    private readonly List<SceneObject> mTabs = new();
    private int mShownTabs;

    internal IReadOnlyList<SceneObject> Tabs => mTabs.GetRange(0, mShownTabs);

    public void SetLevelProgressTabs(int totalPhaseCount)
    {
        if (pf_step == null || content_step == null) return;
        while (mTabs.Count < Math.Max(totalPhaseCount, PlayPhasesControl.PHASES.Length))
        {
            var tab = World.Instantiate(pf_step, content_step);
            tab.Name = "step" + (mTabs.Count + 1);
            mTabs.Add(tab);
        }
        mShownTabs = totalPhaseCount;
        for (var i = 0; i < mTabs.Count; i++)
        {
            mTabs[i].SetActive(i < totalPhaseCount);
            Mark(mTabs[i], CurrentMark, false);
            Mark(mTabs[i], DoneMark, false);
        }
        if (totalPhaseCount > 0) Mark(mTabs[0], CurrentMark, true);
    }

    public void SetProgress(int currentPhaseNumber)
    {
        if (currentPhaseNumber >= mShownTabs) return;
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
