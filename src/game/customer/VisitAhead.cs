using Salon.Game.Content.Finishing;
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Washing;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// What a customer's visit loads, made on a worker thread while she is on her way (from the hub's
/// opening, and again as she walks in in case the hub has changed her), so pressing play and
/// opening each phase cost no frame: her hair model (a VIP's either cut), its base-coloured and
/// washing textures, and the pictures of the lists she will be offered (styles, cuts, extensions,
/// accessories; all but the accessories are kept once made, so only the first visit draws them).
/// </summary>
public static class VisitAhead
{
    /// <summary>The cuts a VIP's hair is drawn from when play starts.</summary>
    public static readonly HairCut[] VipCuts = [HairCut.UC, HairCut.VC];

    /// <summary>The cuts offered when the hair is trimmed.</summary>
    public static readonly HairCut[] OfferedCuts = [HairCut.SC, HairCut.UC, HairCut.VC];

    public static void Begin(CustomerRequest request, bool vip) => MeasureStrands(Resources.MakeAhead(Paths(request, vip)));

    /// <summary>
    /// As she walks in: made ahead as by <see cref="Begin"/>, and her pictures also copied to the
    /// screen a few a frame, so no list she is offered waits for them (the hub holds none of them).
    /// </summary>
    public static void WalkIn(CustomerRequest request, bool vip) => MeasureStrands(Resources.MakeAhead(Paths(request, vip), showSoon: true));

    /// <summary>The hair model of a cut for a customer who asks for <paramref name="style"/>.</summary>
    public static string HairPath(HairStyle style, HairCut cut) => HairResources.FolderFor(style) + cut;

    /// <summary>A VIP's hair model: both families' shapes are type 1.</summary>
    public static string VipHairPath(HairCut cut) => HairResources.Type1Folder + cut;

    /// <summary>In the order the visit needs them: the bubble and play first, then phase by phase.</summary>
    public static List<string> Paths(CustomerRequest request, bool vip)
    {
        var paths = new List<string>();
        HairCut[] worn = vip ? VipCuts : [request.hairCut];
        if (request.isStyleInRequest) paths.Add(HairResources.StylePictureFolder + request.hairStyle);
        paths.AddRange(worn.Select(cut => vip ? VipHairPath(cut) : HairPath(request.hairStyle, cut)));
        paths.AddRange(HairData.TexturePaths(request));
        if (vip || request.isTrimming == 1)
        {
            paths.AddRange(OfferedCuts.Select(cut => HairResources.CutPictureFolder + cut));
            // The cut she is given replaces her hair at once.
            paths.AddRange(OfferedCuts.Where(cut => !worn.Contains(cut)).Select(cut => HairPath(request.hairStyle, cut)));
        }
        if (vip || request.isStyleInRequest) paths.AddRange(Enum.GetValues<HairStyle>().Select(style => HairResources.StylePictureFolder + style));
        if (vip || request.isWashing == 1) paths.AddRange(worn.SelectMany(cut => WashingStep.CutTexturePaths(cut, request.baseColor)));
        if (vip || request.isAccessory == 1) paths.AddRange(Enum.GetValues<Accessory>().Select(a => FinishingResources.AccessoryFolder + a));
        if (vip || request.isExtension == 1) paths.AddRange(Enum.GetValues<HairExtension>().Select(e => FinishingResources.ExtensionFolder + e));
        return paths;
    }

    /// <summary>Once her new cut is chosen: its washing textures, before the washing begins.</summary>
    public static void CutChosen(CustomerRequest request, HairCut cut) =>
        MeasureStrands(Resources.MakeAhead(WashingStep.CutTexturePaths(cut, request.baseColor)));

    // The hair shaders read each strand texture's tone on its first draw, and a paint layer the light
    // and dark of the texture it starts from: read here, after the making, they cost those frames nothing.
    private static void MeasureStrands(Task<object?[]> making) => making.ContinueWith(static made =>
    {
        foreach (var texture in made.Result.OfType<Texture>())
        {
            StrandTone.MeasureAhead(texture);
            PaintableTexture.MeasureAhead(texture);
        }
    }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
}
