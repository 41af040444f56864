/*
 * Builds a world holding a tab row and one object that carries the phase states and their
 * controller, so a test can step the phase flow and read its outcome. The constructor registers
 * hair models first, then wires the tab row, then the states, and adds the controller after the
 * states it shares an object with. Tests drive World and Control and read progress through
 * CurrentPhase, Shows and Completions.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Phases.Finishing;
using Salon.Game.Phases.Washing;
using Salon.Game.Progress;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>A play phase controller with its seven phase states and a tab row, alone in a world.</summary>
internal sealed class PlayPhasesRig
{
    public PlayPhasesRig()
    {
        // Bare hair models: these tests watch the phase flow, not the hair.
        foreach (var folder in new[] { HairResources.Type1Folder, HairResources.Type2Folder })
        {
            // One cut stands for the whole folder: if it is already served, the models registered
            // earlier stay in place and nothing is registered twice.
            if (!Resources.Exists(folder + nameof(HairCut.SC))) Resources.RegisterFolder(folder, cut => new SceneObject(cut));
        }
        World = new World();
        var tabs = new SceneObject("Tabs");
        var tab = new SceneObject("Tab");
        // Order matters: "current" becomes child 0 and "done" child 1, the indices Shows takes as
        // its mark.
        new SceneObject("current", tab).SetActive(false);
        new SceneObject("done", tab).SetActive(false);
        var ui = tabs.AddComponent<PlayPhasesUi>();
        ui.pf_step = tab;
        ui.content_step = tabs;
        World.Add(tabs);

        var obj = new SceneObject("PlayPhases");
        obj.AddComponent<TrimmingState>();
        obj.AddComponent<ColoringState>();
        obj.AddComponent<WashingState>();
        obj.AddComponent<CombingState>();
        obj.AddComponent<AccessoriesState>();
        obj.AddComponent<HairExtensionState>();
        obj.AddComponent<HairPropsState>();
        Control = obj.AddComponent<PlayPhasesControl>();
        Control.mPlayPhasesUi = ui;
        Control.hairHolder = new SceneObject("HairHolder", obj);
        // Counts instead of setting a flag, so a completion raised twice shows up as 2.
        Control.OnAllPhasesComplete += () => Completions++;
        World.Add(obj);
        Ui = ui;
    }

    public World World { get; }
    public PlayPhasesControl Control { get; }
    public PlayPhasesUi Ui { get; }
    public int Completions { get; private set; }

    /// <summary>
    /// Null while the machine has no current state.
    /// </summary>
    public Type? CurrentPhase => Control.PhaseMachine.GetCurrentState()?.GetType();

    public bool Shows(int tab, int mark) => Ui.Tabs[tab].GetChild(mark).ActiveSelf;
}
