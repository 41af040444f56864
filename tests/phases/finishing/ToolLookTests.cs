/*
 * Checks that the apron and both gloves carry the texture of the tool equipped in Progress, and
 * that other names load no texture. The first two tests build the main scene, set the equipped
 * number, and then trigger the dressing: pressing play for the apron, showing the hands for the
 * gloves.
 */
using Salon.Game.Content.Finishing;
using Salon.Game.Phases.Finishing;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests;

using Salon.Game.Progress;

/// <summary>The player's gloves and apron wear the equipped tools.</summary>
public class ToolLookTests : VisitTest
{
    public ToolLookTests() => Resources.Clear();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void PressingPlayDressesTheApronInTheEquippedOne(int apron)
    {
        var scene = new MainSceneRig();
        Progress.Instance.SelectedApron = apron;

        scene.HubEvents.PlayClicked();

        var renderer = scene.Get<ApronHandler>().GetComponent<SpriteRenderer>()!;
        var expected = Resources.Load<Texture>(FinishingResources.ApronFolder + apron);
        // Assert.Same would also pass with null on both sides, so the texture has to be found
        // first.
        Assert.NotNull(expected);
        Assert.Same(expected, renderer.SharedMaterial!.GetTexture(ToolLook.BaseMapProperty));
        // What is drawn: the sprite of that texture over the cape's area.
        Assert.Same(expected, renderer.Sprite!.Texture);
        Assert.Equal(ApronArt.Size, renderer.DrawSize);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void BothGlovesShowTheEquippedGloveEachTimeTheyAppear(int glove)
    {
        var scene = new MainSceneRig();
        Progress.Instance.SelectedGlove = glove;
        var hands = scene.Get<GloveHandler>().SceneObject;

        // The hands appear in the extension show.
        hands.Parent!.SetActive(true);
        // The hands are active in the scene only when their parent is too, so both are switched
        // on, after the glove has been chosen.
        hands.SetActive(true);

        var expected = Resources.Load<Texture>(FinishingResources.GloveFolder + glove);
        Assert.NotNull(expected);
        var renderers = hands.GetComponentsInChildren<Renderer>(includeInactive: true);
        // A fixed count keeps the check below from passing on an empty list.
        Assert.Equal(2, renderers.Count);
        Assert.All(renderers, r => Assert.Same(expected, r.SharedMaterial!.GetTexture(ToolLook.BaseMapProperty)));
    }

    /// <summary>
    /// Glove 6 and apron 7 load in the tests above, so 7 and 8 lie just past them. "03" has the
    /// value 3 but must still not name apron 3.
    /// </summary>
    [Theory]
    [InlineData(FinishingResources.GloveFolder, "0")]
    [InlineData(FinishingResources.GloveFolder, "7")]
    [InlineData(FinishingResources.ApronFolder, "8")]
    [InlineData(FinishingResources.ApronFolder, "03")]
    public void OnlyTheToolNumbersNameATexture(string folder, string name)
    {
        // No scene is built here, so the registration is called directly; without it a null could
        // just mean that nothing was registered.
        FinishingResources.Register();

        Assert.Null(Resources.Load<Texture>(folder + name));
    }
}
