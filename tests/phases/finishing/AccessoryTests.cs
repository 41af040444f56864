/*
 * Follows an accessory from the list at level 6 to the customer's head or body, checking the pick,
 * the flight, the closing of the phase and the piece she wears afterwards. The order is fixed: a
 * click on a list item selects and shows the model, a tap on the stage starts its flight, and the
 * phase ends two seconds after it arrives. One index ties together the list item, the model under
 * accessoryHolder and the worn piece.
 */
using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Phases.Finishing;
using Salon.Platform.Resources;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>The accessory list and the accessory's flight onto the customer, played through the pointer.</summary>
public class AccessoryTests : VisitTest
{
    // Level 6 asks for every hands-on phase and an accessory.
    private const int AccessoryLevel = 6;

    public AccessoryTests() => Resources.Clear();

    /// <summary>
    /// Leaves out destroyed and hidden children and keeps the child order, so an index here is the
    /// accessory's id.
    /// </summary>
    private static List<Button> Items(FinishingRig rig) =>
        rig.Scene.Get<AccessoryUi>().accessoryContent!.Children.Where(c => !c.IsDestroyed && c.ActiveSelf).Select(c => c.GetComponent<Button>()!).ToList();

    [Fact]
    public void TheListOffersTheTenAccessoriesInOrder()
    {
        var rig = new FinishingRig(AccessoryLevel);

        Assert.Equal(typeof(AccessoriesState), rig.Phase);
        // Comparing the sequences checks the count and the order together: "0" up to "9".
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString()), Items(rig).Select(b => b.SceneObject.FindChild("id")!.GetComponent<Text>()!.Value));
        Assert.All(Items(rig), b => Assert.NotNull(b.SceneObject.FindChild("img")!.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void ATouchBeforeAnyPickDoesNothing()
    {
        var rig = new FinishingRig(AccessoryLevel);

        // Three seconds cover a whole flight and the wait after it, so a flight started by mistake
        // would have ended the phase.
        rig.Tap(FinishingRig.Stage);
        rig.Scene.StepSeconds(3f);

        Assert.Equal(typeof(AccessoriesState), rig.Phase);
        Assert.Equal(-1, rig.Play.SELECTED_ACCESSORY);
        Assert.All(rig.Accessories.accessoryHolder!.Children, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void APickedAccessoryWaitsForATouchThenFliesToItsPlaceAndThePhaseEndsTwoSecondsLater()
    {
        var rig = new FinishingRig(AccessoryLevel);
        rig.Click(Items(rig)[4]);
        var model = rig.Accessories.accessoryHolder!.GetChild(4);
        var move = model.GetComponent<AccessoryMove>()!;

        Assert.Equal(4, rig.Play.SELECTED_ACCESSORY);
        Assert.True(model.ActiveSelf);
        Assert.True(rig.Accessories.tutorialHand!.ActiveSelf);
        // One pick per visit: the list goes away.
        Assert.False(rig.Scene.Get<AccessoryUi>().accessory_selectionPanel!.ActiveSelf);
        rig.Scene.StepSeconds(1f);
        Assert.Equal(move.startPos!.Position, model.Transform.Position);

        rig.Tap(FinishingRig.Stage);
        // The cap of 200 frames makes a flight that never arrives fail at the next assertion
        // instead of looping forever.
        var frames = 0;
        while (!move.isPlaced && frames++ < 200) rig.Scene.Step();
        Assert.True(move.isPlaced);
        // Arrival is judged by distance, so the model need not sit exactly on the target.
        Assert.True(Vector3.Distance(move.targetPos!.Position, model.Transform.Position) < AccessoryMove.ArrivalDistance);
        Assert.True(move.targetPos.SceneObject.GetChild(0).ActiveSelf);
        Assert.False(rig.Accessories.tutorialHand.ActiveSelf);

        // 1.9 s and then 0.15 s more, 2.05 s in all, bracket the two-second wait.
        rig.Scene.StepSeconds(1.9f);
        Assert.Equal(typeof(AccessoriesState), rig.Phase);
        rig.Scene.StepSeconds(0.15f);
        Assert.NotEqual(typeof(AccessoriesState), rig.Phase);
        Assert.False(model.ActiveSelf);
        Assert.False(move.targetPos.SceneObject.GetChild(0).ActiveSelf);
        // The model goes back to its start, hidden, so its next flight can begin from there.
        Assert.Equal(move.startPos.Position, model.Transform.Position);
    }

    [Fact]
    public void SheWearsThePlacedAccessoryOnceThePhaseIsOver()
    {
        var rig = new FinishingRig(AccessoryLevel);
        // Searches inactive objects too, and Single throws unless exactly one set of pieces
        // belongs to this phase.
        var worn = rig.Play.hairHolder!.GetComponentsInChildren<WornPieces>(includeInactive: true).Single(w => w.phase == PlayPhase.Accessory);
        rig.Click(Items(rig)[7]);
        rig.Tap(FinishingRig.Stage);
        // The tap has only started the flight, so the worn pieces must still be hidden.
        Assert.All(worn.pieces, p => Assert.False(p.ActiveSelf));

        rig.Scene.StepSeconds(3f);

        Assert.True(worn.pieces[7].ActiveSelf);
        Assert.Single(worn.pieces, p => p.ActiveSelf);
    }
}
