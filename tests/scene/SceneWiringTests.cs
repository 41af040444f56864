/*
 * Looks by reflection for public reference fields that the scene builders left empty, and compares
 * them with a list of accepted exceptions. EverySceneReferenceIsSet walks the built world and
 * passes its components to EmptyReferences; what comes back and is not a key of LeftEmpty fails
 * the test. EveryExceptionIsStillAField checks the list from the other side, so a renamed or
 * removed field cannot leave a dead entry behind. A new field that is meant to stay empty needs an
 * entry with its reason, keyed by type and field name.
 */
using System.Reflection;
using Salon.Game.Publisher.Ui;
using Salon.Game.Scene;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>
/// Every reference the scene builders are meant to set is set: a reference left empty would make
/// its feature quietly do nothing (the code reads them as <c>x?.SetActive(...)</c>).
/// </summary>
public class SceneWiringTests : VisitTest
{
    /// <summary>Public reference fields that are rightly empty in the built scene, with why.</summary>
    private static readonly Dictionary<string, string> LeftEmpty = new()
    {
        ["HubState.baseHairTextures_messy"] = "not used by the state",
        ["HubState.baseHairTextures_straight"] = "not used by the state",
        ["PlayPhasesControl.TrimmerStep"] = "not used",
        ["TrimmingStep.pf_trimmer"] = "not used by the code",
        ["PlayPhasesControl.CURR_HAIR"] = "the visit's hair model, made when play starts",
        ["Trimmer.trimHair"] = "handed over by the trimming step when it spawns the trimmer",
        ["Trimmer.positions"] = "handed over by the trimming step when it spawns the trimmer",
        ["Trimmer.currHair"] = "handed over by the trimming step when it spawns the trimmer",
        ["Trimmer.scissor_parent"] = "handed over by the trimming step when it spawns the trimmer",
        ["Trimmer.trimmingStep"] = "handed over by the trimming step when it spawns the trimmer",
        ["Trimmer.tutorialSign"] = "handed over by the trimming step when it spawns the trimmer",
        ["Trimmer.progressBar"] = "handed over by the trimming step when it spawns the trimmer",
        ["Trimmer.hapticsManager"] = "found in the scene when the trimmer wakes",
        ["CombingHand.hapticsManager"] = "found in the scene when the hand wakes",
        ["ColoringStep.hapticsManager"] = "found in the scene when the step wakes",
        ["ColoringUi.adid"] = "the swatch whose video is pending, set when one is asked for",
        ["MoveTool._transformCached"] = "its own transform, taken when it wakes",
        ["ShowerHandle._transformCached"] = "its own transform, taken when it wakes",
        ["ShowerHandle.hapticsManager"] = "found in the scene when the shower comes out",
        ["WashingHands.hapticsManager"] = "found in the scene when the hands come out",
        ["WashingHands.handParent"] = "not used",
        ["WashingState.hairMats"] = "announced by the colouring when it ends",
        ["WashingStep._washingHair"] = "spawned by the step when the washing starts",
        ["WashingStep._finalHair"] = "spawned by the step a second after the washing starts",
        ["AccessoryStep.hapticsManager"] = "found in the scene when the step wakes",
        ["HairExtensionStep.hapticsManager"] = "found in the scene when the step wakes",
        ["HairPropsStep.hapticsManager"] = "found in the scene when the step wakes",
        ["HairExtensionUi.txt_id"] = "the option whose video is pending, set when one is asked for",
        ["CelebrationState.character"] = "the turning customer, made when the celebration begins",
        ["ScoringState.photoCharacter"] = "the customer in the photo, made when the scoring begins",
        ["ScoringUi.obj_coinPanel"] = "not consulted",
        ["adReadyvis.antion_txt"] = "optional",
        ["adReadyvis.lockImg"] = "optional",
        // The figures are drawn from different sides: the seated one shows no face.
        ["CustomerFigure.brows"] = "the seated figure has her back to us",
        ["CustomerFigure.irises"] = "the seated figure has her back to us",
        ["CustomerFigure.hair"] = "the seated figure wears the hair model instead",
        ["CustomerFigure.straightHair"] = "the seated figure wears the hair model instead",
        ["CustomerFigure.messyHair"] = "the seated figure wears the hair model instead",
        ["CustomerFigure.sunglasses"] = "the seated figure has her back to us",
        ["CustomerFigure.earings"] = "the seated figure has her back to us",
        ["CustomerFigure.gems"] = "the seated figure has her back to us",
    };

    [Fact]
    public void EverySceneReferenceIsSet()
    {
        var rig = new MainSceneRig();
        // The publisher's screens are built into the same world, so their components go through
        // the same check.
        SdkUseUiBuilder.Build(rig.World);
        // The set drops repeats, such as two objects of the same name with the same gap, and keeps
        // the report in a fixed order.
        var empty = new SortedSet<string>();
        foreach (var root in rig.World.Roots)
        {
            // Hidden objects are included, since the screens start switched off and would
            // otherwise escape the check.
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                foreach (var field in EmptyReferences(component)) empty.Add($"{component.GetType().Name}.{field} (on '{component.SceneObject.Name}')");
            }
        }
        // The key is the part before the first space: "Trimmer.positions (on 'X')" is looked up as
        // "Trimmer.positions". An exception therefore holds for that field on whichever object
        // carries the component.
        var unexpected = empty.Where(e => !LeftEmpty.ContainsKey(e[..e.IndexOf(' ')])).ToList();
        Assert.True(unexpected.Count == 0, "Left empty by the scene builders:\n" + string.Join("\n", unexpected));
    }

    [Fact]
    public void EveryExceptionIsStillAField()
    {
        // Components are gathered from the game's assembly and not from the scene, so an exception
        // can be checked even if its component is not in the built world.
        var components = typeof(MainScene).Assembly.GetTypes().Where(t => typeof(Component).IsAssignableFrom(t)).ToList();
        foreach (var name in LeftEmpty.Keys)
        {
            // Splits at the first dot: "MoveTool._transformCached" becomes "MoveTool" and
            // "_transformCached".
            var (type, field) = (name[..name.IndexOf('.')], name[(name.IndexOf('.') + 1)..]);
            // The field may be inherited, but it has to be public and not static, as those are the
            // fields EmptyReferences reads.
            Assert.True(components.Any(t => t.Name == type && t.GetField(field, BindingFlags.Public | BindingFlags.Instance) != null), $"{name} is gone");
        }
    }

    /// <summary>The game's public reference fields of <paramref name="component"/> that are null or an empty array.</summary>
    private static IEnumerable<string> EmptyReferences(Component component)
    {
        // The type the object really has, not the declared one. A field inherited from a base
        // class is thus reported under the derived class, and its exception must be keyed that
        // way.
        var type = component.GetType();
        // Components that come from outside the game's assembly, such as the platform's own, yield
        // nothing.
        if (type.Assembly != typeof(MainScene).Assembly) yield break;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var t = field.FieldType;
            // Numbers and other value types are not references, and texts and callbacks may well
            // be empty without a builder having missed them.
            if (t.IsValueType || t == typeof(string) || typeof(Delegate).IsAssignableFrom(t)) continue;
            var value = field.GetValue(component);
            // Length is looked at for arrays alone; another kind of collection counts as set as
            // soon as it exists.
            if (value == null || value is Array { Length: 0 }) yield return field.Name;
        }
    }
}
