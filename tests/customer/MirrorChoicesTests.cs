/*
 * Plays a finishing phase with a choice already made and compares two sets of worn pieces, one
 * under the mirror face and one on the seated figure. The mirror must stay bare while the phase
 * runs, show the chosen piece after _OnPhaseFinished, and be bare again after the next OnEnter.
 * The scene is stepped after each change, before the pieces are read.
 */
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Game.Phases.Finishing;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>The face in the mirror wears the finishing piece she chose, like the figure in the chair, and only after its phase.</summary>
public class MirrorChoicesTests : VisitTest
{
    public MirrorChoicesTests() => Resources.Clear();

    [Theory]
    [InlineData(6, 1, PlayPhase.Accessory, 7)]
    [InlineData(3, 1, PlayPhase.HairExtension, 5)]
    [InlineData(2, 2, PlayPhase.HairProps, 3)]
    public void TheMirrorShowsTheChoiceOnceItsPhaseIsOverAndTheNextCustomerStartsWithout(int level, int group, PlayPhase phase, int choice)
    {
        var rig = new FinishingRig(level, group: group);
        Assert.Equal(phase, PlayPhasesControl.PHASES[rig.Play.mPhaseCursor]);
        var mirror = Pieces(rig, phase, inMirror: true);
        var seated = Pieces(rig, phase, inMirror: false);
        Choose(rig.Play, phase, choice);
        rig.Scene.Step();
        Assert.All(mirror, p => Assert.False(p.ActiveSelf));

        rig.Play._OnPhaseFinished();
        rig.Scene.Step();

        // FindIndex gives -1 when no piece is active, so a bare mirror fails here too.
        Assert.Equal(choice, Array.FindIndex(mirror, p => p.ActiveSelf));
        Assert.Single(mirror, p => p.ActiveSelf);
        Assert.Equal(Array.FindIndex(seated, p => p.ActiveSelf), Array.FindIndex(mirror, p => p.ActiveSelf));
        if (phase == PlayPhase.HairExtension)
        {
            // An extension must match her hair, so its colour is compared with the hair patch
            // found on the mirror face two levels above it.
            var hair = mirror[choice].GetComponent<Salon.Platform.Rendering.Renderer>()!;
            Assert.Equal(MirrorFaceBuilder.HairPatch(mirror[choice].Parent!.Parent!).Color, hair.Color);
        }

        rig.Play.OnEnter();
        rig.Scene.Step();
        Assert.All(mirror, p => Assert.False(p.ActiveSelf));
    }

    private static void Choose(PlayPhasesControl control, PlayPhase phase, int choice)
    {
        switch (phase)
        {
            case PlayPhase.Accessory: control.SELECTED_ACCESSORY = choice; break;
            case PlayPhase.HairExtension: control.SELECTED_EXTENSION = choice; break;
            default: control.SELECTED_HAIR_PROPS = choice; break;
        }
    }

    private static SceneObject[] Pieces(FinishingRig rig, PlayPhase phase, bool inMirror)
    {
        var stage = rig.Scene.Get<PlayPhasesControl>().hairHolder!.Parent!;
        while (stage.Parent != null) stage = stage.Parent;
        // Exactly one WornPieces may match the phase on each side; Single throws otherwise.
        // Inactive ones are included because pieces start switched off.
        return stage.GetComponentsInChildren<WornPieces>(includeInactive: true)
            .Single(w => w.phase == phase && (w.SceneObject.Parent!.Name == "MirrorFace") == inMirror).pieces;
    }
}
