namespace Salon.Tests.Whole;

/// <summary>
/// What the world may hold once a customer has gone, after a few to warm up: nothing she brought
/// stays behind, so nothing grows from one customer to the next.
/// </summary>
internal static class FootprintRules
{
    /// <summary>
    /// Resources in use differ a little with the customer just served: her hair's textures (messy,
    /// straight, cut part), the extensions and pictures she was offered. A leak adds to this at
    /// every customer and soon passes it.
    /// </summary>
    public const int ResourceSlack = 8;

    /// <summary>Her hair's paint canvases and textures differ with her cut and her phases.</summary>
    public const long ByteSlack = 24L << 20;

    /// <summary>
    /// After the first <paramref name="warmUp"/> customers (they meet the screens and the pictures
    /// for the first time), every customer leaves exactly as many scene objects as the first one
    /// after the warm-up who ended on the same screen (hub or salon), at most
    /// <see cref="ResourceSlack"/> more resources than she did, and at most
    /// <see cref="ByteSlack"/> more managed bytes than the first customer after the warm-up.
    /// </summary>
    public static void AssertFootprintStaysFlat(IReadOnlyList<CustomerVisit> visits, int warmUp)
    {
        // A run may stop while its last customer is being served.
        var settled = visits.Skip(warmUp).Where(v => v.EndedOn != null).ToList();
        Assert.True(settled.Count >= 2, $"{visits.Count} customers leave nothing to compare after a warm-up of {warmUp}");
        var firstOn = new Dictionary<string, CustomerVisit>(StringComparer.Ordinal);
        var bytes = settled[0];
        foreach (var visit in settled)
        {
            if (!firstOn.TryGetValue(visit.EndedOn!, out var first)) firstOn[visit.EndedOn!] = first = visit;
            var (objects, resources, managed) = visit.Footprint;
            Assert.True(objects == first.Footprint.Objects,
                $"{visit} left {objects} scene objects, {first} {first.Footprint.Objects} (both ended on {visit.EndedOn})");
            Assert.True(resources <= first.Footprint.Resources + ResourceSlack,
                $"{visit} left {resources} resources loaded, {first} {first.Footprint.Resources}");
            Assert.True(managed <= bytes.Footprint.Bytes + ByteSlack,
                $"{visit} left {managed >> 20} MB of managed memory, {bytes} {bytes.Footprint.Bytes >> 20} MB");
        }
    }
}
