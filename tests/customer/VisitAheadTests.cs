/*
 * Checks the list of resource paths prepared before a customer's visit against what the game has
 * registered and what the request's hair needs, and checks that a resource made ahead is the one
 * handed out later. Resources is shared static state, so the constructor clears it before
 * registering the hair and finishing content, and Dispose clears it again for the tests that
 * follow.
 */
using Salon.Game.Content.Finishing;
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Washing;
using Salon.Game.Progress;
using Salon.Platform.Resources;

namespace Salon.Tests.Customer;

/// <summary>What a visit makes ahead must be what its phases load, or it is made for nothing and the phase makes its own.</summary>
public sealed class VisitAheadTests : IDisposable
{
    public VisitAheadTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
        FinishingResources.Register();
    }

    public void Dispose() => Resources.Clear();

    public static TheoryData<CustomerRequest, bool> Requests() => new()
    {
        { Request(HairStyle.Balayage, HairCut.VC, straight: true, every: 1), false },
        { Request(HairStyle.Global, HairCut.SC, straight: false, every: 0), false },
        { Request(HairStyle.OneTwo, HairCut.UC, straight: false, every: 1), true },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EveryPathAVisitMakesAheadIsOneTheGameServes(CustomerRequest request, bool vip)
    {
        var paths = VisitAhead.Paths(request, vip);

        Assert.All(paths, path => Assert.True(Resources.Exists(path), path));
        // A VIP visit is expected to use the UC model from the first folder whatever the request
        // says; otherwise the folder follows the style and the file follows the cut.
        Assert.Contains(vip ? HairResources.Type1Folder + HairCut.UC : HairResources.FolderFor(request.hairStyle) + request.hairCut, paths);
        // The first argument is the larger set: each texture path of the request must be among the
        // paths, which may hold more.
        Assert.Subset(paths.ToHashSet(), HairData.TexturePaths(request).ToHashSet());
        Assert.Equal(request.isExtension == 1 || vip, paths.Contains(FinishingResources.ExtensionFolder + HairExtension.extension1));
        // The VIP row requests UC, yet its washing textures are looked up under VC, so the
        // request's own cut must not be used there.
        Assert.Equal(request.isWashing == 1 || vip, paths.Contains(WashingStep.CutTexturePaths(vip ? HairCut.VC : request.hairCut, request.baseColor)[0]));
    }

    [Fact]
    public async Task WhatIsMadeAheadIsTheResourceLoadedLater()
    {
        var path = HairResources.MaskFolder + HairStyle.Ombre;

        var made = await Resources.MakeAhead([path, "Prefab/Nobody/Registered"]);

        // Compares the instance, since an equal copy would mean the work was done twice. Results
        // keep the order of the paths, with null in the slot of an unregistered one.
        Assert.Same(made[0], Resources.Load<object>(path));
        Assert.Null(made[1]);
    }

    /// <summary>
    /// The argument every sets both bools and the run of int flags together: 1 turns them all on, 0
    /// all off.
    /// </summary>
    private static CustomerRequest Request(HairStyle style, HairCut cut, bool straight, int every) =>
        new(style, HairColor.Blue, every == 1, every == 1, BaseColor.Color3, cut, every, every, every, every, every, every, every, straight);
}
