/*
 * Plays on to the second customer with three different seeds, then compares the mirror's hair with
 * hers on each frame for WatchSeconds. The control, the mirror and its figure are looked up once,
 * before any play, and used for the whole run. AssertWearsHair makes the comparison and names the
 * frame in its message.
 */
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Platform.Scene;

namespace Salon.Tests.Autoplay;

/// <summary>The face in the mirror never shows a customer with the one before her's hair, from her first frame on.</summary>
public class MirrorHairAutoplayTests : VisitTest
{
    // Long enough to see past any late hair update once her play has started.
    private const float WatchSeconds = 3f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void FromTheFirstFrameOfTheSecondCustomerTheMirrorWearsHerHair(int seed)
    {
        using var rig = new AutoplayRig(seed: seed);
        var control = rig.World.FindObjectOfType<PlayPhasesControl>(includeInactive: true)!;
        var mirror = control.mirror_hair_patch!.SceneObject.Parent!;
        var figure = mirror.GetComponent<CustomerFigure>()!;
        Assert.True(rig.RunUntil(() => Progress.Instance.CurrentLevel == 2, seconds: 150f), rig.Screen.Describe());
        // The wait for level 2 has to come first: a phase alone could still be the first
        // customer's.
        Assert.True(rig.RunUntil(() => control.PhaseMachine.GetCurrentState() != null, seconds: 60f), rig.Screen.Describe());

        var end = rig.Frames + (int)(WatchSeconds / AutoplayRig.Frame);
        var watched = 0;
        while (rig.Frames < end)
        {
            if (mirror.ActiveInHierarchy)
            {
                watched++;
                // Looked up anew each frame by the request being played. Last takes the latest
                // match in scene order and throws when there is none.
                var look = rig.World.Roots.SelectMany(r => r.GetComponentsInChildren<Character>(includeInactive: true)).Last(c => c.request == control.request).Look;
                AssertWearsHair(figure, look, rig.Frames);
            }
            rig.Step();
        }
        // Without this the test would pass when the mirror stayed hidden and nothing was compared.
        Assert.True(watched > 0, "the mirror never showed the second customer");
    }

    private static void AssertWearsHair(CustomerFigure figure, CustomerLook look, int frame)
    {
        var at = $"frame {frame}: ";
        Assert.All(figure.straightHair, s => Assert.True(s.ActiveSelf == look.StraightHair, at + s.Name + " shape"));
        Assert.All(figure.messyHair, s => Assert.True(s.ActiveSelf != look.StraightHair, at + s.Name + " shape"));
        // Alpha is set to 1 on both sides, so a fading mirror still matches and only the hue can
        // fail.
        Assert.All(figure.hair, r => Assert.True(r.Color.WithAlpha(1f) == look.Hair.WithAlpha(1f), $"{at}{r.SceneObject.Name} is {r.Color}, her hair {look.Hair}"));
    }
}
